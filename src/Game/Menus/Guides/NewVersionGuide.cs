/*
 * Builds a page, hidden at first, with a class C badge and a single button. The click hides the
 * page, moves the current guide on and then asks for the driver's profile.
 */
using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Menus;

/// <summary>The page that awards the driving licence, and leads on to the driver's profile.</summary>
public sealed class NewVersionGuide : Component
{
    public NewVersionGuide() =>
        Group(
                nameof(NewVersionGuide),
                Dimmer("MaskBg"),
                Window(
                        "Bg",
                        "guide.licence.title",
                        600,
                        Group(
                                "Grades",
                                Rays("Rays", Palette.Good.WithAlpha(0.5f), 320),
                                ClassBadge("Grade", XGameConfigs.CarRange.C, 112).Playing(Motions.Stamp)
                            )
                            .Height(168),
                        Body("Text", "guide.licence.text"),
                        PrimaryButton("CloseBtn", "common.continue", onClick)
                    )
                    .Playing(Motions.PopIn)
            )
            .Hidden()
            .Add(this);

    public void onClick(Node clicked)
    {
        Node.SetActive(false);
        // The guide's type goes along to say which guide is to move on. This is sent ahead of the
        // request for the profile, where the next licence guide has its controls.
        MsgFacade.sendMsg(MsgType.UIDynamicGuideNextStep, XGlobal.curDynamicGuideType);
        MsgFacade.sendMsg(MsgType.ShowDriverInfoDlg);
    }
}
