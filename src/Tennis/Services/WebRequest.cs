using Platform;

namespace Tennis;

/// <summary>
/// One HTTP exchange (a download or a form post) run by HttpClient on a worker and finished on the main thread:
/// its outcome is published at the start of a later frame, so routines can yield it and read it straight after.
/// An address that <see cref="ServerAddress"/> refuses is never contacted: the request ends at once as a
/// network error.
/// </summary>
public sealed class WebRequest : AsyncOperation, IDisposable
{
    /// <summary>Bytes; a bundle or a reply larger than this is refused as a network error.</summary>
    public const long MaxReplyBytes = 128L * 1024 * 1024;

    private static readonly HttpClient s_Client = new() { Timeout = TimeSpan.FromMinutes(2) };

    private readonly CancellationTokenSource m_Cancel = new();
    private readonly Action m_Poll;
    private Task<Outcome>? m_Task;
    private long m_Received;
    private long m_Expected;

    private WebRequest(string url)
    {
        this.url = url;
        m_Poll = Poll;
    }

    public string url { get; }
    public bool isNetworkError { get; private set; }
    public bool isHttpError { get; private set; }
    /// <summary>Empty when the exchange succeeded.</summary>
    public string error { get; private set; } = "";
    /// <summary>HTTP status, 0 when no reply came.</summary>
    public int responseCode { get; private set; }
    /// <summary>The reply body; empty until done or when nothing came.</summary>
    public byte[] bytes { get; private set; } = [];
    public string text => System.Text.Encoding.UTF8.GetString(bytes);
    /// <summary>0 to 1 while the body arrives; 1 once done.</summary>
    public float downloadProgress => isDone ? 1f : m_Expected > 0 ? (float)Math.Min(1.0, Interlocked.Read(ref m_Received) / (double)m_Expected) : 0f;

    /// <summary>Starts a GET of the address.</summary>
    public static WebRequest Get(string url) => Start(url, () => new HttpRequestMessage(HttpMethod.Get, url));

    /// <summary>Starts a POST of text fields, URL-encoded, in the order given.</summary>
    public static WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
        => Start(url, () => new HttpRequestMessage(HttpMethod.Post, url) { Content = new FormUrlEncodedContent(fields) });

    /// <summary>Gives up on the exchange; a request not done yet then never completes.</summary>
    public void Dispose()
    {
        Engine.Unhook(FrameStage.Input, m_Poll);
        m_Cancel.Cancel();
    }

    private static WebRequest Start(string url, Func<HttpRequestMessage> message)
    {
        var request = new WebRequest(url);
        if (!ServerAddress.IsAllowed(url))
        {
            request.Finish(Outcome.Failed(0, "refused address: only https or loopback addresses are used", network: true));
            return request;
        }
        request.m_Task = request.Run(message);
        Engine.Hook(FrameStage.Input, request.m_Poll);
        return request;
    }

    private async Task<Outcome> Run(Func<HttpRequestMessage> makeMessage)
    {
        try
        {
            using HttpRequestMessage message = makeMessage();
            using HttpResponseMessage response = await s_Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, m_Cancel.Token).ConfigureAwait(false);
            long? length = response.Content.Headers.ContentLength;
            if (length > MaxReplyBytes)
                return Outcome.Failed((int)response.StatusCode, "reply too large", network: true);
            Interlocked.Exchange(ref m_Expected, length ?? 0);
            byte[] body = await ReadBody(response.Content).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return new Outcome((int)response.StatusCode, body, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}", false, true);
            return new Outcome((int)response.StatusCode, body, "", false, false);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or InvalidDataException or InvalidOperationException)
        {
            return Outcome.Failed(0, e.Message, network: true);
        }
    }

    private async Task<byte[]> ReadBody(HttpContent content)
    {
        await using Stream stream = await content.ReadAsStreamAsync(m_Cancel.Token).ConfigureAwait(false);
        using var copy = new MemoryStream();
        byte[] buffer = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(buffer, m_Cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (copy.Length + read > MaxReplyBytes)
                throw new InvalidDataException("reply too large");
            copy.Write(buffer, 0, read);
            Interlocked.Add(ref m_Received, read);
        }
        return copy.ToArray();
    }

    private void Poll()
    {
        if (m_Task is null || !m_Task.IsCompleted)
            return;
        Engine.Unhook(FrameStage.Input, m_Poll);
        Finish(m_Task.IsCompletedSuccessfully ? m_Task.Result : Outcome.Failed(0, m_Task.Exception?.GetBaseException().Message ?? "failed", network: true));
    }

    private void Finish(Outcome outcome)
    {
        responseCode = outcome.status;
        bytes = outcome.body;
        error = outcome.error;
        isNetworkError = outcome.network;
        isHttpError = outcome.http;
        Complete();
    }

    private readonly record struct Outcome(int status, byte[] body, string error, bool network, bool http)
    {
        public static Outcome Failed(int status, string error, bool network) => new(status, [], error, network, !network);
    }
}
