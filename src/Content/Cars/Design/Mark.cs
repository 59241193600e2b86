namespace Kerbline.Content.Cars;

/// <summary>
/// A shape drawn on the right half of a car and mirrored: a lamp, a grille, a vent. It is a convex polygon, a disc or
/// a line, in the centimetres of its <see cref="BodyView"/>, and takes the curve of whatever body it is put on.
/// </summary>
public sealed record Mark
{
    public required BodyView On { get; init; }
    public required Finish Is { get; init; }

    /// <summary>The corners as x, y, x, y…; or three numbers for a disc: x, y, radius.</summary>
    public required float[] At { get; init; }

    /// <summary>The radius of a polygon's corners.</summary>
    public float Round { get; init; }

    /// <summary>Makes the corners an open line of this width.</summary>
    public float Line { get; init; }

    /// <summary>Draws only the shape's edge, this wide.</summary>
    public float Edge { get; init; }

    /// <summary>Cuts the shape this deep into the body.</summary>
    public float Sink { get; init; }

    /// <summary>Stands the shape this far proud of the body.</summary>
    public float Raise { get; init; }

    /// <summary>Draws the shape several times: the count, then the step in x and y.</summary>
    public float[] Repeat { get; init; } = [1, 0, 0];

    /// <summary>Left off the lightest models.</summary>
    public bool Fine { get; init; }
}

/// <summary>The drawings that marks are placed on. Across the car, x runs from 0 in the middle to 95 at its widest.</summary>
public enum BodyView
{
    /// <summary>From the front: y is 0 at the floor and 45 at the nose's crease.</summary>
    Front,

    /// <summary>From the front and above, for head lamps: y is 0 at the nose's crease.</summary>
    Brow,

    /// <summary>From behind: y is 0 at the foot of the bumper and 60 at the tail's crease.</summary>
    Rear,

    /// <summary>From the side: x is 0 at the front arch and 180 at the rear one, y 0 at the sill and 65 at the crease.</summary>
    Side,

    /// <summary>From above: y is 0 at the nose and 100 at the windscreen.</summary>
    Bonnet,
}
