using CarRange = Kerbline.Game.Core.XGameConfigs.CarRange;

namespace Kerbline.Game.Garage;

// Finding one's way among the cars: a tab for each class and a dot for each car.
public sealed partial class GarageScene
{
    private const float ClassTabLock = 0.4f;
    private const float ClassBTabLock = 0.6f;

    private static readonly CarRange[] CarClasses = [CarRange.C, CarRange.B, CarRange.A, CarRange.S];

    private readonly Dictionary<CarRange, Toggle> _classTabs = [];

    /// <summary>The class whose tab is on.</summary>
    private CarRange curSelectCarListRange = CarRange.None;

    /// <summary>Marks the class of the car that is being shown, without picking a car of it.</summary>
    private void updateCarLevelToggle(CarRange carClass)
    {
        curSelectCarListRange = carClass;
        _classTabs.GetValueOrDefault(carClass)?.IsOn = true;
        setCarLevelInteractable(carClass);
    }

    private void OnClassTab(CarRange carClass, Toggle tab)
    {
        if (tab.IsOn && carClass != curSelectCarListRange)
            updateCurCar(XGlobal.instance.getCarIdx(XGlobal.instance.getCarListByCarRange(carClass)[0]), force: true);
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
