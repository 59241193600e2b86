namespace Kerbline.Game.Race;

// TODO: everything but the instance.
public sealed partial class RaceScene : Component
{
    public static RaceScene? instance
    {
        get => field.OrNull();
        private set;
    }
}
