/*
 * Builds a dialog from the theme's controls and fills it with fixed values, so that its pictures
 * can be compared. The constructor lays out the tree once and keeps hold of the controls that need
 * a state; show then sets those states and fills the list. The list gets its rows from RankRow,
 * and each row's RankItem writes its own texts when it is given an index. The buttons and the
 * closing control all end in the same handler, which hides the dialog.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Dev.Shots;

/// <summary>A dialog with one of every control.</summary>
public sealed class SampleDlg : BasePopupUI
{
    /// <summary>
    /// These are assigned by As(out ...) while the constructor builds the tree, so show can reach
    /// them without looking up nodes by path.
    /// </summary>
    private readonly Toggle _firstTab;
    private readonly Toggle _nitroSwitch;
    private readonly Slider _speedSlider;
    private readonly RecyclingList _ranks;
    private readonly Button _buyButton;

    public SampleDlg() =>
        Dialog(
                this,
                "common.upgrade",
                width: 880,
                Row(
                        "Columns",
                        gap: 32,
                        Column(
                                "Settings",
                                gap: 8,
                                Setting(
                                    "Speed",
                                    "stat.topSpeed",
                                    Icons.Speed,
                                    Slider("Slider", null, width: 200).As(out _speedSlider)
                                ),
                                Divider(),
                                Setting(
                                    "Nitro",
                                    "stat.nitro",
                                    Icons.Nitro,
                                    Toggle("Switch", null).As(out _nitroSwitch)
                                ),
                                Divider(),
                                Setting("Boost", "stat.acceleration", Icons.Acceleration, Toggle("Switch", null)),
                                Divider(),
                                Setting(
                                    "Grip",
                                    "stat.handling",
                                    Icons.Handling,
                                    Tabs(
                                        "Choice",
                                        Tab("Off", "common.off", null).As(out _firstTab),
                                        Tab("On", "common.on", null)
                                    )
                                ),
                                Field("Name", "common.new", maxLength: 16).Wide()
                            )
                            .Width(420),
                        LongList("Ranks", rowHeight: 56, gap: 6, RankRow).Grow().As(out _ranks)
                    )
                    .Wide(),
                Space(0),
                Row(
                    "BtnGroup",
                    gap: 16,
                    Button("BtnBuy", "common.buy", onClick, Icons.Shop).As(out _buyButton),
                    VideoButton("BtnVideo", "common.free", onClick),
                    Button("BtnCancel", "garage.later", onClick),
                    PrimaryButton("BtnOk", "common.confirm", onClick).Keyed(Key.Enter)
                )
            )
            .Closable(onClick);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        // The base class shows the dialog first, and the states are set after it, on every
        // showing. The buy button is switched off so that the picture has a disabled button beside
        // enabled ones.
        base.show(showCompleteEvent, hideCompleteEvent, data);
        (_firstTab.IsOn, _nitroSwitch.IsOn, _speedSlider.Value, _buyButton.Interactable) = (true, true, 0.7f, false);
        // Twenty entries, with indices from 0 to 19.
        _ranks.Refill(20);
    }

    /// <summary>
    /// Only the node is handed to the list. The item stays reachable because its constructor
    /// attaches it to that node.
    /// </summary>
    private static Node RankRow() => new RankItem().Node;

    /// <summary>
    /// Which button was pressed makes no difference.
    /// </summary>
    private void onClick(Node button) => hide();

    private sealed class RankItem : ScrollCellCallBack
    {
        private readonly Label _rank;
        private readonly Label _driver;
        private readonly PriceTag _prize;

        public RankItem() =>
            ListRow(
                    "Row",
                    Figure("Rank").Width(32).Tint(Palette.Cyan).As(out _rank),
                    Body("Driver").Align(Anchor.Left).Grow().As(out _driver),
                    Price("Prize", size: 20).As(out _prize)
                )
                .With(this);

        /// <summary>
        /// All three parts are written each time, so nothing stays from an entry that the row
        /// showed before. The index starts at 0 and the rank at 1: index 2 gives rank 3, Driver 85
        /// and a prize of 66, as 200 / 3 is cut to a whole number. Adding 1 also keeps the first
        /// row from dividing by zero.
        /// </summary>
        public override void ScrollCellIndex(int idx)
        {
            _rank.Show(idx + 1);
            _driver.Text = $"Driver {idx * 37 + 11}";
            _prize.Show(XGameConfigs.PriceType.Diamond, 200 / (idx + 1));
        }
    }
}
