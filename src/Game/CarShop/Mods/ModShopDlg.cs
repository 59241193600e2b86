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

    /// <summary>The wheel number of each wheel cell.</summary>
    public int[] WheelSpritIdx { get; private set; } = [];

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

    /// <summary>Finds the wheel sets of the car on the turntable.</summary>
    public void InitWheelData() =>
        WheelSpritIdx = Garage.currentCarTrans is { } model ? ModCatalogue.WheelNumbersOf(model) : [];

    /// <summary>Opens the panel that a tab stands for.</summary>
    public void onModTab(Node tab)
    {
        if (ModSlot.All.FirstOrDefault(slot => tab.Name == $"Btn-{slot.Name}") is not { } slot)
            return;

        Frame(slot.View);
        XGlobal.setUMPage(slot.Page);
        Garage.setPopupState(GarageScene.PopupState.ModShop);
        ShowOnly(_panels[slot.Slot].Node);
        RefreshPanel(slot.Slot, wasPicked: false);
    }

    /// <summary>The video button of a panel.</summary>
    public void getFreeMod(Node panel)
    {
        Slot slot = _panels.First(entry => entry.Value.Node == panel).Key;
        Action watch = slot switch
        {
            Slot.COLOR => Garage.onGetFreeColor,
            Slot.WHEEL => Garage.onGetFreeWheel,
            Slot.TAIL => Garage.onGetFreeTail,
            _ => () => Garage.GetFreeMod(slot),
        };
        watch();
    }

    /// <summary>Draws a line with one corner from a point of the showroom to a point of the interface.</summary>
    public void SetLineRenderPoint(CalloutLine? line, Vector3 start, Vector2 end) =>
        line?.Show(Gui.FromWindow(Garage.Maincam.WorldToScreen(start).AsVector2()), end);

    private void ShowOnly(Node shown)
    {
        foreach (Node view in _panels.Values.Select(panel => panel.Node).Append(uiOperateModTab))
            view.SetActive(view == shown);
    }

    private void Frame(ModCameraSet view)
    {
        Garage.Turntable.RotateToEulerAngle(view.CarAngle);
        if (mainCamTrans is not { } camera)
            return;

        Tween.KillAll(camera);
        camera.MoveLocalTo(view.localPos, CameraMoveTime);
        camera.RotateLocalTo(Quaternion.Euler(view.localAngle), CameraMoveTime);
    }

    /// <summary>A place for the garage's camera in its rig, and how far the turntable is turned towards it.</summary>
    public sealed record ModCameraSet(Vector3 localPos, Vector3 localAngle, float CarAngle);
}
