/*
 * Checks how the game takes in data from outside: remote settings, extra data with a version, a
 * video campaign and the server's time. CoreGame.Sdk plays the remote side, and a test fills it
 * before it calls the method that reads it. Malformed input must leave usable values behind, so
 * the tests mix good and broken data and compare what is stored afterwards.
 */
namespace Kerbline.Tests.Core;

public sealed class RemoteDataTests
{
    /// <summary>
    /// German writes a decimal comma, so "6.5" read by its rules would not be 6.5; Turkish and
    /// Arabic differ in letter case and calendar. The results must be the same in all three.
    /// </summary>
    [Theory]
    [InlineData("de-DE")]
    [InlineData("tr-TR")]
    [InlineData("ar-SA")]
    public void Remote_lists_are_taken_whole_or_not_at_all(string culture)
    {
        using var game = new CoreGame { Culture = culture };
        game.Run(() =>
        {
            CoreGame.Sdk["level_over_next_ad_config"] = "false,2,5";
            // One entry that is no number spoils the whole list, so the 3 and the 9 are not used
            // either and 10, 120 and 2 stand.
            CoreGame.Sdk["garage_diamond_video_config"] = "true,3,x,9";
            // Here the first entry gives the index, 4, and the rest are filtered: 1 and 3 stay,
            // while "x" and -2 are left out.
            CoreGame.Sdk["mod_paint_video_config"] = "num4,1,3,x,-2";
            CoreGame.Sdk["level_factor_config"] = "6.5,6,5,5,4";
            // Four numbers where the factors above have five: the list is refused, and the first
            // score stays 200 instead of 1.
            CoreGame.Sdk["level_base_score_config"] = "1,2,3,4";
            CoreGame.Sdk["rating_double_new_config"] = 2;
            XGlobal.instance.requestRemoteConfig();

            Assert.Equal(new(false, 2, 5), XGlobal.level_over_next_ad_config);
            Assert.Equal(new(true, 10, 120, 2), XGlobal.garage_diamond_video_config);
            Assert.Equal([1, 3], XGlobal.mod_paint_video_config);
            Assert.Equal((4, 2), (XGlobal.mod_paint_video_config_index, XGlobal.rating_double_ab_config.Value));
            Assert.Equal((6.5f, 200f), (XGlobal.instance.levelFactor[0], XGlobal.instance.levelBaseScore[0]));

            CoreGame.Sdk["level_over_next_ad_config"] = "true,2";
            XGlobal.instance.requestRemoteConfig();
            // A list that is too short brings back 3 and 0, not the 2 and 5 taken from the valid
            // list before.
            Assert.Equal(new(true, 3, 0), XGlobal.level_over_next_ad_config);
        });
    }

    [Fact]
    public void The_newest_extra_data_is_kept() =>
        CoreGame.Once(() =>
        {
            // In a raw string the backslashes stand as written, so the JSON value parses to
            // http:\/\/a; the stored address has lost the backslashes as well.
            const string Five = """{"Version": 5, "PromotionUrl": "http:\\/\\/a", "Event2SaleImg": "sale"}""";
            LocalDB.initExtraDataServerResult(Five);
            LocalDB.initExtraDataServerResult("<html>");
            Assert.Equal((Five, "http://a"), (LocalDB.extraData, LocalDB.promotionUrl));

            CoreGame.Sdk["getExtraData"] = """{"Version": 4}""";
            LocalDB.initExtraDataServerResult("""{"Version": 3}""");
            // Version 5 beats both 4 and 3, so its text and image stay, though the promotion
            // address ends up empty.
            Assert.Equal((Five, "", "sale"), (LocalDB.extraData, LocalDB.promotionUrl, LocalDB.Event2SaleImg));

            CoreGame.Sdk["getExtraData"] = """{"Version": 6}""";
            LocalDB.initExtraDataServerResult("""{"Version": 3}""");
            // Now the SDK's copy is the newest, 6 against 5 and 3, and replaces the kept one.
            Assert.Equal(6, LocalDB.getExtraDataVersion());
        });

    [Fact]
    public void A_request_that_overtakes_the_first_does_not_cost_the_rivals() =>
        CoreGame.Once(() =>
        {
            // The first request is under way when the second goes out; the time after it lets both
            // finish, in whichever order.
            Frames.RunFor(0.3f);
            XGlobal.instance.updateExtraData();
            Frames.RunFor(1.5f);
            Assert.NotEmpty(XGameConfigs.instance.matchLevels[0].matches[0].racers);
        });

    [Fact]
    public void A_video_gift_runs_by_server_time_and_remembers_its_videos() =>
        CoreGame.Once(() =>
        {
            var campaign = Json.ParseObject(
                """{"StartTime": "2027-3-1", "FinishTime": "2027-3-2", "id": "spring", "count": 3, "goods": [{"goods_type": "1", "goods_id": "2", "goods_num": 9}]}"""
            );
            LocalDB.AnalyticalVideoGiftData(campaign);
            // Without a server time the campaign's dates cannot be judged, so there is no gift
            // yet.
            Assert.Null(XGlobal.instance.videoGift);

            LocalDB.updateServerTime(WallClock.UnixSeconds);
            Assert.Equal((XGlobal.GoodsId.Diamond, true), (Reload().goodsList[0].goodsId, Reload().isCoolDown));
            Reload().updateState(gotReward: false);
            // isCoolDown is true when the next video may be watched. One watched video makes it
            // false, and two minutes later it is true again.
            Assert.Equal((1, false), (Reload().watchCount, Reload().isCoolDown));
            CoreGame.Clock.Advance(TimeSpan.FromMinutes(2));
            Reload().updateState(gotReward: true);
            Assert.Equal((true, false), (Reload().isCoolDown, Reload().hasVideoGift));

            // Parses the campaign anew at each call, so the watch count and the cooldown have to
            // come from storage, not from the earlier object.
            XGlobal.VideoGift Reload()
            {
                LocalDB.AnalyticalVideoGiftData(campaign);
                return Assert.IsType<XGlobal.VideoGift>(XGlobal.instance.videoGift);
            }
        });

    [Fact]
    public void A_server_time_that_is_no_number_is_retried_five_times() =>
        CoreGame.Once(() =>
        {
            using var server = new ScriptedServer(_ => "<html>Sign in to the hotel's network</html>");
            CoreGame.Sdk["getConfig"] = server.Address;
            for (var frame = 0; frame < 1500; frame++)
            {
                // Waits for the replies in real time before each frame, so the retries do not
                // depend on how fast the machine is.
                Http.WaitForReplies(TimeSpan.FromSeconds(20));
                Frames.Run();
            }
            // The first request and five retries make 6; the time stays 0 and the events count as
            // not synchronised.
            Assert.Equal(
                (6, 0, false),
                (
                    server.Requests.Count(request => request.Contains("/index/gettime")),
                    LocalDB.serverTime,
                    LocalDB.eventSyncSuccess
                )
            );
        });
}
