using System.Net;
using System.Net.Sockets;

namespace Kerbline.Services;

/// <summary>Everything that answers the game from outside, from before its first frame until it has closed.</summary>
public sealed class GameServices : IDisposable
{
    private readonly BackendServer? _backend;

    /// <param name="folder">The data folder.</param>
    /// <param name="server">The address of a shared server, in place of the one in the settings.</param>
    /// <exception cref="DataFileException">The settings or the operator's file in the data folder are faulty.</exception>
    public GameServices(string folder, string? server, ISdkScreens screens)
    {
        var settings = ServiceSettings.Load(folder);
        server = (server ?? settings.Server).TrimEnd('/');
        if (server == "")
            _backend = StartBackend(folder, settings);

        BackendStarted = server != "" ? Answers(server) : _backend?.Started ?? Task.FromResult(false);
        string own = _backend?.Address ?? "";
        ServerAddress = _backend?.Address ?? server;
        Endpoints.Current = settings.Endpoints with
        {
            DataStore = Or(settings.Endpoints.DataStore, ServerAddress),
            CountryLookup = Or(settings.Endpoints.CountryLookup, ServerAddress),
            // Statistics stay on this computer: a shared server gets none.
            Statistics = Or(settings.Endpoints.Statistics, own),
        };

        var video = new RewardedVideo(screens, folder, settings.Videos);
        var profile = new LocalProfile(folder, settings.Profile);
        settings = settings with { Operations = Or(settings.Operations, ServerAddress) };
        NativeBridge.Provide(PublisherStandIn.ClassName, new PublisherStandIn(settings, profile, video, screens));
        HostSystem.Mediation = new MediationStandIn(video);
    }

    /// <summary>
    /// Ends with whether the server is answering, on any thread: the built-in backend once it has started, a shared
    /// server once it has sent any reply at all to a first request.
    /// </summary>
    public Task<bool> BackendStarted { get; }

    /// <summary>The server in use, built-in or shared.</summary>
    public string ServerAddress { get; }

    public void Dispose()
    {
        NativeBridge.Withdraw(PublisherStandIn.ClassName);
        HostSystem.Mediation = null;
        if (_backend is null)
            return;
        // A score that is on its way to our own backend should get there.
        Http.WaitForReplies(TimeSpan.FromSeconds(1));
        _backend.Dispose();
    }

    private static string Or(string address, string fallback) => address == "" ? fallback : address;

    /// <summary>Whatever a server says to its root, even that there is nothing there, shows that it can be reached.</summary>
    private static Task<bool> Answers(string server)
    {
        var answered = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Http.Get(server + "/", reply => answered.TrySetResult(reply.Answered));
        return answered.Task;
    }

    private static BackendServer? StartBackend(string folder, ServiceSettings settings)
    {
        try
        {
            return new(
                new IPEndPoint(IPAddress.Loopback, 0),
                folder,
                settings,
                OperatorData.Load(folder),
                () => WallClock.UtcNow,
                trouble => GameLoop.Post(() => Log.Error(trouble))
            );
        }
        catch (SocketException error)
        {
            Log.Error("The built-in backend has no port to listen on:", error);
            return null;
        }
    }
}
