/*
 * Drives buttons, tabs, sliders, text fields and lists with simulated taps, drags, keys and wheel
 * turns, and compares what their callbacks report. Positions are measured from the middle of the
 * window with y pointing up, so Vector2.Zero hits whatever is centred. Callbacks write to local
 * lists or counters, and leaving out an event is tested as much as reporting one. Input fed
 * straight to InputFeed is followed by a frame or a wait, which lets it take effect.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Platform;

public class ControlTests
{
    [Fact]
    public void A_click_goes_to_the_frontmost_button_only_and_a_disabled_one_swallows_it() =>
        Stage.Run(game =>
        {
            List<string> clicks = [];
            Stage.Show(IconButton("Back", Icons.Car, Note), IconButton("Front", Icons.Car, Note).As(out Button front));
            game.TapAt(Vector2.Zero);
            front.Interactable = false;
            game.TapAt(Vector2.Zero);
            front.Node.SetActive(false);
            Gui.InputBlocked = true;
            game.TapAt(Vector2.Zero);
            Gui.InputBlocked = false;
            game.Drag(Vector2.Zero, new Vector2(200, 0));
            game.TapAt(Vector2.Zero);
            // Only two of the five gestures count. The disabled Front takes the second tap without
            // passing it to Back, blocked input drops the third, and the drag leaves Back before
            // letting go. The last tap shows that Back does work.
            Assert.Equal(["Front", "Back"], clicks);

            void Note(Node button) => clicks.Add(button.Name);
        });

    [Fact]
    public void The_second_click_of_a_double_click_that_paid_reaches_nothing_there_and_then_only() =>
        Stage.Run(game =>
        {
            int paid = 0;
            Node button = Button("Buy", null, _ => Pay()).Keyed(Key.Enter).Width(200);
            Stage.Show(button);
            // Still on the button, which reaches 100 to either side, but away from the first tap.
            Vector2 elsewhere = new(60, 0);
            (Action Step, int Paid)[] steps =
            [
                (() => game.TapAt(Vector2.Zero), 1),
                (() => game.TapAt(Vector2.Zero), 1),
                (() => game.TapAt(elsewhere), 2),
                (() => game.Press(Key.Enter), 3),
                (() => button.Require<Button>().Click(), 4),
                (() => game.TapAt(elsewhere), 4),
                (() => game.Wait(0.5f), 4),
                (() => game.TapAt(elsewhere), 5),
            ];
            // The totals are running ones. The repeat tap at one spot adds nothing, while a tap
            // elsewhere, a key and a click from code each add one. A tap is then ignored again,
            // until half a second has passed.
            foreach (var (step, total) in steps)
            {
                step();
                Assert.Equal(total, paid);
            }

            void Pay()
            {
                paid++;
                Gui.CountClickOnce();
            }
        });

    [Fact]
    public void A_key_presses_its_button_only_while_a_click_could_and_always_lets_go() =>
        Stage.Run(game =>
        {
            List<string> heard = [];
            Node cover = Dimmer("Cover");
            Stage.Show(
                IconButton("Brake", Icons.Brake, _ => heard.Add("click")).Keyed(Key.S).As(out Button brake),
                cover
            );
            brake.Pressed += () => heard.Add("down");
            brake.Released += () => heard.Add("up");
            // The cover lies over the button, so this press leaves no entry; the same press
            // without the cover gives down, up and click.
            game.Press(Key.S);
            cover.SetActive(false);
            game.Press(Key.S);
            // Pressed but not let go, so the key is still down when the button is hidden and shown
            // again below.
            InputFeed.Press(Key.S);
            game.Frame();
            // Hiding a held button has to send "up" without a click, or whatever it controls would
            // stay pressed.
            brake.Node.SetActive(false);
            brake.TakesHeldKeys = true;
            game.Frame();
            // With TakesHeldKeys set, a key that is already down presses the button as it
            // reappears, which gives the last "down".
            brake.Node.SetActive(true);
            game.Frame();
            Assert.Equal(["down", "up", "click", "down", "up", "down"], heard);
        });

    [Fact]
    public void Tabs_and_sliders_report_real_changes_at_once() =>
        Stage.Run(game =>
        {
            List<string> heard = [];
            Stage.Show(
                Tabs("Tabs", Tab("A", null, Note).As(out Toggle first), Tab("B", null, Note)).At(Anchor.Top),
                Slider("Slider", value => heard.Add($"{value * 100:0}"), width: 216).As(out Slider slider)
            );
            first.IsOn = true;
            first.IsOn = true;
            game.Tap("B");
            game.Tap("B");
            // The slider holds this to 1 and reports 100. Setting 1 afterwards changes nothing, so
            // nothing is reported.
            slider.Value = 7;
            slider.Value = 1;
            game.TapAt(new Vector2(-50, 0));
            // Repeating a state is silent, and choosing B first switches A off. The tap at -50
            // gives 25, which fits a travel of 200 within the width of 216: (100 - 50) / 200.
            Assert.Equal(["A True", "A False", "B True", "100", "25"], heard);

            void Note(Toggle tab) => heard.Add($"{tab.Name} {tab.IsOn}");
        });

    [Fact]
    public void A_field_is_edited_at_its_caret_and_keeps_keys_from_buttons() =>
        Stage.Run(game =>
        {
            Stage.Show(
                Field("Name", null, maxLength: 6).As(out TextField field),
                IconButton("Go", Icons.Car, _ => Assert.Fail("clicked")).Keyed(Key.Left).At(Anchor.Top)
            );
            // Nothing has focus yet, so this text must not turn up in the field.
            game.Type("lost");
            game.Tap("Name");
            game.Type("ab😀");
            game.Press(Key.Backspace);
            game.Press(Key.Left);
            // Backspace removed the whole emoji, though it is two chars, and Left put the caret
            // between a and b. With two letters kept and a limit of 6, only 1234 fits. Left must
            // also not press the Go button, whose click fails the test.
            game.Type("1234567");
            Assert.Equal("a1234b", field.Text);
            Assert.Contains("a1234b", Screen.Texts);
        });

    [Fact]
    public void A_long_list_scrolls_by_drag_and_wheel_with_a_few_rows_and_no_stray_click() =>
        Stage.Run(game =>
        {
            List<string> clicks = [];
            Stage.Show(LongList("List", rowHeight: 50, gap: 0, MakeRow).Size(300, 200).As(out RecyclingList list));
            list.RowShown += (row, index) => row.SetText("Text", $"{index}");
            // Row 500 at a height of 50 puts the offset at 25,000. The drag adds 160, so an offset
            // beyond 25,200 can only come from coasting.
            list.Refill(1000, first: 500);
            game.Drag(new Vector2(0, -80), new Vector2(0, 80));
            game.Wait(3);
            Assert.True(list.Offset.Y > 25_200, "a flick coasts");

            // Far more than is left to scroll, so the list has to stop at its end, where the
            // 200-high view shows the last four rows.
            InputFeed.TurnWheel(-1000);
            game.Wait(2);
            Assert.Equal(["996", "997", "998", "999"], Screen.Texts.Order());
            // Rows are reused: a thousand entries need no more than the visible four and one
            // spare.
            Assert.InRange(list.Content.Node.Children.Count, 4, 5);
            game.TapAt(new Vector2(0, -80));
            // The view ends at -100, so the tap lands in the last row. The drag began on a row as
            // well, but must not count as a click.
            Assert.Equal(["999"], clicks);

            Node MakeRow() => ListRow("Row", Figure("Text")).OnClick(row => clicks.Add(row.Child<Label>("Text").Text));
        });

    [Fact]
    public void What_is_scrolled_out_of_a_list_cannot_be_clicked() =>
        Isolated.Run(() =>
        {
            Stage.Show(
                List(
                        "List",
                        gap: 0,
                        Enumerable.Range(0, 5).Select(i => IconButton($"Row{i}", Icons.Car, null, height: 100))
                    )
                    .Size(200, 200)
            );
            Assert.Equal(["Row0", "Row1"], Gui.Tappable().Select(node => node.Name));
            // Row2 would lie here, between -100 and -200, but the view ends at -100.
            Assert.Null(Gui.HitTest(new Vector2(0, -150)));
        });
}
