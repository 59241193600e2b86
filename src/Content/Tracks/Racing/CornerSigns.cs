/*
 * Builds one trigger per corner, or per pair of linked corners, each with the item that names its
 * sign. Build walks the corners in driving order and carries the last exit along, so that a gate
 * starts where the previous corner ended if there is room. SignFor then picks the sign from the
 * direction and angle of the corner and from the corner linked to it, if there is one.
 */
namespace Kerbline.Content.Tracks;

/// <summary>The triggers that put a corner's sign on the display while the player approaches it.</summary>
internal static class CornerSigns
{
    private const float Warning = 150;
    private const float ShortestWarning = 40;

    /// <summary>Corners with less than this between them get one sign.</summary>
    private const float Linked = 110;
    private const float SharpDegrees = 75;
    private const float HairpinDegrees = 125;

    public static Node Build(Course course)
    {
        var signs = new Node("GuidePosts");
        var corners = course.Corners.ToArray();
        var clearFrom = 0f;
        for (var i = 0; i < corners.Length; i++)
        {
            var corner = corners[i];
            // The increment uses up the linked corner, so it gets no gate of its own and
            // corners[i] below is the last corner covered.
            Bend? next = i + 1 < corners.Length && corners[i + 1].Entry - corner.Exit < Linked ? corners[++i] : null;
            // The gate ends at the corner's entry. With an exit at 300 and the next entry at 400
            // it is 100 long and centred at 350; a gap of 20 still gives 40.
            var length = Math.Clamp(corner.Entry - clearFrom, ShortestWarning, Warning);
            var gate = RoadColliders.Gate("GuidePost", course.At(corner.Entry - length / 2), length);
            signs
                .AddChild(gate)
                .Add(new Item { iType = Item.ItemType.GuidePost, guidePostType = SignFor(corner, next) });
            clearFrom = corners[i].Exit;
        }
        return signs;
    }

    private static GuidePostType SignFor(Bend corner, Bend? next)
    {
        var isRight = corner.Degrees > 0;
        if (next is { Degrees: var then })
            return then > 0 != isRight ? GuidePostType.S_Bend
                : isRight ? GuidePostType.Continuous_Bend_Right
                : GuidePostType.Continuous_Bend_Left;
        return MathF.Abs(corner.Degrees) switch
        {
            >= HairpinDegrees => GuidePostType.U_Bend,
            >= SharpDegrees => isRight ? GuidePostType.Right_Big : GuidePostType.Left_Big,
            _ => isRight ? GuidePostType.Right : GuidePostType.Left,
        };
    }
}
