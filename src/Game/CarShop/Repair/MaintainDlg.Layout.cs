/*
 * Builds the repair screen's node tree once, in the constructor, and fits that one tree to two
 * settings, the garage and the page after a race. Each button is wired to the handler that starts,
 * finishes or leaves the repair, and the nodes kept in fields are the ones that Refresh shows,
 * hides and prices as the repair changes. TakeForm picks the setting and has to run on each show,
 * because the same dialog can open in either.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

public sealed partial class MaintainDlg
{
    private readonly PostRacePage _page = new("garage.repair");

    /// <summary>Leaves the actions their room beside the car's state in a 4:3 window.</summary>
    private const float StateWidth = 440;

    private readonly ConditionGauge _gauge = new("Condition", width: StateWidth);
    private readonly Button repairBtn;
    private readonly Button subscripedBtn;
    private readonly Node finishBtn;
    private readonly Button freeRepairBtn;
    private readonly Label _advice;
    private readonly Node _actions;
    private readonly Node _garageHeader;
    private readonly Node _raceButtons;
    private readonly Node _replayBtn;
    private readonly Node _upgradeBtn;

    public MaintainDlg()
    {
        // The four actions share one row because at most two are visible at a time: Refresh shows
        // one of the two start buttons, or the finish button with perhaps the video beside it.
        _actions = Row(
            "Actions",
            8,
            VideoButton("BtnVideo", "common.free", _ => onVedioRepair()).Height(72).MaxWidth(200).As(out freeRepairBtn),
            MainAction(PriceButton("BtnRepair", "garage.repair", _ => onGoldRepair())).As(out repairBtn),
            MainAction(Button("BtnSubscriber", "repair.now", _ => onSubscripedRepair(), Icons.Crown))
                .As(out subscripedBtn),
            MainAction(PriceButton("BtnFinish", "repair.finish", _ => onDiamondRepair())).As(out finishBtn)
        );
        Node bench = Row(
            "Bench",
            16,
            Column("State", 10, _gauge.Node, Body("Advice").Width(StateWidth).Align(Anchor.Left).As(out _advice)),
            Spacer(),
            _actions
        );
        _raceButtons = PostRacePage.Buttons(
            Button("BtnNext", "common.continue", _ => onNext()).Backed(Skins.Cyan).Height(64).Keyed(Key.Enter),
            Button("BtnReplay", "upgrade.replay", _ => PostRacePage.Replay(this), Icons.Restart).As(out _replayBtn),
            Button("Btnupgrade", "common.upgrade", _ => onGoUpgradeClick(), Icons.Upgrade).As(out _upgradeBtn)
        );
        Page(
            this,
            _page.Node,
            _garageHeader = GarageScene.Header("garage.repair"),
            _raceButtons,
            bench.Pad(32, 0).Wide(Margin).Height(152).Backed(Skins.Panel).Solid().At(Anchor.Bottom, 0, Margin)
        );
    }

    private static Node MainAction(Node button)
    {
        button.Primary().Large().Child("Text").FontSize(30).MaxWidth(176);
        // BtnSubscriber comes through here too and is made without a price, so the lookup may find
        // nothing.
        button.Find("Price/Num")?.FontSize(30);
        return button;
    }

    /// <summary>
    /// Sets each switch both ways, so that nothing is left over from the last show. In the garage
    /// all three actions get Enter, and Refresh leaves one of them visible.
    /// </summary>
    private void TakeForm(bool inRace)
    {
        // After a race Enter goes on, as it does through the rest of the results, and spends nothing unasked.
        foreach (Node action in (Node[])[repairBtn.Node, subscripedBtn.Node, finishBtn])
            action.Keyed(inRace ? [] : [Key.Enter]);
        _page.Node.SetActive(inRace);
        _raceButtons.SetActive(inRace);
        _garageHeader.SetActive(!inRace);
    }
}
