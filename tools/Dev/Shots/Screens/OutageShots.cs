using System.Net;
using Kerbline.Services.Backend;

namespace Kerbline.Dev.Shots;

/// <summary>The online screens of a game whose shared server has gone down after it started, and come back.</summary>
internal sealed class OutageShots : ShotSet
{
    private BackendServer? _server;
    private GameDriver? _game;
    private bool _down;

    protected override bool WantsSession => false;
    protected override bool ClearsBetweenShots => false;

    private GameDriver Game => _game ??= StartGame();

    protected override IEnumerable<Shot> Shots() =>
        [
            new("mail", () => Down(() => Open("BtnMail")), Settle: 1),
            new("news", () => Down(() => Open("BtnActivity")), Settle: 1),
            new("news-code", TryCode, Settle: 1),
            new("events", () => Down(() => Open("Btn-Event")), Settle: 3),
            new("leaderboard", OpenLeaderboardInOutage, Settle: 1),
            new("leaderboard-friends", () => Open("Btn-Friends"), Settle: 1),
            // The events first, since what they wait for is the first request to find the server back.
            new("events-back", () => Up(() => Open("Btn-Event")), Settle: 3),
            new("mail-back", () => Up(() => Open("BtnMail")), Settle: 1),
            // With the code that was tried in the outage still typed in.
            new("news-back", () => Up(() => Open("BtnActivity")), Settle: 1),
        ];

    protected override void Finish()
    {
        _game?.Dispose();
        _server?.Dispose();
    }

    private void Open(string button)
    {
        Game.Tap(button);
        Game.Wait(1);
    }

    private void Down(Action open)
    {
        Close();
        GoDown();
        open();
    }

    private void GoDown()
    {
        _server?.Dispose();
        _down = true;
        // Connections that were open when it went may still be answered.
        Game.Wait(1);
    }

    /// <summary>On the news page that the outage left, a gift code that gets no word from the server.</summary>
    private void TryCode()
    {
        Game.Tap("CDKeyTab");
        Game.Tap("CDKeyPanel/Entry/Input");
        Game.Type("KERBLINE");
        Game.Tap("Btn-CDKey");
        Game.Until("EventServerCrashedTip");
    }

    /// <summary>The lobby is reached while the server answers; the leaderboard is asked for once it has gone.</summary>
    private void OpenLeaderboardInOutage()
    {
        Up(() => { });
        Game.OpenEventHub();
        Game.EnterLobby(0);
        GoDown();
        Open("Btn-Leaderboard");
    }

    private void Up(Action open)
    {
        Close();
        if (_down && _server is { } gone)
        {
            _down = false;
            int port = new Uri(gone.Address).Port;
            _server = ShotServer.Serve(Folder, port);
            _server.Started.Wait();
        }
        open();
    }

    /// <summary>Back to the bare garage, whatever the last shot left open.</summary>
    private void Close()
    {
        if (Screen.Shows("EventServerCrashedTip"))
            Game.Tap("EventServerCrashedTip/CloseBtn");
        string[] screens = ["MailDlg", "ActivityDlg", "UIEventBattleRank", "UIEventBattle", "EventRacingDlg"];
        while (screens.Any(Screen.Shows))
        {
            Game.Press(Key.Escape);
            Game.Wait(1);
        }
    }

    private GameDriver StartGame()
    {
        _server = ShotServer.Serve(Folder, 0);
        _server.Started.Wait();
        var game = GameOn(Folder, _server.Address);
        // A player who has been to the events before, and so is signed in.
        game.OpenEventHub();
        game.Wait(5);
        game.Tap("BtnBack");
        game.Wait(2);
        return game;
    }
}
