/*
 * Lays a film on the doors by copying the skin inside a box of the side view, lifting it 2 mm
 * clear and stretching the decal's picture over it.
 */
namespace Kerbline.Content.Cars;

/// <summary>A film over the doors that shows the fitted decal.</summary>
internal static class DoorDecal
{
    /// <summary>
    /// The box is 120 by 45, the same proportions as the 160 by 60 that decals are drawn in, so
    /// they are not distorted. Fill turns its middle, (82, 34.5), into (0.5, 0.5).
    /// </summary>
    private static readonly Vector2 Min = new(22, 12);
    private static readonly Vector2 Max = new(142, 57);

    public static Texture[] Pictures => field ??= [.. Artwork.Decals.Select(Artwork.Picture)];

    public static Material Blank() =>
        new("Decal")
        {
            Blend = Blend.Alpha,
            Texture = Pictures[0],
            LiesOnSurface = true,
        };

    public static void Fill(Mesh mesh, Bodywork body)
    {
        var view = body.View(BodyView.Side);
        var film = body
            .Skin.Copy(Stencil.Box(Min.X, Min.Y, Max.X, Max.Y), view)
            .Select(piece =>
                piece.Map(point =>
                    point.Lifted(0.002f) with
                    {
                        Grid = (view.Flatten(point) - Min) / (Max - Min),
                        Light = 1,
                    }
                )
            );
        FacetMesher.Fill(
            mesh,
            film,
            (_, point) => new(point.Grid.X, 1 - point.Grid.Y),
            FacetMesher.Right,
            FacetMesher.Left
        );
    }
}
