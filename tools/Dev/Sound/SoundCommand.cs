using System.Globalization;

namespace Kerbline.Dev.Sound;

/// <summary>
/// "./dev sound [DIR]": renders every clip and measures what a listener would hear: levels, loudness by kind, the
/// seams of loops, a busy moment through the limiter and whether the engines follow their pitch. With a folder it
/// also draws pictures of some of them there. Fails on a fault.
/// </summary>
internal static class SoundCommand
{
    public const string Purpose =
        "measures every sound and music loop (peak, loudness, offset, loop seams, pitch); DIR gets pictures of some";

    /// <summary>Just under full scale: the last step before a sample is cut off.</summary>
    private const float FullScale = 0.999f;
    private const float MostOffset = 0.01f;
    private const float QuietestDecibels = -40;

    /// <summary>The seam may jump no more than this share above the largest step close to it.</summary>
    private const float WorstSeam = 1.5f;

    /// <summary>An engine is heard at its pitch when the spectrum stretches by within this share of it.</summary>
    private const float PitchTolerance = 0.02f;

    /// <summary>
    /// Pitching an engine up carries its own upper partials above this; what is there beyond them is the hash that the
    /// resampling folds back.
    /// </summary>
    private const float HashHertz = 12_000;

    /// <summary>Decibels more up high than the engine's own partials bring there.</summary>
    private const float MostHash = 3;

    /// <summary>The game runs an engine at 1 when idle and up to 2 at full speed.</summary>
    private static readonly float[] EnginePitches = [1, 1.25f, 1.5f, 1.75f, 2];
    private static readonly float[] PicturedPitches = [1, 1.5f, 2];

    private static readonly string[] PicturedClips =
    [
        "Tap",
        "TapBack",
        "TapConfirm",
        "LoadingComplete",
        "sfx_crash_impact_big_3",
        "Jet1",
        "Skid",
        "voice_wow",
        "sfx_countdown_warning_loop",
    ];

    private const float SettleSeconds = 0.1f;
    private const float PitchSeconds = 1.5f;

    public static bool Run(CommandLine line)
    {
        string? folder = line.Word();
        line.End();
        if (folder is not null)
            Directory.CreateDirectory(folder);

        var faults = new List<string>();
        PrintClips(faults);
        PrintLoudnessByKind(faults);
        PrintMoments(faults);
        PrintEnginePitch(faults);
        if (folder is not null)
            DrawPictures(folder);

        foreach (string fault in faults)
            Console.WriteLine($"FAULT {fault}");
        Console.WriteLine(faults.Count == 0 ? "sound: no faults" : $"sound: {faults.Count} faults");
        return faults.Count == 0;
    }

    private static void PrintClips(List<string> faults)
    {
        Console.WriteLine("clip | kind | volume | peak dBFS | loudest 0.4 s dBFS | rms dBFS | offset | seam");
        foreach (Heard heard in Heard.All)
        {
            SoundClip clip = heard.Clip;
            Levels[] channels = [.. heard.Channels()];
            Levels worst = channels.MaxBy(levels => levels.Peak);
            float seam = channels.Max(levels => float.IsNaN(levels.SeamRatio) ? 0 : levels.SeamRatio);
            float offset = channels.MaxBy(levels => MathF.Abs(levels.Offset)).Offset;
            Console.WriteLine(
                Invariant(
                    $"{clip.Name} | {heard.Kind} | {heard.Volume:0.00} | {Db(worst.Peak)} | {Db(channels.Max(l => l.LoudestRms))} | {Db(channels.Max(l => l.Rms))} | {offset:0.0000} | {(clip.Loops ? seam.ToString("0.00", CultureInfo.InvariantCulture) : "-")}"
                )
            );

            if (worst.Peak >= FullScale)
                faults.Add($"{clip.Name} reaches full scale");
            if (MathF.Abs(offset) > MostOffset)
                faults.Add($"{clip.Name} is off centre by {offset:0.000}");
            if (Levels.Decibels(channels.Max(l => l.LoudestRms)) < QuietestDecibels)
                faults.Add($"{clip.Name} is nearly silent");
            if (clip.Loops && seam > WorstSeam)
                faults.Add(Invariant($"{clip.Name} jumps at its seam, {seam:0.00} times the steps beside it"));
        }
    }

