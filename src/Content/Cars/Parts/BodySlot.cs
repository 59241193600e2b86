namespace Kerbline.Content.Cars;

/// <summary>Makes the right half of one bolt-on part to fit a body.</summary>
internal delegate IEnumerable<Facet> PartMaker(Bodywork body);

/// <summary>What a close-up of a part looks at, and where the camera stands from there.</summary>
internal delegate (Vector3 Subject, Vector3 From) Framing(Hull hull, CarDesign design);

/// <summary>A place on the car that takes one of several parts. Item 0 is what the car comes with.</summary>
/// <param name="Holder">The name of the node under "Mod" that holds the items.</param>
internal sealed record BodySlot(string Holder, PartMaker[] Items, Framing CloseUp)
{
    public static readonly BodySlot Spoiler = new(
        "Mod_Spoiler",
        Spoilers.Items,
        (hull, _) => (Spoilers.Middle(hull), new(2.1f, 1.2f, -3))
    );
    public static readonly BodySlot Hood = new(
        "Mod_Hood",
        Hoods.Items,
        (hull, _) => (new(0, hull.Shape.Spine[1], hull.Nose - hull.Shape.Cabin[0] * 0.6f), new(-1.3f, 1.6f, 2.1f))
    );
    public static readonly BodySlot FrontBumper = new(
        "Mod_Bumpers_F",
        Aero.FrontItems,
        (hull, _) => (hull.Wall(0.9f, 0.4f), new(1.4f, 0.7f, 2.3f))
    );
    public static readonly BodySlot RearBumper = new(
        "Mod_Bumpers_R",
        Aero.RearItems,
        (hull, _) => (hull.Wall(4.4f, 0.25f), new(1.5f, 0.3f, -2.5f))
    );
    public static readonly BodySlot Exhaust = new(
        "Mod_Exhaust",
        Exhausts.Items,
        (hull, design) => (Exhausts.Mouth(hull, design), new(0.45f, 0.15f, -1))
    );
    public static readonly BodySlot SideSkirts = new(
        "Mod_SideSkirts",
        Aero.SkirtItems,
        (hull, _) => (hull.Wall(2.5f, 0.2f), new(2.1f, 0.8f, 2.2f))
    );

    public static readonly BodySlot[] All = [Spoiler, Hood, FrontBumper, RearBumper, Exhaust, SideSkirts];
}
