namespace Kerbline.Dev.Shots;

/// <summary>What the window shows when a file in the data folder stops the start.</summary>
internal sealed class StartFaultShots : ShotSet
{
    private const string Fault =
        "/home/player/.local/share/Kerbline/services.json, videos.perDay (line 3): this key is written twice in the same place; it may be written once.";

    protected override IEnumerable<Shot> Shots() =>
        [new("settings", () => StartFaultDlg.Stage(Scene.Spawn("Fault"), Fault), Settle: 1)];
}
