/*
 * Picks a command from a table by the first argument, runs it on the remaining ones and turns the
 * outcome into an exit code. Code 0 means that it went well, 1 that the command returned false, a
 * fault was logged or play failed, and 2 that the arguments or the data could not be used. Faults
 * arrive through the log while the command runs, so a command may return true and still fail.
 */
using Kerbline.Dev.Bench;
using Kerbline.Dev.Career;
using Kerbline.Dev.Shots;
using Kerbline.Dev.Sound;
using Kerbline.Dev.Trials;

namespace Kerbline.Dev;

/// <summary>What "./dev" runs: a table of commands, any of which fails on a logged fault.</summary>
internal static class Program
{
    /// <summary>
    /// The list of usages is printed in the order of this table, and a name is matched exactly,
    /// case included.
    /// </summary>
    private static readonly Command[] Commands =
    [
        new("play", PlayCommand.Arguments, PlayCommand.Purpose, PlayCommand.Run),
        new(
            "soak",
            "[--seed N] [--minutes M] [--data DIR] [--advanced]",
            "random taps and keys, without a window",
            SoakCommand.Run
        ),
        new("kills", "[--count N] [--seed N]", "kills a game that is saving, and checks the save", KillsCommand.Run),
        new(
            "shots",
            "DIR [FILTER] [--size WxH] [--shapes] [--language NAME] [--low]",
            "a PNG of every screen, car and track; --shapes makes them at 4:3, 16:9 and 21:9, each in a folder",
            ShotsCommand.Run
        ),
        new(
            "bench",
            "[FILTER]",
            "one \"name value\" line per figure; a FILTER, part of a figure's name or a benchmark's, runs only the benchmarks that measure one",
            BenchCommand.Run
        ),
        new("sound", "[DIR]", SoundCommand.Purpose, SoundCommand.Run),
        new(
            "trials",
            "[FILTER] [--seeds N] [--laps N]",
            "a full field races every track, without a window",
            TrialsCommand.Run
        ),
        new(
            "career",
            "[--seed N] [--style good|late|casual|sloppy|idle|all] [--data DIR] [--clock now|TIME] [--spend]",
            "plays the whole career on what the game pays, without a window; --spend buys all it can of its class; --clock now dates the save in --data by today, for the window",
            CareerCommand.Run
        ),
        new(
            "pace",
            "[FILTER] [--first N] [--seeds N] [--short POINTS]",
            "drives career races in every style, in a car of just the performance they ask for, on the seeds from --first (1)",
            PaceCommand.Run
        ),
    ];

    private static int Main(string[] arguments)
    {
        // With no arguments the name sought is null, which matches no command and so leads to the
        // list.
        if (Commands.FirstOrDefault(command => command.Name == arguments.FirstOrDefault()) is not { } chosen)
        {
            foreach (Command command in Commands)
                Console.WriteLine(Usage(command));
            // Asking for the list is a success, but an unknown name gives 2, so that a script with
            // a typo fails.
            return arguments is [] or ["--help"] ? 0 : 2;
        }

        if (arguments.Contains("--help"))
        {
            Console.WriteLine(Usage(chosen));
            return 0;
        }

        bool faulted = false;
        // Subscribed before the command starts, so that faults during its start count too. A fault
        // is only noted here: the command plays on, and several may be printed in one run.
        Log.Written += entry =>
        {
            if (entry.Kind != LogKind.Fault)
                return;
            Console.Error.WriteLine($"{entry.Message}\n{entry.StackTrace}");
            faulted = true;
        };

        try
        {
            // Run comes first in the condition because faulted has its final value only once the
            // command has returned.
            return chosen.Run(new CommandLine(arguments[1..])) && !faulted ? 0 : 1;
        }
        catch (Exception error) when (error is UsageException or DataFolderException or DataFileException)
        {
            // These errors show just their message. An exception of a type caught by neither
            // handler ends the process with its stack trace.
            Console.Error.WriteLine(error.Message);
            return 2;
        }
        catch (PlayException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }

    /// <param name="Run">Returns whether all went well.</param>
    private sealed record Command(string Name, string Arguments, string Purpose, Func<CommandLine, bool> Run);

    private static string Usage(Command command) => $"./dev {command.Name} {command.Arguments}\n    {command.Purpose}";
}
