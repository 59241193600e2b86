using Kerbline.Content.Cars;
using Kerbline.Game.Garage;
using static Kerbline.Game.Core.XGameConfigs;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Tests.Content;

/// <summary>Walks every car and reports each thing that the rules would look for in vain, by name.</summary>
public class CarContentTests
{
    private static readonly Slot[] FittedSlots = [.. Enum.GetValues<Slot>().Except([Slot.COLOR, Slot.Decal])];

    [Fact]
    public void The_car_list_is_what_the_rules_rely_on() =>
        Isolated.Run(() =>
        {
            List<Car> cars = CarCatalog.Cars();
            string[] names = [.. cars.Select(car => car.name)];
            string[] namedByRules =
            [
                XGlobal.XReadOnly.LOGIN_DAY_3_CAR,
                XGlobal.XReadOnly.LOGIN_DAY_7_CAR,
                XGlobal.XReadOnly.CarGift1Name,
                .. XGlobal.XReadOnly.CarGift2Name,
                .. XGlobal.XReadOnly.CarGift3Name,
                .. XGlobal.XReadOnly.CarGift4Name,
            ];
            Assert.Empty(namedByRules.Except(names));

            // Save keys join a name and a number, so a digit in a name could make two keys alike.
            Assert.DoesNotContain(names, name => name.Any(char.IsDigit));
            Assert.Equal(
                [CarRange.C, CarRange.B, CarRange.A, CarRange.S],
                cars.Select(car => car.carRangeId).Distinct()
            );
            Assert.Equal(
                cars,
                cars.OrderBy(car => car.carRangeId).ThenBy(car => car.topSpeed + car.acc + car.nosSpeed + car.handle)
            );
            Assert.DoesNotContain(cars, car => !car.IsForSale && car.unlockPrice.priceType != PriceType.DailyGift);

            // The first guides hand out just enough gold for the first car and its first upgrade.
            Assert.True(cars[0].unlockPrice is { priceType: PriceType.Gold, price: <= 500 });
            Assert.True(
                cars[0].upgradePrices[0]
                    is { priceType: PriceType.Gold, topSpeed: <= 100, acc: <= 100, nosSpeed: <= 100, handle: <= 100 }
            );
        });

    [Fact]
    public void Car_names_keep_plain_capitals_in_turkish() =>
        Stage.Run(_ =>
        {
            Localization.Language = nameof(LanguageId.Turkish);
            string[] names = [.. CarCatalog.Cars().Select(car => car.name)];
            Assert.Contains(names, name => name.Contains('i'));
            Assert.Equal(names.Select(name => name.ToUpperInvariant()), names.Select(Capitals.Of));
        });

    [Fact]
    public void Every_paint_is_found_again_by_its_colour()
    {
        var palette = CarPaints.Palette;
        Assert.Equal(XGlobal.PaintCount, palette.Count);
        Assert.All(palette, paint => Assert.Single(palette, other => IsNear(paint, other)));

        static bool IsNear(Color a, Color b) =>
            Vector4.LessThanOrEqualAll(Vector4.Abs(a.ToVector4() - b.ToVector4()), new Vector4(0.1f));
    }

    [Fact]
    public void Every_item_on_sale_fits_every_car_and_looks_different() =>
        Isolated.Run(() =>
        {
            CarCatalog.Install();
            List<string> faults = [];
            foreach (Car car in CarCatalog.Cars())
            {
                Node shown = Templates.Build(car.standard);
                Node raced = Templates.Build(car.lowpoly);
                Assert.NotEmpty(shown.Require<CarInGarage>().decalModRenderers);
                foreach (Slot slot in FittedSlots)
                {
                    faults.AddRange(SlotFaults(car, slot, shown, isForShow: true));
                    faults.AddRange(SlotFaults(car, slot, raced, isForShow: false));
                }
            }
            Assert.Empty(faults);
        });

    [Fact]
    public void Stickers_cover_more_of_the_body_than_its_panel_gaps() =>
        Isolated.Run(() =>
        {
            Assert.All(
                CarCatalog.Cars(),
                car =>
                {
                    int gaps = Inked(car.bodyNormalTex);
                    Assert.True(gaps > 0, $"{car.name} has no panel gaps");
                    Assert.True(
                        Math.Min(Inked(car.bodyDecalTex), Inked(car.bodyDecalTex2)) > 2 * gaps,
                        $"{car.name} has a blank sticker"
                    );
                }
            );

            static int Inked(Texture? picture)
            {
                var pixels = Assert.IsType<PixelTexture>(picture).Pixels;
                return pixels.Length - pixels.Count((byte)0);
            }
        });

    [Theory]
    [InlineData(CarDetail.Showroom, 25_000)]
    [InlineData(CarDetail.Race, 6_500)]
    [InlineData(CarDetail.Light, 2_200)]
    public void Models_are_sound_and_keep_to_their_budget(CarDetail detail, int budget) =>
        Assert.All(
            CarDesigns.Racers.Concat(CarDesigns.Traffic),
            design =>
            {
                MeshRenderer[] visible =
                [
                    .. Visible(new CarModel(design, detail).Root).Where(part => part.DrawFrom == 0),
                ];
                Assert.InRange(visible.Sum(part => part.Mesh?.TriangleCount ?? 0), budget / 4, budget);
                Assert.All(visible, part => Assert.True(IsSound(part), $"{part.Node.Path} has a broken vertex"));
                Assert.InRange(visible.Min(part => part.Bounds.Min.Y), -0.001f, 0.01f);
            }
        );

    private static IEnumerable<string> SlotFaults(Car car, Slot slot, Node model, bool isForShow)
    {
        HashSet<int> looks = [];
        for (int item = 0; item < car.ModsOf(slot).Count; item++)
        {
            string name = $"{car.name} {slot} {item}";
            if (XGlobal.setCarMod(slot, item, model, isForShow) is not { } part)
            {
                yield return $"{name} is on sale but not on the model";
                continue;
            }

            MeshRenderer[] pieces = [.. Visible(part)];
            var look = new HashCode();
            foreach (MeshRenderer piece in pieces)
            foreach (Vertex vertex in (piece.Mesh ?? new Mesh()).Vertices)
                look.Add(vertex);
            if (!looks.Add(look.ToHashCode()))
                yield return $"{name} looks like an earlier item";
            if (!pieces.All(IsSound))
                yield return $"{name} has a broken vertex";
        }
    }

    private static IEnumerable<MeshRenderer> Visible(Node node) =>
        node.IsActive ? node.Components.OfType<MeshRenderer>().Concat(node.Children.SelectMany(Visible)) : [];

    /// <summary>Near the car and with a true normal; a vertex that is not a number fails both.</summary>
    private static bool IsSound(MeshRenderer part) =>
        part.Mesh?.Vertices.ToArray()
            .All(vertex => vertex.Position.Length() < 3.6f && MathF.Abs(vertex.Normal.Length() - 1) < 0.01f) == true;
}
