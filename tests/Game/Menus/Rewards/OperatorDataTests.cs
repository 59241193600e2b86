/*
 * Checks how XGlobal turns the server's answers about mail, notices and activities into its lists.
 * Two of the tests go through Serve, which starts a game against a ScriptedServer and hands over a
 * delegate that pushes JSON onto a stack; the server puts the top of that stack into the data
 * field of its reply. A test therefore pushes an answer first, then makes the request, and runs a
 * frame before it looks at the outcome.
 */
using System.Collections.Concurrent;
using static Kerbline.Tests.Online.OnlinePlay;

namespace Kerbline.Tests.Menus;

public class OperatorDataTests
{
    private const string Notice = """{"big_title":"T","content":"C","saedate":"2027/01/01 - 2027/02/01"}""";

    [Fact]
    public void Overlapping_requests_neither_empty_nor_double_a_list() =>
        Play.Veteran(game =>
        {
            int answered = 0;
            XGlobal.instance.requestMailData(() => answered++);
            XGlobal.instance.requestMailData(() => answered++);
            // No frame has run since the requests, so asking for the mail must not clear the list
            // while the answers are still out.
            Assert.Single(XGlobal.instance.mailDataList);
            game.Frame();
            Assert.Equal((2, 1), (answered, XGlobal.instance.mailDataList.Count));
        });

    [Fact]
    public void A_malformed_reply_keeps_the_list_and_logs_one_line() =>
        Serve(
            (game, answer) =>
            {
                List<string> errors = [];
                Log.Written += entry => errors.AddRange(entry.Kind == LogKind.Error ? [entry.Message] : []);
                // Three entries make one notice: an empty key and a null value must not add to the
                // list.
                Request($$"""{"a":{{Notice}},"":{{Notice}},"gone":null}""");
                var notice = Assert.Single(XGlobal.instance.noticeDataList);
                Assert.Equal(("2027/01/01 00:00", "2027/02/01 23:59"), (notice.startDate, notice.endDate));

                // A broken array, a number in place of an object and an object without a big_title
                // each leave the very same notice object in the list.
                foreach (string bad in (string[])["[1]", """{"b":7}""", """{"b":{"content":"No title"}}"""])
                {
                    Request(bad);
                    Assert.Same(notice, Assert.Single(XGlobal.instance.noticeDataList));
                    Assert.StartsWith("XGlobal, requestNoticeData, parse notice data error", Assert.Single(errors));
                }
                // An empty but well-formed answer is no error, so this one does empty the list.
                Request("{}");
                Assert.Equal((0, 0), (XGlobal.instance.noticeDataList.Count, errors.Count));

                void Request(string data)
                {
                    errors.Clear();
                    answer(data);
                    XGlobal.instance.requestNoticeData();
                    game.Frame();
                }
            }
        );

    [Fact]
    public void Activities_that_are_incomplete_or_offer_an_owned_car_are_left_out() =>
        Serve(
            (game, answer) =>
            {
                const string Car = """[{"goods_type":"2","goods_id":"0","goods_num":"3"}]""";
                string[] entries =
                [
                    Activity("unlisted", 100, billing: 23),
                    Activity("pictureless", 100, picture: ""),
                    Activity("first", 100, goods: "[]"),
                    Activity("third", 300, billing: 9, goods: Car),
                ];
                answer($"{{{string.Join(',', entries)}}}");
                XGlobal global = XGlobal.instance;
                global.requestActivityData();
                game.Frame();

                Assert.Equal(["first", "third"], global.activityDataList.Select(activity => activity.activityId));
                Assert.Equal("first", global.getEventActivityData(200)?.activityId);
                // Position 300 gives 3 although this activity is second in the list, so the index
                // does not come from the list order.
                Assert.Equal(3, global.getEventActiviyIndex(global.getActivityDataByBillingId(9)!));

                // Car 3 matches the goods_num in Car, so owning it removes "third" and leaves
                // "first".
                LocalDB.updateCarUnlocked(3, null, true, false);
                global.checkActivityGoodsHasUnlockedCar();
                Assert.Null(Assert.Single(global.activityDataList).goodsList);
            }
        );

    private static string Activity(
        string id,
        int position,
        int billing = 1,
        string picture = "http://p",
        string goods = "false"
    ) =>
        $$"""
            "{{id}}":{"atitle":"T","position":"{{position}}","cgid":"{{billing}}","imgurl":"{{picture}}","saedate":"","goods":{{goods}}}
            """;

    /// <summary>Runs a game whose server answers every request with the data that the test last gave it.</summary>
    private static void Serve(Action<GameDriver, Action<string>> test)
    {
        // First() reads the top without taking it off, so an answer serves repeated requests until
        // the next push, and the initial {} covers those made while the game starts.
        var answers = new ConcurrentStack<string>(["{}"]);
        using var server = new ScriptedServer(_ => $$"""{"status":1,"data":{{answers.First()}}}""");
        using TempFolder folder = FolderOn(server.Address);
        Isolated.Run(Host, folder.Path, answers, test);

        static void Host(string folder, ConcurrentStack<string> answers, Action<GameDriver, Action<string>> test)
        {
            using var game = new GameDriver(folder);
            game.Start();
            game.Wait(2);
            test(game, answers.Push);
        }
    }
}
