namespace Kerbline.Content;

/// <summary>Makes the game's scenes, templates and data known to the runtime. Nothing costly is built here.</summary>
public static class GameContent
{
    public static void Install()
    {
        SceneAudio.Install();
        EffectTemplates.Install();
        ChaseRig.Install();
        Localization.AddLanguages("Languages");
        Theme.Install();
        CoinsAnimation.Install();
        CarCatalog.Install();
        TrackContent.Install();
        GarageContent.Install();
        RaceContent.Install();
    }
}
