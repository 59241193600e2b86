using static Kerbline.Game.Core.Theme;

namespace Kerbline.Dev.Shots;

/// <summary>A dialog with one of every control.</summary>
public sealed class SampleDlg : BasePopupUI
{
    private readonly Toggle firstTab;
    private readonly Toggle nitroSwitch;
    private readonly Slider speedSlider;
    private readonly RecyclingList ranks;
    private readonly Button buyButton;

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
                                    Slider("Slider", null, width: 200).As(out speedSlider)
                                ),
                                Divider(),
                                Setting("Nitro", "stat.nitro", Icons.Nitro, Toggle("Switch", null).As(out nitroSwitch)),
                                Divider(),
                                Setting("Boost", "stat.acceleration", Icons.Acceleration, Toggle("Switch", null)),
                                Divider(),
                                Setting(
                                    "Grip",
                                    "stat.handling",
                                    Icons.Handling,
                                    Tabs(
                                        "Choice",
                                        Tab("Off", "common.off", null).As(out firstTab),
                                        Tab("On", "common.on", null)
                                    )
                                ),
                                Field("Name", "common.new", maxLength: 16).Wide()
                            )
                            .Width(420),
                        LongList("Ranks", rowHeight: 56, gap: 6, RankRow).Grow().As(out ranks)
                    )
                    .Wide(),
                Space(0),
                Row(
                    "BtnGroup",
                    gap: 16,
                    Button("BtnBuy", "common.buy", onClick, Icons.Shop).As(out buyButton),
                    VideoButton("BtnVideo", "common.free", onClick),
                    Button("BtnCancel", "garage.later", onClick),
                    PrimaryButton("BtnOk", "common.confirm", onClick).Keyed(Key.Enter)
                )
            )
            .Closable(onClick);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        (firstTab.IsOn, nitroSwitch.IsOn, speedSlider.Value, buyButton.Interactable) = (true, true, 0.7f, false);
        ranks.Refill(20);
    }

    private static Node RankRow() => new RankItem().Node;

    private void onClick(Node button) => hide();

    private sealed class RankItem : ScrollCellCallBack
    {
        private readonly Label rank;
        private readonly Label driver;
        private readonly PriceTag prize;

        public RankItem() =>
            ListRow(
                    "Row",
                    Figure("Rank").Width(32).Tint(Palette.Cyan).As(out rank),
                    Body("Driver").Align(Anchor.Left).Grow().As(out driver),
                    Price("Prize", size: 20).As(out prize)
                )
                .With(this);

        public override void ScrollCellIndex(int idx)
        {
            rank.Show(idx + 1);
            driver.Text = $"Driver {idx * 37 + 11}";
            prize.Show(XGameConfigs.PriceType.Diamond, 200 / (idx + 1));
        }
    }
}
