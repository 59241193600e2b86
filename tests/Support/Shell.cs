using System.Diagnostics;

namespace Kerbline.Tests.Support;

/// <summary>Runs the other programs that a test needs: the game itself, its tools, and those of the system.</summary>
internal static class Shell
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    public static Process Start(string program, IEnumerable<string> arguments, params string[] environment)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string[] setting in environment.Select(setting => setting.Split('=')))
            start.Environment[setting[0]] = setting[1];
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start.");
    }

    /// <summary>Waits for a program to end, and ends it if it takes too long.</summary>
    public static (int ExitCode, string Output, string Errors) Finish(Process process)
    {
        if (!process.WaitForExit(Patience))
            process.Kill();
        return (process.ExitCode, process.StandardOutput.ReadToEnd().Trim(), process.StandardError.ReadToEnd().Trim());
    }

    /// <summary>Runs a command whose words are separated by spaces and returns what it printed.</summary>
    public static string Run(string command)
    {
        string[] words = command.Split(' ');
        using Process process = Start(words[0], words[1..]);
        return Finish(process).Output;
    }

    /// <summary>The windows that a process has open, as the display numbers them.</summary>
    public static string WindowOf(int processId) =>
        Run($"xdotool search --all --onlyvisible --pid {processId} --name Kerbline");
}
