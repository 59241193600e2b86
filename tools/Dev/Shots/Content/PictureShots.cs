/*
 * Lays out each collection of sprites as a grid on one canvas, a sheet per shot.
 */
using Kerbline.Content.Pictures;

namespace Kerbline.Dev.Shots;

/// <summary>The avatars, the class badges and the flags, as the interface draws them.</summary>
public sealed class PictureShots : ShotSet
{
    protected override IEnumerable<Shot> Shots() =>
        [
            new("avatars", () => Sheet(Avatars.All, columns: 6, cell: 200)),
            new("badges", () => Sheet(Icons.ClassBadges, columns: 5, cell: 200)),
            new("flags", () => Sheet([.. Flags.All, Flags.Global], columns: 11, cell: 110)),
        ];

    /// <summary>
    /// Cells fill row by row from the top left, 40 in from both edges. With 6 columns of 200, index
    /// 7 has remainder 1 and quotient 1, so it lands at (240, -240); the picture takes 180 of its
    /// cell.
    /// </summary>
    private static void Sheet(IReadOnlyList<Sprite> sprites, int columns, float cell) =>
        Scene.Add(
            Canvas.Create(
                "Sheet",
                0,
                sprites.Select(
                    (sprite, index) =>
                        new Node("Picture")
                            .With(new Image { Sprite = sprite })
                            .Size(cell * 0.9f)
                            .At(Anchor.TopLeft, 40 + index % columns * cell, -40 - index / columns * cell)
                )
            )
        );
}
