/*
 * Defines the general icons of the interface, from arrows and controls to shop, social and status
 * signs. Each field calls Glyph once with path text, some of it from Circle, Block and Burst,
 * which join by plain addition. Positional strings are solid, then line; faint and cut are named.
 * A shape inside a solid one becomes a hole, and one inside that hole is solid again, whereas
 * strokes of the line layer only add white. No field reads another, so their order is free.
 */
namespace Kerbline.Game.Core;

/// <summary>
/// The one-colour icons, white so that they can be tinted. Each is SVG path data on a 24 by 24 grid: a solid shape, a
/// line, a faint shape behind them and lines cut out of all three.
/// </summary>
public static partial class Icons
{
    /// <summary>
    /// Left and Right mirror each other about x 12, 15 against 9 and 7.5 against 16.5, as do Back
    /// and Next. Keep the pairs in step.
    /// </summary>
    public static readonly Sprite Left = Glyph(line: "M15 4.5 7.5 12 15 19.5", weight: 3.2f).AlongLines();
    public static readonly Sprite Right = Glyph(line: "M9 4.5 16.5 12 9 19.5", weight: 3.2f).AlongLines();
    public static readonly Sprite Down = Glyph(line: "M4.5 9 12 16.5 19.5 9", weight: 3.2f);
    public static readonly Sprite Back = Glyph(line: "M11 5 4 12 11 19M4.5 12H20.5", weight: 2.8f).AlongLines();
    public static readonly Sprite Next = Glyph(line: "M13 5 20 12 13 19M19.5 12H3.5", weight: 2.8f).AlongLines();
    public static readonly Sprite Skip = Glyph("M3 5h4.5l6 7-6 7H3l6-7zM11.5 5H16l6 7-6 7h-4.5l6-7z").AlongLines();
    public static readonly Sprite Upgrade = Glyph("M4 10 12 3l8 7v4l-8-7-8 7zM4 17.5l8-7 8 7v4l-8-7-8 7z");
    public static readonly Sprite Close = Glyph(line: "M6 6 18 18M18 6 6 18", weight: 3);
    public static readonly Sprite Tick = Glyph(line: "M4.5 12.5 9.5 17.5 19.5 6.5", weight: 3.2f);
    public static readonly Sprite Plus = Glyph(line: "M12 5V19M5 12H19", weight: 3.4f);
    public static readonly Sprite Minus = Glyph(line: "M5 12H19", weight: 3.4f);
    /// <summary>
    /// Stroking the outline of the filled triangle as well rounds its corners and grows it by 0.75
    /// on each side.
    /// </summary>
    public static readonly Sprite Play = Glyph("M7 4 20 12 7 20z", line: "M7 4 20 12 7 20z", weight: 1.5f);
    public static readonly Sprite Pause = Glyph(Block(5.5f, 4, 4.5f, 16) + Block(14, 4, 4.5f, 16));
    public static readonly Sprite Dot = Glyph(Circle(12, 12, 11));

