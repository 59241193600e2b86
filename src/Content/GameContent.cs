namespace Kerbline.Content;

/// <summary>Makes the game's scenes, templates and data known to the runtime. Nothing costly is built here.</summary>
public static class GameContent
{
    public static void Install()
    {
        SceneAudio.Install();
        EffectTemplates.Install();
        ChaseRig.Install();
        InstallLanguages();
        Theme.Install();
        CoinsAnimation.Install();
        CarCatalog.Install();
        TrackContent.Install();
        GarageContent.Install();
        RaceContent.Install();
    }

    /// <summary>The languages alone, for the screen that tells why the rest could not be installed.</summary>
    public static void InstallLanguages() => Localization.AddLanguages("Languages");
}
