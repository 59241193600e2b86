/*
 * Answers the game's requests for mail, gift codes, notices and activities from the operator's
 * offers that are open on the current day, and adds mail composed on the spot for finished events.
 * ListMail and ClaimMail both draw on MailFor, so a mail can be claimed just when it would be
 * listed. A payout is recorded as a row of device and gift in the claims table, which mail and
 * codes share under different prefixes.
 */
using System.Globalization;
using static Kerbline.Services.Backend.OperatorData;

namespace Kerbline.Services.Backend;

/// <summary>Mail, gift codes, notices and activities. A mail or a code pays once for each player.</summary>
internal sealed class Postbox(Database database, OperatorData offers, EventCalendar calendar, EventLives lives)
{
    private const int CodeAccepted = 200;

    private readonly Players _players = new(database);
    private readonly Leaderboards _boards = new(database);

    /// <summary>
    /// Read from the database's clock at each use, so offers open and close at midnight UTC while
    /// the server runs.
    /// </summary>
    private DateOnly Today => DayOf(DateTimeOffset.FromUnixTimeSeconds(database.Now));

    public Reply ListMail(Call call)
    {
        int language = call.Int("lid");
        return Reply.Ok(MailFor(call.Id("uid")).Select(mail => (mail.Id, Describe(mail, mail.In(language)))));
    }

    public Reply ClaimMail(Call call)
    {
        var (device, id) = (call.Id("uid"), call.Id("id"));
        // The listing is checked first, so an unknown or closed id leaves no row in claims. Claim
        // then decides alone between two requests that both saw the mail.
        Refusal.Unless(
            MailFor(device).Any(mail => mail.Id == id) && Claim(device, MailClaim(id)),
            "There is no such mail."
        );
        return Reply.Ok();
    }

    public Reply RedeemCode(Call call)
    {
        string typed = call.Id("redcode").Trim();
        var code = Open(offers.Codes)
            .FirstOrDefault(code => code.Code.Equals(typed, StringComparison.OrdinalIgnoreCase));
        Refusal.Unless(code is not null, "There is no such code.");
        // The key is built from the operator's spelling in capitals, so neither the case a player
        // types nor a later change of case in the operator's file lets a code pay twice.
        Refusal.Unless(Claim(call.Id("uid"), "code:" + code.Code.ToUpperInvariant()), "The code has been used.");
        return Reply.Ok(Describe(code.Goods), CodeAccepted);
    }

    public Reply ListNotices(Call call) =>
        List(
            call,
            offers.Notices,
            (notice, wording) =>
                new()
                {
                    ["big_title"] = wording.Title,
                    ["content"] = wording.Content,
                    ["saedate"] = Period(notice),
                }
        );

    public Reply ListActivities(Call call) =>
        List(
            call,
            offers.Activities,
            (activity, wording) =>
                new()
                {
                    ["atitle"] = wording.Title,
                    ["position"] = Invariant.Text(activity.Position),
                    ["cgid"] = Invariant.Text(activity.BillingId),
                    ["imgurl"] = activity.Image,
                    ["saedate"] = Period(activity),
                    ["goods"] = Attached(activity.Goods),
                }
        );

    /// <summary>
    /// The describer gets the posting as well as its wording because a translation is itself an
    /// offer with dates of its own, 2020 to 2099 unless set; the period has to come from the
    /// posting.
    /// </summary>
    private Reply List<T>(Call call, T[] postings, Func<T, Wording, JsonObject> describe)
        where T : Posting
    {
        int language = call.Int("lid");
        return Reply.Ok(
            Open(postings).Select(posting => (posting.Id, (JsonNode)describe(posting, posting.In(language))))
        );
    }

    private IEnumerable<T> Open<T>(IEnumerable<T> all)
        where T : Offer => all.Where(offer => offer.IsOpenOn(Today));

