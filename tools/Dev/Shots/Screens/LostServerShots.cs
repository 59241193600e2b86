using System.Net;
using System.Net.Sockets;
using Kerbline.Services.Backend;

namespace Kerbline.Dev.Shots;

/// <summary>The online screens of a game whose shared server was down when it started, and that comes back later.</summary>
internal sealed class LostServerShots : ShotSet
{
    private int _port;
    private BackendServer? _server;
    private GameDriver? _game;

    protected override bool WantsSession => false;
    protected override bool ClearsBetweenShots => false;

    private GameDriver Game => _game ??= StartGame();

    protected override IEnumerable<Shot> Shots() =>
        [
            new("events", () => Open("Btn-Event"), Settle: 1),
            new("mail", () => Open("BtnMail"), Settle: 1),
            new("code", TryCode, Settle: 1),
            new("news", () => Open("BtnActivity"), Settle: 1),
            // Left open while the server comes back.
            new("news-back", ComeBack, Settle: 1),
            new("events-back", () => Open("Btn-Event"), Settle: 3),
            new("mail-back", () => Open("BtnMail"), Settle: 1),
            new("code-back", SendCodeAgain, Settle: 1),
        ];

    protected override void Finish()
    {
        _game?.Dispose();
        _server?.Dispose();
    }

    private void Open(string button)
    {
        Close();
        Game.Tap(button);
        Game.Wait(1);
    }

    private void TryCode()
    {
        Open("Btn-CDKEY");
        Game.Tap("CDKeyDlg/Form/Entry/Input");
        Game.Type("KERBLINE");
        Game.Tap("Confirm");
        Game.Until("EventServerCrashedTip");
    }

    /// <summary>The code that found no server is still typed in.</summary>
    private void SendCodeAgain()
    {
        Open("Btn-CDKEY");
        Game.Tap("Confirm");
        Game.Until("ClaimRewardTip");
    }

    private void ComeBack()
    {
        _server = ShotServer.Serve(Folder, _port);
        _server.Started.Wait();
        Game.Until("NoticePanel", seconds: 10);
    }

    /// <summary>Back to the bare garage, whatever the last shot left open.</summary>
    private void Close()
    {
        if (Screen.Shows("EventServerCrashedTip"))
            Game.Tap("EventServerCrashedTip/CloseBtn");
        string[] screens = ["MailDlg", "ActivityDlg", "CDKeyDlg", "EventRacingDlg"];
        while (screens.Any(Screen.Shows))
        {
            Game.Press(Key.Escape);
            Game.Wait(1);
        }
    }

    private GameDriver StartGame()
    {
        _port = FreePort();
        var game = GameOn(Folder, $"http://127.0.0.1:{_port}");
        // Past the retries of the start-up's clock.
        game.Wait(15);
        return game;
    }

    private static int FreePort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
