/*
 * Checks how the --clock value is read, first by calling ClockStart.Of in the test process, then
 * by starting the built program with a value it cannot read and checking its exit code and
 * message.
 */
using System.Diagnostics;
using Kerbline.Dev.Career;

namespace Kerbline.Tests.Content;

/// <summary>"./dev career" as the developer starts it.</summary>
public sealed class CareerCommandTests
{
    private static readonly DateTimeOffset March = new(2027, 3, 1, 9, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// DateTimeOffset equality compares instants, so 10:30+02:00 equals 08:30+00:00. A time without
    /// an offset must come out as UTC.
    /// </summary>
    [Theory]
    [InlineData("2031-06-02T10:30", "2031-06-02T10:30:00+00:00")]
    [InlineData("2031-06-02T10:30+02:00", "2031-06-02T08:30:00+00:00")]
    public void A_clock_given_as_a_time_starts_there(string given, string expected) =>
        Assert.Equal(DateTimeOffset.Parse(expected), ClockStart.Of(given));

    [Fact]
    public void A_clock_given_as_now_starts_on_the_real_clock_and_none_on_the_fixed_morning()
    {
        // Arguments are evaluated left to right, so the upper bound is read after the clock and
        // cannot fall before it.
        Assert.InRange(ClockStart.Of(ClockStart.Now), DateTimeOffset.UtcNow.AddMinutes(-1), DateTimeOffset.UtcNow);
        Assert.Equal(March, ClockStart.Of(null));
    }

    /// <summary>The clock is read before a game starts, so a bad one costs nothing to try.</summary>
    [Theory]
    [InlineData("career")]
    [InlineData("play")]
    public void A_command_that_plays_the_game_takes_a_clock_and_refuses_one_it_cannot_read(string command)
    {
        using Process process = Shell.Start(
            "dotnet",
            [typeof(Pace).Assembly.Location, command, "--clock", "yesterday"]
        );
        var (exitCode, _, errors) = Shell.Finish(process);

        Assert.Equal(2, exitCode);
        Assert.Contains("--clock needs \"now\" or a time", errors);
    }
}
