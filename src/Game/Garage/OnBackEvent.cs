namespace Kerbline.Game.Garage;

/// <summary>Where the back key leads once it has left one of the garage's sub-panels.</summary>
public enum OnBackEvent
{
    None = 0,

    /// <summary>From the upgrade panel to the race that asked for the upgrade.</summary>
    ComeBackToUIDetail = 1,

    /// <summary>From the paint shop to the popups that had to wait for its guide.</summary>
    CheckPopUp = 2,
}
