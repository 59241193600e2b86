namespace Kerbline.Tests.Desktop;

/// <summary>A few of the kills that "./dev kills" deals out by the hundred.</summary>
public sealed class KillTests
{
    [Fact]
    public void AGameKilledWhileItSavesKeepsAllThatItHadSaved() =>
        Isolated.Run(() =>
        {
            using var folder = new TempFolder();
            new KillTrial(folder.Path, seed: 1).Run(kills: 5);
        });
}
