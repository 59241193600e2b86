namespace Kerbline.Services.Backend;

/// <summary>What the server's operator offers the players: the content of operator.json.</summary>
public sealed record OperatorData
{
    public const string FileName = "operator.json";

    public Mail[] Mails { get; init; } = [];
    public Posting[] Notices { get; init; } = [];
    public Activity[] Activities { get; init; } = [];
    public GiftCode[] Codes { get; init; } = [];

    /// <summary>
    /// The mail of a finished event. The game fills in {name}, {time}, {place} (the place as the player's language
    /// writes it, "1st"), {rank} (the bare number), {points} (the score with its word, "15 points") and {score} (the
    /// bare number), and adds the reward.
    /// </summary>
    public required Wording EventMail { get; init; }

    /// <summary>When each event ends that is not on the rolling calendar, by rank tag.</summary>
    public Dictionary<string, DateTimeOffset> EventEnds { get; init; } = [];

    /// <summary>The operator's own file in the folder if there is a sound one, and otherwise the shipped one.</summary>
    public static OperatorData Load(string folder, Action<string> report) =>
        OwnFile.Read(folder, FileName, text => DataFile.Parse<OperatorData>(FileName, text).Checked(), report)
        ?? DataFile.Read<OperatorData>("Services/" + FileName);

    private OperatorData Checked()
    {
        RequireDistinct("mails", Mails.Select(mail => mail?.Id));
        RequireDistinct("notices", Notices.Select(notice => notice?.Id));
        RequireDistinct("activities", Activities.Select(activity => activity?.Id));
        RequireDistinct("codes", Codes.Select(code => code?.Code));
        return this;
    }

    private static void RequireDistinct(string list, IEnumerable<string?> ids)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        if (!ids.All(id => !string.IsNullOrWhiteSpace(id) && seen.Add(id)))
            throw new DataFileException(FileName, list, "each entry needs a name of its own.");
    }

    /// <summary>Something that is on offer from one day to another, both included, in universal time.</summary>
    public record Offer
    {
        public DateOnly From { get; init; } = new(2020, 1, 1);
        public DateOnly Until { get; init; } = new(2099, 12, 31);

        public bool IsOpenOn(DateOnly day) => From <= day && day <= Until;
    }

    /// <summary>A title and a text, with translations by language number.</summary>
    public record Wording : Offer
    {
        public required string Title { get; init; }
        public string Content { get; init; } = "";
        public Dictionary<int, Wording> Translations { get; init; } = [];

        public Wording In(int language) => Translations.GetValueOrDefault(language) ?? this;
    }

    public record Posting : Wording
    {
        public required string Id { get; init; }
    }

    public sealed record Mail : Posting
    {
        public string Sender { get; init; } = "";
        public Goods[] Goods { get; init; } = [];
    }

    /// <param name="Position">100, 200 or 300 for the first, second or third event.</param>
    public sealed record Activity(int Position, int BillingId, string Image, Goods[] Goods) : Posting;

    public sealed record GiftCode(string Code, Goods[] Goods) : Offer;

    /// <param name="Type">1 money, 2 a car, 3 a sticker, 4 a wheel, 5 a spoiler.</param>
    /// <param name="Id">For money: 1 gold, 2 diamonds.</param>
    /// <param name="Num">The amount, or the car's index.</param>
    public readonly record struct Goods(int Type, int Id, int Num);
}
