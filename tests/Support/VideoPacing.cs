namespace Kerbline.Tests.Support;

/// <summary>The stand-in advert network has a video ready only a while after the last one was watched.</summary>
public static class VideoPacing
{
    /// <summary>For a test of the game's own cool-downs, which the network's pause would only hide.</summary>
    public static void Unpaced(TempFolder folder) =>
        File.WriteAllText(folder.File(ServiceSettings.FileName), """{ "videos": { "pauseSeconds": 0 } }""");

    extension(GameDriver game)
    {
        /// <summary>Lets the network's pause after a watched video go by, as a player waits for the next video.</summary>
        public void UntilNextVideo() =>
            game.Clock.Advance(TimeSpan.FromSeconds(ServiceSettings.Load(DataFolder.Root).Videos.PauseSeconds));
    }
}
