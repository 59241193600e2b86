using NosState = Kerbline.Game.Vehicle.XCarController.NosState;
using Slot = Kerbline.Game.Core.LocalDB.UpStateCar;

namespace Kerbline.Game.Events;

/// <summary>The car of a recorded run: a race car's visible body with nothing under it, so nothing can hit it.</summary>
public sealed class GhostCar : Component
{
    private const float Shine = 2;
    private const float Pallor = 0.45f;

    private readonly Node[] _wheels;
    private readonly float _wheelRadius;
    private readonly MeshRenderer[] _surfaces;
    private readonly MeshRenderer[] _painted;
    private readonly Flare?[] _brakeLights;
    private readonly Node[] _exhausts;

    private bool curLightState;
    private NosState curNitroState;
    private Vector3 _lastPosition;
    private float _wheelSpin;

    /// <summary>Takes the body off a car that has never been in the scene, and so has never begun to drive.</summary>
    private GhostCar(XCarController car, Color paint, bool isNight)
    {
        Node body = car.Node.Child("CarBody").With(this);
        foreach (Collider collider in body.GetAllInChildren<Collider>())
            collider.DestroyNow();

        Paint = paint;
        _wheels = [car.wheelFL, car.wheelFR, car.wheelRL, car.wheelRR];
        _wheelRadius = XWheelSuspension.RadiusOf(car.wheelRL);
        _surfaces = [.. body.GetAllInChildren<MeshRenderer>()];
        _painted = [.. car.PaintedSurfaces];
        _brakeLights = [car.brakeLightL, car.brakeLightR];
        _exhausts = [.. car.exhaustPipePos.Select(AddFlames)];
        car.nightLightL?.Node.SetActive(isNight);
        car.nightLightR?.Node.SetActive(isNight);
        body.SetActive("Shadow", true);
        if (car.Node.Find("MapCarPoint") is { } dot)
            XCarController.ShowOnMap(body.AddChild(dot), isRival: true);
    }

    /// <summary>The colour of its body.</summary>
    public Color Paint { get; }

    /// <summary>Puts a player's car into the scene, styled as it was raced.</summary>
    public static GhostCar Spawn(ParsePlayer driver, bool isNight)
    {
        XGameConfigs.Car model = XGameConfigs.instance.cars[XGlobal.instance.getCarIdxByName(driver.carName)];
        var look = new CarLook(model)
        {
            [Slot.COLOR] = driver.colorIdx,
            [Slot.WHEEL] = driver.wheelIdx,
            [Slot.TAIL] = driver.tailIdx,
        };
        XCarController car = Templates.Build(model.lowpoly).Require<XCarController>();
        look.PutOn(car);

        var ghost = new GhostCar(car, look.Color, isNight);
        Scene.Add(ghost.Node).With(new XGhostAICar());
        return ghost;
    }

    public void Show(in TrackSample sample)
    {
        Node.SetPose(sample.Position, sample.Rotation);
        if (sample.IsBraking != curLightState)
            ShowBrakeLights(curLightState = sample.IsBraking);
        if (sample.Nitro != curNitroState)
            ShowFlames(curNitroState = sample.Nitro);
    }

    /// <summary>From now on the alpha given to <see cref="Tint"/> lets the road show through.</summary>
    public void MakeSeeThrough()
    {
        Node.SetActive("Shadow", false);
        foreach (MeshRenderer surface in _surfaces)
            surface.OwnMaterial.Blend = Blend.Alpha;
    }

    /// <summary>Paints the body; every other part keeps its colour and takes the alpha.</summary>
    public void Tint(Color color)
    {
        // The less there is left of the car, the more it shines, or a dark one would be lost against the road.
        float faded = 1 - color.A;
        foreach (MeshRenderer surface in _surfaces)
            (surface.OwnMaterial.Color, surface.OwnMaterial.Glow) = (
                surface.Material.Color.WithAlpha(color.A),
                faded * Shine
            );
        foreach (MeshRenderer surface in _painted)
            surface.OwnMaterial.Color = Color.Lerp(color, Color.White, faded * Pallor).WithAlpha(color.A);
    }

    // A run does not record its wheels, so they roll as far as the car has come.
    protected override void OnLateFrame()
    {
        float rolled = Vector3.Dot(Node.Position - _lastPosition, Node.Forward);
        _lastPosition = Node.Position;
        _wheelSpin = (_wheelSpin + float.RadiansToDegrees(rolled / _wheelRadius)) % 360;
        foreach (Node wheel in _wheels)
            wheel.LocalRotation = Quaternion.Euler(_wheelSpin, 0, 0);
    }

    private static Node AddFlames(Node pipe)
    {
        Node flames = pipe.AddChild(Templates.Build("NitroFx"));
        flames.SetLayerOfTree(RaceLayers.Vehicle);
        foreach (Node flame in flames.Children)
            flame.SetActive(false);
        return flames;
    }

    private void ShowBrakeLights(bool on)
    {
        foreach (Flare? light in _brakeLights)
            light?.Node.SetActive(on);
    }

    private void ShowFlames(NosState nitro)
    {
        foreach (Node exhaust in _exhausts)
        {
            exhaust.SetActive("Nitro1", nitro == NosState.Step1);
            exhaust.SetActive("Nitro2", nitro == NosState.Step2);
        }
    }
}
