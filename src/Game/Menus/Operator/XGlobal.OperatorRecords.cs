using System.Globalization;
using System.Text.Json.Nodes;

namespace Kerbline.Game.Core;

// The records of the operator's lists. Each reader throws a FormatException for a malformed entry.
public partial class XGlobal
{
    private const string MailTimeFormat = "yyyy-MM-dd HH:mm";

    private static string MailTime(DateTime time) => time.ToString(MailTimeFormat, CultureInfo.InvariantCulture);

    private static (string First, string Last)? DaysOf(string period) =>
        period.Split('-', StringSplitOptions.TrimEntries) is [var first, var last, ..] ? (first, last) : null;

    public sealed class MailData
    {
        private const string EventSender = "Event_";

        /// <summary>Also the save's key for whether it was read.</summary>
        public string mailId = "";
        public string? mailTitle;
        public string? mailContent;
        public List<GoodsData>? goodsList;
        public string mailFrom = "";
        public string mailStartTime = "";
        public string mailEndTime = "";

        /// <summary>Read; for a mail with goods, claimed.</summary>
        public bool hasRead;

        public bool HasGoods => goodsList is { Count: > 0 };

        /// <summary>The rank tag of the event whose reward this is; null for any other mail.</summary>
        public string? EventTag =>
            mailFrom.StartsWith(EventSender, StringComparison.Ordinal) ? mailFrom[EventSender.Length..] : null;

        /// <summary>Calendar days until it expires; 0 on its last day and after.</summary>
        public int DaysLeft => Math.Max((ParseTime(mailEndTime).Date - WallClock.Now.Date).Days, 0);

        public void initReadState() => hasRead = LocalDB.isOutsideIdMarked(mailId);

        public void updateReadState(bool state) => LocalDB.markOutsideId(mailId, hasRead = state);

        internal static MailData FromJson(string id, JsonObject entry)
        {
            var mail = new MailData
            {
                mailId = id,
                mailFrom = OperatorJson.Text(entry, "efrom"),
                mailStartTime = MailTime(ParseTime(OperatorJson.Text(entry, "stime"))),
                mailEndTime = MailTime(ParseTime(OperatorJson.Text(entry, "etime"))),
            };
            mail.initReadState();
            if (OperatorJson.Member(entry, "emails") is { } wording)
            {
                mail.mailTitle = OperatorJson.Text(OperatorJson.Object(wording), "eTitle");
                mail.mailContent = OperatorJson.Text(OperatorJson.Object(wording), "eContent");
            }

            // The game works out an event's reward itself.
            if (mail.EventTag is null || mail.mailTitle is null)
                mail.goodsList = OperatorJson.Goods(entry["goods"]);
            return mail;
        }

        private static DateTime ParseTime(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
    }

    public sealed class NoticeData
    {
        /// <summary>Heads the stored mark of a notice that was read, which would otherwise share its name with a mail.</summary>
        private const string ReadMarkPrefix = "NoticeRead_";

        public string noticeId = "";
        public string bigTitle = "";
        public string content = "";

        /// <summary>The period, as two days with a hyphen between them.</summary>
        public string date = "";
        public string? startDate;
        public string? endDate;

        /// <summary>Its page has been shown, in this run or an earlier one.</summary>
        public bool hasRead;

        private string ReadMark => ReadMarkPrefix + noticeId;

        public void markRead()
        {
            hasRead = true;
            LocalDB.markOutsideId(ReadMark);
        }

        internal static NoticeData FromJson(string id, JsonObject entry)
        {
            var notice = new NoticeData
            {
                noticeId = id,
                bigTitle = OperatorJson.Text(entry, "big_title"),
                content = OperatorJson.Text(entry, "content"),
                date = OperatorJson.Text(entry, "saedate"),
            };
            notice.hasRead = LocalDB.isOutsideIdMarked(notice.ReadMark);
            if (DaysOf(notice.date) is var (first, last))
                (notice.startDate, notice.endDate) = (first + " 00:00", last + " 23:59");
            return notice;
        }
    }

    public sealed class ActivityData
    {
        public string activityId = "";
        public string title = "";

        /// <summary>A number; see <see cref="EventActivityPos"/>.</summary>
        public string position = "";
        public string billingId = "";
        public string imgUrl = "";
        public List<GoodsData>? goodsList;

        /// <inheritdoc cref="NoticeData.date"/>
        public string date = "";
        public string? startDate;
        public string? endDate;

        internal bool OffersOwnedCar =>
            goodsList?.Exists(goods => goods.goodsType == GoodsType.Car && LocalDB.isCarUnlocked(goods.goodsNum))
            ?? false;

        internal static ActivityData FromJson(string id, JsonObject entry)
        {
            var activity = new ActivityData
            {
                activityId = id,
                title = OperatorJson.Text(entry, "atitle"),
                position = OperatorJson.Text(entry, "position"),
                billingId = OperatorJson.Text(entry, "cgid"),
                imgUrl = OperatorJson.Text(entry, "imgurl"),
                date = OperatorJson.Text(entry, "saedate"),
                goodsList = OperatorJson.Goods(entry["goods"]),
            };
            if (DaysOf(activity.date) is var (first, last))
                (activity.startDate, activity.endDate) = (first, last);
            return activity;
        }
    }
}
