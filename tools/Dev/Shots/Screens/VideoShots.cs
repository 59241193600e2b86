using Kerbline.Services.Settings;
using Popup = Kerbline.Game.Garage.GarageScene.PopupState;

namespace Kerbline.Dev.Shots;

/// <summary>The video offers when no video is ready: in the pause after one, and once the day's are used up.</summary>
internal sealed class VideoShots : GameShotSet
{
    private const int PauseSeconds = 60;

    /// <summary>The video plays for 5 s, and its end comes a frame or two later.</summary>
    private const float VideoSeconds = 5.4f;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("pause-not-ready", () => WatchAndAskAgain(firstOfRace: true)),
            new("pause-used-up", () => WatchAndAskAgain(firstOfRace: false)),
            new("free-used-up", () => Open(Popup.FreeCoin), Settle: 1.2f),
            new("shop-used-up", () => Open(Popup.Shop), Settle: 1.2f),
        ];

    /// <summary>Two videos a day, so that the second one uses the day up.</summary>
    protected override void Furnish() =>
        File.WriteAllText(
            Path.Combine(Folder, ServiceSettings.FileName),
            $$"""{ "videos": { "pauseSeconds": {{PauseSeconds}}, "perDay": 2 } }"""
        );

    private void WatchAndAskAgain(bool firstOfRace)
    {
        if (firstOfRace)
        {
            Game.StartRace();
            Game.Press(Key.Escape);
            Game.Until("PauseDlg/Btn_Video_Gold");
        }
        else
        {
            Game.Clock.Advance(TimeSpan.FromSeconds(PauseSeconds));
        }
        Game.Tap("Btn_Video_Gold");
        Game.Wait(VideoSeconds);
        Game.Tap("Btn_Video_Gold");
        Game.Until("NetErrorTip");
    }

    private void Open(Popup popup)
    {
        if (Screen.Shows("PauseDlg"))
        {
            Game.Tap("PauseDlg/BtnExit");
            Game.Until("GarageScene");
        }
        Game.DismissPopups();
        GarageScene._Instance?.setPopupState(popup);
        Game.Wait(0.6f);
    }
}
