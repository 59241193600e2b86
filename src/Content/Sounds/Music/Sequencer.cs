/*
 * Turns a Song into interleaved stereo by walking its sections three times over one shared desk.
 * The pitched lines are placed first, then the kick pattern ducks the desk, and the drums go on
 * last so that they land on top of what has been ducked. EachSection hands each pass the section's
 * first step, counted from the start of the song, and TimeOf turns steps into seconds. An instance
 * holds the desk and serves a single Render call.
 */
namespace Kerbline.Content.Sounds;

/// <summary>Performs a song onto a <see cref="MixingDesk"/>. Each distinct note is synthesised once and reused.</summary>
internal sealed class Sequencer
{
    /// <summary>The step of a section's last bar at which a fill takes over from the beat.</summary>
    private const int FillStart = 10;
    private const float SoftHit = 0.45f;
    /// <summary>
    /// Master receives this in seconds: at a tempo of 120 a step lasts 0.125, so three steps make
    /// 0.375.
    /// </summary>
    private const int EchoSteps = 3;

    /// <summary>
    /// One tom a step from FillStart to the end of the bar, steps 10 to 15, which are the steps
    /// Hits leaves empty. A seventh would spill into the next section.
    /// </summary>
    private static readonly float[] FillTomHertz = [196, 196, 147, 147, 110, 98];

    private readonly Song _song;
    private readonly MixingDesk _desk;
    /// <summary>
    /// Gain, pan and space stay out of the key because they are applied on placing, so accents can
    /// share one signal.
    /// </summary>
    private readonly Dictionary<(Instrument, int Pitch, int Steps), Signal> _notes = [];
    private readonly Signal _kick = Drums.Kick();
    private readonly Signal _snare = Drums.Snare();
    private readonly Signal _clap = Drums.Clap();
    private readonly Signal _closedHat = Drums.ClosedHat();
    private readonly Signal _openHat = Drums.OpenHat();
    private readonly Signal _crash = Drums.Crash();

    private Sequencer(Song song)
    {
        _song = song;
        _desk = new(_song.Seconds);
    }

    /// <summary>The song as an interleaved stereo loop.</summary>
    public static float[] Render(Song song)
    {
        var sequencer = new Sequencer(song);
        sequencer.EachSection(sequencer.PlayLines);
        sequencer.EachSection(sequencer.Pump);
        sequencer.EachSection(sequencer.PlayDrums);
        return sequencer._desk.Master(EchoSteps * song.StepSeconds);
    }

    private void EachSection(Action<Section, int> perform)
    {
        var start = 0;
        foreach (var section in _song.Sections)
        {
            perform(section, start);
            start += section.Bars * Song.StepsPerBar;
        }
    }

    private void PlayLines(Section section, int start)
    {
        foreach (var line in section.Lines)
        {
            var side = 1;
            foreach (var (step, steps, pitch) in line.Play(section))
            {
                var key = (line.Instrument, pitch, steps);
                if (!_notes.TryGetValue(key, out var note))
                    _notes[key] = note = line.Instrument(Notes.Hertz(pitch), steps * _song.StepSeconds).Normalise();
                var accent = step % 4 == 0 ? 1 : 0.86f;
                // Flipped before use, so a line's first note goes to -Width and its second to
                // +Width.
                side = -side;
                _desk.Place(note, TimeOf(start + step), line.Gain * accent, side * line.Width, line.Space);
            }
        }
    }

    private void Pump(Section section, int start)
    {
        // The force is dropped, so a soft kick ducks as far as a hard one.
        foreach (var (step, _) in Hits(section, section.Beat.Kick))
            _desk.Duck(TimeOf(start + step), _song.Pump);
    }

    private void PlayDrums(Section section, int start)
    {
        var beat = section.Beat;
        Play(beat.Kick, _kick, gain: 0.43f, pan: 0, space: 0);
        Play(beat.Snare, _snare, gain: 0.36f, pan: 0, space: 0.14f);
        Play(beat.Clap, _clap, gain: 0.3f, pan: -0.1f, space: 0.25f);
        Play(beat.Hat, _closedHat, gain: 0.15f, pan: 0.3f, space: 0);
        Play(beat.Open, _openHat, gain: 0.12f, pan: -0.25f, space: 0.05f);
        if (section.Fill)
            PlayFill(start + section.Bars * Song.StepsPerBar);

        void Play(string pattern, Signal drum, float gain, float pan, float space)
        {
            foreach (var (step, force) in Hits(section, pattern))
                _desk.Place(drum, TimeOf(start + step), gain * force, pan, space);
        }
    }

    private void PlayFill(int end)
    {
        var lastBar = end - Song.StepsPerBar;
        _desk.Place(Drums.Riser(Song.StepsPerBar * _song.StepSeconds), TimeOf(lastBar), 0.16f, 0, 0.3f);
        for (var i = 0; i < FillTomHertz.Length; i++)
            _desk.Place(Drums.Tom(FillTomHertz[i]), TimeOf(lastBar + FillStart + i), 0.32f, 0.5f - 0.2f * i, 0.15f);
        _desk.Place(_crash, TimeOf(end), 0.2f, 0.2f, 0.2f);
    }

    private static IEnumerable<(int Step, float Force)> Hits(Section section, string pattern)
    {
        // Four bars with a fill give 64 - 6 = 58 steps, so the beat stops just before step 10 of
        // the last bar. A pattern needs at least one character, since the modulo below throws on a
        // length of zero.
        var steps = section.Bars * Song.StepsPerBar - (section.Fill ? Song.StepsPerBar - FillStart : 0);
        for (var step = 0; step < steps; step++)
        {
            if (pattern[step % pattern.Length] is not '.' and var hit)
                yield return (step, hit == 'x' ? 1 : SoftHit);
        }
    }

    /// <summary>
    /// With a swing of 0.2, step 3 is timed as 3.2. Bars have an even number of steps, so the same
    /// steps of a bar are late throughout the song.
    /// </summary>
    private float TimeOf(int step) => (step + step % 2 * _song.Swing) * _song.StepSeconds;
}
