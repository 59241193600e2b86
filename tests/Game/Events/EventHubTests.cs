/*
 * Walks through the event hub as a veteran: its list of events, the guide that leads a returning
 * player to it, and the day's rewards for races driven. The tests change the clock, the count of
 * races or the player's record behind the hub's back, then call the dialog's update methods so
 * that the screen catches up. What they check is mostly the text and the buttons that a player
 * would see.
 */
namespace Kerbline.Tests.Events;

public class EventHubTests
{
    private static GarageScene Garage => GarageScene._Instance!;

    [Fact]
    public void The_hub_lists_the_calendar_unfolds_one_panel_at_a_time_and_asks_for_the_ante() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            Assert.Equal("New York Sprint", Screen.TextOf("Event_01/ScrollName"));
            Assert.Equal("\"C\" LEVEL", Screen.TextOf("Event_01/ScrollClass"));
            Assert.Equal("2d 14h 59m", Screen.TextOf("Event_01/EndTime"));
            Assert.Equal((false, true), (Screen.Shows("Event_02/SnowMan"), Screen.Shows("Event_03/SnowMan")));

            // The betting panel is unfolded when the hub opens. Tapping another event's poster
            // must fold it as that event unfolds.
            game.Until("Event_Casino/Rules");
            game.Tap("Event_02/Poster");
            game.UntilGone("Event_Casino/Rules");
            Assert.Equal("6000", Screen.TextOf("Event_02/RewardsItem1/Gold"));

            // The veteran has no coins for the ante, so the button leads to the shop. Going back
            // must find the second event still unfolded.
            game.Tap("Event_Casino/BtnRace");
            Assert.Equal(GarageScene.PopupState.Shop, Garage.curPopupState);
            game.Tap("BtnBack");
            game.Until("Event_02/LeaderboardRewards");

            // Three days are more than the 2d 14h 59m left, so the first event is over: its time
            // stops at zero and does not go negative.
            LocalDB.updateServerTime(LocalDB.serverTime + 3 * 24 * 3600);
            Garage.eventRacingDlg.updateEventData();
            game.Frame();
            Assert.Equal(("0d 0h 0m", true), (Screen.TextOf("Event_01/EndTime"), Screen.Shows("Event_01/Lock")));
            Assert.False(Screen.Find("Event01")!.Require<Button>().Interactable);

            // Without the player's online record, the tip that tells of a missing video speaks of the network.
            XGlobal.instance.myselfPlayer = null;
            Garage.eventRacingDlg.enterRacingPanel(1);
            game.Until("NetErrorTip");
            Assert.Equal("Network error. Please try again later.", Screen.TextOf("NetErrorTip/Text"));
        });

    /// <summary>After a restart the garage is open before the first time sync, which brings the schedule.</summary>
    [Fact]
    public void The_event_guide_waits_for_the_schedule_and_then_leads_into_the_hub()
    {
        // Both games use the same folder: the first saves the pending guide, and the second starts
        // from that save as after a restart.
        using var folder = new TempFolder();
        Play.Veteran(folder, _ => LocalDB.updateEventGuideState(true));
        Play.Game(
            folder,
            game =>
            {
                game.Tap("BtnGuest");
                game.Tap("LoginRewardDlg/Btn-Close");
                game.Tap("ActivityDlg/Btn-Close");
                game.Until(() => XGlobal.curDynamicGuideType == XGlobal.UIGuideType.EventGuide);
                Assert.True(LocalDB.eventSyncSuccess);

                game.Tap("GameBtnParent/Btn-Event");
                game.Until("RacingList");
                Assert.False(LocalDB.eventGuideState);
            }
        );
    }

    [Fact]
    public void Day_rewards_open_at_two_five_and_nine_races_and_pay_once() =>
        Play.Veteran(game =>
        {
            game.OpenEventHub();
            // TipAfter adds to the day's races, so these calls stand at 0, 1 and 2. Once the first
            // reward is claimed, the next opens at five, three races on.
            Assert.Equal("Race 2 more times to claim the rewards.", TipAfter(0));
            Assert.Equal("Race 1 more time to claim the rewards.", TipAfter(1));
            Assert.Equal("Tap icon to claim rewards.", TipAfter(1));
            Claim(1);
            Assert.Equal(400, LocalDB.RealGold);
            Assert.Equal("Race 3 more times to claim the rewards.", TipAfter(0));

            // Seven more make nine, which opens the second and third rewards at once.
            TipAfter(7);
            Claim(2);
            Claim(3);
            Assert.Equal("All the rewards will be reset tomorrow.", TipAfter(0));
            Assert.Equal((1400, 5), (LocalDB.RealGold, LocalDB.RealDiamond));
            Assert.DoesNotContain(Gui.Tappable(), node => node.Name.StartsWith("BgReward"));

            string TipAfter(int moreRaces)
            {
                LocalDB.updateEventDayPlayCount(moreRaces);
                Garage.eventRacingDlg.updateEventDayRewardData();
                game.Wait(0.5f);
                return Screen.TextOf("DayRewards/Tip");
            }

            void Claim(int reward)
            {
                game.Tap($"BgReward_{reward}");
                // A second click goes straight to the button, past whatever now covers it. The
                // balances show that the reward is still paid once.
                Screen.Find($"BgReward_{reward}")!.Require<Button>().Click();
                game.Tap("ClaimRewardTip/BtnClaim");
                game.Wait(3);
            }
        });
}
