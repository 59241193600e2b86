namespace Kerbline.Services.Sdk;

/// <summary>What the stand-ins show over the game. The host draws it, since only the host knows the theme and the cars.</summary>
public interface ISdkScreens
{
    /// <param name="over">Told once whether the video was watched to its end.</param>
    void PlayVideo(float seconds, Action<bool> over);

    void ShowToast(string message);

    /// <summary>Asks the player, and quits on a yes.</summary>
    void ConfirmQuit();
}