    /// <summary>Effects are measured at their loudest moment, music over its whole loop, each as the game plays it.</summary>
    private static void PrintLoudnessByKind(List<string> faults)
    {
        Console.WriteLine("kind | clips | median heard loudness dBFS | loudest dBFS");
        var byKind = Heard
            .All.GroupBy(heard => heard.Kind)
            .ToDictionary(group => group.Key, group => group.Select(heard => heard.Loudness()).Order().ToArray());
        foreach ((SoundKind kind, float[] levels) in byKind)
            Console.WriteLine(Invariant($"{kind} | {levels.Length} | {Db(Median(levels))} | {Db(levels[^1])}"));

        float music = Heard.MusicLoudness;
        foreach (SoundKind kind in new[] { SoundKind.Interface, SoundKind.Effect, SoundKind.Radio })
        {
            float margin = Levels.Decibels(Median(byKind[kind])) - Levels.Decibels(music);
            Console.WriteLine(Invariant($"{kind} over the loudest music, median: {margin:+0.0;-0.0} dB"));
        }
        foreach (Heard heard in Heard.All.Where(heard => heard.IsCalledOut && heard.Loudness() < music))
        {
            float under = Levels.Decibels(music) - Levels.Decibels(heard.Loudness());
            faults.Add(Invariant($"{heard.Clip.Name} sits {under:0.0} dB under the music"));
        }
    }

    private static void PrintMoments(List<string> faults)
    {
        Console.WriteLine("moment | common | peak summed dBFS | peak out of the limiter dBFS");
        foreach (RaceMoment moment in RaceMoment.All)
        {
            float before = moment.SummedPeak();
            float after = moment.Heard().Max(MathF.Abs);
            Console.WriteLine(
                Invariant($"{moment.Name} | {(moment.IsCommon ? "yes" : "no")} | {Db(before)} | {Db(after)}")
            );
            if (after >= FullScale)
                faults.Add($"the moment \"{moment.Name}\" reaches full scale after mixing");
            if (moment.IsCommon && moment.DuckDecibels() > RaceMoment.AudibleDuck)
                faults.Add(
                    Invariant($"the moment \"{moment.Name}\" is {Db(before / Limiter.Ceiling)} dB over the limiter")
                );
        }
        Console.WriteLine(Invariant($"limiter ceiling {Db(Limiter.Ceiling)} dBFS"));
    }

    /// <summary>Whether an engine is heard at the pitch it is asked for, and what the resampling adds up high.</summary>
    private static void PrintEnginePitch(List<string> faults)
    {
        foreach (Heard engine in Heard.Engines)
        {
            float[] idle = Spectrum.Average(AtPitch(engine, 1));
            var heard = EnginePitches
                .Select(pitch => (Pitch: pitch, Spectrum: Spectrum.Average(AtPitch(engine, pitch))))
                .Select(at =>
                    (
                        at.Pitch,
                        Found: Stretch(idle, at.Spectrum),
                        High: HighShare(at.Spectrum, HashHertz),
                        Expected: HighShare(idle, HashHertz / at.Pitch)
                    )
                )
                .ToArray();
            Console.WriteLine(
                $"engine {engine.Clip.Name}: pitch asked/heard, dB above {HashHertz / 1000} kHz heard/expected: "
                    + string.Join(
                        ", ",
                        heard.Select(at => Invariant($"{at.Pitch:0.00}/{at.Found:0.000} {at.High:0}/{at.Expected:0}"))
                    )
            );
            foreach ((float pitch, float found, float high, float expected) in heard)
            {
                if (MathF.Abs(found / pitch - 1) > PitchTolerance)
                    faults.Add(Invariant($"{engine.Clip.Name} asked for pitch {pitch:0.00} sounds at {found:0.000}"));
                if (high - expected > MostHash)
                    faults.Add(
                        Invariant(
                            $"{engine.Clip.Name} at pitch {pitch:0.00} has {high - expected:0.0} dB of hash up high"
                        )
                    );
            }
        }

        static float[] AtPitch(Heard engine, float pitch) =>
            Listening.Left(Listening.Mix(SettleSeconds + PitchSeconds, (engine, pitch)))[
                (int)(SettleSeconds * SoundClip.SampleRate)..
            ];
    }

