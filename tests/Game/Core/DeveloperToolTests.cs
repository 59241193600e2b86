/*
 * Runs the developers' tools on a bare stage: the log console, a Tower of Hanoi, the frame rate
 * display, and small testers for dialogs, lists, camera paths and rendering. Each test adds the
 * tool to the scene, lets frames pass, and reads the result from the screen, the log or the tool's
 * state. Listeners and inputs have to be in place before the tool runs, since what it reports
 * earlier would be missed.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Tests.Core;

public class DeveloperToolTests
{
    [Fact]
    public void The_console_files_every_line_and_shows_the_last_ones_but_no_warning() =>
        Stage.Run(game =>
        {
            Scene.Spawn("Console").Add<ULog>();
            game.Frame();
            for (int i = 0; i < 30; i++)
                Log.Error($"error {i}");
            Log.Warning("careful");
            game.Frame();

            string[] filed = File.ReadAllLines(Path.Combine(DataFolder.Root, "VessaLog.txt"));
            // All 30 errors and the warning are in the file, one line for each, although the
            // console shows fewer.
            Assert.Equal(31, filed.Length);
            Assert.EndsWith("   Warning : careful", filed[^1]);
            // Two entries for each error fit these numbers: errors 17 to 29 are 13, which makes 26
            // entries.
            Assert.Equal((26, "error 17"), (ULog.Lines.Count, ULog.Lines.First()));
            Assert.DoesNotContain("careful", ULog.Lines);
        });

    [Fact]
    public void Seven_moves_solve_the_first_tower_and_an_illegal_one_does_not_count() =>
        Stage.Run(game =>
        {
            UHanoi hanoi = Scene.Spawn("Hanoi").Add<UHanoi>();
            game.Tap("Button");
            game.Frame();
            // Each digit is a tap on a tower, and a pair is a move from one to the other. In "021"
            // the disc from tower 0 is refused by tower 2, which holds a smaller one, and goes to
            // tower 1 instead. That makes 15 taps but 7 counted moves.
            foreach (char tower in "02" + "021" + "21" + "02" + "10" + "12" + "02")
                game.TapAt(new Vector2(-430 + (tower - '0') * 394, 0));
            game.Frame();
            Assert.Contains("Success! You spend 7 operations", Screen.Texts);
            Assert.Equal(2, hanoi.CurLevel);
        });

    [Fact]
    public void The_frame_rate_ignores_slow_motion_and_survives_a_pause() =>
        Stage.Run(game =>
        {
            Stage.Show(Figure("Rate").With(new FPSHUD()));
            // Stopped time gives nothing to divide by, and at half speed a count by game time
            // would read 100 instead of 50.
            foreach (float scale in new[] { 0, 0.5f })
            {
                Time.Scale = scale;
                game.Wait(1.2f);
            }
            Assert.Equal("50.00 FPS", Screen.TextOf("Rate"));
        });

    [Fact]
    public void The_dialog_testers_buttons_show_and_hide_its_dialog() =>
        Stage.Run(game =>
        {
            var dialog = new BasePopupUI();
            Stage.Show(Dialog(dialog, null, width: 400, Figure("Text")));
            Scene.Spawn("Tester").Add<TestDlgAnim>().testDlg = dialog;
            game.Frame();
            foreach (var (top, shown) in new[] { (100, true), (140, false) })
            {
                // The tester's buttons are placed from the window's top edge, while this point
                // counts from the bottom. The extra 15 moves it from the button's edge to its
                // inside.
                game.TapAt(Gui.FromWindow(new Vector2(110, Display.Height - top - 15)));
                game.Wait(0.5f);
                Assert.Equal(shown, dialog.Node.IsActive);
            }
        });

    [Fact]
    public void The_scroll_testers_move_their_lists() =>
        Stage.Run(game =>
        {
            Node carousel = Carousel("Carousel", 0, Card("Wide").Size(1000, 50)).Size(200, 50).With(new TestScroll());
            Node list = LongList("List", 20, 0, () => Card("Row")).Size(200, 100);
            var (sideways, rows) = (carousel.Require<ScrollView>(), list.Require<RecyclingList>());
            Stage.Show(carousel, list);
            // The rows must be there before the scroller is added. At 20 each they make 20,000, so
            // the list does not reach its end during the test.
            rows.Refill(1000);
            list.Add(new ListAutoScrollTest { scrollRect = rows });
            game.Wait(2);
            Assert.Equal(0.6f, sideways.Progress.X, tolerance: 0.02f);
            // Two seconds are 100 frames at 50 a second; 18 a frame over 99 of them gives 1782.
            Assert.Equal(99 * 18, rows.Offset.Y, tolerance: 0.1f);
            game.Wait(2);
            // 0.6 in two seconds would make 1.2 in four; the carousel starts over past 1 and so
            // stands at 0.2.
            Assert.Equal(0.2f, sideways.Progress.X, tolerance: 0.02f);
        });

    [Fact]
    public void The_camera_path_tester_logs_its_event_and_starts_over() =>
        Stage.Run(game =>
        {
            List<string> logged = [];
            Log.Written += entry => logged.Add(entry.Message);
            Node node = Scene.Spawn("Dome");
            var (rail, player) = (node.Add<CameraRail>(), node.Add<CameraRailPlayer>());
            // Subscribed before Play, so that the end of the first round is not missed.
            player.Finished += node.Add(new SkyDome { cp = rail, cpa = player }).cameraPathComplete;
            player.Play();
            game.Wait(3.5f);

            Assert.Equal(["eventIdx: 5", "event name: cameraPathEventTrigger", "cameraPathComplete"], logged);
            // The end has been logged once and the progress is small again, so the player is early
            // in its second round.
            Assert.InRange(player.Progress, 0.05f, 0.15f);
        });

    [Fact]
    public void The_render_testers_follow_their_mesh() =>
        Stage.Run(game =>
        {
            List<string> moments = [];
            // Keeps a message's last line, as that is where the testers name the moment.
            Log.Written += entry => moments.Add(entry.Message.Split('\n')[^1]);
            Node node = Scene.Spawn("Mesh");
            var (mesh, picture) = (node.Add<MeshRenderer>(), new RenderTexture(8, 8));
            node.Add<TestMat>();
            node.Add<RenderTextureShadow>().t = picture;
            // Gives the added components time to start before the mesh reports anything to them.
            game.Wait(0.1f);
            mesh.ReportVisibility(true);
            Scene.Spawn("Camera").Add<Camera>().ReportDrawing(done: false);

            Assert.Equal(["BecameVisible", "BeforeRenderingObject"], moments);
            Assert.Same(picture, mesh.Material.Texture);
            Assert.True(Screen.Shows("Picture"));
        });
}
