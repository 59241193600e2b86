/*
 * Keeps one car on the turntable and changes it for another. The arrows go through Browse to
 * updateCurCar, which wraps the index, takes a car from _carsAhead, slides or swaps it in,
 * refreshes the details and asks for both neighbours to be built. curCarIdx, currentCar and
 * lastCarTrans are the shared state, and carTweening holds back further changes until the leaving
 * car is gone.
 */
namespace Kerbline.Game.Garage;

public sealed partial class GarageScene
{
    private const int StarterCar = 0;
    private const float SlideDistance = 15;
    private const float SlideTime = 0.5f;
    private const float TailTintTime = 1.5f;

    private readonly CarsBuiltAhead _carsAhead = new();

    /// <summary>The car that is sliding out.</summary>
    private Node? lastCarTrans;

    /// <summary>The car on the turntable, which need not be the player's.</summary>
    public int curCarIdx { get; private set; } = -1;

    public CarInGarage? currentCar { get; private set; }
    public Node? currentCarTrans => currentCar?.Node;
    public DragRotate Turntable => carRoot.Require<DragRotate>();

    private static IReadOnlyList<XGameConfigs.Car> Cars => XGameConfigs.instance.cars;
    private static IReadOnlyList<XGameConfigs.MatchLevel> Chapters => XGameConfigs.instance.matchLevels;
    private CarCondition ShownCar => new(curCarIdx);
    private bool carTweening => lastCarTrans.OrNull() is not null;

    public void OnLeft() => Browse(-1);

    public void OnRight() => Browse(+1);

    /// <summary>Puts a car on the turntable. The index wraps round; forcing it also rebuilds the car already shown.</summary>
    public void updateCurCar(int index, bool force = false, bool leftBtn = false, bool tweenMove = false)
    {
        // With ten cars, 10 becomes 0 and -1 becomes 9. Any negative index gives the last car, and
        // the list must not be empty, as the remainder would divide by zero.
        index = index < 0 ? Cars.Count - 1 : index % Cars.Count;
        if (!force && (index == curCarIdx || carTweening))
            return;

        updateCarLevelToggle(Cars[index].carRangeId);
        // A forced change can come in the middle of a slide, so the car still on its way out is
        // removed first.
        lastCarTrans?.DestroyNow();
        CarInGarage? leaving = currentCar;
        currentCar = Scene.Add(_carsAhead.Take(Cars[index].standard), carRoot).Require<CarInGarage>();
        currentCar.resetPosion();

        if (leaving is not null && tweenMove && index != curCarIdx)
        {
            Slide(leaving, currentCar, leftBtn ? -1 : 1);
        }
        else
        {
            leaving?.Node.DestroyNow();
            currentCar.updateProjectorState(true);
        }
        // Set only now because the test above compares with the old index, and before the details,
        // which show figures for the new car.
        curCarIdx = index;
        updateCarDetail(index);
        _carsAhead.Want(Cars[Wrap(index - 1)].standard, Cars[Wrap(index + 1)].standard);
    }

    /// <summary>
    /// Adding the count first keeps the remainder from going negative: with ten cars, -1 becomes 9
    /// and 10 becomes 0.
    /// </summary>
    private static int Wrap(int index) => (index + Cars.Count) % Cars.Count;

    /// <summary>The showroom's light takes on the colour of the car.</summary>
    public void updateGarageTailColor(Color color)
    {
        if (tailRenderer?.OwnMaterial is not { } tint)
            return;

        // Ends the fade to the previous car's colour, or two tweens would write the same tint when
        // cars change quickly.
        Tween.KillAll(tailRenderer);
        Tween.Property(tailRenderer, () => tint.Color, c => tint.Color = c, color, TailTintTime, Color.Lerp);
    }

    private static bool Owns(int car) => LocalDB.isCarUnlocked(car);

    private void Browse(int step)
    {
        updateCurCar(curCarIdx + step, leftBtn: step < 0, tweenMove: true);
        HintAtRepair();
    }

    private void Slide(CarInGarage leaving, CarInGarage arriving, int fromSide)
    {
        // For the left arrow fromSide is -1: the new car starts 15 to the left and the old one
        // leaves 15 to the right. Halfway through, the new car is still 7.5 away from its rest.
        Vector3 offset = Vector3.Right * SlideDistance * fromSide;
        lastCarTrans = leaving.Node;
        leaving.updateProjectorState(false);
        leaving.Node.MoveTo(leaving.Node.Position - offset, SlideTime).Then(leaving.Node.DestroyNow);

        // The turntable turns on meanwhile, so the way in is measured from where the car will rest on it.
        Node car = arriving.Node;
        Vector3 rest = car.LocalPosition;
        car.Position += offset;
        Tween
            .Run(car, SlideTime, t => car.Position = carRoot.ToWorld(rest) + offset * (1 - t))
            .Then(() => arriving.updateProjectorState(true));
    }

    public void ShowCarAt(UIEventBattle.PosAngleSet place)
    {
        if (currentCarTrans is not { } car)
            return;

        car.SetActive(true);
        (car.LocalPosition, car.LocalEulerAngles) = (place.pos, place.angle);
    }
}
