/*
 * Runs an HTTP server inside the test process so that the score client can be tried over a real
 * connection. The constructor binds a free port and starts a background loop, which stores each
 * raw address in RawUrls and hands the request to the answer delegate on a task of its own. Tests
 * choose the answer through the static factories and read the query back once the client has
 * finished.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace NightLatch.Tests.Game.Online;

/// <summary>A real HTTP listener on 127.0.0.1 that records each request's raw address and answers as told.</summary>
internal sealed class ScoreServer : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Func<HttpListenerContext, Task> answer;

    public ScoreServer(Func<HttpListenerContext, Task> answer)
    {
        this.answer = answer;
        Port = FreePort();
        listener.Prefixes.Add($"http://127.0.0.1:{Port}/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Host => $"http://127.0.0.1:{Port}";
    public List<string> RawUrls { get; } = new();

    public static ScoreServer Answering(string body) => Answering(Encoding.UTF8.GetBytes(body));

    public static ScoreServer Answering(byte[] body) => new(async c =>
    {
        c.Response.ContentLength64 = body.Length;
        await c.Response.OutputStream.WriteAsync(body);
        c.Response.Close();
    });

    /// <summary>Takes the request and never answers while the test runs.</summary>
    public static ScoreServer Silent() => new(_ => Task.Delay(Timeout.Infinite));

    /// <summary>A port nothing listens on (for the network being off).</summary>
    public static int FreePort()
    {
        // Port 0 lets the system choose; the number has to be read before Stop gives the port up.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes the pending wait throw, and that ends the loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            // Stored before the answer starts, so a client that has its answer can count on
            // finding the address here.
            lock (RawUrls) RawUrls.Add(context.Request.RawUrl ?? "");
            _ = Task.Run(() => answer(context));
        }
    }

    /// <summary>The query of the first request, decoded, keys in order.</summary>
    public List<(string key, string value)> FirstQuery()
    {
        string raw;
        lock (RawUrls) raw = RawUrls[0];
        string query = raw[(raw.IndexOf('?') + 1)..];
        return query.Split('&').Select(pair =>
        {
            // Pairs are cut before decoding, so an escaped "&" or "=" stays inside its value; a
            // pair without "=" would throw.
            int eq = pair.IndexOf('=');
            return (Uri.UnescapeDataString(pair[..eq]), Uri.UnescapeDataString(pair[(eq + 1)..]));
        }).ToList();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
    }
}
