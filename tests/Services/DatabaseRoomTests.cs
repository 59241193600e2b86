/*
 * These tests run a server, through TestBackend, on a database short of room, damaged or already
 * held, and check three things: the status a request gets (1 for a write taken, 0 for one
 * refused), the lines collected in Troubles, and what can be read afterwards. A test first brings
 * the disk, file or folder into its state, often with an earlier server that is disposed before
 * the next opens the same folder. Filling and emptying the small disk then moves the server
 * between refusing and accepting. The disk is declared before the servers and readers on it, so it
 * is disposed after them. Reader stands in for a backup, and opening one is itself a check that
 * the file can be shared.
 */
using Microsoft.Data.Sqlite;

namespace Kerbline.Tests.Services;

/// <summary>
/// The shared server's database on a disk or under a limit that leaves little room, on a damaged file, and in a folder
/// that another server holds.
/// </summary>
public sealed class DatabaseRoomTests
{
    /// <summary>
    /// This is 1,048,576 bytes. Tests pass it at once with one file of Limit + 50,000 bytes, or
    /// step by step with runs of 150,000 bytes, of which seven make 1,050,000.
    /// </summary>
    private const long Limit = 1 << 20;
    /// <summary>
    /// With two dollar signs, single braces are plain JSON and only the doubled ones are filled in,
    /// which gives { "maxDatabaseBytes": 1048576 }.
    /// </summary>
    private static readonly string LimitSettings = $$"""{ "maxDatabaseBytes": {{Limit}} }""";

    [SmallDiskFact]
    public async Task A_server_stopped_on_a_disk_that_fills_meanwhile_serves_what_it_holds_and_catches_up_with_room()
    {
        const string Spring = "E7140_spring";
        using var disk = SmallDisk.Mount(megabytes: 3);
        string folder = disk.File("data");
        // The first server must be gone before the second starts, since a folder that another
        // server holds is refused.
        using (var before = new TestBackend(folder: folder))
        {
            var first = await before.LogIn("a");
            await first.Write("U7140", """{"name":"Ann"}""");
            await first.Write(Spring, """{"time":"2"}""");
        }
        // The operator has since given the event an end, which the rows stored before must be brought in line with.
        File.WriteAllText(
            Path.Combine(folder, OperatorData.FileName),
            """{ "eventMail": { "title": "Done" }, "eventEnds": { "spring": "2027-03-12T00:00:00Z" } }"""
        );
        // The disk is filled only after the operator's file is written, which itself needs room.
        disk.Fill(leavingBytes: 0);

        using var backend = new TestBackend(folder: folder);
        var a = await backend.LogIn("a");
        Assert.Equal("Ann", (await a.Read("U7140")).Text("name"));
        // Reads go on while the write is refused, and the refusal leaves exactly one line that
        // names the disk.
        Assert.Equal(0, (await a.Write("U7140", """{"name":"Bob"}""")).Int("status"));
        Assert.Contains("disk", Assert.Single(backend.Troubles));

        disk.Empty();
        // The same server takes the same write once there is room, without a restart.
        Assert.Equal(1, (await a.Write("U7140", """{"name":"Bob"}""")).Int("status"));
        Assert.Equal("Bob", (await a.Read("U7140")).Text("name"));
        // The clock goes one day beyond the days kept after the event's end. The row was stored
        // before the end was set, so it reads as empty only if the server has brought it in line
        // since the disk had room.
        backend.Now = new DateTimeOffset(2027, 3, 12, 0, 0, 0, TimeSpan.Zero).AddDays(
            backend.Settings.Calendar.KeepDays + 1
        );
        Assert.Empty((await a.Read(Spring)).AsObject());
    }

