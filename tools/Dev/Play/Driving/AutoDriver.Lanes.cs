namespace Kerbline.Dev.Play;

// Which part of the road to drive on: the middle, unless there is a car to miss or a jump to take.
public sealed partial class AutoDriver
{
    private const float PlanSeconds = 2.2f;
    private const float DodgeWidth = 6;

    // What a metre costs when lanes are compared, against 1 for a metre too near a car that is a second away.
    private const float OffLineCost = 0.08f;
    private const float LaneChangeCost = 0.06f;

    /// <summary>In metres right of the centre line.</summary>
    private static readonly float[] Lanes = [0, 3.5f, -3.5f, 7, -7];

    private XCarController? _car;
    private List<XAICar> _others = [];
    private List<Item> _jumps = [];
    private float _lane;
    private int _choices;
    private int _dodges;

    /// <summary>How often the lane was chosen for the cars in the way, of all the times it was chosen.</summary>
    public float DodgeShare => _choices == 0 ? 0 : (float)_dodges / _choices;

    private void MeetRace(XCarController car)
    {
        _car = car;
        _others = Scene.FindAll<XAICar>().FindAll(other => other.carEngine != car && Style.Dodges);
        _jumps = Scene.FindAll<Item>().FindAll(item => item.iType == Item.ItemType.JumpBoard && Style.Jumps);
    }

    private float ChooseLane(XCarController car)
    {
        (float best, float leastCost) = (0, float.MaxValue);
        (float unhindered, float leastUnhinderedCost) = (0, float.MaxValue);
        foreach (float lane in Lanes)
        {
            float cost = OffLineCost * MathF.Abs(lane) + LaneChangeCost * MathF.Abs(lane - _lane);
            foreach (Item jump in _jumps)
                cost -= Nearness(car, lane, jump.Node.Position, Vector3.Zero);
            if (cost < leastUnhinderedCost)
                (unhindered, leastUnhinderedCost) = (lane, cost);
            foreach (XAICar other in _others)
                cost += IsInTheWay(other, car) ? Nearness(car, lane, other.Node.Position, other.rigid.Velocity) : 0;
            if (cost < leastCost)
                (best, leastCost) = (lane, cost);
        }
        _choices++;
        _dodges += best == unhindered ? 0 : 1;
        return _lane = best;
    }

    /// <summary>A rival is fair game at the speed that knocks it down.</summary>
    private static bool IsInTheWay(XAICar other, XCarController car) =>
        other.Node.IsLive && (other.obstacleAI || car.currentSpeedKPH < XGlobal.XReadOnly.PLAYER_DESTROY_AI_SPEED_KPH);

    /// <summary>How closely and how soon a lane passes something, where that will be by then; 0 for not at all.</summary>
    private static float Nearness(XCarController car, float lane, Vector3 position, Vector3 velocity)
    {
        Vector3 offset = position - car.Node.Position;
        float closing = Vector3.Dot(car.rigid.Velocity - velocity, offset.Normalized);
        if (Vector3.Dot(offset, car.runningForward) < 0 || offset.Length() >= closing * PlanSeconds)
            return 0;

        float seconds = offset.Length() / closing;
        Vector3 meeting = position + velocity * seconds;
        float gap = (PointAhead(car, Vector3.Distance(car.Node.Position, meeting), lane) - meeting).Flat.Length();
        return MathF.Max(DodgeWidth - gap, 0) / MathF.Max(seconds, KeyLagSeconds);
    }
}
