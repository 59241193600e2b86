namespace Kerbline.Game.Core;

/// <summary>An element with a value bound to it.</summary>
public class UIDataCart : PointerTarget
{
    public XGlobal.XVariant bindData = new();

    public override bool AnswersClicks => false;
}

/// <summary>An element with a bound value that reports its clicks.</summary>
public sealed class UIButton : UIDataCart
{
    public delegate void ClickDelegate(UIButton button);

    public event ClickDelegate? onClick;

    public override bool AnswersClicks => onClick is not null;

    protected override void OnClick() => onClick?.Invoke(this);
}
