using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Kerbline.Services.Backend;

/// <summary>A path and what answers it. A path that ends in "/" also answers everything below it.</summary>
internal readonly record struct Route(string Path, Func<Call, Reply> Answer);

/// <summary>Reads each request's form and answers it by its route, in one transaction.</summary>
/// <param name="time">Times the waits for request bodies and for clients to take their answers.</param>
internal sealed class Router(IEnumerable<Route> routes, Database database, TimeProvider time, Action<string> report)
    : IHttpApplication<HttpContext>
{
    /// <summary>The largest body that a request may send, which the database's cache is sized by.</summary>
    internal const int MaxBodyBytes = 2 << 20;

    /// <summary>The bodies held at once: as many full uploads as keep the server's memory well bounded.</summary>
    private const long HeldBodyBytes = 8L * MaxBodyBytes;

    /// <summary>
    /// A body no larger is read outside the budget, as a connection reads that much ahead of its handler anyway: so a
    /// sign-in, a read or a score never waits for room behind the uploads.
    /// </summary>
    private const long SmallBodyBytes = BackendServer.WaitingRequestBytes;

    /// <summary>
    /// How long a body may wait for room, all its waits together, before it is refused and may be sent again: well
    /// within the 20 seconds that the game gives a request, so that it hears why.
    /// </summary>
    private static readonly TimeSpan BodyPatience = TimeSpan.FromSeconds(10);

    private static readonly FormOptions FormLimits = new()
    {
        ValueCountLimit = 32,
        MemoryBufferThreshold = MaxBodyBytes,
    };

    private readonly BodyBudget _bodies = new(HeldBodyBytes, time);

    private readonly Dictionary<string, Func<Call, Reply>> _answers = routes.ToDictionary(
        route => route.Path,
        route => route.Answer
    );

    public HttpContext CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { FormOptions = FormLimits };

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        // Its room is given back once the body is answered, as the form holds it till then.
        using var body = HeldBody(context);
        await Send(context, await Answer(context), context.Request.Path.Value ?? "");
    }

    /// <summary>Times a request's body as it arrives and, when it may be large, lets it be read only into room of the budget.</summary>
    private BodyBudget.Body? HeldBody(HttpContext context)
    {
        long most = MostBody(context);
        if (most == 0)
            return null;
        var body = most > SmallBodyBytes ? _bodies.Join(most) : null;
        var request = context.Request;
        request.Body = new ArrivingBody(request.BodyReader, body, BodyPatience, time);
        return body;
    }

    /// <summary>What a request's body may come to: what it announces, or the most that any may send.</summary>
    private static long MostBody(HttpContext context) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false } ? 0
        : context.Request.ContentLength is { } announced ? Math.Min(announced, MaxBodyBytes)
        : MaxBodyBytes;

    /// <summary>Sends the reply as the client takes it, and drops a client that is gone or takes nothing for a while.</summary>
    private async Task Send(HttpContext context, Reply reply, string path)
    {
        context.Response.StatusCode = reply.HttpStatus;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Length;
        var leaving = new LeavingReply(context, time);
        for (long sent = 0; sent < reply.Length; )
        {
            var piece = await Piece(reply, sent, path);
            // A piece that cannot be read cuts the answer short, which the client sees as a broken transfer.
            if (piece.IsEmpty || !await leaving.Write(piece))
            {
                context.Abort();
                return;
            }
            sent += piece.Length;
        }
    }

    /// <summary>The piece of a reply that starts at <paramref name="offset"/>; none when it cannot be read.</summary>
    private async Task<ReadOnlyMemory<byte>> Piece(Reply reply, long offset, string path)
    {
        if (reply.Stored is not { } stored)
            return reply.Body.AsMemory((int)offset, (int)Math.Min(LeavingReply.PieceBytes, reply.Body.Length - offset));
        try
        {
            return await database.InTransaction(() => stored.Piece(offset, LeavingReply.PieceBytes)) ?? default;
        }
        catch (Refusal)
        {
            return default;
        }
        catch (Exception error)
        {
            report($"The backend failed on {path}: {error}");
            return default;
        }
    }

    private async Task<Reply> Answer(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "";
        if (
            !_answers.TryGetValue(path, out var answer)
            && !_answers.TryGetValue(path[..(path.LastIndexOf('/') + 1)], out answer)
        )
            return Reply.NotFound;

        try
        {
            var call = new Call(context, await ReadForm(context.Request));
            return await database.InTransaction(() => answer(call));
        }
        catch (Refusal refusal)
        {
            return Reply.Refusing(refusal.Message);
        }
        catch (Exception error)
        {
            report($"The backend failed on {path}: {error}");
            return Reply.Failure;
        }
    }

    private static async Task<IFormCollection> ReadForm(HttpRequest request)
    {
        // Past its own limit the server hangs up. Refusing an announced size first lets the sender hear why.
        Refusal.Unless(request.ContentLength is null or <= MaxBodyBytes, "The body is too large.");
        request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>()?.MaxRequestBodySize = MaxBodyBytes;
        try
        {
            return request.HasFormContentType
                ? await request.ReadFormAsync(request.HttpContext.RequestAborted)
                : FormCollection.Empty;
        }
        catch (Exception error) when (error is not (OutOfMemoryException or Refusal))
        {
            // Whatever goes wrong here is the sender's doing: too much, broken off, or in no known encoding.
            throw new Refusal("The body is too large, or is not a form.");
        }
    }
}
