namespace Kerbline.Game.Vehicle;

/// <summary>A rival's catch-up role: where it tries to be, relative to the player.</summary>
public enum AiType
{
    None,
    Advanced,
    Middle,
    Lowest,
    Follower,
}
