namespace Kerbline.Platform.Storage;

/// <summary>File work that the game can do without, such as a cache's.</summary>
public static class Disk
{
    /// <summary>Runs the work. If the disk refuses, that is logged after the label and the answer is false.</summary>
    public static bool Try(string failureLabel, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error(failureLabel, error);
            return false;
        }
    }
}
