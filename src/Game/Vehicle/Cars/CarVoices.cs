namespace Kerbline.Game.Vehicle;

/// <summary>The named sounds that cars ask of the scene's audio player.</summary>
internal static class CarVoices
{
    public static void Play(string name) => AudioPlayer.instance?.playSound(name);

    public static void PlayOneOf(string[] names) => Play(Rng.Pick(names));
}
