namespace Kerbline.Platform.Rendering;

/// <summary>Short ways to put meshes on nodes.</summary>
public static class MeshNodes
{
    extension(Node node)
    {
        /// <summary>Shows a mesh at this node.</summary>
        public MeshRenderer Show(Mesh mesh, Material material)
        {
            var renderer = node.Add<MeshRenderer>();
            (renderer.Mesh, renderer.Material) = (mesh, material);
            return renderer;
        }

        /// <summary>Shows a mesh at a new child, on this node's layer.</summary>
        public MeshRenderer AddMesh(string name, Mesh mesh, Material material) =>
            node.AddChild(new Node(name) { Layer = node.Layer }).Show(mesh, material);
    }
}
