namespace Kerbline.Content.Effects;

/// <summary>The few pictures that all particles are made of.</summary>
internal static class EffectMaterials
{
    private static readonly Texture Billow = Shape(96, BillowAt);

    public static Material Smoke { get; } = Material.Transparent(Color.White, Billow);

    /// <summary>Covers what is behind it, so a fireball keeps its colour against a bright sky.</summary>
    public static Material Fire { get; } = Glowing(Material.Transparent(Color.White, Billow), 1.2f);

    public static Material Flame { get; } = Glowing(Material.Additive(Color.White), 0.5f);

    /// <summary>Blended like <see cref="Fire"/>: added to daylight, every spark would be white.</summary>
    public static Material Spark { get; } = Glowing(Material.Transparent(Color.White), 1.2f);
    public static Material Haze { get; } = Material.Transparent(Color.White);
    public static Material Ring { get; } = Glowing(Material.Additive(Color.White, Shape(128, RingAt)), 1);
    public static Material Glint { get; } = Glowing(Material.Additive(Color.White, Shape(64, GlintAt)), 1.5f);
    public static Material Shard { get; } = Material.Transparent(Color.White, Shape(32, ShardAt));

    private static Material Glowing(Material material, float glow)
    {
        material.Glow = glow;
        return material;
    }

    /// <summary>A picture from the colour at each point of the square from -1 to 1, y down.</summary>
    private static Texture Shape(int size, Func<Vector2, Color> colorAt) =>
        Texture.Generate(size, size, uv => colorAt(uv * 2 - Vector2.One));

    /// <summary>A heap of soft lumps, each a little darker underneath.</summary>
    private static Color BillowAt(Vector2 point)
    {
        const int Lumps = 16;
        const float GoldenAngle = 2.4f;
        float density = 0;
        float light = 0;
        for (int i = 0; i < Lumps; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * GoldenAngle);
            float reach = 0.66f * MathF.Sqrt(i / (float)Lumps);
            Vector2 offset = (point - new Vector2(cos, sin) * reach) / (0.46f - 0.2f * reach - 0.04f * (i % 3));
            float lump = MathF.Pow(MathF.Max(1 - offset.LengthSquared(), 0), 2);
            density += lump;
            light += lump * (0.88f - 0.3f * offset.Y);
        }
        return density > 0 ? Color.Gray(light / density, 1 - MathF.Exp(-1.3f * density)) : Color.Clear;
    }

    private static Color RingAt(Vector2 point)
    {
        float radius = point.Length();
        return White(MathF.Pow(Scalar.InverseLerp(0.55f, 0.92f, radius), 4) * Scalar.InverseLerp(1, 0.92f, radius));
    }

    /// <summary>A four-pointed star.</summary>
    private static Color GlintAt(Vector2 point) =>
        White(MathF.Max(1 - point.Length(), 0) * MathF.Exp(-45 * MathF.Abs(point.X * point.Y)));

    private static Color ShardAt(Vector2 point) =>
        White(point.Y < 0.6f && MathF.Abs(point.X + 0.25f * point.Y) < 0.33f * (point.Y + 0.9f) ? 1 : 0);

    private static Color White(float alpha) => Color.White.WithAlpha(alpha);
}
