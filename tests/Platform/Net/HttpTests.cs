/*
 * Checks web requests against a scripted local server, and which addresses are handed to the
 * browser. Requests run in the background, but their callbacks wait for a frame, so a test first
 * waits for the replies and then runs one. Settle does both; the ordering test does them
 * separately to show the gap between them. The server records what it received, which is how the
 * form encoding is checked.
 */
namespace Kerbline.Tests.Platform;

public class HttpTests
{
    /// <summary>
    /// Both steps are needed: waiting brings the replies in, and the frame hands them over. It
    /// fails if they take longer than 30 seconds.
    /// </summary>
    private static void Settle()
    {
        Assert.True(Http.WaitForReplies(TimeSpan.FromSeconds(30)));
        Frames.Run();
    }

    [Fact]
    public void Replies_arrive_on_a_later_frame_in_the_order_of_their_requests() =>
        Isolated.Run(() =>
        {
            using var server = new ScriptedServer(async path =>
            {
                // The first request is answered last, so the order seen below cannot be the order
                // of arrival.
                await Task.Delay(path == "/slow" ? 200 : 0);
                return (200, System.Text.Encoding.UTF8.GetBytes(path + "é"));
            });
            var replies = new List<string?>();
            Http.Get(server.Address + "/slow", reply => replies.Add(reply.Text));
            Http.Get(server.Address + "/quick", reply => replies.Add(reply.Text));

            Http.WaitForReplies(TimeSpan.FromSeconds(30));
            Assert.Empty(replies);
            Frames.Run();
            Assert.Equal(["/slowé", "/quické"], replies);
        });

    [Fact]
    public void Every_kind_of_failure_ends_the_transfer_with_an_error() =>
        Isolated.Run(() =>
        {
            using var server = new ScriptedServer(async path =>
            {
                await Task.Delay(path == "/never" ? Timeout.Infinite : 0);
                return (path == "/broken" ? 500 : 200, new byte[1001]);
            });
            using var folder = new TempFolder();
            // The file exists and its four bytes are within the limit, so only the file scheme is
            // left to make that download fail.
            File.WriteAllText(folder.File("secret"), "text");
            // The reply is 1001 bytes: a limit of exactly that succeeds, while 1000 in the list
            // below is one too few.
            var fits = Http.Download(server.Address, 1001);
            List<HttpTransfer> failures =
            [
                Http.Get(server.Address + "/broken"),
                Http.Get("http://127.0.0.1:1/"),
                Http.Get("0/index/gettime"),
                Http.Download(server.Address, 1000),
                Http.Download("file://" + folder.File("secret"), 1000),
            ];
            // Lets the request that is never answered give up well within the time Settle allows.
            Http.RequestTimeLimit = TimeSpan.FromMilliseconds(100);
            failures.Add(Http.Get(server.Address + "/never"));

            Settle();

            Assert.Equal((1001, 1f), (fits.Bytes.Length, fits.Progress));
            Assert.All(failures, transfer => Assert.True(transfer is { IsDone: true, Error: not null, Text: null }));
        });

    [Fact]
    public void A_form_keeps_its_order_and_a_file_comes_last() =>
        Isolated.Run(() =>
        {
            using var server = new ScriptedServer(_ => "");
            KeyValuePair<string, string>[] fields = [new("z", "a&b"), new("a", "é")];

            Http.Post(server.Address, new HttpForm(fields));
            Settle();
            Http.Post(server.Address, new HttpForm(fields, [1, 2]));
            Settle();

            // The fields stay as given, z before a, and the ampersand inside a value is escaped so
            // that it cannot split the field.
            Assert.Equal("POST / z=a%26b&a=%C3%A9", server.Requests.First());
            // With file bytes the form goes out in parts. The (?s) lets each dot run across line
            // breaks.
            Assert.Matches(
                "(?s)name=z.*name=a.*application/octet-stream.*name=file; filename=file.dat",
                server.Requests.Last()
            );
        });

    [Fact]
    public void Only_web_addresses_are_opened() =>
        Isolated.Run(() =>
        {
            var opened = new List<string>();
            // Records the page in place of opening a real browser.
            HostSystem.Browser = page => opened.Add(page.AbsoluteUri);

            foreach (
                string? address in new[]
                {
                    null,
                    "",
                    "/bin/sh",
                    "file:///etc/passwd",
                    "ssh://host",
                    "https://example.org/a b",
                }
            )
                HostSystem.OpenAddress(address);

            // Missing, empty, local and non-web addresses are dropped silently, and the space is
            // escaped.
            Assert.Equal(["https://example.org/a%20b"], opened);
        });
}
