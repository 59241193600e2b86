/*
 * Defines the white icons for cars, tuning parts and race events, each built once by Glyph from
 * path text. An unnamed second string is the line layer; faint and cut are named. Circle, Block
 * and Burst also return path text, so they can be added to a string, and a shape lying inside
 * another becomes a hole. The weight sets the line layer only. Several icons show a part in solid
 * white against a faint car.
 */
namespace Kerbline.Game.Core;

// Cars, their parts and their racing.
public static partial class Icons
{
    /// <summary>
    /// The wheel arches have a radius of 3.4 about the same centres as the wheels of 2.5, which
    /// leaves a gap of 0.9. Wheels that reached the body would punch holes in it.
    /// </summary>
    public static readonly Sprite Car = Glyph(
        "M.5 15.7V12.3q0-1.3 1.7-1.6L7.5 7.3Q8.7 6.5 10.5 6.5H13q1.3 0 2.3.9L18 10l4 1q1.5.5 1.5 2v2.7H21.7a3.4 3.4 0 0 0-6.8 0H9.1a3.4 3.4 0 0 0-6.8 0zM6 10.3h9.8L14 8.6Q13.4 8 12.5 8H10.5Q9 8 8.2 8.7z"
            + Circle(5.7f, 15.7f, 2.5f)
            + Circle(18.3f, 15.7f, 2.5f)
    );
    public static readonly Sprite CarFront = Glyph(
        "M2.5 12.5 4.5 10 6.2 5.5Q6.7 4 8.3 4h7.4q1.6 0 2.1 1.5L19.5 10l2 2.5V20.5h-4V18h-11v2.5h-4zM6.7 9.8H17.3L16 6H8zM4.5 12.8 8.5 13.6V15H4.5zM19.5 12.8l-4 .8V15h4z",
        "M1.5 9H3.5M20.5 9h2",
        weight: 1.6f
    );
    /// <summary>
    /// The slats stand free in the opening of the frame, 3.4 apart.
    /// </summary>
    public static readonly Sprite Garage = Glyph(
        "M12 2.5 22.5 8V21H19V10.5H5V21H1.5V8zM6.5 12h11v2h-11zM6.5 15.4h11v2h-11zM6.5 18.8h11V21h-11z"
    );
    public static readonly Sprite Wrench = Glyph(
        "M21.7 6.3A6 6 0 0 1 14 13.5L6.3 21.2a2.5 2.5 0 0 1-3.5-3.5L10.5 10A6 6 0 0 1 17.7 2.3L14.3 5.7 15 9l3.3.7z"
    );
    public static readonly Sprite Paint = Glyph(
        "M5 11q0-3.5 3-4.2V3h4V6.8q3 .7 3 4.2V21q0 1-1 1H6q-1 0-1-1z"
            + Circle(15.3f, 4, .9f)
            + Circle(18.3f, 2.6f, .9f)
            + Circle(18.3f, 5.6f, .9f)
            + Circle(21.3f, 1.5f, .9f)
            + Circle(21.3f, 4.2f, .9f)
            + Circle(21.3f, 7, .9f),
        cut: "M4 12H16M4 18.5H16"
    );
    public static readonly Sprite Decal = Glyph(
        "M5 3H19q2 0 2 2v7.5H15q-2.5 0-2.5 2.5v6H5q-2 0-2-2V5q0-2 2-2zM14 21V15.5q0-1.5 1.5-1.5H21z",
        cut: "M6.5 11 11 6.5M6.5 15.5l9-9"
    );
    /// <summary>
    /// Nested circles alternate: the tyre fills 7.4 to 10.7, the space within is open and the hub
    /// of 2.5 is solid. The five spokes are lines, because solid ones would leave holes where they
    /// crossed the hub.
    /// </summary>
    public static readonly Sprite Wheel = Glyph(
        Circle(12, 12, 10.7f) + Circle(12, 12, 7.4f) + Circle(12, 12, 2.5f),
        "M12 12V4.5M12 12l7.1-2.3M12 12l4.4 6.1M12 12 7.6 18.1M12 12 4.9 9.7",
        weight: 1.8f
    );
    public static readonly Sprite Spoiler = Glyph(
        "M1 5.5H3.2V7.5H20.8V5.5H23V12H20.8V10.7H3.2V12H1zM6.5 10.7H8.7L9.5 16H7.5zM15.3 10.7h2.2l-1 5.3h-2z",
        faint: "M2 19.5q0-3.5 4-3.5H18q4 0 4 3.5z"
    );
    public static readonly Sprite Hood = Glyph(
        "M5 4Q12 6 19 4q3 6 3 13.5Q12 22 2 17.5 2 10 5 4z",
        cut: "M8.5 8.5 7.5 15.5M15.5 8.5l1 7M11 12h2"
    );
    /// <summary>
    /// The faint car body is the same path as in RearBumper; change both together.
    /// </summary>
    public static readonly Sprite FrontBumper = Glyph(
        "M1.5 12.5H22.5V17L20.5 19.5H3.5L1.5 17zM8 14.7H16L17 17.5H7z"
            + Circle(4.3f, 15.5f, 1.1f)
            + Circle(19.7f, 15.5f, 1.1f),
        faint: "M2 11.3 4.5 8.5 6.5 4h11l2 4.5L22 11.3zM6.7 8.5H17.3L16.2 5.6H7.8z"
    );
    public static readonly Sprite RearBumper = Glyph(
        "M1.5 12.5H22.5V18.5H17.5L16.5 16.5h-9L6.5 18.5h-5z",
        "M9.5 17v2.3M12 17v2.3M14.5 17v2.3",
        faint: "M2 11.3 4.5 8.5 6.5 4h11l2 4.5L22 11.3zM6.7 8.5H17.3L16.2 5.6H7.8z",
        weight: 1.2f
    );
    public static readonly Sprite Exhaust = Glyph(
        Block(4, 8.5f, 10, 8, 2.5f) + "M.5 11H4v3H.5zM14 10.5h4.5l-1.2 4H14z",
        "M20.5 9.5 22.5 8M20.7 12.5H23M20 15.5 22 17",
        cut: "M7.5 11v3M10.5 11v3",
        weight: 1.5f
    );
    public static readonly Sprite SideSkirt = Glyph(
        "M8.3 14.5h7.4l.8 3.5h-9z" + Circle(4.7f, 15.5f, 2.5f) + Circle(19.3f, 15.5f, 2.5f),
        faint: "M.5 13.3V12q0-1.3 1.7-1.6L7.5 7Q8.7 6.2 10.5 6.2H13q1.3 0 2.3.9L18 9.7l4 1q1.5.5 1.5 2.6z"
    );
    public static readonly Sprite Speed = Glyph(
        "M18 7.5 13.7 15.5a2.2 2.2 0 1 1-3-2.9z",
        "M4.3 19.5A9.6 9.6 0 1 1 19.7 19.5M12 5V7M5.7 7.7 7 9M3.2 14H5M19 14h1.8",
        weight: 2
    );
    /// <summary>
    /// Three equal chevrons, 6 apart, the rear one faint.
    /// </summary>
    public static readonly Sprite Acceleration = Glyph(
        "M13.5 5H17l6 7-6 7H13.5l6-7zM7.5 5H11l6 7-6 7H7.5l6-7z",
        faint: "M1.5 5H5l6 7-6 7H1.5l6-7z"
    );
    /// <summary>
    /// The bolt lies inside the bottle and so shows as a hole.
    /// </summary>
    public static readonly Sprite Nitro = Glyph(
        "M6.5 11q0-4 4-4.8V4H8.5V1.8h7V4h-2V6.2q4 .8 4 4.8V20.5q0 1.7-1.7 1.7H8.2q-1.7 0-1.7-1.7zM13.3 9 9 15h2.6l-.9 5L15 13.5H12.4z"
    );
    /// <summary>
    /// The rim is the line: a radius of 9.3 and a weight of 2.4 cover 8.1 to 10.5, so the spokes,
    /// which end about 9.1 from the centre, run into it.
    /// </summary>
    public static readonly Sprite Handling = Glyph(
        "M3 10.5Q12 7.5 21 10.5v3Q14 13 13.7 21H10.3Q10 13 3 13.5z",
        Circle(12, 12, 9.3f),
        weight: 2.4f
    );
    public static readonly Sprite Flame = Glyph(
        "M12 1.5q1 4.5 4.5 7.5T19.5 16Q18.5 22 12 22T4.5 15.5Q4.5 12 7.5 8.5 8 11 9.5 11.5 9 5.5 12 1.5zM12 13.5Q8.8 16.5 9.2 18.3 9.7 20.3 12 20.3t2.8-2Q15 16.3 12 13.5z"
    );
    public static readonly Sprite Fuel = Glyph(
        "M4 4.5q0-2 2-2h6.5q2 0 2 2V19.5H16v2H2.5v-2H4zM6.2 5v5h6.1V5z",
        "M14.5 12.5q2.5 0 2.5 2.5v1.5q0 2 2 2t2-2V8.5L18 5.5",
        weight: 1.7f
    );
    public static readonly Sprite Engine = Glyph(
        "M7 8h9l1.5 2.5H19V9h3v9H19V16.5H17.5V19H9.5L7 16.5H5V10H7z",
        "M2 10v6.5M2 13.2H5M9 5h5.5M11.7 5V8",
        weight: 1.8f
    );
    /// <summary>
    /// The bar ends at 13.3 and the dot starts at 14.6, so both remain separate holes in the disc.
    /// </summary>
    public static readonly Sprite Brake = Glyph(
        Circle(12, 12, 7.6f) + Circle(12, 15.8f, 1.2f) + Block(11, 7, 2, 6.3f),
        "M4.2 5Q-1 12 4.2 19M19.8 5q5.2 7 0 14",
        weight: 1.9f
    );
    public static readonly Sprite Drift = Glyph(line: "M3 21C15 19 1 9 12 3M11 21.5C23 19 9 10 21 4", weight: 2.8f);
    public static readonly Sprite Jump = Glyph(
        "M1.5 21 12 15v6zM22.5 3 21 10.5 15.5 4.5z",
        "M3 15Q9 13 18 7.5",
        weight: 2.3f
    );
    public static readonly Sprite Crash = Glyph(Burst(9, 11.3f, 6));
    /// <summary>
    /// Six solid squares of 4 on a faint field of 16 by 12; the other six squares of the chequer
    /// are the faint field showing through.
    /// </summary>
    public static readonly Sprite Flag = Glyph(
        "M5 3.5H9v4H5zM13 3.5h4v4H13zM9 7.5h4v4H9zM17 7.5h4v4H17zM5 11.5H9v4H5zM13 11.5h4v4H13z",
        "M4 2.7V22",
        faint: "M5 3.5H21v12H5z",
        weight: 2
    );
    public static readonly Sprite Lap = Glyph(
        "M10 2.5 15 6.5 10 10.5z",
        "M10 6.5H8a6 6 0 0 0 0 12h8a6 6 0 0 0 2-11.7",
        weight: 2.4f
    );
    public static readonly Sprite UTurn = Glyph("M1.5 14h11L7 21.5z", "M7 14V9.5a6 6 0 0 1 12 0V20.5", weight: 3);
    /// <summary>
    /// Drawn before the shell, the faint visor can run under it, which hides its two left corners.
    /// </summary>
    public static readonly Sprite Helmet = Glyph(
        "M2 13C2 0 21-.5 21.7 10H12.5q-2 0-1.7 2t2.5 2.4L22 15.5v3q0 2.5-2.5 2.3L4.5 18.5Q2 17 2 13z",
        faint: "M11 10H21.7L22 15.5 11 14z"
    );
    /// <summary>
    /// The eyes are holes by overlap; the teeth are cuts that run to 22, past the jaw's edge at
    /// 21.5, so the slits are open below.
    /// </summary>
    public static readonly Sprite Skull = Glyph(
        "M12 2q9 0 9 8.5 0 4.5-3.5 6V21.5h-11v-5Q3 15 3 10.5 3 2 12 2z"
            + Circle(8.2f, 11.3f, 2.3f)
            + Circle(15.8f, 11.3f, 2.3f),
        cut: "M10 19v3M14 19v3"
    );
}
