using System.Net;
using System.Net.Sockets;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.AspNetCore.Server.Kestrel.Transport.Sockets;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Options;

namespace Kerbline.Services.Backend;

/// <summary>
/// Both of the game's backends on one port, with their database in a folder. The port is taken at once and the rest
/// starts in the background: a request that comes early waits in the socket's queue.
/// </summary>
public sealed class BackendServer : IDisposable
{
    public const string DatabaseFile = "backend.db";

    /// <summary>What the server reads of a connection's requests ahead of their handler.</summary>
    private const long WaitingRequestBytes = 64 << 10;

    private readonly Socket _socket;
    private readonly Action<string> _report;
    private readonly TimeProvider _waits;
    private Database? _database;
    private KestrelServer? _server;

    /// <param name="address">Where to listen; port 0 takes any free one.</param>
    /// <param name="report">Hears of trouble, on any thread.</param>
    /// <param name="waits">
    /// Times how long a request's body may keep the server waiting, and how often a database kept alone on a full disk
    /// looks for room; the system's clock by default.
    /// </param>
    /// <exception cref="SocketException">The address is taken, or is not one of this computer's.</exception>
    public BackendServer(
        IPEndPoint address,
        string folder,
        ServiceSettings settings,
        OperatorData offers,
        Func<DateTimeOffset> clock,
        Action<string> report,
        TimeProvider? waits = null
    )
    {
        _report = line => TellSafely(report, line);
        _socket = SocketTransportOptions.CreateDefaultBoundListenSocket(address);
        _socket.Listen();
        Address = $"http://{_socket.LocalEndPoint}";
        _waits = waits ?? TimeProvider.System;
        Started = Task.Run(() => Start(address, folder, settings, offers, clock));
    }

    public string Address { get; }

    /// <summary>Ends with whether the server is answering.</summary>
    public Task<bool> Started { get; }

    public void Dispose()
    {
        Started.Wait();
        Close();
    }

    private async Task<bool> Start(
        IPEndPoint address,
        string folder,
        ServiceSettings settings,
        OperatorData offers,
        Func<DateTimeOffset> clock
    )
    {
        try
        {
            _database = new Database(
                Path.Combine(folder, DatabaseFile),
                clock,
                settings.MaxDatabaseBytes,
                _report,
                _waits
            );
            var lives = new EventLives(_database, settings.Calendar, offers.EventEnds);
            await _database.CatchUp(lives.BoundWhatIsStored);
            var store = new DataStoreApi(_database, settings, lives);
            var operations = new OperationsApi(_database, settings, offers, lives);
            _server = CreateKestrel(address);
            await _server.StartAsync(
                new Router([.. store.Routes, .. operations.Routes], _database, _waits, _report),
                CancellationToken.None
            );
            return true;
        }
        catch (Exception error)
        {
            _report($"The backend could not start with its data in \"{folder}\": {error.Message}");
            Close();
            return false;
        }
    }

    /// <summary>The bare server, without a host around it: a host would take over the process's signals and console.</summary>
    private KestrelServer CreateKestrel(IPEndPoint address)
    {
        var options = new KestrelServerOptions { AddServerHeader = false };
        options.Listen(address);
        // A request that waits for room for its body must not have that body read in ahead meanwhile.
        var sockets = Options.Create(
            new SocketTransportOptions
            {
                CreateBoundListenSocket = _ => _socket,
                MaxReadBufferSize = WaitingRequestBytes,
            }
        );
        return new(
            Options.Create(options),
            new SocketTransportFactory(sockets, NullLoggerFactory.Instance),
            NullLoggerFactory.Instance
        );
    }

    /// <summary>A line that cannot be written, as on a full disk, is lost: it must not fail the request that it tells of.</summary>
    private static void TellSafely(Action<string> report, string line)
    {
        try
        {
            report(line);
        }
        catch (Exception error) when (error is IOException or ObjectDisposedException) { }
    }

    private void Close()
    {
        _server?.Dispose();
        _socket.Dispose();
        _database?.Dispose();
    }
}
