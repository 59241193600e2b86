namespace Kerbline.Content.Cars;

/// <summary>The paints of the body shop. Saved games hold their indices, so the order is fixed.</summary>
public static class CarPaints
{
    public static readonly IReadOnlyList<Color> Palette =
    [
        Color.Hex(0xD4141E),
        Color.Hex(0xFF6A13),
        Color.Hex(0xFFC61A),
        Color.Hex(0x7FD119),
        Color.Hex(0x0BB5A8),
        Color.Hex(0x1660E8),
        Color.Hex(0x7430D6),
        Color.Hex(0xEDEFF2),
        Color.Hex(0x40454F),
        Color.Hex(0xF2338F),
    ];
}
