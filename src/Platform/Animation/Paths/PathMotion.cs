namespace Kerbline.Platform.Animation;

/// <summary>Where a node looks while it moves along a path.</summary>
public enum PathLook
{
    None,
    Ahead,
    AtTarget,
}

/// <summary>Tweens that follow a path.</summary>
public static class PathMotion
{
    /// <summary>Carries a node along a smooth curve through points of the world. The tween is keyed by the node.</summary>
    public static Tween MoveAlong(
        this Node node,
        IEnumerable<Vector3> points,
        float seconds,
        PathLook look = PathLook.None,
        Node? target = null
    )
    {
        var path = new SmoothPath(points);
        return Tween.Run(node, seconds, Place).Eased(Ease.Linear);

        void Place(float t)
        {
            node.Position = path.PositionAt(t);
            if (look == PathLook.Ahead)
                node.Rotation = Quaternion.Look(path.DirectionAt(t));
            else if (look == PathLook.AtTarget && target is { IsAlive: true })
                node.LookAt(target.Position);
        }
    }
}
