using Kerbline.Content.Cars;
using Kerbline.Content.Scenes;

namespace Kerbline.Desktop.SdkScreens;

/// <summary>Films one car at a time in a studio of its own, out of every other camera's sight.</summary>
internal sealed class CarTurntable
{
    private const float FieldOfView = 19;
    private const float FirstYaw = 195;
    private const float LastYaw = 255;
    private const float RollIn = 2.5f;

    private static readonly Vector3 Hideaway = new(0, -2000, 0);
    private static readonly Vector3 Eye = new(0, 1.9f, -9.6f);
    private static readonly Vector3 Focus = new(0, 0.55f, 0);

    private readonly Node _table = new("Table");

    public CarTurntable()
    {
        Studio = CarPictures.Stage(_table, Eye, Focus, FieldOfView).At(Hideaway);
        Studio.Child<Camera>("Camera").Target = Picture;
    }

    public Node Studio { get; }
    public RenderTexture Picture { get; } = new(1440, 720);

    public void Present(XGameConfigs.Car car)
    {
        foreach (Node shown in _table.Children.ToArray())
            shown.Hidden().Destroy();
        CarDesign design = CarDesigns.Named(car.name);
        Node model = new CarModel(design, CarDetail.Showroom).Paint(car.color).Root;
        _table.AddChild(model.With(ShowroomSet.ContactShadow("Shadow", design.Body.Length, design.Body.Width)));
    }

    /// <summary>Poses the car for a moment of its turn, from 0 to 1: it rolls up, nose first, and shows its side.</summary>
    public void Pose(float progress)
    {
        _table.LocalRotation = Quaternion.Euler(0, float.Lerp(FirstYaw, LastYaw, progress), 0);
        _table.LocalPosition = _table.LocalRotation * Vector3.Forward * -RollIn * MathF.Pow(1 - progress, 6);
    }
}
