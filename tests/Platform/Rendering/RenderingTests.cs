/*
 * Checks the parts of rendering that need no picture on screen: camera projection, flare sizes,
 * texture storage, materials and particles. Most tests build an object directly and read back
 * numbers or pixel bytes. The particle tests instead run frames inside Isolated.Run, because
 * emission and ageing follow game time.
 */
using SkiaSharp;

namespace Kerbline.Tests.Platform;

public sealed class RenderingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_camera_projects_left_handed_and_back(bool orthographic)
    {
        // Turned by 90, the camera looks along +X and its right is -Z. The point is thus 10 ahead,
        // 2 to the right and 1 up.
        Camera camera = new Node("Camera").At(new(5, 1, 0), yaw: 90).Add(new Camera { Orthographic = orthographic });
        var aheadRightAndUp = new Vector3(15, 2, -2);

        Vector3 pixel = camera.WorldToScreen(aheadRightAndUp);

        // Screen Y grows upwards, so a point above the middle has the larger value.
        Assert.True(pixel.X > Display.Width / 2 && pixel.Y > Display.Height / 2);
        Near.Equal(aheadRightAndUp, camera.ScreenToWorld(pixel));
        Assert.True(camera.Frustum.Intersects(Bounds.Around(aheadRightAndUp, Vector3.One)));
        // This box is behind the camera, and the next is level with the point but 30 to the left.
        Assert.False(camera.Frustum.Intersects(Bounds.Around(new(0, 1, 0), Vector3.One)));
        Assert.False(camera.Frustum.Intersects(Bounds.Around(new(15, 1, 30), Vector3.One)));
    }

    /// <summary>
    /// The width is the larger of Size and spread * distance: 0.006 * 30 = 0.18, while at 20 it
    /// only equals 0.12. With a spread, the flare is hidden until it outgrows Size, half shown at
    /// 1.5 times and full at 5 times; without one it shows fully at both distances.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 0.12f, 1)]
    [InlineData(0, 200, 0.12f, 1)]
    [InlineData(0.006f, 5, 0.12f, 0)]
    [InlineData(0.006f, 20, 0.12f, 0)]
    [InlineData(0.006f, 30, 0.18f, 0.5f)]
    [InlineData(0.006f, 100, 0.6f, 1)]
    public void A_flare_with_a_least_spread_grows_and_fades_in_only_far_away(
        float spread,
        float distance,
        float width,
        float shown
    )
    {
        var flare = new Flare { Size = 0.12f, LeastSpread = spread };

        var seen = flare.SeenFrom(distance);

        Assert.Equal(width, seen.Width, 0.001f);
        Assert.Equal(shown, seen.Shown, 0.001f);
    }

    [Fact]
    public void A_picture_lets_go_of_its_pixels_only_where_making_it_again_gives_them_back()
    {
        int made = 0;
        PixelTexture drawn = Texture.Draw(
            2,
            2,
            canvas =>
            {
                made++;
                canvas.Clear(SKColors.Red);
            }
        );
        byte[] red = drawn.Pixels.ToArray();
        drawn.LetGoOfPixels();
        Assert.Equal(red, drawn.Pixels.ToArray());
        // One run for the first read and one to restore the dropped pixels.
        Assert.Equal(2, made);

        drawn.Paint(canvas => canvas.Clear(SKColors.Blue));
        byte[] blue = drawn.Pixels.ToArray();
        // The drawing function would give red again, so painted pixels must be kept; the count
        // staying at 2 shows it was not run.
        drawn.LetGoOfPixels();
        Assert.Equal(blue, drawn.Pixels.ToArray());
        Assert.Equal(2, made);

        // Pixels handed in from outside have no function to remake them, so they must survive too.
        byte[] given = [10, 20, 30, 255];
        PixelTexture decoded = Texture.FromPixels(1, 1, given);
        decoded.LetGoOfPixels();
        Assert.Equal(given, decoded.Pixels.ToArray());
    }

    [Fact]
    public void Painting_a_clone_leaves_its_original_alone()
    {
        MeshRenderer original = new Node("Car").Show(new Mesh(), Material.CarPaint(Color.White));
        original.OwnMaterial.Color = Color.Black;

        // If the copy wrote to a material shared with the original, the original would turn grey.
        original.Node.Copy().Require<MeshRenderer>().OwnMaterial.Color = Color.Gray(0.5f);

        Assert.Equal(Color.Black, original.Material.Color);
    }

    [Fact]
    public void An_effect_is_busy_until_the_last_particle_of_its_last_child_has_died() =>
        Isolated.Run(() =>
        {
            var burst = new ParticleStyle
            {
                Burst = 5,
                Looping = false,
                Duration = 0.1f,
                Lifetime = 0.5f,
            };
            var blast = new Node("Blast");
            ParticleEmitter flash = blast.Add(new ParticleEmitter { Style = burst });
            blast.AddChild("Smoke").Add(new ParticleEmitter { Style = burst with { Lifetime = 2 } });
            Scene.Add(blast);

            Frames.RunFor(0.2f);
            // Emission ended at 0.1 s, but the particles live for 0.5 s, so the emitter has
            // stopped playing while all five remain.
            Assert.Equal((5, false), (flash.Count, flash.IsPlaying));
            Frames.RunFor(1);
            // At 1.2 s its own particles are gone, and only the child's, which live 2 s, keep it
            // busy.
            Assert.Equal((0, true), (flash.Count, flash.IsBusy));
            Time.Scale = 0;
            // Frozen time must not age the smoke, though these 3 seconds would outlast it. One
            // more second of game time takes it to 2.2 s.
            Frames.RunFor(3);
            Assert.True(flash.IsBusy);
            Time.Scale = 1;
            Frames.RunFor(1);
            Assert.False(flash.IsBusy);
        });

    [Fact]
    public void A_fast_emitter_leaves_an_even_trail_but_none_when_it_is_put_elsewhere() =>
        Isolated.Run(() =>
        {
            var trail = new ParticleStyle
            {
                RatePerMetre = 2,
                Speed = 0,
                Lifetime = 9,
            };
            ParticleEmitter emitter = Scene.Spawn("Tyre").Add(new ParticleEmitter { Style = trail });
            // Two per metre over 2.01 m gives four particles, half a metre apart; the extra 0.01
            // keeps rounding from losing the last. The leap to 500 counts as being put elsewhere
            // and adds none.
            foreach (float z in new[] { 0, 2.01f, 500 })
            {
                emitter.Node.Position = new(0, 0, z);
                Frames.Run();
            }

            Assert.Equal(4, emitter.Count);
            for (int i = 0; i < emitter.Count; i++)
                Near.Equal(new(0, 0, 0.5f * (i + 1)), emitter.ParticleAt(i).Position, tolerance: 0.02f);
        });

    [Fact]
    public void A_picture_survives_encoding_and_anything_else_decodes_to_nothing()
    {
        PixelTexture picture = Texture.Generate(4, 2, uv => new Color(uv.X, uv.Y, 0));
        // Red varies across and green along the height, so a flipped or shifted picture would not
        // compare equal.
        byte[] file = picture.EncodePng();

        Assert.Equal(picture.Pixels.ToArray(), Texture.Decode(file)?.Pixels.ToArray());
        Assert.Null(Texture.Decode(file.AsSpan(0, file.Length / 2)));
        // Stands for an error page received in place of a picture.
        Assert.Null(Texture.Decode("<html>404</html>"u8));
        Assert.Null(Texture.Decode([]));
    }
}
