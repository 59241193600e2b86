/*
 * Loads the car designs and the sets of marks from JSON on first use, checks them and keeps them.
 * Racers and Traffic go through the same Read, which asks Fault about each design and throws at
 * the first problem, naming the file and the entry. Fault looks trim names up in TrimSets, so
 * loading cars also loads the marks.
 */
namespace Kerbline.Content.Cars;

/// <summary>The drawing office: the shapes of all cars and the trim they share, as the data files give them.</summary>
public static class CarDesigns
{
    private const string DesignFile = "Cars/designs.json";
    private const string TrafficFile = "Cars/traffic.json";
    private const string TrimFile = "Cars/trim.json";

    /// <summary>
    /// The field is set only when ReadTrim returns, so a file that fails its checks is read again,
    /// and throws again, at the next use.
    /// </summary>
    private static Dictionary<string, Mark[]> TrimSets => field ??= ReadTrim();

    public static IReadOnlyList<CarDesign> Racers => field ??= Read(DesignFile, stickers: 2);
    public static IReadOnlyList<CarDesign> Traffic => field ??= Read(TrafficFile, stickers: 0);

    public static CarDesign Named(string name) =>
        Racers.Concat(Traffic).FirstOrDefault(design => design.Name == name)
        ?? throw new DataFileException(DesignFile, name, "there is no design for this car.");

    internal static Mark[] Trim(string name) =>
        TrimSets.GetValueOrDefault(name)
        ?? throw new DataFileException(TrimFile, name, "there is no such set of marks.");

    private static CarDesign[] Read(string file, int stickers)
    {
        var designs = DataFile.Read<CarDesign[]>(file);
        foreach (var design in designs)
            if (Fault(design, stickers) is { } fault)
                throw new DataFileException(file, design.Name, fault);
        return designs;
    }

    private static string? Fault(CarDesign design, int stickers)
    {
        var body = design.Body;
        if (design.Trim.FirstOrDefault(name => !TrimSets.ContainsKey(name)) is { } unknown)
            return $"there is no trim called \"{unknown}\".";
        // Other code indexes these lists directly, as Livery does with Wings[2] and Cabin[3], so a
        // wrong length has to be caught here.
        if (body is not { Spine.Length: 5, Wings.Length: 5, Plan.Length: 5 })
            return "spine, wings and plan need five values each.";
        if (
            design
            is not {
                Body: { Corners.Length: 2, Sweep.Length: 2, Rake.Length: 2 },
                PipesAt.Length: 2,
                Rims.Width.Length: 2
            }
        )
            return "corners, sweep, rake, pipesAt and the rims' width need two values each.";
        if (!RunsBack(body.Axles, 2) || !RunsBack(body.Cabin, 4))
            return "the two axles and the four cabin stations must run from nose to tail.";
        if (design.Paint < 0 || design.Paint >= CarPaints.Palette.Count)
            return $"there is no paint {design.Paint}.";
        if (
            design
                .Stickers.SelectMany(sticker => sticker.Colors)
                .FirstOrDefault(text => !Color.TryParse(text, out _)) is
            { } bad
        )
            return $"\"{bad}\" is not a colour.";
        if (design.Stickers.FirstOrDefault(sticker => !Artwork.Liveries.ContainsKey(sticker.Pattern)) is { } undrawn)
            return $"there is no artwork for the pattern {undrawn.Pattern}.";
        return design.Stickers.Length == stickers ? null : $"it needs {stickers} stickers.";

        // Equal neighbours pass, since sorting leaves them alike, but the ends must lie strictly
        // within the body. At a length of 4.5, axles of 0.9 and 3.5 pass; 3.5 and 0.9, or 0.9 and
        // 4.5, do not. The count is tested first, so an empty list is never indexed.
        bool RunsBack(float[] stations, int count) =>
            stations.Length == count
            && stations.SequenceEqual(stations.Order())
            && stations[0] > 0
            && stations[^1] < body.Length;
    }

    private static Dictionary<string, Mark[]> ReadTrim()
    {
        var sets = DataFile.Read<Dictionary<string, Mark[]>>(TrimFile);
        // Three numbers make a disc and an even count from four up makes points: 3, 4 and 6 pass,
        // 2 and 5 do not.
        foreach (var (name, marks) in sets)
            if (
                !marks.All(mark =>
                    mark.Repeat.Length == 3 && (mark.At.Length == 3 || (mark.At.Length >= 4 && mark.At.Length % 2 == 0))
                )
            )
                throw new DataFileException(
                    TrimFile,
                    name,
                    "\"at\" needs a disc or pairs of x and y, and \"repeat\" three numbers."
                );
        return sets;
    }
}
