/*
 * Draws nothing yet: the showcase reports a video watched to its end after five seconds, toasts go
 * to the log, and the dialog requests the quit directly.
 */
namespace Kerbline.Services.Sdk;

// TODO: these three are not drawn yet.
public sealed record ShowcaseCar(string Name);

sealed class ShowcaseScreen : Component
{
    public static void Open(IReadOnlyList<ShowcaseCar> cars, Action<bool> over) =>
        Scene.Keep(new Node("RewardedVideo")).Add<ShowcaseScreen>().AfterRealTime(5, () => over(true));
}

static class SystemToast
{
    public static void Show(string message) => Log.Info(message);
}

static class QuitDialog
{
    public static void Open() => GameLoop.RequestQuit();
}
