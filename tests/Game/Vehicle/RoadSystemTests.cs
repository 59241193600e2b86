/*
 * Exercises the road of a race: which layout is chosen by name, how path nodes are searched and
 * walked, how road blocks step and how fence walls are built. Layout builds a road outside the
 * scene, and the tests set up the match or the road's fields before Scene.Add, because adding the
 * road is what makes it read them. XRoadSystem keeps its instance and height tolerance in static
 * members, so a later road can replace what an earlier one set.
 */
using Kerbline.Content;
using Kerbline.Content.Scenes;

namespace Kerbline.Tests.Vehicle;

public class RoadSystemTests
{
    /// <summary>
    /// Nodes stand 20 apart along X, one for each height. The road is not yet in the scene, so the
    /// caller can still change it.
    /// </summary>
    private static XRoadSystem Layout(string name, params float[] heights)
    {
        var road = new Node(name).With(new Spline()).Add<XRoadSystem>();
        foreach (var (index, height) in heights.Index())
            road.AddPathNode(new(index * 20, height, 0));
        return road;
    }

    [Fact]
    public void The_races_suffix_chooses_the_layout() =>
        Isolated.Run(() =>
        {
            GameContent.Install();
            // XGlobal.instance is used in the loop below, so the global objects have to be in the
            // scene first.
            Scene.Add(GlobalObjects.Build());
            (string Name, string? Suffix, bool Chosen)[] cases =
            [
                ("Road", "", true),
                ("Road", null, true),
                ("Road", "B", false),
                ("Road@A@B", "B", true),
                ("Road@A@B", "A", false),
                ("Road@B", "b", false),
                ("Road@", "", true),
                ("Road@", null, false),
            ];
            // The text after the last @ must equal the suffix exactly, case included, so
            // "Road@A@B" answers to "B" and not to "A". A name without @ accepts an empty or null
            // suffix, while "Road@" accepts only the empty one.
            foreach (var (name, suffix, chosen) in cases)
            {
                XGlobal.instance.curCfgMatch = new() { roadNameSuffix = suffix! };
                XRoadSystem road = Layout(name, 0);
                Node node = Scene.Add(road.Node);
                // Name and suffix are repeated on both sides only so that a failure shows which
                // case broke. A rejected layout must be inactive and without its Spline.
                Assert.Equal(
                    (name, suffix, chosen, chosen, chosen),
                    (name, suffix, XRoadSystem.instance == road, node.IsActive, node.Get<Spline>() is not null)
                );
            }
        });

    [Fact]
    public void Nodes_are_found_within_the_tracks_height_and_follow_the_race_direction() =>
        Isolated.Run(() =>
        {
            Scene.Add(Layout("Road", 5, 5).Node);
            // A level road has no spread of heights, yet still gets a tolerance of 2.
            Assert.Equal(2, XRoadSystem.findPointDisY);

            XRoadSystem road = Layout("Road", 3, 3, 12);
            Scene.Add(road.Node);
            // The tolerance is now the spread of the heights, 12 - 3 = 9.
            Assert.Equal((9, 3), (XRoadSystem.findPointDisY, road.lowestPosY));
            // Nodes 0 and 1 are both 10 away, and the lower index wins the tie.
            Assert.Equal(0, road.GetNearestPathNode(new(10, 3, 0), 9));
            // Node 2 is right above at height 12, but a difference of 9 already reaches the limit,
            // so node 1 is found 20 away.
            Assert.Equal(1, road.GetNearestPathNode(new(40, 3, 0), 9));
            // The nodes at height 3 are exactly 9 above this point and the third is further, so
            // none qualifies and the result is -1.
            Assert.Equal(-1, road.GetNearestPathNode(new(0, -6, 0), 9));
            Near.Equal(new(7, 3, 0), road.GetNearestPointOnPath(1, new(7, 9, 4)));

            Assert.Equal((0, 2), (road.GetNextIndex(2), road.GetPrevIndex(0)));
            road.antiClockwise = true;
            Assert.Equal((2, 0), (road.GetNextIndex(0), road.GetPrevIndex(2)));
            // Against the clock, node 1 leads to node 0, which gives 0 - 20 along X. The direction
            // keeps its length.
            Near.Equal(new(-20, 0, 0), road.GetPathNodeDirection(1));
        });

    [Theory]
    [InlineData(false, 0, 1)]
    [InlineData(true, 4, 3)]
    public void Road_blocks_run_the_way_of_the_race(bool antiClockwise, float first, float second) =>
        Isolated.Run(() =>
        {
            XRoadSystem road = Layout("Road", 0);
            Node group = road
                .Node.AddChild("Block")
                .Hidden()
                .With(Enumerable.Range(0, 5).Select(i => new Node("Piece").At(new(0, 0, i))));
            group.Add(new RoadBlock { obj = [.. group.Children] });
            (road.roadBlock, road.antiClockwise) = ([null, group], antiClockwise);
            Scene.Add(road.Node);

            Node piece = group.Children[0];
            // No step has happened after 0.4 s, and exactly one has by 0.7 s. Piece 0 goes from
            // place 0 to 1, or from 4 to 3 when the race runs against the clock, where the pieces
            // are also mirrored along Z.
            Frames.RunFor(0.4f);
            Assert.Equal((first, antiClockwise ? -1 : 1), (piece.LocalPosition.Z, piece.LocalScale.Z));
            Frames.RunFor(0.3f);
            Assert.Equal(second, piece.LocalPosition.Z);
        });

    [Theory]
    [InlineData(2, true, 0)]
    [InlineData(4, false, 3)]
    [InlineData(4, true, 4)]
    public void A_fence_joins_its_points_with_walls(int points, bool closed, int walls) =>
        Isolated.Run(() =>
        {
            Vector3[] corners = [new(0, 0, 0), new(10, 0, 4), new(6, 0, 14), new(-3, 0, 9)];
            Node chain = Scene.Spawn("Chain").With(corners.Take(points).Select(corner => new Node("Point").At(corner)));
            // The fence is moved and turned away from the chain, so the walls match the corners
            // only if they are placed in world space.
            var fence = Scene
                .Spawn("Fence")
                .At(new(50, 0, 0), 30)
                .Add(
                    new FenceWall
                    {
                        PathParent = chain,
                        IsClose = closed,
                        create = true,
                    }
                );
            // The create flag is set for this frame and the method is called again afterwards, yet
            // a single child must remain, so building again must not pile up fences.
            Frames.Run();
            fence.CreateFenceWall();

            Node built = Assert.Single(fence.Node.Children);
            Assert.Equal(walls, built.Children.Count);
            foreach (var (i, wall) in built.Children.Index())
            {
                // The remainder leads the last wall of a closed fence back to corner 0.
                Vector3 span = corners[(i + 1) % points] - corners[i];
                Near.Equal(corners[i] + span / 2, wall.Position);
                // The absolute value accepts a wall that points either way along its span.
                Assert.Equal(1, MathF.Abs(Vector3.Dot(wall.Right, span.Normalized)), 0.001f);
            }
        });
}
