namespace Kerbline.Content.Cars;

/// <summary>How the cars feel: the curves and rates that their four stats leave open.</summary>
internal static class CarHandling
{
    /// <summary>The handling stat that turns at exactly <see cref="TurnRates"/>; others turn in proportion.</summary>
    private const float ReferenceHandling = 20;
    private const int SteeringKeys = 24;

    /// <summary>
    /// Degrees a second at full lock, by speed in m/s. A key is all or nothing, so it has to mean about the same turn at
    /// any speed: enough for a sweeper, while a tight corner takes a drift.
    /// </summary>
    private static readonly Curve TurnRates = Curve.Smooth((8, 54), (25, 42), (55, 34), (85, 33), (110, 31));

    /// <summary>Strong off the line, so that the weakest car gets going at full lock, and still pulling at the top.</summary>
    private static readonly Curve Torque = Curve.Smooth(
        (-0.25f, 0.5f),
        (0, 1.7f),
        (0.12f, 1),
        (0.55f, 0.9f),
        (1, 0.5f)
    );

    /// <summary>
    /// The tail snaps out, then eases off until the body turns just as fast as the direction of travel. Settling there,
    /// a little short of the full angle, keeps it from juddering against the limit.
    /// </summary>
    private static readonly Curve DriftSwing = Curve.Linear((0, 0.75f), (0.5f, 0.9f), (1, 0.12f));

    public static void Tune(XCarController engine, float topSpeedKph)
    {
        float wheelBase = engine.frontRotateCenter.LocalPosition.Z - engine.backRotateCenter.LocalPosition.Z;
        engine.steerLimitCurve = SteeringLimits(topSpeedKph * XCarController.KphToSpeed, wheelBase);
        engine.torqueCurve = Torque;
        engine.driftAngularSpeedCurve = DriftSwing;
        // Faster cars turn faster, and the body has to outrun that turn.
        engine.driftAngularSpeed = float.Lerp(220, 380, Scalar.InverseLerp(200, 400, topSpeedKph));
        engine.driftAcceleration = -4;
        engine.driftOverAngularSpeed = 75;
        engine.driftOverAntiSpeed = 30;
        engine.driftDistanceToNitro = 0.35f;
    }

    private static Curve SteeringLimits(float topSpeed, float wheelBase)
    {
        return Curve.Linear([.. Enumerable.Range(-SteeringKeys / 2, SteeringKeys * 2).Select(Key)]);

        // The keys crowd around a standstill, where the limit changes fastest.
        (float Ratio, float Share) Key(int index)
        {
            float ratio = index * Math.Abs(index) / (float)(SteeringKeys * SteeringKeys);
            float speed = MathF.Abs(ratio) * topSpeed;
            float sine = TurnRates.Evaluate(speed) * Scalar.DegreesToRadians * wheelBase / speed;
            float angle = MathF.Asin(MathF.Min(sine, 1)) * Scalar.RadiansToDegrees;
            return (ratio, MathF.Min(angle / ReferenceHandling, 1));
        }
    }
}
