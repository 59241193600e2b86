namespace Kerbline.Game.Online;

/// <summary>Starts the mediation SDK with its consent flags, and shows the app-open advert.</summary>
public sealed class AdsInitliazer : Component
{
    private readonly AppOpenManager _appOpen = new();

    protected override void OnCreate()
    {
        if (HostSystem.Mediation is not { } sdk)
            return;
        sdk.HasUserConsent = true;
        sdk.IsAgeRestrictedUser = false;
        sdk.Initialized += _appOpen.ShowAdIfReady;
        sdk.Initialize();
    }

    protected override void OnDestroy() => HostSystem.Mediation?.Initialized -= _appOpen.ShowAdIfReady;

    /// <summary>The advert that greets the player, if it is loaded in time.</summary>
    public sealed class AppOpenManager
    {
        private const string AppOpenAdUnitId = "0000000000000a01";

        public void ShowAdIfReady()
        {
            if (HostSystem.Mediation?.IsReady(AdFormat.AppOpen, AppOpenAdUnitId) == true)
                HostSystem.Mediation.Show(AdFormat.AppOpen, AppOpenAdUnitId);
            else
                HostSystem.Mediation?.Load(AdFormat.AppOpen, AppOpenAdUnitId);
        }
    }
}
