/*
 * Pins down the conventions of the maths and node types: Z is forward, positive yaw turns right,
 * positive pitch tips down. Rotations are checked by what they do to directions, nodes by their
 * world pose after moves and a change of parent, and curves by dense sampling.
 */
namespace Kerbline.Tests.Platform;

public class SpaceTests
{
    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_lowers_the_nose()
    {
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Assert.Equal(90, Vector3.SignedAngle(Vector3.Forward, Vector3.Right, Vector3.Up), 0.001f);
        Near.Equal(new Vector3(0, 90, 0), Quaternion.Look(Vector3.Right).EulerAngles);
    }

    /// <summary>
    /// Yaw reads back within a full positive turn, so -10 becomes 350. A pitch beyond 90 is told as
    /// its equal: 120 becomes 180 - 120 = 60, with yaw and roll each turned by 180, so 20 reads as
    /// 200, or -160.
    /// </summary>
    [Theory]
    [InlineData(20, 250, -30, 20, 250, -30)]
    [InlineData(-45, -10, 170, -45, 350, 170)]
    [InlineData(120, 10, 20, 60, 190, -160)]
    public void Euler_angles_read_back_with_the_pitch_within_a_right_angle(
        float pitch,
        float yaw,
        float roll,
        float readPitch,
        float readYaw,
        float readRoll
    ) => Near.Equal(new Vector3(readPitch, readYaw, readRoll), Quaternion.Euler(pitch, yaw, roll).EulerAngles, 0.01f);

    /// <summary>
    /// Opposite vectors have a zero cross product, which gives no axis to turn about, so one must
    /// be chosen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 2, 3)]
    public void Opposite_directions_have_a_turn_between_them(float x, float y, float z)
    {
        var from = new Vector3(x, y, z);
        Near.Equal(-from, Quaternion.FromTo(from, -from) * from);
    }

    [Fact]
    public void A_child_follows_its_parent_and_can_leave_it_in_place()
    {
        var car = new Node("car") { LocalScale = new Vector3(2) };
        Node lamp = car.AddChild("body").AddChild("lamp").At(Vector3.Forward);
        Near.Equal(new Vector3(0, 0, 2), lamp.Position);

        car.At(new Vector3(10, 0, 0), yaw: 90);
        Near.Equal(new Vector3(12, 0, 0), lamp.Position);

        // The new parent differs in place, heading and scale, so the local pose has to be worked
        // out afresh for the world pose to hold.
        lamp.SetParent(new Node("road").At(Vector3.Up, yaw: 45), keepWorldPose: true);
        Near.Equal(new Vector3(12, 0, 0), lamp.Position);
        Near.Equal(Vector3.Right, lamp.Forward);
        Near.Equal(new Vector3(2), lamp.WorldScale);
    }

    [Fact]
    public void A_smooth_curve_stays_between_its_keys_and_holds_outside_them()
    {
        var curve = Curve.Smooth((0, 0), (1, 10), (5, 11), (6, 11));

        float[] samples = [.. Enumerable.Range(-10, 90).Select(i => MathF.Round(curve.Evaluate(i / 10f), 4))];

        // Samples run from -1 to 7.9, past both end keys. Being already sorted proves there is no
        // overshoot, even where the curve flattens at 11.
        Assert.Equal(samples.Order(), samples);
        Assert.Equal([0, 10, 11], [samples[0], curve.Evaluate(1), samples[^1]]);
    }
}
