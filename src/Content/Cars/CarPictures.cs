namespace Kerbline.Content.Cars;

/// <summary>Studio photographs of the real models, cut out, for the screens.</summary>
public static class CarPictures
{
    private const int CellSize = 192;
    private const float CarFieldOfView = 16.4f;

    private static readonly Color PartPaint = Color.Hex(0xB8C4D6);

    /// <summary>Behind close-ups, so that black parts show against it.</summary>
    private static readonly Color Backdrop = Color.Hex(0x46546E);

    /// <summary>A whole car from the front three-quarters, nose to the left, twice as wide as high.</summary>
    public static Texture Portrait(CarDesign design, Color paint, Texture? livery = null) =>
        new Snapshot(
            640,
            320,
            () =>
            {
                var model = new CarModel(design, CarDetail.Showroom).Paint(paint, livery);
                var eye = new Vector3(-1.3f, 0.38f, 1.32f) * design.Body.Length;
                return Stage(model.Root, eye, new Vector3(0, 0.56f, 0.16f), CarFieldOfView);
            }
        );

    /// <summary>One picture for each wheel set, by its number. Set 0 stands for whatever rims a car comes with.</summary>
    public static IEnumerable<Texture> WheelSets() => Wheels.ShopRims.Prepend(CarDesigns.Racers[0].Rims).Select(Wheel);

    internal static Texture Part(CarDesign design, BodySlot slot, int item) =>
        new Snapshot(
            CellSize,
            CellSize,
            () =>
            {
                var model = new CarModel(design, CarDetail.Showroom).Paint(PartPaint).Fit($"Mod/{slot.Holder}", item);
                var (subject, from) = slot.CloseUp(new Hull(design.Body), design);
                return Stage(model.Root, subject + from, subject, 30, Backdrop);
            }
        );

    internal static Texture Decal(CarDesign design, int item) =>
        new Snapshot(
            CellSize,
            CellSize,
            () =>
            {
                var model = new CarModel(design, CarDetail.Race).Paint(CarPaints.Palette[item % 2 == 1 ? 5 : 8]);
                var film = model.Decals[0].Material;
                (film.Texture, film.Color) = (DoorDecal.Pictures[item], Color.Parse(Artwork.Decals[item].Color));
                var door = model.Decals[0].Bounds.Center with { Y = 0.62f };
                return Stage(model.Root, door + new Vector3(-3.8f, 0.3f, 0), door, 24, Backdrop);
            }
        );

    /// <summary>A subject under studio light, with a camera that sees nothing else.</summary>
    public static Node Stage(Node subject, Vector3 eye, Vector3 target, float fieldOfView, Color backdrop = default)
    {
        var lens = new Node("Camera").At(eye);
        lens.LookAt(target);
        lens.Add(
            new Camera
            {
                FieldOfView = fieldOfView,
                Far = 50,
                Atmosphere = ShowroomSet.Light with
                {
                    SunDirection = Vector3.Normalize(eye - target) + Vector3.UnitY * 1.2f,
                },
                Background = Background.Color,
                BackgroundColor = backdrop,
            }
        );
        return new Node("Stage").With(subject, lens);
    }

    private static Texture Wheel(RimStyle rims) =>
        new Snapshot(
            CellSize,
            CellSize,
            () =>
                Stage(
                    CarModel.Wheel("Wheel", rims, 0.35f, CarDetail.Showroom, FacetMesher.Right),
                    new Vector3(2.2f, 0.15f, 0.7f),
                    Vector3.Zero,
                    20
                )
        );
}
