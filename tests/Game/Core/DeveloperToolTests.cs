namespace Kerbline.Tests.Core;

public class DeveloperToolTests
{
    [Fact]
    public void The_console_files_every_line_and_shows_the_last_ones_but_no_warning() =>
        Stage.Run(game =>
        {
            Scene.Spawn("Console").Add<ULog>();
            game.Frame();
            for (int i = 0; i < 30; i++)
                Log.Error($"error {i}");
            Log.Warning("careful");
            game.Frame();

            string[] filed = File.ReadAllLines(Path.Combine(DataFolder.Root, "VessaLog.txt"));
            Assert.Equal(31, filed.Length);
            Assert.EndsWith("   Warning : careful", filed[^1]);
            Assert.Equal((26, "error 17"), (ULog.Lines.Count, ULog.Lines.First()));
            Assert.DoesNotContain("careful", ULog.Lines);
        });

    [Fact]
    public void Seven_moves_solve_the_first_tower_and_an_illegal_one_does_not_count() =>
        Stage.Run(game =>
        {
            UHanoi hanoi = Scene.Spawn("Hanoi").Add<UHanoi>();
            game.Tap("Button");
            game.Frame();
            foreach (char tower in "02" + "021" + "21" + "02" + "10" + "12" + "02")
                game.TapAt(new Vector2(-430 + (tower - '0') * 394, 0));
            game.Frame();
            Assert.Contains("Success! You spend 7 operations", Screen.Texts);
            Assert.Equal(2, hanoi.CurLevel);
        });
}
