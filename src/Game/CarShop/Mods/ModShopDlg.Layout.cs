using static Kerbline.Game.Core.Theme;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

public sealed partial class ModShopDlg
{
    private readonly Dictionary<Slot, ModPanel> _panels;
    private readonly Node uiOperateModTab;

    public ModShopDlg()
    {
        _panels = ModSlot.All.ToDictionary(
            slot => slot.Slot,
            slot =>
                slot.Slot switch
                {
                    Slot.COLOR => initColorShop(),
                    Slot.WHEEL => initWheelShop(),
                    var part => initModShop(part),
                }
        );
        uiOperateModTab = Row("ModTab", 4, ModSlot.All.Select(SlotTab))
            .At(Anchor.Bottom, 0, Margin)
            .Playing(Motions.SlideIn(Anchor.Bottom));
        Page(
            this,
            GarageScene.Header("garage.customise"),
            Group("Views", [uiOperateModTab, .. _panels.Values.Select(panel => panel.Node)])
        );
    }

    private Node SlotTab(ModSlot slot)
    {
        Node tab = TileButton($"Btn-{slot.Name}", slot.Term, onModTab, slot.Icon).Size(130, 112);
        tab.Child("Icon").Size(56);
        tab.Child("Text").MaxWidth(104);
        return tab.With(RedDot("New"));
    }
}
