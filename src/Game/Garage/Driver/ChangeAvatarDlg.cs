/*
 * Lets the player leaf through the default avatars and keep one. OnEnable starts at the saved
 * index, and the arrows move curAvatarIdx through Step and Show. Only Submit writes it to LocalDB,
 * so closing the dialog drops the choice.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Garage;

/// <summary>Changes the driver's avatar by itself, outside the profile.</summary>
public sealed class ChangeAvatarDlg : BasePopupUI
{
    private readonly Image avatar;
    private int curAvatarIdx;

    public ChangeAvatarDlg() =>
        Dialog(
                this,
                "driver.avatar",
                480,
                Row(
                        "Choice",
                        24,
                        IconButton("AvatarL", Icons.Left, _ => Step(-1)),
                        Icon("Avatar", null, 176).As(out avatar),
                        IconButton("AvatarR", Icons.Right, _ => Step(+1))
                    )
                    .KeepsSides(),
                PrimaryButton("Submit", "common.confirm", _ => Submit())
            )
            .Closable(_ => hide());

    private static List<Sprite> sprites => XGlobal.instance.defAvatarSpriteList;

    protected override void OnEnable() => Show(LocalDB.defAvatarIdx);

    /// <summary>
    /// Adding Count keeps the sum from going negative: with 5 sprites, 0 - 1 + 5 gives 4, and 4 + 1
    /// + 5 wraps to 0.
    /// </summary>
    private void Step(int by) => Show((curAvatarIdx + by + sprites.Count) % sprites.Count);

    /// <summary>
    /// A saved index past the end lands on the last sprite. The list must not be empty, as
    /// Math.Clamp throws when its maximum is below its minimum.
    /// </summary>
    private void Show(int index) => avatar.Sprite = sprites[curAvatarIdx = Math.Clamp(index, 0, sprites.Count - 1)];

    private void Submit()
    {
        LocalDB.updateDefAvatarIdx(curAvatarIdx);
        hide();
        if (!LocalDB.drivingLicenseGuideState)
            return;

        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
        MsgFacade.sendMsg(MsgType.ShowDriverInfoDlg);
    }
}
