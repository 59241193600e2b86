namespace Kerbline.Game.Vehicle;

/// <summary>The layers and tags of a race scene, and which of the layers pass through each other.</summary>
public static class RaceLayers
{
    /// <summary>The tag of the walls on both sides of the road.</summary>
    public const string RoadSideTag = "RoadSide";

    public static readonly int Vehicle = Layers.Named("Vehicle");
    public static readonly int Road = Layers.Named("Road");
    public static readonly int Item = Layers.Named("Item");
    public static readonly int Wall = Layers.Named("Wall");

    /// <summary>A blinking car: other cars pass through it.</summary>
    public static readonly int Flash = Layers.Named("Flash");

    /// <summary>Seen by the mini-map's camera only.</summary>
    public static readonly int Map = Layers.Named("Map");

    /// <summary>Drawn over the scene: the speed gauge and the exhaust flames.</summary>
    public static readonly int SpeedBar = Layers.Named("SpeedBar");

    /// <summary>The mask of all that wheels roll on.</summary>
    public static readonly int Ground = 1 << Road | 1 << Item;

    static RaceLayers()
    {
        PhysicsWorld.IgnoreLayers(Flash, Vehicle);
        PhysicsWorld.IgnoreLayers(Flash, Flash);
    }
}
