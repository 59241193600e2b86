/*
 * Lays out rows, columns, grids, lists and text, and checks the resulting boxes and the texts on
 * screen. The origin is the middle of the window, with y pointing up. Many tests change a node and
 * read its Box at once, with no frame between, so the box has to reflect the change by itself.
 * Tests that need terms write small language files to a temporary folder and load them before they
 * show anything.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Platform;

public class LayoutTests
{
    /// <summary>
    /// The expected values are half the window in layout units. Both 4:3 windows give 544 by 408
    /// whatever their pixel count, while the widest keeps the usual height of 720 and gains width
    /// only.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 640, 360)]
    [InlineData(1024, 768, 544, 408)]
    [InlineData(960, 720, 544, 408)]
    [InlineData(2520, 1080, 840, 360)]
    public void A_corner_stays_in_its_corner_in_any_window(int width, int height, float right, float top) =>
        Isolated.Run(() =>
        {
            Node corner = Group("Corner").Size(100, 40).At(Anchor.TopRight, -10, -20);
            Stage.Show(corner);
            Display.Resize(width, height);
            // The box is 100 by 40 and sits 10 in and 20 down from the corner, so its centre is 10
            // + 50 from the right and 20 + 20 from the top.
            Near.Equal(new Vector3(right - 60, top - 40, 0), corner.Box.Center);
        });

    [Fact]
    public void A_row_shares_out_its_room_and_closes_up_over_hidden_children() =>
        Isolated.Run(() =>
        {
            Node row = Row("Row", gap: 10, Space(50).As(out Node first), Spacer().As(out Node rest), Space(30))
                .Width(300);
            Stage.Show(row);
            // The spacer gets what is left: 300 - 50 - 30 - 2 * 10 = 200.
            Assert.Equal(200, rest.Box.Width);
            first.SetActive(false);
            // The hidden child gives up its gap as well as its width: 300 - 30 - 10 = 260. The
            // spacer now starts at the row's left edge, -150.
            Assert.Equal(260, rest.Box.Width);
            Assert.Equal(-150, rest.Box.Bounds.Min.X);
        });

    /// <summary>
    /// Cells are (300 - 10) / 2 = 145 wide. Four items make two rows of (392 - 10) / 2 = 191.
    /// Twenty make ten rows, which would get only 30.2 each, so they stay at the least height of 50
    /// and need 10 * 50 + 9 * 10 = 590, which is 198 more than the view.
    /// </summary>
    [Theory]
    [InlineData(4, 145, 191, 0)]
    [InlineData(20, 145, 50, 198)]
    public void A_stretching_grid_fills_its_list_and_scrolls_only_when_its_cells_are_at_their_least(
        int items,
        float width,
        float height,
        float scroll
    ) =>
        Isolated.Run(() =>
        {
            // 300 by 392 inside the list's margins: two columns, and rows 10 apart.
            Node grid = Grid("Grid", columns: 2, new Vector2(100, 50), gap: 10).Stretching();
            grid.Holding(Enumerable.Range(0, items).Select(i => Group($"Cell{i}")));
            Node list = List("List", 0, grid).FillingView().Size(320, 400);
            Stage.Show(list);
            Box first = grid.Child<Box>("Cell0");
            Assert.Equal(new Vector2(width, height), first.Size);
            Assert.Equal(scroll, list.Require<ScrollView>().Range.Y, 0.01f);
            // The list's corner is at (-160, 200), and its margins are 10 at the side and 4 at the
            // top.
            Near.Equal(new Vector3(-160 + 10 + width / 2, 200 - 4 - height / 2, 0), first.Center);
        });

    [Fact]
    public void A_node_moved_to_another_parent_keeps_its_place_only_when_asked() =>
        Isolated.Run(() =>
        {
            Node kept = Group("Kept").Size(10).At(Anchor.Left, 5);
            Node anchored = Group("Anchored").Size(10).At(Anchor.Left, 5);
            Node to = Group("To").Size(100).At(Anchor.Top);
            Stage.Show(kept, anchored, to);
            kept.SetParent(to, keepWorldPose: true);
            anchored.SetParent(to);
            // The centre stays where it was under the old parent: -640 + 5 + 5.
            Near.Equal(new Vector3(-630, 0, 0), kept.Box.Center);
            // The anchor now applies to the new parent, whose left edge is at -50 and whose centre
            // is 310 up: -50 + 5 + 5 = -40.
            Near.Equal(new Vector3(-40, 310, 0), anchored.Box.Center);
        });

    /// <summary>
    /// Each case is one kind of change. It is applied to a screen already laid out and to a fresh
    /// one before its first showing, and both must end up alike. A change that fails to trigger a
    /// new layout would leave the first screen with old positions.
    /// </summary>
    [Theory]
    [InlineData("text")]
    [InlineData("term")]
    [InlineData("font size")]
    [InlineData("language")]
    [InlineData("anchor")]
    [InlineData("hidden")]
    [InlineData("right to left")]
    [InlineData("window")]
    [InlineData("child")]
    [InlineData("order")]
    [InlineData("moved")]
    public void A_change_to_a_screen_that_was_laid_out_shows_as_on_a_screen_made_with_it(string change) =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            Write("English/race.json", """{ "lap": "Lap", "best": "Best lap" }""");
            Write("German/race.json", """{ "lap": "Runde", "best": "Beste Runde" }""");
            Localization.AddLanguages(folder.Path);

            // Laid out over frames in which nothing changes, which it need not be again, and then changed.
            Node changed = Readout();
            Stage.Show(changed);
            // Lets the layout settle, so that the change below has to make it stale again.
            Frames.Run();
            Apply(changed);
            Frames.Run();
            // Taken as strings, because the nodes are destroyed before the comparison.
            string[] shown = Seen(changed);
            changed.Root.Destroy();
            Frames.Run();

            Node made = Readout();
            // Language, direction and window size are global and still in force from the first
            // call, so this screen is also built under them.
            Apply(made);
            Stage.Show(made);
            Assert.Equal(Seen(made), shown);

            static Node Readout() =>
                Column(
                        "Readout",
                        4,
                        Row(
                            "Line",
                            8,
                            Figure("Lap", 28).Change<Label>(label => label.Term = "lap"),
                            Figure("Count", 28).Literal("3"),
                            Space(20)
                        ),
                        Space(40)
                    )
                    .At(Anchor.TopLeft, 10, -10);

            void Apply(Node readout)
            {
                Label count = readout.Child<Label>("Line/Count");
                // The names match the InlineData above. One missing here would change nothing on
                // either screen, and the test would pass without testing anything.
                switch (change)
                {
                    case "text":
                        count.Text = "3/12";
                        break;
                    case "term":
                        readout.Child<Label>("Line/Lap").Term = "best";
                        break;
                    case "font size":
                        count.FontSize = 40;
                        break;
                    case "language":
                        Localization.Language = "German";
                        break;
                    case "anchor":
                        readout.At(Anchor.BottomRight, -10, 10);
                        break;
                    case "hidden":
                        count.Node.SetActive(false);
                        break;
                    case "right to left":
                        Gui.RightToLeft = true;
                        break;
                    case "window":
                        Display.Resize(1024, 768);
                        break;
                    case "child":
                        readout.Child("Line").AddChild(Figure("Best", 28).Literal("1:02.4"));
                        break;
                    case "order":
                        // Puts the count ahead of the lap label within the line.
                        count.Node.SiblingIndex = 0;
                        break;
                    case "moved":
                        count.Node.SetParent(readout);
                        break;
                }
            }

            // Where each box is and what it shows, as the last frame left it.
            static string[] Seen(Node readout) =>
                [
                    .. readout
                        .GetAllInChildren<Box>()
                        .Where(box => box.Node.IsLive)
                        .Select(box => $"{box.Node.Path} {box.Node.Position} {box.Rect} {box.Node.Get<Label>()?.Text}"),
                ];

            void Write(string name, string json)
            {
                var file = new FileInfo(Path.Combine(folder.Path, name));
                file.Directory?.Create();
                File.WriteAllText(file.FullName, json);
            }
        });

    [Fact]
    public void Slashes_in_a_name_make_a_path_that_siblings_share() =>
        Isolated.Run(() =>
        {
            Node column = Column("Top", gap: 0, Figure("Icon/Price"), Figure("Icon/Unit"));
            // Single fails if each name made an Icon of its own; both figures have to hang under
            // the same one.
            Assert.Equal(["Price", "Unit"], Assert.Single(column.Children).Children.Select(child => child.Name));
        });

    [Fact]
    public void Long_text_wraps_or_shrinks_to_stay_in_its_box() =>
        Isolated.Run(() =>
        {
            const string Sentence = "Overtake three rivals without touching the barrier";
            Node wrapped = Body("Wrapped").Literal(Sentence);
            Node button = Button("Button", null, null).Width(300);
            button.SetText("Text", Sentence);
            Stage.Show(Column("Column", gap: 0, wrapped).Width(200), button);
            // Body text keeps its size of 19 and breaks into several lines, so it grows in height
            // and not in width.
            Assert.InRange(wrapped.Box.Width, 100, 200);
            Assert.InRange(wrapped.Box.Height, 60, 100);
            Assert.Equal(19, wrapped.Require<Label>().FittedSize);
            Assert.InRange(button.Child("Text").Box.Width, 200, 252.01f);
            // The button's text shrinks instead. It may use about 252 of the button's 300, and the
            // extra hundredth allows for rounding.
            Assert.InRange(button.Child<Label>("Text").FittedSize, 8, 15);
        });

    [Fact]
    public void A_changing_number_is_drawn_without_allocating_or_painting() =>
        Isolated.Run(() =>
        {
            Stage.Show(Panel("Panel", Figure("Speed", 64).As(out Label speed)));
            var frame = new UiFrame();
            // The first run is a warm-up: it paints the digits and makes the allocations that are
            // needed once.
            CountUp();
            AtlasPage page = frame.Batches[0].Page ?? throw new InvalidOperationException();
            Assert.NotNull(page.TakePainted());
            // Empties the list of painted areas, so that anything found after the second run was
            // painted by that run.
            while (page.TakePainted() is not null) { }

            long before = GC.GetAllocatedBytesForCurrentThread();
            CountUp();
            // The counter covers this thread only, so work on other threads cannot disturb the
            // result.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
            Assert.Null(page.TakePainted());

            void CountUp()
            {
                // Goes through all ten digits and numbers of one, two and three figures, which
                // also changes the label's width.
                for (int kph = 0; kph < 300; kph++)
                {
                    speed.Show(kph);
                    Gui.Draw(frame);
                }
            }
        });

    [Fact]
    public void Labels_follow_the_language_and_fall_back_to_English() =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            Write("English/a.json", """{ "coins": "{num} coins" }""");
            // English is spread over two files, which have to be merged. German has no "race", so
            // that label must fall back.
            Write("English/b.json", """{ "race": "Race" }""");
            Write("German/all.json", """{ "coins": "{num} Münzen" }""");
            Localization.AddLanguages(folder.Path);
            Stage.Show(Body("Coins").As(out Label coins), Body("Race", "race"));
            coins.SetTerm("coins", ("num", 5));
            Assert.Equal(["5 coins", "Race"], Screen.Texts);
            Localization.Language = "German";
            // The label fills in the 5 again by itself in the new language, without another
            // SetTerm.
            Assert.Equal(["5 Münzen", "Race"], Screen.Texts);

            void Write(string name, string json)
            {
                var file = new FileInfo(Path.Combine(folder.Path, name));
                file.Directory?.Create();
                File.WriteAllText(file.FullName, json);
            }
        });

    [Fact]
    public void A_sharp_s_is_two_letters_in_capitals() =>
        Isolated.Run(() =>
        {
            Node written = Heading("Written").Literal("Straße");
            Node capitals = Heading("Capitals").Literal("STRASSE");
            Stage.Show(Row("Row", 0, written, capitals));
            // Two headings with no width would be equal too, so the width is checked first.
            Assert.NotEqual(0, capitals.Box.Width);
            // The heading shows ß as SS, so both texts consist of the same letters and take the
            // same room.
            Assert.Equal(capitals.Box.Width, written.Box.Width);
        });

    /// <summary>
    /// The exception has to reach the caller through Isolated.Run, and its message must hold the
    /// key, so that a misspelt term can be found.
    /// </summary>
    [Fact]
    public void A_missing_term_is_reported_by_name_without_being_drawn() =>
        Assert.Contains(
            "no.such.term",
            Assert.ThrowsAny<Exception>(() => Isolated.Run(() => Stage.Show(Body("Text", "no.such.term")))).Message
        );
}
