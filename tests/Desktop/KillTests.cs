namespace Kerbline.Tests.Desktop;

/// <summary>A few of the kills that "./dev kills" deals out by the hundred.</summary>
public sealed class KillTests
{
    [Fact]
    public void A_game_killed_while_it_saves_keeps_all_that_it_had_saved() =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            new KillTrial(folder.Path, seed: 1).Run(kills: 5);
        });
}
