/*
 * Draws the coach from vector paths and moves her with looping clips. Each Part paints one piece
 * into its own sprite, and Create sets the pieces at their grid positions, with the moving ones
 * inside named joints. The clips address those joints by path, such as "Head/Eyes", so a joint and
 * the clips that use it must be renamed together. Talking plays in the Explaining state and
 * Smiling in the Listening state; both are built on Breathing.
 */
using SkiaSharp;
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

/// <summary>
/// The team's race engineer, who gives the lessons: a jointed figure whose parts are all drawn on one grid, y down.
/// </summary>
internal static class Coach
{
    /// <summary>
    /// State names given to the state machine in Create; callers pass them to Play.
    /// </summary>
    public const string Listening = "Idle1";
    public const string Explaining = "Idle3";

    /// <summary>
    /// The size of the drawing grid. Joint divides by it to get pivots, so changing it without
    /// redrawing the parts would shift the points they turn about.
    /// </summary>
    public const float Width = 280;
    public const float Height = 320;
    /// <summary>
    /// Colours are written as red, green, blue, with no alpha byte.
    /// </summary>
    private const uint Skin = 0xFFD3AE;
    private const uint SkinShade = 0xEFAE84;
    private const uint Hair = 0x8A3B22;
    private const uint HairShade = 0x58210F;
    private const uint Jacket = 0xFF9430;
    private const uint JacketShade = 0xE8480B;
    private const uint Navy = 0x1B2950;
    private const uint White = 0xFFFFFF;

    /// <summary>
    /// Squeezes a node vertically about its pivot and leaves the width alone. It serves both for
    /// blinking and for opening the mouth.
    /// </summary>
    private static readonly Channel Openness = new((node, value) => node.LocalScale = new Vector3(1, value, 1), 1);

    /// <summary>
    /// Within a part, later fills cover earlier ones. The neck comes first so that the jacket and
    /// collar hide its lower end.
    /// </summary>
    private static readonly Part Torso = new(
        new SKRect(40, 170, 226, 320),
        canvas =>
        {
            canvas.Fill("M116 172h34v44q-17 22-34 0z", 0xD9936B, Skin);
            canvas.Fill("M44 320C44 264 54 226 108 211L133 234 158 211C208 224 220 262 220 320z", Jacket, JacketShade);
            canvas.Fill(
                "M62 242Q74 222 108 211l4 10Q80 232 70 250zM202 242Q190 222 158 211l-4 10Q184 230 194 250z",
                White
            );
            canvas.Fill("M80 320Q80 286 73 264L68 320zM186 320Q186 286 193 264L197 320z", 0xB93607);
            canvas.Fill("M112 198l21 32 21-32 10 16-31 34-31-34z", 0x2C4078, Navy);
            canvas.Fill("M131 244h4v76h-4z", Navy);
            canvas.Fill("M152 266h4l-4 18h-4zM160 266h5l-4 18h-5zM169 266h8l-4 18h-8z", White);
        }
    );

    /// <summary>
    /// Has no joint, so it stays still. Its lower end lies round the elbow at (231, 297), where the
    /// forearm turns, and so the two keep overlapping as the arm moves.
    /// </summary>
    private static readonly Part UpperArm = new(
        new SKRect(180, 224, 250, 316),
        canvas =>
            canvas.Fill(
                "M186 232Q206 222 218 244L245 288Q250 310 228 314Q216 314 210 304L190 272z",
                Jacket,
                JacketShade
            )
    );

    private static readonly Part Forearm = new(
        new SKRect(210, 178, 272, 316),
        canvas =>
        {
            canvas.Fill("M227 246l31 4-10 50q-5 15-20 13-15-4-13-19z", 0xFFA34A, JacketShade);
            canvas.Fill(
                "M226 216q9-8 9-27 2-9 10-6 7 5 3 24h12q9 2 7 11l-3 20q-2 8-11 8H234q-9-2-10-11z",
                Skin,
                SkinShade
            );
            canvas.Fill("M250 216h17v2H250zM249 225h17v2H249zM248 234h16v2H248z", 0xD08A62);
            // Painted last, because the hand ends and the sleeve begins at about y 246, and the
            // cuff covers that seam.
            canvas.Fill("M225 241l35 4-2 12-35-4z", Navy);
        }
    );

