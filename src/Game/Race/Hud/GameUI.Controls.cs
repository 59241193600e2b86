/*
 * Connects the player's car to the control set of the stored mode and answers the display's
 * buttons. updateCarCtrl does the wiring, and SwapControlMode stores the other mode and runs it
 * again. Clicks are told apart by node name, so renaming a button's node cuts it off from its
 * action.
 */
namespace Kerbline.Game.Race;

// The display's buttons, and the wiring of its controls to the player's car.
public sealed partial class GameUI
{
    private const float LeastNitroToLight = 0.5f;

    /// <summary>
    /// The lights of the control set in use. Until updateCarCtrl has run it is empty, and
    /// updateNitroImgState changes nothing.
    /// </summary>
    private Node[] _nitroLights = [];

    /// <summary>Shows the control set of the stored mode and hands its channels to the player's car.</summary>
    public void updateCarCtrl()
    {
        bool tilts = LocalDB.controlMode == LocalDB.ControlMode.Tilt;
        ControlSet controls = tilts ? _tiltControls : _touchControls;
        _touchControls.Node.SetActive(!tilts);
        _tiltControls.Node.SetActive(tilts);
        _nitroLights = controls.NitroLights;

        XCarController car = Player;
        (car.inputSteerL, car.inputSteerR, car.inputBrake, car.inputNitro) = (
            controls.Left,
            controls.Right,
            controls.Brake,
            controls.Nitro
        );
        car.resetInputNitro();
        updateNitroImgState();
    }

    public void onClick(Node obj)
    {
        // A click whose condition fails matches no other case and is ignored, as with the camera
        // and control buttons during the tutorial.
        switch (obj.Name)
        {
            case "BtnPause" when CanPause:
                MsgFacade.sendMsg(MsgType.ShowPauseDlg);
                break;
            case "BtnCamera" when !GuideItem.forceGuiding:
                XCarCamera.instance?.changeCamMode();
                break;
            case "BtnControl" when !GuideItem.forceGuiding:
                SwapControlMode();
                break;
            case "SkipEventStartingShow":
                // The introduction is skipped only when the screen has turned white, after 0.1
                // seconds, so the jump is hidden.
                showWhiteBgMask(0, 0.1f, SkipIntroduction, 0.5f, 0.2f, null);
                break;
            case "SnowManGuide":
                EndSnowManGuide();
                break;
        }
    }

    private void updateNitroImgState()
    {
        foreach (Node light in _nitroLights)
            light.SetActive(Player.totalNitro > LeastNitroToLight);
    }

    private void SwapControlMode()
    {
        bool tilts = LocalDB.controlMode == LocalDB.ControlMode.Tilt;
        // Stored first, because updateCarCtrl reads the mode back from LocalDB.
        LocalDB.updateControlMode(tilts ? LocalDB.ControlMode.Touch : LocalDB.ControlMode.Tilt);
        updateCarCtrl();
    }

    private void SkipIntroduction()
    {
        Race.skipEventStartingShow();
        skipEventStartingShowBtn.Require<Button>().Interactable = false;
    }
}
