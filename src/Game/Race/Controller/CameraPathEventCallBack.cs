namespace Kerbline.Game.Race;

/// <summary>Plays the camera fly-through on its node around some other node, and reports its end.</summary>
public sealed class CameraPathEventCallBack : Component
{
    private CameraRailPlayer? cameraPathAnim;
    private Action? completeAction;

    public void startShowCameraPath(Node parentTrans, Action? complete)
    {
        Node.SetActive(true);
        if (cameraPathAnim is null)
            return;

        Node.SetParent(parentTrans);
        Node.At(Vector3.Zero).LocalScale = Vector3.One;
        cameraPathAnim.Seek(0);
        cameraPathAnim.Play();
        completeAction = complete;
    }

    public void cameraPathComplete()
    {
        (Action? complete, completeAction) = (completeAction, null);
        Node.SetActive(false);
        complete?.Invoke();
    }

    /// <summary>Switches the camera off and takes it away from what it was circling.</summary>
    public void PutAway() => Node.Hidden().SetParent(null);

    protected override void OnCreate()
    {
        cameraPathAnim = Node.Get<CameraRailPlayer>();
        cameraPathAnim?.Finished += cameraPathComplete;
    }
}