    private IEnumerable<Mail> MailFor(string device)
    {
        var claimed = database
            .All(row => row.GetString(0), "SELECT gift FROM claims WHERE device = $0", device)
            .ToHashSet();
        // The operator's mails come first and DistinctBy keeps the first of equal ids, so an
        // operator's mail named "mail-event-" plus a tag replaces the composed one.
        return Open(offers.Mails.Concat(EventMailFor(device)))
            .DistinctBy(mail => mail.Id)
            .Where(mail => !claimed.Contains(MailClaim(mail.Id)));
    }

    /// <summary>One mail for each finished event in which the player has a score.</summary>
    private IEnumerable<Mail> EventMailFor(string device)
    {
        // A device that has no player yet gets no event mail.
        var entered = _players.UidOf(device) is { } uid ? _boards.EnteredBy(uid) : [];
        foreach (
            string? board in entered.Where(board => board.StartsWith(Records.EventPrefix, StringComparison.Ordinal))
        )
        {
            string tag = board[Records.EventPrefix.Length..];
            // Skips a board whose tag names no known event, and an event that ends at this very
            // second or later.
            if (lives.FinishOf(tag) is not { } end || end.ToUnixTimeSeconds() >= database.Now)
                continue;
            // Until is itself included, hence the day less: with KeepDays at 7, an event that ends
            // on the 10th has mail from the 10th to the 16th.
            yield return new Mail
            {
                Id = "mail-event-" + tag,
                Sender = "Event_" + tag,
                Title = offers.EventMail.Title,
                Content = offers.EventMail.Content,
                Translations = offers.EventMail.Translations,
                From = DayOf(end),
                Until = DayOf(end).AddDays(calendar.KeepDays - 1),
            };
        }
    }

    /// <summary>
    /// True just for the first claim: a repeated row is ignored and changes nothing, so the count
    /// is 0. This needs a unique key over device and gift.
    /// </summary>
    private bool Claim(string device, string gift) =>
        database.Execute("INSERT OR IGNORE INTO claims (device, gift) VALUES ($0, $1)", device, gift) > 0;

    /// <summary>
    /// The prefix is part of the stored rows, so changing it would make claimed mail claimable
    /// again.
    /// </summary>
    private static string MailClaim(string id) => "mail:" + id;

    private static DateOnly DayOf(DateTimeOffset moment) => DateOnly.FromDateTime(moment.UtcDateTime);

    /// <summary>The game splits a period at its hyphen, so the days have none.</summary>
    private static string Period(Offer offer) =>
        string.Create(CultureInfo.InvariantCulture, $"{offer.From:yyyy/MM/dd} - {offer.Until:yyyy/MM/dd}");

    /// <summary>
    /// The dates come from the mail and just the title and content from the wording. Both days are
    /// included, so the period runs to the last second of Until.
    /// </summary>
    private static JsonNode Describe(Mail mail, Wording wording) =>
        new JsonObject
        {
            ["efrom"] = mail.Sender,
            ["stime"] = mail.From.ToString("yyyy-MM-dd '00:00:00'", CultureInfo.InvariantCulture),
            ["etime"] = mail.Until.ToString("yyyy-MM-dd '23:59:59'", CultureInfo.InvariantCulture),
            ["emails"] = new JsonObject { ["eTitle"] = wording.Title, ["eContent"] = wording.Content },
            ["goods"] = Attached(mail.Goods),
        };

    /// <summary>
    /// An offer without goods sends false here, whereas a redeemed code sends its list even when
    /// that is empty.
    /// </summary>
    private static JsonNode Attached(Goods[] goods) => goods.Length == 0 ? JsonValue.Create(false) : Describe(goods);

    private static JsonArray Describe(Goods[] goods) =>
        [
            .. goods.Select(item => new JsonObject
            {
                ["goods_type"] = Invariant.Text(item.Type),
                ["goods_id"] = Invariant.Text(item.Id),
                ["goods_num"] = Invariant.Text(item.Num),
            }),
        ];
}
