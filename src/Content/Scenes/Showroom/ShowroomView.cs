using SkiaSharp;

namespace Kerbline.Content.Scenes;

/// <summary>The city at dusk beyond the showroom's window, painted on a curved screen.</summary>
internal static class ShowroomView
{
    private const int Width = 2048;
    private const int Height = 480;
    private const float HalfAngle = 46;
    private const float Radius = 15;
    private const float ScreenHeight = 5.6f;

    /// <summary>Rows of towers from far to near: each is darker, wider and lower in the window than the last.</summary>
    private static readonly (uint Color, int Roofline, int Spread, int Breadth, float Lit)[] Rows =
    [
        (0xFFA65A7C, 372, 80, 30, 0),
        (0xFF563670, 395, 170, 44, 0.1f),
        (0xFF221E44, 440, 150, 66, 0.2f),
    ];

    public static Texture Picture => field ??= Texture.Draw(Width, Height, Paint);

    public static void Screen(MeshBuilder builder)
    {
        const int Steps = 24;
        for (int step = 0; step < Steps; step++)
        {
            float left = (float)step / Steps;
            float right = (step + 1f) / Steps;
            builder.Quad(
                At(left, 0),
                At(left, ScreenHeight),
                At(right, ScreenHeight),
                At(right, 0),
                new(left, 0),
                new(right, 1)
            );
        }

        static Vector3 At(float share, float height) =>
            ShowroomHall.At(float.Lerp(-HalfAngle, HalfAngle, share), Radius, height);
    }

    private static void Paint(SKCanvas canvas)
    {
        SKColor[] dusk = [new(0xFF0B1030), new(0xFF232566), new(0xFF7A3A80), new(0xFFE8705A), new(0xFFFFB066)];
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(
            new(0, 0),
            new(0, Height),
            dusk,
            [0, 0.26f, 0.48f, 0.67f, 0.8f],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPaint(sky);

        // Its own dice: the view is the same on every visit and leaves the game's random numbers alone.
        var dice = new Random(11);
        foreach (var row in Rows)
            for (int x = 0; x < Width; )
            {
                int breadth = row.Breadth / 2 + dice.Next(row.Breadth);
                // The towers keep low behind the car, which stands out against the glow.
                float aside = 0.35f + 2.2f * MathF.Abs((float)x / Width - 0.5f);
                int top = row.Roofline - (int)(row.Spread * aside * MathF.Pow(dice.NextSingle(), 1.8f));
                Tower(canvas, dice, SKRect.Create(x, top, breadth, Height - top), row.Color, row.Lit);
                x += breadth + dice.Next(-4, 9);
            }
    }

    private static void Tower(SKCanvas canvas, Random dice, SKRect tower, SKColor color, float litShare)
    {
        using var brush = new SKPaint { Color = color };
        canvas.DrawRect(tower, brush);
        canvas.DrawRect(tower.Left + tower.Width * 0.25f, tower.Top - dice.Next(10), tower.Width * 0.5f, 10, brush);
        if (dice.Next(5) == 0)
            canvas.DrawRect(tower.MidX - 1, tower.Top - 28, 2, 28, brush);

        for (float y = tower.Top + 6; y < tower.Bottom; y += 7)
        for (float x = tower.Left + 4; x < tower.Right - 5; x += 6)
        {
            if (dice.NextSingle() >= litShare)
                continue;
            brush.Color = new SKColor(dice.Next(4) == 0 ? 0xFF9ADCFF : 0xFFFFCE8A).WithAlpha((byte)dice.Next(70, 230));
            canvas.DrawRect(x, y, 3, 3, brush);
        }
    }
}
