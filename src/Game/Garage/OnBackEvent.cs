namespace Kerbline.Game.Garage;

/// <summary>Where the back key leads from a sub-panel of the garage.</summary>
public enum OnBackEvent
{
    None,
    ComeBackToUIDetail,
    CheckPopUp,
}
