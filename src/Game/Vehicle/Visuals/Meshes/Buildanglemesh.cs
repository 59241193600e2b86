namespace Kerbline.Game.Vehicle;

/// <summary>A development marker with no behaviour.</summary>
public sealed class Buildanglemesh : Component;
