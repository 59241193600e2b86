namespace Kerbline.Platform.Animation;

/// <summary>Tweens of a node's pose, keyed by the node.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween MoveTo(Vector3 position, float seconds) =>
            Tween.Property(node, () => node.Position, p => node.Position = p, position, seconds, Vector3.Lerp);

        public Tween MoveLocalTo(Vector3 position, float seconds) =>
            Tween.Property(
                node,
                () => node.LocalPosition,
                p => node.LocalPosition = p,
                position,
                seconds,
                Vector3.Lerp
            );

        public Tween ScaleTo(Vector3 scale, float seconds) =>
            Tween.Property(node, () => node.LocalScale, s => node.LocalScale = s, scale, seconds, Vector3.Lerp);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

        public Tween RotateTo(Quaternion rotation, float seconds) =>
            Tween.Property(node, () => node.Rotation, r => node.Rotation = r, rotation, seconds, Quaternion.Slerp);

        public Tween RotateLocalTo(Quaternion goal, float seconds) =>
            Tween.Property(
                node,
                () => node.LocalRotation,
                r => node.LocalRotation = r,
                goal,
                seconds,
                Quaternion.Slerp
            );

        /// <summary>Trembles about where the node stands, by at most <paramref name="reach"/>, and dies away.</summary>
        public Tween Shake(Vector3 reach, float seconds, float swingsPerSecond = 10)
        {
            // Only the change of the offset is applied, so the node may be moved meanwhile and shakes may overlap.
            Vector3 applied = default;
            Vector3 phase = Rng.InSphere() * MathF.Tau;
            Vector3 swings = new Vector3(1, 1.31f, 0.77f) * (MathF.Tau * swingsPerSecond * seconds);
            return Tween.Run(node, seconds, Offset).Eased(Ease.Linear);

            void Offset(float t)
            {
                Vector3 offset = Vector3.Sin(phase + swings * t) * reach * (1 - t);
                node.LocalPosition += offset - applied;
                applied = offset;
            }
        }
    }
}
