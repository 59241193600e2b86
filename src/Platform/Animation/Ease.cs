namespace Kerbline.Platform.Animation;

/// <summary>Maps the share of time that has passed to the share of the way that is covered.</summary>
public delegate float Easing(float t);

/// <summary>The usual easings. Each runs from 0 to 1.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InOutSine(float t) => (1 - float.CosPi(t)) / 2;

    public static float InExpo(float t) => (MathF.Pow(1024, t) - 1) / 1023;

    public static float InBack(float t) => t * t * (t + Overshoot * (t - 1));

    public static float OutBack(float t) => 1 - InBack(1 - t);

    public static float OutElastic(float t) => 1 - InExpo(1 - t) * float.CosPi(t * 20 / 3);
}
