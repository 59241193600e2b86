namespace Kerbline.Content.Tracks;

/// <summary>
/// A city river runs between stone walls, with a walk along the top and a strip of park behind it, where a tropical
/// one has a beach. The land's grid is far coarser than a wall, so the land is sunk out of sight behind the walls
/// (see <see cref="Sinks"/>) and the walk and the park are laid over it at the level of the land beyond.
/// </summary>
internal sealed class Quays(Scenery scenery)
{
    /// <summary>Land this near the water is sunk: far enough that no cell of the grid that reaches the water rises.</summary>
    private const float SunkReach = Landscape.CellSize * 1.5f;

    /// <summary>What the quay covers: the sunk land and every cell that climbs out of it.</summary>
    private const float Reach = SunkReach + Landscape.CellSize * 1.5f;

    private const float WalkWidth = 9;
    private const float Parapet = 0.9f;
    private const float ParapetWidth = 0.6f;
    private const float AboveLand = 0.15f;
    private const float Foot = -7.5f;
    private const float Step = 40;
    private const float TreeClearance = 16;
    private const float FlagstoneSize = 8;
    private const float GroundTile = 22;

    /// <summary>Whether a city's water is walled in.</summary>
    public static bool WallIn(CityStyle style) => !style.IsTropical;

    /// <summary>Whether land at a place is sunk behind a quay.</summary>
    public static bool Sinks(Ground ground, Bounds fine) =>
        ground.ShoreDistance < SunkReach && IsWithin(ground.Position, fine);

    /// <summary>The part of the grid whose cells are all of the finest size, with a cell to spare.</summary>
    public static Bounds FineGrid(Bounds road)
    {
        var margin = new Vector3(
            Landscape.FineMargin - Landscape.CellSize,
            0,
            Landscape.FineMargin - Landscape.CellSize
        );
        return new(road.Min - margin, road.Max + margin);
    }

    public void Build()
    {
        if (!WallIn(scenery.Style))
            return;
        var fine = FineGrid(scenery.Terrain.Bounds);
        var trees = new Trees(scenery);
        foreach (var water in scenery.Track.Data.Water)
        foreach (var side in RoadSlice.Sides)
        {
            var bank = Bank(water, side);
            for (var i = 1; i < bank.Length; i++)
            {
                var (from, to) = (bank[i - 1], bank[i]);
                if (!IsWithin(from.Edge, fine) && !IsWithin(to.Edge, fine))
                    continue;
                Wall(from, to);
                Walk(from, to);
                Park(from, to);
                Plant(trees, from);
            }
        }
    }

    private static bool IsWithin(Vector3 place, Bounds box) =>
        place.X > box.Min.X && place.X < box.Max.X && place.Z > box.Min.Z && place.Z < box.Max.Z;

