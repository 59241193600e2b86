namespace Kerbline.Game.Vehicle;

/// <summary>Spins its node about one of its own axes.</summary>
public sealed class AutoRotate : Component
{
    public Axis axis = Axis.Y;

    /// <summary>Degrees a second.</summary>
    public float angularSpeed = 100;
    public bool ignoreTimeScale;

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    protected override void OnFrame()
    {
        Vector3 turn = default;
        turn[(int)axis] = angularSpeed * (ignoreTimeScale ? Time.RealDelta : Time.Delta);
        Node.Rotate(turn.X, turn.Y, turn.Z);
    }
}
