namespace Kerbline.Game.Core;

/// <summary>Shows nodes, recolours texts and resizes a box as a toggle goes on and off.</summary>
public sealed class ToggleEx : KeloEx
{
    public Toggle? toggle;
    public bool useStateObj;
    public bool useStateTxt;
    public bool useChangeToggleSize;
    public ToggleStateObj[] stateObjs = [];
    public ToggleStateTxt[] stateTxts = [];
    public SizeInfo sizeInfo;

    public readonly record struct ToggleStateObj(Node obj);

    public readonly record struct ToggleStateTxt(Label txt, Color onColor, Color offColor);

    public readonly record struct SizeInfo(Box? target, Vector2 normalSize, Vector2 selectedSize);

    /// <summary>Shows the toggle's own state, whatever the argument says.</summary>
    public void toggleValueChange(bool state)
    {
        if (toggle is not { IsOn: var on })
            return;

        foreach (ToggleStateObj part in useStateObj ? stateObjs : [])
            part.obj.SetActive(on);
        foreach (var (txt, onColor, offColor) in useStateTxt ? stateTxts : [])
            txt.Color = on ? onColor : offColor;
        if (useChangeToggleSize)
            sizeInfo.target?.Size = on ? sizeInfo.selectedSize : sizeInfo.normalSize;
    }

    protected override void OnCreate()
    {
        // A clone arrives subscribed already.
        toggle?.Changed -= OnToggled;
        toggle?.Changed += OnToggled;
    }

    protected override void OnStart() => toggleValueChange(toggle?.IsOn ?? false);

    private void OnToggled(Toggle changed) => toggleValueChange(changed.IsOn);
}
