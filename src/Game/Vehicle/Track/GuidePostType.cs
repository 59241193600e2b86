namespace Kerbline.Game.Vehicle;

/// <summary>The sign that announces a corner.</summary>
public enum GuidePostType
{
    None = -1,
    Left,
    Right,
    Left_Big,
    Right_Big,
    U_Bend,
    S_Bend,
    Continuous_Bend_Left,
    Continuous_Bend_Right,
    Ring,
}