    /// <summary>
    /// Hangs from a joint at (90, 72) and is placed before the head picture in Create, so its root
    /// lies beneath the hair and cap.
    /// </summary>
    private static readonly Part Ponytail = new(
        new SKRect(10, 48, 102, 180),
        canvas =>
        {
            canvas.Fill(
                "M94 62C60 38 30 68 33 108C35 140 24 160 12 172C52 178 76 148 77 114C78 98 88 90 100 86z",
                Hair,
                HairShade
            );
            canvas.Fill("M72 62Q44 72 45 108Q46 130 40 146Q54 128 53 106Q53 76 72 62z", 0xB85A34);
        }
    );

    /// <summary>
    /// Built from back to front: hair, face, fringe, cap, then the headset. Eyes and mouth are
    /// parts of their own because they change shape while the head does not.
    /// </summary>
    private static readonly Part Head = new(
        new SKRect(64, 28, 218, 196),
        canvas =>
        {
            canvas.Fill("M78 100C72 52 190 52 188 100L190 150Q186 172 172 178L96 176Q80 168 78 150z", Hair, HairShade);
            canvas.Fill("M86 100C86 70 181 70 181 100V134C181 168 156 192 134 192S86 168 86 134z", Skin, 0xFBC39A);
            // Two ovals can be joined into one path because each string starts with its own
            // absolute move and closes itself. Oval(106, 153, 10, 6) starts at (96, 153), draws
            // two half arcs and spans x 96 to 116 and y 147 to 159.
            canvas.Fill(Oval(106, 153, 10, 6) + Oval(165, 153, 9, 6), 0xFCA98F);
            canvas.Fill("M137 140q6 9-1 12-4 0-5-2 8-1 6-10z", 0xD9936B);
            canvas.Fill("M103 115q11-8 22-3v3q-11-3-22 0zM146 112q12-5 23 3-12-3-23 0z", HairShade);
            canvas.Fill("M82 92H160Q136 108 102 107Q96 124 86 138zM164 92h22l-3 44Q180 110 164 92z", Hair, HairShade);
            canvas.Fill("M78 96C76 50 104 32 134 32S190 52 188 90z", 0x3E5CB0, 0x243772);
            canvas.Fill("M132 48h5l-5 22h-5zM141 48h6l-5 22h-6z", White);
            canvas.Fill("M151 48h10l-5 22h-10z", Jacket);
            canvas.Fill("M92 88Q152 66 212 90q8 12-12 12Q150 86 92 97z", Jacket, JacketShade);
            canvas.Fill("M77 112Q72 66 102 40l8-4Q82 66 86 112z", 0x0E1630);
            canvas.Fill("M78 148Q84 174 108 174v5Q78 178 73 148z" + Oval(112, 176, 7, 5), 0x0E1630);
            canvas.Fill(Oval(81, 131, 15, 23), 0x2C4078, 0x0E1630);
            canvas.Fill(Oval(78, 131, 7, 13), 0x5FE8FF, 0x0FA5D6);
        }
    );

    /// <summary>
    /// The lashes belong to this part, so a blink squeezes them together with the eyeballs.
    /// </summary>
    private static readonly Part Eyes = new(
        new SKRect(98, 116, 174, 146),
        canvas =>
        {
            canvas.Fill(Oval(115, 132, 11, 11) + Oval(156, 132, 11, 11), White);
            canvas.Fill(Oval(117, 132, 8, 10) + Oval(157, 132, 8, 10), 0x14506B, 0x22B3C9);
            canvas.Fill(Oval(117, 132, 4, 6) + Oval(157, 132, 4, 6), 0x0B1226);
            canvas.Fill(Oval(120, 128, 3, 3) + Oval(160, 128, 3, 3), White);
            canvas.Fill(
                "M99 124l5 1Q116 113 127 128Q115 118 104 131zM172 124l-5 1Q155 113 144 128Q156 118 167 131z",
                0x2A130B
            );
        }
    );

