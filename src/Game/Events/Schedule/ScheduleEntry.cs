using System.Text.Json;
using System.Text.Json.Nodes;

namespace Kerbline.Game.Events;

/// <summary>
/// An object of the event schedule, read strictly: an event with a mistyped member must not be raced on a guess. A
/// member that is missing or of the wrong kind throws a <see cref="FormatException"/> that names it.
/// </summary>
internal readonly struct ScheduleEntry(JsonNode? node)
{
    private readonly JsonObject _members = node as JsonObject ?? throw new FormatException("An entry is no object.");

    public bool Has(string member) => _members.ContainsKey(member);

    public string Text(string member) =>
        _members[member]?.GetValueKind() == JsonValueKind.String && _members.Text(member) is { } text
            ? text
            : throw Wrong(member, "a text");

    public int Int(string member) => Integer(_members[member], member);

    public bool Flag(string member) => Int(member) > 0;

    public JsonObject Object(string member) => _members.Object(member) ?? throw Wrong(member, "an object");

    public int[] Integers(string member) => [.. Array(member).Select(item => Integer(item, member))];

    /// <summary>The objects of an array member; none when the member is left out.</summary>
    public IEnumerable<ScheduleEntry> Entries(string member) =>
        Has(member) ? Array(member).Select(item => new ScheduleEntry(item)) : [];

    public static bool IsMalformed(Exception error) => error is FormatException or OverflowException;

    private JsonArray Array(string member) => _members.Array(member) ?? throw Wrong(member, "an array");

    private static int Integer(JsonNode? value, string member) =>
        value?.GetValueKind() == JsonValueKind.Number && Invariant.Int(value.Text()) is { } number
            ? number
            : throw Wrong(member, "an integer");

    private static FormatException Wrong(string member, string kind) => new($"\"{member}\" is not {kind}.");
}