    public static readonly Sprite Restart = Glyph("M21.5 3v7.5H14z", "M19 8A8 8 0 1 0 19.7 14.2", weight: 2.6f);
    public static readonly Sprite Swap = Glyph(line: "M4 8H20L16 4M20 16H4L8 20", weight: 2.4f);
    public static readonly Sprite Exit = Glyph(line: "M10 4H4V20H10M10 12H21M16.5 7.5 21 12 16.5 16.5").AlongLines();
    public static readonly Sprite Edit = Glyph("M3 21l1-5L16.5 3.5q1-1 2 0l2 2q1 1 0 2L8 20z", cut: "M13.5 5l5.5 5.5");
    /// <summary>
    /// The lines run from centre to centre; white on white, their ends vanish in the discs.
    /// </summary>
    public static readonly Sprite Share = Glyph(
        Circle(6, 12, 3.2f) + Circle(18, 5.5f, 3.2f) + Circle(18, 18.5f, 3.2f),
        "M18 5.5 6 12 18 18.5",
        weight: 1.8f
    );
    public static readonly Sprite Info = Glyph(
        Circle(12, 12, 10) + Circle(12, 7.2f, 1.5f) + Block(10.8f, 10.2f, 2.4f, 7.6f)
    );
    /// <summary>
    /// The dot is a hole by overlap, but the hook is an open curve and so must be a cut.
    /// </summary>
    public static readonly Sprite Help = Glyph(
        Circle(12, 12, 10) + Circle(12, 17.4f, 1.3f),
        cut: "M9 9.3C9 5.3 15 5.3 15 9.3 15 11.5 12 11.5 12 14"
    );
    /// <summary>
    /// The shackle ends on the top edge of the body, at 10, so its round ends merge into the body.
    /// </summary>
    public static readonly Sprite Lock = Glyph(
        Block(4.5f, 10, 15, 11.5f, 2) + "M11 15.9a1.9 1.9 0 1 1 2 0V18.5h-2z",
        "M8 10V7a4 4 0 0 1 8 0v3"
    );
    public static readonly Sprite Key = Glyph(
        Circle(7.5f, 16.5f, 5.2f) + Circle(6.5f, 17.5f, 1.7f),
        "M11 13 20.5 3.5M18.5 5.5l3 3M15.3 8.7l2.2 2.2",
        weight: 2.5f
    );
    /// <summary>
    /// Eight teeth mean 16 corners, 22.5 degrees apart. A flat of 0.24 spreads each by 0.336 of
    /// that either way, so tips and gaps are about 15 degrees wide and the slopes between them take
    /// the other 7.4.
    /// </summary>
    public static readonly Sprite Settings = Glyph(Burst(8, 10.6f, 7.8f, flat: 0.24f) + Circle(12, 12, 3.4f));
    public static readonly Sprite Clock = Glyph(line: Circle(12, 12, 9) + "M12 6.8V12l3.6 2.4");
    public static readonly Sprite Stopwatch = Glyph(
        line: Circle(12, 13.5f, 8) + "M9.5 2h5M12 2v3M12 13.5l3-3.5M18.3 7.2 20 5.5"
    );
    /// <summary>
    /// The outline is in the line layer, so the area below the solid head stays empty behind the
    /// tick.
    /// </summary>
    public static readonly Sprite Calendar = Glyph(
        "M3.5 5h17v4.5h-17z",
        Block(3.5f, 5, 17, 16, 1.5f) + "M8 2.5V5M16 2.5V5M8.5 15l2.5 2.5 4.5-4.5",
        weight: 2
    );
    public static readonly Sprite Mail = Glyph(Block(2, 4.5f, 20, 15, 2), cut: "M2 6.5 12 13.5 22 6.5");
    public static readonly Sprite Chat = Glyph(
        "M5 3.5H19q3 0 3 3V14q0 3-3 3H11L6 21.5V17H5q-3 0-3-3V6.5q0-3 3-3z"
            + Circle(7.5f, 10.3f, 1.4f)
            + Circle(12, 10.3f, 1.4f)
            + Circle(16.5f, 10.3f, 1.4f)
    );
    public static readonly Sprite Send = Glyph("M2.5 3.5 22.5 12 2.5 20.5 5 13.2 14 12 5 10.8z").AlongLines();
    public static readonly Sprite Megaphone = Glyph(
        "M2 9.5q0-1 1-1H8L18 3.5v17L9.5 16.2 10.5 21h-3L6 15.5H3q-1 0-1-1zM19.5 9q3 0 3 3t-3 3z"
    );
    /// <summary>
    /// The ribbon is the space of 2 left between the solid pieces on either side.
    /// </summary>
    public static readonly Sprite Gift = Glyph(
        "M2.5 7.5H11V12H2.5zM13 7.5h8.5V12H13zM4 13.3h7v8.2H4zM13 13.3h7v8.2H13z",
        "M12 6.5C10 0 4.5 2.5 7.5 5.7Q8.5 6.5 12 6.5C14 0 19.5 2.5 16.5 5.7Q15.5 6.5 12 6.5",
        weight: 1.7f
    );
    public static readonly Sprite Video = Glyph(Block(1.5f, 4.5f, 21, 15, 3.5f) + "M9.5 8.2 16 12 9.5 15.8z");
    public static readonly Sprite Shop = Glyph(
        "M6 6H22.5L20 14H8z" + Circle(9.5f, 20.2f, 1.8f) + Circle(18, 20.2f, 1.8f),
        "M2 3.5H5L8.2 16.5H19.5",
        weight: 1.9f
    );
    public static readonly Sprite Tag = Glyph(
        "M2.5 4q0-1.5 1.5-1.5h8l9.5 9.5q1 1 0 2L14 21.5q-1 1-2 0L2.5 12z" + Circle(7.5f, 7.5f, 1.9f)
    );
    /// <summary>
    /// The three dashes are 1 long, but the round ends of a cut add 0.85 at each end, which leaves
    /// gaps of 1.3 between them.
    /// </summary>
    public static readonly Sprite Ticket = Glyph(
        "M2 5.5H22v4a2.5 2.5 0 0 0 0 5v4H2v-4a2.5 2.5 0 0 0 0-5z",
        cut: "M15.5 7.5v1M15.5 11.5v1M15.5 15.5v1"
    );
    /// <summary>
    /// The second cut follows three sides of the clip and parts it from the board.
    /// </summary>
    public static readonly Sprite Tasks = Glyph(
        Block(4, 4, 16, 18, 2),
        "M9.5 3h5",
        cut: "M8 13.5l3 3 5-6M8 4v2h8V4",
        weight: 2.6f
    );
    public static readonly Sprite Crown = Glyph("M1.8 6.5 7.3 11 12 3.5 16.7 11 22.2 6.5 20 17H4zM4 18.5H20V21H4z");
    public static readonly Sprite Trophy = Glyph(
        "M6.5 2.5h11V9q0 4.5-4.2 5.6V18H17v3.5H7V18h3.7V14.6Q6.5 13.5 6.5 9z",
        "M6.5 5H3q0 6 4.5 6.3M17.5 5H21q0 6-4.5 6.3",
        weight: 1.7f
    );
    /// <summary>
    /// Nested circles alternate: solid from 4.3 to 6.5, open down to 3, solid within.
    /// </summary>
    public static readonly Sprite Medal = Glyph(
        Circle(12, 15.5f, 6.5f)
            + Circle(12, 15.5f, 4.3f)
            + Circle(12, 15.5f, 3)
            + "M4.5 2H9l2.8 5.7Q9.5 7.8 8 8.9zM19.5 2H15l-2.8 5.7q2.3.1 3.8 1.2z"
    );
    public static readonly Sprite Podium = Glyph(
        "M8.7 8.5h6.6V21H8.7zM1.5 13h6v8h-6zM16.5 15.5h6V21h-6z" + Circle(12, 4.5f, 2.4f)
    );
    /// <summary>
    /// The centre is at 13 because five points are not symmetric: the top one reaches 11 up, to 2,
    /// the lower two only 8.9 down, to 21.9, which leaves nearly equal margins.
    /// </summary>
    public static readonly Sprite Star = Glyph(Burst(5, 11, 5.2f, centerY: 13));
    public static readonly Sprite Like = Glyph(
        "M2 10.5H6V21H2zM7.5 10.5Q11 7 11.5 2.5q4 0 3 6.5H20q2.5.3 2 3l-1.7 7q-.5 2-2.5 2H7.5z"
    );
    public static readonly Sprite Person = Glyph(Circle(12, 7.5f, 4.6f) + "M3 21.5q0-7.5 9-7.5t9 7.5z");
    /// <summary>
    /// The faint person is painted first, so the nearer one covers the part where they meet.
    /// </summary>
    public static readonly Sprite People = Glyph(
        Circle(9, 8, 4) + "M1.5 20.5q0-7 7.5-7t7.5 7z",
        faint: Circle(17, 8.5f, 3.2f) + "M14 13.5q9-1 9 7h-9z"
    );
    public static readonly Sprite Licence = Glyph(
        Block(1.5f, 4.5f, 21, 15, 2) + Circle(7.5f, 10, 2.1f) + "M4 16.5q0-3.5 3.5-3.5t3.5 3.5z",
        cut: "M14 10h5.5M14 14h3.5"
    );
    public static readonly Sprite Globe = Glyph(
        line: Circle(12, 12, 9.3f) + "M12 2.7C6 8 6 16 12 21.3 18 16 18 8 12 2.7M3.5 9H20.5M3.5 15H20.5",
        weight: 1.7f
    );
    public static readonly Sprite Pin = Glyph(
        "M12 22.5Q4.5 14 4.5 9.3a7.5 7.5 0 0 1 15 0Q19.5 14 12 22.5z" + Circle(12, 9.3f, 2.9f)
    );
    public static readonly Sprite Signal = Glyph(
        Circle(12, 19, 2),
        "M2.5 9Q12 0 21.5 9M6.5 13.5Q12 8.3 17.5 13.5",
        weight: 2.5f
    );
    /// <summary>
    /// The lens is the circle of 2.8 inside the hole of 4.6.
    /// </summary>
    public static readonly Sprite Camera = Glyph(
        "M4 6.5H7L8.7 4h6.6L17 6.5h3q2 0 2 2V18q0 2-2 2H4q-2 0-2-2V8.5q0-2 2-2z"
            + Circle(12, 13, 4.6f)
            + Circle(12, 13, 2.8f)
    );
    public static readonly Sprite Sound = Glyph(
        "M2.5 9H6.5L12 4V20L6.5 15H2.5z",
        "M15.3 8.8q2.7 3.2 0 6.4M18.5 5.5q5.5 6.5 0 13",
        weight: 1.9f
    );
    public static readonly Sprite Music = Glyph(
        Circle(6.3f, 18, 3.3f) + Circle(17.3f, 16, 3.3f) + "M9 5 20 3V7L9 9z",
        "M8.7 18V5L19.7 3V16",
        weight: 1.8f
    );
    public static readonly Sprite Display = Glyph(
        line: Block(2.5f, 4, 19, 12.5f, 1.5f) + "M8 20.5h8M12 17v3",
        weight: 2
    );
    public static readonly Sprite Sparkle = Glyph(
        "M10 4q1 8 9 9-8 1-9 9-1-8-9-9 8-1 9-9zM19 1q.5 3.5 4 4-3.5.5-4 4-.5-3.5-4-4 3.5-.5 4-4z"
    );
    public static readonly Sprite Hand = Glyph(
        "M8 3.5q0-2 1.8-2t1.8 2V9.5q1.5-1.3 3 .4 1.8-1.1 3 .8 3-1 3 2.3 0 6-2.3 9.5H9.5L3.3 14q-.8-2.8 2.4-1.7L8 14.5z"
    );
    /// <summary>
    /// The cuts notch the outer ring every 60 degrees.
    /// </summary>
    public static readonly Sprite Chip = Glyph(
        Circle(12, 12, 10.2f) + Circle(12, 12, 6.3f) + Circle(12, 12, 4.8f),
        cut: "M12 1V4M12 20v3M2.5 6.5 5 8M19 16l2.5 1.5M2.5 17.5 5 16M19 8l2.5-1.5"
    );
    public static readonly Sprite Dice = Glyph(
        Block(3, 3, 18, 18, 3.5f)
            + Circle(8, 8, 1.7f)
            + Circle(16, 8, 1.7f)
            + Circle(12, 12, 1.7f)
            + Circle(8, 16, 1.7f)
            + Circle(16, 16, 1.7f)
    );
    /// <summary>
    /// Three sectors of 60 degrees alternate with open ones of the same size; the pointer's tip
    /// meets the ring at the top.
    /// </summary>
    public static readonly Sprite Lottery = Glyph(
        "M12 13V4a9 9 0 0 1 7.8 4.5zM12 13l7.8 4.5A9 9 0 0 1 12 22zM12 13 4.2 17.5a9 9 0 0 1 0-9zM9.5.5h5L12 4z",
        Circle(12, 13, 9),
        weight: 1.6f
    );
    public static readonly Sprite Swords = Glyph(
        "M2.5 2.5H6L17 14.5 14.5 17 2.5 6zM21.5 2.5V6l-5 4.6-3-3.3zM7.3 14.2l3-2.8 2.4 2.6L9.5 17z",
        "M13.5 19.5l6-6M17 17l4 4M10.5 19.5l-6-6M7 17 3 21",
        weight: 2
    );
    public static readonly Sprite Shield = Glyph(
        "M12 2q4 2.5 8.5 2.7Q21 18 12 22 3 18 3.5 4.7 8 4.5 12 2z",
        cut: "M8 11.7l3 3 5-5.5"
    );
    /// <summary>
    /// Three lines through the centre, 60 degrees apart, with a V at each of the six ends; a change
    /// to one arm needs the same turn for the others.
    /// </summary>
    public static readonly Sprite Snowflake = Glyph(
        line: "M12 2V22M3.3 7 20.7 17M3.3 17 20.7 7M9.5 3.5 12 6l2.5-2.5M9.5 20.5 12 18l2.5 2.5M3.4 10.1 6.8 9 5.9 5.6M20.6 13.9 17.2 15l.9 3.4M3.4 13.9 6.8 15l-.9 3.4M20.6 10.1 17.2 9l.9-3.4",
        weight: 1.6f
    );
    /// <summary>
    /// Three quarters of a ring about the middle of the grid, so turning it about that point keeps
    /// it in place.
    /// </summary>
    public static readonly Sprite Spinner = Glyph(line: "M12 3A9 9 0 1 1 3 12", weight: 2.8f);
}
