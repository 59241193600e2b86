/*
 * Pins down the track file, the packed text that holds a recorded run. Append writes one sample
 * and Read parses samples back, while Pack and Unpack handle the whole compressed file between its
 * kwe# and #kwe marks. Unpack returns null for a file it refuses, which the tests use to tell a
 * run from a broken one.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Kerbline.Tests.Events;

public sealed class TrackFileTests
{
    /// <summary>
    /// The ten values that follow a time: three for position, three for rotation, a flag, the nitro
    /// state and two whole numbers.
    /// </summary>
    private const string Fields = "1,2,3,0,90,0,0,0,7,100";

    [Fact]
    public void Samples_are_cut_towards_zero_and_written_the_same_in_every_language()
    {
        // German writes decimals with a comma, which is also the separator between fields, so text
        // that followed the culture could not be read back.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var sample = new TrackSample(
            12.3459f,
            new(1.23456f, -1.23456f, -0.00001f),
            new(0.0001f, 270, 359.5f),
            true,
            XCarController.NosState.Step2,
            41,
            12250
        );
        var text = new StringBuilder();

        TrackFile.Append(text, sample);

        Assert.Equal("12.345:1.2345,-1.2345,0,0.0001,270,359.5,1,2,41,12250:", text.ToString());
        // Time keeps three decimals and position four, so 12.3459 returns as 12.345, and -0.00001
        // as 0 without a minus sign.
        Assert.Equal(
            sample with
            {
                Time = 12.345f,
                Position = new(1.2345f, -1.2345f, 0),
            },
            Assert.Single(TrackFile.Read(text.ToString())!)
        );
    }

    /// <summary>
    /// A sample with nine values is skipped and surplus values are ignored, but an unreadable time
    /// or a NaN rejects the whole run.
    /// </summary>
    [Theory]
    [InlineData($"kwe#1:{Fields}:2:{Fields}:#kwe", "1 2")]
    [InlineData($"kwe#1:{Fields}:2:1,2,3,4,5,6,7,8,9:3:{Fields},11,x:#kwe", "1 3")]
    [InlineData($"kwe#1:{Fields}:#kwe", null)]
    [InlineData($"kwe#1:{Fields}:2:{Fields}:", null)]
    [InlineData($"1:{Fields}:2:{Fields}:#kwe", null)]
    [InlineData($"kwe#1:{Fields}:2:{Fields}:soon:{Fields}:#kwe", null)]
    [InlineData($"kwe#1:{Fields}:2:{Fields}:3:NaN,{Fields}:#kwe", null)]
    [InlineData("kwe##kwe", null)]
    public void Only_a_whole_file_with_two_samples_is_a_run(string text, string? times) =>
        Assert.Equal(
            times,
            TrackFile.Unpack(TrackFile.Pack(text)) is { } run
                ? string.Join(' ', run.Select(sample => sample.Time))
                : null
        );

    [Fact]
    public void A_small_file_that_unpacks_beyond_the_bound_is_refused()
    {
        // The commas only add surplus values, which the reader ignores, so size is the sole reason
        // to refuse this file. The repetition keeps it small when packed.
        string sample = $"1:{Fields}{new string(',', 1000)}:";
        string run = string.Concat(Enumerable.Repeat(sample, TrackFile.MaxTextBytes / sample.Length + 1));

        Assert.Null(TrackFile.Unpack(TrackFile.Pack($"kwe#{run}#kwe")));
    }

    [Fact]
    public void A_standard_tool_opens_a_track_file()
    {
        const string Text = $"kwe#1:{Fields}:2:{Fields}:#kwe";
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("run"), TrackFile.Pack(Text));

        // Needs the xz program on the machine that runs the test.
        using var xz = Process.Start(
            new ProcessStartInfo("xz", ["--format=lzma", "--decompress", "--stdout", folder.File("run")])
            {
                RedirectStandardOutput = true,
            }
        )!;

        Assert.Equal(Text, xz.StandardOutput.ReadToEnd());
    }
}
