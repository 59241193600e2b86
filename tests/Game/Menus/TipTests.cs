/*
 * Raises tips through the static showTip and checks what the player then sees, may tap and is
 * paid. Most tests run a bare stage: Open puts the global objects, the coin layer and a TipManager
 * into the scene, and the test then alternates taps and waits with looks at the screen. The two
 * layout tests play the whole game through Play.Veteran, because they measure a toast against the
 * real screens behind it. Rewards are judged by the balance in LocalDB before and after, so the
 * starting amount is read first.
 */
using Kerbline.Content.Scenes;
using static Kerbline.Game.Core.XGlobal;
using static Kerbline.Game.Menus.TipManager;

namespace Kerbline.Tests.Menus;

public class TipTests
{
    [Fact]
    public void Toasts_take_turns() =>
        Stage.Run(game =>
        {
            TipManager tips = Open(game);
            string[] toasts = ["one", "two", "three"];
            // All three are raised within one frame, so the spacing seen below comes from the
            // queue and not from the calls. The back key has nothing to close while only toasts
            // are up.
            Array.ForEach(toasts, text => showTip(TipMode.Normal, text));
            Assert.False(tips.onBack());
            foreach (string text in toasts)
            {
                // A round takes 2.02 s, so the looks fall at about 1, 3.02 and 5.04 s and the
                // final one at 6.06 s. Toasts shown together, or lasting noticeably longer than
                // two seconds, would fail one of them.
                game.Wait(1);
                Assert.Equal([text], Screen.Texts);
                game.Wait(1.02f);
            }
            Assert.Empty(Screen.Texts);
        });

    /// <summary>
    /// The sizes are a 16:9 and a 4:3 window, each tried with two different texts below the bar.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, "Btn-Next", "Garage/CarRange")]
    [InlineData(960, 720, "Btn-Next", "Garage/CarRange")]
    [InlineData(1280, 720, "BtnActivity", "ActivityDlg/Bg/Title")]
    [InlineData(960, 720, "BtnActivity", "ActivityDlg/Bg/Title")]
    public void A_toast_keeps_off_the_text_under_the_top_bar(int width, int height, string opener, string under) =>
        Play.Veteran(game =>
        {
            Display.Resize(width, height);
            // The text of the Btn-Next rows is on the screen already; only the other rows have to
            // open a dialog first.
            if (opener != "Btn-Next")
                game.Tap(opener);
            game.Wait(1.5f);
            string[] toasts =
            [
                LanguageTerm.支付成功.Text(),
                LanguageTerm.尚未达到解锁条件.Text(),
                LanguageTerm.成就达成.Text("Win 50 races"),
            ];
            foreach (string toast in toasts)
            {
                showTip(TipMode.Normal, toast);
                game.Wait(0.5f);
                Rect shown = Screen.Find("NormalTip")!.Box.Bounds;
                // Last throws when no visible node has this path, so a renamed node breaks the
                // test instead of letting it pass unmeasured.
                Rect what = Gui.VisibleNodes()
                    .Last(node => node.Path.EndsWith(under, StringComparison.Ordinal))
                    .Box.Bounds;
                Assert.False(shown.Overlaps(what), $"\"{toast}\" at {shown} lies over {under} at {what}.");
                // Y grows upwards, so the highest point allowed is the top of the screen less the
                // height of the bar.
                Assert.InRange(shown.Max.Y, 0, Gui.Screen.Max.Y - Theme.TopBarHeight);
                // The next toast would otherwise queue behind this one, and Find would measure the
                // old text again.
                game.UntilGone("NormalTip");
            }
        });

    [Fact]
    public void Queued_rewards_are_claimed_one_list_at_a_time_and_once_each() =>
        Stage.Run(game =>
        {
            TipManager tips = Open(game);
            float gold = LocalDB.gold;
            int claims = 0;
            // The last argument runs when this list is claimed. The second list has none, so a
            // final count of 1 shows that claiming it does not run the first one's action again.
            showTip(TipMode.ClaimReward, Coins(100), false, null, () => claims++);
            showTip(TipMode.ClaimReward, Coins(20));
            // True means only that the key was handled: the list stays open, as the tap on
            // BtnClaim right after it needs.
            Assert.True(tips.onBack());
            game.Tap("BtnClaim");
            Assert.Equal(gold + 100, LocalDB.gold);
            game.Until("Rewards/GoodsReward");
            Assert.Equal("x20", Screen.TextOf("Rewards/GoodsReward"));
            game.Tap("BtnClaim");
            Assert.Equal((gold + 120, 1), (LocalDB.gold, claims));
            Assert.False(tips.onBack());
        });

