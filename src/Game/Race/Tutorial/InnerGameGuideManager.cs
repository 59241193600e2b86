namespace Kerbline.Game.Race;

// TODO: the tutorial itself; these are only the members that the cars call.
public sealed partial class InnerGameGuideManager : Component
{
    public static bool autoDriftRight;
    public static bool autoDriftLeft;

    public float guideDirInputFixValue = 1;
    public bool crashingAIOvertaked;

    public InnerGameGuideManager(Node ctrlTouch, Node ctrlTilt) => Theme.Group(nameof(InnerGameGuideManager)).Add(this);

    public void showGuide(GuideItem.GuideType guideType, float autoHideTime) { }

    public void hideGuide(bool readyNextGuide) { }

    public void playHideGuideSound(GuideItem.GuideType guideType) { }
}
