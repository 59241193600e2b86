using System.Runtime.InteropServices;

namespace Kerbline.Platform.Geometry;

/// <summary>One corner of a mesh, laid out as the graphics card reads it.</summary>
/// <param name="Uv">Where on the texture: (0, 0) is the picture's top left corner.</param>
/// <param name="Color">Multiplies the material's colour; baked shade goes here too.</param>
/// <param name="Glow">How much the surface shines in its own colour: 0 not at all, 1 fully lit, above that it blooms.</param>
[StructLayout(LayoutKind.Sequential)]
public record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color, float Glow = 0);
