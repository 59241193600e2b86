namespace Kerbline.Game.Events;

// TODO: the screen itself.
public sealed partial class UIEventBattle : BaseUI
{
    public UIEventBattle() => Theme.Page(this);

    public readonly Node videoGiftBtn = new("VideoGift");

    public sealed record PosAngleSet(Vector3 pos, Vector3 angle);
}
