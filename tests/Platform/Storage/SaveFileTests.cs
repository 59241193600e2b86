namespace Kerbline.Tests.Platform;

public sealed class SaveFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesKeepTheirTypesAcrossARestartAndClosingFlushes()
    {
        Session(() =>
        {
            Preferences.SetInt("int", -7);
            Preferences.SetFloat("float", 37);
            Preferences.SetFloat("float", float.NaN);
            Preferences.SetString("text", "\"é\"\n車");
            Preferences.SetInt("gone", 1);
            Preferences.Delete("gone");
        });
        Session(() =>
        {
            Assert.Equal(
                (-7, 37f, "\"é\"\n車"),
                (Preferences.GetInt("int"), Preferences.GetFloat("float"), Preferences.GetString("text"))
            );
            Assert.Equal(5, Preferences.GetInt("float", 5));
            Assert.False(Preferences.Has("gone"));
        });
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"stars\": 9")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"ints": {"stars": "many"}, "floats": {}, "strings": {}}""")]
    [InlineData("""{"ints": {}, "floats": {}, "strings": {"name": null}}""")]
    public void AGarbledSaveIsSetAsideAndTheLastGoodOneUsed(string garbage)
    {
        Session(() => Preferences.SetInt("stars", 12));
        File.WriteAllText(folder.File("save.json.damaged-1"), "an earlier accident");
        File.WriteAllText(folder.File("save.json"), garbage);

        Session(() =>
        {
            Assert.Equal(12, Preferences.GetInt("stars"));
            Preferences.SetInt("stars", 13);
        });

        Assert.Equal("an earlier accident", File.ReadAllText(folder.File("save.json.damaged-1")));
        Assert.Equal(garbage, File.ReadAllText(folder.File("save.json.damaged-2")));
        Assert.Contains("set aside", File.ReadAllText(folder.File("kerbline.log")));
        Session(() => Assert.Equal(13, Preferences.GetInt("stars")));
    }

    [Fact]
    public void AKillDuringAFlushLosesNothingThatWasFlushed()
    {
        Session(() => Preferences.SetInt("stars", 12));
        File.WriteAllText(folder.File("save.json.tmp"), "{\"ints\": {\"sta");

        Session(() => Preferences.SetInt("stars", Preferences.GetInt("stars") + 1));

        Session(() => Assert.Equal(13, Preferences.GetInt("stars")));
    }

    [Fact]
    public void AFailedFlushLeavesTheSaveAloneAndIsTriedAgain()
    {
        Session(() => Preferences.SetInt("stars", 12));
        var (save, draft) = (folder.File("save.json"), folder.File("save.json.tmp"));
        var before = File.ReadAllText(save);
        // Every write to this device fails as on a full disk; without it, a folder in the way fails the write.
        if (File.Exists("/dev/full"))
            File.CreateSymbolicLink(draft, "/dev/full");
        else
            Directory.CreateDirectory(draft);

        Session(() =>
        {
            Preferences.SetInt("stars", 13);
            Preferences.Flush();
            Assert.Equal(before, File.ReadAllText(save));
            (Directory.Exists(draft) ? (Action<string>)Directory.Delete : File.Delete)(draft);
        });

        Session(() => Assert.Equal(13, Preferences.GetInt("stars")));
    }

    [Fact]
    public void AFolderInUseOrUnwritableIsRefusedInOneSentence()
    {
        var (path, blocked) = (folder.Path, folder.File("a file"));
        File.WriteAllText(blocked, "");
        Session(() =>
        {
            Assert.Contains("already running", Assert.Throws<DataFolderException>(() => DataFolder.Open(path)).Message);
            Assert.Contains(
                "cannot be used",
                Assert.Throws<DataFolderException>(() => DataFolder.Open(blocked)).Message
            );
        });
    }

    [Fact]
    public void PathsStayInsideTheFolder() =>
        Session(() =>
        {
            Assert.Equal(Path.Combine(DataFolder.Root, "img", "a"), DataFolder.Resolve("/img/b/../a"));
            Assert.All(
                ["../a", "img/../../a", $"../{Path.GetFileName(DataFolder.Root)}-other/a", "a\0"],
                name => Assert.Null(DataFolder.Resolve(name))
            );
        });

    [Fact]
    public void TheLogStaysBoundedAndKeepsTheNewestLines()
    {
        Session(() =>
        {
            for (var line = 0; line < 400; line++)
                Log.Info($"line {line} {new string('x', 5000)}");
        });

        Assert.InRange(
            Directory.GetFiles(folder.Path, "kerbline.log*").Sum(file => new FileInfo(file).Length),
            1,
            2 * LogFile.MaxBytes
        );
        Assert.Contains("line 399", File.ReadAllText(folder.File("kerbline.log")));
    }

    void Session(Action body) => Isolated.Run(InOpenFolder, folder.Path, body);

    static void InOpenFolder(string path, Action body)
    {
        using var open = DataFolder.Open(path);
        body();
    }
}
