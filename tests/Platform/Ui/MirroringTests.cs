/*
 * Checks that Gui.RightToLeft turns anchors, margins, rows, grids, sliders, lists and arrow icons
 * round, and that a node can be exempted from it. The switch is static, so each test sets it
 * inside the Isolated.Run or Stage.Run that wraps it, hands its nodes to Stage.Show, and then
 * reads the resulting centres, vertices or events. The expected numbers put the origin in the
 * middle of the screen, with y upwards and the edges at 640 to the side and 360 above. A Position
 * that code assigns stays as written, and only the centre worked out from it changes sides.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Platform;

/// <summary>A language written from right to left lays the whole interface out the other way round.</summary>
public class MirroringTests
{
    /// <summary>
    /// The corner starts 10 in from -640 and is 100 wide, so its centre is at -640 + 10 + 50 =
    /// -580, and its height gives 360 - 20 - 20 = 320. Mirroring negates x alone.
    /// </summary>
    [Theory]
    [InlineData(false, -580, 320)]
    [InlineData(true, 580, 320)]
    public void A_corner_a_margin_and_an_animation_go_to_the_other_side(bool mirrored, float x, float y) =>
        Isolated.Run(() =>
        {
            Gui.RightToLeft = mirrored;
            Node corner = Group("Corner").Size(100, 40).At(Anchor.TopLeft, 10, -20);
            Node margins = Group("Margins").Fill(new Insets(100, 0, 20, 0));
            Node sliding = Group("Sliding").Size(10).Change<Box>(box => box.Shift = new Vector2(-50, 0));
            Stage.Show(corner, margins, sliding);
            Near.Equal(new Vector3(x, y, 0), corner.Box.Center);
            // Insets of 100 and 20 push the centre by (100 - 20) / 2 = 40 away from the larger
            // one.
            Assert.Equal(mirrored ? -40 : 40, margins.Box.Center.X, 0.01f);
            Assert.Equal(mirrored ? 50 : -50, sliding.Box.Center.X, 0.01f);
            Assert.Equal(new Vector2(10, -20), corner.Box.Position);
        });

    [Fact]
    public void Rows_and_grids_run_from_the_right_and_text_starts_there() =>
        Isolated.Run(() =>
        {
            Gui.RightToLeft = true;
            // The children and the gap take 50 + 10 + 30 = 90, centred in the row, so they start
            // at 45 on the right: the centres are 45 - 25 = 20 and 45 - 50 - 10 - 15 = -30.
            Node row = Row("Row", gap: 10, Space(50).As(out Node first), Space(30).As(out Node second)).Width(300);
            Node grid = Grid("Grid", columns: 2, new Vector2(40, 20), gap: 0)
                .Holding(Enumerable.Range(0, 3).Select(i => Group($"Cell{i}")))
                .At(Anchor.Bottom);
            // With the 30 of padding on the right, the room left runs from -50 to 20, and its
            // middle is -15.
            Node padded = Row("Padded", gap: 0, Space(20).As(out Node inside)).Pad(new Insets(30, 0, 0, 0)).Width(100);
            Stage.Show(row, grid, padded.At(Anchor.Top));

            // Centred in the row, with the first child where the row starts.
            Assert.Equal(20, first.Box.Center.X, 0.01f);
            Assert.Equal(-30, second.Box.Center.X, 0.01f);
            Assert.Equal(
                [20, -20, 20],
                Enumerable.Range(0, 3).Select(i => grid.Child<Box>($"Cell{i}").Center.X).ToArray()
            );
            // The third cell wraps to a second line, which still lies below the first: only the
            // columns are turned round.
            Assert.True(grid.Child<Box>("Cell2").Center.Y < grid.Child<Box>("Cell0").Center.Y);
            // The padding at the left of the row goes to its right.
            Assert.Equal(-15, inside.Box.Center.X, 0.01f);
        });

    [Fact]
    public void What_keeps_its_sides_stays_with_all_in_it_and_lays_out_inside_a_mirrored_row() =>
        Isolated.Run(() =>
        {
            Gui.RightToLeft = true;
            // KeepsSides covers the node's own anchor and its child's too, so both stay at the
            // left edge.
            Node kept = Group("Kept", Group("Inner").Size(10).At(Anchor.Left).As(out Node inner))
                .Size(200, 40)
                .At(Anchor.Left, 5)
                .KeepsSides();
            // The two children are 70 wide together and start at 35 on the right: the space of 50
            // covers 35 to -15 and the pair -15 to -35. Inside the pair the first child is still
            // the left one, so it is centred at -35 + 5 = -30.
            Node row = Row("Row", gap: 0, Space(50), Row("Pair", 0, Space(10).As(out Node a), Space(10)).KeepsSides())
                .Width(200)
                .At(Anchor.Top);
            Stage.Show(kept, row);
            Assert.Equal(-640 + 5 + 100, kept.Box.Center.X, 0.01f);
            Assert.Equal(-640 + 5 + 5, inner.Box.Center.X, 0.01f);
            Assert.False(kept.Box.Mirrored);

            // The pair takes the row's first place from the right, and keeps its own order inside it.
            Assert.Equal(10, row.Child<Box>("Space").Center.X, 0.01f);
            Assert.Equal(-30, a.Box.Center.X, 0.01f);
        });

    [Fact]
    public void Turning_round_at_run_time_keeps_what_code_placed_and_comes_back_exactly() =>
        Isolated.Run(() =>
        {
            Node corner = Group("Corner").Size(100, 40).At(Anchor.TopLeft, 10, -20);
            Node moved = Group("Moved").Size(20).At(Anchor.Right);
            Stage.Show(corner, moved);
            // Set after the node is shown, so the turn has to work from this value and not from
            // the one that At gave.
            moved.Box.Position = new Vector2(-30, 5);
            Vector3 leftToRight = moved.Box.Center;

            Gui.RightToLeft = true;
            // A frame runs between the switch and the reading, so that the centres compared are
            // those of the new direction.
            Frames.Run();
            Near.Equal(new Vector3(580, 320, 0), corner.Box.Center);
            Near.Equal(leftToRight * new Vector3(-1, 1, 1), moved.Box.Center);
            Assert.Equal(new Vector2(-30, 5), moved.Box.Position);

            Gui.RightToLeft = false;
            Frames.Run();
            Near.Equal(new Vector3(-580, 320, 0), corner.Box.Center);
            Near.Equal(leftToRight, moved.Box.Center);
        });

    [Fact]
    public void The_pointer_finds_buttons_where_they_are_drawn_and_sliders_fill_from_the_right() =>
        Stage.Run(game =>
        {
            Gui.RightToLeft = true;
            List<string> heard = [];
            Stage.Show(
                IconButton("Start", Icons.Car, button => heard.Add(button.Name), 40).At(Anchor.Left, 20),
                Slider("Slider", value => heard.Add($"{value * 100:0}"), width: 216).As(out Slider slider)
            );
            // Unmirrored, the button would be centred at -640 + 20 + 20 = -600, so the first tap
            // must reach nothing and the second must reach the button. The slider's 75 at -50 fits
            // a travel of 200 counted from 100 on the right: (100 + 50) / 200.
            game.TapAt(new Vector2(-600, 0));
            game.TapAt(new Vector2(600, 0));
            game.TapAt(new Vector2(-50, 0));
            Assert.Equal(["Start", "75"], heard);

            // At 75 the handle is a quarter of the way along from the left of the screen.
            Box handle = slider.Handle ?? throw new InvalidOperationException();
            Assert.Equal(-50, handle.Center.X, 0.5f);
        });

    [Fact]
    public void A_sideways_list_starts_at_the_right_and_follows_the_finger() =>
        Stage.Run(game =>
        {
            Gui.RightToLeft = true;
            Node list = Carousel("List", 0, Enumerable.Range(0, 10).Select(i => Group($"Item{i}").Size(100)))
                .Size(400, 100);
            Stage.Show(list);
            ScrollView view = list.Require<ScrollView>();
            Box first = view.Content.Node.Child<Box>("Item0");
            // The view covers -200 to 200, so an item 100 wide at its right end is centred near
            // 150.
            Assert.InRange(first.Center.X, 100, 200);

            // Dragging to the right brings in what lies to the left, which is further along.
            game.Drag(new Vector2(100, 0), new Vector2(-100, 0));
            game.Wait(1);
            // Nothing comes before the first item, so a pull to the left leaves the offset at 0
            // once the list has settled.
            Assert.Equal(0, view.Offset.X, 0.5f);
            game.Drag(new Vector2(-100, 0), new Vector2(100, 0));
            game.Wait(1);
            // The offset grows towards later items although they lie to the left, and the first
            // item leaves past the right edge at 200.
            Assert.True(view.Offset.X > 150, $"the offset is {view.Offset.X}");
            Assert.True(first.Center.X > 250, $"the first item is at {first.Center.X}");
        });

    [Theory]
    [InlineData("Back", false, false)]
    [InlineData("Back", true, true)]
    [InlineData("Skip", true, true)]
    [InlineData("Close", true, false)]
    [InlineData("KeptBack", true, false)]
    public void An_arrow_that_points_along_the_line_turns_round_with_it(string icon, bool mirrored, bool flipped) =>
        Isolated.Run(() =>
        {
            Gui.RightToLeft = mirrored;
            Node shown = icon switch
            {
                "Back" => Icon("Icon", Icons.Back, 48),
                "Skip" => Icon("Icon", Icons.Skip, 48),
                "Close" => Icon("Icon", Icons.Close, 48),
                _ => Icon("Icon", Icons.Back, 48).KeepsSides(),
            };
            Stage.Show(shown);
            var frame = new UiFrame();
            Gui.Draw(frame);

            // The picture's left edge is where its u is smallest, unless it is shown back to front.
            ReadOnlySpan<UiVertex> corners = frame.Vertices;
            UiVertex left = corners[0],
                right = corners[0];
            // Searching for the outermost corners keeps the check free of the order in which the
            // vertices are drawn.
            foreach (UiVertex corner in corners)
            {
                if (corner.Position.X < left.Position.X)
                    left = corner;
                if (corner.Position.X > right.Position.X)
                    right = corner;
            }
            Assert.Equal(flipped, left.Uv.X > right.Uv.X);
        });

    /// <summary>
    /// KeepsPlace exempts the card but not its content: the inner box goes to the card's right end,
    /// centred 5 + 200 - 5 = 200 from the left of the screen.
    /// </summary>
    [Fact]
    public void A_box_that_keeps_its_place_stays_and_mirrors_what_is_in_it() =>
        Isolated.Run(() =>
        {
            Gui.RightToLeft = true;
            Node card = Group("Card", Group("Inner").Size(10).At(Anchor.Left).As(out Node inner))
                .Size(200, 40)
                .At(Anchor.Left, 5)
                .KeepsPlace();
            Stage.Show(card);
            float left = -Gui.ReferenceSize.X / 2;
            Assert.Equal(left + 105, card.Box.Center.X, 0.01f);
            Assert.Equal(left + 200, inner.Box.Center.X, 0.01f);
            Assert.Equal(new Vector2(5, 0), card.Box.Position);
        });
}
