/*
 * Tests small components that hold a prop's angle, remove a node or end an effect, and the shape
 * of the start flag's texture. No game is started: each test builds its nodes inside Isolated.Run
 * and moves time on with Frames. Components act only as frames run, so every check on a node comes
 * after a Frames call.
 */
namespace Kerbline.Tests.Race;

public sealed class PropTests
{
    [Fact]
    public void Fixed_props_ignore_the_turns_of_their_parent() =>
        Isolated.Run(() =>
        {
            Node parent = Scene.Spawn("Parent").At(Vector3.Zero, 30);
            Node kept = parent.AddChild("Kept").With(new FixedAxisY());
            Node square = parent.AddChild("Square").With(new FixedWorldPosAngleZero());
            // Runs once before the parent turns, so that the props have settled. Afterwards one
            // must still show the parent's first 30 degrees, and the other no turn at all.
            Frames.Run();
            parent.Rotate(20, 90, 0);
            Frames.Run();
            Near.Equal(new(0, 30, 0), kept.EulerAngles, 0.01f);
            Near.Equal(Vector3.Zero, square.EulerAngles, 0.01f);
        });

    [Fact]
    public void Props_clear_themselves_away() =>
        Isolated.Run(() =>
        {
            Node timed = Scene.Spawn("Timed").With(new DestorySelf());
            // Without a renderer this node must be gone within 0.9 s, while its twin with a
            // MeshRenderer stays. The timed node is allowed to live until somewhere between 0.9
            // and 1.1 s.
            Node unseen = Scene.Spawn("Unseen").With(new ObjFadeInOut());
            Node seen = Scene.Spawn("Seen").With(new MeshRenderer()).With(new ObjFadeInOut());
            Frames.RunFor(0.9f);
            Assert.Equal((true, false, true), (timed.IsAlive, unseen.IsAlive, seen.IsAlive));
            Frames.RunFor(0.2f);
            Assert.False(timed.IsAlive);
        });

    [Theory]
    [InlineData(FxAutoDestruct.ActionWhenFinish.Destroy, false, false)]
    [InlineData(FxAutoDestruct.ActionWhenFinish.Deactivate, true, false)]
    [InlineData(FxAutoDestruct.ActionWhenFinish.Stop, true, true)]
    public void An_effect_ends_after_its_last_particle(
        FxAutoDestruct.ActionWhenFinish end,
        bool isAlive,
        bool isLive
    ) =>
        Isolated.Run(() =>
        {
            var emitter = new ParticleEmitter();
            Node effect = Scene.Spawn("Effect").With(emitter).With(new FxAutoDestruct { finishAction = end });
            emitter.Play();
            Frames.RunFor(0.6f);
            // While the emitter plays, the effect must not end, whichever action is set.
            Assert.True(effect.IsLive);

            emitter.Stop();
            // Long enough for the particles still in the air to die after the emitter has stopped,
            // since the action waits for the last of them.
            Frames.RunFor(10);
            Assert.Equal((isAlive, isLive), (effect.IsAlive, effect.IsLive));
        });

    [Fact]
    public void The_start_flag_leads_with_a_whole_edge_that_sends_no_loose_squares_over_the_loading_screen() =>
        Isolated.Run(() =>
        {
            var cloth = (PixelTexture)new FlagMask().Node.Child<Image>("Flag").Sprite!.Texture!;
            ReadOnlySpan<byte> pixels = cloth.Pixels;

            // Along every line of the leading half, once the cloth has ended nothing more of it may follow.
            for (int y = 0; y < cloth.Height; y++)
            {
                bool ended = false;
                for (int x = cloth.Width / 2; x < cloth.Width; x++)
                {
                    // Four bytes make a pixel and the last of them is its alpha, so the pixel at
                    // 3, 0 is judged by byte 15.
                    bool covered = pixels[(y * cloth.Width + x) * 4 + 3] > 0;
                    Assert.False(ended && covered, $"A loose square at {x}, {y} runs ahead of the flag.");
                    // Set after the check, so the first clear pixel of a line only marks the edge;
                    // a covered pixel further on is what fails.
                    ended |= !covered;
                }
            }
        });
}
