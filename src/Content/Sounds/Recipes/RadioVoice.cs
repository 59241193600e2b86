using static Kerbline.Content.Sounds.Contours;
using static Kerbline.Content.Sounds.Signal;

namespace Kerbline.Content.Sounds;

/// <summary>
/// A few words over the team radio: a buzz shaped by the resonances of a mouth, squeezed through a small speaker,
/// between a key-up click and a sign-off beep.
/// </summary>
/// <param name="Sounds">
/// The words spelt a letter a sound (see <see cref="Phones"/>); an apostrophe stresses the sound that follows.
/// </param>
/// <param name="Pitch">The speaker's resting pitch in hertz.</param>
internal sealed record RadioVoice(string Sounds, float Pitch)
{
    private const float LeadIn = 0.1f;
    private const float SignOff = 0.2f;
    private const float StressLength = 1.45f;
    private const float StressPitch = 1.3f;
    private const float FinalPitch = 0.78f;

    /// <summary>Vowels as in: i see, I sit, e bed, A cat, a father, o law, U put, u too, ^ cup, R her.</summary>
    private static readonly Dictionary<char, Phone> Phones = new()
    {
        ['i'] = new(0.09f, 290, 2250, 2950),
        ['I'] = new(0.075f, 400, 1950, 2550),
        ['e'] = new(0.095f, 540, 1800, 2480),
        ['A'] = new(0.12f, 680, 1680, 2420),
        ['a'] = new(0.11f, 730, 1150, 2440),
        ['o'] = new(0.1f, 540, 880, 2410),
        ['U'] = new(0.08f, 440, 1020, 2240),
        ['u'] = new(0.1f, 310, 900, 2240),
        ['^'] = new(0.08f, 620, 1220, 2450),
        ['R'] = new(0.11f, 470, 1330, 1650),
        ['w'] = new(0.07f, 300, 630, 2200, Buzz: 0.6f),
        ['r'] = new(0.06f, 330, 1060, 1400, Buzz: 0.7f),
        ['l'] = new(0.06f, 340, 1080, 2800, Buzz: 0.6f),
        ['m'] = new(0.07f, 250, 1000, 2200, Buzz: 0.4f),
        ['n'] = new(0.065f, 250, 1600, 2600, Buzz: 0.4f),
        ['v'] = new(0.05f, 250, 1100, 2200, Buzz: 0.3f, Hiss: 0.15f, HissHertz: 2600),
        ['s'] = new(0.09f, 320, 1500, 2600, Buzz: 0, Hiss: 0.9f, HissHertz: 4600),
        ['S'] = new(0.09f, 300, 1840, 2750, Buzz: 0, Hiss: 0.8f, HissHertz: 2600),
        ['f'] = new(0.08f, 340, 1100, 2100, Buzz: 0, Hiss: 0.25f, HissHertz: 3200),
        ['h'] = new(0.06f, 450, 1600, 2500, Buzz: 0, Hiss: 0.3f, HissHertz: 1600),
        ['b'] = Stop(900, buzz: 0.15f, burstHertz: 800),
        ['d'] = Stop(1700, buzz: 0.15f, burstHertz: 3400),
        ['g'] = Stop(1900, buzz: 0.15f, burstHertz: 1900),
        ['p'] = Stop(900, buzz: 0, burstHertz: 900),
        ['t'] = Stop(1700, buzz: 0, burstHertz: 3800),
        ['k'] = Stop(1900, buzz: 0, burstHertz: 2000),
        [','] = new(0.12f, 500, 1400, 2450, Buzz: 0),
    };

    public float Seconds => Timeline()[^1].End + SignOff;

