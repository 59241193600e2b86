/*
 * Lays out the small countdown card at the bottom left of the garage: a legend with the time left,
 * a progress bar, and buttons that finish the repair for diamonds or for a video. The constructor
 * keeps just the nodes that change later, which show and OnFrame then write to.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

public sealed partial class MaintainTimerDlg
{
    private readonly Image maintainProgressImage;
    private readonly Label maintainTime;
    private readonly Button freeRepairBtn;

    public MaintainTimerDlg()
    {
        Node bar = Bar("Bar", Palette.Gold, width: 272);
        // The bar's inner image is kept because its fill is the progress, set directly while time
        // runs and tweened when the repair ends.
        maintainProgressImage = bar.Child<Image>("Fill");
        Node finish = PriceButton("BtnFinish", "repair.finish", _ => onDiamondRepair()).Compact().Backed(Skins.Cyan);
        finish.Child("Text").MaxWidth(112);
        // The finish price is the same for every car, so it is set once here and show leaves it
        // alone.
        finish.Child<PriceTag>("Price").Show(XGameConfigs.PriceType.Diamond, CarRepair.FinishPrice);
        Node video = IconButton("BtnVideo", Icons.Video, _ => onVedioRepair(), height: 40)
            .Width(64)
            .Backed(Skins.Green);

        Node card = Card(
            "Bg",
            Row(
                    "Legend",
                    8,
                    Icon("Icon", Icons.Wrench, 24).Tint(Palette.Gold).Playing(Motions.Blink),
                    Subheading("Label", "repair.running").Align(Anchor.Left).Grow(),
                    Figure("Time", 26).Width(100).Align(Anchor.Left).As(out maintainTime)
                )
                .Wide(),
            bar,
            Space(0),
            Row("BtnGroup", 6, finish.Grow(), video.As(out freeRepairBtn)).Wide()
        );
        Page(this, card.Backed(Skins.Panel).Width(304).At(Anchor.BottomLeft, Margin, 128));
    }
}
