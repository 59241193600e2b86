using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>The three times of a time trial, with the stars that each is worth.</summary>
public sealed class TargetTimes : Component
{
    private const float MissedAlpha = 0.35f;

    /// <summary>By the race's star times: the slowest first.</summary>
    private readonly Node[] _rows = [Target("3rd", 1), Target("2nd", 2), Target("1st", 3)];
    private float[] _times = [];

    public TargetTimes() =>
        Column("TimeTrial", 2, Enumerable.Reverse(_rows))
            .Pad(20, 8)
            .Backed(Skins.Panel, Skins.Slant)
            .Hidden()
            .Add(this);

    public void Show(float[] timeStar)
    {
        Node.SetActive(true);
        _times = timeStar.Length >= _rows.Length ? timeStar[.._rows.Length] : [];
        foreach ((Node row, float time) in _rows.Zip(_times))
            row.Child<Label>($"Lab-{row.Name}").ShowTime(time);
    }

    /// <summary>Dims the times that have run out.</summary>
    public void StrikeMissed(float seconds)
    {
        for (int i = 0; i < _times.Length; i++)
            _rows[i].Box.Alpha = seconds > _times[i] ? MissedAlpha : 1;
    }

    private static Node Target(string place, int stars) =>
        Row(place, 10, Stars("Stars", size: 16).Change<StarRow>(row => row.Lit = stars), Figure($"Lab-{place}", 19));
}
