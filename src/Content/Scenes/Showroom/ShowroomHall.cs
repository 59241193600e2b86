using static Kerbline.Content.Scenes.ShowroomSet;

namespace Kerbline.Content.Scenes;

/// <summary>The showroom's curved wall: a long window between slanted piers, then ribbed panels. Its light is baked in.</summary>
internal static class ShowroomHall
{
    private const float Radius = 12;
    private const float Ceiling = 8.5f;
    private const float Sill = 0.55f;
    private const float Lintel = 4.5f;
    private const float WindowAngle = 36;
    private const float WallAngle = 76;

    /// <summary>Uprights lean this many degrees round the hall for each metre they rise.</summary>
    private const float Slant = 1.25f;

    private static readonly Color Shadow = Color.Hex(0x070910);
    private static readonly Color Panel = Color.Hex(0x161B28);

    public static void Build(MeshBuilder builder)
    {
        Band(builder, -WallAngle, WallAngle, Radius - 0.5f, 0, Sill, Color.Hex(0x17405C), Shadow);
        Band(builder, -WallAngle, WallAngle, Radius - 0.55f, 0.03f, 0.06f, Cyan, Cyan, glow: 1.2f);
        Band(builder, -WallAngle, WallAngle, Radius - 0.5f, Lintel, Ceiling, Panel, Shadow);
        Band(builder, -WallAngle, WallAngle, Radius - 1.2f, Lintel - 0.15f, Lintel + 0.35f, Panel, Shadow);
        Band(
            builder,
            -WallAngle,
            WallAngle,
            Radius - 1.25f,
            Lintel - 0.15f,
            Lintel - 0.07f,
            Daylight,
            Daylight,
            glow: 1.2f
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
        Band(builder, angle - 0.16f, angle + 0.16f, Proud - 0.07f, 0.35f, Lintel - 0.3f, accent, accent, glow: 2);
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
        // A leaning upright winds round the hall, so a tall one needs several courses to stay on its circle.
        int courses = (int)MathF.Ceiling((top - bottom) / 1.5f);
        for (int step = 0; step < steps; step++)
        for (int course = 0; course < courses; course++)
            builder.AddQuad(
                Corner(step, course),
                Corner(step, course + 1),
                Corner(step + 1, course + 1),
                Corner(step + 1, course)
            );

        int Corner(float step, float course)
        {
            float height = float.Lerp(bottom, top, course / courses);
            float angle = float.Lerp(from, to, step / steps) + (height - 2) * Slant;
            return builder.AddVertex(
                new Vertex(
                    At(angle, radius, height),
                    -At(angle, 1, 0),
                    default,
                    Color.Lerp(low, high, course / courses),
                    glow
                )
            );
        }
    }
}
