using Kerbline.Content.Cars;

namespace Kerbline.Desktop.SdkScreens;

/// <summary>The layer on which the SDK stand-ins appear: over everything, and through changes of scene.</summary>
internal sealed class SdkOverlay : ISdkScreens
{
    private const int CarsPerVideo = 2;

    /// <summary>Shares no factor with the number of cars, so the videos mix the classes and get to every car.</summary>
    private const int CarStride = 7;

    private QuitDialog? _quitDialog;
    private SystemToast? _toast;
    private int _carsShown;

    private Node Layer => field ??= Scene.Keep(Canvas.Create(nameof(SdkOverlay), CanvasOrder.Sdk));

    private List<XGameConfigs.Car> Cars => field ??= CarCatalog.Cars();

    public void PlayVideo(float seconds, Action<bool> over)
    {
        XGameConfigs.Car[] cars = [.. Enumerable.Range(0, CarsPerVideo).Select(_ => NextCar())];
        Layer.AddChild(new VideoScreen(cars, seconds, over).Node);
    }

    public void ShowToast(string message)
    {
        _toast.OrNull()?.Node.Destroy();
        _toast = new SystemToast(message);
        Layer.AddChild(_toast.Node);
    }

    public void ConfirmQuit()
    {
        _quitDialog ??= Layer.AddChild(new QuitDialog().Node).Require<QuitDialog>();
        if (!_quitDialog.isShow)
            _quitDialog.show();
    }

    private XGameConfigs.Car NextCar() => Cars[^(1 + _carsShown++ * CarStride % Cars.Count)];
}
