using static Kerbline.Game.Core.Theme;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

public sealed partial class ModShopDlg
{
    private const float TabWidth = 130;
    private const float TabGap = 2;

    /// <summary>Less than a tile's usual padding, which leaves long single words their size on a 4:3 window.</summary>
    private const float TabPadding = 4;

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
        // The tabs share out the screen's width, and narrow on a 4:3 window, where long names take two lines.
        uiOperateModTab = Row("ModTab", TabGap, ModSlot.All.Select(SlotTab))
            .Wide(Margin)
            .MaxWidth(ModSlot.All.Length * (TabWidth + TabGap))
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
        Node tab = TileButton($"Btn-{slot.Name}", slot.Term, onModTab, slot.Icon).Height(112).Width(0).Grow();
        tab.Child("Icon").Size(56);
        tab.Child("Text").Wrapping().Wide();
        tab.Pad(TabPadding, 0);
        return tab.With(RedDot("New"));
    }
}
