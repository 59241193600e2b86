using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kerbline.Dev.Play;

/// <summary>An HTTP server that answers as it is told to: with garbage, a web page, late, or never.</summary>
public sealed class ScriptedServer : IDisposable
{
    private readonly TcpListener _listener;
    private readonly Func<string, Task<(int Status, byte[] Body)>> _answer;

    // An answer that never comes is a task that nothing holds, and so is the connection that waits for it: the garbage
    // collector would close it and the game would see a failure at once. The list keeps them open till the end.
    private readonly ConcurrentBag<TcpClient> _connections = [];

    /// <param name="answer">Gets the request's path.</param>
    /// <param name="port">Where it listens, such as where a real server stood; any free port by default.</param>
    public ScriptedServer(Func<string, Task<(int Status, byte[] Body)>> answer, int port = 0)
    {
        _listener = new(IPAddress.Loopback, port);
        _answer = answer;
        _listener.Start();
        _ = Task.Run(AcceptAll);
    }

    public ScriptedServer(Func<string, string> answer, int port = 0)
        : this(path => Task.FromResult((200, Encoding.UTF8.GetBytes(answer(path)))), port) { }

    public string Address => $"http://{_listener.LocalEndpoint}";

    /// <summary>Where it listens; to be read before it is disposed, as after that it is the port asked for.</summary>
    public int Port => ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>Each request as its method, path and body, with blanks between.</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    public void Dispose()
    {
        _listener.Dispose();
        foreach (TcpClient connection in _connections)
            connection.Dispose();
    }

    private async Task AcceptAll()
    {
        while (true)
            _ = Serve(await _listener.AcceptTcpClientAsync());
    }

    private async Task Serve(TcpClient client)
    {
        using var connection = client;
        _connections.Add(client);
        var stream = client.GetStream();
        var reader = new StreamReader(stream, Encoding.Latin1);
        string[] request = (await reader.ReadLineAsync())!.Split(' ');
        char[] content = [];
        while (await reader.ReadLineAsync() is { Length: > 0 } header)
        {
            if (header.Split(": ") is ["Content-Length", var length])
                content = new char[int.Parse(length)];
        }
        if (content.Length > 0)
            await reader.ReadBlockAsync(content);
        Requests.Enqueue($"{request[0]} {request[1]} {new string(content)}");

        var (status, body) = await _answer(request[1]);
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\nConnection: close\r\n\r\n"));
        await stream.WriteAsync(body);
    }
}
