namespace Kerbline.Game.Vehicle;

/// <summary>Shadows with equal keys are drawn as one mesh.</summary>
public readonly record struct IceShadowMeshKey(Material mat, bool isStatic);
