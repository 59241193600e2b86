namespace Kerbline.Tests.Support;

/// <summary>Runs the bare game loop, for tests that need no whole game.</summary>
public static class Frames
{
    /// <summary>Runs frames of one physics step each.</summary>
    public static void Run(int count = 1)
    {
        for (int i = 0; i < count; i++)
            GameLoop.Frame(Time.PhysicsStep);
    }

    public static void RunFor(float realSeconds) => Run(Scalar.Round(realSeconds / Time.PhysicsStep));
}
