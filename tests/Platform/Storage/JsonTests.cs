/*
 * Checks two ways of reading JSON. DataFile.Parse is strict and throws a DataFileException that
 * names the file, the place and the fault, while Json.ParseObject accepts broken input and answers
 * null for what it cannot read.
 */
namespace Kerbline.Tests.Platform;

public sealed class JsonTests
{
    /// <summary>
    /// Places are counted from zero, so the second entry is [1]. Names are matched without regard
    /// to case, which makes "name" and "Name" a repeat, and broken syntax is placed by line instead
    /// of by entry.
    /// </summary>
    [Theory]
    [InlineData("""[{"name": "a"}, {"name": "b", "lapps": 2}]""", "[1].lapps", "lapps")]
    [InlineData("""[{"name": "a", "laps": "two"}]""", "[0].laps", "needs a whole number")]
    [InlineData("""[{"name": "a"}, {"name": "b", "laps": "two"}]""", "[1].laps", "It holds \"two\".")]
    [InlineData("""[{"name": "a"}, {"laps": 2}]""", "[1].name", "missing; it needs a text")]
    [InlineData("""[{"name": "a", "day": "Someday"}]""", "[0].day", "needs one of \"Sunday\", \"Monday\"")]
    [InlineData("""[{"name": "a", "Name": "b"}]""", "[0].Name", "written twice")]
    [InlineData("""[{"name": "a", "at": [1, 2]}]""", "[0].at", "3 numbers")]
    [InlineData("""[{"name": "a", "tint": "orange"}]""", "[0].tint", "colour")]
    [InlineData("[\n{\"name\": \"a\"\n", "line 3", "JSON")]
    public void A_broken_data_file_names_file_entry_and_fault(string json, string entry, string fault)
    {
        var message = Assert.Throws<DataFileException>(() => DataFile.Parse<Entry[]>("Things/all.json", json)).Message;

        Assert.StartsWith("Data/Things/all.json", message);
        Assert.Contains(entry, message);
        Assert.Contains(fault, message);
    }

    [Fact]
    public void Outside_json_reads_loosely_and_never_throws()
    {
        var data = Json.ParseObject(
            """{"quoted": "12", "fraction": 3.9, "huge": 1e40, "id": 77, "half": "\ud800", "list": [1, {"a": 1}]}"""
        );

        // A quoted number is read and a fraction is cut to 3, but a number too large for an int, a
        // list and an absent key give null.
        Assert.Equal(
            [12, 3, null, null, null],
            new[] { "quoted", "fraction", "huge", "list", "absent" }.Select(data.Int)
        );
        Assert.Equal("77", data.Text("id"));
        Assert.Null(data.Text("half"));
        // The bare 1 in the list is passed over, not reported.
        Assert.Single(data.Objects("list"));
        Assert.All(
            [null, "", "<html>", "[1]", """{"a": 1, "a": 2}""", """{"\ud800": 1}"""],
            text => Assert.Null(Json.ParseObject(text).Text("a"))
        );
    }

    /// <summary>
    /// Name has no default, so an entry must give it; the other values may be left out.
    /// </summary>
    private sealed record Entry(
        string Name,
        int Laps = 1,
        DayOfWeek Day = default,
        Vector3 At = default,
        Color Tint = default
    );
}
