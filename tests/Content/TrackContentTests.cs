/*
 * Builds the tracks as a race would and measures the result: nodes, walls, items, scenery, bridges
 * and data errors. The layout test sends each track, in both directions, through Faults, which
 * builds the course, puts it in the scene, probes it with rays and destroys it again. The scenery
 * tests switch Display.HasWindow on before they build, and inspect the vertices of the meshes.
 * Most tests collect sentences and assert that there are none, so a failure names the track and
 * the trouble.
 */
using Kerbline.Content;
using Kerbline.Content.Scenes;
using Kerbline.Content.Tracks;

namespace Kerbline.Tests.Content;

/// <summary>Walks every track both ways round and reports, by name, each thing that a race would trip over.</summary>
public class TrackContentTests
{
    /// <summary>
    /// The clearance demanded between the finish line and the first node, and between each starting
    /// slot and the last node. It is larger than the widest gap allowed between nodes, which is 30.
    /// </summary>
    private const float NodeReach = 35;

    [Fact]
    public void Every_layout_has_what_a_race_needs() =>
        Isolated.Run(() =>
        {
            GameContent.Install();
            Scene.Add(GlobalObjects.Build());
            // Each call of Faults destroys its course before it returns, so no two layouts stand
            // in the scene together and answer each other's rays.
            Assert.Empty(
                Track.All.SelectMany(track => Faults(new(track, false)).Concat(Faults(new(track, true)))).ToList()
            );
        });

    [Fact]
    public void Every_race_names_a_track_and_has_its_pictures() =>
        Isolated.Run(() =>
        {
            GameContent.Install();
            Scene.Add(GlobalObjects.Build());
            XGlobal global = XGlobal.instance;
            var races = XGameConfigs
                .instance.matchLevels.SelectMany(level => level.matches)
                .Concat(global.casinoMatchList)
                .Append(global.guideMatch!);
            Assert.All(
                races,
                race =>
                {
                    // The city is written down twice, in the race's configuration and in the
                    // track's data, and the two must agree.
                    Assert.Equal(Track.Named(race.scene).Data.City.ToString(), race.newShowSceneName);
                    Assert.NotNull(global.getRoadSprite(race.scene, race.roadNameSuffix));
                    Assert.NotNull(global.getCitySprite(race.scene));
                }
            );
        });

    [Fact]
    public void The_tutorials_steps_come_in_the_order_that_its_voices_assume()
    {
        string[] steps =
        [
            "TurnRight",
            "TurnLeft",
            "AutoDriftRight",
            "DriftVideo",
            "Nitro1",
            "DriftLeft",
            "Nitro2",
            "GenerateCrashingAI",
            "CrashAI",
            "GuideEnd",
        ];
        Track track = Track.Named("Tutorial");
        // Lessons pair a step's name with a place, so they are sorted by distance along the track
        // to get the order in which a driver meets them.
        Assert.Equal(
            steps,
            track.Data.Lessons.OrderBy(lesson => track.DistanceOf(lesson.Value)).Select(lesson => lesson.Key)
        );
    }

    [Theory]
    [InlineData("\"radius\": 120", "\"radius\": 20", "line[1]: a corner needs a radius")]
    [InlineData("\"radius\": 120", "\"radius\": 900", "line[0]: its arc runs into the next")]
    [InlineData("\"Crates\"", "\"Jump\"", "line[5]: its items need a straight")]
    [InlineData("\"radius\": 120", "\"radius\": 120, \"square\": true", "line[1]: a squared-off corner must turn")]
    [InlineData("\"ClockTower\"", "\"Clock\"", "landmarks[0].kind")]
    public void A_broken_data_file_is_reported_with_its_entry(string good, string bad, string expected)
    {
        const string file = "Tracks/London1.json";
        // The edit is made in memory only. If the text to replace vanished from the data file, the
        // JSON would stay valid, nothing would be thrown and the test would fail, so the cases
        // must be kept in step with the file.
        string json = File.ReadAllText(DataFile.PathOf(file)).Replace(good, bad);
        // Parsing and building both sit inside the lambda, so the error may come from either: an
        // unknown landmark kind as well as a bad radius.
        var error = Assert.Throws<DataFileException>(() => new Track("London1", DataFile.Parse<TrackData>(file, json)));
        Assert.StartsWith($"Data/{file}, {expected}", error.Message);
    }

