/*
 * Raises a normal tip over the screen that is up, each only after the tip before it has gone, so
 * that one toast is in each picture.
 */
namespace Kerbline.Dev.Shots;

/// <summary>Toasts over the screens whose titles and tabs lie just under the top bar.</summary>
internal sealed class ToastShots : GameShotSet
{
    protected override IEnumerable<Shot> Shots() =>
        [
            new("not-unlocked", () => Toast(LanguageTerm.尚未达到解锁条件.Text()), Settle: 0.6f),
            new("achievement", () => Toast(LanguageTerm.成就达成.Text("Win 50 races")), Settle: 0.6f),
            new("yours-over-news", OverNews, Settle: 0.6f),
        ];

    private void OverNews()
    {
        // Toast waits too, but this wait keeps the last tip from still being up at the tap.
        Game.UntilGone("NormalTip");
        Game.Tap("BtnActivity");
        Game.Wait(1.5f);
        Toast(LanguageTerm.支付成功.Text());
    }

    private void Toast(string text)
    {
        Game.UntilGone("NormalTip");
        TipManager.showTip(TipManager.TipMode.Normal, text);
    }
}
