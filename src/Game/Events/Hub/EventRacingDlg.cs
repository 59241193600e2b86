namespace Kerbline.Game.Events;

// TODO: the screen itself.
public sealed partial class EventRacingDlg : BasePopupUI
{
    public EventRacingDlg() => Theme.Dialog(this, null, 480, Theme.Body("Text").Literal("EventRacingDlg"));

    public readonly UIEventBattle uiBattle = new();
    public readonly BaseUI uiBattleRank = new();
    public readonly BaseUI uiCasino = new();
    public readonly BaseUI uiBattleReward = new();

    public void showEventList() { }

    public void showUIEventBattle() { }

    public void showUIEventBattleRank() { }

    public void showUIEventCasino() { }

    public void hideUIEventBattle() { }

    public void hideUIEventBattleRank() { }

    public void hideUICasino() { }

    public void updateEventMailState() { }

    public void checkMyselfWaitState() { }

    public void updateEventData() { }

    public void showUIEventBattleReward(string? rankTag) { }
}
