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

    private const string Shipped = "Services/" + FileName;

    private static readonly int[] EventPositions = [100, 200, 300];

    /// <summary>The operator's own file in the folder if there is one, and otherwise the shipped one.</summary>
    /// <exception cref="DataFileException">The file in the folder, or the shipped one, is faulty.</exception>
    public static OperatorData Load(string folder) =>
        OwnFile.Read(folder, FileName, (path, text) => DataFile.Parse<OperatorData>(path, text).Checked(path))
        ?? DataFile.Read<OperatorData>(Shipped).Checked(Shipped);

    private OperatorData Checked(string file)
    {
        RequireDistinct(file, "mails", "id", Mails.Select(mail => mail?.Id));
        RequireDistinct(file, "notices", "id", Notices.Select(notice => notice?.Id));
        RequireDistinct(file, "activities", "id", Activities.Select(activity => activity?.Id));
        RequireDistinct(file, "codes", "code", Codes.Select(code => code?.Code));
        CheckOffers(file, "mails", Mails, mail => mail.Goods);
        CheckOffers(file, "notices", Notices, _ => []);
        CheckOffers(file, "activities", Activities, activity => activity.Goods);
        CheckOffers(file, "codes", Codes, code => code.Goods);
        for (int i = 0; i < Activities.Length; i++)
            if (!EventPositions.Contains(Activities[i].Position))
                throw DataFileException.OutOfRange(
                    file,
                    $"activities[{i}].position",
                    Activities[i].Position,
                    "it is 100, 200 or 300, for the first, second or third event."
                );
        return this;
    }

    private static void CheckOffers<T>(string file, string list, T[] offers, Func<T, Goods[]> goodsOf)
        where T : Offer
    {
        for (int i = 0; i < offers.Length; i++)
        {
            string entry = $"{list}[{i}]";
            if (offers[i].From > offers[i].Until)
                throw DataFileException.OutOfRange(
                    file,
                    entry + ".until",
                    offers[i].Until,
                    "it comes before \"from\"."
                );
            var goods = goodsOf(offers[i]);
            for (int j = 0; j < goods.Length; j++)
                goods[j].Check(file, $"{entry}.goods[{j}]");
        }
    }

    private static void RequireDistinct(string file, string list, string member, IEnumerable<string?> ids)
    {
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (id, i) in ids.Select((id, i) => (id, i)))
            if (string.IsNullOrWhiteSpace(id) || !seen.Add(id))
                throw DataFileException.OutOfRange(
                    file,
                    $"{list}[{i}].{member}",
                    id,
                    "each entry needs a name of its own."
                );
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
    public readonly record struct Goods(int Type, int Id, int Num)
    {
        private const int Money = 1;
        private const int Spoiler = 5;

        public void Check(string file, string entry)
        {
            if (Type is < Money or > Spoiler)
                throw DataFileException.OutOfRange(
                    file,
                    entry + ".type",
                    Type,
                    "it is 1 money, 2 a car, 3 a sticker, 4 a wheel or 5 a spoiler."
                );
            if (Type == Money && Id is not (1 or 2))
                throw DataFileException.OutOfRange(file, entry + ".id", Id, "money is 1 gold or 2 diamonds.");
            if (Num < 0)
                throw DataFileException.OutOfRange(
                    file,
                    entry + ".num",
                    Num,
                    "it is an amount or an index, never below 0."
                );
        }
    }
}
