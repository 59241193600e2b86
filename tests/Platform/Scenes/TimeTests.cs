/*
 * Checks how physics steps, waits and tweens follow Time.Scale, and which of them outlive hiding,
 * disabling and destruction. Time passes only as the tests run frames, through GameLoop.Frame or
 * Frames.RunFor. Steps are counted from Probe's record, while waits and tweens add their names to
 * a local list whose order is compared.
 */
namespace Kerbline.Tests.Platform;

public class TimeTests
{
    /// <summary>
    /// At scale 0.1, 50 frames of 1/50 s make 0.1 s of game time, which is 5 steps of 1/50 s. The
    /// single 5-second frame gives just 4 steps, so a long stall does not set off hundreds of steps
    /// to catch up.
    /// </summary>
    [Theory]
    [InlineData(1, 1 / 50f, 50, 50)]
    [InlineData(0.1f, 1 / 50f, 50, 5)]
    [InlineData(0, 1 / 50f, 50, 0)]
    [InlineData(1, 5, 1, 4)]
    public void Physics_steps_follow_game_time(float scale, float frameSeconds, int frames, int steps) =>
        Isolated.Run(() =>
        {
            Scene.Spawn("p").Add<Probe>();
            Time.Scale = scale;
            for (int i = 0; i < frames; i++)
                GameLoop.Frame(frameSeconds);

            string[] calls = Probe.Take().Split(' ');
            Assert.Equal((steps, frames), (calls.Count("p.step"), calls.Count("p.frame")));
        });

    /// <summary>Left a rounding error beside the step, the frames would meet the steps differently as the clock grew.</summary>
    [Fact]
    public void Slowed_frames_that_add_up_to_a_step_end_on_it() =>
        Isolated.Run(() =>
        {
            Scene.Spawn("p").Add<Probe>();
            Time.Scale = 0.1f;
            for (int i = 0; i < 10; i++)
                GameLoop.Frame(Time.PhysicsStep);

            Assert.Equal(1, Probe.Take().Split(' ').Count("p.step"));
            // Exactly zero, without a tolerance: no remainder may be carried past the step.
            Assert.Equal(0, Time.StepBlend);
        });

    [Fact]
    public void A_stopped_clock_holds_game_time_waits_and_tweens_only() =>
        Isolated.Run(() =>
        {
            List<string> done = [];
            Probe owner = Scene.Spawn("p").Add<Probe>();
            owner.After(0.5f, () => done.Add("game wait"));
            owner.AfterRealTime(0.5f, () => done.Add("real wait"));
            Tween.Timer(owner, 0.6f, () => done.Add("game tween"));
            Tween.Timer(owner, 0.6f, () => done.Add("real tween")).InRealTime();

            Time.Scale = 0;
            Frames.RunFor(1);
            Assert.Equal(["real wait", "real tween"], done);

            Time.Scale = 1;
            Frames.RunFor(1);
            // The first two entries are the real-time ones from the stopped second, so the
            // game-time ones follow from index 2.
            Assert.Equal(["game wait", "game tween"], done[2..]);
        });

    [Fact]
    public void Waits_die_on_hiding_and_tweens_on_destruction() =>
        Isolated.Run(() =>
        {
            List<string> done = [];
            Probe Busy(string name)
            {
                Probe probe = Scene.Spawn("parent").AddChild(name).Add<Probe>();
                probe.After(0.1f, () => done.Add($"{name} wait"));
                Tween.Timer(probe.Node, 0.2f, () => done.Add($"{name} tween"));
                return probe;
            }

            Busy("disabled").Enabled = false;
            Busy("hidden").Node.Parent!.SetActive(false);
            // Hiding kills the wait at once, and showing the node again does not bring it back;
            // the tween goes on.
            Busy("blinked").Node.Hidden().SetActive(true);
            Busy("destroyed").Node.Parent!.Destroy();
            Tween.KillAll(Busy("killed").Node);
            Frames.RunFor(1);

            // Disabling a component spares its wait, and KillAll ends tweens but not waits. Waits
            // are due at 0.1 s and tweens at 0.2 s, so the waits come first.
            Assert.Equal(["disabled wait", "killed wait", "disabled tween", "hidden tween", "blinked tween"], done);
        });

    [Fact]
    public void A_delayed_tween_sets_out_from_where_the_node_stands_by_then() =>
        Isolated.Run(() =>
        {
            Node node = Scene.Spawn("n");
            // The start is read when the delay ends. After 1.5 s the move is half done, from 10 to
            // 20, which gives 15; a start taken at once would have given 10.
            node.MoveTo(new Vector3(20, 0, 0), 1).Eased(Ease.Linear).Delayed(1);
            node.Position = new Vector3(10, 0, 0);

            Frames.RunFor(1.5f);
            Assert.Equal(15, node.Position.X, 0.01f);
            Frames.RunFor(1);
            Assert.Equal(20, node.Position.X);
        });
}
