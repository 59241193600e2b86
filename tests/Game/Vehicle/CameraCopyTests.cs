/*
 * Checks three users of camera copies: the frosted panel, the screen-grab texture and the car
 * photo. Each test builds a small scene inside Isolated.Run, runs frames, and then compares
 * texture identity and size or asks which cameras are still at work.
 */
using Kerbline.Content;

namespace Kerbline.Tests.Vehicle;

public class CameraCopyTests
{
    [Fact]
    public void A_frosted_panel_keeps_its_first_snapshot() =>
        Isolated.Run(() =>
        {
            Camera camera = Scene.Spawn("Camera").Add<Camera>();
            Node panel = Scene.Spawn("Panel").With(new Image()).With(new FrostedGlassPanel { cam = camera });
            // Switching the panel off and on again must not ask for a second capture, hence one
            // request in the queue and not two.
            panel.SetActive(false);
            panel.SetActive(true);

            Assert.True(Camera.TryTakeCapture(out CaptureRequest first));
            Assert.False(Camera.TryTakeCapture(out _));
            Assert.Same(first.Texture, panel.Require<Image>().Sprite?.Texture);
            Assert.Equal(Display.Width / 32, first.Texture?.Width);
        });

    [Fact]
    public void The_view_copy_is_remade_only_when_the_window_changes_size() =>
        Isolated.Run(() =>
        {
            Scene.Spawn("Camera").Add<Camera>();
            MeshRenderer pane = Scene.Spawn("Pane").Show(new Mesh(), new Material());
            pane.Node.Add(new GrabTexture { Downsampling = 2, ShowRTT = true });
            pane.ReportVisibility(true);
            Frames.Run();
            Display.Resize(800, 600);
            Frames.Run();
            // Read after the resize, this is the copy that the next frame must reuse; 800 wide
            // with a downsampling of 2 gives 400.
            Texture? resized = pane.Material.Texture;
            Frames.Run();

            Assert.Equal(400, resized?.Width);
            Assert.Same(resized, pane.Material.Texture);
            pane.Node.SetActive(false);
            Frames.Run();
            // The scene must hold no helper node left over from the grabbing.
            Assert.Equal(["Camera", "Pane"], Scene.Roots.Select(root => root.Name));
        });

    [Fact]
    public void A_car_photo_replaces_the_last_and_its_camera_then_rests() =>
        Isolated.Run(() =>
        {
            GameContent.Install();
            Scene.Spawn("Configs").Add(new XGameConfigs { cars = CarCatalog.Cars() });
            CarRenderHelper helper = Scene.Spawn("Photo").Add(new CarRenderHelper { rawImage = new Image() });
            helper.renderingCar(0, 0, 0);
            // The second car is asked for before a frame has run, so one camera holding one car
            // proves that the first was replaced.
            helper.renderingCar(1, 2, 0);
            Frames.Run();
            Camera camera = Assert.Single(Camera.Active.ToArray());
            Assert.True(Assert.Single(camera.Node.Children).Child("Wheels/Wheel2").IsLive);
            Assert.Same(camera.Target, helper.rawImage?.Sprite?.Texture);

            Frames.RunFor(0.3f);
            Assert.False(camera.Enabled);
            // The camera belongs to the helper and must go with it.
            helper.Node.Destroy();
            Frames.Run(2);
            Assert.False(camera.IsAlive);
        });
}
