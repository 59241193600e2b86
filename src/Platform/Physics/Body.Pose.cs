namespace Kerbline.Platform.Physics;

// Between steps the node shows a blend of the last two simulated poses; during a step it holds the real one.
public sealed partial class Body
{
    /// <summary>A write that moves the body farther than this, in metres, is a teleport and not a nudge.</summary>
    private const float TeleportDistance = 3;

    private Vector3 _position;
    private Vector3 _previousPosition;
    private Vector3 _shownPosition;
    private Quaternion _rotation;
    private Quaternion _previousRotation;
    private Quaternion _shownRotation;

    /// <summary>Counts the teleports: a contact does not outlive one.</summary>
    internal int Teleports { get; private set; }

    internal void BeginStep()
    {
        AdoptFrameWrites();
        (_previousPosition, _previousRotation) = (_position, _rotation);
        Show(_position, _rotation);
    }

    /// <summary>Takes over whatever the step's callbacks did to the node.</summary>
    internal void AdoptStepWrites()
    {
        var teleported = MoveTo(Node.Position);
        _rotation = Node.Rotation;
        if (teleported)
            (_previousPosition, _previousRotation) = (_position, _rotation);
        NoteShownPose();
    }

    internal void ShowBetweenSteps(float blend)
    {
        AdoptFrameWrites();
        if (Interpolate)
            Show(
                Vector3.Lerp(_previousPosition, _position, blend),
                Quaternion.Slerp(_previousRotation, _rotation, blend)
            );
    }

    private void AdoptFrameWrites()
    {
        if (Node.LocalPosition != _shownPosition)
        {
            MoveTo(Node.Position);
            _previousPosition = _position;
        }
        if (Node.LocalRotation != _shownRotation)
            _previousRotation = _rotation = Node.Rotation;
        NoteShownPose();
    }

    private void ResetPose()
    {
        _previousPosition = _position = Node.Position;
        _previousRotation = _rotation = Node.Rotation;
        NoteShownPose();
    }

    /// <returns>Whether the move was a teleport.</returns>
    private bool MoveTo(Vector3 target)
    {
        var distance = Vector3.Distance(target, _position);
        _position = target;
        if (distance > RestingDrift)
            Wake();
        if (distance <= TeleportDistance)
            return false;

        Teleports++;
        return true;
    }

    private void Show(Vector3 worldPosition, Quaternion worldRotation)
    {
        if (IsKinematic || IsAsleep)
            return;

        Node.Position = worldPosition;
        Node.Rotation = worldRotation;
        NoteShownPose();
    }

    private void NoteShownPose() => (_shownPosition, _shownRotation) = (Node.LocalPosition, Node.LocalRotation);
}