    public Signal Render()
    {
        var timeline = Timeline();
        var seconds = Seconds;
        var spoken = timeline[^1].End;
        var speech = Saw(seconds, Intonation(timeline))
            .Add(Noise(seconds, 11), 0.06f)
            .Shape(Follow(phone => phone.Buzz, ease: 0.15f, silentEnds: true))
            .LowPass(Follow(phone => phone.F1), 5)
            .LowPass(Follow(phone => phone.F2), 11)
            .LowPass(Follow(phone => phone.F3), 13)
            .LowPass(3500, 12)
            .Normalise()
            .Add(Noise(seconds, 12).BandPass(Follow(phone => phone.HissHertz, 0.05f), 2).Shape(Hisses(timeline)), 0.5f);

        return speech
            .HighPass(380)
            .Boost(2200, 0.9f, 3.5f)
            .Drive(2.4f)
            .Add(Noise(seconds, 13).BandPass(2000, 0.6f), 0.035f)
            .Add(Noise(0.05f, 14).BandPass(2400, 1).Strike(0.015f), 0.7f)
            .Add(Sine(0.06f, 1480).Fade(0.005f, 0.01f), 0.16f, at: spoken + 0.04f)
            .Add(Noise(0.08f, 15).BandPass(2600, 0.8f).Fade(0.005f, 0.03f), 0.2f, at: spoken + 0.11f)
            .HighPass(260)
            .LowPass(4400);

        // Each sound holds its value through its middle and slides to the next over its edges.
        Contour Follow(Func<Phone, float> value, float ease = 0.35f, bool silentEnds = false)
        {
            var points = timeline.SelectMany(sound =>
                new[]
                {
                    (float.Lerp(sound.Start, sound.End, ease), value(sound.Phone)),
                    (float.Lerp(sound.End, sound.Start, ease), value(sound.Phone)),
                }
            );
            return silentEnds ? Through([(LeadIn, 0), .. points, (spoken + 0.03f, 0)]) : Through([.. points]);
        }
    }

    /// <summary>Sinks through the phrase, lifts on each stress and drops at the end.</summary>
    private Contour Intonation(List<Spoken> timeline)
    {
        var end = timeline[^1].End;
        var points = timeline
            .Where(sound => sound.Phone.Buzz == 1)
            .Select(sound => (Time: (sound.Start + sound.End) / 2, Lift: sound.Stressed ? StressPitch : 1))
            .Select(vowel => (vowel.Time, Pitch * vowel.Lift * (1.08f - 0.2f * vowel.Time / end)));
        var melody = Through([(0, Pitch), .. points, (end, Pitch * FinalPitch)]);
        var tremor = Wander(1, 0.012f, 40, 16);
        return t => melody(t) * tremor(t);
    }

    private static Contour Hisses(List<Spoken> timeline) =>
        Through([
            .. timeline.SelectMany(sound =>
            {
                var start = float.Lerp(sound.Start, sound.End, sound.Phone.Closed);
                return new[] { (start, 0), (float.Lerp(start, sound.End, 0.3f), sound.Phone.Hiss), (sound.End, 0) };
            }),
        ]);

    private List<Spoken> Timeline()
    {
        List<Spoken> timeline = [];
        var time = LeadIn;
        for (var i = 0; i < Sounds.Length; i++)
        {
            if (Sounds[i] is ' ' or '\'')
                continue;
            var phone = Phones[Sounds[i]];
            var stressed = i > 0 && Sounds[i - 1] == '\'';
            timeline.Add(new(phone, time, time += phone.Seconds * (stressed ? StressLength : 1), stressed));
        }
        return timeline;
    }

    private static Phone Stop(float f2, float buzz, float burstHertz) =>
        new(0.07f, 220, f2, 2500, buzz, Hiss: buzz > 0 ? 0.4f : 0.8f, burstHertz, Closed: 0.6f);

    /// <summary>A speech sound: the mouth's three resonances, its voicing, its hiss and the share spent shut.</summary>
    private sealed record Phone(
        float Seconds,
        float F1,
        float F2,
        float F3,
        float Buzz = 1,
        float Hiss = 0,
        float HissHertz = 2500,
        float Closed = 0
    );

    private sealed record Spoken(Phone Phone, float Start, float End, bool Stressed);
}
