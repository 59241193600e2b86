using Kerbline.Platform.Net;
using Kerbline.Services.Backend;

namespace Kerbline.Dev.Shots;

/// <summary>The events of a game whose server's address answers with a web page, until the real server stands there.</summary>
internal sealed class PageServerShots : OddServerShots
{
    protected override IEnumerable<Shot> Shots() =>
        [new("page-events", StartOnPage), new("page-mail", () => Open("BtnMail")), new("real-events", ComeBack)];
}

/// <summary>The events of a game whose server takes connections and never answers, which it waits for as a window does.</summary>
internal sealed class SilentServerShots : OddServerShots
{
    protected override IEnumerable<Shot> Shots() =>
        [new("silent-events-half-second", StartSilent, Settle: 0.5f), new("silent-events-end", WaitOut, Settle: 0.5f)];
}

/// <summary>A game whose server's address is taken by something else than the server.</summary>
internal abstract class OddServerShots : ShotSet
{
    private const string Page = "<!DOCTYPE html><html><body><h1>Sign in to use this network</h1></body></html>";

    private ScriptedServer? _stand;
    private BackendServer? _server;
    private GameDriver? _game;

    protected override bool WantsSession => false;
    protected override bool ClearsBetweenShots => false;

    protected override void Finish()
    {
        _game?.Dispose();
        _server?.Dispose();
        _stand?.Dispose();
    }

    protected void StartOnPage()
    {
        _stand = new ScriptedServer(_ => Page);
        StartGame(waitsForReplies: true);
        // Past the retries of the start-up's clock.
        _game!.Wait(15);
        _game.Tap("Btn-Event");
        _game.Wait(1);
    }

    protected void ComeBack()
    {
        Close();
        // The real server takes the address that the page was answered at.
        int port = _stand!.Port;
        _stand.Dispose();
        _server = ShotServer.Serve(Folder, port);
        _server.Started.Wait();
        _game!.Tap("Btn-Event");
        _game.Wait(3);
    }

    /// <summary>A game of its own, begun on this set's frames as a window would run them, and a tap on the events.</summary>
    protected void StartSilent()
    {
        _stand = new ScriptedServer(_ => new TaskCompletionSource<(int, byte[])>().Task);
        StartGame(waitsForReplies: false);
        WaitOut();
        _game!.Tap("Btn-Event");
        _game.Wait(0.5f);
    }

    /// <summary>Until every request has had its answer or run into the time-out.</summary>
    protected void WaitOut()
    {
        Http.WaitForReplies(TimeSpan.FromSeconds(60));
        _game!.Wait(0.5f);
    }

    protected void Open(string button)
    {
        Close();
        _game!.Tap(button);
        _game.Wait(1);
    }

    private void Close()
    {
        foreach (string tip in new[] { "EventClosedTip", "EventServerCrashedTip" }.Where(Screen.Shows))
            _game!.Tap($"{tip}/CloseBtn");
        while (new[] { "MailDlg", "EventRacingDlg" }.Any(Screen.Shows))
        {
            _game!.Wait(1);
            _game.Press(Key.Escape);
            _game.Wait(1);
        }
    }

    private void StartGame(bool waitsForReplies)
    {
        string data = Path.Combine(Folder, waitsForReplies ? "page" : "silent");
        Directory.CreateDirectory(data);
        _game = GameOn(data, _stand!.Address, waitsForReplies);
    }
}
