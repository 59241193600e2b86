using System.Net;
using System.Net.Sockets;
using System.Text;
using Kerbline.Platform.Net;
using Kerbline.Services.Backend;
using Kerbline.Services.Settings;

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

    private readonly List<TcpClient> _held = [];
    private int _port;
    private TcpListener? _stand;
    private BackendServer? _server;
    private GameDriver? _game;

    protected override bool WantsSession => false;
    protected override bool ClearsBetweenShots => false;

    protected override void Finish()
    {
        _game?.Dispose();
        _server?.Dispose();
        _stand?.Dispose();
        _held.ForEach(connection => connection.Dispose());
    }

    protected void StartOnPage()
    {
        Stand(answers: true);
        StartGame(waitsForReplies: true);
        // Past the retries of the start-up's clock.
        _game!.Wait(15);
        _game.Tap("Btn-Event");
        _game.Wait(1);
    }

    protected void ComeBack()
    {
        Close();
        _stand!.Dispose();
        _server = ShotServer.Serve(Folder, _port);
        _server.Started.Wait();
        _game!.Tap("Btn-Event");
        _game.Wait(3);
    }

    /// <summary>A game of its own, begun on this set's frames as a window would run them, and a tap on the events.</summary>
    protected void StartSilent()
    {
        Stand(answers: false);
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
        string address = $"http://127.0.0.1:{_port}";
        File.WriteAllText(Path.Combine(data, ServiceSettings.FileName), $$"""{ "server": "{{address}}" }""");
        _game = new GameDriver(data, now: GameDriver.SomeMorning) { WaitsForReplies = waitsForReplies };
        _game.Start();
        LocalDB.updateLocalLanguage(Language);
        _game.SkipIntroduction();
    }

    /// <summary>Something at the server's address: a web page for every request, or silence on every connection.</summary>
    private void Stand(bool answers)
    {
        _stand = new TcpListener(IPAddress.Loopback, 0);
        _stand.Start();
        _port = ((IPEndPoint)_stand.LocalEndpoint).Port;
        TcpListener listener = _stand;
        _ = Task.Run(async () =>
        {
            while (true)
            {
                TcpClient connection = await listener.AcceptTcpClientAsync();
                lock (_held)
                    _held.Add(connection);
                if (answers)
                    _ = AnswerWithPage(connection);
            }
        });
    }

    private static async Task AnswerWithPage(TcpClient connection)
    {
        using (connection)
        {
            var stream = connection.GetStream();
            var reader = new StreamReader(stream, Encoding.Latin1);
            int length = 0;
            await reader.ReadLineAsync();
            while (await reader.ReadLineAsync() is { Length: > 0 } header)
            {
                if (header.Split(": ") is ["Content-Length", var value])
                    length = int.Parse(value);
            }
            if (length > 0)
                await reader.ReadBlockAsync(new char[length]);
            byte[] body = Encoding.UTF8.GetBytes(Page);
            string head =
                $"HTTP/1.1 200 OK\r\nContent-Type: text/html\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            await stream.WriteAsync(body);
        }
    }
}