    [SmallDiskTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_server_started_on_a_full_disk_lets_a_backup_read_the_file_once_the_disk_has_room(
        bool aRequestComes
    )
    {
        using var disk = SmallDisk.Mount(megabytes: 3);
        string folder = disk.File("data");
        using var backend = await StartedOnAFullDisk(disk);
        var a = await backend.LogIn("a");

        disk.Empty();
        // A quiet server finds the room by itself, a while later.
        if (aRequestComes)
            await a.Read("U7140");
        else
            backend.Waits.Advance(TimeSpan.FromSeconds(1));
        // The constructor throws if the server still keeps the file to itself, so getting past
        // this line is the main check.
        using var backup = new Reader(folder);

        // The upload is taken while the backup's read is still open. The backup counts only the
        // file stored before the disk filled, not this one.
        Assert.Equal(1, (await a.Upload("more", new byte[1_000], 60)).Int("status"));
        Assert.Equal(1, backup.Files);
    }

    [SmallDiskFact]
    public async Task A_file_that_cannot_be_shared_when_room_returns_is_served_alone_as_before_until_it_can()
    {
        using var disk = SmallDisk.Mount(megabytes: 3);
        string folder = disk.File("data");
        using var backend = await StartedOnAFullDisk(disk);
        var a = await backend.LogIn("a");

        // The index that sharing the file takes is not opened through a link, which leads astray.
        disk.Empty();
        string index = Path.Combine(folder, BackendServer.DatabaseFile + "-shm");
        // The link can only be made once no file of that name is left, as creating one over an
        // existing file fails.
        File.Delete(index);
        File.CreateSymbolicLink(index, "elsewhere");
        Assert.Equal(1, (await a.Write("U7140", """{"name":"Bob"}""")).Int("status"));
        // This lets the server try again to share the file. The link is still there, so the server
        // goes on alone: its own read works and a reader from outside fails.
        backend.Waits.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("Bob", (await a.Read("U7140")).Text("name"));
        Assert.Throws<SqliteException>(() => new Reader(folder));

        File.Delete(index);
        // With the link gone, the next try succeeds. The try that failed before added no line, so
        // the one about the full disk is still the only one.
        backend.Waits.Advance(TimeSpan.FromSeconds(1));
        using var backup = new Reader(folder);
        Assert.Equal(1, backup.Files);
        Assert.Contains("disk", Assert.Single(backend.Troubles));
    }

    [SmallDiskFact]
    public async Task A_server_stopped_while_it_keeps_the_file_alone_looks_for_room_no_more()
    {
        using var disk = SmallDisk.Mount(megabytes: 3);
        string file = disk.File("data/" + BackendServer.DatabaseFile);
        using var backend = await StartedOnAFullDisk(disk);
        // The line about the disk shows that the server had met the lack of room before it was
        // stopped.
        Assert.Contains("disk", Assert.Single(backend.Troubles));

        // The stop comes before the room, and the wait is ten times the second that suffices for a
        // running server, so a search that went on would have opened the file again.
        backend.Stop();
        disk.Empty();
        backend.Waits.Advance(TimeSpan.FromSeconds(10));

        // On Linux this folder holds a link for each file the process has open, and the server
        // runs in the test's own process. Comparing the start of the path also finds files whose
        // names add an ending to the database's, such as -wal and -shm.
        Assert.DoesNotContain(
            new DirectoryInfo("/proc/self/fd").GetFiles(),
            held => held.LinkTarget is { } target && target.StartsWith(file, StringComparison.Ordinal)
        );
    }

    [SmallDiskFact]
    public async Task A_database_that_a_full_disk_leaves_no_room_to_make_is_not_started_and_the_line_says_so_and_where()
    {
        using var disk = SmallDisk.Mount(megabytes: 1);
        string folder = disk.File("data");
        // The folder is made while there is room, so that the database is what fails to be made.
        Directory.CreateDirectory(folder);
        disk.Fill(leavingBytes: 0);

        using var backend = new TestBackend(folder: folder);

        Assert.False(await backend.Started);
        string line = Assert.Single(backend.Troubles);
        Assert.Contains(folder, line);
        Assert.Contains("disk there is full", line);
    }

    [Fact]
    public async Task Writes_that_replace_what_a_player_has_count_against_the_limit_while_a_reader_holds_the_write_ahead_file()
    {
        using var backend = new TestBackend(servicesFile: LimitSettings);
        var a = await backend.LogIn("a");
        Assert.Equal(1, (await a.Upload("run", Run(0), 60)).Int("status"));

        // While anyone reads, the write-ahead file cannot be emptied, and each new run adds its pages to it.
        List<int?> statuses = [];
        List<long> sizes = [];
        // The reader opens before the first replacement and stays through the loop, so that the
        // pages of the runs pile up.
        using (new Reader(backend.Folder))
        {
            // Run 0 is stored already, so the laps start at 1 and none repeats the bytes before
            // it. Twelve runs would add 1,800,000 bytes, well over the limit.
            for (byte i = 1; i <= 12; i++)
            {
                statuses.Add((await a.Upload("run", Run(i), 60)).Int("status"));
                // The size is noted after refused uploads too, so a refusal that still let the
                // files grow past the limit would show.
                sizes.Add(backend.DatabaseBytes);
            }
        }

        // Distinct keeps the order of first appearance, so this asks for an accepted run first and
        // a refused one later.
        Assert.Equal([1, 0], statuses.Distinct());
        // Once a run is refused, the later ones must be too: 1, 1, 0, 1 would sort to 1, 1, 1, 0
        // and differ.
        Assert.Equal(statuses.OrderDescending(), statuses);
        Assert.All(sizes, size => Assert.InRange(size, 0, Limit));
        Assert.Contains($"{Limit} bytes", Assert.Single(backend.Troubles));

        // Once the reader is gone, the next request empties the file.
        await a.Read("U7140");
        Assert.Equal(1, (await a.Upload("run", Run(13), 60)).Int("status"));

        // A page that a write leaves as it was is not written again.
        static byte[] Run(byte lap) => Enumerable.Repeat(lap, 150_000).ToArray();
    }

    [SmallDiskFact]
    public async Task On_a_disk_with_less_room_than_the_limit_the_write_ahead_file_is_emptied_while_the_disk_can_take_it()
    {
        using var disk = SmallDisk.Mount(megabytes: 6);
        disk.Fill(leavingBytes: 3 << 20);
        using var backend = new TestBackend(folder: disk.File("data"));
        var a = await backend.LogIn("a");

        int accepted = 0;
        // The cap of 60 ends the loop even if nothing is refused. Sixty files would take 6,000,000
        // bytes, far more than the room left.
        while (accepted < 60 && (await a.Upload($"run{accepted}", new byte[100_000], 60)).Int("status") == 1)
            accepted++;

        // The room is 3,145,728 bytes, so 31 files of 100,000 bytes can fit and 32 cannot. If each
        // file lay on the disk twice, in the write-ahead file and in the database, only 15 would
        // fit, which is below the lower bound.
        Assert.InRange(accepted, 20, 31);
        // Emptying the write-ahead file copies its pages into the database, so it must not outgrow
        // the free space.
        Assert.InRange(backend.WalBytes, 0, new DriveInfo(disk.Path).AvailableFreeSpace);
        Assert.Contains("disk", Assert.Single(backend.Troubles));

        // After the restart a small write is taken again, and the first accepted file still comes
        // back at its full length.
        backend.Restart();
        Assert.Equal(1, (await a.Write("U7140", """{"name":"Ann"}""")).Int("status"));
        string address = (await backend.Post("/Upload/getFile", [.. a.Prefix, ("file_name", "run0")])).Text("data")!;
        Assert.Equal(100_000, (await TestBackend.Download(address)).Length);
    }

    [SmallDiskFact]
    public async Task A_spell_of_refusals_tells_each_reason_once_as_it_begins_also_while_the_limit_and_the_disk_take_turns()
    {
        using var disk = SmallDisk.Mount(megabytes: 3);
        using var backend = new TestBackend(servicesFile: LimitSettings, folder: disk.File("data"));
        var a = await backend.LogIn("a");
        Assert.Equal(1, (await a.Upload("run", new byte[300_000], 60)).Int("status"));
        // The limit of 1 MB is met while the disk of 3 MB still has room, so the first reason told
        // is the limit.
        Assert.Equal(0, await UploadOverTheLimit());
        Assert.Equal(0, await UploadOverTheLimit());
        disk.Fill(leavingBytes: 0);

        // The large file would pass the limit, the small one needs room on the disk.
        List<int?> statuses = [];
        // Even turns meet the limit and odd turns the full disk, ten times each, with no accepted
        // write between them that would end the spell.
        for (int i = 0; i < 20; i++)
            statuses.Add(
                i % 2 == 0
                    ? await UploadOverTheLimit()
                    : (await a.Upload($"more{i}", new byte[1_000], 60)).Int("status")
            );

        Assert.All(statuses, status => Assert.Equal(0, status));
        // Collection checks the number of lines as well as their order, so 22 refusals must leave
        // just these two.
        Assert.Collection(
            backend.Troubles,
            line => Assert.Contains($"{Limit} bytes", line),
            line => Assert.Contains("disk", line)
        );

        disk.Empty();
        Assert.Equal(1, (await a.Upload("more", new byte[1_000], 60)).Int("status"));

        async Task<int?> UploadOverTheLimit() => (await a.Upload("large", new byte[Limit + 50_000], 60)).Int("status");
    }

    [SmallDiskFact]
    public async Task Each_spell_of_refusals_is_told_with_its_reason_also_after_a_write_that_the_file_takes_without_growing()
    {
        using var disk = SmallDisk.Mount(megabytes: 3);
        using var backend = new TestBackend(servicesFile: LimitSettings, folder: disk.File("data"));
        var a = await backend.LogIn("a");
        Assert.Equal(1, await Rename("Ann"));

        // Between the spells a name is written over one of the same length, which reuses the pages it had.
        Assert.Equal(0, await UploadOverTheLimit());
        Assert.Equal(0, await UploadOverTheLimit());
        // An accepted write ends the spell, even one that needs no new room, so the next refusal
        // is told anew.
        Assert.Equal(1, await Rename("Bob"));
        disk.Fill(leavingBytes: 0);
        Assert.Equal(0, (await a.Upload("small", new byte[1_000], 60)).Int("status"));
        // The disk began this spell, and the limit that refuses beside it is a reason of its own.
        Assert.Equal(0, await UploadOverTheLimit());
        disk.Empty();
        Assert.Equal(1, await Rename("Ann"));
        Assert.Equal(0, await UploadOverTheLimit());

        // The lines come from the first large upload, the small one on the full disk, the large
        // one beside it, and the large one after the second rename. The second large upload at the
        // start adds none, because its spell and reason were told already.
        Assert.Collection(
            backend.Troubles,
            line => Assert.Contains($"{Limit} bytes", line),
            line => Assert.Contains("disk", line),
            line => Assert.Contains($"{Limit} bytes", line),
            line => Assert.Contains($"{Limit} bytes", line)
        );

        async Task<int?> Rename(string name) => (await a.Write("U7140", $$"""{"name":"{{name}}"}""")).Int("status");
        async Task<int?> UploadOverTheLimit() => (await a.Upload("large", new byte[Limit + 50_000], 60)).Int("status");
    }

    [Fact]
    public async Task A_damaged_page_refuses_the_requests_that_meet_it_with_status_0_and_is_told_once_by_name()
    {
        using var folder = new TempFolder();
        string file = folder.File(BackendServer.DatabaseFile);
        using (var before = new TestBackend(folder: folder.Path))
            for (int i = 0; i < 20; i++)
                await before.LogIn($"device{i}");
        DamagePlayers(file);

        using var backend = new TestBackend(folder: folder.Path);
        // The 40 requests run at once. Devices 0 to 19 have logged in before and 20 to 39 are new,
        // so both looking up a player and adding one meet the damaged page.
        int?[] statuses =
        [
            .. (
                await Task.WhenAll(
                    Enumerable
                        .Range(0, 40)
                        .Select(i =>
                            backend.Post("/User/myid", [("app_id", backend.Settings.AppId), ("uuid", $"device{i}")])
                        )
                )
            ).Select(reply => reply.Int("status")),
        ];

        Assert.All(statuses, status => Assert.Equal(0, status));
        // However many requests fail together, one line is left, and it gives the path of the
        // file.
        Assert.Contains(file, Assert.Single(backend.Troubles));
    }

    [Fact]
    public async Task A_second_server_on_a_folder_that_another_holds_is_not_started_and_says_so_and_the_first_serves_on()
    {
        using var first = new TestBackend();
        var a = await first.LogIn("a");

        using (var second = new TestBackend(folder: first.Folder))
        {
            Assert.False(await second.Started);
            string line = Assert.Single(second.Troubles);
            Assert.Contains(first.Folder, line);
            Assert.Contains("Another server is using this folder.", line);
        }

        // The first server still writes after the second was turned away, and its data outlasts a
        // restart, so the failed start did the folder no harm.
        Assert.Equal(1, (await a.Write("U7140", """{"name":"Ann"}""")).Int("status"));
        first.Restart();
        Assert.Equal("Ann", (await a.Read("U7140")).Text("name"));
    }

    /// <summary>A server started on a disk that filled after a player had stored a file, which keeps its database alone.</summary>
    private static async Task<TestBackend> StartedOnAFullDisk(SmallDisk disk)
    {
        string folder = disk.File("data");
        using (var before = new TestBackend(folder: folder))
            Assert.Equal(1, (await (await before.LogIn("a")).Upload("run", new byte[1_000], 60)).Int("status"));
        // The disk is filled between the two servers, so the second finds a stored file but no
        // room from its very start.
        disk.Fill(leavingBytes: 0);
        var backend = new TestBackend(folder: folder);
        await backend.Started;
        // The caller owns the server and must dispose it before the disk.
        return backend;
    }

    /// <summary>Someone reading the database, as a backup does, until the reader is disposed.</summary>
    private sealed class Reader : IDisposable
    {
        private readonly SqliteConnection _connection;
        /// <summary>
        /// While this transaction is open, the reading holds its view of the database, and the
        /// write-ahead file cannot be emptied.
        /// </summary>
        private readonly SqliteTransaction _reading;

        public Reader(string folder)
        {
            // A file that a server keeps to itself is told within a second, where a backup would wait its turn.
            _connection = new(
                $"Data Source={Path.Combine(folder, BackendServer.DatabaseFile)};Pooling=False;Default Timeout=1"
            );
            try
            {
                _connection.Open();
                // A deferred transaction takes no lock until its first statement. The count that
                // follows is therefore what begins the reading, and without it the reader would
                // hold nothing.
                _reading = _connection.BeginTransaction(deferred: true);
                Files = CountFiles();
            }
            catch
            {
                // Left open, it would keep the small disk under the file from being taken away.
                _connection.Dispose();
                throw;
            }
        }

        /// <summary>The files stored when the reading began, which is all that it sees.</summary>
        public long Files { get; }

        private long CountFiles()
        {
            using var read = _connection.CreateCommand();
            read.CommandText = "SELECT count(*) FROM files";
            // SQLite's integers arrive boxed as long, so a cast straight to int would throw.
            return (long)read.ExecuteScalar()!;
        }

        public void Dispose()
        {
            // The transaction ends before its connection closes. As pooling is off, the connection
            // then really lets go of the file.
            _reading.Dispose();
            _connection.Dispose();
        }
    }

    /// <summary>Overwrites the page at the root of the players' table with noise.</summary>
    private static void DamagePlayers(string file)
    {
        long page,
            pageBytes;
        // SQLite is asked where the page lies, and the connection is closed before the file is
        // written to directly.
        using (var connection = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT rootpage FROM sqlite_master WHERE name = 'players'";
            page = (long)command.ExecuteScalar()!;
            command.CommandText = "PRAGMA page_size";
            pageBytes = (long)command.ExecuteScalar()!;
        }
        using var stream = new FileStream(file, FileMode.Open);
        // SQLite numbers its pages from 1, so page 3 with pages of 4,096 bytes starts at byte
        // 8,192.
        stream.Seek((page - 1) * pageBytes, SeekOrigin.Begin);
        // Exactly one page is overwritten, so the file keeps its length and its other pages.
        stream.Write(Enumerable.Repeat((byte)0x5A, (int)pageBytes).ToArray());
    }
}
