/*
 * Lays out the garage's settings dialog: the shared settings panel on the left, a grid of
 * languages on the right and the video offers below. The language tabs form one toggle group and
 * report to onLanguageValueChange. Clicks on the close button reach onClick, which closes the
 * dialog for Btn-Close and hands other names to the video offers.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

public sealed partial class SettingDlg
{
    /// <summary>
    /// Three cells of 140 with two gaps of 6 take 432, which fits the language column's width of
    /// 436.
    /// </summary>
    private static readonly Vector2 LanguageCell = new(140, 44);

    /// <summary>Each language under its own name, so that it can be found from any other.</summary>
    private static readonly (LanguageId Id, string Name)[] Languages =
    [
        (LanguageId.English, "English"),
        (LanguageId.German, "Deutsch"),
        (LanguageId.Spanish, "Español"),
        (LanguageId.French, "Français"),
        (LanguageId.Portuguese, "Português"),
        (LanguageId.Turkish, "Türkçe"),
        (LanguageId.Indonesian, "Indonesia"),
        (LanguageId.Russian, "Русский"),
        (LanguageId.Arabic, "العربية"),
        (LanguageId.Hindi, "हिन्दी"),
        (LanguageId.Japanese, "日本語"),
        (LanguageId.ChineseSimp, "简体中文"),
        (LanguageId.ChineseTrad, "繁體中文"),
    ];

    private readonly SettingsPanel _settings = new();
    private readonly VideoOffers _videos = new("Setting");
    private readonly Node languageTrans = Grid(
            "Languages",
            columns: 3,
            LanguageCell,
            gap: 6,
            Languages.Select(Language)
        )
        .With(new ToggleGroup());

    public SettingDlg() =>
        Dialog(
                this,
                "settings.title",
                width: 1120,
                Row(
                    "SettingContent",
                    24,
                    _settings.Node.Width(568).Grow(),
                    Block("Rule", Color.White.WithAlpha(0.12f)).Width(1).Tall(),
                    Column("Language", 8, Setting("Heading", "settings.language", Icons.Globe, Space(0)), languageTrans)
                        .Width(436)
                        .Tall()
                        .Align(Anchor.Top)
                ),
                Divider(),
                Row("Videos", 24, _videos.Caption, _videos.Node.Width(290))
            )
            .Closable(onClick, "Btn-Close");

    private static Node Language((LanguageId Id, string Name) language)
    {
        // The tab must carry the enum's own name: show finds the stored language's tab by it, and
        // onLanguageValueChange parses it back. The visible name is set as literal text instead of
        // a term, and gets 124 of the cell's 140, leaving the padding of 8 on each side.
        Node tab = Tab(language.Id.ToString(), null, onLanguageValueChange).Pad(8, 0);
        tab.Child("Text")
            .Literal(language.Name)
            .MaxWidth(LanguageCell.X - 16)
            .Change<Label>(name => name.Capitals = false);
        return tab;
    }
}
