/*
 * Checks how dialogs, plain screens, progress bars and snapping lists behave over time, and how
 * the results screens are laid out. Tests that tap, drag or resize run in Stage.Run with a game
 * driver, while the others run in Isolated.Run and step frames themselves where they need time to
 * pass. CountingDlg, at the end, is the dialog used for the popup tests: its one button counts the
 * click, shows the count and hides the dialog.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Core;

public class ScreenTests
{
    [Fact]
    public void A_dialog_comes_and_goes_while_time_stands_still_and_takes_no_click_as_it_leaves() =>
        Stage.Run(game =>
        {
            List<string> heard = [];
            var dialog = new CountingDlg();
            Stage.Show(dialog.Node);
            // With the scale at 0 game time stands still, so the dialog can only come and go if
            // its animation runs on real time.
            Time.Scale = 0;
            for (int visit = 0; visit < 2; visit++)
            {
                dialog.show(() => heard.Add("shown"), () => heard.Add("hidden"));
                Assert.True(dialog.isDelay);
                game.Wait(0.3f);
                // The point is taken once, so the second tap lands on the same spot while the
                // dialog is already leaving. That tap must not count, which is why two visits give
                // 2 clicks and not 4.
                Vector2 button = Screen.PointOn("BtnOk") ?? default;
                game.TapAt(button);
                game.TapAt(button);
                // Still shown right after the taps, because hiding takes time; 0.3 seconds later
                // it is gone.
                Assert.True(dialog.isShow);
                game.Wait(0.3f);
                Assert.False(dialog.isShow || dialog.Node.IsActive);
            }
            Assert.Equal(["shown", "hidden", "shown", "hidden"], heard);
            Assert.Equal(2, dialog.Clicks);
        });

    [Fact]
    public void A_dialog_shown_again_while_up_or_leaving_stays_and_reports_it() =>
        Stage.Run(game =>
        {
            int shown = 0;
            var dialog = new CountingDlg();
            Stage.Show(dialog.Node);
            // What happens before each show: nothing for a fresh dialog, nothing again while it is
            // up, and a hide that is one frame under way. All three calls must report back.
            Action[] ways = [() => { }, () => { }, () => dialog.hide()];
            foreach (Action before in ways)
            {
                before();
                game.Frame();
                dialog.show(() => shown++);
                game.Wait(0.5f);
            }
            // Showing again from inside the hide's own callback is the fourth report, and the
            // dialog must end up open and clickable.
            dialog.hide(() => dialog.show(() => shown++));
            game.Wait(1);
            Assert.Equal(4, shown);
            Assert.True(dialog.isShow);
            Assert.NotNull(Screen.PointOn("BtnOk"));
        });

    [Fact]
    public void A_screen_without_animation_runs_its_actions_inside_the_calls_and_keeps_an_unused_one() =>
        Isolated.Run(() =>
        {
            List<string> heard = [];
            BaseUI screen = Scene.Spawn("Screen").Hidden().Add<BaseUI>();
            // The screen is already hidden, so this action is not run but kept. The plain hide
            // after the show uses it, which is why "hidden" comes last.
            screen.hide(() => heard.Add("hidden"));
            screen.show(() => heard.Add("shown"));
            screen.hide();
            Assert.Equal(["shown", "hidden"], heard);
        });

    [Fact]
    public void A_clone_of_a_screen_works_on_its_own_parts() =>
        Stage.Run(game =>
        {
            var original = new CountingDlg();
            // The button's handler must point at the copy's own counter and label. If it still led
            // to the original, the counts would be 1 and 0.
            CountingDlg clone = original.Node.Copy().Require<CountingDlg>();
            Stage.Show(clone.Node);
            clone.show();
            game.Tap("BtnOk");
            Assert.Equal((0, 1), (original.Clicks, clone.Clicks));
            Assert.Contains("1", Screen.Texts);
        });

    [Fact]
    public void A_bar_glides_to_its_clamped_value_and_takes_its_colour() =>
        Isolated.Run(() =>
        {
            Stage.Show(ProgressBar("Bar", Color.White, width: 200).As(out UIProgressBar bar));
            Image fill = bar.Node.Child<Image>("Fill");
            (bar.MaxValue, bar.changeColor, bar.Value) = (100, true, 150);
            // The maximum is assigned before the value, so 150 is held to 100. About halfway
            // through the glide the fill is near 100 of its 200 width, and by 0.7 seconds it is
            // full.
            Frames.RunFor(0.34f);
            Assert.InRange(fill.Node.Box.Width, 90, 110);
            Frames.RunFor(0.36f);
            Assert.Equal(100, bar.Value);
            Assert.Equal(200, fill.Node.Box.Width, tolerance: 0.001f);
            // The colour changes at the limits themselves: 51 is green, 50 is already orange and
            // 30 is already red. No frames run here, so both value and colour must be set inside
            // the call.
            foreach (var (value, red, green) in new[] { (51, 0f, 1f), (50, 1f, 0.5f), (30, 1f, 0f) })
            {
                bar.setValueNoTween(value);
                Assert.Equal(new Color(red, green, 0), fill.Color);
            }
        });

    [Fact]
    public void A_snapping_list_brings_a_tapped_or_dragged_item_to_its_marker() =>
        Stage.Run(game =>
        {
            Node[] items =
            [
                .. Enumerable
                    .Range(0, 6)
                    .Select(i =>
                        Card($"Item{i}").Size(200, 60).Selectable(null).With(new FirstItem { FirstItmeId = i })
                    ),
            ];
            Stage.Show(
                Scrolling("List", new KeloSrollView(), Column("Content", gap: 0, items).With(new ToggleGroup()))
                    .Size(240, 300)
                    .With(Group("Checkmark").Size(10))
            );
            game.Wait(1.5f);
            game.Tap("Item3");
            game.Wait(1.5f);
            // The marker sits in the middle of the list, so an item that has snapped to it is
            // centred at 0.
            Assert.Equal(0, items[3].Box.Center.Y, tolerance: 0.2f);

            // Items are 60 high, so going from item 3 to item 5 needs 120, and this drag of 440
            // goes far past the end. The list must settle on the last item and switch its toggle
            // on.
            game.Drag(new Vector2(0, -100), new Vector2(0, 340), seconds: 0.5f);
            game.Wait(3);
            Assert.Equal(0, items[5].Box.Center.Y, tolerance: 0.2f);
            Assert.True(items[5].Require<Toggle>().IsOn);
        });

    /// <summary>On a wide window the buttons stay under the content's right edge rather than in the window's corner.</summary>
    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(1680, 720)]
    public void The_results_keep_their_buttons_beside_their_content_at_any_shape(int width, int height) =>
        Stage.Run(game =>
        {
            var race = new RatingDlg();
            var eventRace = new EventRatingDlg();
            Stage.Show(race.Node, eventRace.Node);
            Display.Resize(width, height);
            race.Node.SetActive(true);
            eventRace.Node.SetActive(true);
            // The rank panel is switched on by hand, since no event race has been run that would
            // fill the dialog.
            eventRace.Node.SetActive("Panel/RankPanel", true);
            game.Wait(1);

            foreach ((Node dialog, string content) in new[] { (race.Node, "Rewards"), (eventRace.Node, "RankPanel") })
            {
                float contentEdge = Part(dialog, content).Box.Bounds.Max.X;
                float buttonsEdge = Part(dialog, "Buttons").Box.Bounds.Max.X;
                Assert.InRange(buttonsEdge - contentEdge, -1, 1);
            }

            // Takes the first node of that name in tree order and throws if there is none, so a
            // renamed part fails the test.
            static Node Part(Node dialog, string name) => dialog.Tree().First(part => part.Name == name);
        });

    private sealed class CountingDlg : BasePopupUI
    {
        private readonly Label _count;

        public CountingDlg() =>
            Dialog(this, null, width: 400, Figure("Count").As(out _count), IconButton("BtnOk", Icons.Tick, onClick));

        public int Clicks { get; private set; }

        private void onClick(Node button)
        {
            // Counts before hiding, so a click that slips through while the dialog leaves would
            // show up in Clicks.
            _count.Show(++Clicks);
            hide();
        }
    }
}