    /// <summary>
    /// A bridge that begins well inland looks as if it spans nothing; one that begins in the water floats. Rio's
    /// bridges are left out, because there a wide beach lies between the water and the land, and they span it too.
    /// </summary>
    [Fact]
    public void Every_bridge_over_water_begins_and_ends_at_its_shores()
    {
        const float MostInland = 20;
        // Shore distance is negative over water. A bridge counts only if its middle lies over
        // water; then each end must lie from 0 to 20 m inland, so -3 and 25 are reported and 12
        // passes.
        var misplaced =
            from track in Track.All
            where track.Data.City != City.Rio
            from stretch in track.Stretches()
            where stretch.Kind is RoadKind.Bridge or RoadKind.TowerBridge or RoadKind.Suspension
            where track.ShoreDistance(track.Line.At((stretch.Start + stretch.End) / 2).Position) < 0
            from end in (float[])[stretch.Start, stretch.End]
            let shore = track.ShoreDistance(track.Line.At(end).Position)
            where shore is < 0 or > MostInland
            select $"{track.Name}: the {stretch.Kind} at {end:0} m lies {shore:0} m from the shore";
        Assert.Empty(misplaced.ToList());
    }

    [Fact]
    public void No_scenery_stands_on_the_road_and_none_is_built_without_a_window() =>
        Isolated.Run(() =>
        {
            // The banners over the finish line carry words of the current language.
            Localization.AddLanguages("Languages");
            // This has to run before HasWindow is set, since it proves that a build without a
            // window makes no scenery.
            Assert.Null(Build(new(Track.All[0], false)).Root.Find("Scenery"));
            Display.HasWindow = true;
            foreach (Track track in Track.All)
            {
                // Stations are grouped by squares of 100 m, so that each of the many vertices is
                // compared with a few stations instead of the whole line.
                var stations = Enumerable.Range(0, track.Line.Count).Select(i => track.Line[i].Position).ToLookup(Cell);
                var renderers = Build(new(track, false)).Root.Child("Scenery").GetAllInChildren<MeshRenderer>();
                // The root is not added to the scene here. IsLandBelow makes its own colliders
                // from the land meshes.
                Assert.True(
                    IsLandBelow(track.Line, renderers.Where(renderer => renderer.Name.StartsWith("Land"))),
                    $"The land cuts through {track.Name}."
                );
                // A vertex is an intruder if it is not finite, or if it hangs between 0.8 and 5
                // above a station and more than 1 inside the road's edge. At a height of 0.5 or 6
                // it passes, which leaves room for what lies flat or spans the road.
                var intruders =
                    from renderer in renderers
                    from vertex in renderer.Mesh!.Vertices.ToArray()
                    let point = renderer.Node.ToWorld(vertex.Position)
                    where
                        !float.IsFinite(point.Length())
                        || stations[Cell(point)]
                            .Any(station =>
                                point.Y - station.Y is > 0.8f and < 5
                                && (point - station).Flat.Length() < CentreLine.HalfWidth - 1
                            )
                    select $"{track.Name}: {renderer.Name} at {point}";
                // The query is lazy, so Take stops the search at five and keeps the failure
                // message readable.
                Assert.Empty(intruders.Take(5).ToList());
            }

            // A point at x 140, z -30 falls in square 1, 0. Rounding -0.3 gives negative zero, and
            // adding zero makes it plain zero, so the square has one key.
            static Vector3 Cell(Vector3 point) => Vector3.Round(point.Flat / 100) + Vector3.Zero;
        });

