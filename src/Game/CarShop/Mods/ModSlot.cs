using Page = Kerbline.Game.Core.XGlobal.UM_PAGE;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

/// <summary>How the body shop presents one slot.</summary>
/// <param name="Name">Its tab is "Btn-" and its panel "Operate", each followed by this.</param>
/// <param name="View">The view that shows the slot's part at its best.</param>
internal sealed record ModSlot(
    Slot Slot,
    string Name,
    string Term,
    Sprite Icon,
    Page Page,
    ModShopDlg.ModCameraSet View
)
{
    /// <summary>In the order of the tabs: the whole car, then from its nose to its tail.</summary>
    // csharpier-ignore
    public static readonly ModSlot[] All =
    [
        new(Slot.COLOR, "Painting", "mod.paint", Icons.Paint, Page.BuyPaint, new(new(0, 1.4f, -3.4f), new(14.5f, 0, 0), 235)),
        new(Slot.Decal, "Decal", "mod.decal", Icons.Decal, Page.BuyDecal, new(new(0, 0.8f, -2.7f), new(9, 0, 0), 268)),
        new(Slot.WHEEL, "Wheels", "mod.wheels", Icons.Wheel, Page.BuyWheel, new(new(-0.3f, 0.5f, -2.3f), new(8.5f, 0, 0), 250)),
        new(Slot.BumpersF, "BumpersF", "mod.bumpersF", Icons.FrontBumper, Page.BuyBumpersF, new(new(-0.6f, 0.5f, -2.6f), new(9.5f, 0, 0), 208)),
        new(Slot.Hood, "Hood", "mod.hood", Icons.Hood, Page.BuyHood, new(new(-0.5f, 1.8f, -2.7f), new(22.5f, 0, 0), 215)),
        new(Slot.SideSkirts, "SideSkirts", "mod.sideSkirts", Icons.SideSkirt, Page.BuySideSkirts, new(new(0.15f, 0.45f, -2.5f), new(7.5f, 0, 0), 285)),
        new(Slot.TAIL, "Spoiler", "mod.spoiler", Icons.Spoiler, Page.BuySpoiler, new(new(0.7f, 1.3f, -3.1f), new(13, 0, 0), 318)),
        new(Slot.BumpersR, "BumpersR", "mod.bumpersR", Icons.RearBumper, Page.BuyBumpersR, new(new(0.6f, 0.5f, -3), new(7.5f, 0, 0), 335)),
        new(Slot.Exhaust, "Exhaust", "mod.exhaust", Icons.Exhaust, Page.BuyExhaust, new(new(0.3f, 0.35f, -2.6f), new(6, 0, 0), 348)),
    ];

    public static ModSlot Of(Slot slot) => All.First(entry => entry.Slot == slot);
}
