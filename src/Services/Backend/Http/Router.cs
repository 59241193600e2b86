using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Kerbline.Services.Backend;

/// <summary>A path and what answers it. A path that ends in "/" also answers everything below it.</summary>
internal readonly record struct Route(string Path, Func<Call, Reply> Answer);

/// <summary>Reads each request's form and answers it by its route, in one transaction.</summary>
internal sealed class Router(IEnumerable<Route> routes, Database database, Action<string> report)
    : IHttpApplication<HttpContext>
{
    /// <summary>The largest body that a request may send, which the database's cache is sized by.</summary>
    internal const int MaxBodyBytes = 2 << 20;

    /// <summary>The bodies held at once: as many full uploads as keep the server's memory well bounded.</summary>
    private const long HeldBodyBytes = 8L * MaxBodyBytes;

    /// <summary>How long a request waits for room for its body before it is refused, and may be sent again.</summary>
    private static readonly TimeSpan BodyPatience = TimeSpan.FromSeconds(30);

    private static readonly FormOptions FormLimits = new()
    {
        ValueCountLimit = 32,
        MemoryBufferThreshold = MaxBodyBytes,
    };

    private readonly BodyBudget _bodies = new(HeldBodyBytes);

    private readonly Dictionary<string, Func<Call, Reply>> _answers = routes.ToDictionary(
        route => route.Path,
        route => route.Answer
    );

    public HttpContext CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { FormOptions = FormLimits };

    public void DisposeContext(HttpContext context, Exception? exception) { }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        long share = BodyShare(context);
        if (!await _bodies.Take(share, BodyPatience, context.RequestAborted))
        {
            await Send(context, Reply.Refusing("The server is busy. Try again later."));
            return;
        }
        try
        {
            await Send(context, await Answer(context));
        }
        finally
        {
            _bodies.Give(share);
        }
    }

    /// <summary>What a request's body may take: what it announces, or the most that any may send.</summary>
    private static long BodyShare(HttpContext context) =>
        context.Features.Get<IHttpRequestBodyDetectionFeature>() is { CanHaveBody: false } ? 0
        : context.Request.ContentLength is { } announced ? Math.Min(announced, MaxBodyBytes)
        : MaxBodyBytes;

    private static async Task Send(HttpContext context, Reply reply)
    {
        context.Response.StatusCode = reply.HttpStatus;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        await context.Response.Body.WriteAsync(reply.Body);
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
            return request.HasFormContentType ? await request.ReadFormAsync() : FormCollection.Empty;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Whatever goes wrong here is the sender's doing: too much, broken off, or in no known encoding.
            throw new Refusal("The body is too large, or is not a form.");
        }
    }
}
