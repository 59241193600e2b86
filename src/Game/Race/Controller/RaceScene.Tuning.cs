namespace Kerbline.Game.Race;

// What the cars can do, and the rivals' roles.
public sealed partial class RaceScene
{
    private const float CrazyExtraKph = 15;
    private const float CrazyExtraAcceleration = 2;
    private const float CrazyExtraSteering = 2;

    private static readonly RivalCap FoolCap = new(KphLess: 5, Share: 0.9f, Nitro: (0.3f, 0.5f));
    private static readonly RivalCap NormalCap = new(KphLess: 0, Share: 1, Nitro: (0.5f, 0.3f));
    private static readonly RivalCap FirstRaceCap = new(KphLess: 60, Share: 0.6f, Nitro: (0.3f, 0.5f));

    /// <summary>From the strongest rival down.</summary>
    private static readonly AiType[] Roles =
    [
        AiType.Advanced,
        AiType.Follower,
        AiType.Follower,
        AiType.Middle,
        AiType.Lowest,
    ];

    /// <summary>Gives a car the figures of its upgrade levels; a rival's are then fitted to the difficulty.</summary>
    public static void AssignCarArguments(XCarController car, XUser.CarData data)
    {
        (car.carName, car.carRange) = (data.carName, data.carRange);
        if (car.isAI)
            SetNitroShares(car, (0.1f, 0.2f));

        (car.topSpeedKPH, float secondsTo100, car.maxSteerAngle, car.nitroAddMaxSpeed) =
            XGlobal.testDriveFlag && !car.isAI
                ? (data.MaxTopSpeed, data.MaxAcc, data.MaxHandle, data.MaxNosSpeed)
                : (data.RealTopSpeed, data.RealAcc, data.RealHandle, data.RealNosSpeed);
        car.maxAcceleration = XGlobal.XReadOnly.KMH2Acc / secondsTo100;
        if (car.isAI)
            FitToDifficulty(car);
    }

    private static void FitToDifficulty(XCarController rival)
    {
        if (XGlobal.curMatchAiType == XGlobal.AiType.Crazy)
        {
            rival.topSpeedKPH += CrazyExtraKph;
            rival.maxAcceleration += CrazyExtraAcceleration;
            rival.maxSteerAngle += CrazyExtraSteering;
        }
        else
        {
            (XGlobal.curMatchAiType == XGlobal.AiType.Fool ? FoolCap : NormalCap).Apply(rival);
        }

        if (XGlobal.curlv == 0)
            FirstRaceCap.Apply(rival);
    }

    private static void SetNitroShares(XCarController car, (float First, float Second) shares) =>
        (car.nitro1Acceleration, car.nitro2Acceleration) = (
            shares.First * car.maxAcceleration,
            shares.Second * car.maxAcceleration
        );

    private void setAIType()
    {
        if (XGlobal.eventRacing)
            return;

        IEnumerable<PerformanceData> strongestFirst = aiCarDataList
            .Select((data, index) => new PerformanceData(index, data.RealPerformance))
            .Order(new PerformanceCompare());
        foreach ((PerformanceData rival, AiType role) in strongestFirst.Zip(Roles))
            aiCtrlList[rival.carListIndex].setAIType(role);
    }

    /// <summary>A rival's place in the race's list, with its car's performance.</summary>
    public readonly record struct PerformanceData(int carListIndex, float PerformanceValue);

    /// <summary>The higher performance first.</summary>
    public sealed class PerformanceCompare : IComparer<PerformanceData>
    {
        public int Compare(PerformanceData x, PerformanceData y) => y.PerformanceValue.CompareTo(x.PerformanceValue);
    }

    /// <summary>The most that a rival may have, measured by the player's car.</summary>
    /// <param name="KphLess">How far its top speed stays below the player's.</param>
    /// <param name="Share">Of the player's acceleration and steering.</param>
    /// <param name="Nitro">What each stage adds, as a share of its own acceleration.</param>
    private sealed record RivalCap(float KphLess, float Share, (float, float) Nitro)
    {
        public void Apply(XCarController rival)
        {
            XUser.CarData player = XUser.instance.GetCarData(LocalDB.curCarIdx);
            rival.topSpeedKPH = Capped(rival.topSpeedKPH, player.RealTopSpeed - KphLess);
            rival.maxAcceleration = Capped(rival.maxAcceleration, Share * XGlobal.XReadOnly.KMH2Acc / player.RealAcc);
            rival.maxSteerAngle = Capped(rival.maxSteerAngle, Share * player.RealHandle);
            SetNitroShares(rival, Nitro);
        }

        private static float Capped(float value, float most) => MathF.Max(MathF.Min(value, most), 0);
    }
}
