/*
 * Builds a three-second animation of a car taking a right-hand bend, plus a matching figure of the
 * keys its driver presses. The constructor assembles one node, the film, from a painted road,
 * puffs of smoke and the car, and moves them with a single clip under one state. PlaceAt gives the
 * car's position at a share of the clip, and both the car's tracks and the smoke are derived from
 * it. KeysFigure runs on the same length and bend times, so its presses line up with the film only
 * if the two start together. PlayIn attaches the film, Rewind restarts it and Close destroys it.
 */
using SkiaSharp;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>A little film of a car drifting round a bend, seen from above. Times are shares of its length.</summary>
public sealed class DriftClip
{
    public const float Width = 480;
    public const float Height = 280;

    /// <summary>
    /// Shared by the constructor, which registers the clip under this state, and Rewind, which
    /// plays it by name.
    /// </summary>
    private const string Running = "Running";
    private const float Seconds = 3;
    private const float BendFrom = 0.25f;
    /// <summary>
    /// Sets off three things at once: the slide, the press of the brake key and, 0.04 later, the
    /// first puff of smoke.
    /// </summary>
    private const float BrakeAt = 0.36f;
    private const float BendTo = 0.72f;
    /// <summary>
    /// Radius and Hub must agree with the path drawn in PaintBend. That path is measured from the
    /// top left with y downwards, so its arc centre (270, 230) is Hub's (30, -90) from the middle
    /// with y upwards.
    /// </summary>
    private const float Radius = 150;
    private const int Puffs = 12;

    /// <summary>The centre of the bend, from the middle of the picture.</summary>
    private static readonly Vector2 Hub = new(30, -90);

    /// <summary>
    /// Degrees that the nose points further into the bend than the road does: 38 at 0.46, still 34
    /// at 0.66, and straight again at 0.82, after the bend has ended.
    /// </summary>
    private static readonly Curve Slide = Curve.Smooth(
        (BrakeAt, 0),
        (BrakeAt + 0.1f, 38),
        (BendTo - 0.06f, 34),
        (BendTo + 0.1f, 0)
    );
    /// <summary>
    /// Pressed from 0.21, just before the bend, so that the key is seen to go down before the car
    /// turns.
    /// </summary>
    private static readonly Curve Steering = KeyPicture.Presses((BendFrom - 0.04f, BendTo));
    private static readonly Curve Braking = KeyPicture.Presses((BrakeAt, BrakeAt + 0.08f));

    private static readonly Sprite Bend = Sprite.Scalable(new Vector2(Width, Height), PaintBend);

    /// <summary>
    /// Drawn nose up, because a turn of 0 has to match the first straight, which runs up the
    /// picture.
    /// </summary>
    private static readonly Sprite CarFromAbove = Sprite.Scalable(
        new Vector2(32, 62),
        canvas =>
        {
            // The wheels come first and are 32 wide, so the body, from 2 to 30, leaves 2 units of
            // tyre showing on either side.
            canvas.Fill("M0 10h32v11H0zM0 41h32v12H0z", 0x0A0D16);
            canvas.Fill("M2 13Q2 0 16 0T30 13V55q0 6-6 6H8q-6 0-6-6z", 0xFFA13A, 0xF04A0B);
            canvas.Fill("M13 0h2v61h-2zM17 0h2v61h-2z", 0xFFFFFF);
            canvas.Fill("M5 21Q16 14 27 21L25 30H7zM7 44H25l1 7Q16 54 6 51z", 0x16233F);
            canvas.Fill("M4 58h7v3H4zM21 58h7v3H21z", 0xFF2A2A);
        }
    );

    private readonly Node _film;

    public DriftClip()
    {
        // The easing's result scales the range from 0 to -1, so a positive angle becomes a
        // clockwise turn. At 0.46 the car is 0.447 through the bend: 90 * 0.447 + 38 gives about
        // -78 degrees.
        Clip action = new Clip(Seconds)
            .Animate(Channel.ShiftX, 0, 1, time => PlaceAt(time).X, "Car")
            .Animate(Channel.ShiftY, 0, 1, time => PlaceAt(time).Y, "Car")
            .Animate(Channel.Turn, 0, -1, time => 90 * Scalar.Clamp01(ShareOfBend(time)) + Slide.Evaluate(time), "Car");
        _film = Group("Film", Picture("Road", Bend, Width, Height)).Clipping();
        for (int puff = 0; puff < Puffs; puff++)
        {
            // Dividing by Puffs rather than Puffs - 1 spaces the puffs 0.03 apart, from 0.40 to
            // 0.73. The last has faded by 0.98, just inside the clip.
            float time = float.Lerp(BrakeAt + 0.04f, BendTo + 0.04f, (float)puff / Puffs);
            // Where the car was 0.03 earlier, pushed out to 165 from the hub, so the smoke trails
            // behind it on the outside of the bend.
            Vector2 place = Hub + (PlaceAt(time - 0.03f) - Hub) * 1.1f;
            // The number keeps each name unique, since the tracks below find their puff by it.
            string name = _film.AddChild(Icon($"Smoke{puff}", Skins.Glow, 56).At(Anchor.Center, place.X, place.Y)).Name;
            action = action
                .Animate(Channel.Alpha, Curve.Linear((time - 0.01f, 0), (time, 0.9f), (time + 0.25f, 0)), name)
                .Animate(Channel.Scale, Curve.Linear((time, 0.6f), (time + 0.25f, 1.6f)), name);
        }
        _film.With(Picture("Car", CarFromAbove, 32, 62)).Playing(action, Running);
    }

