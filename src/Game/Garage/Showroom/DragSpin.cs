namespace Kerbline.Game.Garage;

/// <summary>Turns its node with a drag, spins on when let go, and never quite comes to rest.</summary>
public abstract class DragSpin : Component
{
    private const int SpeedSamples = 5;
    private const float ShortestSample = 0.001f;

    /// <summary>How fast a fling dies down, per second.</summary>
    private const float Friction = 1.6f;

    public Axis axis = Axis.Y;
    public DragArea? androidDragRegion;

    /// <summary>Radians per second.</summary>
    public float minAngularSpeed;

    /// <summary>Degrees per unit dragged.</summary>
    public float dragSensitivity;

    /// <summary>The spin is held: by a drag, or by a screen that shows one side.</summary>
    public bool manualRot;

    private readonly Queue<float> lastAngularSpeeds = [];
    private float lastDragTime;
    private float _speed;

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    /// <summary>Radians per second. Setting it lets go of the spin.</summary>
    public float AngularSpeed
    {
        get => _speed;
        set
        {
            manualRot = false;
            if (float.IsFinite(value))
                _speed = Math.Clamp(value, -SpeedLimit, SpeedLimit);
        }
    }

    protected virtual float SpeedLimit => float.MaxValue;

    /// <summary>1 to turn right with a drag to the right, -1 to follow the hand as a near side does.</summary>
    protected abstract float Handedness { get; }

    protected Vector3 AxisVector => Vector3.Zero.WithElement((int)axis, 1);

    public void DragBegin()
    {
        Hold();
        lastDragTime = Time.Now;
    }

    public void Drag(Vector2 delta)
    {
        float step =
            dragSensitivity
            * axis switch
            {
                Axis.Y => delta.X * Handedness,
                Axis.X => -delta.Y,
                _ => 0,
            };
        Turn(step);

        float elapsed = Time.Now - lastDragTime;
        if (elapsed < ShortestSample)
            return;

        lastAngularSpeeds.Enqueue(step / elapsed);
        if (lastAngularSpeeds.Count > SpeedSamples)
            lastAngularSpeeds.Dequeue();
        lastDragTime = Time.Now;
    }

    public void DragEnd() => AngularSpeed = lastAngularSpeeds.DefaultIfEmpty().Average() * Scalar.DegreesToRadians;

    protected void Hold()
    {
        Tween.KillAll(Node);
        (manualRot, _speed) = (true, 0);
    }

    protected override void OnStart()
    {
        androidDragRegion?.Started += DragBegin;
        androidDragRegion?.Dragged += Drag;
        androidDragRegion?.Ended += DragEnd;
    }

    protected override void OnFrame()
    {
        if (manualRot)
            return;

        float pace = MathF.Max(MathF.Abs(_speed) * MathF.Exp(-Friction * Time.Delta), minAngularSpeed);
        _speed = _speed < 0 ? -pace : pace;
        Turn(_speed * Scalar.RadiansToDegrees * Time.Delta);
    }

    private void Turn(float degrees) => Node.LocalRotation *= Quaternion.AngleAxis(degrees, AxisVector);
}
