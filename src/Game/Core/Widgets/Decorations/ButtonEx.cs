/*
 * Swaps the colours of labels and images to match the state of btn. OnPress and OnRelease both go
 * through ShowPressed, which drives the two pressed lists, while updateBtnInteractiveState drives
 * the two interactable lists. Both colours of a pair come from its entry, so no earlier colour is
 * remembered or restored.
 */
namespace Kerbline.Game.Core;

/// <summary>Recolours texts and images as a button is pressed or disabled, beyond the look that every button has.</summary>
public sealed class ButtonEx : KeloEx
{
    public Button? btn;
    /// <summary>
    /// Gates the images as well as the texts; while it is false, both update paths return early and
    /// leave the colours as they stand.
    /// </summary>
    public bool useStateTxt;
    public BtnStateTxt[] stateTxts = [];
    public BtnInteractableTxt[] interactableTxts = [];
    public BtnStateImg[] stateImgs = [];
    public BtnInteractableImg[] interactableImgs = [];

    public readonly record struct BtnStateTxt(Label txt, Color normalColor, Color btnPressColor);

    public readonly record struct BtnInteractableTxt(Label txt, Color interactableColor, Color nonInteractiveColor);

    public readonly record struct BtnStateImg(Image img, Color normalColor, Color btnPressColor);

    public readonly record struct BtnInteractableImg(Image img, Color interactableColor, Color nonInteractiveColor);

    /// <summary>
    /// Call it after btn.Interactable changes, because pressing and releasing never touch these two
    /// lists.
    /// </summary>
    public void updateBtnInteractiveState()
    {
        if (btn is null || !useStateTxt)
            return;

        foreach (var (txt, usual, disabled) in interactableTxts)
            txt.Color = btn.Interactable ? usual : disabled;
        foreach (var (img, usual, disabled) in interactableImgs)
            img.Color = btn.Interactable ? usual : disabled;
    }

    protected override void OnPress(Vector2 point) => ShowPressed(true);

    protected override void OnRelease() => ShowPressed(false);

    private void ShowPressed(bool pressed)
    {
        if (btn is null || !useStateTxt)
            return;

        foreach (var (txt, up, down) in stateTxts)
            txt.Color = pressed ? down : up;
        foreach (var (img, up, down) in stateImgs)
            img.Color = pressed ? down : up;
    }
}
