/*
 * Checks what the game keeps in its data folder: preferences, the log and the paths resolved
 * inside it. Each test has its own temporary folder, and Session opens it, runs a body and closes
 * it again, so two sessions in a row act as a restart. Closing flushes the preferences. Files that
 * a test changes between sessions stand for crashes and damage.
 */
namespace Kerbline.Tests.Platform;

public sealed class SaveFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_keep_their_types_across_a_restart_and_closing_flushes()
    {
        Session(() =>
        {
            Preferences.SetInt("int", -7);
            Preferences.SetFloat("float", 37);
            // JSON has no number for NaN, and the 37 set just before has to survive this call.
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
            // Values are kept apart by type, so a key stored as a float is absent when asked for
            // as an int and the fallback comes back.
            Assert.Equal(5, Preferences.GetInt("float", 5));
            Assert.False(Preferences.Has("gone"));
        });
    }

    /// <summary>
    /// Damage is more than broken syntax: "null", an object without its sections, and values of the
    /// wrong type are also set aside, not read in part.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"ints\": {\"stars\": 9")]
    [InlineData("\0\0\0\0")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{"ints": {"stars": "many"}, "floats": {}, "strings": {}}""")]
    [InlineData("""{"ints": {}, "floats": {}, "strings": {"name": null}}""")]
    public void A_garbled_save_is_set_aside_and_the_last_good_one_used(string garbage)
    {
        Session(() => Preferences.SetInt("stars", 12));
        // With damaged-1 already taken, the garbled file has to become damaged-2 and leave the
        // earlier one as it was.
        File.WriteAllText(_folder.File("save.json.damaged-1"), "an earlier accident");
        File.WriteAllText(_folder.File("save.json"), garbage);

        Session(() =>
        {
            // save.json holds only garbage now, so the 12 must come from another good copy that
            // the first session left behind.
            Assert.Equal(12, Preferences.GetInt("stars"));
            Preferences.SetInt("stars", 13);
        });

        Assert.Equal("an earlier accident", File.ReadAllText(_folder.File("save.json.damaged-1")));
        Assert.Equal(garbage, File.ReadAllText(_folder.File("save.json.damaged-2")));
        Assert.Contains("set aside", File.ReadAllText(_folder.File("kerbline.log")));
        Session(() => Assert.Equal(13, Preferences.GetInt("stars")));
    }

    [Fact]
    public void A_kill_during_a_flush_loses_nothing_that_was_flushed()
    {
        Session(() => Preferences.SetInt("stars", 12));
        // Half a draft is what a process killed while writing leaves. It must neither be read as
        // the save nor stop the next flush.
        File.WriteAllText(_folder.File("save.json.tmp"), "{\"ints\": {\"sta");

        Session(() => Preferences.SetInt("stars", Preferences.GetInt("stars") + 1));

        Session(() => Assert.Equal(13, Preferences.GetInt("stars")));
    }

    [Fact]
    public void A_failed_flush_leaves_the_save_alone_and_is_tried_again()
    {
        Session(() => Preferences.SetInt("stars", 12));
        var (save, draft) = (_folder.File("save.json"), _folder.File("save.json.tmp"));
        var before = File.ReadAllText(save);
        // Every write to this device fails as on a full disk; without it, a folder in the way fails the write.
        if (File.Exists("/dev/full"))
            File.CreateSymbolicLink(draft, "/dev/full");
        else
            Directory.CreateDirectory(draft);

        Session(() =>
        {
            Preferences.SetInt("stars", 13);
            // The flush fails without throwing, and save.json is untouched because the write goes
            // to the draft first. The 13 stays in memory, so once the obstacle is gone, closing
            // the session can write it.
            Preferences.Flush();
            Assert.Equal(before, File.ReadAllText(save));
            (Directory.Exists(draft) ? (Action<string>)Directory.Delete : File.Delete)(draft);
        });

        Session(() => Assert.Equal(13, Preferences.GetInt("stars")));
    }

    [Fact]
    public void A_folder_in_use_or_unwritable_is_refused_in_one_sentence()
    {
        var (path, blocked) = (_folder.Path, _folder.File("a file"));
        File.WriteAllText(blocked, "");
        Session(() =>
        {
            // The session around this body already holds the folder open, so a second opening has
            // to fail.
            Assert.Contains("already running", Assert.Throws<DataFolderException>(() => DataFolder.Open(path)).Message);
            // A plain file stands where the folder should be.
            Assert.Contains(
                "cannot be used",
                Assert.Throws<DataFolderException>(() => DataFolder.Open(blocked)).Message
            );
        });
    }

    [Fact]
    public void Paths_stay_inside_the_folder() =>
        Session(() =>
        {
            // The leading slash does not make the name absolute, and the ".." is allowed because
            // the result is still inside the root.
            Assert.Equal(Path.Combine(DataFolder.Root, "img", "a"), DataFolder.Resolve("/img/b/../a"));
            // The third name leads to a sibling folder whose name begins with the root's own name,
            // which a plain comparison of prefixes would let through.
            Assert.All(
                ["../a", "img/../../a", $"../{Path.GetFileName(DataFolder.Root)}-other/a", "a\0"],
                name => Assert.Null(DataFolder.Resolve(name))
            );
        });

    [Fact]
    public void The_log_stays_bounded_and_keeps_the_newest_lines()
    {
        Session(() =>
        {
            // 400 lines of over 5000 characters come to about 2 MB, and the log file and its older
            // companions are measured together.
            for (var line = 0; line < 400; line++)
                Log.Info($"line {line} {new string('x', 5000)}");
        });

        Assert.InRange(
            Directory.GetFiles(_folder.Path, "kerbline.log*").Sum(file => new FileInfo(file).Length),
            1,
            2 * LogFile.MaxBytes
        );
        Assert.Contains("line 399", File.ReadAllText(_folder.File("kerbline.log")));
    }

    [Fact]
    public void The_log_writes_again_once_the_disk_takes_it_and_keeps_what_it_refused_in_order()
    {
        string log = _folder.File("kerbline.log");
        Session(() =>
        {
            Log.Info("before");
            // The log is moved aside so that something which refuses writes can take its place,
            // and it is put back before the next line.
            File.Move(log, log + ".kept");
            // Every write to this device fails as on a full disk; without it, a folder in the way fails the write.
            if (File.Exists("/dev/full"))
                File.CreateSymbolicLink(log, "/dev/full");
            else
                Directory.CreateDirectory(log);
            Log.Warning("refused 1");
            Log.Error("refused 2");

            (Directory.Exists(log) ? (Action<string>)Directory.Delete : File.Delete)(log);
            File.Move(log + ".kept", log);
            // This is the first write that can succeed, and the two refused lines have to reach
            // the file ahead of it.
            Log.Info("after");
            Log.Info("closing");
        });

        string[] lines = File.ReadAllLines(log);
        Assert.Equal(["before", "refused 1", "refused 2", "after", "closing"], lines.Select(Message));
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d (Info|Warning|Error): ", line));

        // The time of day has colons too, but none followed by a space, so the first ": " ends the
        // prefix.
        static string Message(string line) => line[(line.IndexOf(": ", StringComparison.Ordinal) + 2)..];
    }

    private void Session(Action body) => Isolated.Run(InOpenFolder, _folder.Path, body);

    private static void InOpenFolder(string path, Action body)
    {
        // The folder is closed even when an assertion in the body throws, which flushes the
        // preferences and lets the next session open it.
        using var open = DataFolder.Open(path);
        body();
    }
}