    [Fact]
    public void A_city_in_winter_is_the_same_city_under_snow_with_bare_trees() =>
        Isolated.Run(() =>
        {
            Localization.AddLanguages("Languages");
            Display.HasWindow = true;
            foreach (Track track in (Track[])[Track.Named("London2"), Track.Named("Rio1")])
            {
                var (summer, winter) = (Built(track, isWinter: false), Built(track, isWinter: true));

                // Shapes compares renderer names and vertex counts, not positions: the walls must
                // match in number and order, while boughs appear in winter alone.
                Assert.Equal(Shapes(summer, "Walls"), Shapes(winter, "Walls"));
                Assert.Empty(Shapes(summer, "Boughs"));
                Assert.NotEmpty(Shapes(winter, "Boughs"));
                // The land must gain at least 0.2 in mean brightness, the roofs only something.
                // Whiteness averages over the layer and throws if it has no vertices, so a missing
                // layer cannot pass.
                Assert.InRange(Whiteness(winter, "Land"), Whiteness(summer, "Land") + 0.2f, 1);
                Assert.True(
                    Whiteness(winter, "Solids") > Whiteness(summer, "Solids"),
                    $"No snow on {track.Name}'s roofs."
                );
            }

            static MeshRenderer[] Built(Track track, bool isWinter)
            {
                var root = new Node("Root");
                Assert.Equal(1, new TrackBuilder(track, "", isWinter: isWinter).Into(root).Last());
                return [.. root.Child("Scenery").GetAllInChildren<MeshRenderer>()];
            }

            static List<(string, int)> Shapes(MeshRenderer[] scenery, string layer) =>
                [
                    .. scenery
                        .Where(renderer => renderer.Name.StartsWith($"{layer} "))
                        .Select(renderer => (renderer.Name, renderer.Mesh!.Vertices.Length)),
                ];

            // The mean of the vertices' colours, from 0 for black to 1 for white.
            static float Whiteness(MeshRenderer[] scenery, string layer) =>
                scenery
                    .Where(renderer => renderer.Name.StartsWith($"{layer} "))
                    .SelectMany(renderer => renderer.Mesh!.Vertices.ToArray())
                    .Average(vertex => (vertex.Color.R + vertex.Color.G + vertex.Color.B) / 3);
        });

    [Fact]
    public void Tokyo_by_night_in_winter_shows_snow_and_a_cold_light_from_the_racing_line() =>
        Isolated.Run(() =>
        {
            Localization.AddLanguages("Languages");
            Display.HasWindow = true;
            Track tokyo = Track.Named("Tokyo1");
            var (summer, winter) = (InView(tokyo, isWinter: false), InView(tokyo, isWinter: true));

            // A vertex of red 0.85, green 0.9 and blue 0.95 counts as snow. Pure white does not,
            // because blue must exceed red by more than 0.01.
            Assert.InRange(SnowyShare(summer), 0, 0.01f);
            Assert.InRange(SnowyShare(winter), 0.2f, 1);
            // One warm vertex is enough in summer, but in winter a single one on the road fails
            // the test.
            Assert.Contains(summer.Road, IsWarm);
            Assert.DoesNotContain(winter.Road, IsWarm);

            // What lies within a few storeys of the road beside it, apart from the road itself.
            static (Vertex[] Road, Vertex[] Beside) InView(Track track, bool isWinter)
            {
                // Reach must not exceed Cell: the search looks only one square beyond the point's
                // own, which covers 25 in each direction.
                const float Reach = 24,
                    Height = 8,
                    Cell = 25;
                var root = new Node("Root");
                Assert.Equal(1, new TrackBuilder(track, "", isWinter: isWinter).Into(root).Last());
                // The squares are keyed by floor, so x -10 falls in -1 and x 60 in 2.
                var stations = Enumerable
                    .Range(0, track.Line.Count)
                    .Select(i => track.Line[i].Position)
                    .ToLookup(point => (MathF.Floor(point.X / Cell), MathF.Floor(point.Z / Cell)));
                var (road, beside) = (new List<Vertex>(), new List<Vertex>());
                foreach (MeshRenderer renderer in root.Child("Scenery").GetAllInChildren<MeshRenderer>())
                foreach (Vertex vertex in renderer.Mesh!.Vertices.ToArray())
                    if (IsNear(vertex.Position))
                        (renderer.Name.StartsWith("Road ") ? road : beside).Add(vertex);
                return ([.. road], [.. beside]);

                bool IsNear(Vector3 point)
                {
                    var (x, z) = (MathF.Floor(point.X / Cell), MathF.Floor(point.Z / Cell));
                    // Visits the point's square and its eight neighbours. A square without
                    // stations yields an empty group, so no check for a missing key is needed.
                    for (float i = x - 1; i <= x + 1; i++)
                    for (float k = z - 1; k <= z + 1; k++)
                        foreach (Vector3 station in stations[(i, k)])
                            if (
                                Vector3.Distance(station.Flat, point.Flat) < Reach
                                && point.Y - station.Y is > -1 and < Height
                            )
                                return true;
                    return false;
                }
            }

            // Snow is white with a cold cast; paint, concrete and the spectators' cards are not.
            static float SnowyShare((Vertex[] Road, Vertex[] Beside) view) =>
                view.Beside.Count(vertex =>
                    vertex.Color is { B: var blue, R: var red } color
                    && blue > red + 0.01f
                    && MathF.Min(red, color.G) > 0.8f
                ) / (float)view.Beside.Length;

            // A pool of warm or magenta light on the asphalt.
            static bool IsWarm(Vertex vertex) => vertex.Color.R > vertex.Color.B + 0.03f;
        });

