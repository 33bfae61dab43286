using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tennis.Tests.Services;

/// <summary>
/// A tiny HTTP server on a loopback address (127.0.0.1 unless told) and an ephemeral port: each path answers with a fixed reply, never
/// (<see cref="Silent"/>) or with its headers and then nothing more (<see cref="Stalling"/>), and every request's
/// form is kept so tests can read what was posted.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>A reply; with a location it is a redirect there, and a chunked body goes without its length.</summary>
    public sealed record Reply(int status, string contentType, byte[] body, string? location = null, bool chunked = false)
    {
        public static Reply Redirect(int status, string location) => new(status, "text/plain", [], location);
    }

    public static readonly Reply Silent = new(0, "", []);

    /// <summary>Headers announcing 100000 bytes, the first two of a zip, then the socket held open.</summary>
    public static readonly Reply Stalling = new(200, "application/octet-stream", "PK"u8.ToArray());

    private readonly HttpListener m_Listener = new();
    private readonly ConcurrentDictionary<string, Reply> m_Routes = new();
    private readonly ConcurrentQueue<HttpListenerContext> m_Held = new();

    public LoopbackServer(string host = "127.0.0.1")
    {
        int port = FreePort(IPAddress.Parse(host));
        root = $"http://{host}:{port}/";
        m_Listener.Prefixes.Add(root);
        m_Listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>"http://host:port/".</summary>
    public string root { get; }
    public ConcurrentQueue<(string path, string body)> requests { get; } = new();

    public void Set(string path, Reply reply) => m_Routes[path] = reply;

    public void SetJson(string path, string json) => Set(path, new Reply(200, "application/json", Encoding.UTF8.GetBytes(json)));

    public void SetBytes(string path, byte[] bytes) => Set(path, new Reply(200, "application/octet-stream", bytes));

    public void Dispose()
    {
        try { m_Listener.Stop(); m_Listener.Close(); }
        catch (ObjectDisposedException) { }
    }

    private async Task Serve()
    {
        while (m_Listener.IsListening)
        {
            HttpListenerContext context;
            try { context = await m_Listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            string path = context.Request.Url!.AbsolutePath;
            using (var reader = new StreamReader(context.Request.InputStream))
                requests.Enqueue((path, await reader.ReadToEndAsync()));
            if (!m_Routes.TryGetValue(path, out Reply? reply))
                reply = new Reply(404, "text/plain", Encoding.UTF8.GetBytes("not found"));
            if (ReferenceEquals(reply, Silent))
            {
                m_Held.Enqueue(context);
                continue;
            }
            context.Response.StatusCode = reply.status;
            context.Response.ContentType = reply.contentType;
            if (reply.location is not null)
                context.Response.RedirectLocation = reply.location;
            if (ReferenceEquals(reply, Stalling))
            {
                context.Response.ContentLength64 = 100_000;
                m_Held.Enqueue(context);
                try
                {
                    await context.Response.OutputStream.WriteAsync(reply.body);
                    await context.Response.OutputStream.FlushAsync();
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException) { }
                continue;
            }
            if (reply.chunked)
                context.Response.SendChunked = true;
            else
                context.Response.ContentLength64 = reply.body.Length;
            try
            {
                await context.Response.OutputStream.WriteAsync(reply.body);
                context.Response.Close();
            }
            catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException)
            {
                // the client gave up on the reply (a body over its limit)
                context.Response.Abort();
            }
        }
    }

    private static int FreePort(IPAddress address)
    {
        if (!IPAddress.IsLoopback(address))
            throw new ArgumentException("only loopback addresses are served", nameof(address));
        var probe = new TcpListener(address, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
