/*
 * Walks one running game through the career pages, from the chapters to a licence upgrade. Each
 * shot starts from the page that the last one opened, so the taps that go back belong to the order
 * of the list.
 */
namespace Kerbline.Dev.Shots;

/// <summary>The pages that lead to a career race.</summary>
internal sealed class CareerShots : GameShotSet
{
    protected override IEnumerable<Shot> Shots() =>
        [
            new("chapters", OpenCareer, Settle: 2),
            new("race-detail", () => Game.Tap("Match3"), Settle: 1),
            new("locked-chapter", OpenLockedChapter, Settle: 1),
            new("plain-list", OpenPlainList, Settle: 1),
            new("driver", OpenProfile, Settle: 1),
            new("avatars", () => Game.Tap("AvatarImg"), Settle: 1),
            new("licence-upgrade", Promote, Settle: 1),
        ];

    private void OpenCareer()
    {
        // Stars for races 0 to 3 of chapter 0, stored before the tap that opens the page so that
        // it can show them.
        int[] stars = [3, 3, 2, 1];
        foreach (var (race, won) in stars.Index())
            LocalDB.updateSubLevelStar(0, race, won);
        LocalDB.updateCarUnlocked(2, null, true, false);
        Game.Tap("Btn-Next");
    }

    private void OpenLockedChapter()
    {
        Game.Tap("BtnBack");
        Game.Tap("Level2");
    }

    /// <summary>
    /// This list is built by hand rather than reached by a tap, so the chapter must be chosen
    /// before it is shown, and OpenProfile has to destroy it before going back.
    /// </summary>
    private void OpenPlainList()
    {
        UISelectLevel page = Game.Garage.uiSelectLevel;
        var list = new UISelectMatch();
        page.hide();
        XGlobal.curBigLv = 0;
        page.Node.Parent?.AddChild(list.Node);
        list.show();
    }

    private void OpenProfile()
    {
        Screen.Find(nameof(UISelectMatch))?.Destroy();
        Game.Tap("BtnBack");
        Game.DismissPopups();
        Game.Tap("Driver");
    }

    private void Promote()
    {
        Game.Tap("AvatarSelectBackBtn");
        Game.Tap("BackBtn");
        Game.Wait(1);
        foreach (int car in (int[])[5, 6])
            LocalDB.updateCarUnlocked(car, null, true, false);
        XGlobal.calculateAllGotExp(true, true);
        MsgFacade.sendMsg(MsgType.ShowDriverInfoDlg);
    }
}
