/*
 * Routes each projected shadow to the mesh for its material and static flag, and makes that mesh
 * on a child node when the key is first seen. Shadows reach it through Manager and call
 * registerGeometry; moving meshes then rebuild themselves, while static ones change only on
 * RecalculateStaticGeometry after their first build. It also lends the shadows one camera frustum
 * per frame for culling.
 */
namespace Kerbline.Game.Vehicle;

/// <summary>Sorts a scene's blob shadows into one mesh for each material, static and moving ones apart.</summary>
public sealed class IceShadowManager : Component
{
    private static IceShadowManager? _manager;

    private readonly Dictionary<IceShadowMeshKey, IceShadowManagerMesh> shadowMeshes = [];
    private Frustum? fustrumPlanes;
    private int frameCalcedFustrum;

    /// <summary>The scene's manager, made on first use.</summary>
    public static IceShadowManager Manager =>
        _manager =
            _manager.OrNull()
            ?? Scene.FindAll<IceShadowManager>().FirstOrDefault()
            ?? Scene.Spawn(nameof(IceShadowManager)).Add<IceShadowManager>();

    public void registerGeometry(IceShadow s, IceShadowMeshKey meshKey)
    {
        if (!shadowMeshes.TryGetValue(meshKey, out IceShadowManagerMesh? mesh))
        {
            Node holder = Node.AddChild((meshKey.isStatic ? "ShadowMeshStatic_" : "ShadowMesh_") + meshKey.mat.Name);
            // Material and flag are set before the component is added, because its OnCreate and
            // OnStart read them.
            mesh = shadowMeshes[meshKey] = holder.Add(
                new IceShadowManagerMesh { shadowMaterial = meshKey.mat, isStatic = meshKey.isStatic }
            );
        }
        mesh.registerGeometry(s);
    }

    /// <summary>Rebuilds the static mesh of a key's material, without <paramref name="removeShadow"/>.</summary>
    public void RecalculateStaticGeometry(IceShadow? removeShadow, IceShadowMeshKey meshKey)
    {
        // Forces the static key, so a caller can't rebuild a moving mesh this way. No static mesh
        // yet means nothing to do.
        if (!shadowMeshes.TryGetValue(meshKey with { isStatic = true }, out IceShadowManagerMesh? mesh))
            return;

        // A shadow that turns static passes null, having just registered; one that starts moving
        // passes itself, or its old quad would stay behind.
        if (removeShadow is not null)
            mesh.removeShadow(removeShadow);
        mesh.recreateStaticGeometry();
    }

    public void RecalculateStaticGeometry(IceShadow removeShadow)
    {
        if (removeShadow.shadowMaterial is { } material)
            RecalculateStaticGeometry(removeShadow, new IceShadowMeshKey(material, true));
    }

    /// <summary>What the main camera sees, worked out once a frame.</summary>
    public Frustum? getCameraFustrumPlanes()
    {
        // A null result is not reused: without a camera each call looks again and warns, and the
        // shadows skip culling.
        if (fustrumPlanes is not null && frameCalcedFustrum == Time.FrameCount)
            return fustrumPlanes;

        frameCalcedFustrum = Time.FrameCount;
        fustrumPlanes = Camera.Main?.Frustum;
        if (fustrumPlanes is null)
            Log.Warning("No main camera could be found for visibility culling.");
        return fustrumPlanes;
    }

    protected override void OnStart()
    {
        if (Scene.FindAll<IceShadowManager>().Count is > 1 and var count)
            Log.Warning($"There should only be one IceShadowManager in the scene. Found {count}");
    }

    protected override void OnQuit() => shadowMeshes.Clear();
}
