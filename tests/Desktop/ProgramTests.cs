using System.Diagnostics;

namespace Kerbline.Tests.Desktop;

/// <summary>The game as a process on the virtual screen.</summary>
[Collection(nameof(WindowTests))]
public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();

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
        File.WriteAllText(_folder.File("file"), "");
        AssertRefused(Start(_folder.File("file/below")), _folder.File("file/below"));
    }

    [Theory]
    [InlineData("Cars/designs.json", "[{\"nmae\": 1}]", "[0].nmae")]
    [InlineData("LimitTFreeCar.json", "[\"Nobody\"]", "group 1: there is no car \"Nobody\"")]
    [InlineData("Languages/German/betting.json", "{\"fold\": 1}", "fold")]
    public void A_broken_data_file_stops_the_start(string file, string content, string complaint)
    {
        string program = _folder.File("program");
        Process.Start("cp", ["-r", AppContext.BaseDirectory, program]).WaitForExit();
        File.WriteAllText(Path.Combine(program, "Data", file), content);
        AssertRefused(Start(_folder.File("data"), program: program), $"Data/{file}, {complaint}");
    }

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
        AssertRefused(Start(_folder.Path, "--serve --listen 127.0.0.1:0"), $"{_folder.File(file)}, {complaint}");
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_running_game_refuses_a_second_copy_and_closes_cleanly_on_a_signal(string signal)
    {
        using Process game = Start(_folder.Path, "--size 640x360");
        try
        {
            Assert.True(SpinWait.SpinUntil(() => game.HasExited || Shell.WindowOf(game.Id) != "", Shell.Patience));
            AssertRefused(Start(_folder.Path), "already");

            Process.Start("bash", ["-c", $"kill -{signal} {game.Id}"]).WaitForExit();
            Assert.Equal((0, "", ""), Shell.Finish(game));
        }
        finally
        {
            game.Kill();
        }
    }

    public void Dispose() => _folder.Dispose();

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