    /// <summary>
    /// The joint sits at y 161, by the upper lip, so the mouth opens downwards. The lower edge at
    /// 178 is 17 below it: at openness 0.4 it moves up to about 167.8, at 1.1 down to about 179.7.
    /// </summary>
    private static readonly Part Mouth = new(
        new SKRect(118, 158, 154, 180),
        canvas =>
        {
            canvas.Fill("M121 160Q136 165 151 160Q148 178 136 178T121 160z", 0x8C1F2B);
            canvas.Fill("M124 161.5Q136 165 148 161.5L146.5 166Q136 169 125.5 166z", White);
            canvas.Fill(Oval(136, 174, 6, 3), 0xF5737A);
        }
    );

    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay below
    /// Openness and above the clips built on it. Whole-number waves end where they began, which
    /// keeps the loop free of jumps. The blink runs from 0.6 to 0.66 of 3.2 s, about 0.19 s, and at
    /// 0.08 the 22 high eyes shrink to under 2.
    /// </summary>
    private static readonly Clip Breathing = new Clip(3.2f, Loops: true)
        .Animate(Channel.ShiftY, 0, -2.5f, Wave(1), "Head")
        .Animate(Channel.Turn, -4, 5, Wave(2), "Head/Ponytail")
        .Animate(Openness, Curve.Linear((0.6f, 1), (0.625f, 0.08f), (0.66f, 1)), "Head/Eyes");

    /// <summary>
    /// Twelve mouth movements in 3.2 s make nearly four a second. The forearm swings three times
    /// against the head's two, so they drift in and out of step.
    /// </summary>
    private static readonly Clip Talking = Breathing
        .Animate(Channel.Turn, -3, 3, Wave(2), "Head")
        .Animate(Channel.Turn, -8, 7, Wave(3), "Forearm")
        .Animate(Openness, 0.4f, 1.1f, Wave(12), "Head/Mouth");

    /// <summary>
    /// Has no mouth channel, so the mouth is not moved by this clip.
    /// </summary>
    private static readonly Clip Smiling = Breathing
        .Animate(Channel.Turn, -2, 2, Wave(1), "Head")
        .Animate(Channel.Turn, -3, 2, Wave(1), "Forearm");

    /// <summary>
    /// The ponytail, eyes and mouth sit inside the head joint and follow it when it turns about the
    /// neck at (133, 186). Each call makes new nodes, but the sprites are shared.
    /// </summary>
    public static Node Create() =>
        Group(
                nameof(Coach),
                UpperArm.Picture(),
                Torso.Picture(),
                Joint(
                    "Head",
                    133,
                    186,
                    Joint("Ponytail", 90, 72, Ponytail.Picture()),
                    Head.Picture(),
                    Joint("Eyes", 136, 134, Eyes.Picture()),
                    Joint("Mouth", 136, 161, Mouth.Picture())
                ),
                Joint("Forearm", 231, 297, Forearm.Picture())
            )
            .Size(Width, Height)
            .Playing(Talking, Explaining)
            .Playing(Smiling, Listening);

    /// <summary>Path data for an upright ellipse.</summary>
    public static string Oval(int x, int y, int across, int down) =>
        FormattableString.Invariant(
            $"M{x - across} {y}a{across} {down} 0 1 0 {2 * across} 0a{across} {down} 0 1 0 {-2 * across} 0z"
        );

    /// <summary>Holds parts that turn about a point of the grid.</summary>
    private static Node Joint(string name, float x, float y, params IEnumerable<Node> parts) =>
        Group(name, parts).Pivot(new Vector2(x / Width, 1 - y / Height));

    /// <summary>From 0 to 1 and back, so many times in a loop.</summary>
    private static Easing Wave(int times) => time => (1 - float.CosPi(2 * times * time)) / 2;

    /// <summary>A drawing that keeps within some area of the grid.</summary>
    private sealed class Part(SKRect area, Action<SKCanvas> paint)
    {
        /// <summary>
        /// Covers the part's own area, not the whole grid, so a shape drawn beyond that area needs
        /// a larger rectangle.
        /// </summary>
        private readonly Sprite _sprite = Sprite.Scalable(
            new Vector2(area.Width, area.Height),
            canvas =>
            {
                // Moves the area's corner to the canvas origin, so paths can keep their grid
                // coordinates: for the torso, (40, 170) lands on (0, 0). It has to come before the
                // painting.
                canvas.Translate(-area.Left, -area.Top);
                paint(canvas);
            }
        );

        /// <summary>
        /// Puts the sprite back where its area lies on the grid. Top is negated because the grid
        /// counts downwards and the layout upwards: the torso goes to (40, -170). Theme is spelled
        /// out because the bare name would mean this method.
        /// </summary>
        public Node Picture() =>
            Theme.Picture("Picture", _sprite, area.Width, area.Height).At(Anchor.TopLeft, area.Left, -area.Top);
    }
}
