/*
 * Opens the real window, lets it draw small scenes or take input from xdotool, and checks what
 * comes out: input state, pixels read back, or the number of resources on the graphics card. Stage
 * builds the scene that the drawing tests share, a card with a camera of its own in front of it.
 * Frames advance only when a test asks for them, so the number of Draw calls in a test is part of
 * what it checks.
 */
using System.Diagnostics;
using Kerbline.Desktop.Host;

namespace Kerbline.Tests.Desktop;

/// <summary>The real window on the virtual screen, which these tests take turns at.</summary>
[Collection(nameof(WindowTests))]
public sealed class WindowTests
{
    /// <summary>
    /// The components of these colours are only 0 or 1, which lets pixels be rounded and compared
    /// exactly.
    /// </summary>
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    [Fact]
    public void The_window_takes_mouse_keys_and_a_new_size() =>
        Isolated.Run(() =>
        {
            using var window = GameWindow.Open(640, 360);
            string id = Shell.WindowOf(Environment.ProcessId);

            // The window needs the focus before any key can reach it. The mouse goes 60 down from
            // the top, while Pointer.Position counts up from the bottom: 360 - 60 = 300.
            Do(
                $"windowfocus --sync {id} mousemove --window {id} 100 60",
                () => Pointer.Position == new Vector2(100, 300)
            );
            Do("mousedown 1", () => Pointer.IsHeld);
            Do("mouseup 1", () => Pointer.WasReleased);
            Do("click 1", () => Pointer.WasPressed);
            // X11 reports a turn of the wheel as a button, with 4 for up.
            Do("click 4", () => Pointer.Wheel > 0);
            Do("key Escape", () => Keyboard.BackPressed);
            Do("type K", () => Keyboard.TypedText == "K");
            Do("keydown Right", () => Tilt.Value == 1);
            Do("keyup Right", () => Tilt.Value == 0);
            Do($"windowsize {id} 800 600", () => Display.Size == new Vector2(800, 600));
            // None of the input above, Escape included, may count as a wish to close the window.
            Assert.False(window.CloseRequested);

            // Performs one action and then runs whole frames until its effect shows. The condition
            // is checked after each frame, so a state that lasts a single frame, such as a press,
            // is still seen.
            void Do(string action, Func<bool> arrived)
            {
                Shell.Run($"xdotool {action}");
                for (var watch = Stopwatch.StartNew(); !arrived(); )
                {
                    Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), $"\"{action}\" did not reach the game.");
                    window.ReadInput();
                    Frames.Run();
                    window.Draw();
                    window.Show();
                }
            }
        });

    [Fact]
    public void Pictures_come_out_the_right_way_round_wherever_they_are_drawn() =>
        Isolated.Run(() =>
        {
            using var window = GameWindow.Open(640, 360, paced: false);
            // Only one quarter is red, so a picture that is mirrored or upside down shows it in
            // another corner.
            Texture card = Texture.Generate(32, 32, uv => uv is { X: > 0.5f, Y: < 0.5f } ? Red : Green);
            // The card passes through each kind of picture in turn: it is photographed into the
            // snapshot, the snapshot is drawn into the render texture, and that is drawn in the
            // window. A flip at any stage would reach the last picture.
            var photo = new Snapshot(64, 64, () => Stage(card, 0));
            var live = new RenderTexture(64, 64);
            Scene.Add(Stage(photo, 100)).Child<Camera>("Camera").Target = live;
            MeshRenderer shown = Scene.Add(Stage(live, 200)).Require<MeshRenderer>();
            // The camera stands at z = -1 and looks towards z = 0, so this copy at z = -50 is at
            // its back and must not count as visible.
            MeshRenderer behind = Scene.Spawn("Behind").At(new(200, 0, -50)).Show(shown.Mesh!, shown.Material);

            // The first frame only asks for the snapshot and the second takes it, so one draw
            // would not be enough.
            window.Draw();
            window.Draw();
            PixelTexture frame = window.ReadPixels();

            // The card fills the height of 360 and so covers x from 140 to 500. The first three
            // points are centres of its quarters, 90 away from the middle at (320, 180); x = 40
            // lies beside it, on the blue ground.
            Assert.Equal([Red, Green, Green, Blue], [At(410, 90), At(230, 90), At(410, 270), At(40, 180)]);
            Assert.Equal((true, false), (shown.IsVisible, behind.IsVisible));

            Color At(int x, int y)
            {
                // A pixel takes four bytes, of which the last is left out.
                byte[] pixel = frame.Pixels.Slice((y * frame.Width + x) * 4, 3).ToArray();
                // Whole-number division makes 0 of any value up to 127 and 1 of the rest, so a
                // slight shift in colour does not matter.
                return new(pixel[0] / 128, pixel[1] / 128, pixel[2] / 128);
            }
        });

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, true)]
    [InlineData(50, false)]
    public void Motion_blur_follows_a_moving_camera_but_not_one_that_cuts(float metres, bool blurred) =>
        Isolated.Run(() =>
        {
            using var window = GameWindow.Open(640, 360, paced: false);
            Node eye = Scene.Add(Stage(Texture.Generate(1, 1, _ => Red), 0)).Child("Camera");
            eye.Add<MotionBlur>();
            Vector3 end = eye.Position;

            // Puts the camera at its starting point, so that the next frame sees it move by
            // exactly the given distance.
            FrameFrom(end - Vector3.Forward * metres);
            // The left frame is drawn first, just after the move, and the right one with the
            // camera at rest in the same place. Only blur can make them differ.
            Assert.Equal(blurred, !FrameFrom(end).SequenceEqual(FrameFrom(end)));

            byte[] FrameFrom(Vector3 position)
            {
                eye.Position = position;
                Frames.Run();
                window.Draw();
                return window.ReadPixels().Pixels.ToArray();
            }
        });

    [Fact]
    public void What_a_scene_left_on_the_graphics_card_is_freed() =>
        Isolated.Run(() =>
        {
            using var window = GameWindow.Open(640, 360, paced: false);
            Display.RenderScale = 0.1f;
            // Each load builds new meshes, a new picture and a new snapshot, so anything not freed
            // would add up from race to race.
            Scene.Register(
                "Race",
                root => root.With(Stage(new Snapshot(8, 8, () => Stage(Texture.Generate(8, 8, _ => Red), 0)), 0))
            );
            int afterOne = Race();
            for (int race = 0; race < 20; race++)
            {
                Scene.Load("Race");
                // The snapshot is asked for in the first frame, taken in the second, and let go of in the third.
                window.Draw();
                window.Draw();
                window.Draw();
            }

            // Meshes and pictures go with their scene; a snapshot waits until it has been collected.
            Assert.InRange(window.GpuResourceCount, afterOne + 1, afterOne + 20);
            // One more race, this time with a collection, must bring the count back to where it
            // was after the first, leftovers of the twenty races included.
            Assert.Equal(afterOne, Race());

            // Counts only after a collection and sixty more frames, so that what is freed late is
            // not taken for a leak.
            int Race()
            {
                Scene.Load("Race");
                window.Draw();
                window.Draw();
                Frames.Run();
                GC.Collect();
                for (int frame = 0; frame < 60; frame++)
                    window.Draw();
                return window.GpuResourceCount;
            }
        });

    [Fact]
    public void A_run_of_snapshots_leaves_only_the_snapshots_on_the_graphics_card() =>
        Isolated.Run(() =>
        {
            using var window = GameWindow.Open(640, 360, paced: false);
            // The scene is drawn before the first count, so that its own meshes and pictures are
            // already in it.
            Scene.Add(Stage(Texture.Generate(8, 8, _ => Red), 0));
            window.Draw();
            window.Draw();
            int before = window.GpuResourceCount;

            // Each is drawn through pictures of twice its size, which nothing else needs.
            Snapshot[] photos =
            [
                .. Enumerable
                    .Range(0, 2)
                    .Select(_ => new Snapshot(96, 64, () => Stage(Texture.Generate(8, 8, _ => Green), 0))),
            ];
            // Both are requested before any frame is drawn, so they wait in line together.
            foreach (Snapshot photo in photos)
                photo.Request();
            for (int frame = 0; frame < photos.Length + 1; frame++)
                window.Draw();

            // Besides the snapshots, only the blank that stood in for them until they were taken.
            Assert.Equal(before + photos.Length + 1, window.GpuResourceCount);
            // Without this the runtime may treat the snapshots as garbage before the count above
            // is read, and it could come out too low.
            GC.KeepAlive(photos);
        });

    /// <summary>A picture that just fills the height of a camera's view, on blue.</summary>
    private static Node Stage(Texture picture, float x)
    {
        // The tests place their stages 100 apart, so that no camera has the card of another stage
        // in view.
        Node stage = new Node("Stage").At(new(x, 0, 0));
        stage.Show(
            new MeshBuilder().Panel(Vector3.Zero, Vector3.Right, Vector3.Up).Build(),
            Material.Unlit(Color.White, picture)
        );
        // At a distance of 1 an angle of 90 degrees takes in a height of 2, which is the height of
        // the card.
        stage
            .AddChild("Camera")
            .At(new(0, 0, -1))
            .Add(
                new Camera
                {
                    FieldOfView = 90,
                    Background = Background.Color,
                    BackgroundColor = Blue,
                }
            );
        return stage;
    }
}
