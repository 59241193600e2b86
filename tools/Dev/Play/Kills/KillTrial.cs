using System.Diagnostics;

namespace Kerbline.Dev.Play;

/// <summary>
/// Starts the game again and again on one data folder, each time in a process that earns a coin and saves in every
/// frame, and kills it at a random moment. The save must then load, and hold every coin that was reported as saved.
/// </summary>
public sealed class KillTrial(string folder, int seed)
{
    internal const string VictimOption = "--victim";

    /// <summary>Every so many kills, one strikes while the game starts, since it reads and writes the save then too.</summary>
    private const int StartUpKillEvery = 4;

    private static readonly TimeSpan LongestPlay = TimeSpan.FromSeconds(0.5);

    private readonly Random _random = new(seed);
    private TimeSpan _startUp;
    private int _savedGold;

    public int Saves { get; private set; }

    /// <summary>How many kills left a draft of the save behind.</summary>
    public int KillsInMidWrite { get; private set; }

    /// <exception cref="PlayException">A save was damaged or lost, or the game ended by itself.</exception>
    public void Run(int kills)
    {
        for (int kill = 1; kill <= kills; kill++)
        {
            DateTime started = DateTime.UtcNow;
            StartAndKill(duringStartUp: kill % StartUpKillEvery == 0);
            if (Directory.GetFiles(folder, "save.*.tmp").Any(draft => File.GetLastWriteTimeUtc(draft) > started))
                KillsInMidWrite++;
            if (FindFault() is { } fault)
                throw new PlayException($"After kill {kill} with seed {seed}, {fault}.");
        }
    }

    /// <summary>The victim's side. It prints its gold after each save, and gives up if the trial has gone.</summary>
    internal static void EarnAndSaveForEver(string folder)
    {
        Task trialGone = Task.Run(Console.In.ReadToEnd);
        using var game = new GameDriver(folder);
        game.Start();
        while (!trialGone.IsCompleted)
        {
            LocalDB.updateGold(1);
            LocalDB.save();
            Console.WriteLine(LocalDB.RealGold);
            game.Frame();
        }
    }

    private void StartAndKill(bool duringStartUp)
    {
        var clock = Stopwatch.StartNew();
        var start = new ProcessStartInfo("dotnet", [typeof(KillTrial).Assembly.Location, "kills", VictimOption, folder])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using Process victim = Process.Start(start) ?? throw new PlayException("The game did not start.");
        if (!duringStartUp)
        {
            Note(victim.StandardOutput.ReadLine());
            _startUp = clock.Elapsed;
        }
        if (victim.WaitForExit((duringStartUp ? _startUp : LongestPlay) * _random.NextDouble()))
            throw new PlayException($"The game ended by itself, with code {victim.ExitCode}.");

        victim.Kill();
        victim.WaitForExit();
        while (victim.StandardOutput.ReadLine() is { } report)
            Note(report);
    }

    private void Note(string? report)
    {
        _savedGold = Invariant.Int(report) ?? throw new PlayException($"The game said \"{report}\", not its gold.");
        Saves++;
    }

    private string? FindFault()
    {
        using var data = DataFolder.Open(folder);
        if (Directory.GetFiles(folder, "*.damaged-*") is [var damaged, ..])
            return $"a save was set aside as {Path.GetFileName(damaged)}";

        // The kill may have come between a save and its report.
        (int reported, _savedGold) = (_savedGold, LocalDB.RealGold);
        return _savedGold - reported is 0 or 1 ? null : $"the save holds {_savedGold} gold instead of {reported}";
    }
}
