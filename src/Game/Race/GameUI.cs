namespace Kerbline.Game.Race;

// TODO: everything but the instance.
public sealed partial class GameUI : Component
{
    public static GameUI? instance
    {
        get => field.OrNull();
        private set;
    }
}
