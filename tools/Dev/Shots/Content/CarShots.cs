/*
 * Stages cars and their shop pictures for still shots. Shots pairs each name with an action that
 * builds its scene, so nothing is spawned until that action runs. Exhibit puts one car in the
 * showroom, and Restyle and Look start from the car it returns, while Street and Album build
 * scenes of their own, with a camera each. The catalog must be installed before the cars are
 * listed, and the lambdas share that one list.
 */
using Kerbline.Content.Cars;
using Kerbline.Content.Scenes;
using Kerbline.Game.Garage;

namespace Kerbline.Dev.Shots;

/// <summary>Every car in the showroom from both ends, some restyled, the traffic, and the shop's pictures.</summary>
public sealed class CarShots : ShotSet
{
    private const float FrontYaw = 235;
    private const float RearYaw = 325;

    protected override IEnumerable<Shot> Shots()
    {
        CarCatalog.Install();
        List<XGameConfigs.Car> cars = CarCatalog.Cars();
        // The two-digit index keeps the files in catalog order when sorted by name, as in front-03
        // before front-12.
        foreach (var (index, car) in cars.Index())
        {
            yield return new($"front-{index:00}-{car.name}", () => Exhibit(car, FrontYaw));
            yield return new($"rear-{index:00}-{car.name}", () => Exhibit(car, RearYaw));
            yield return new($"restyled-{index:00}-{car.name}", () => Restyle(car, index));
        }
        yield return new(
            "street-racers",
            () => Street(CarDesigns.Racers.Where((_, index) => index % 4 == 1), CarDetail.Race)
        );
        yield return new("street-far", () => Street(CarDesigns.Racers.TakeLast(5), CarDetail.Race, distance: 40));
        yield return new(
            "street-chased",
            () => Street(CarDesigns.Racers.Take(5), CarDetail.Race, distance: 35, fieldOfView: 56)
        );
        // The last racer joins the traffic and is drawn at the same light detail, for comparison
        // in one row.
        yield return new(
            "street-traffic",
            () => Street(CarDesigns.Traffic.Append(CarDesigns.Racers[^1]), CarDetail.Light)
        );
        yield return new(
            "showroom-from-above",
            () => Look(Exhibit(cars[10], FrontYaw), new(0, 1.5f, -3.5f), new(20, 0, 0))
        );
        yield return new("showroom-from-aside", () => Look(Exhibit(cars[10], 300), new(2, 1, -3), new(355, 340, 0)));
        yield return new("pictures-cars", () => Album(cars.Select(car => car.Portrait(-1)), columns: 4, aspect: 2));
        yield return new("pictures-parts", () => Album(ShopCells(cars[5]), columns: 11, aspect: 1));
    }

    /// <summary>
    /// Spawns a new showroom on every call and returns the car in it, so that a caller can go on to
    /// change its parts or move the camera.
    /// </summary>
    private static CarInGarage Exhibit(XGameConfigs.Car car, float yaw)
    {
        Node showroom = Templates.Spawn(ShowroomSet.Template);
        // The glow takes the car's own colour, so it has to be set again for each showroom.
        showroom.Child<MeshRenderer>("TailGlow").OwnMaterial.Color = car.color;
        var shown = Templates
            .Spawn(car.standard, showroom.Child("CarRoot").At(Vector3.Zero, yaw))
            .Require<CarInGarage>();
        shown.updateProjectorState(true);
        return shown;
    }

    /// <summary>
    /// Moves the showroom's own camera, found from the root above the car, so the car must already
    /// stand in its showroom. Without a camera there the assignment is skipped.
    /// </summary>
    private static void Look(CarInGarage shown, Vector3 from, Vector3 angles) =>
        shown.Node.Root.GetInChildren<Camera>()?.Node.At(from).LocalEulerAngles = angles;

