namespace Kerbline.Platform.Ui;

/// <summary>The words that layouts use to size and place a node. Each returns the node, so they chain.</summary>
public static class Placing
{
    extension(Node node)
    {
        public Box Box => node.GetOrAdd<Box>();

        public Node Size(float width, float height) => node.Width(width).Height(height);

        public Node Size(float side) => node.Size(side, side);

        public Node Width(float width) => node.Fixed(0, width);

        public Node Height(float height) => node.Fixed(1, height);

        /// <summary>A hugging or stretching width stops here; text then wraps or shrinks.</summary>
        public Node MaxWidth(float width) => node.Box.Node.Change<Box>(box => box.MaxWidth = width);

        /// <summary>Pins the node to a place in its parent, outside any row or column. The offset is y up.</summary>
        public Node At(Vector2 anchor, float x = 0, float y = 0)
        {
            Box box = node.Box;
            var keep = new Vector2(box.Stretches(0) ? 1 : 0, box.Stretches(1) ? 1 : 0);
            box.Anchors = new Rect(
                Vector2.Lerp(anchor, box.Anchors.Min, keep),
                Vector2.Lerp(anchor, box.Anchors.Max, keep)
            );
            box.Pivot = Vector2.Lerp(anchor, box.Pivot, keep);
            box.Position = new Vector2(x, y) + box.Position * keep;
            box.Floats = true;
            return node;
        }

        /// <summary>Covers the parent, outside any row or column.</summary>
        public Node Fill(Insets margin = default)
        {
            node.Box.Floats = true;
            return node.Stretched(0, margin.Left, margin.Right).Stretched(1, margin.Bottom, margin.Top);
        }

        /// <summary>As wide as the parent, or as the column that it is in.</summary>
        public Node Wide(float margin = 0) => node.Stretched(0, margin, margin);

        /// <summary>As tall as the parent, or as the row that it is in.</summary>
        public Node Tall(float margin = 0) => node.Stretched(1, margin, margin);

        /// <summary>Takes a share of the room left over in its row or column.</summary>
        public Node Grow(float share = 1) => node.Box.Node.Change<Box>(box => box.Grow = share);

        /// <summary>The point that the node turns and scales about, and that its position refers to.</summary>
        public Node Pivot(Vector2 pivot) => node.Box.Node.Change<Box>(box => box.Pivot = pivot);

        /// <summary>Room between the edges of a row, column or grid and its children.</summary>
        public Node Pad(Insets padding) => node.Change<Arranger>(layout => layout.Padding = padding);

        public Node Pad(float sides, float ends) => node.Pad(new Insets(sides, ends));

        /// <summary>Where a label's text, or the children of a row, column or grid, sit in the rectangle.</summary>
        public Node Align(Vector2 anchor)
        {
            node.Get<Arranger>()?.Gravity = anchor;
            node.Get<Label>()?.Alignment = anchor;
            return node;
        }

        /// <summary>Lays the node, and everything in it, out from the left even when the interface is mirrored.</summary>
        public Node KeepsSides() => node.Box.Node.Change<Box>(box => box.KeepsSides = true);

        /// <summary>Keeps the node where it is written when the interface is mirrored; what is in it is mirrored.</summary>
        public Node KeepsPlace() => node.Box.Node.Change<Box>(box => box.KeepsPlace = true);

        /// <summary>Turns the node anticlockwise.</summary>
        public Node Turned(float degrees)
        {
            node.LocalRotation = Quaternion.Euler(0, 0, degrees);
            return node;
        }

        /// <summary>Sets any other property of one of the node's components.</summary>
        public Node Change<T>(Action<T> change)
            where T : class
        {
            change(node.Require<T>());
            return node;
        }

        /// <summary>Hands one of the node's components to a field of the screen.</summary>
        public Node As<T>(out T part)
            where T : class
        {
            part = node as T ?? node.Require<T>();
            return node;
        }

        private Node Fixed(int axis, float length)
        {
            Box box = node.Box;
            if (box.Stretches(axis))
                box.Anchors = new Rect(
                    box.Anchors.Min.WithElement(axis, 0.5f),
                    box.Anchors.Max.WithElement(axis, 0.5f)
                );
            box.Extent = box.Extent.WithElement(axis, length);
            box.HugsWidth &= axis != 0;
            box.HugsHeight &= axis != 1;
            return node;
        }

        private Node Stretched(int axis, float before, float after)
        {
            Box box = node.Box;
            box.Anchors = new Rect(box.Anchors.Min.WithElement(axis, 0), box.Anchors.Max.WithElement(axis, 1));
            box.Extent = box.Extent.WithElement(axis, -before - after);
            box.Position = box.Position.WithElement(axis, float.Lerp(before, -after, box.Pivot[axis]));
            return node;
        }
    }
}
