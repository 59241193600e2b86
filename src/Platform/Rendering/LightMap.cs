namespace Kerbline.Platform.Rendering;

/// <summary>Baked light as pictures: its colour, and the direction it comes from.</summary>
public readonly record struct LightMap(Texture? Color, Texture? Direction);

/// <summary>Which of a <see cref="LightMap"/>'s pictures count.</summary>
public enum LightMapMode
{
    ColorOnly,
    Directional,
}
