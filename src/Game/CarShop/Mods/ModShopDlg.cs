using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.CarShop;

/// <summary>
/// The body shop. It opens on a bar of tabs, one for each slot; a tab opens the slot's panel, where items are tried on
/// the showroom car, bought and fitted. What was only tried stays on the car until the garage shows a car afresh.
/// </summary>
public sealed partial class ModShopDlg : BaseUI
{
    private const float CameraMoveTime = 0.25f;

    private static readonly ModCameraSet Overview = new(new(0, 1, -3.5f), new(8, 0, 0), 235);

    private GarageScene? garageScene;
    private Node? mainCamTrans;

    private GarageScene Garage => garageScene ?? throw new InvalidOperationException("The body shop has no garage.");
    private ModCatalogue Catalogue => new(Garage.curCarIdx, WheelSpritIdx);

    public void setGarageInstance(GarageScene garage, Node camera) => (garageScene, mainCamTrans) = (garage, camera);

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        InitShop();
    }

    /// <summary>Back to the tabs.</summary>
    public void InitShop()
    {
        ShowOnly(uiOperateModTab);
        Frame(Overview);
        foreach (ModSlot slot in ModSlot.All)
            uiOperateModTab.SetActive($"Btn-{slot.Name}/New", Catalogue.HasNews(slot.Slot));
    }

    public void LeaveModShop()
    {
        hide();
        Garage.Turntable.manualRot = false;
    }

    /// <summary>Whether the paint tab or the wheel tab has news.</summary>
    public bool checkColorAndWheelNew() => Catalogue.HasNews(Slot.COLOR) || Catalogue.HasNews(Slot.WHEEL);

    /// <summary>Opens the panel that a tab stands for.</summary>
    public void onModTab(Node tab)
    {
        if (ModSlot.All.FirstOrDefault(slot => tab.Name == $"Btn-{slot.Name}") is { } slot)
            OpenTab(slot.Slot);
    }

    public void onModTabPaintin() => OpenTab(Slot.COLOR);

    public void onModTabWheels() => OpenTab(Slot.WHEEL);

    public void onModTabTails() => OpenTab(Slot.TAIL);

    public void onModTabHood() => OpenTab(Slot.Hood);

    public void ResetConfirmText(Slot slot, int price) => _panels.GetValueOrDefault(slot)?.ResetConfirmText(price);

    /// <summary>Draws a line with one corner from a point of the showroom to a point of the interface.</summary>
    public void SetLineRenderPoint(CalloutLine? line, Vector3 start, Vector2 end) =>
        line?.Show(Gui.FromWindow(Garage.Maincam.WorldToScreen(start).AsVector2()), end);

    private void OpenTab(Slot slot)
    {
        ModSlot tab = ModSlot.Of(slot);
        Frame(tab.View);
        XGlobal.setUMPage(tab.Page);
        Garage.setPopupState(GarageScene.PopupState.ModShop);
        ShowOnly(_panels[slot].Node);
        if (slot == Slot.COLOR)
            InitColorShopUi();
        else if (slot == Slot.WHEEL)
            InitWheelShopUi();
        else
            initModShopUI(slot);
    }

    private void ShowOnly(Node shown)
    {
        foreach (Node view in _panels.Values.Select(panel => panel.Node).Append(uiOperateModTab))
            view.SetActive(view == shown);
    }

    private void Frame(ModCameraSet view)
    {
        Garage.Turntable.RotateToEulerAngle(view.CarAngle);
        if (mainCamTrans is { } camera)
            view.Move(camera, CameraMoveTime);
    }

    /// <summary>A place for the garage's camera in its rig, and how far the turntable is turned towards it.</summary>
    public sealed record ModCameraSet(Vector3 localPos, Vector3 localAngle, float CarAngle)
        : GarageScene.GarageCameraSet(localPos, localAngle);
}
