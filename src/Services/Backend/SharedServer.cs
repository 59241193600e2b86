using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Kerbline.Services.Backend;

/// <summary>The backend as a program of its own, for several players to share.</summary>
public static class SharedServer
{
    public const int DefaultPort = 7140;

    /// <summary>
    /// The C library's own starting bar for blocks with pages of their own, kept for good. Uploads pass through the
    /// database's memory a few megabytes at a time on many threads, and a raised bar would keep some hundred megabytes
    /// of them in the heap for the rest of the server's run.
    /// </summary>
    private const int OwnPagesFrom = 128 << 10;

    /// <summary>Reads "ADDRESS" or "ADDRESS:PORT"; no text means this computer only. Null when it is neither.</summary>
    public static IPEndPoint? ParseAddress(string? text)
    {
        text = (text ?? "localhost").Replace("localhost", IPAddress.Loopback.ToString());
        if (!IPEndPoint.TryParse(text, out var address) || !(text.Contains('.') || text.Contains(':')))
            return null;
        if (address.Port == 0 && !text.EndsWith(":0", StringComparison.Ordinal))
            address.Port = DefaultPort;
        return address;
    }

    /// <summary>Serves until the process is told to stop.</summary>
    /// <returns>The exit code.</returns>
    /// <exception cref="DataFileException">The server's settings or the operator's file are faulty.</exception>
    public static int Run(IPEndPoint address, string folder)
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        // The process serves and does nothing else, so the heap's setting is the server's to choose.
        NativeHeap.GiveOwnPagesFrom(OwnPagesFrom);
        try
        {
            Directory.CreateDirectory(folder);
            using var server = new BackendServer(
                address,
                folder,
                ServiceSettings.Load(folder),
                OperatorData.Load(folder),
                () => WallClock.UtcNow,
                Console.Error.WriteLine
            );
            if (!server.Started.Result)
                return 1;
            Console.WriteLine($"Serving at {server.Address} with the data in \"{folder}\". Press Ctrl+C to stop.");
            stop.Wait();
            return 0;
        }
        catch (Exception error) when (error is SocketException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The server cannot start at {address}: {error.Message}");
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            signal.Cancel = true;
            stop.Set();
        }
    }
}
