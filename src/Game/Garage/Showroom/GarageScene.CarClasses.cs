using CarRange = Kerbline.Game.Core.XGameConfigs.CarRange;

namespace Kerbline.Game.Garage;

// Finding one's way among the cars: a tab for each class and a dot for each car.
public sealed partial class GarageScene
{
    private const float ClassTabLock = 0.4f;
    private const float ClassBTabLock = 0.6f;

    private readonly Dictionary<CarRange, Toggle> _classTabs = [];

    /// <summary>The class whose tab is on.</summary>
    private CarRange curSelectCarListRange = CarRange.None;

    private List<XGameConfigs.Car> curSelectCarList = [];

    public void onSelectCLevelCar(bool state) => OnClassTab(CarRange.C, state);

    public void onSelectBLevelCar(bool state) => OnClassTab(CarRange.B, state);

    public void onSelectALevelCar(bool state) => OnClassTab(CarRange.A, state);

    public void onSelectSLevelCar(bool state) => OnClassTab(CarRange.S, state);

    /// <summary>Marks the class of the car that is being shown, without picking a car of it.</summary>
    private void updateCarLevelToggle(CarRange carClass)
    {
        updateCurListCarRange(carClass);
        switchCarLevelToggle(carClass);
        setCarLevelInteractable(carClass);
    }

    private void updateCurListCarRange(CarRange carClass) =>
        (curSelectCarListRange, curSelectCarList) = (carClass, XGlobal.instance.getCarListByCarRange(carClass));

    private void switchCarLevelToggle(CarRange carClass) => _classTabs.GetValueOrDefault(carClass)?.IsOn = true;

    private void OnClassTab(CarRange carClass, bool isOn)
    {
        if (!isOn || carClass == curSelectCarListRange)
            return;

        updateCurListCarRange(carClass);
        updateCurCar(XGlobal.instance.getCarIdx(curSelectCarList[0]), force: true);
    }

    /// <summary>Keeps clicks off the tabs while the car changes.</summary>
    private void setCarLevelInteractable(CarRange carClass)
    {
        Node mask = uiCarRangePanel.Child("Mask");
        mask.SetActive(true);
        Tween.KillAll(mask);
        Tween.Timer(mask, carClass == CarRange.B ? ClassBTabLock : ClassTabLock, () => mask.SetActive(false));
    }

    private void initCarPage(int count)
    {
        while (carPagePanel.Children.Count < count)
            carPagePanel.AddChild(PageDot(carPagePanel.Children.Count));
    }

    private void updateCurCarPage(int index)
    {
        foreach (var (car, dot) in carPagePanel.Children.Index())
        {
            dot.SetActive("Check", car == index);
            dot.Tint(Owns(car) ? Palette.SoftText : Palette.Track);
        }
    }
}
