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

    /// <summary>
    /// What the server reads of a connection's requests ahead of their handler. It is small, as thousands of connections
    /// that send a part of a request and stall each hold that much.
    /// </summary>
    internal const long WaitingRequestBytes = 16 << 10;

    /// <summary>What a connection holds of its answer beside the piece on its way, till its client takes it.</summary>
    private const long WaitingReplyBytes = LeavingReply.PieceBytes;

    /// <summary>
    /// What the system holds of a connection's answer on its way to the client. Left to itself it lets that grow to
    /// megabytes for a client that reads nothing; this is still more than a player's line takes in while the next
    /// piece comes.
    /// </summary>
    private const int SentAheadBytes = 128 << 10;

    /// <summary>
    /// The connections served at once, each of which holds its buffers: a connection past them is closed at once.
    /// Thousands of players fit, and no number of clients that stall or never read can take the server's memory.
    /// </summary>
    public const int MaxConnections = 5000;

    /// <summary>The most that a request's line and headers may take; a connection reads them in whole.</summary>
    private const int MaxHeaderBytes = 8 << 10;

    private readonly Socket _socket;
    private readonly Action<string> _report;
    private readonly TimeProvider _waits;
    private Database? _database;
    private KestrelServer? _server;

    /// <param name="address">Where to listen; port 0 takes any free one.</param>
    /// <param name="report">Hears of trouble, on any thread.</param>
    /// <param name="waits">
    /// Times how long a request's body, or a client that takes nothing of its answer, may keep the server waiting, and
    /// how often a database kept alone on a full disk looks for room; the system's clock by default.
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
        // Each connection takes the setting from the socket that accepts it.
        _socket.SendBufferSize = SentAheadBytes;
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
        options.Limits.MaxConcurrentConnections = MaxConnections;
        options.Limits.MaxRequestHeadersTotalSize = MaxHeaderBytes;
        options.Limits.MaxRequestLineSize = MaxHeaderBytes;
        options.Limits.MaxResponseBufferSize = WaitingReplyBytes;
        options.Listen(address);
        // A request that waits for room for its body must not have that body read in ahead meanwhile.
        var sockets = Options.Create(
            new SocketTransportOptions
            {
                CreateBoundListenSocket = _ => _socket,
                MaxReadBufferSize = WaitingRequestBytes,
                MaxWriteBufferSize = WaitingReplyBytes,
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
