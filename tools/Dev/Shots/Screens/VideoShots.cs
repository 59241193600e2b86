using Kerbline.Services.Settings;
using Popup = Kerbline.Game.Garage.GarageScene.PopupState;

namespace Kerbline.Dev.Shots;

/// <summary>The video offers when no video is ready: in the pause after one, and once the day's are used up.</summary>
internal sealed class VideoShots : GameShotSet
{
    /// <summary>Longer than the shots between two videos take, so that the pause is still running in the last of them.</summary>
    private const int PauseSeconds = 300;

    /// <summary>The video plays for 5 s, and its end comes a frame or two later.</summary>
    private const float VideoSeconds = 5.4f;

    protected override IEnumerable<Shot> Shots() =>
        [
            new("settings-not-ready", () => WatchIn("Settings", "SettingDlg/Btn_Video_Gold"), Settle: 1.2f),
            new("pause-not-ready", PauseRace, Settle: 0.4f),
            new("free-not-ready", () => Open(Popup.FreeCoin), Settle: 1.2f),
            new("shop-not-ready", () => Open(Popup.Shop), Settle: 1.2f),
            new("free-gold-not-ready", LeaveShop, Settle: 1.2f),
            new("free-used-up", UseTheDayUp, Settle: 1.2f),
            new("shop-used-up", () => Open(Popup.Shop), Settle: 1.2f),
            new("free-gold-used-up", LeaveShop, Settle: 1.2f),
            new("pause-used-up", PauseRace, Settle: 0.4f),
            new("pause-used-up-tapped", TapGold, Settle: 0.4f),
        ];

    /// <summary>Three videos a day: one in the settings, one for the free gold offer, and one on a Free Rewards card.</summary>
    protected override void Furnish() =>
        File.WriteAllText(
            Path.Combine(Folder, ServiceSettings.FileName),
            $$"""{ "videos": { "pauseSeconds": {{PauseSeconds}}, "perDay": 3 } }"""
        );

    private void WatchIn(string opener, string button)
    {
        Game.Tap(opener);
        Watch(button);
    }

    private void Watch(string button)
    {
        Game.Until(button);
        Game.Wait(0.6f);
        Game.Tap(button);
        Game.Wait(VideoSeconds);
    }

    private void PauseRace()
    {
        Close("SettingDlg/Btn-Close");
        Close("FreeCoinDlg/CloseBtn");
        Close("NotEnoughMoneyTip/CloseBtn");
        Game.StartRace();
        Game.Press(Key.Escape);
        Game.Until("PauseDlg/Btn_Video_Gold");
    }

    private void TapGold() => Game.Tap("PauseDlg/Btn_Video_Gold");

    private void LeaveShop()
    {
        Game.Tap("BtnBack");
        Game.Until("CoinsLow/VideoBtn");
    }

    /// <summary>The free gold offer's video, and then the Free Rewards' gold card, whose own pause then starts.</summary>
    private void UseTheDayUp()
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(PauseSeconds));
        Watch("CoinsLow/VideoBtn");
        Game.Clock.Advance(TimeSpan.FromSeconds(PauseSeconds));
        Open(Popup.FreeCoin);
        Watch("WatchGold_ADS");
    }

    private void Close(string button)
    {
        if (Screen.Shows(button))
            Game.Tap(button);
        Game.Wait(0.6f);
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
