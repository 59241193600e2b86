namespace Kerbline.Game.Core;

/// <summary>The player's garage as the game computes with it: one entry for every car, owned or not.</summary>
public sealed partial class XUser
{
    private static XUser? _current;

    /// <summary>By car index.</summary>
    public readonly List<CarData> cars;

    /// <summary>Stars by difficulty and race. The career keeps its own in the save store.</summary>
    public int[][] matchRecords = [];

    public XUser()
    {
        _current = this;
        cars = [.. XGameConfigs.instance.cars.Select(car => new CarData(car))];
        cars.ForEach(RestorePaint);
    }

    public static XUser instance =>
        _current ?? throw new InvalidOperationException("The player's garage is not loaded.");

    public CarData GetCarData(int index) => cars[index];

    public List<CarData> getCarDataList() => cars;

    public int GetMatchStars(int difficulty, int index) => matchRecords[difficulty][index];

    /// <summary>The garage has no settings of its own to read.</summary>
    public void ReadConfig() { }

    internal static void EnsureCreated() => _current ??= new XUser();

    /// <summary>
    /// Reads a car's levels and wear again once the save has changed them, so that no screen shows a car as it was
    /// before a race wore it or a guide reset it.
    /// </summary>
    internal static void SaveChanged(string carName) =>
        _current?.cars?.Find(car => car.carName == carName)?.updateCarProperty();

    // The configured car is repainted too, so that everything that shows it shows the player's paint.
    private static void RestorePaint(CarData car)
    {
        var paint = LocalDB.getCarCurState(car.carName, LocalDB.UpStateCar.COLOR);
        if (paint < 0)
        {
            car.carColor = XGlobal.getColorIdx(car.color);
            return;
        }
        car.carColor = paint;
        car.color = car.cfg.color = paint < XGlobal.PaintCount ? XGlobal.instance.carColors[paint] : Color.Clear;
    }
}
