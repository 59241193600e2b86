/*
 * Acts as a player at the shop's buttons through extension methods on GameDriver, and measures
 * what those actions do to the saved balances.
 */
namespace Kerbline.Tests.Menus;

/// <summary>Steps that the tests of the shop and the rewards share.</summary>
internal static class RewardPlay
{
    private const float VideoSeconds = 5.4f;

    extension(GameDriver game)
    {
        /// <summary>Asserts by how much some steps change the balances.</summary>
        public void Pays(int gold, int diamonds, Action steps)
        {
            var (goldBefore, diamondsBefore) = (LocalDB.RealGold, LocalDB.RealDiamond);
            steps();
            // The balances are read a moment later, so a second payment that follows closely is
            // caught too.
            game.Wait(0.1f);
            Assert.Equal((gold, diamonds), (LocalDB.RealGold - goldBefore, LocalDB.RealDiamond - diamondsBefore));
        }

        public void DoubleClick(string path)
        {
            Vector2? point = null;
            game.Until(path);
            game.Wait(0.5f);
            // The point is found once and used for both taps, so the second lands there even if
            // the first has changed the screen.
            game.Until(() => (point = Screen.PointOn(path)) is not null, what: $"a click to reach {path}");
            game.TapAt(point.GetValueOrDefault());
            game.TapAt(point.GetValueOrDefault());
        }

        public void WatchVideo(string button)
        {
            game.DoubleClick(button);
            game.Wait(VideoSeconds);
        }

        public void CancelVideo(string button)
        {
            game.Tap(button);
            game.Tap("SdkOverlay/BtnClose");
            // Waits as long as for a watched video, so a payment that came in spite of the closing
            // would show.
            game.Wait(VideoSeconds);
        }

        /// <summary>Makes the player a subscriber for this run.</summary>
        public void Subscribe()
        {
            LocalDB.updateSubscribeState(true);
            game.Frame();
        }
    }

    public static bool IsEnabled(string button) =>
        Assert.IsType<Node>(Screen.Find(button)).Require<Button>().Interactable;
}
