namespace Kerbline.Game.Vehicle;

/// <summary>Merges the meshes at and below its node into one, shown by its own renderer where they stood.</summary>
public sealed class CombineMesh : Component
{
    protected override void OnStart()
    {
        Matrix4x4.Invert(Node.WorldMatrix, out Matrix4x4 toLocal);
        var merged = new MeshBuilder();
        foreach (MeshRenderer part in Node.GetAllInChildren<MeshRenderer>().FindAll(part => part.Node.IsLive))
        {
            if (part.Mesh is { } mesh)
                merged.Append(mesh, part.Node.WorldMatrix * toLocal);
            part.Node.SetActive(part.Node == Node);
        }
        Node.GetOrAdd<MeshRenderer>().Mesh = merged.Build(Name);
    }
}