    /// <summary>
    /// Builds the course under a fresh root that is not yet in the scene; a caller that needs rays
    /// or the road system adds it and later destroys it.
    /// </summary>
    private static (TrackBuilder Track, Node Root) Build(Course course)
    {
        var (builder, root) = (
            new TrackBuilder(course.Track, course.IsReversed ? Track.ReverseSuffix : ""),
            new Node("Root")
        );
        // Into returns a sequence of numbers. Last runs it through to its end, where 1 is
        // expected; the root is inspected only after that.
        Assert.Equal(1, builder.Into(root).Last());
        return (builder, root);
    }

    /// <summary>
    /// Runs all the checks on one layout and returns a sentence for each that fails, so a single
    /// run reports several faults. It leaves its match set in XGlobal, and the next call replaces
    /// it.
    /// </summary>
    private static IEnumerable<string> Faults(Course course)
    {
        // The same suffix goes to the current match here and to the builder in Build. The first
        // check then confirms that the road really runs in the chosen direction.
        XGlobal.instance.curCfgMatch = new() { roadNameSuffix = course.IsReversed ? Track.ReverseSuffix : "" };
        var (built, root) = Build(course);
        // From here on rays can hit the course and XRoadSystem.instance can refer to it, and the
        // checks need both.
        Scene.Add(root);
        XRoadSystem road = built.Road;
        // Puts the nodes in driving order, so nodes[0] is the first after the line and nodes[^1]
        // the last before it, whichever way the course is driven.
        Node[] nodes = course.IsReversed ? [.. Enumerable.Reverse(road.pathNodes)] : road.pathNodes;
        List<Node> snowmen = root.Child<SnowManInfo>("SnowManInfo").snowMan;
        // Whatever is placed on the asphalt goes through the same ground check, and the fault
        // lists the places that miss it.
        Node[] places =
        [
            .. nodes,
            .. road.startingPoints,
            .. road.obstacleAiCarPoints!.Children,
            .. snowmen,
            .. built.Marks.Children,
        ];
        var kinds = root.GetAllInChildren<Item>().Select(item => item.iType).ToHashSet();
        // A track with lessons needs only its finish, while any other must offer the full set of
        // items.
        Item.ItemType[] needed =
            course.Track.Data.Lessons.Count > 0
                ? [Item.ItemType.EndFlag]
                :
                [
                    Item.ItemType.EndFlag,
                    Item.ItemType.GuidePost,
                    Item.ItemType.NitroBlue,
                    Item.ItemType.NitroYellow,
                    Item.ItemType.SpeedUP,
                    Item.ItemType.JumpBoard,
                    Item.ItemType.Obstacle,
                ];

        (bool Holds, string Fault)[] checks =
        [
            (XRoadSystem.instance == road && road.antiClockwise == course.IsReversed, "is not the chosen layout"),
            (nodes.Zip(nodes.Skip(1), Distance).All(gap => gap is > 20 and < 30), "has nodes out of step"),
            (
                Vector3.Dot(nodes[0].Position - course.At(0).Position, course.At(0).Forward) > NodeReach,
                "counts a lap before the line"
            ),
            (
                road.startingPoints.All(slot => Distance(slot, nodes[^1]) > NodeReach),
                "has a slot within reach of the last node"
            ),
            (
                places.All(IsOnRoad),
                $"has places off the road: {string.Join(", ", places.Where(place => !IsOnRoad(place)))}"
            ),
            (nodes.All(node => IsWalledIn(node, course.Track.Line)), "has a gap in a wall"),
            (Enumerable.Range(0, nodes.Length).All(FacesAhead), "respawns cars facing a wall"),
            (needed.All(kinds.Contains), $"has no {string.Join(", ", needed.Except(kinds))}"),
            (road.roadBlock.Length > 0 && road.startCamPath.pathSet.Length == 3, "lacks road blocks or flights"),
            (TightestCrest(course.Track.Line) > 1400, $"has a crest of radius {TightestCrest(course.Track.Line):0} m"),
        ];
        // The checks and their messages are already evaluated in the array above, so the course
        // can go. Destroying it earlier would leave their rays nothing to hit.
        root.DestroyNow();
        return checks
            .Where(check => !check.Holds)
            .Select(check => $"{course.Track.Name}{(course.IsReversed ? " reversed" : "")} {check.Fault}");

        // The index here counts in the road's own node order, not in driving order. As all indices
        // are tried, the result is the same.
        bool FacesAhead(int index)
        {
            // Finds the node's place on the spline, then the heading there. The spline runs
            // clockwise, so the heading is turned round for a reversed course before it is
            // compared with the direction in which cars respawn.
            Vector3 clockwise =
                road.getRotationOnSpline(road.getPassedTimeOnSpline(road.pathNodes[index].Position)) * Vector3.Forward;
            return Vector3.Angle(course.IsReversed ? -clockwise : clockwise, road.GetPathNodeDirection(index)) < 30;
        }
    }