    /// <summary>One side's edge of the water in even steps, each with the way inland.</summary>
    private Post[] Bank(Water water, int side)
    {
        var points = new List<Vector2>();
        for (var i = 1; i < water.Line.Length; i++)
        {
            var (a, b) = (water.Line[i - 1], water.Line[i]);
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(a, b) / Step));
            for (var step = 0; step < steps; step++)
                points.Add(Vector2.Lerp(a, b, (float)step / steps));
        }
        points.Add(water.Line[^1]);

        var posts = new Post[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            var along = Vector2.Normalize(points[Math.Min(i + 1, points.Count - 1)] - points[Math.Max(i - 1, 0)]);
            var inland = new Vector3(along.Y, 0, -along.X) * side;
            var edge = new Vector3(points[i].X, 0, points[i].Y) + inland * water.Width / 2;
            var far = scenery.Terrain.At(edge + inland * Reach);
            posts[i] = new(
                edge,
                inland,
                LevelAt(edge + inland * 2),
                far.Position.Y + AboveLand,
                Landscape.OpenGround(scenery.Style, far)
            );
        }
        return posts;
    }

    private float LevelAt(Vector3 place) => scenery.Terrain.At(place).Position.Y + AboveLand;

    /// <summary>The face towards the water, and a parapet along its top.</summary>
    private void Wall(Post from, Post to)
    {
        var stone = scenery.Style.Paving;
        var pen = scenery.WorldPen(scenery.Layers.Solids, from.Edge).Paint(stone * 0.62f);
        var (top, lip) = (Vector3.UnitY * (from.Level + Parapet), Vector3.UnitY * (to.Level + Parapet));
        Face(pen, -from.Inland, At(from, 0, Foot), from.Edge + top, to.Edge + lip, At(to, 0, Foot));
        var (back, backTo) = (from.Inland * ParapetWidth, to.Inland * ParapetWidth);
        pen.Paint(stone * 1.05f);
        Face(pen, Vector3.UnitY, from.Edge + top, from.Edge + back + top, to.Edge + backTo + lip, to.Edge + lip);
        pen.Paint(stone * 0.85f);
        Face(
            pen,
            from.Inland,
            At(from, ParapetWidth, from.Level),
            from.Edge + back + top,
            to.Edge + backTo + lip,
            At(to, ParapetWidth, to.Level)
        );
    }

    private void Walk(Post from, Post to)
    {
        var pen = scenery.WorldPen(scenery.Layers.Pavements, from.Edge);
        var paving = scenery.Style.Paving;
        Ground(
            pen,
            FlagstoneSize,
            [
                At(from, ParapetWidth, from.Level),
                At(from, WalkWidth, from.Level),
                At(to, WalkWidth, to.Level),
                At(to, ParapetWidth, to.Level),
            ],
            [paving, paving, paving, paving]
        );
    }

    /// <summary>
    /// Grass from the walk to where the land is whole again, which it meets at its own level and in its own colour.
    /// </summary>
    private void Park(Post from, Post to)
    {
        var pen = scenery.WorldPen(scenery.Layers.Land, from.Edge);
        var grass = scenery.Style.Grass;
        var (middle, middleTo) = (Level(from, SunkReach), Level(to, SunkReach));
        Ground(
            pen,
            GroundTile,
            [
                At(from, WalkWidth, from.Level),
                At(from, SunkReach, middle),
                At(to, SunkReach, middleTo),
                At(to, WalkWidth, to.Level),
            ],
            [grass, grass, grass, grass]
        );
        Ground(
            pen,
            GroundTile,
            [
                At(from, SunkReach, middle),
                At(from, Reach, from.Far),
                At(to, Reach, to.Far),
                At(to, SunkReach, middleTo),
            ],
            [grass, from.FarGround, to.FarGround, grass]
        );

        static float Level(Post post, float inland) =>
            float.Lerp(post.Level, post.Far, (inland - WalkWidth) / (Reach - WalkWidth));
    }

    private void Plant(Trees trees, Post post)
    {
        var foot = At(post, WalkWidth + 3, post.Level);
        if (scenery.Terrain.At(foot).RoadDistance < TreeClearance || !scenery.Plots.IsFree(foot))
            return;
        trees.Tree(foot, scenery.Dice.Between(7, 10));
    }

    private static Vector3 At(Post post, float inland, float height) =>
        post.Edge + post.Inland * inland + Vector3.UnitY * height;

    /// <summary>A flat piece of ground whose texture is laid in world space, so that pieces meet without a seam.</summary>
    private static void Ground(MeshBuilder pen, float tile, ReadOnlySpan<Vector3> corners, ReadOnlySpan<Color> colors)
    {
        var normal = Vector3.Normalize(Vector3.Cross(corners[2] - corners[0], corners[3] - corners[1]));
        normal = normal.Y < 0 ? -normal : normal;
        Span<int> index = stackalloc int[4];
        for (var i = 0; i < 4; i++)
            index[i] = pen.AddVertex(
                new(corners[i], normal, new Vector2(corners[i].X, corners[i].Z) / tile, colors[i])
            );
        if (FacesAlong(corners, Vector3.UnitY))
            pen.AddQuad(index[0], index[1], index[2], index[3]);
        else
            pen.AddQuad(index[3], index[2], index[1], index[0]);
    }

    /// <summary>A quad that shows its face towards <paramref name="towards"/>, whichever way round its corners run.</summary>
    private static void Face(MeshBuilder pen, Vector3 towards, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        if (FacesAlong([a, b, c, d], towards))
            pen.Quad(a, b, c, d);
        else
            pen.Quad(d, c, b, a);
    }

    private static bool FacesAlong(ReadOnlySpan<Vector3> corners, Vector3 towards) =>
        Vector3.Dot(Vector3.Cross(corners[2] - corners[0], corners[3] - corners[1]), towards) > 0;

    /// <summary>A step along the bank: where the water ends, the way inland, and the levels of the walk and of the land.</summary>
    private readonly record struct Post(Vector3 Edge, Vector3 Inland, float Level, float Far, Color FarGround);
}
