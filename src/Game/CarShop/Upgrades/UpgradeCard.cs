/*
 * Builds one clickable upgrade button as a tree of named nodes, which the Show methods then look
 * up by path and fill. The tree itself holds the card's state, so a part renamed in the
 * constructor must be renamed in those paths too. UpgradeList drives each refresh: ShowLevels
 * first, then either ShowMax, or ShowGain followed by ShowPrice. ShowGain and ShowMax both go
 * through ShowAtCap, which swaps the price strip for the "Max" strip and back. Flash runs apart
 * from this and touches the "upgrade" overlay alone.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

/// <summary>The button for the next level of one stat, or for all levels at once: what it brings, over its price.</summary>
public sealed class UpgradeCard : Component
{
    /// <summary>The width on the reference screen; a row of cards narrows on a 4:3 window.</summary>
    private const float Width = 236;
    private const float Height = 188;
    /// <summary>
    /// Serves as both the length of the fade and the delay before the overlay is hidden, so the two
    /// end together.
    /// </summary>
    private const float FlashTime = 1;

    private static readonly Clip Flare = new Clip(FlashTime).Animate(Channel.Alpha, 1, 0, Ease.InQuad);

    /// <summary>
    /// Kept because ShowPrice paints the strip green for a video offer and needs the card's own
    /// surface to go back to.
    /// </summary>
    private readonly Sprite _priceSkin;

    public UpgradeCard(string name, string term, Sprite icon, Sprite priceSkin, Action onClick)
    {
        _priceSkin = priceSkin;
        Card(
                name,
                // The level sits by its pips, which leaves the name the card's width for long words.
                Row(
                        "Legend",
                        8,
                        Icon("Icon", icon, 24).Tint(Palette.Cyan),
                        Subheading("Label", term).Align(Anchor.Left).Grow()
                    )
                    .Wide(),
                Row("Levels", 8, Row("Pips", 3).Height(10).Grow(), Figure("Lab-Level", 20).Tint(Palette.Cyan)).Wide(),
                // "Before, arrow, after" reads the way the language does; the arrow turns round with it.
                Row(
                        "Gain",
                        4,
                        Figure("Lab-Before", 22).Tint(Palette.SoftText),
                        Icon("Arrow", Icons.Right, 16).Tint(Palette.Good),
                        Figure("Lab-After", 26).Tint(Palette.Good),
                        Figure("Lab-MAX", 28),
                        Spacer(),
                        Amount("XpNum", Icons.Experience, SmallestText)
                    )
                    .Height(36)
                    .Wide(),
                Row(
                        "ImgPrice",
                        8,
                        Price("Price", 26),
                        Row("Icon-Video", 8, Icon("Icon", Icons.Video), Heading("Text", "common.free").MaxWidth(140))
                    )
                    .Height(48)
                    .Wide(2)
                    .Backed(priceSkin, Skins.Slant),
                Row(
                        "Max",
                        8,
                        Icon("Icon", Icons.Tick, 22).Tint(Palette.Gold),
                        Heading("Text", "common.max").Tint(Palette.Gold)
                    )
                    .Height(48)
                    .Wide(2)
                    .Backed(Skins.Well, Skins.Slant),
                Group(
                        "upgrade",
                        Block("Wash", Palette.Good.WithAlpha(0.3f)).Fill(),
                        SelectionFrame("Frame").Tint(Palette.Good)
                    )
                    .Fill()
                    .Playing(Flare)
                    .Hidden()
            )
            .Pad(12)
            .Size(Width, Height)
            .Backed(Skins.Panel)
            .OnClick(_ => onClick())
            .With(this);
    }

    /// <summary>
    /// Read from the strip's active state, so it answers for the last ShowGain or ShowMax and means
    /// nothing before one of them has run.
    /// </summary>
    public bool IsAtCap => Node.Child("Max").IsActive;

    /// <summary>Lights one pip for each level that is bought.</summary>
    public void ShowLevels(int bought, int cap)
    {
        // Pips stay in the row between calls. A larger cap adds the missing ones, and a smaller
        // cap hides the surplus instead of removing it.
        Node pips = Node.Child("Levels/Pips");
        while (pips.Children.Count < cap)
            pips.AddChild(new Node("Pip").Height(10).Grow().Backed(Skins.Strip, Skins.Slant));
        // Pips count from 0, so with 2 bought and a cap of 5, pips 0 and 1 turn cyan and pips 2 to
        // 4 take the track colour.
        foreach (var (level, pip) in pips.Children.Index())
            pip.Tint(level < bought ? Palette.Cyan : Palette.Track).SetActive(level < cap);
    }

    /// <summary>
    /// Shows the number as given. UpgradeList passes the bought levels plus one, so a stat with
    /// nothing bought reads as level 1.
    /// </summary>
    public void ShowLevelNumber(int level) =>
        Node.Child<Label>("Levels/Lab-Level").SetTerm("upgrade.level", ("num", level));

    public void ShowGain(string before, string after, int experience)
    {
        // Leaves the cap state before the texts are set, since a card that last showed its maximum
        // has these labels and the price strip hidden.
        ShowAtCap(false);
        Node.SetText("Gain/Lab-Before", before);
        Node.SetText("Gain/Lab-After", after);
        Node.SetText("Gain/XpNum/Num", "+" + Invariant.Text(experience));
    }

    /// <summary>
    /// Fills the price strip without making it visible; after ShowMax it stays hidden until
    /// ShowGain runs.
    /// </summary>
    public void ShowPrice(XGameConfigs.PriceType type, int amount, bool byVideo = false)
    {
        // The surface is set on each call, so a card whose video offer has ended gets its own skin
        // back.
        Node strip = Node.Child("ImgPrice").Backed(byVideo ? Skins.Green : _priceSkin);
        strip.SetActive("Icon-Video", byVideo);
        strip.SetActive("Price", !byVideo);
        strip.Child<PriceTag>("Price").Show(type, amount);
    }

    public void ShowMax(string value)
    {
        ShowAtCap(true);
        Node.SetText("Gain/Lab-MAX", value);
    }

    /// <summary>Stops the flash, and plays it from its start if asked to.</summary>
    public void Flash(bool show)
    {
        Node flash = Node.Child("upgrade");
        // A timer left from an earlier flash would otherwise fire during the new one and hide it
        // too early.
        Tween.KillAll(flash);
        flash.SetActive(false);
        if (!show)
            return;

        flash.SetActive(true);
        Tween.Timer(flash, FlashTime, () => flash.SetActive(false));
    }

    private void ShowAtCap(bool atCap)
    {
        // A part is active when "is at cap" equals "is the maximum label". At the cap Lab-MAX
        // shows while Lab-Before, the arrow and the experience go; below it the reverse holds. The
        // spacer stays active in both states.
        foreach (Node part in Node.Child("Gain").Children)
            part.SetActive(part.Name == "Spacer" || atCap == (part.Name == "Lab-MAX"));
        // The two strips have the same height and trade places, so the card's layout does not
        // jump.
        Node.SetActive("ImgPrice", !atCap);
        Node.SetActive("Max", atCap);
    }
}
