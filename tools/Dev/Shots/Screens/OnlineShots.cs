/*
 * Opens the chat room over a showroom, then has the SDK show its share, reward ad and exit
 * displays there. Only the first shot sets up the scene and calls Init, and nothing is cleared
 * between shots, so it has to stay first.
 */
using Kerbline.Content.Scenes;
using Kerbline.Game.Online;

namespace Kerbline.Dev.Shots;

/// <summary>The chat room, and what the SDK stand-ins show over the game.</summary>
public sealed class OnlineShots : ShotSet
{
    protected override bool ClearsBetweenShots => false;

    protected override IEnumerable<Shot> Shots()
    {
        TolmSdk sdk = TolmSdk.Instance;
        var chat = new ChatRoomDlg();
        // The video-end shot has no action: its 3.9 seconds only let the ad from the video shot
        // run on.
        return
        [
            new("chat", OpenChat, Settle: 0.5f),
            new("toast", ShareFromChat, Settle: 0.5f),
            new("video", () => sdk.ShowRewardAd(0), Settle: 0.8f),
            new("video-end", () => { }, Settle: 3.9f),
            new("quit", sdk.OnExit, Settle: 1),
        ];

        void OpenChat()
        {
            sdk.Init();
            Templates.Spawn(ShowroomSet.Template);
            Scene.Add(Canvas.Create("Dialogs", CanvasOrder.Dialogs, chat.Node));
            chat.show();
        }

        void ShareFromChat()
        {
            chat.hide();
            sdk.Share();
        }
    }
}
