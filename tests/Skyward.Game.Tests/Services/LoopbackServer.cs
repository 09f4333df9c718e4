using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Skyward.Game.Tests.Services;

/// <summary>A one-purpose HTTP server on 127.0.0.1 that answers every request with a scripted reply.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Func<Stream, Task> _reply;
    private readonly TaskCompletionSource _closing = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly Task _loop;

    private LoopbackServer(Func<Stream, Task> reply)
    {
        _reply = reply;
        _listener.Start();
        _loop = Task.Run(Serve);
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    /// <summary>The head of the first request (request line and headers).</summary>
    public TaskCompletionSource<string> FirstRequest { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);

    /// <summary>How many requests have come in so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    private int _requests;

    /// <summary>Answers with a status and a body with its length.</summary>
    public static LoopbackServer Replying(int status, string body) => new(s => Write(s, status, Encoding.UTF8.GetBytes(body), framed: true));

    /// <summary>Answers with a body the client can only measure by reading it (no Content-Length).</summary>
    public static LoopbackServer ReplyingUnframed(byte[] body) => new(s => Write(s, 200, body, framed: false));

    public static LoopbackServer ReplyingFramed(byte[] body) => new(s => Write(s, 200, body, framed: true));

    /// <summary>Reads the request and answers only once <paramref name="release"/> completes (or never, until disposed).</summary>
    public static LoopbackServer Holding(Task release, int status = 200, string body = "") =>
        new(async s =>
        {
            await release;
            await Write(s, status, Encoding.UTF8.GetBytes(body), framed: true);
        });

    /// <summary>An address on which nothing listens.</summary>
    public static Uri Refusing()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return new Uri($"http://127.0.0.1:{port}/");
    }

    public void Dispose()
    {
        _closing.TrySetResult();
        _listener.Stop();
        try
        {
            _loop.Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException)
        {
            // The loop ends with the listener; how it ends does not matter to the test.
        }
    }

    private async Task Serve()
    {
        while (!_closing.Task.IsCompleted)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync();
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var head = await ReadHead(stream);
                Interlocked.Increment(ref _requests);
                FirstRequest.TrySetResult(head);
                await Task.WhenAny(_reply(stream), _closing.Task);
            }
            catch (IOException)
            {
                // The client hung up (it stops reading at its cap, or gave up waiting).
            }
        }
    }

    private static async Task<string> ReadHead(Stream stream)
    {
        var head = new StringBuilder();
        var one = new byte[1];
        while (head.Length < 8192 && !head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            if (await stream.ReadAsync(one) == 0) break;
            head.Append((char)one[0]);
        }
        return head.ToString();
    }

    private static async Task Write(Stream stream, int status, byte[] body, bool framed)
    {
        var head = $"HTTP/1.1 {status} Scripted\r\nContent-Type: application/json\r\nConnection: close\r\n"
            + (framed ? $"Content-Length: {body.Length}\r\n" : "") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
        await stream.FlushAsync();
    }
}
