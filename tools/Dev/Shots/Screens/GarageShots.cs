/*
 * Takes the garage's shots in list order, each action starting on the screen that the one before
 * it left. That is why ad-card taps Later, after the buy-car tip, before it sends for its own
 * panel.
 */
namespace Kerbline.Dev.Shots;

/// <summary>The garage and its own dialogs.</summary>
internal sealed class GarageShots : GameShotSet
{
    protected override IEnumerable<Shot> Shots() =>
        [
            new("car-list", () => Game.Wait(1)),
            new("for-sale", () => Browse(2), Settle: 1),
            new("licence-needed", () => Game.Tap("LevelA"), Settle: 2),
            new("settings", () => Game.Tap("Settings"), Settle: 1),
            new("buy-tip", () => MsgFacade.sendMsg(MsgType.ShowBuyCarTip), Settle: 1),
            new("ad-card", OpenAdCard, Settle: 1),
        ];

    private void Browse(int cars)
    {
        for (int i = 0; i < cars; i++)
        {
            Game.Tap("Btn-ArrowR");
            // The pause follows every tap, so two cars take 1.2 seconds.
            Game.Wait(0.6f);
        }
    }

    private void OpenAdCard()
    {
        Game.Tap("Later");
        MsgFacade.sendMsg(MsgType.ShowAdToolPanel);
    }
}
