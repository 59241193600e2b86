/*
 * Runs small scenes through frames and checks the order in which components are created, started,
 * stepped and destroyed, and what loading and cloning do to nodes. Most tests read that order from
 * Probe, whose record is shared by all probes and emptied by each Take. Where a Take stands
 * therefore decides which callbacks the next expected string has to list.
 */
namespace Kerbline.Tests.Platform;

public class LifeTests
{
    [Fact]
    public void A_scene_is_created_whole_before_it_starts_and_a_frame_keeps_its_order() =>
        Isolated.Run(() =>
        {
            Scene.Register("One", root => root.With(new Node("a").With(new Probe()), new Node("b").With(new Probe())));
            Scene.Load("One");
            // Loading has created both components before it returns, but neither has started; that
            // waits for the first frame.
            Assert.Equal("a.create b.create", Probe.Take());

            Probe a = Scene.Find("a")!.Require<Probe>();
            a.After(0, () => Probe.Note("wait"));
            Tween.Timer(null, 0, () => Probe.Note("tween"));
            // Node a destroys b during its own frame step, yet b still gets its frame and late
            // calls. Destruction takes effect only at the end of the frame, so b.destroy comes
            // last.
            a.EachFrame = Scene.Find("b")!.Destroy;
            Frames.Run();

            Assert.Equal(
                "a.start b.start a.step b.step a.frame b.frame wait tween a.late b.late b.destroy",
                Probe.Take()
            );
        });

    [Fact]
    public void Creation_waits_for_the_node_and_the_first_frame_step_for_the_component() =>
        Isolated.Run(() =>
        {
            Node parent = Scene.Spawn("parent").Hidden();
            Probe probe = parent.AddChild("p").Add(new Probe { Enabled = false });
            // Under a hidden parent the component is attached and can be found, but OnCreate is
            // held back until the node becomes active.
            Assert.Equal("", Probe.Take());
            Assert.Same(probe.Node, parent.Find("p"));

            parent.SetActive(true);
            Frames.Run();
            Assert.Equal("p.create", Probe.Take());

            probe.Enabled = true;
            Frames.Run();
            // Switching off and on between frames must not start the probe a second time, so
            // p.start appears once over both frames.
            probe.Enabled = false;
            probe.Enabled = true;
            Frames.Run();
            Assert.Equal("p.start p.step p.frame p.late p.step p.frame p.late", Probe.Take());
        });

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on() =>
        Isolated.Run(() =>
        {
            // Child throws for the missing name before the probe writes its note, so a.frame is
            // lost while b.frame and both late calls still come.
            Scene.Spawn("a").Add<Probe>().EachFrame = () => Scene.Find("a")!.Child("Wheel");
            Scene.Spawn("b").Add<Probe>();
            Frames.Run();

            Assert.EndsWith("b.frame a.late b.late", Probe.Take());
            Assert.Contains("Missing child \"Wheel\" of \"a\"", Assert.Single(Isolated.TakeFaults()));
        });

    [Fact]
    public void Loading_reports_progress_can_be_held_and_spares_only_kept_nodes() =>
        Isolated.Run(() =>
        {
            Node kept = Scene.Keep(new Node("kept"));
            Probe old = Scene.Spawn("old").Add<Probe>();
            Scene.Register("Two", Build);
            SceneLoad load = Scene.LoadAsync("Two");
            load.Hold = true;

            Frames.Run();
            // The value the builder yields becomes the progress after one frame.
            Assert.Equal(0.5f, load.Progress);
            Frames.Run(3);
            // Hold keeps the finished scene back: it is built, but the old node still lives and
            // the new one cannot be found yet.
            Assert.True(load.IsBuilt && old.IsAlive && Scene.Find("new") is null);

            load.Hold = false;
            Frames.Run();
            Assert.Null(old.OrNull());
            Assert.Equal([kept.Name, "new"], Scene.Roots.Select(root => root.Name));

            static IEnumerable<float> Build(Node root)
            {
                yield return 0.5f;
                root.AddChild("new");
            }
        });

    [Fact]
    public void A_clone_points_at_its_own_parts_and_keeps_what_points_outside() =>
        Isolated.Run(() =>
        {
            Node outside = Scene.Spawn("outside");
            Node row = Row(outside);

            Node copy = row.Clone();
            Wired wired = copy.Require<Wired>();
            wired.Handlers();

            Assert.Equal("row", copy.Name);
            Assert.Equal([copy.Child("icon"), outside], wired.Parts);
            Assert.Equal(
                [true, false, false],
                [row.Child("icon").IsActive, copy.Child("icon").IsActive, outside.IsActive]
            );
            // The cloned handlers were run once. Had Click stayed bound to the first component, or
            // the two shared one queue, the counts would not be 0 and 1.
            Assert.Equal([0, 1], [row.Require<Wired>().Clicks.Count, wired.Clicks.Count]);

            static Node Row(Node outside)
            {
                var icon = new Node("icon");
                // Three kinds of reference go into Handlers: a node caught by a lambda, a method
                // bound to the component, and a node outside the row. Cloning has to redirect the
                // first two and leave the third.
                var wired = new Wired { Parts = [icon, outside], Handlers = () => icon.SetActive(false) };
                wired.Handlers += wired.Click;
                wired.Handlers += () => outside.SetActive(false);
                return new Node("row").With(wired).With(icon);
            }
        });

    private sealed class Wired : Component
    {
        public Queue<int> Clicks { get; } = [];
        public List<Node> Parts { get; set; } = [];
        public Action Handlers { get; set; } = () => { };

        public void Click() => Clicks.Enqueue(1);
    }
}
