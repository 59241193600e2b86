namespace Kerbline.Game.Vehicle;

/// <summary>Marks a car that nobody drives, such as the replay of a recorded run. It has no behaviour.</summary>
public sealed class XGhostAICar : Component;
