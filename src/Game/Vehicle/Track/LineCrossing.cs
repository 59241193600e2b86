namespace Kerbline.Game.Vehicle;

/// <summary>
/// When, within the physics step just taken, a car reached a line across the road: the trigger hears of it only at the
/// step's end, and the clocks of two cars that cross in the same step must still tell them apart.
/// </summary>
public static class LineCrossing
{
    /// <summary>The share of the step that had gone by when the car's box first met the line's, from 0 to 1.</summary>
    /// <param name="travel">How far the step carried the car.</param>
    public static float ShareOfStep(BoxCollider line, BoxCollider car, Vector3 travel)
    {
        Vector3 across = line.Node.Forward;
        float step = Vector3.Dot(travel, across);
        if (step == 0)
            return 1;

        // Along the line's direction both boxes are spans; the car's leading end meets the line's near face.
        float heading = MathF.Sign(step);
        float lineNear = Vector3.Dot(Middle(line), across) - heading * HalfDepth(line, across);
        float carLead = Vector3.Dot(Middle(car), across) + heading * HalfDepth(car, across);
        float gapBefore = heading * (lineNear - (carLead - step));
        return Scalar.Clamp01(gapBefore / MathF.Abs(step));
    }

    private static Vector3 Middle(BoxCollider box) => box.Node.ToWorld(box.Center);

    /// <summary>How far the box reaches from its middle along a direction.</summary>
    private static float HalfDepth(BoxCollider box, Vector3 direction)
    {
        Vector3 half = box.Size * Vector3.Abs(box.Node.WorldScale) / 2;
        Node node = box.Node;
        return MathF.Abs(Vector3.Dot(node.Right, direction)) * half.X
            + MathF.Abs(Vector3.Dot(node.Up, direction)) * half.Y
            + MathF.Abs(Vector3.Dot(node.Forward, direction)) * half.Z;
    }
}
