namespace Kerbline.Content.Sounds;

/// <summary>A piece of music that loops: sections in four-four time, sixteen steps to the bar.</summary>
/// <param name="Swing">How late every second step comes, as a share of a step.</param>
/// <param name="Pump">How far each kick ducks the other instruments, 0 to 1.</param>
internal sealed record Song(float Tempo, Section[] Sections, float Swing = 0, float Pump = 0)
{
    public const int StepsPerBar = 16;

    public float StepSeconds => 60 / Tempo / 4;
    public float Seconds => Sections.Sum(section => section.Bars) * StepsPerBar * StepSeconds;
}

/// <summary>A run of bars, one chord each, and who plays what over them.</summary>
/// <param name="Fill">Whether the last bar rolls into the next section.</param>
internal sealed record Section(string Chords, Beat Beat, Line[] Lines, bool Fill = false)
{
    public int[][] Harmony { get; } = [.. Chords.Split(' ').Select(Notes.Chord)];
    public int Bars => Harmony.Length;
}

/// <summary>Drum patterns, a character a step, repeated as needed: x is a hit, o a soft one.</summary>
internal sealed record Beat(
    string Kick = ".",
    string Snare = ".",
    string Clap = ".",
    string Hat = ".",
    string Open = "."
);
