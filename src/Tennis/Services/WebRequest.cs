using Platform;

namespace Tennis;

/// <summary>
/// One HTTP exchange (a download or a form post) run by HttpClient on a worker and finished on the main thread:
/// its outcome is published at the start of a later frame, so routines can yield it and read it straight after.
/// An address that <see cref="ServerAddress"/> refuses is never contacted: the request ends at once as a
/// network error, and so does a redirect to such an address or to a host other than its own and the settings'.
/// </summary>
public sealed class WebRequest : AsyncOperation, IDisposable
{
    /// <summary>Bytes; a bundle or a reply larger than this is refused as a network error.</summary>
    public const long MaxReplyBytes = 128L * 1024 * 1024;
    /// <summary>Redirects followed before a request is given up.</summary>
    public const int MaxRedirects = 5;

    /// <summary>How long a form post to the maker's servers may take before it ends as a network error.</summary>
    public static readonly TimeSpan DefaultServerTimeout = TimeSpan.FromSeconds(30);

    public static TimeSpan ServerTimeout { get; internal set; } = DefaultServerTimeout;

    /// <summary>How long a download may wait for its next bytes (its reply, or more of its body) before it ends as a network error.</summary>
    public static readonly TimeSpan DefaultStallTimeout = TimeSpan.FromSeconds(30);

    public static TimeSpan StallTimeout { get; internal set; } = DefaultStallTimeout;

    /// <summary>How long a download may take in all, however steadily its bytes come.</summary>
    public static readonly TimeSpan DownloadTimeout = TimeSpan.FromMinutes(10);

    private const int SegmentBytes = 64 * 1024;

