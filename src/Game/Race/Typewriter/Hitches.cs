namespace Kerbline.Game.Race;

/// <summary>Keeps a stalled frame from using up time that the player was meant to see pass.</summary>
internal static class Hitches
{
    private const float ShortestHitch = 0.1f;

    /// <summary>The length of a frame, or nothing if it was a hitch.</summary>
    public static float Ignored(float frameSeconds) => frameSeconds < ShortestHitch ? frameSeconds : 0;
}
