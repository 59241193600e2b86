namespace Kerbline.Game.Core;

/// <summary>The boot scene's only component: it moves on to the garage.</summary>
public sealed class SceneLoader : Component
{
    protected override void OnStart() => Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);
}