    // redirects are followed by hand, so that every address is held to the address rule
    private static readonly HttpClient s_Client = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = TimeSpan.FromMinutes(2) };

    private readonly CancellationTokenSource m_Cancel = new();
    // armed for downloads only, and again at every reply and every read of their body
    private readonly CancellationTokenSource m_Stall = new();
    private readonly CancellationToken m_Token;
    private readonly Action m_Poll;
    private readonly HttpMethod m_Method;
    private readonly Func<HttpContent>? m_Content;
    private readonly long m_MaxBytes;
    private Task<Outcome>? m_Task;
    private long m_Received;
    private long m_Expected;

    private readonly TimeSpan? m_Timeout;
    private System.Net.Http.Headers.AuthenticationHeaderValue? m_Authorization;
    // the exchange ends with the reply's status and headers; its body is never read
    private bool m_StatusOnly;

    private WebRequest(string url, HttpMethod method, Func<HttpContent>? content, long maxBytes, TimeSpan? timeout = null)
    {
        this.url = url;
        m_Method = method;
        m_Content = content;
        m_MaxBytes = maxBytes;
        m_Timeout = timeout;
        m_Token = CancellationTokenSource.CreateLinkedTokenSource(m_Cancel.Token, m_Stall.Token).Token;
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

    /// <summary>
    /// Starts a GET of the address; a body over <paramref name="maxBytes"/> is refused. It ends as a network error
    /// when no byte comes for <see cref="StallTimeout"/>, or after <see cref="DownloadTimeout"/> in all.
    /// </summary>
    public static WebRequest Get(string url, long maxBytes = MaxReplyBytes) => Start(new WebRequest(url, HttpMethod.Get, null, maxBytes, DownloadTimeout));

    /// <summary>Starts a GET of the address that ends with the reply's status: the body is not downloaded, <see cref="bytes"/> stays empty.</summary>
    public static WebRequest GetStatus(string url) => Start(new WebRequest(url, HttpMethod.Get, null, 0, DownloadTimeout) { m_StatusOnly = true });

    /// <summary>Starts a POST of text fields, URL-encoded, in the order given; it ends as a network error after <see cref="ServerTimeout"/>.</summary>
    public static WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields)
        => Start(new WebRequest(url, HttpMethod.Post, () => new FormUrlEncodedContent(fields), MaxReplyBytes, ServerTimeout));

    /// <summary>
    /// As <see cref="Post(string, IReadOnlyList{KeyValuePair{string, string}})"/>, with an authorisation header sent to the
    /// first address only: a redirect elsewhere never receives the credentials.
    /// </summary>
    public static WebRequest Post(string url, IReadOnlyList<KeyValuePair<string, string>> fields, System.Net.Http.Headers.AuthenticationHeaderValue authorization)
    {
        var request = new WebRequest(url, HttpMethod.Post, () => new FormUrlEncodedContent(fields), MaxReplyBytes, ServerTimeout) { m_Authorization = authorization };
        return Start(request);
    }

    /// <summary>
    /// Starts a POST of a multipart form: the parts in the order given, a part with bytes sent as a file under
    /// its file name. It ends as a network error after <see cref="ServerTimeout"/>.
    /// </summary>
    public static WebRequest PostMultipart(string url, IReadOnlyList<FormPart> parts)
        => Start(new WebRequest(url, HttpMethod.Post, () => Multipart(parts), MaxReplyBytes, ServerTimeout));

    /// <summary>A request that ends at once as a network error, for a form that could not be sent.</summary>
    public static WebRequest Refused(string url, string reason)
    {
        var request = new WebRequest(url, HttpMethod.Post, null, 0);
        request.Finish(Outcome.Failed(0, reason, network: true));
        return request;
    }

    /// <summary>One part of a multipart form: a text field, or a file (its bytes under a file name).</summary>
    public readonly record struct FormPart(string name, string? value, byte[]? file = null, string? fileName = null)
    {
        public static FormPart File(string name, string fileName, byte[] bytes) => new(name, null, bytes, fileName);
    }

    private static MultipartFormDataContent Multipart(IReadOnlyList<FormPart> parts)
    {
        var content = new MultipartFormDataContent();
        foreach (FormPart part in parts)
        {
            if (part.file is not null)
                content.Add(new ByteArrayContent(part.file), part.name, part.fileName ?? part.name);
            else
                content.Add(new StringContent(part.value ?? ""), part.name);
        }
        return content;
    }

    /// <summary>Gives up on the exchange; a request not done yet then never completes.</summary>
    public void Dispose()
    {
        Engine.Unhook(FrameStage.Input, m_Poll);
        m_Cancel.Cancel();
    }

    private static WebRequest Start(WebRequest request)
    {
        if (!ServerAddress.IsAllowed(request.url))
        {
            request.Finish(Outcome.Failed(0, "refused address: only https or loopback addresses are used", network: true));
            return request;
        }
        if (request.m_Timeout is { } timeout)
            request.m_Cancel.CancelAfter(timeout);
        request.ArmStall();
        request.m_Task = request.Run();
        Engine.Hook(FrameStage.Input, request.m_Poll);
        return request;
    }

    private async Task<Outcome> Run()
    {
        try
        {
            var target = new Uri(url);
            HttpMethod method = m_Method;
            for (int redirects = 0; ; redirects++)
            {
                using var message = new HttpRequestMessage(method, target) { Content = method == HttpMethod.Post ? m_Content?.Invoke() : null };
                if (m_Authorization is not null && redirects == 0)
                    message.Headers.Authorization = m_Authorization;
                using HttpResponseMessage response = await s_Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, m_Token).ConfigureAwait(false);
                ArmStall();
                int status = (int)response.StatusCode;
                if (status is 301 or 302 or 303 or 307 or 308)
                {
                    Uri? next = response.Headers.Location;
                    if (next is null)
                        return Outcome.Failed(status, "redirect without an address", network: true);
                    next = next.IsAbsoluteUri ? next : new Uri(target, next);
                    if (!ServerAddress.IsAllowed(next.AbsoluteUri))
                        return Outcome.Failed(status, "refused redirect: only https or loopback addresses are used", network: true);
                    if (!ServerAddress.IsRedirectAllowed(target, next))
                        return Outcome.Failed(status, "refused redirect: only the same host or the game's servers are followed", network: true);
                    if (redirects == MaxRedirects)
                        return Outcome.Failed(status, "too many redirects", network: true);
                    // 307 and 308 repeat the request as it was; the others continue with a GET
                    if (status is 301 or 302 or 303)
                        method = HttpMethod.Get;
                    target = next;
                    continue;
                }
                byte[] body = [];
                if (!m_StatusOnly)
                {
                    long? length = response.Content.Headers.ContentLength;
                    if (length > m_MaxBytes)
                        return Outcome.Failed(status, "reply too large", network: true);
                    Interlocked.Exchange(ref m_Expected, length ?? 0);
                    body = await ReadBody(response.Content).ConfigureAwait(false);
                }
                if (!response.IsSuccessStatusCode)
                    return new Outcome(status, body, $"HTTP/1.1 {status} {response.ReasonPhrase}", false, true);
                return new Outcome(status, body, "", false, false);
            }
        }
        catch (OperationCanceledException) when (m_Stall.IsCancellationRequested)
        {
            return Outcome.Failed(0, $"nothing received for {StallTimeout.TotalSeconds:0.#} seconds", network: true);
        }
        catch (OperationCanceledException) when (m_Timeout is { } timeout)
        {
            return Outcome.Failed(0, $"no reply within {timeout.TotalSeconds:0.#} seconds", network: true);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or TaskCanceledException or InvalidDataException or InvalidOperationException or UriFormatException)
        {
            return Outcome.Failed(0, e.Message, network: true);
        }
    }

    // read in fixed segments: a body that passes its limit is refused having held at most the limit
    private async Task<byte[]> ReadBody(HttpContent content)
    {
        await using Stream stream = await content.ReadAsStreamAsync(m_Token).ConfigureAwait(false);
        var segments = new List<byte[]>();
        long total = 0;
        int used = SegmentBytes;
        while (true)
        {
            if (used == SegmentBytes)
            {
                segments.Add(new byte[SegmentBytes]);
                used = 0;
            }
            int read = await stream.ReadAsync(segments[^1].AsMemory(used), m_Token).ConfigureAwait(false);
            ArmStall();
            if (read == 0)
                break;
            total += read;
            if (total > m_MaxBytes)
                throw new InvalidDataException("reply too large");
            used += read;
            Interlocked.Add(ref m_Received, read);
        }
        var body = new byte[total];
        for (int i = 0, at = 0; i < segments.Count && at < total; i++, at += SegmentBytes)
            segments[i].AsSpan(0, (int)Math.Min(SegmentBytes, total - at)).CopyTo(body.AsSpan(at));
        return body;
    }

    // a download's wait for its next bytes starts again; a form post is bounded by its own time-out
    private void ArmStall()
    {
        if (m_Method == HttpMethod.Get)
            m_Stall.CancelAfter(StallTimeout);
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
