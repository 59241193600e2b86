/*
 * Lays out the reminder about a worn car: the car itself, its condition, a line of advice and a
 * row of buttons. The buttons share one handler, commonClick, which tells them apart by node name,
 * so the names given here must match its cases. Both repair buttons are built, and show picks one
 * by subscription.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.CarShop;

public sealed partial class TipMaintainDlg
{
    private readonly CarStand _car = new("Car", 480);
    private readonly ConditionGauge maintainProgress = new("Condition", width: 560);
    private readonly Label _text;
    private readonly Node normalRepairBtn;
    private readonly Node subscriptionRepairBtn;

    public TipMaintainDlg() =>
        Dialog(
            this,
            "garage.needsRepair",
            width: 640,
            _car.Node,
            maintainProgress.Node,
            Body("Text").Wide().As(out _text),
            Row(
                "BtnGroup",
                16,
                Button("BtnNot", "repair.notNow", commonClick),
                PriceButton("BtnRepair", "garage.repair", commonClick).Primary().As(out normalRepairBtn),
                PrimaryButton("BtnSubsRepair", "repair.now", commonClick, Icons.Crown).As(out subscriptionRepairBtn)
            )
        );
}
