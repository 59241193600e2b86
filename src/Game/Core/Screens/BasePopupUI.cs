namespace Kerbline.Game.Core;

/// <summary>A dialog over a dimmed screen.</summary>
public class BasePopupUI : BaseUI
{
    public Node? maskBg;

    /// <summary>A button over the whole screen, behind the dialog.</summary>
    public Node? maskButton;

    public override void show(Action? showCompleteEvent = null, Action? hideCompleteEvent = null, object? data = null)
    {
        base.show(showCompleteEvent, hideCompleteEvent, data);
        ShowMask(true);
    }

    public override void hide(Action? hideCompleteEvent = null)
    {
        ShowMask(false);
        base.hide(hideCompleteEvent);
    }

    private void ShowMask(bool shown)
    {
        maskBg?.SetActive(shown);
        maskButton?.SetActive(shown);
    }
}
