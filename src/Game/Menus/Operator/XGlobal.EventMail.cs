namespace Kerbline.Game.Core;

// The mail of a finished event comes as a template, to which the game adds the player's score, place and reward.
public partial class XGlobal
{
    /// <summary>An event's mail came before what it takes to complete it, and the mail is to be asked for again.</summary>
    private bool _eventMailWaits;

    /// <summary>What each finished event's mail pays, by mail: a place on a finished event's board stands.</summary>
    private readonly Dictionary<string, (List<GoodsData> Goods, int Rank, int Score)> _eventMailRewards = [];

    /// <summary>The callback gets the goods, the rank and the score. A player who is not on the board hears nothing.</summary>
    public void queryEventRewardMailGoods(XGameConfigs.Match match, Action<List<GoodsData>, int, int> callback)
    {
        string board = EventTable + match.newRankTag;
        LogManager.LogError("START query reward, rankTag: " + board);
        KweCloud.Instance.RequestUserScore(OnScore, LocalDB.uniqueCloudUid, LocalDB.deviceCloudUid, board);

        void OnScore(string? reply)
        {
            if (StoreReply.Integer(StoreReply.Data(reply)) is >= 0 and int score)
                queryMyselfRankIdx(board, rank => OnRank(rank, score));
        }

        void OnRank(int rank, int score)
        {
            if (rank < 1 || match.newRewardSet is not { } bands || getRewardByEventRank(bands, rank) is not { } reward)
                return;

            callback([GoodsData.Gold(reward.gold), GoodsData.Diamonds(reward.diamond)], rank, score);
        }
    }

    private static bool IsRewardOwed(XGameConfigs.Match match) =>
        XUtils.Tools.convertDateTimeToSecond(match.startTime) < LocalDB.serverTime
        && XUtils.Tools.convertDateTimeToSecond(match.finishTime) < LocalDB.serverTime
        && match.newRankTag != ""
        && !LocalDB.getRewardReceivedState(match.newRankTag);

    private static string FillEventMail(string template, XGameConfigs.Match match, int rank, int score)
    {
        string start = MailTime(XUtils.Tools.convertDateTimeToDateTime(match.startTime));
        string finish = MailTime(XUtils.Tools.convertDateTimeToDateTime(match.finishTime));
        return template
            .Replace("{time}", $" {start} ~ {finish} ", StringComparison.Ordinal)
            .Replace("{score}", $" {Invariant.Text(score)} ", StringComparison.Ordinal)
            .Replace("{name}", $" {match.EventName} ", StringComparison.Ordinal)
            .Replace("{rank}", $" {Invariant.Text(rank)} ", StringComparison.Ordinal)
            .Replace("{place}", $" {PlaceText(rank)} ", StringComparison.Ordinal)
            .Replace("{points}", $" {PointsText(score)} ", StringComparison.Ordinal);
    }

    /// <summary>
    /// The place as the language writes it, "1st" or "1re". An operator's wording from before there was one says
    /// "{rank}", the bare number, which it still gets.
    /// </summary>
    private static string PlaceText(int rank) => Localization.Translate("mail.place.ordinal", ("rank", rank));

    /// <summary>The score with its word, "1 point" or "15 points"; "{score}" is the bare number.</summary>
    private static string PointsText(int score) => Localization.Translate("mail.points", ("num", score));

    /// <summary>A mail that waited for the server's clock is asked for again, now that it has come.</summary>
    public void onServerTimeArrived()
    {
        if (!_eventMailWaits || myselfPlayer is null)
            return;
        requestMailData();
    }

    /// <returns>The mail, when what it pays is known already; otherwise it follows once the server has told.</returns>
    private MailData? CompleteEventMail(MailData mail, string rankTag)
    {
        // Its rank needs the player's own record, and whether the event is over needs the server's clock of this run,
        // not an old run's. The mail is asked for again once both are here: after signing in, and when the time comes.
        if (myselfPlayer is null || !LocalDB.serverTimeArrived)
        {
            _eventMailWaits = true;
            loginKweCloud();
            return null;
        }
        if (getEventMatchByRankTag(rankTag) is not { } match || !IsRewardOwed(match))
            return null;
        // The mail is asked for again each time the mail is opened, and then in the language of that moment.
        if (_eventMailRewards.TryGetValue(mail.mailId, out var known))
            return Fill(known.Goods, known.Rank, known.Score);

        queryEventRewardMailGoods(
            match,
            (goods, rank, score) =>
            {
                // An earlier copy of this mail may have been claimed while the rank was on its way.
                if (!IsRewardOwed(match))
                    return;

                _eventMailRewards[mail.mailId] = (goods, rank, score);
                _mail.Put(Fill(goods, rank, score));
                MsgFacade.sendMsg(MsgType.UpdateMailNoticeActivityState);
            }
        );
        return null;

        MailData Fill(List<GoodsData> goods, int rank, int score)
        {
            mail.mailContent = FillEventMail(mail.mailContent ?? "", match, rank, score);
            mail.goodsList = goods;
            return mail;
        }
    }
}
