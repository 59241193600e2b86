namespace Kerbline.Game.Vehicle;

/// <summary>
/// One layout of a race scene: the path nodes of a lap, the start slots and the race direction. The race's road suffix
/// chooses among a scene's layouts, by what follows the last "@" of their names.
/// </summary>
public sealed partial class XRoadSystem : Component
{
    private const float LeastHeightTolerance = 2;
    private const int SplineSearchPasses = 3;
    private const float SplineSearchStep = 0.03f;

    /// <summary>In clockwise order, as the road spline runs.</summary>
    public Node[] pathNodes = [];
    public Node[] startingPoints = [];
    public bool antiClockwise;

    /// <summary>Its children are the places where traffic waits.</summary>
    public Node? obstacleAiCarPoints;

    /// <summary>The surfaces that turn glossy in the rain.</summary>
    public MeshRenderer?[] roadRenderList = [];
    public RaceScene.CameraPath startCamPath = new();
    public RaceScene.CameraPath startCamPath_OneVsOne = new();
    public Node?[] roadBlock = [];
    public float lowestPosY;
    public float splineLength = -1;
    public float halfSplineLength = -1;

    public static XRoadSystem? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The vertical tolerance of every node and spline search on this track.</summary>
    public static float findPointDisY
    {
        get => Spline.HeightTolerance;
        private set => Spline.HeightTolerance = value;
    }

    public Spline roadSpline => field ??= Node.Require<Spline>();

    /// <summary>The race being run. A track may also be shown without one.</summary>
    internal static XGameConfigs.Match? Race => XGlobal.Exists ? XGlobal.instance.curCfgMatch : null;

    /// <summary>Keeps this layout if it is the race's, and removes it otherwise.</summary>
    public void init()
    {
        var suffix = Race?.roadNameSuffix;
        var mark = Name.LastIndexOf('@');
        var isChosen = mark < 0 ? string.IsNullOrEmpty(suffix) : Name[(mark + 1)..] == suffix;
        Node.SetActive(isChosen);
        if (!isChosen)
        {
            Enabled = false;
            Node.Get<Spline>()?.DestroyNow();
            DestroyNow();
            return;
        }

        instance = this;
        Measure();
        if (!XGlobal.eventRacing)
            showRoadBlock();
    }

    public void showRoadBlock()
    {
        foreach (var group in roadBlock)
            group?.SetActive(true);
        if (!antiClockwise)
            return;
        foreach (var group in roadBlock)
            group?.GetInChildren<RoadBlock>()?.reverse();
    }

    /// <summary>The nearest node less than <paramref name="maxY"/> above or below, or -1.</summary>
    public int GetNearestPathNode(Vector3 position, float maxY) => Nearest(position, maxY, out _);

    /// <summary>The nearest node at any height, or -1; <paramref name="minDis"/> is the squared distance.</summary>
    public int GetNearestPathNodeDis(Vector3 position, out float minDis) =>
        Nearest(position, float.PositiveInfinity, out minDis);

    public int GetNextIndex(int index) => Neighbour(index, antiClockwise ? -1 : 1);

    public int GetPrevIndex(int index) => Neighbour(index, antiClockwise ? 1 : -1);

    /// <summary>From a node to the next one in race direction; not normalised.</summary>
    public Vector3 GetPathNodeDirection(int index) =>
        pathNodes[GetNextIndex(index)].Position - pathNodes[index].Position;

    /// <summary>Projects a point onto the line that leads to a node from the one before it.</summary>
    public Vector3 GetNearestPointOnPath(int targetNodeIndex, Vector3 pt)
    {
        var from = pathNodes[GetPrevIndex(targetNodeIndex)].Position;
        var along = (pathNodes[targetNodeIndex].Position - from).Normalized;
        return from + along * Vector3.Dot(pt - from, along);
    }

    /// <summary>The spline parameter nearest to a position. The search is always equally fine.</summary>
    public float getPassedTimeOnSpline(Vector3 position, int iterations = SplineSearchPasses) =>
        roadSpline.ClosestParameter(position, SplineSearchPasses, 0, 1, SplineSearchStep);

    /// <summary>Faces clockwise, whichever way the race runs.</summary>
    public Quaternion getRotationOnSpline(float passedTime) => roadSpline.RotationAt(passedTime);

    /// <summary>The angles of the centre line beside a point, facing clockwise.</summary>
    public Vector3 RoadAnglesAt(Vector3 point) => getRotationOnSpline(getPassedTimeOnSpline(point)).EulerAngles;

    /// <summary>The angles of the centre line beside a point, facing the way that the race runs.</summary>
    public Vector3 RaceAnglesAt(Vector3 point)
    {
        var road = RoadAnglesAt(point);
        return antiClockwise ? new Vector3(-road.X, road.Y + 180, -road.Z) : road;
    }

    /// <summary>The heading of traffic at a point, whichever way the race runs.</summary>
    public float TrafficYawAt(Vector3 point, bool clockwise) => RoadAnglesAt(point).Y + (clockwise ? 0 : 180);

    public Vector3 getPositionOnSpline(float passedTime) => roadSpline.PositionAt(passedTime);

    public float getSplineLength() => splineLength;

    public float getHalfSplineLength() => halfSplineLength;

    protected override void OnCreate() => init();

    protected override void OnStart()
    {
        ShowWeather();
        Enabled = false;
    }

    // Done at creation, so that the race may place its cars whichever of the two gets its first frame first.
    private void Measure()
    {
        splineLength = roadSpline.Length;
        halfSplineLength = splineLength / 2;
        var heights = pathNodes.Select(node => node.Position.Y).DefaultIfEmpty().ToArray();
        lowestPosY = heights.Min();
        findPointDisY = MathF.Max(heights.Max() - lowestPosY, LeastHeightTolerance);
    }

    private void ShowWeather()
    {
        if (RaceScene.instance is not { } scene)
            return;
        var gloss = Race is { rainEffect: true } ? scene.rainRoadSmoothness : scene.normalRoadSmoothness;
        foreach (var road in roadRenderList)
            road?.Material.Gloss = gloss;
    }

    private int Neighbour(int index, int step) => (index + step + pathNodes.Length) % pathNodes.Length;

    private int Nearest(Vector3 position, float maxY, out float squaredDistance)
    {
        var nearest = -1;
        squaredDistance = float.MaxValue;
        for (var i = 0; i < pathNodes.Length; i++)
        {
            var offset = pathNodes[i].Position - position;
            if (offset.LengthSquared() < squaredDistance && MathF.Abs(offset.Y) < maxY)
                (nearest, squaredDistance) = (i, offset.LengthSquared());
        }
        return nearest;
    }
}
