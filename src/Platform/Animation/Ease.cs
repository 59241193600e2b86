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

    public static float InOutQuad(float t) => t < 0.5f ? InQuad(2 * t) / 2 : 1 - InQuad(2 - 2 * t) / 2;

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float InOutCubic(float t) => t < 0.5f ? InCubic(2 * t) / 2 : 1 - InCubic(2 - 2 * t) / 2;

    public static float InSine(float t) => 1 - OutSine(1 - t);

    public static float OutSine(float t) => float.SinPi(t / 2);

    public static float InOutSine(float t) => (1 - float.CosPi(t)) / 2;

    public static float InExpo(float t) => (MathF.Pow(1024, t) - 1) / 1023;

    public static float OutExpo(float t) => 1 - InExpo(1 - t);

    public static float InBack(float t) => t * t * (t + Overshoot * (t - 1));

    public static float OutBack(float t) => 1 - InBack(1 - t);

    public static float OutElastic(float t) => 1 - InExpo(1 - t) * float.CosPi(t * 20 / 3);

    public static float OutBounce(float t)
    {
        // Parabolic hops, each a quarter as high as the one before.
        float x = t * 2.75f;
        (float apex, float height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 0.25f),
            < 2.5f => (2.25f, 0.0625f),
            _ => (2.625f, 0.015625f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
