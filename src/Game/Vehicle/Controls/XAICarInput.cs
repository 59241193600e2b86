namespace Kerbline.Game.Vehicle;

/// <summary>A channel that the rival driver writes.</summary>
public sealed class XAICarInput : XCarInput;
