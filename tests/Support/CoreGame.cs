using System.Globalization;
using Kerbline.Content;
using Kerbline.Content.Scenes;

namespace Kerbline.Tests.Support;

/// <summary>
/// The game's rules and save store on a real data folder, with the shipped content but no screens and no backend. Each
/// <see cref="Run"/> is one start of the game. The SDK answers from <see cref="Sdk"/>.
/// </summary>
public sealed class CoreGame : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>The SDK's answers, by remote key or else by method name.</summary>
    public static Dictionary<string, object> Sdk { get; } = [];

    /// <summary>The messages sent on the bus in this run.</summary>
    public static List<MsgType> Sent { get; } = [];

    public static ManualClock Clock => (ManualClock)WallClock.Provider;

    public string Culture { get; set; } = "en-GB";

    public static void Once(Action test)
    {
        using var game = new CoreGame();
        game.Run(test);
    }

    /// <param name="day">Days after Monday, 1 March 2027.</param>
    /// <param name="before">Runs once the save is loaded, before the game starts.</param>
    public void Run(Action test, int day = 0, Action? before = null) =>
        Isolated.Run(Start, _folder.Path, Culture, day, before, test);

    public void Dispose() => _folder.Dispose();

    private static void Start(string path, string culture, int day, Action? before, Action test)
    {
        var cultures = (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture);
        CultureInfo.CurrentCulture = CultureInfo.CurrentUICulture = new CultureInfo(culture);
        try
        {
            Rng.Seed(day + 1000);
            WallClock.Provider = new ManualClock(GameDriver.SomeMorning.AddDays(day));
            using var open = DataFolder.Open(path);
            var outside = new Outside();
            NativeBridge.Provide(TolmSdk.NativeClassName, outside);
            MsgFacade.registorMediator(outside);
            GameContent.Install();
            before?.Invoke();
            Scene.Add(GlobalObjects.Build());
            test();
        }
        finally
        {
            (CultureInfo.CurrentCulture, CultureInfo.CurrentUICulture) = cultures;
        }
    }

    private sealed class Outside : INativeClass, MsgMediator
    {
        public object? Call(string method, params object?[] arguments) =>
            Sdk.GetValueOrDefault(arguments is [string key] ? key : method);

        public void handleMsg(MsgType msgId, object? body, Action? action1, Action? action2) => Sent.Add(msgId);
    }
}
