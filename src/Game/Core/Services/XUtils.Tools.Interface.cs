namespace Kerbline.Game.Core;

/// <summary>Small tools that the screens share.</summary>
public static partial class XUtils
{
    // Cloning pieces of interface.
    public static partial class Tools
    {
        /// <summary>Clones a piece of interface under a parent, keeping its local placement unless a position is given.</summary>
        public static Node instantiateUI(Node template, Node parent, Vector3? localPosition = null)
        {
            var copy = template.Clone(parent);
            if (localPosition is { } position)
                copy.LocalPosition = position;
            return copy;
        }

        /// <summary>Clones a box under a parent, at a position from its anchor.</summary>
        public static Node InstantiateRectTransform(
            Node template,
            Node parent,
            Vector2 anchoredPosition,
            Vector3 localScale
        )
        {
            var copy = template.Clone(parent);
            copy.LocalScale = localScale;
            copy.Require<Box>().Position = anchoredPosition;
            return copy;
        }

        /// <summary>A still copy of an element that lies exactly over it, for a guide to show above its shade.</summary>
        public static Node instantiateGuideUI(Node uiElement, Node parent, bool active)
        {
            var size = uiElement.Require<Box>().Size;
            var copy = uiElement.Copy();
            if (copy.Get<StateMachine>() is { } animation)
            {
                animation.Enabled = false;
                animation.Destroy();
            }

            // The new parent has another rectangle and may arrange its children, so the copy is pinned instead.
            var box = copy.Require<Box>();
            box.Anchors = new Rect(Anchor.Center, Anchor.Center);
            (box.Floats, box.Shift, box.Size) = (true, Vector2.Zero, size);
            copy.SetActive(active);
            Scene.Add(copy, parent);
            box.Settled();
            copy.SetPose(uiElement.Position, uiElement.Rotation);
            copy.LocalScale = uiElement.WorldScale / parent.WorldScale;
            return copy;
        }
    }
}