    [Fact]
    public void A_list_without_money_is_granted_at_once_even_if_its_action_queues_another() =>
        Stage.Run(game =>
        {
            Open(game);
            float gold = LocalDB.gold;
            GoodsData[] car = [new(GoodsType.Car, GoodsId.None, 3)];
            // The action raises a second list while the first is being dealt with. The car must be
            // unlocked as soon as showTip returns, with no frame in between, whereas the coins
            // wait for their own BtnClaim behind the car's panel.
            showTip(TipMode.ClaimReward, car, false, null, () => showTip(TipMode.ClaimReward, Coins(50)));
            Assert.True(LocalDB.isCarUnlocked(3));
            game.Tap("GetCarTip/BtnOk");
            game.Tap("BtnClaim");
            Assert.Equal(gold + 50, LocalDB.gold);
        });

    [Fact]
    public void An_unfinished_doubling_video_leaves_the_reward_to_claim_and_a_finished_one_doubles_it() =>
        Stage.Run(game =>
        {
            TipManager tips = Open(game);
            float gold = LocalDB.gold;
            int doubled = 0;
            // Passing true puts BtnDouble beside the claim button, and the action after it runs
            // once the reward has been doubled.
            showTip(TipMode.ClaimReward, Coins(100), true, () => doubled++);
            game.Tap("BtnDouble");
            game.Tap("SdkOverlay/BtnClose");
            // Closing the video early has to bring the claim button back with neither gold nor
            // callback spent, so that doubling can be tried again.
            game.Until("BtnClaim");
            Assert.Equal((gold, 0), (LocalDB.gold, doubled));

            game.Tap("BtnDouble");
            game.Until(() => doubled > 0);
            // The 100 coins are paid twice over without a tap on BtnClaim, and no panel is left
            // for the back key.
            Assert.Equal(gold + 200, LocalDB.gold);
            Assert.False(tips.onBack());
        });

    [Fact]
    public void The_back_key_closes_some_panels_and_is_only_swallowed_by_others() =>
        Stage.Run(game =>
        {
            TipManager tips = Open(game);
            TipMode[] staying = [TipMode.EventServerCrashed, TipMode.SnowStore, TipMode.FBFollow];
            TipMode[] closing =
            [
                TipMode.GetCar,
                TipMode.PayPush,
                TipMode.RatePush,
                TipMode.NoMoney,
                TipMode.CDKeyError,
                TipMode.EventClosed,
                TipMode.EventSale,
                TipMode.DisLikeAds,
                TipMode.LicenseTip,
                TipMode.NoCar,
            ];
            foreach (TipMode mode in closing.Concat(staying))
            {
                // The text is the argument for each mode in turn, whether or not its panel has a
                // use for it.
                showTip(mode, "Some car");
                Assert.True(tips.onBack());
                game.Wait(0.7f);
                // onBack returned true for both groups, so its result cannot tell them apart; the
                // mask still lying over the screen after 0.7 s can.
                Assert.Equal(staying.Contains(mode), Screen.Shows("MaskBg"));
                if (staying.Contains(mode))
                    game.Tap("CloseBtn");
                Assert.False(tips.findTipShown());
            }
        });

    [Fact]
    public void The_advice_before_a_race_offers_only_the_ways_asked_for_and_runs_the_chosen_one() =>
        Stage.Run(game =>
        {
            TipManager tips = Open(game);
            List<string> heard = [];
            // The arguments come in pairs, a flag that offers a button and the action which that
            // button runs.
            var weakCar = new RecommendTipValue(true, () => heard.Add("race"), true, () => heard.Add("upgrade"));
            var wrongCar = new RecommendTipValue(showGotoBtn: true, gotoAction: () => heard.Add("car"));
            // The first name is the button to tap and the others must merely be on offer. A choice
            // closes the panel, so weakCar is shown twice to try both of its buttons.
            Choose(weakCar, "BtnContinue", "BtnUpgrade");
            Choose(weakCar, "BtnUpgrade", "BtnContinue");
            Choose(wrongCar, "BtnGoto");
            Assert.Equal(["race", "upgrade", "car"], heard);

            void Choose(RecommendTipValue advice, params string[] offered)
            {
                showTip(TipMode.RecommendTip, advice);
                game.Wait(0.3f);
                // Both sides are sorted because only the set of buttons matters, and a button that
                // was not asked for fails as well.
                Assert.Equal(offered.Append("CloseBtn").Order(), Gui.Tappable().Select(node => node.Name).Order());
                game.Tap(offered[0]);
                Assert.False(tips.findTipShown());
            }
        });

