/*
 * Plants trees, bushes and palms by adding cards and trunks to the scenery's layers. Tree builds a
 * trunk and hangs crowns on it, or one picture of boughs when the style is bare; Thicket is a
 * crown alone, and Palm bends its own trunk and fans fronds from the top. They all draw from the
 * scenery's shared dice, so the count and order of draws are part of the behaviour: changing them
 * moves whatever is placed later.
 */
namespace Kerbline.Content.Tracks;

/// <summary>Trees and palms, as cut-out cards on a solid trunk.</summary>
internal sealed class Trees(Scenery scenery)
{
    private static readonly Color Bark = Color.Hex(0x5E4A3A);
    private static readonly Color PalmBark = Color.Hex(0xA68C68);

    private readonly Dice _dice = scenery.Dice;

    /// <summary>Blossom is floodlit at night.</summary>
    private float LeafGlow => scenery.Style.HasNeon ? 0.4f : 0.08f;

    public void Tree(Vector3 foot, float height)
    {
        const int Boughs = 3;
        // The top crown is centred one radius below the full height, so a tree 9 high has its
        // centre at 6.03 and ends at 9.
        var (radius, leaves) = (height * 0.33f, _dice.Color(scenery.Style.Leaves));
        var pen = scenery.Pen(scenery.Layers.Details, foot).Paint(Bark);
        pen.Cylinder(Vector3.Down, Vector3.Up * height * 0.45f, height * 0.035f, height * 0.02f, 5, caps: false);

        // A bare tree throws the dice as a leafy one does, so that the rest of the city stands where it does in summer.
        bool isBare = scenery.Style.HasBareTrees;
        // Both branches make one Chance and one Between draw, which keeps the dice in step.
        if (isBare)
            Bare(foot, height);
        else
            Crown(foot + Vector3.Up * (height - radius), new(radius * 1.1f, radius), leaves * 1.05f);
        var yaw = _dice.Between(0, 360);
        for (var i = 0; i < Boughs; i++)
        {
            // Three crowns stand 120 degrees apart around the upper end of the trunk, which stops
            // at 0.45 of the height.
            var reach =
                Quaternion.Euler(0, yaw + 360f * i / Boughs, 0)
                * new Vector3(0, height * _dice.Between(0.44f, 0.56f), radius * 0.8f);
            Crown(foot + reach, new Vector2(0.8f, 0.66f) * radius, leaves * 0.95f, isShown: !isBare);
        }
    }

    /// <summary>A crown that sits on the ground: a bush nearby, woodland from afar.</summary>
    public void Thicket(Vector3 foot, float height) =>
        Crown(
            foot + Vector3.Up * height * 0.35f,
            new(height * 0.85f, height * 0.65f),
            _dice.Color(scenery.Style.Leaves)
        );

    public void Palm(Vector3 foot, float height)
    {
        const int Fronds = 9;
        // Trunk and fronds use pens with the same foot and yaw, so the leaning top is the same
        // point for both.
        var (yaw, lean) = (_dice.Between(0, 360), _dice.Between(0.3f, 1.8f));
        var top = new Vector3(lean, height, 0);
        scenery
            .Pen(scenery.Layers.Solids, foot, yaw)
            .Paint(PalmBark)
            .Tube([Vector3.Down, new(lean * 0.25f, height * 0.5f, 0), top], 0.24f, 4);

        var pen = scenery
            .Pen(scenery.Layers.Fronds, foot, yaw)
            .Paint(_dice.Color(scenery.Style.Leaves) * 1.15f, LeafGlow);
        var (min, max) = CutOutArt.Frond;
        // A frond is two cards hinged at the knee, each with half of the picture: the base takes
        // the high V end, the tip the low one.
        var middle = (min.Y + max.Y) / 2;
        pen.Around(
            Fronds,
            frond =>
            {
                // The tip always hangs below the knee: a lift of 1 puts the knee at 1 and the tip
                // at -0.9.
                var lift = _dice.Between(-0.2f, 2.2f);
                var (side, knee, tip) = (
                    new Vector3(1.05f, _dice.Between(-0.5f, 0.5f), 0),
                    new Vector3(0, lift, 2.4f),
                    new Vector3(0, lift * 1.3f - 2.2f, 4.8f)
                );
                Card(frond, [-side, knee - side, knee + side, side], min with { Y = middle }, max, Vector3.Down * 3);
                Card(
                    frond,
                    [knee - side, tip - side, tip + side, knee + side],
                    min,
                    max with
                    {
                        Y = middle,
                    },
                    Vector3.Down * 3
                );
            },
            top
        );
    }

    /// <summary>The boughs stand on the trunk, whose top the picture's own trunk hides.</summary>
    private void Bare(Vector3 foot, float height)
    {
        var size = new Vector2(height * 0.95f, height * 0.95f);
        // At height 10 the picture spans 2.2 to 11.7 and so overlaps the trunk, which ends at 4.5.
        var centre = foot + Vector3.Up * (height * 0.22f + size.Y / 2);
        // The second pair swaps the X ends, which mirrors the picture.
        var picture = _dice.Chance(0.5f) ? (Vector2.Zero, Vector2.One) : (Vector2.UnitX, Vector2.UnitY);
        scenery
            .WorldPen(scenery.Layers.Boughs, centre)
            .Paint(Color.White * _dice.Between(0.9f, 1.05f))
            .TurningCard(centre, size, picture);
    }

    private void Crown(Vector3 centre, Vector2 radii, Color leaves, bool isShown = true)
    {
        // The draws come before the isShown test, so a hidden crown uses up the same dice as a
        // visible one.
        var (min, max) = CutOutArt.Crown;
        var picture = _dice.Chance(0.5f) ? (min, max) : (min with { X = max.X }, max with { X = min.X });
        var shade = _dice.Between(0.95f, 1.12f);
        if (isShown)
            scenery
                .WorldPen(scenery.Layers.Cards, centre)
                .Paint(leaves * shade, LeafGlow)
                .TurningCard(centre, 2 * radii, picture);
    }

    /// <summary>Seen from both sides, and lit as if it bulged away from a point, so that the cards do not show.</summary>
    private static void Card(MeshBuilder pen, ReadOnlySpan<Vector3> corners, Vector2 min, Vector2 max, Vector3 core)
    {
        // One entry per corner, in the same order, so a card must have exactly four corners.
        ReadOnlySpan<Vector2> uvs = [new(min.X, max.Y), min, new(max.X, min.Y), max];
        var first = pen.VertexCount;
        for (var i = 0; i < corners.Length; i++)
            pen.AddVertex(corners[i], corners[i] - core, uvs[i]);
        // Both windings share the same vertices, so the two sides get the same outward normals and
        // the same light.
        pen.AddQuad(first, first + 1, first + 2, first + 3);
        pen.AddQuad(first + 3, first + 2, first + 1, first);
    }
}
