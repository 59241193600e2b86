using SkiaSharp;

namespace Kerbline.Content.Cars;

/// <summary>The vector art of stickers and decals, as SVG path data with y running up.</summary>
internal static class Artwork
{
    private const int DecalWidth = 512;
    private const int DecalHeight = 192;

    public static Dictionary<LiveryPattern, LiveryArt> Liveries =>
        field ??= DataFile.Read<Dictionary<LiveryPattern, LiveryArt>>("Cars/liveries.json");

    /// <summary>The door decals, in shop order. The first is the bare door.</summary>
    public static DecalArt[] Decals => field ??= DataFile.Read<DecalArt[]>("Cars/decals.json");

    public static void Fill(SKCanvas canvas, Inks? inks, Sticker? sticker)
    {
        if (inks is null || sticker is null)
            return;
        Fill(canvas, inks.Ink, SKColor.Parse(sticker.Ink));
        Fill(canvas, inks.Accent, SKColor.Parse(sticker.Accent));
    }

    /// <summary>A decal in white, to be tinted. It is drawn in a box of 160 by 60.</summary>
    public static Texture Picture(DecalArt decal) =>
        Texture.Draw(
            DecalWidth,
            DecalHeight,
            canvas =>
            {
                canvas.Save();
                canvas.Translate(0, DecalHeight);
                canvas.Scale(DecalWidth / 160f, -DecalHeight / 60f);
                Fill(canvas, decal.Shape, SKColors.White);
                canvas.Restore();
            }
        );

    private static void Fill(SKCanvas canvas, string outline, SKColor color)
    {
        if (outline.Length == 0)
            return;
        using var path = SKPath.ParseSvgPathData(outline);
        using var brush = new SKPaint { Color = color, IsAntialias = true };
        path.FillType = SKPathFillType.EvenOdd;
        canvas.DrawPath(path, brush);
    }
}

/// <summary>A pattern on a car 450 long: half of its top (y out from the middle), its side (y 80 at the crease) and a door badge.</summary>
internal sealed record LiveryArt(Inks Top, Inks Side, Inks? Badge = null);

/// <summary>The outlines that are filled in a sticker's two colours.</summary>
internal sealed record Inks(string Ink = "", string Accent = "");

/// <summary>A door decal: its outline, and the colour that it is sold in.</summary>
internal sealed record DecalArt(string Name, string Color, string Shape);