    /// <summary>Between them the cars wear every sticker pattern and every part.</summary>
    private static void Restyle(XGameConfigs.Car car, int index)
    {
        // Every third car, from index 2 on, is shown from the rear, so that parts at that end are
        // seen as well.
        CarInGarage shown = Exhibit(car, index % 3 == 2 ? RearYaw : FrontYaw);
        foreach (MeshRenderer panel in shown.colorModRenderers.Append(shown.bodyRenderer))
            (panel.OwnMaterial.Color, panel.OwnMaterial.Decal) = (car.decalColor, car.bodyDecalTex);
        // Colour and sticker are left out because the loop above has set them. Entry 0 of a slot
        // is passed over: with 4 entries, cars 0, 1 and 2 wear 1, 2 and 3, and car 3 wears 1
        // again. A slot therefore needs at least two entries.
        foreach (
            var slot in Enum.GetValues<LocalDB.UpStateCar>()
                .Except([LocalDB.UpStateCar.COLOR, LocalDB.UpStateCar.Decal])
        )
            XGlobal.setCarMod(slot, 1 + index % (car.ModsOf(slot).Count - 1), shown.Node, isCarForShow: true);
    }

    /// <summary>A row of cars seen from behind: close up, through a long lens, or as a chase camera sees rivals ahead.</summary>
    private static void Street(
        IEnumerable<CarDesign> designs,
        CarDetail detail,
        float distance = 6,
        float? fieldOfView = null
    )
    {
        Node street = Scene.Spawn("Street");
        street.Show(
            new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * 200, Vector3.Forward * 200).Build(),
            Material.Lit(Color.Gray(0.3f))
        );
        // Places are counted from the third car, which stands nearest at the centre. Car 0 is at x
        // -5.4 and z 4, car 4 at x 5.4 and z 4, so the row forms a V and further cars would extend
        // it to the right.
        foreach (var (index, design) in designs.Index())
            street.AddChild(
                new CarModel(design, detail).Root.At(new Vector3((index - 2) * 2.7f, 0, MathF.Abs(index - 2) * 2))
            );

        Node eye = street.AddChild("Camera").At(new Vector3(0, 2.2f, -distance));
        eye.LookAt(Vector3.Up);
        // The default angle narrows with distance to keep the row about as large in the picture:
        // 50 degrees from 6 away, 7.5 from 40.
        eye.With(new Camera { FieldOfView = fieldOfView ?? 300 / distance, Atmosphere = new Atmosphere() })
            .Add<Bloom>();
    }

    /// <summary>
    /// The two stickers come first, then the entries of each slot in the order of the enum, entry 0
    /// included.
    /// </summary>
    private static IEnumerable<Sprite?> ShopCells(XGameConfigs.Car car) =>
        [
            car.decalSprite,
            car.decalSprite2,
            .. Enum.GetValues<LocalDB.UpStateCar>().SelectMany(car.ModsOf).Select(mod => mod.sprite),
        ];

    private static void Album(IEnumerable<Sprite?> pictures, int columns, float aspect)
    {
        Node album = Scene.Spawn("Album");
        Mesh cell = new MeshBuilder().Panel(Vector3.Zero, Vector3.Right * aspect * 0.48f, Vector3.Up * 0.48f).Build();
        foreach (var (index, picture) in pictures.Index())
        {
            // Fills rows from the left and downwards, centred on x 0. With 4 columns and an aspect
            // of 2, picture 5 lands at x -1, y -1. A missing picture still takes its cell, without
            // a texture.
            var place = new Vector3((index % columns - (columns - 1) / 2f) * aspect, -(index / columns), 5);
            album.AddMesh("Picture", cell, Material.Transparent(Color.White, picture?.Texture)).Node.At(place);
        }

        // Counted before the camera becomes a child too, and rounded up: 9 pictures in 4 columns
        // make 3 rows. The camera then sits at y -1, level with the middle row.
        int rows = (album.Children.Count + columns - 1) / columns;
        album
            .AddChild("Camera")
            .At(Vector3.Up * (1 - rows) / 2)
            .Add(
                new Camera
                {
                    Orthographic = true,
                    OrthographicSize = rows * 0.53f,
                    Background = Background.Color,
                    BackgroundColor = Color.Hex(0x1B2130),
                }
            );
    }
}
