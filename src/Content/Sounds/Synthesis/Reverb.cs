namespace Kerbline.Content.Sounds;

/// <summary>A room: damped echoes of unrelated lengths side by side, smeared by a chain of all-pass delays.</summary>
/// <param name="size">How much of each echo comes round again, below 1.</param>
/// <param name="spread">Samples added to every delay; two rooms that differ in it sound wide.</param>
internal sealed class Reverb(float size, int spread)
{
    /// <summary>Added inside feedback loops: a tail left to decay into denormal numbers is very slow to compute.</summary>
    public const float Floor = 1e-12f;

    private const float Damping = 0.3f;
    private const float InputGain = 0.12f;
    private const float Smear = 0.6f;

    private readonly Delay[] _echoes = Delays(spread, 1153, 1277, 1399, 1531, 1667, 1789);
    private readonly Delay[] _smears = Delays(spread, 563, 347, 211);

    public float Next(float input)
    {
        var output = 0f;
        foreach (var echo in _echoes)
        {
            output += echo.Oldest;
            echo.Dulled = float.Lerp(echo.Oldest, echo.Dulled, Damping);
            echo.Push(input * InputGain + echo.Dulled * size + Floor);
        }

        foreach (var smear in _smears)
        {
            var fed = output + smear.Oldest * Smear;
            output = smear.Oldest - fed * Smear;
            smear.Push(fed);
        }
        return output;
    }

    private static Delay[] Delays(int spread, params int[] lengths) =>
        [.. lengths.Select(length => new Delay(length + spread))];

    private sealed class Delay(int length)
    {
        private readonly float[] _line = new float[length];
        private int _index;

        public float Dulled { get; set; }
        public float Oldest => _line[_index];

        public void Push(float value)
        {
            _line[_index] = value;
            _index = _index + 1 == _line.Length ? 0 : _index + 1;
        }
    }
}
