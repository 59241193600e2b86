/*
 * Builds small node trees in code, shows them on a stage and checks how the components attached to
 * them react to input and to passing time. Each test wires a component's fields and events before
 * it shows the node, because several components act the moment they appear. Pointer input, taps
 * and waits then drive the stage, and the checks read colours, sizes, texts and positions back
 * from the nodes. The leaderboard test alone runs inside a veteran's game instead of a bare stage.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Core;

public class WidgetTests
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void A_decorated_button_recolours_its_parts_and_still_reports_its_click() =>
        Stage.Run(game =>
        {
            // Holds objects so that the text of the button's own callback and the number from the
            // cell land in one list, which also fixes their order.
            List<object> heard = [];
            var (decoration, cell) = (
                new ButtonEx { useStateTxt = true },
                new UIButton { bindData = { intValue = 7 } }
            );
            Node node = Button("Btn", "common.ok", _ => heard.Add("click"), Icons.Tick).With(decoration).With(cell);
            var (text, icon) = (node.Child<Label>("Text"), node.Child<Image>("Icon"));
            decoration.btn = node.Require<Button>();
            // The first colour is for the button at rest, the second for while it is held. For the
            // images on the next line the second shows once the button is not interactable.
            decoration.stateTxts = [new(text, Blue, Red)];
            decoration.interactableImgs = [new(icon, Blue, Red)];
            cell.onClick += clicked => heard.Add(clicked.bindData.intValue);
            Stage.Show(node);

            // Press and release are fed separately, not as one tap, so that the colour can be read
            // while the button is still held.
            InputFeed.MovePointer(Gui.ToWindow(Vector2.Zero));
            InputFeed.PressPointer();
            game.Wait(0.1f);
            Assert.Equal(Red, text.Color);
            InputFeed.ReleasePointer();
            game.Wait(0.1f);
            Assert.Equal(Blue, text.Color);
            Assert.Equal(["click", 7], heard);

            decoration.btn.Interactable = false;
            decoration.updateBtnInteractiveState();
            Assert.Equal(Red, icon.Color);
        });

    [Fact]
    public void A_decorated_toggle_shows_its_state_from_the_start_and_a_clone_only_its_own() =>
        Stage.Run(game =>
        {
            Node node = Card("Card", Figure("Text").As(out Label text), Group("Mark").As(out Node mark))
                .Selectable(null);
            // The colours are given as on, then off, but the sizes as off, then on: the unticked
            // card must show Blue at a width of 100, the ticked one Red at 200.
            node.Add(
                new ToggleEx
                {
                    toggle = node.Require<Toggle>(),
                    useStateObj = true,
                    useStateTxt = true,
                    useChangeToggleSize = true,
                    stateObjs = [new(mark)],
                    stateTxts = [new(text, Red, Blue)],
                    sizeInfo = new(node.Box, new Vector2(100), new Vector2(200)),
                }
            );
            Stage.Show(node);
            Assert.Equal((false, Blue, 100f), Look(node));

            // The clone needs its own name so that the tap finds it and not the first card. If its
            // component still pointed at the first card's mark, label or box, the tap would change
            // that card, and the last check would fail.
            Node clone = node.Clone(node.Parent);
            clone.Name = "Clone";
            game.Tap("Clone");
            Assert.Equal((true, Red, 200f), Look(clone));
            Assert.Equal((false, Blue, 100f), Look(node));

            static (bool, Color, float) Look(Node card) =>
                (card.Child("Mark").IsActive, card.Child<Label>("Text").Color, card.Box.Width);
        });

    [Fact]
    public void What_a_panel_carries_acts_as_it_appears_even_before_the_game_has_started() =>
        Stage.Run(game =>
        {
            Node background = Group("Background").Hidden();
            var (fade, font) = (new UIFadeImage(), new ChangeFont { newFont = FontFace.Regular });
            font.changeFontRoot = Block("Panel", Red)
                .With(Title("A"), Group("Inner", Heading("B").As(out Label inner)))
                .With(fade)
                .With(font)
                .With(new ShowUIBg { bg = background })
                .With(new Statistics_Show());
            // The root font.changeFontRoot is the panel itself, so its two labels, "A" and the
            // nested "B", give the count of 2 below.
            Stage.Show(background, font.changeFontRoot);
            Image block = fade.Node.Require<Image>();
            Assert.True(background.IsActive);
            // Right after showing, the fade has begun but is far from done. A second later the
            // image is opaque and the fade has switched itself off.
            Assert.InRange(block.Alpha, 0.1f, 0.5f);
            Assert.Equal((2, FontFace.Regular), (font.cout, inner.Face));

            game.Wait(1);
            Assert.Equal((1, false), (block.Alpha, fade.Enabled));
            fade.Node.SetActive(false);
            Assert.False(background.IsActive);
        });

    [Fact]
    public void A_comment_boards_line_ends_on_its_point_of_the_scene() =>
        Stage.Run(game =>
        {
            // The board's end point lies in the scene, so a camera tagged as the main one is there
            // to project it. The point at (0, 0, 10) is straight ahead and falls on the middle of
            // the screen, which moves the line's end from (50, 50) to zero.
            Scene.Spawn("Camera").Add<Camera>().Node.Tag = "MainCamera";
            var board = new UICommentBoard { worldEndpoint = Scene.Spawn("Point") };
            board.worldEndpoint.Position = new Vector3(0, 0, 10);
            board.lineStart = Group("Start").Size(0).At(Anchor.Center, -300, 400);
            board.lineEnd = Group("End").Size(0).At(Anchor.Center, 50, 50);
            board.lineRenderer = Block("Line", Red).Size(1, 2).Box;
            Stage.Show(Group("Board", board.lineStart, board.lineEnd, board.lineRenderer.Node).With(board));
            game.Wait(0.1f);

            Near.Equal(Vector3.Zero, board.lineEnd.Position, tolerance: 0.1f);
            // The line runs from (-300, 400) to (0, 0): its middle is (-150, 200) and its length
            // the root of 300² + 400², which is 500.
            Near.Equal(new Vector3(-150, 200, 0), board.lineRenderer.Center, tolerance: 0.1f);
            Assert.Equal(500, board.lineRenderer.Width, tolerance: 0.1f);
        });

    [Fact]
    public void A_drag_area_reports_the_whole_way_between_its_start_and_its_end() =>
        Stage.Run(game =>
        {
            var (area, way, steps) = (new DragArea(), Vector2.Zero, "");
            area.Started += () => steps += "start ";
            // Summing the deltas shows up any stretch of the drag that goes unreported, since the
            // total would then miss (200, -100).
            area.Dragged += delta => way += delta;
            area.Ended += () => steps += "end";
            Stage.Show(Group("Area").Solid().With(area));
            game.Drag(Vector2.Zero, new Vector2(200, -100));

            Assert.Equal("start end", steps);
            Near.Equal(new Vector3(200, -100, 0), new Vector3(way, 0), tolerance: 0.1f);
        });

    [Fact]
    public void The_leaderboards_rows_leave_out_the_players_own_entry() =>
        Play.Veteran(game =>
        {
            // The first row is the player's own entry, which must not come up among the list's
            // rows. The others cover two conversions: "01" is shown as "1", and the unknown
            // country "??" falls back to the global flag.
            var dialog = new RankDlg
            {
                rankInfo = new[,]
                {
                    { "9", "Me", "01:09:00", "Wren", "GB" },
                    { "01", "Ada", "01:01:00", "Skarn", "DE" },
                    { "2", "Bo", "01:02:00", "Nyxel", "??" },
                },
            };
            Stage.Show(dialog.Node);
            dialog.show();
            game.Wait(0.5f);

            var rows = dialog.Node.GetAllInChildren<RankItemScrollCallBack>().Select(row => row.Node).ToList();
            Assert.Equal(
                ["1 Ada Skarn 01:01:00", "2 Bo Nyxel 01:02:00"],
                rows.Select(row => string.Join(' ', row.GetAllInChildren<Label>().Select(label => label.Text)))
            );
            Assert.Same(XGlobal.instance.globalCountry, rows[1].Child<Image>("Country").Sprite);
        });
}
