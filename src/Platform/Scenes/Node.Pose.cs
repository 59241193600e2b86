namespace Kerbline.Platform.Scenes;

public sealed partial class Node
{
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private int _poseVersion;
    private bool _poseIsStale = true;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            // Rotations that are multiplied up frame after frame would otherwise drift off unit length.
            field =
                Quaternion.Normalize(value);
            MarkMoved();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Refreshed()._worldRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>Pitch, yaw and roll in degrees.</summary>
    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>Exact unless a rotated child hangs under an unevenly scaled parent.</summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;
    public Vector3 Forward => Rotation * Vector3.Forward;

    public ref readonly Matrix4x4 WorldMatrix => ref Refreshed()._worldMatrix;

    /// <summary>Differs from its last reading whenever this node or an ancestor was posed in between.</summary>
    public int PoseVersion => Refreshed()._poseVersion;

    public void SetPose(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    /// <summary>Sets the local position and yaw and returns the node, for building trees.</summary>
    public Node At(Vector3 localPosition, float yaw = 0)
    {
        (LocalPosition, LocalRotation) = (localPosition, Quaternion.Euler(0, yaw, 0));
        return this;
    }

    public void LookAt(Vector3 point) => Rotation = Quaternion.Look(point - Position);

    /// <summary>Turns about the node's own axes.</summary>
    public void Rotate(float pitch, float yaw, float roll) => LocalRotation *= Quaternion.Euler(pitch, yaw, roll);

    /// <summary>Takes a point from this node's space to the world.</summary>
    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>Takes a point from the world to this node's space.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : default;

    public Vector3 DirectionToLocal(Vector3 worldDirection) => Quaternion.Conjugate(Rotation) * worldDirection;

    // The descendants of a stale node are stale already, so a second move in one frame costs nothing.
    private void MarkMoved()
    {
        if (_poseIsStale)
            return;

        _poseIsStale = true;
        foreach (Node child in _children)
            child.MarkMoved();
    }

    private Node Refreshed()
    {
        if (!_poseIsStale)
            return this;

        _worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        _worldMatrix.Translation = LocalPosition;
        _worldRotation = LocalRotation;
        if (Parent is not null)
        {
            _worldMatrix *= Parent.WorldMatrix;
            _worldRotation = Parent._worldRotation * LocalRotation;
        }
        _poseVersion++;
        _poseIsStale = false;
        return this;
    }
}
