namespace Kerbline.Game.Vehicle;

/// <summary>The places where a snowman event may put its snowmen.</summary>
public sealed class SnowManInfo : Component
{
    public List<Node> snowMan = [];
}
