namespace Kerbline.Content.Tracks;

/// <summary>Trees and palms, as cut-out cards on a solid trunk.</summary>
sealed class Trees(Scenery scenery)
{
    static readonly Color Bark = Color.Hex(0x5E4A3A);
    static readonly Color PalmBark = Color.Hex(0xA68C68);

    readonly Dice dice = scenery.Dice;

    /// <summary>Blossom is floodlit at night.</summary>
    float LeafGlow => scenery.Style.HasNeon ? 0.4f : 0.08f;

    public void Tree(Vector3 foot, float height)
    {
        var radius = height * 0.42f;
        scenery
            .Pen(scenery.Layers.Details, foot)
            .Paint(Bark)
            .Cylinder(Vector3.Down, Vector3.Up * height * 0.5f, height * 0.035f, height * 0.018f, 5, caps: false);
        Crown(foot + Vector3.Up * (height - radius), new(radius * dice.Between(0.95f, 1.2f), radius), 3);
    }

    /// <summary>A crown that sits on the ground: a bush nearby, woodland from afar.</summary>
    public void Thicket(Vector3 foot, float height) =>
        Crown(foot + Vector3.Up * height * 0.35f, new(height * 0.85f, height * 0.65f), 2);

    public void Palm(Vector3 foot, float height)
    {
        const int Fronds = 11;
        var (yaw, lean) = (dice.Between(0, 360), dice.Between(0.3f, 1.8f));
        var top = new Vector3(lean, height, 0);
        scenery
            .Pen(scenery.Layers.Roofs, foot, yaw)
            .Paint(PalmBark)
            .Tube([Vector3.Down, new(lean * 0.25f, height * 0.5f, 0), top], 0.24f, 4);

        var pen = scenery
            .Pen(scenery.Layers.Foliage, foot, yaw)
            .Paint(dice.Color(scenery.Style.Leaves) * 1.15f, LeafGlow);
        var (min, max) = FoliageArt.Frond;
        var middle = (min.Y + max.Y) / 2;
        pen.Around(
            Fronds,
            frond =>
            {
                var lift = dice.Between(-0.2f, 2.2f);
                var (side, knee, tip) = (
                    new Vector3(1.05f, dice.Between(-0.5f, 0.5f), 0),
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

    void Crown(Vector3 centre, Vector2 radii, int cards)
    {
        var pen = scenery
            .Pen(scenery.Layers.Foliage, centre, dice.Between(0, 360))
            .Paint(dice.Color(scenery.Style.Leaves) * dice.Between(0.95f, 1.15f), LeafGlow);
        var (x, y) = (Vector3.Right * radii.X, Vector3.Up * radii.Y);
        for (var i = 0; i < cards; i++)
            using (pen.At(default, Quaternion.Euler(0, 180f * i / cards, 0)))
                Card(pen, [-x - y, -x + y, x + y, x - y], FoliageArt.Crown.Min, FoliageArt.Crown.Max, -2 * y);
    }

    /// <summary>Seen from both sides, and lit as if it bulged away from a point, so that the cards do not show.</summary>
    static void Card(MeshBuilder pen, ReadOnlySpan<Vector3> corners, Vector2 min, Vector2 max, Vector3 core)
    {
        ReadOnlySpan<Vector2> uvs = [new(min.X, max.Y), min, new(max.X, min.Y), max];
        var first = pen.VertexCount;
        for (var i = 0; i < corners.Length; i++)
            pen.AddVertex(corners[i], corners[i] - core, uvs[i]);
        pen.AddQuad(first, first + 1, first + 2, first + 3);
        pen.AddQuad(first + 3, first + 2, first + 1, first);
    }
}