    /// <summary>The keys of the film's driver, with a looping state for each control mode.</summary>
    public static Node KeysFigure(string name, Action looped)
    {
        // The paths are built from the row's name and the key's name, and Pressing adds "/Cap".
        // Renaming a row below breaks its track.
        Clip keys = new Clip(Seconds, Loops: true)
            .Pressing(Steering, "Steer/Right")
            .Pressing(Braking, "Brake/Down")
            .Then(_ => looped());
        return Column(
                name,
                16,
                Icon("Wheel", Icons.Handling, 104),
                Line("Steer", Key.Right, "tutorial.hold"),
                Line("Brake", Key.Down, "tutorial.tap")
            )
            .With(
                new StateMachine()
                    .State("Touch_Drift", keys)
                    .State("Tilt_Drift", keys.Animate(Channel.Turn, 0, -50, Steering.Evaluate, "Wheel"))
            );

        static Node Line(string name, Key key, string verb) =>
            Row(
                name,
                16,
                KeyPicture.Create(key),
                Heading("Verb", verb).Tint(Palette.Cyan).Width(120).Align(Anchor.Left)
            );
    }

    public void PlayIn(Node screen) => screen.AddChild(_film);

    public void Rewind() => _film.OrNull()?.Require<StateMachine>().Play(Running);

    public void Close() => _film.OrNull()?.Destroy();

    /// <summary>
    /// Deliberately not clamped: 0 to 1 is the bend, negative is the straight before it and above 1
    /// the straight after. PlaceAt needs the excess.
    /// </summary>
    private static float ShareOfBend(float time) => (time - BendFrom) / (BendTo - BendFrom);

    /// <summary>Up the straight, round a quarter circle and off to the right, at one speed.</summary>
    private static Vector2 PlaceAt(float time)
    {
        float share = ShareOfBend(time);
        (float sine, float cosine) = float.SinCosPi(Scalar.Clamp01(share) / 2);
        // Zero throughout the bend. Before it only y is negative, after it only x is positive.
        var straights = new Vector2(MathF.Max(share - 1, 0), MathF.Min(share, 0));
        // Share 0 lies left of the hub and share 1 above it. One share of arc is 150 * pi / 2,
        // about 236 units, and scaling the straights by the same length keeps the speed constant.
        return Hub + Radius * (new Vector2(-cosine, sine) + straights * MathF.PI / 2);
    }

    private static void PaintBend(SKCanvas canvas)
    {
        canvas.Fill("M0 0H480V280H0z", 0x2F8F5B, 0x1D6B47);
        // Four strokes of one path, each over the last: red dashes on white make a striped kerb,
        // the narrower asphalt leaves 7 units of it on each side, and a thin dashed line marks the
        // middle. Another order would cover the kerb.
        Stroke(0xFFFFFF, 112);
        Stroke(0xE8392F, 112, dash: 16);
        Stroke(0x39425A, 98);
        Stroke(0xC9D5EA, 2.5f, dash: 14);
        foreach (
            (int x, int y, int size) in (ReadOnlySpan<(int, int, int)>)
                [(30, 40, 26), (74, 22, 17), (20, 98, 15), (300, 220, 30), (352, 246, 20), (420, 190, 24)]
        )
        {
            canvas.Fill(Coach.Oval(x + 4, y + 5, size, size), 0x175638);
            canvas.Fill(Coach.Oval(x, y, size, size), 0x63C878, 0x2E9455);
        }

        void Stroke(uint color, float width, float dash = 0)
        {
            using SKPathEffect? dashes = dash > 0 ? SKPathEffect.CreateDash([dash, dash], 0) : null;
            using var paint = new SKPaint
            {
                IsAntialias = true,
                IsStroke = true,
                StrokeWidth = width,
                Color = Color.Hex(color).ToSkia(),
                PathEffect = dashes,
            };
            canvas.Draw("M120 280V230A150 150 0 0 1 270 80H480", paint);
        }
    }
}
