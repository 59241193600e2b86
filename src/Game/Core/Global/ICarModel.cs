namespace Kerbline.Game.Core;

/// <summary>The component on the root of a showroom or race model, which knows the parts that a restyling changes.</summary>
public interface ICarModel
{
    Node Node { get; }

    /// <summary>The body and every part, shown or not, that takes its paint.</summary>
    IEnumerable<MeshRenderer> PaintedSurfaces { get; }

    IReadOnlyList<MeshRenderer> DecalSurfaces { get; }

    /// <summary>Tells a model that turns its wheels which set is now the one on show.</summary>
    void UseWheels(Node set) { }
}
