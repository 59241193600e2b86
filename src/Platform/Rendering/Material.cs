namespace Kerbline.Platform.Rendering;

/// <summary>How a surface answers light.</summary>
public enum Surface
{
    /// <summary>Matt, or with a sheen and a sky reflection as <see cref="Material.Gloss"/> rises.</summary>
    Lit,

    /// <summary>Metallic colour under a clear coat.</summary>
    CarPaint,

    /// <summary>Dark, and mirroring more and more towards its edges.</summary>
    Glass,

    /// <summary>A tinted mirror.</summary>
    Chrome,

    /// <summary>Ground that is dry up to a gloss of 0.3 and above that turns dark and mirrors the lights.</summary>
    Road,

    /// <summary>A level floor, at the height of the top of its mesh, that truly mirrors what stands on it.</summary>
    MirrorFloor,

    /// <summary>Its colour as it is.</summary>
    Unlit,
}

/// <summary>How a surface covers what is behind it.</summary>
public enum Blend
{
    Opaque,

    /// <summary>Opaque, with holes where alpha is below a half.</summary>
    AlphaCut,
    Alpha,

    /// <summary>Adds its light, scaled by alpha.</summary>
    Additive,
}

/// <summary>The look of a surface. Its colour is <see cref="Color"/> times the texture times the vertex colour.</summary>
public sealed class Material(string name = "")
{
    public string Name { get; set; } = name;
    public Surface Surface { get; set; }
    public Blend Blend { get; set; }
    public Color Color { get; set; } = Color.White;
    public Texture? Texture { get; set; }
    public Vector2 UvScale { get; set; } = Vector2.One;
    public Vector2 UvOffset { get; set; }

    /// <summary>How far the textures slide in a second of game time.</summary>
    public Vector2 UvScroll { get; set; }

    /// <summary>From 0 (matt) to 1 (polished, or soaking wet).</summary>
    public float Gloss { get; set; }

    /// <summary>Added to every vertex's <see cref="Vertex.Glow"/>. On an unlit surface it is extra brightness that blooms.</summary>
    public float Glow { get; set; }

    /// <summary>Light given off whatever the surface's colour, such as lit windows; on the texture's coordinates.</summary>
    public Texture? EmissionMap { get; set; }

    /// <summary>Scales <see cref="EmissionMap"/>; above 1 it blooms.</summary>
    public float EmissionStrength { get; set; } = 1;

    /// <summary>A picture laid over the colour (and under a clear coat), on the mesh's own coordinates.</summary>
    public Texture? Decal { get; set; }
    public Color DecalColor { get; set; } = Color.White;

    /// <summary>What a shiny surface mirrors in place of the atmosphere's surroundings.</summary>
    public CubeMap? Reflection { get; set; }

    /// <summary>For gauges: only the part of the mesh whose first texture coordinate is at most this is drawn. 1 draws all.</summary>
    public float Fill { get; set; } = 1;

    /// <summary>
    /// For upright cards, such as the crowns of trees, that turn to the camera and are lit as if they were round.
    /// Each is built facing -Z, with a vertex's offset from the middle of its card in place of its normal.
    /// </summary>
    public bool TurnsToCamera { get; set; }

    public bool DoubleSided { get; set; }
    public bool Fogged { get; set; } = true;

    /// <summary>Wins against a surface in the same place: for markings, skid marks and blob shadows.</summary>
    public bool LiesOnSurface { get; set; }

    /// <summary>Is drawn even where something stands in front of it.</summary>
    public bool AlwaysOnTop { get; set; }

    /// <summary>Blended materials are drawn from low order to high, and within one order from far to near.</summary>
    public int Order { get; set; }

    public bool IsBlended => Blend is Blend.Alpha or Blend.Additive;

    /// <summary>The one renderer that may change this material freely, if it is such a copy.</summary>
    internal MeshRenderer? Owner { get; set; }

    public static Material Lit(Color color, float gloss = 0) => new() { Color = color, Gloss = gloss };

    public static Material CarPaint(Color color) => Polished(Surface.CarPaint, color);

    public static Material Glass(Color color) => Polished(Surface.Glass, color);

    public static Material Chrome(Color color) => Polished(Surface.Chrome, color);

    public static Material Unlit(Color color, Texture? texture = null) =>
        new()
        {
            Surface = Surface.Unlit,
            Color = color,
            Texture = texture,
        };

    /// <summary>Unlit, see-through and two-sided: smoke, shadows, ghosts.</summary>
    public static Material Transparent(Color color, Texture? texture = null) => Blended(Blend.Alpha, color, texture);

    /// <summary>Unlit, added and two-sided: flames, sparks, beams.</summary>
    public static Material Additive(Color color, Texture? texture = null) => Blended(Blend.Additive, color, texture);

    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        copy.Owner = null;
        return copy;
    }

    private static Material Polished(Surface surface, Color color) =>
        new()
        {
            Surface = surface,
            Color = color,
            Gloss = 1,
        };

    private static Material Blended(Blend blend, Color color, Texture? texture)
    {
        var material = Unlit(color, texture);
        material.Blend = blend;
        material.DoubleSided = true;
        return material;
    }
}
