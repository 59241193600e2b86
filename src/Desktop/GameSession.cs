using Kerbline.Content;

namespace Kerbline.Desktop;

/// <summary>
/// One run of the game on one data folder, with or without a window: the player's, a test's or a tool's. Once it has
/// started, the host calls <see cref="GameLoop.Frame"/>; disposing it saves and lets go of the folder.
/// </summary>
public sealed class GameSession : IDisposable
{
    private readonly DataFolder _folder;
    private readonly GameServices? _services;

    /// <summary>Opens the folder and installs services and content, but loads no scene yet.</summary>
    /// <param name="server">The address of a shared server, in place of the built-in backend.</param>
    /// <exception cref="DataFolderException">The folder is in use or cannot be written.</exception>
    /// <exception cref="DataFileException">One of the game's data files is broken.</exception>
    public GameSession(string dataFolder, string? server = null)
    {
        _folder = DataFolder.Open(dataFolder);
        try
        {
            _services = new GameServices(DataFolder.Root, server, new SdkScreens.SdkOverlay());
            _services.BackendStarted.ContinueWith(
                started =>
                {
                    if (!started.Result)
                        GameLoop.Post(XGlobal.onServerUnreachable);
                },
                TaskScheduler.Default
            );
            GameContent.Install();
        }
        catch (Exception error)
        {
            // The log is in the folder, so a fault that stops the start is written down before the folder is let go.
            if (error is DataFileException)
                Log.Error(error.Message);
            Dispose();
            throw;
        }
    }

    /// <summary>Loads the first scene, which opens on the start menu.</summary>
    public void Start() => Scene.Load(XGlobal.XReadOnly.GARAGE_SCENE_NAME);

    public void Dispose()
    {
        GameLoop.Quit();
        _services?.Dispose();
        _folder.Dispose();
    }
}
