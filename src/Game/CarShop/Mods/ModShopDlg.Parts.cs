using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

// The panels of the body parts and decals, which each car lists for itself.
public sealed partial class ModShopDlg
{
    public int carCurTailIndex => Preview[Slot.TAIL];

    public void onModItemSelected(ModItem item) => TryOn(item.Slot, item.Index, wasPicked: true);

    public void onModSelectInit(Slot slot, int index) => TryOn(slot, index, wasPicked: false);

    public void onFixMod(string slotName) => fixMod(Enum.Parse<Slot>(slotName));

    /// <summary>The video button of a part's panel.</summary>
    public void getFreeMod(Node panel)
    {
        Slot slot = _panels.First(entry => entry.Value.Node == panel).Key;
        if (slot == Slot.TAIL)
            Garage.onGetFreeTail();
        else
            Garage.GetFreeMod(slot);
    }

    private ModPanel initModShop(Slot slot) => new(ModSlot.Of(slot), onModItemSelected, () => fixMod(slot), getFreeMod);

    private void initModShopUI(Slot slot) => onModSelectInit(slot, Preview[slot]);
}
