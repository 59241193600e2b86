namespace Kerbline.Game.Core;

/// <summary>The component on a car model's root that knows which of its surfaces show a decal.</summary>
public interface IDecalModel
{
    IReadOnlyList<MeshRenderer> DecalSurfaces { get; }
}