    [Fact]
    public void Snowballs_buy_only_the_tiers_that_they_reach() =>
        Stage.Run(game =>
        {
            Open(game);
            float diamonds = LocalDB.diamond;
            LocalDB.updateSnowBall(20);
            showTip(TipMode.SnowStore);
            // This tap must have no effect. The sums below fit a purchase on Page2 alone, which
            // uses up the 20 snowballs and pays 5 diamonds.
            game.Tap("Page3/RedeemBtn");
            game.Tap("Page2/RedeemBtn");
            game.Tap("BtnClaim");
            Assert.Equal((diamonds + 5, "0"), (LocalDB.diamond, Screen.TextOf("PlayerPoints/Num")));
            Assert.DoesNotContain(Gui.Tappable(), node => node.Name == "RedeemBtn");
        });

    [Fact]
    public void The_video_gift_makes_the_player_wait_between_videos_and_pays_once() =>
        Stage.Run(game =>
        {
            Open(game);
            // The gift is not there from the start, and the expected gold can only be worked out
            // from its goods.
            game.Until(() => XGlobal.instance.videoGift is not null);
            VideoGift gift = XGlobal.instance.videoGift ?? new();
            float gold = LocalDB.gold + gift.goodsList.Single(goods => goods.goodsId == GoodsId.Gold).goodsNum;
            showTip(TipMode.VideoGift);
            // The last video is left out of the loop because it leads to Btn-Claim and not to
            // another countdown. With a total of 3 the loop would read 1/3 and 2/3.
            for (int watched = 1; watched < gift.totalCount; watched++)
            {
                game.Tap("Btn-Video");
                game.Until("Btn-Video/Time");
                game.Wait(30.5f);
                // The reading fits a wait of two minutes: 120 - 30.5 leaves 89.5 s, shown without
                // the fraction. The 91 s allowed next cover that remainder.
                Assert.Equal("01:29", Screen.TextOf("Btn-Video/Time"));
                game.Until("Btn-Video/Text", seconds: 91);
                Assert.Equal($"{watched}/{gift.totalCount}", Screen.TextOf("Btn-Video/Text"));
            }
            game.Tap("Btn-Video");
            game.Until("Btn-Claim");
            game.Tap("Btn-Claim");
            game.Tap("BtnClaim");
            // Asking for a gift already claimed must neither open the panel nor pay again.
            showTip(TipMode.VideoGift);
            game.Wait(0.5f);
            Assert.Equal(gold, LocalDB.gold);
            Assert.False(Screen.Shows("VideoGiftTip"));
        });

    [Theory]
    [InlineData(150)]
    [InlineData(900)]
    public void Fifteen_coins_reach_the_counter_before_the_last_waiting_action_runs(float distance) =>
        Stage.Run(game =>
        {
            Open(game);
            List<string> heard = [];
            // Both points lie on one horizontal line, so the way between them is exactly the
            // distance given.
            var (from, to) = (new Vector3(-400, 0, 0), new Vector3(distance - 400, 0, 0));
            // The second call takes the place of this flight, whose action must then stay silent.
            CoinsAnimation.Play(fly_type.Gem, from, to, complete: () => heard.Add("replaced"));
            // The result grows with the way, 0.6 for 150 and 3.6 for 900, yet both flights have to
            // land within the 1.6 s waited below.
            Assert.Equal(
                distance / 250,
                CoinsAnimation.Play(fly_type.Coin, from, to, count: 3, complete: () => heard.Add("landed"))
            );
            game.Wait(0.4f);
            // The nodes are kept from mid-flight so that their positions can still be compared
            // after landing.
            List<Node> coins = [.. Gui.VisibleNodes().Where(node => node.Name == "Coin")];
            Assert.Equal((15, 0), (coins.Count, heard.Count));
            game.Wait(1.2f);
            Assert.Equal(["landed"], heard);
            Assert.All(coins, coin => Near.Equal(to, coin.Position, tolerance: 16));
        });

    [Fact]
    public void Taps_on_something_locked_raise_one_toast_in_two_seconds() =>
        Stage.Run(game =>
        {
            Open(game);
            Stage.Show(Theme.Icon("Padlock", Icons.Key).Solid().With(new TipHelper()));
            game.Tap("Padlock");
            game.Wait(0.5f);
            game.Tap("Padlock");
            Assert.Equal([LanguageTerm.尚未达到解锁条件.Text()], Screen.Texts);
            // Had the second tap queued a toast of its own, that one would still be showing now.
            game.Wait(2);
            Assert.Empty(Screen.Texts);
            game.Tap("Padlock");
            Assert.True(Screen.Shows("NormalTip"));
        });

