/*
 * Checks the services that the rest of the game leans on: the message bus, delayed actions, object
 * pools, time and date texts, the ring buffer and the copies that guides lay over buttons. Tests
 * that touch shared state run in Isolated.Run, step frames by hand and collect results in a local
 * text or list, so the order of events can be compared as a whole. Receiver and EastOfGreenwich,
 * at the end, supply a listener with a one-time action and a fixed time zone.
 */
using static Kerbline.Game.Core.XUtils;

namespace Kerbline.Tests.Core;

public sealed class SharedServicesTests
{
    [Fact]
    public void The_bus_survives_receivers_that_leave_join_or_fail() =>
        Isolated.Run(() =>
        {
            var heard = "";
            var receivers = "ABCD".Select(name => new Receiver(() => heard += name)).ToArray();
            // A is registered twice but heard once, and the latest to join is called first, giving
            // CBA.
            foreach (var index in new[] { 0, 1, 0, 2 })
                MsgFacade.registorMediator(receivers[index]);
            Assert.Equal("CBA", Send());

            receivers[1].Once = () => throw new InvalidOperationException("broken");
            // B notes its name and then throws. The round ends there, so A is not reached, and the
            // sender gets a recorded fault instead of an exception.
            Assert.Equal("CB", Send());
            Assert.Single(Isolated.TakeFaults());

            receivers[2].Once = () =>
            {
                MsgFacade.removeMediator(receivers[0]);
                MsgFacade.registorMediator(receivers[3]);
            };
            // The change is made by C in the middle of a round: A is dropped at once, while D
            // joins only from the next message and is then called first.
            Assert.Equal(("CB", "DCB"), (Send(), Send()));

            string Send()
            {
                heard = "";
                MsgFacade.sendMsg(MsgType.UpdateNums);
                return heard;
            }
        });

    [Fact]
    public void Delayed_actions_keep_their_clock_and_outlive_the_scene() =>
        Isolated.Run(() =>
        {
            List<string> ran = [];
            DelayInvoke.delayDo(() => ran.Add("next frame"), 0);
            // With no delay and real time the action runs inside the call, so it comes before the
            // one above, which waits for the next frame.
            DelayInvoke.delayDo(() => ran.Add("at once"), 0, ignoreTimeScale: true);
            DelayInvoke.delayDo(() => ran.Add("game"), 1);
            DelayInvoke.delayDo(() => ran.Add("real"), 2, ignoreTimeScale: true);
            DelayInvoke.stopCoroutine(DelayInvoke.delayDo(() => ran.Add("stopped"), 1));
            Frames.Run();
            Scene.Register("Other", _ => { });
            Scene.Load("Other");
            // While time stands still for 3 seconds only the real-time action comes due. The
            // game-time one needs the scale back at 1, so it ends last despite its shorter delay,
            // and both must survive the change of scene.
            Time.Scale = 0;
            Frames.RunFor(3);
            Time.Scale = 1;
            Frames.RunFor(1.1f);
            Assert.Equal(["at once", "next frame", "real", "game"], ran);
        });

    [Fact]
    public void Pools_reuse_grow_and_leave_nothing_behind() =>
        Isolated.Run(() =>
        {
            var pools = ObjectManager.Instance;
            Assert.Null(pools.GetObjectFromPool("Icon"));
            // None is returned in between, so the pool must grow to serve four. OfType drops
            // nulls, and a failed request would therefore show as a lower count.
            var taken = Enumerable
                .Range(0, 4)
                .Select(_ => pools.GetObjectFromPool("Icon", new Node("x"), true, 1))
                .OfType<Node>()
                .ToList();
            Assert.Equal(4, taken.Distinct().Count(icon => icon.IsLive));

            pools.ReturnObjectToPool(taken[0]);
            // Returned twice on purpose. Were it stored twice, the two requests below would hand
            // the same node to two users.
            pools.ReturnObjectToPool(taken[0]);
            Assert.False(taken[0].IsActive);
            Assert.Same(taken[0], pools.GetObjectFromPool("Icon"));
            Assert.NotSame(taken[0], pools.GetObjectFromPool("Icon"));

            pools.clearAll();
            Frames.Run();
            Assert.DoesNotContain(pools.Node.Tree(), node => !node.IsActive);
        });

    /// <summary>
    /// Race time is minutes, seconds and hundredths: 1010 ms is 1 second and 1 hundredth, and
    /// minutes run on past 59. Duration is hours, minutes and seconds. Both cut off the remainder,
    /// and negative input reads as zero.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00", "00:00:00")]
    [InlineData(1010, "00:01:01", "00:00:01")]
    [InlineData(599_999, "09:59:99", "00:09:59")]
    [InlineData(3_600_000, "60:00:00", "01:00:00")]
    public void Times_read_as_text(int milliseconds, string raceTime, string duration) =>
        Assert.Equal(
            (raceTime, duration),
            (Tools.convertToMinuteTime(milliseconds), Tools.convertToHourTime(milliseconds))
        );

    [Fact]
    public void Date_texts_are_local_time() =>
        Isolated.Run(() =>
        {
            WallClock.Provider = new EastOfGreenwich();
            // A year alone means its first midnight, here in a zone two hours ahead of UTC, hence
            // the 7200 seconds less. A day that does not exist gives 0, while a month that is no
            // number throws.
            Assert.Equal(1_546_300_800 - 7200, Tools.convertDateTimeToSecond("2019"));
            Assert.Equal(0, Tools.convertDateTimeToSecond("2019-2-30"));
            Assert.Throws<FormatException>(() => Tools.convertDateTimeToSecond("2019-May"));
        });

    [Fact]
    public void The_ring_buffer_drops_its_oldest()
    {
        var ring = new CircleQueue<int>(3);
        foreach (var value in new[] { 1, 2, 3, 4 })
            ring.Push(value);
        Assert.Equal((3, 2, 3, 4), (ring.Count, ring.FrontValue, ring[1], ring.TailValue));
        // Popping goes from oldest to newest, and an empty ring gives the default value instead of
        // throwing.
        Assert.Equal([2, 3, 4, 0], [ring.Pop(), ring.Pop(), ring.Pop(), ring.Pop()]);
    }

    [Fact]
    public void A_guides_copy_lies_exactly_over_its_element() =>
        Isolated.Run(() =>
        {
            var button = new Node("Button").With(
                new Box { Anchors = new Rect(Vector2.Zero, new Vector2(1, 0)), Extent = new(-20, 40) }
            );
            // The button stretches with its panel, and the panel is scaled and moved. A copy that
            // merely took over the button's own values would be off under the larger, unscaled
            // overlay.
            var panel = new Node("Panel") { LocalScale = new(0.5f), LocalPosition = new(200, -100, 0) }
                .With(new Box { Extent = new(400, 300) })
                .With(button);
            var overlay = new Node("Overlay").With(new Box { Extent = new(1000, 700) });
            Scene.Add(new Node("Screen").With(new Box()).With(new Canvas()).With(panel, overlay));

            var copy = Tools.instantiateGuideUI(button, overlay, active: true);
            Frames.Run(2);
            Assert.Equal(button.Require<Box>().Bounds, copy.Require<Box>().Bounds);
        });

    private sealed class Receiver(Action note) : MsgMediator
    {
        public Action? Once;

        public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2)
        {
            note();
            // The action is cleared before it runs, so it happens once even if it throws or sends
            // another message.
            Interlocked.Exchange(ref Once, null)?.Invoke();
        }
    }

    private sealed class EastOfGreenwich : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone =>
            TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), null, null);
    }
}
