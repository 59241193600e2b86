namespace Kerbline.Game.Core;

/// <summary>A decoration of the control on its node: extra looks that follow the control's state.</summary>
public abstract class KeloEx : PointerTarget
{
    public override bool AnswersClicks => false;
}
