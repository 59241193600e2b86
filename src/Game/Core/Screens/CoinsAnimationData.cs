namespace Kerbline.Game.Core;

/// <summary>What flies: coins, diamonds or driver experience.</summary>
public enum fly_type
{
    Coin,
    Gem,
    exp,
}

/// <summary>The body of <see cref="MsgType.PlayCoinsAnimation"/>.</summary>
/// <param name="source">Where the icons start, in the interface's world: a box's <see cref="Box.Center"/>.</param>
public sealed record CoinsAnimationData(fly_type type, Vector3 source, int count, Action? completeAction = null);
