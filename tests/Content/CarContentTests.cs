/*
 * Checks the catalogue of cars, their paints, stickers, fitted items and models against what the
 * game's rules and looks depend on. Tests that touch the catalogue or the language run inside
 * Isolated.Run or Stage.Run, while those on designs and paints build what they need directly.
 * Models are judged by geometry: Visible gathers the renderers of active nodes, IsSound vets their
 * vertices, and Triangles with LowestAbove works out what a viewer beneath the car would see.
 * SlotFaults yields its findings as text, so a single run names each faulty item instead of
 * stopping at the first.
 */
using Kerbline.Content.Cars;
using Kerbline.Game.Garage;
using static Kerbline.Game.Core.XGameConfigs;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Tests.Content;

/// <summary>Walks every car and reports each thing that the rules would look for in vain, by name.</summary>
public class CarContentTests
{
    /// <summary>
    /// Taken from the enum by exclusion, so a slot added later is tested without a change here.
    /// SlotFaults tells items apart by their meshes; paints and stickers have checks of their own
    /// below.
    /// </summary>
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
            // Except leaves just the names that the rules use and the catalogue lacks, so a
            // failure prints the missing ones.
            Assert.Empty(namedByRules.Except(names));

            // Save keys join a name and a number, so a digit in a name could make two keys alike.
            Assert.DoesNotContain(names, name => name.Any(char.IsDigit));
            // Distinct keeps the order of first appearance, so this proves that all four ranges
            // exist and start in this order. A list such as C, B, C would still pass here; the
            // comparison below catches it.
            Assert.Equal(
                [CarRange.C, CarRange.B, CarRange.A, CarRange.S],
                cars.Select(car => car.carRangeId).Distinct()
            );
            // The list must already be sorted by range, then by the sum of its four figures. The
            // sort is stable, so cars with equal sums may stand in either order.
            Assert.Equal(
                cars,
                cars.OrderBy(car => car.carRangeId).ThenBy(car => car.topSpeed + car.acc + car.nosSpeed + car.handle)
            );
            Assert.DoesNotContain(cars, car => !car.IsForSale && car.unlockPrice.priceType != PriceType.DailyGift);

