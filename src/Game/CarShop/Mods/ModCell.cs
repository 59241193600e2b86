/*
 * Builds the node tree of one shop cell in the constructor and refills it from a ModItem on each
 * call of Show. Show looks the nodes up by name and path, so the names given in the constructor
 * must match those it asks for. A click hands the cell itself to the callback, which reads Item to
 * learn what the cell stands for at that moment.
 */
using SkiaSharp;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>One item in a body-shop panel: its picture, over what it takes to have it.</summary>
public sealed class ModCell : Component
{
    private const float Height = 160;
    private const float FootHeight = 34;

    /// <summary>A ball of paint with a highlight, white so that it can be tinted.</summary>
    private static readonly Sprite PaintBall = Sprite.Scalable(
        new Vector2(64),
        canvas => Shade(canvas, 0xFFFFFFFF, 0xFF484848, 52)
    );
    private static readonly Sprite Gloss = Sprite.Scalable(
        new Vector2(64),
        canvas => Shade(canvas, 0xE0FFFFFF, 0x00FFFFFF, 15)
    );

    public ModCell(string name, Action<ModCell> onClick) =>
        Column(
                name,
                0,
                Group(
                        "Art",
                        Group("Picture").Fill(3).With(new Image { Fit = ImageFit.Cover }),
                        Icon("Paint", PaintBall, 72).With(Icon("Gloss", Gloss, 72))
                    )
                    .Height(Height - FootHeight),
                Row(
                        "Foot",
                        6,
                        Price("Price", 20),
                        Icon("Icon-Video", Icons.Video, 26).Tint(Palette.Good),
                        Subheading("State").FontSize(17).MaxWidth(80)
                    )
                    .Height(FootHeight),
                Row("Icon-Lock", 0, Icon("Icon", Icons.Lock, 16))
                    .Size(24)
                    .Backed(Skins.Well)
                    .At(Anchor.TopRight, -6, -6),
                Badge("New", "common.new", Palette.Good).At(Anchor.TopLeft, 6, -6),
                SelectionFrame("Image")
            )
            .Height(Height)
            .Backed(Skins.Panel)
            .OnClick(_ => onClick(this))
            .With(this);

    /// <summary>
    /// Null until the first Show. The panel reuses its cells, so this changes with the list on
    /// display.
    /// </summary>
    public ModItem? Item { get; private set; }

    public void Show(ModItem item, bool isPreviewed, bool isFitted)
    {
        Item = item;
        Node.Child<Image>("Art/Picture").Sprite = item.Picture;
        Node.Child("Art/Paint").Tint(item.Paint ?? Color.White).SetActive(item.Paint is not null);
        Node.SetActive("Image", isPreviewed);

        bool isLocked = item.IsLocked;
        // WhenPicked counts as a video item here even while the panel offers it for sale, so its
        // cell carries the video icon and no price.
        bool byVideo = isLocked && item.Video != ModItem.VideoRule.Never;
        Node.SetActive("Icon-Lock", isLocked && !byVideo);
        Node.SetActive("New", byVideo);
        Node.SetActive("Foot/Icon-Video", byVideo);
        Node.SetActive("Foot/Price", isLocked && !byVideo);
        Node.Child<PriceTag>("Foot/Price").Show(item.PriceType, item.Price);

        Label state = Node.Child<Label>("Foot/State");
        // A fitted item reads as fitted even if it is owned too. Locked items hide the label, so
        // the last arm is left with those that are free without being owned.
        state.Node.SetActive(!isLocked);
        (state.Term, state.Color) = (isFitted, item.IsOwned) switch
        {
            (true, _) => ("mod.fitted", Palette.Cyan),
            (_, true) => ("mod.owned", Palette.Muted),
            _ => ("common.free", Palette.Good),
        };
    }

    /// <summary>A disc lit from its upper left.</summary>
    private static void Shade(SKCanvas canvas, SKColor lit, SKColor dark, float reach)
    {
        // The lit colour holds for a quarter of the reach, then fades to the dark one: with a
        // reach of 52 it holds for 13 units. Clamp keeps the dark colour beyond the reach, so the
        // gloss is fully transparent from 15 units outwards.
        using var light = SKShader.CreateRadialGradient(
            new(23, 20),
            reach,
            [lit, lit, dark],
            [0, 0.25f, 1],
            SKShaderTileMode.Clamp
        );
        using var paint = new SKPaint { IsAntialias = true, Shader = light };
        canvas.DrawCircle(32, 32, 31, paint);
    }
}
