namespace Kerbline.Game.Core;

public static partial class XUtils
{
    // Comparisons, geometry and cloning.
    public static partial class Tools
    {
        public enum VectorDir
        {
            X,
            Y,
            Z,
        }

        public static bool FloatEqual(float l, float r, float inacc) => MathF.Abs(l - r) < inacc;

        /// <summary>Whether both have the same sign. Zero matches nothing.</summary>
        public static bool FloatFlagEqual(float l, float r) => (l > 0 && r > 0) || (l < 0 && r < 0);

        /// <summary>Which side of the line from A to B the point P is on, on the ground plane.</summary>
        public static bool checkPointOnTheLeftOFLine(Vector3 A_B, Vector3 A_P) => A_B.X * A_P.Z - A_B.Z * A_P.X < 0;

        public static VectorDir GetVectorDir(Vector3 v) =>
            v.X > v.Y && v.X > v.Z ? VectorDir.X
            : v.X < v.Y && v.X < v.Z ? VectorDir.Y
            : VectorDir.Z;

        public static void Swap(ref int a, ref int b) => (a, b) = (b, a);

        /// <summary>Clones a tree under a parent, or as a root of the scene. Its creation steps see the new pose.</summary>
        public static Node Instantiate(
            Node template,
            Node? parent,
            Vector3 localPosition,
            Quaternion? localRotation = null,
            Vector3? localScale = null
        )
        {
            var copy = template.Copy();
            copy.LocalPosition = localPosition;
            copy.LocalRotation = localRotation ?? Quaternion.Identity;
            copy.LocalScale = localScale ?? Vector3.One;
            return Scene.Add(copy, parent);
        }

        public static void DestroyChildren(Node root) => root.DestroyChildren();
    }
}