    /// <summary>
    /// Gives the land meshes colliders for the length of the check and looks for land that rises
    /// above the road.
    /// </summary>
    private static bool IsLandBelow(CentreLine line, IEnumerable<MeshRenderer> land)
    {
        var solid = new Node("Land");
        foreach (Mesh mesh in land.Select(renderer => renderer.Mesh!))
            solid
                .AddChild("Chunk")
                .Add(
                    new MeshCollider
                    {
                        Vertices = [.. mesh.Vertices.ToArray().Select(v => v.Position)],
                        Triangles = mesh.Indices.ToArray(),
                    }
                );
        Scene.Add(solid);
        // At each station three rays start 8 above the road, at its middle and 12 to either side,
        // and reach down 8. Land 1 above the road is hit after 7, land 1 below it is out of reach.
        var above =
            from station in Enumerable.Range(0, line.Count)
            from across in (float[])[-12, 0, 12]
            select line[station].At(across, 8);
        bool isBelow = !above.Any(point => PhysicsWorld.Raycast(point, Vector3.Down, 8, Layers.Everything, out _));
        // Left in the scene, this land would also answer the rays cast for the next track.
        solid.DestroyNow();
        return isBelow;
    }

    private static float Distance(Node from, Node to) => Vector3.Distance(from.Position, to.Position);

    /// <summary>
    /// The ray starts 3 above the place, and the ground must be hit between 2.9 and 3.1 away. A
    /// place floating 0.2 too high gives 3.2 and misses; one sunk by 0.2 gives 2.8 and is refused.
    /// </summary>
    private static bool IsOnRoad(Node place) =>
        PhysicsWorld.Raycast(place.Position + Vector3.Up * 3, Vector3.Down, 3.1f, RaceLayers.Ground, out RayHit hit)
        && hit.Distance > 2.9f;

    /// <summary>Half the ways out end at a wall, which in a squared-off corner stands further out.</summary>
    private static bool IsWalledIn(Node node, CentreLine line)
    {
        RoadPose nearest = Enumerable
            .Range(0, line.Count)
            .Select(station => line[station])
            .MinBy(pose => Vector3.DistanceSquared(pose.Position, node.Position));
        // The wider runoff at the nearest station lengthens the rays: with 0 on the left and 5 on
        // the right they reach 25.
        float reach = 20 + MathF.Max(nearest.Runoff.Left, nearest.Runoff.Right);
        // Casts twelve rays, 30 degrees apart, from 1 above the node. Those that run along the
        // road may find no wall, so six hits are enough. Wall is a layer number, hence the shift
        // into a mask.
        return Enumerable
                .Range(0, 12)
                .Count(hour =>
                    PhysicsWorld.Raycast(
                        node.Position + Vector3.Up,
                        Quaternion.Euler(0, hour * 30, 0) * Vector3.Forward,
                        reach,
                        1 << RaceLayers.Wall,
                        out _
                    )
                ) >= 6;
    }

    /// <summary>
    /// Radius is the spacing divided by the largest change of slope between neighbouring stations:
    /// with a spacing of 5 and a change of 0.0025 it is 2000. Dips count like crests because of
    /// Abs. A perfectly flat line divides by zero, which gives infinity in floats and passes. The
    /// last step reads line[Count], so the indexer must accept that index.
    /// </summary>
    private static float TightestCrest(CentreLine line) =>
        line.Spacing / Enumerable.Range(0, line.Count).Max(i => MathF.Abs(line[i + 1].Forward.Y - line[i].Forward.Y));
}
