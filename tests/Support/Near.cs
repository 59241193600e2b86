/*
 * Fails a test when two points lie further apart than a tolerance, measured as straight-line
 * distance, not axis by axis.
 */
namespace Kerbline.Tests.Support;

/// <summary>Assertions that allow for rounding.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 0.001f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");
}