            // The first guides hand out just enough gold for the first car and its first upgrade.
            Assert.True(cars[0].unlockPrice is { priceType: PriceType.Gold, price: <= 500 });
            // The first upgrade step of the first car, whichever of the four figures the player
            // picks, may cost 100 gold at most.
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
            // Turkish casing turns i into a dotted capital. Without an i in some name, the
            // comparison below would pass whatever Capitals did.
            Assert.Contains(names, name => name.Contains('i'));
            Assert.Equal(names.Select(name => name.ToUpperInvariant()), names.Select(Capitals.Of));
        });

    [Fact]
    public void Every_paint_is_found_again_by_its_colour()
    {
        var palette = CarPaints.Palette;
        Assert.Equal(XGlobal.PaintCount, palette.Count);
        // Each paint matches itself, so exactly one match means that no other lies within 0.1 of
        // it in all four components. A difference of 0.2 in one component is enough to keep two
        // apart.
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
                // Decals are left out of the slots walked below, so their renderers are checked
                // here.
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
                    // With no gaps at all, a sticker of one inked byte would pass the comparison
                    // below.
                    Assert.True(gaps > 0, $"{car.name} has no panel gaps");
                    Assert.True(
                        Math.Min(Inked(car.bodyDecalTex), Inked(car.bodyDecalTex2)) > 2 * gaps,
                        $"{car.name} has a blank sticker"
                    );
                }
            );

            static int Inked(Texture? picture)
            {
                // Counts the bytes that are not 0: 0, 0, 7, 255 gives 2. A missing picture, or a
                // texture of another type, fails here.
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
                // The lower bound catches a model that has lost most of its parts: a budget of
                // 2,200 allows 550 to 2,200 triangles.
                Assert.InRange(visible.Sum(part => part.Mesh?.TriangleCount ?? 0), budget / 4, budget);
                Assert.All(visible, part => Assert.True(IsSound(part), $"{part.Node.Path} has a broken vertex"));
                // The lowest point must rest on the road at height 0, at most a millimetre into it
                // or a centimetre above.
                Assert.InRange(visible.Min(part => part.Bounds.Min.Y), -0.001f, 0.01f);
            }
        );

    /// <summary>A car on its roof shows its floor to the light: a shaded pan and its parts, not a black hole.</summary>
    [Theory]
    [InlineData(CarDetail.Race)]
    [InlineData(CarDetail.Light)]
    public void Seen_from_below_a_car_is_mostly_lit_chassis(CarDetail detail) =>
        Assert.All(
            CarDesigns.Racers.Concat(CarDesigns.Traffic),
            design =>
            {
                (Vector3 A, Vector3 B, Vector3 C, Color Color)[] triangles =
                [
                    .. Visible(new CarModel(design, detail).Root).SelectMany(part => Triangles(part.Mesh)),
                ];
                // OfType drops the points with nothing above them, so they count neither as dark
                // nor as seen.
                Color[] seen = [.. BelowTheCar(design).Select(point => LowestAbove(point, triangles)).OfType<Color>()];
                int dark = seen.Count(color => color.R + color.G + color.B < VoidLike);
                // If no point met anything, 0 < 0 is false, so an empty view fails too.
                Assert.True(
                    dark < seen.Length / 5,
                    $"{design.Name} is dark at {dark} of {seen.Length} points from below."
                );
            }
        );

    /// <summary>Brighter than the dark core, darker than any lit finish.</summary>
    private const float VoidLike = 0.1f;

    private const float Sampling = 0.1f;

    /// <summary>A grid of points on the road over the middle of the car's plan, away from its rounded ends.</summary>
    private static IEnumerable<Vector2> BelowTheCar(CarDesign design)
    {
        // 0.4 of the full size to each side covers the middle 80%: a body 4 long and 2 wide is
        // sampled from -1.6 to 1.6 and from -0.8 to 0.8.
        float halfLength = design.Body.Length * 0.4f,
            halfWidth = design.Body.Width * 0.4f;
        for (float z = -halfLength; z <= halfLength; z += Sampling)
        for (float x = -halfWidth; x <= halfWidth; x += Sampling)
            yield return new Vector2(x, z);
    }

    private static IEnumerable<(Vector3, Vector3, Vector3, Color)> Triangles(Mesh? mesh)
    {
        if (mesh is null)
            yield break;
        Vertex[] vertices = mesh.Vertices.ToArray();
        int[] corners = mesh.Indices.ToArray();
        for (int i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (vertices[corners[i]], vertices[corners[i + 1]], vertices[corners[i + 2]]);
            // Positions are as the mesh holds them, with no node transform applied, and the first
            // corner's colour stands for the whole triangle.
            yield return (a.Position, b.Position, c.Position, a.Color);
        }
    }

    /// <summary>The colour of what is first met looking straight up from a point on the road, if anything.</summary>
    private static Color? LowestAbove(Vector2 point, (Vector3 A, Vector3 B, Vector3 C, Color Color)[] triangles)
    {
        (float Height, Color Color)? lowest = null;
        foreach (var (a, b, c, color) in triangles)
        {
            Vector2 p = point,
                pa = new(a.X, a.Z),
                pb = new(b.X, b.Z),
                pc = new(c.X, c.Z);
            // Twice the signed area of the triangle seen from above. Near 0 it stands upright,
            // covers no point of the plan and would spoil the division below.
            float area = Cross(pb - pa, pc - pa);
            if (MathF.Abs(area) < 1e-9f)
                continue;
            // The weights of the three corners at the point. Winding does not matter, as it flips
            // the sign of both area and numerator. For corners (0,0), (1,0), (0,1) and the point
            // (0.25,0.25) they are 0.5, 0.25 and 0.25.
            float u = Cross(pb - p, pc - p) / area,
                v = Cross(pc - p, pa - p) / area,
                w = 1 - u - v;
            if (u < 0 || v < 0 || w < 0)
                continue;
            // With those weights and corner heights 0.2, 0.4 and 0.4, the triangle is met at 0.3.
            float height = u * a.Y + v * b.Y + w * c.Y;
            if (lowest is not { } found || height < found.Height)
                lowest = (height, color);
        }
        return lowest?.Color;

        static float Cross(Vector2 x, Vector2 y) => x.X * y.Y - x.Y * y.X;
    }

    private static IEnumerable<string> SlotFaults(Car car, Slot slot, Node model, bool isForShow)
    {
        HashSet<int> looks = [];
        for (int item = 0; item < car.ModsOf(slot).Count; item++)
        {
            string name = $"{car.name} {slot} {item}";
            // The call both fits the item and returns its part; null means that this model has
            // nothing for it.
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
            // The hash takes in the vertices in order, so equal meshes collide. An item with
            // nothing visible hashes as empty, so a second such item in the slot is reported.
            if (!looks.Add(look.ToHashCode()))
                yield return $"{name} looks like an earlier item";
            // A piece without a mesh counts as broken too, because IsSound is true only when there
            // is one.
            if (!pieces.All(IsSound))
                yield return $"{name} has a broken vertex";
        }
    }

    /// <summary>
    /// An inactive node hides its whole subtree, even children that are active themselves.
    /// </summary>
    private static IEnumerable<MeshRenderer> Visible(Node node) =>
        node.IsActive ? node.Components.OfType<MeshRenderer>().Concat(node.Children.SelectMany(Visible)) : [];

    /// <summary>Near the car and with a true normal; a vertex that is not a number fails both.</summary>
    private static bool IsSound(MeshRenderer part) =>
        part.Mesh?.Vertices.ToArray()
            .All(vertex => vertex.Position.Length() < 3.6f && MathF.Abs(vertex.Normal.Length() - 1) < 0.01f) == true;
}
