namespace Kerbline.Game.Race;

/// <summary>
/// The paints that the rivals of one race are dealt. They often drive one car, so each wears a paint of its own while
/// the palette lasts, and the player's paint only once every other has been dealt.
/// </summary>
public sealed class RivalPaints(int playerPaint)
{
    /// <summary>Rivals are painted from the first paints of the palette.</summary>
    public const int Count = 9;

    private readonly List<int> _left = [.. Enumerable.Range(0, Count).Where(paint => paint != playerPaint)];

    /// <summary>Leaves the paint of the player's car to the last.</summary>
    public static RivalPaints ForPlayer() => new(XUser.instance.GetCarData(LocalDB.curCarIdx).carColor);

    /// <summary>One draw of the dice per rival: a paint that no rival before it got, while the palette lasts.</summary>
    public Color Deal()
    {
        if (_left.Count == 0)
            _left.AddRange(Enumerable.Range(0, Count));
        int drawn = Rng.Range(0, _left.Count);
        int paint = _left[drawn];
        _left.RemoveAt(drawn);
        return XGlobal.instance.carColors[paint];
    }
}
