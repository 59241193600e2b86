/*
 * Builds the strips that slide in from the left to name a trick, keyed by tip type. All describes
 * each strip by icon, text key, colour and optional figure parts, and Tip assembles these into one
 * hidden row. The caller keeps the dictionary, writes a value into the label named "Lab" where a
 * strip has one, and activates the strip.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The strips that name a trick. Those with a figure have it in "Lab".</summary>
public static class TrickTips
{
    /// <summary>
    /// Each call builds a fresh set of nodes, so call it once and hold on to the result. Types
    /// without an entry here have no strip, and looking them up by index throws. The text keys come
    /// either as literals or from LanguageTerm.
    /// </summary>
    public static Dictionary<GameUI.TipType, Node> All() =>
        new()
        {
            [GameUI.TipType.FlyTime] = Tip("FlyTime", Icons.Jump, LanguageTerm.飞行时间.Key(), Palette.Cyan, Number()),
            [GameUI.TipType.DriftDis] = Tip(
                "Drift",
                Icons.Drift,
                "race.drift",
                Palette.Accent,
                Number(),
                Unit("race.metres")
            ),
            [GameUI.TipType.CityBreak] = Tip("CityBreak", Icons.Crash, LanguageTerm.城市破坏.Key(), Palette.Gold),
            [GameUI.TipType.SafeDrive] = Tip("SafeDrive", Icons.Shield, LanguageTerm.安全行驶.Key(), Palette.Good),
            [GameUI.TipType.BrushPast] = Tip("BrushPast", Icons.Swap, LanguageTerm.惊险超车.Key(), Palette.Gold),
            [GameUI.TipType.PerfectNitro] = Tip(
                "PerfectNitro",
                Icons.Flame,
                LanguageTerm.完美氮气.Key(),
                Palette.Violet,
                Times(),
                Number()
            ),
            [GameUI.TipType.KnockDown] = Tip(
                "KnockDown",
                Icons.Skull,
                LanguageTerm.撞翻.Key(),
                Palette.Bad,
                Times(),
                Number()
            ),
            [GameUI.TipType.FlatSpin] = Tip(
                "FlatSpin",
                Icons.Restart,
                LanguageTerm.水平螺旋.Key(),
                Palette.Cyan,
                Times(),
                Number()
            ),
            [GameUI.TipType.BarrelRoll] = Tip(
                "BarrelRoll",
                Icons.Lap,
                LanguageTerm.桶滚.Key(),
                Palette.Cyan,
                Times(),
                Number()
            ),
            [GameUI.TipType.SnowBall] = Tip(
                "SnowBall",
                Icons.Snowflake,
                "race.snowBall",
                Palette.Diamond,
                Number().Literal("+1")
            ),
        };

    /// <summary>
    /// The figure parts are appended in the order given and may be absent, as for CityBreak,
    /// SafeDrive and BrushPast, which end after their text. The colour goes on the badge and on
    /// every figure part, while the text keeps its own. The badge is 42 high, like the strip, so it
    /// fills the strip from top to bottom.
    /// </summary>
    private static Node Tip(string name, Sprite icon, string term, Color color, params IEnumerable<Node> figure) =>
        Row(
                $"{name}Tip",
                4,
                [
                    Row("Badge", 0, Icon("Icon", icon, 26).Tint(Palette.Ink))
                        .Size(48, 42)
                        .Backed(Skins.Strip, Skins.Slant)
                        .Tint(color),
                    Space(6),
                    Subheading("Text", term).FontSize(22),
                    Space(4),
                    .. figure.Select(part => part.Tint(color)),
                ]
            )
            .Pad(new Insets(0, 0, 20, 0))
            .Height(42)
            .Backed(Skins.Panel, Skins.Slant)
            .Playing(Motions.SlideIn(Anchor.Left))
            .Hidden();

    /// <summary>
    /// The name "Lab" is how a caller finds the value to fill in, so it must stay the same across
    /// the strips. SnowBall presets it to "+1".
    /// </summary>
    private static Node Number() => Figure("Lab", 28);

    /// <summary>
    /// A fixed sign placed before the number, so a count of 3 reads as "x 3". It has a name of its
    /// own and is not mistaken for "Lab".
    /// </summary>
    private static Node Times() => Figure("Times", 20).Literal("x");

    /// <summary>
    /// The unit is set as a term, not as literal text, so the label takes its wording from the
    /// language in use.
    /// </summary>
    private static Node Unit(string term) => Figure("Unit", 20).Change<Label>(unit => unit.Term = term);
}
