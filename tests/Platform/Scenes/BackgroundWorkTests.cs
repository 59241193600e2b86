/*
 * Checks that work handed to BackgroundWork runs off the main thread, that its callback runs back
 * on the main thread inside a frame, and that a thrown exception turns into a recorded fault in
 * place of a callback.
 */
namespace Kerbline.Tests.Platform;

public sealed class BackgroundWorkTests
{
    [Fact]
    public void Work_runs_aside_and_its_result_or_failure_comes_back_on_the_main_loop_at_a_frame() =>
        Isolated.Run(() =>
        {
            int mainThread = Environment.CurrentManagedThreadId;
            List<string> arrived = [];
            BackgroundWork.Run(
                () => Environment.CurrentManagedThreadId == mainThread,
                onMainThread => arrived.Add($"ran aside: {!onMainThread}, came back: {IsMain()}")
            );
            BackgroundWork.Run<int>(() => throw new InvalidOperationException("broken"), _ => arrived.Add("broken"));

            Assert.True(BackgroundWork.WaitForAll(TimeSpan.FromSeconds(10)));
            // The work is finished by now, yet nothing has arrived: callbacks wait for the next
            // GameLoop.Frame.
            Assert.Empty(arrived);
            GameLoop.Frame(Time.PhysicsStep);
            Assert.Equal(["ran aside: True, came back: True"], arrived);
            Assert.Contains("broken", Assert.Single(Isolated.TakeFaults()));

            bool IsMain() => Environment.CurrentManagedThreadId == mainThread;
        });
}
