using static Kerbline.Game.Core.Theme;

namespace Kerbline.Game.Race;

public sealed partial class PauseDlg
{
    private readonly SettingsPanel _settings = new();
    private readonly Node _replayBtn;

    public PauseDlg() =>
        Dialog(
            this,
            "pause.title",
            width: 1000,
            Row(
                "SettingContent",
                32,
                _settings.Node.Width(580),
                Block("Rule", Color.White.WithAlpha(0.12f)).Width(1).Tall(),
                Column(
                        "Actions",
                        16,
                        PrimaryButton("BtnContinue", "common.continue", onClick, Icons.Play)
                            .Large()
                            .Wide()
                            .Keyed(Key.Enter),
                        _replayBtn = Button("BtnReplay", "pause.restart", onClick, Icons.Restart).Wide(),
                        Button("BtnExit", "pause.exit", onClick, Icons.Exit).Wide(),
                        Spacer(),
                        Caption("Offer", "pause.videos"),
                        new VideoOffers("Pause").Node
                    )
                    .Width(290)
                    .Tall()
            )
        );
}
