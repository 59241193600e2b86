namespace Kerbline.Game.Menus;

/// <summary>Answers a click on something locked with a toast, at most once in a while.</summary>
public sealed class TipHelper : PointerTarget
{
    private const float QuietSeconds = 2;

    public bool enable = true;

    public void OnPointerClick()
    {
        if (!enable)
            return;

        enable = false;
        Tween.Timer(this, QuietSeconds, () => enable = true);
        TipManager.showTip(TipManager.TipMode.Normal, LanguageTerm.尚未达到解锁条件.Text());
    }

    protected override void OnClick() => OnPointerClick();
}
