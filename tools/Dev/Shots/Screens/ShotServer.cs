using System.Net;
using Kerbline.Services.Backend;
using Kerbline.Services.Settings;

namespace Kerbline.Dev.Shots;

/// <summary>A shared server of the shots' own, on this computer, whose clock stands on the shots' morning.</summary>
internal static class ShotServer
{
    /// <param name="folder">The shots' folder; the server keeps its data in a folder of its own there.</param>
    /// <param name="port">Where it listens; 0 for any free port.</param>
    public static BackendServer Serve(string folder, int port)
    {
        string data = Path.Combine(folder, "server");
        Directory.CreateDirectory(data);
        return new(
            new IPEndPoint(IPAddress.Loopback, port),
            data,
            ServiceSettings.Load(data),
            OperatorData.Load(data),
            () => GameDriver.SomeMorning,
            Console.WriteLine
        );
    }
}
