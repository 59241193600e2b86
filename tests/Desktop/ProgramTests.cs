/*
 * Starts the built game as a process of its own and judges it from outside, by its exit code, its
 * console output, its log and the pixels of its window. Start builds the command line; a start
 * that must end by itself goes to AssertRefused, and one that must stay open with a fault on
 * screen goes to AssertToldInTheWindow, which closes it with a signal. The collection shared with
 * WindowTests keeps the two classes from running at the same time, since both use the one virtual
 * screen.
 */
using System.Diagnostics;

namespace Kerbline.Tests.Desktop;

/// <summary>The game as a process on the virtual screen.</summary>
[Collection(nameof(WindowTests))]
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no case finds the data, logs or program copies
    /// of another; Dispose removes them.
    /// </summary>
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Start splits options and environment at spaces, so "--size 12x" arrives as two arguments and
    /// no value here may hold a space itself.
    /// </summary>
    [Theory]
    [InlineData("--fast", "", "Unknown option \"--fast\"")]
    [InlineData("--size 12x", "", "--size needs a size")]
    [InlineData("--size", "", "--size needs a value")]
    [InlineData("", "DISPLAY=", "needs a display")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", "needs OpenGL 3.3")]
    public void A_bad_start_ends_with_one_sentence(string options, string environment, string expected) =>
        AssertRefused(Start(_folder.Path, options, environment), expected);

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_refused()
    {
        // A plain file stands where a parent folder would have to be, so "file/below" cannot be
        // created by any user, not even by root, whom permission bits would not stop.
        File.WriteAllText(_folder.File("file"), "");
        AssertRefused(Start(_folder.File("file/below")), _folder.File("file/below"));
    }

    [Theory]
    [InlineData("Cars/designs.json", "[{\"nmae\": 1}]", "[0].nmae")]
    [InlineData("LimitTFreeCar.json", "[\"Nobody\"]", "group 1: there is no car \"Nobody\"")]
    public void A_broken_data_file_stops_the_start_and_the_window_tells_why(
        string file,
        string content,
        string complaint
    )
    {
        // The test breaks a copy, because the other tests start the program from the output folder
        // itself. The target must not exist yet: cp would otherwise put the copy inside it, one
        // level too deep.
        string program = _folder.File("program");
        Process.Start("cp", ["-r", AppContext.BaseDirectory, program]).WaitForExit();
        File.WriteAllText(Path.Combine(program, "Data", file), content);
        AssertToldInTheWindow(Start(_folder.File("data"), program: program), $"Data/{file}, {complaint}");
    }

    [Fact]
    public void A_faulty_settings_file_in_the_data_folder_is_told_in_the_window()
    {
        // Without a program argument the shipped data stays whole; only this file in the data
        // folder is at fault, so the complaint carries its full path and not one below Data.
        File.WriteAllText(_folder.File("services.json"), """{ "videos": { "perDay": 3, "perDay": 4 } }""");
        AssertToldInTheWindow(
            Start(_folder.Path),
            $"{_folder.File("services.json")}, videos.perDay (line 1): this key is written twice"
        );
    }

    /// <summary>The screen that tells of a broken file needs the languages, so a broken language has only the console.</summary>
    [Fact]
    public void A_broken_language_stops_the_start()
    {
        // This name hides System.IO.File within the method, which is why the write below spells
        // out the full type name.
        const string File = "Languages/German/betting.json";
        string program = _folder.File("program");
        Process.Start("cp", ["-r", AppContext.BaseDirectory, program]).WaitForExit();
        System.IO.File.WriteAllText(Path.Combine(program, "Data", File), "{\"fold\": 1}");
        AssertRefused(Start(_folder.File("data"), program: program), $"Data/{File}, fold");
    }

    /// <summary>
    /// The cases cover a value out of range, a text cut short, a key written twice, both nested and
    /// at the top level, and an empty code. Each complaint names the path to the fault, such as
    /// codes[0].code.
    /// </summary>
    [Theory]
    [InlineData("services.json", """{ "maxDatabaseBytes": 0 }""", "maxDatabaseBytes: 0 is out of range")]
    [InlineData("services.json", "{ \"endpoints\": ", "endpoints (line 1): Expected depth")]
    [InlineData(
        "services.json",
        """{ "videos": { "perDay": 3, "perDay": 4 } }""",
        "videos.perDay (line 1): this key is written twice"
    )]
    [InlineData(
        "operator.json",
        """{ "eventMail": { "title": "x" }, "mails": [], "mails": [] }""",
        "mails (line 1): this key is written twice"
    )]
    [InlineData(
        "operator.json",
        """{ "eventMail": { "title": "x" }, "codes": [{ "code": "", "goods": [] }] }""",
        "codes[0].code: \"\""
    )]
    public void A_broken_file_of_the_servers_stops_the_server(string file, string content, string complaint)
    {
        File.WriteAllText(_folder.File(file), content);
        // Port 0 lets the system choose a free port, so the start cannot fail on a port in use
        // instead of on the broken file.
        AssertRefused(Start(_folder.Path, "--serve --listen 127.0.0.1:0"), $"{_folder.File(file)}, {complaint}");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_running_game_refuses_a_second_copy_and_closes_cleanly_on_a_signal(string signal)
    {
        using Process game = Start(_folder.Path, "--size 640x360");
        // From here on the game runs beside the test, so a failing assertion must still reach the
        // kill below.
        try
        {
            // An exit ends the wait as well as a window does, so a game that dies early does not
            // use up the whole patience.
            Assert.True(SpinWait.SpinUntil(() => game.HasExited || Shell.WindowOf(game.Id) != "", Shell.Patience));
            // The second copy gets the same data folder while the first still runs, and must end
            // by itself with one line.
            AssertRefused(Start(_folder.Path), "already");

            // Process.Kill would send KILL, which no program can handle, so bash sends the signal
            // by name.
            Process.Start("bash", ["-c", $"kill -{signal} {game.Id}"]).WaitForExit();
            // A clean close means exit code 0 and not a word on either stream.
            Assert.Equal((0, "", ""), Shell.Finish(game));
        }
        finally
        {
            // After a pass the game has already ended and this does nothing; after a failure it
            // keeps the game from staying on the screen.
            game.Kill();
        }
    }

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Without a program folder the game next to the tests is started. The env command replaces
    /// itself with dotnet under the same process id, so a signal sent to that id reaches the game.
    /// Empty options add no argument, as empty parts are dropped.
    /// </summary>
    private static Process Start(
        string dataFolder,
        string options = "",
        string environment = "",
        string? program = null
    ) =>
        Shell.Start(
            "env",
            [
                // Started in the background, the tests would hand their deafness to signals on to the game.
                "--default-signal",
                "dotnet",
                Path.Combine(program ?? AppContext.BaseDirectory, "Kerbline.dll"),
                "--data",
                dataFolder,
                .. options.Split(' ', StringSplitOptions.RemoveEmptyEntries),
            ],
            environment.Split(' ', StringSplitOptions.RemoveEmptyEntries)
        );

    /// <summary>The game shows the fault in its window and writes it in its log; closed, it ends as refused.</summary>
    private void AssertToldInTheWindow(Process game, string expected)
    {
        // Disposing a Process only lets go of the handle and does not end the program, hence the
        // kill in the finally block.
        using (game)
        {
            try
            {
                Assert.True(SpinWait.SpinUntil(() => game.HasExited || Shell.WindowOf(game.Id) != "", Shell.Patience));
                // The wait above also ends on an exit, so this tells a game that shows its fault
                // from one that just quit.
                Assert.False(game.HasExited);
                AssertShowsTheFault(Shell.WindowOf(game.Id).Split('\n')[0]);
                // The data folder is either the temporary folder or one below it, so the search
                // goes through all levels. Single fails if there is no log or more than one.
                string log = Directory.GetFiles(_folder.Path, "kerbline.log", SearchOption.AllDirectories).Single();
                Assert.Contains(expected, File.ReadAllText(log));

                Process.Start("bash", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();
                (int exitCode, string output, string errors) = Shell.Finish(game);
                // The same signal ends a healthy game with 0; here the fault must still decide the
                // exit code.
                Assert.Equal(1, exitCode);
                // Both streams are joined and must make up one line, whichever of them it was
                // written to.
                Assert.Contains(expected, Assert.Single((output + errors).Split('\n')));
            }
            finally
            {
                game.Kill();
            }
        }
    }

    /// <summary>
    /// Lines of light text, the title, the fault and the hint, above the orange Quit button: a window left dark, or
    /// showing the ground alone, has neither.
    /// </summary>
    private static void AssertShowsTheFault(string window)
    {
        const int LinesAtLeast = 3;
        (int Top, int Bottom) button = default;
        // Kept outside the wait, so that the assertions after it can say whether the button or the
        // text was missing.
        int lines = 0;
        // The result of the wait is not needed, as the assertions below judge the last values. A
        // window can be there before its first picture, so photos are taken until one fits.
        SpinWait.SpinUntil(
            () =>
            {
                WindowPhoto photo = WindowPhoto.Take(window);
                // The last accent band counts as the button if it is tall enough: in a photo 360
                // high, a band of less than 360 / 40 = 9 is passed over.
                if (
                    photo.Bands(IsAccent, 0, photo.Width) is not [.., var lowest]
                    || lowest.Bottom - lowest.Top < photo.Height / 40
                )
                    return false;
                button = lowest;
                // Only bands that end above the button count, so its own label is not taken for a
                // line of text.
                lines = photo.Bands(IsText, 0, photo.Width).Count(line => line.Bottom < button.Top);
                return lines >= LinesAtLeast;
            },
            Shell.Patience
        );
        Assert.True(button != default, "The window shows no Quit button.");
        Assert.True(lines >= LinesAtLeast, $"The window shows {lines} lines of text above its Quit button.");

        // The two tests cannot both hold for one pixel: an accent has blue below 90, text has it
        // above 190.
        static bool IsAccent((int R, int G, int B) pixel) => pixel is { R: > 200, G: > 70 and < 170, B: < 90 };
        static bool IsText((int R, int G, int B) pixel) => pixel is { R: > 190, G: > 190, B: > 190 };
    }

    /// <summary>
    /// Shell.Finish gives the exit code and all output. The fault must be the only line on both
    /// streams together, so a stack trace or a second message fails the test.
    /// </summary>
    private static void AssertRefused(Process game, string expected)
    {
        using (game)
        {
            (int exitCode, string output, string errors) = Shell.Finish(game);
            Assert.InRange(exitCode, 1, 2);
            Assert.Contains(expected, Assert.Single((output + errors).Split('\n')));
        }
    }
}
