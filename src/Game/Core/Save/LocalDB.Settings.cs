namespace Kerbline.Game.Core;

// TODO: the stored settings; these are only what the audio player reads.
public static partial class LocalDB
{
    public static bool musicOn = true;
    public static bool soundOn = true;
    public static float musicVolume = 1;
    public static float soundVolume = 1;
}