    [Fact]
    public void The_promotion_shows_its_picture_unless_the_event_has_changed_meanwhile_and_is_small_without_it()
    {
        using var bitmap = new SkiaSharp.SKBitmap(300, 200);
        byte[] png = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
        using var server = new ScriptedServer(_ => Task.FromResult((200, png)));
        Stage.Run(ShowPromotion(server.Address));

        static Action<GameDriver> ShowPromotion(string address) =>
            game =>
            {
                TipManager tips = Open(game);
                game.Wait(1);
                XGlobal.instance.activityDataList.Add(new() { position = "100", imgUrl = address });
                List<Vector2> windows = [];
                foreach (bool eventChanges in new[] { true, false, true })
                {
                    showTip(TipMode.EventSale);
                    // The index moves on after the tip is raised but before its picture has
                    // arrived, so the download comes back to a different event and must be
                    // dropped.
                    curEventIdx += eventChanges ? 1 : 0;
                    game.Wait(0.5f);
                    Assert.Equal(eventChanges, Screen.Shows("NoNetImage"));
                    windows.Add(Screen.Find("EventSaleTip/Bg")!.Box.Bounds.Size);
                    tips.onBack();
                    game.UntilGone("EventSaleTip");
                    game.Wait(0.6f);
                }

                // Without its picture the window holds one line of words, so it shrinks back once the picture goes.
                Assert.Equal(windows[0], windows[2]);
                Assert.True(windows[0].X < windows[1].X && windows[0].Y < windows[1].Y, $"{windows[0]} {windows[1]}");
            };
    }

    private static GoodsData[] Coins(int amount) => [new(GoodsType.Money, GoodsId.Gold, amount)];

    [Fact]
    public void A_mission_toast_keeps_clear_of_the_new_car_title_and_the_rewards_title_in_every_language() =>
        Play.Veteran(game =>
        {
            game.StartRace(0, 0);
            game.FinishRace(place: 1);
            game.Tap("RaceOverDlg/BtnNext");
            game.Until("RatingDlg/Rewards/TitleBand");
            // The panel opens over the rating dialog, which puts both titles on the screen at the
            // same time.
            showTip(TipMode.GetCar, 5, XGlobal.instance.getCarNameByIdx(5));
            game.Wait(1);
            foreach (LanguageId language in Enum.GetValues<LanguageId>())
            {
                LocalDB.updateLocalLanguage(language);
                // The toast is chosen anew in each round, after the switch, because the longest
                // text differs between languages.
                showTip(TipMode.Normal, LongestMissionToast());
                game.Wait(0.5f);
                Rect toast = Bounds("NormalTip");
                foreach (string title in (string[])["GetCarTip/Title", "RatingDlg/Rewards/TitleBand"])
                    Assert.False(
                        toast.Overlaps(Bounds(title)),
                        $"The toast {toast} covers {title} {Bounds(title)} in {language}."
                    );
                game.UntilGone("NormalTip");
            }

            static Rect Bounds(string path) =>
                (Screen.Find(path) ?? throw new InvalidOperationException(path)).Box.Bounds;
        });

    /// <summary>What a finished task or a reached achievement says, at its longest in the language shown.</summary>
    private static string LongestMissionToast()
    {
        IEnumerable<Mission> tasks = Enumerable.Range(0, XGameConfigs.instance.dailyTasks.Length).Select(Mission.Task);
        IEnumerable<Mission> achievements = Enumerable
            .Range(0, XGameConfigs.instance.achievements.Length)
            .Select(Mission.Achievement);
        // Length counts characters, not drawn width. MaxBy gives null just for an empty sequence,
        // hence the null-forgiving mark.
        return tasks
            .Select(task => LanguageTerm.任务完成.Text(Localization.Translate(task.NameTerm)))
            .Concat(achievements.Select(one => LanguageTerm.成就达成.Text(Localization.Translate(one.NameTerm))))
            .MaxBy(text => text.Length)!;
    }

    /// <summary>
    /// Has to run before the first showTip of a test on the bare stage. It returns the manager from
    /// the scene, for tests that press the back key or ask whether a tip is up.
    /// </summary>
    private static TipManager Open(GameDriver game)
    {
        Scene.Add(GlobalObjects.Build());
        Scene.Add(CoinsAnimation.Create());
        TipManager tips = Scene.Add(new TipManager().Node).Require<TipManager>();
        game.Wait(1);
        return tips;
    }
}
