namespace Kerbline.Game.Vehicle;

// TODO: the chase camera itself.
public sealed partial class XCarCamera : Component
{
    public static XCarCamera? instance
    {
        get => field.OrNull();
        private set;
    }

    public void updateBloomState() { }
}