    /// <summary>The energy above a frequency against the whole, in decibels.</summary>
    private static float HighShare(float[] spectrum, float hertz)
    {
        float high = spectrum[(int)(hertz / Spectrum.HertzPerBin)..].Sum(m => m * m);
        float all = spectrum.Sum(m => m * m);
        return 10 * MathF.Log10(MathF.Max(high, 1e-20f) / MathF.Max(all, 1e-20f));
    }

    private static void DrawPictures(string folder)
    {
        foreach (Heard engine in Heard.Engines)
        {
            foreach (float pitch in PicturedPitches)
            {
                float[] heard = Listening.Left(Listening.Mix(engine.Clip.Length, (engine, pitch)));
                SoundPicture.Save(
                    Path.Combine(folder, Invariant($"engine-{engine.Clip.Name}-pitch-{pitch:0.0}.png")),
                    heard
                );
            }
        }
        foreach (Heard music in Heard.All.Where(heard => heard.Kind == SoundKind.Music))
        {
            float[] loop = Listening.Channel(music.Clip, 0);
            SoundPicture.Save(Path.Combine(folder, $"music-{music.Clip.Name}.png"), loop);
            SoundPicture.Save(Path.Combine(folder, $"music-{music.Clip.Name}-seam.png"), AcrossTheSeam(loop));
        }
        foreach (string name in PicturedClips)
        {
            Heard heard = Heard.Named(name);
            float[] samples = Listening.Channel(heard.Clip, 0);
            SoundPicture.Save(
                Path.Combine(folder, $"clip-{name}.png"),
                heard.Clip.Loops ? AcrossTheSeam(samples) : samples
            );
        }
        foreach (RaceMoment moment in RaceMoment.All)
            SoundPicture.Save(Path.Combine(folder, $"moment-{moment.Name}.png"), Listening.Left(moment.Heard()));
        Console.WriteLine($"pictures in {folder}");
    }

    /// <summary>The end of a loop, then its start: 50 ms of each, so that a click at the join shows in the middle.</summary>
    private static float[] AcrossTheSeam(float[] loop)
    {
        int side = SoundClip.SampleRate / 20;
        return [.. loop[^side..], .. loop[..side]];
    }

    /// <summary>How far the spectrum of <paramref name="pitched"/> is stretched from <paramref name="idle"/>'s.</summary>
    private static float Stretch(float[] idle, float[] pitched)
    {
        const float Lowest = 50,
            Highest = 4000,
            Least = 0.5f,
            Most = 3,
            Step = 0.0025f;
        int first = (int)(Lowest / Spectrum.HertzPerBin),
            last = (int)(Highest / Spectrum.HertzPerBin);
        float[] reference = [.. idle[first..last].Select(Levels.Decibels)];
        float best = 1,
            bestScore = float.MinValue;
        for (float stretch = Least; stretch <= Most; stretch += Step)
        {
            float[] candidate = new float[reference.Length];
            for (int i = 0; i < candidate.Length; i++)
                candidate[i] = Levels.Decibels(Read(pitched, (first + i) * stretch));
            float score = Correlation(reference, candidate);
            if (score > bestScore)
                (best, bestScore) = (stretch, score);
        }
        return best;

        static float Read(float[] spectrum, float bin) =>
            bin >= spectrum.Length - 1 ? 0 : float.Lerp(spectrum[(int)bin], spectrum[(int)bin + 1], bin - (int)bin);
    }

    private static float Correlation(float[] a, float[] b)
    {
        float meanA = a.Average(),
            meanB = b.Average();
        double product = 0,
            squaresA = 0,
            squaresB = 0;
        for (int i = 0; i < a.Length; i++)
        {
            product += (a[i] - meanA) * (b[i] - meanB);
            squaresA += (a[i] - meanA) * (a[i] - meanA);
            squaresB += (b[i] - meanB) * (b[i] - meanB);
        }
        return (float)(product / Math.Sqrt(squaresA * squaresB + 1e-12));
    }

    private static float Median(float[] sorted) => sorted[sorted.Length / 2];

    private static string Db(float level) => Levels.Decibels(level).ToString("0.0", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => FormattableString.Invariant(text);
}
