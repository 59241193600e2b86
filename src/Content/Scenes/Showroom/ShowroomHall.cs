namespace Kerbline.Content.Scenes;

/// <summary>The showroom's curved wall: a long window between slanted piers, then ribbed panels. Its light is baked in.</summary>
internal static class ShowroomHall
{
    private const float Radius = 12;
    private const float Ceiling = 7;
    private const float Sill = 0.55f;
    private const float Lintel = 4.15f;
    private const float WindowAngle = 36;
    private const float WallAngle = 76;

    /// <summary>Uprights lean this many degrees round the hall for each metre they rise.</summary>
    private const float Slant = 1.25f;

    private static readonly Color Shadow = Color.Hex(0x070910);
    private static readonly Color Panel = Color.Hex(0x161B28);
    private static readonly Color Orange = Color.Hex(0xFF6A1F);
    private static readonly Color Cyan = Color.Hex(0x2BD4FF);
    private static readonly Color Daylight = Color.Hex(0xE4F0FF);

    public static void Build(MeshBuilder builder)
    {
        Band(builder, -WallAngle, WallAngle, Radius - 0.5f, 0, Sill, Color.Hex(0x1B3550), Shadow);
        Band(builder, -WallAngle, WallAngle, Radius - 0.55f, 0.03f, 0.06f, Cyan, Cyan, glow: 1.2f);
        Band(builder, -WallAngle, WallAngle, Radius - 0.5f, Lintel, Ceiling, Panel, Shadow);
        Band(
            builder,
            -WallAngle,
            WallAngle,
            Radius - 0.55f,
            Lintel + 0.1f,
            Lintel + 0.16f,
            Daylight,
            Daylight,
            glow: 1.4f
        );
        for (float angle = -WindowAngle + 12; angle < WindowAngle; angle += 12)
            Band(builder, angle - 0.22f, angle + 0.22f, Radius - 0.3f, Sill, Lintel, Panel, Shadow);

        foreach (int side in (int[])[-1, 1])
        {
            var accent = side < 0 ? Cyan : Orange;
            float from = MathF.Min(side * WindowAngle, side * WallAngle);
            Band(
                builder,
                from,
                from + WallAngle - WindowAngle,
                Radius,
                0,
                Ceiling,
                Color.Lerp(Panel, accent, 0.28f),
                Shadow
            );
            for (float angle = WindowAngle - 3; angle < WallAngle; angle += 6)
                Pier(builder, side * angle, accent);
        }
    }

    /// <summary>A point of the hall, in degrees round from straight behind the car.</summary>
    public static Vector3 At(float degrees, float radius, float height) =>
        Quaternion.Euler(0, degrees, 0) * new Vector3(0, height, radius);

    private static void Pier(MeshBuilder builder, float angle, Color accent)
    {
        const float Proud = Radius - 0.9f;
        Band(builder, angle - 1.5f, angle + 1.5f, Proud, 0, Ceiling, Color.Lerp(Panel, accent, 0.1f), Shadow);
        Band(builder, angle - 0.16f, angle + 0.16f, Proud - 0.05f, 0.35f, Lintel - 0.3f, accent, accent, glow: 2);
    }

    /// <summary>A stretch of wall facing the middle, shading from its foot to its top.</summary>
    private static void Band(
        MeshBuilder builder,
        float from,
        float to,
        float radius,
        float bottom,
        float top,
        Color low,
        Color high,
        float glow = 0
    )
    {
        int steps = (int)MathF.Ceiling((to - from) / 3);
        for (int step = 0; step < steps; step++)
        {
            float left = float.Lerp(from, to, (float)step / steps);
            float right = float.Lerp(from, to, (step + 1f) / steps);
            builder.AddQuad(
                Corner(left, bottom, low),
                Corner(left, top, high),
                Corner(right, top, high),
                Corner(right, bottom, low)
            );
        }

        int Corner(float angle, float height, Color color) =>
            builder.AddVertex(
                new Vertex(At(angle + (height - 2) * Slant, radius, height), -At(angle, 1, 0), default, color, glow)
            );
    }
}
