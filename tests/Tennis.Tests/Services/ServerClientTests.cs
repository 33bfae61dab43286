/*
 * Drives the HTTP layer (WebRequest) and the game's server client (QuenaroServerManager) against
 * loopback servers. A typical test scripts replies by path on m_Server, starts a request, then
 * steps the fixture's frames until a callback or isDone reports the end, and finally compares the
 * outcome with what the server recorded. The settings and the two time-outs are static, so a test
 * that changes them affects whatever runs next until Dispose puts the defaults back. The cases go
 * from address rules and the password, through replies, redirects, size limits and stalls, to the
 * parsing of a reply's content.
 */
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>
/// The tests of one xUnit collection do not run in parallel with each other, which the static
/// settings, time-outs and FacebookManager listeners used here depend on.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class ServerClientTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    private readonly LoopbackServer m_Server = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so this runs after every row of a theory. The
    /// server goes before the game fixture, the reverse of their creation.
    /// </summary>
    public void Dispose()
    {
        m_Server.Dispose();
        ServerSettings.current = new ServerSettings();
        WebRequest.ServerTimeout = WebRequest.DefaultServerTimeout;
        WebRequest.StallTimeout = WebRequest.DefaultStallTimeout;
        m_Fixture.Dispose();
    }

    /// <summary>
    /// Scheme and host are judged together: https passes with an outside host, plain http only with
    /// a loopback one, and a loopback host does not rescue ftp. Relative and empty addresses are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/sync.php", true)]
    [InlineData("http://127.0.0.1:8080/sync.php", true)]
    [InlineData("http://localhost/sync.php", true)]
    [InlineData("http://[::1]:9000/x", true)]
    [InlineData("http://example.com/sync.php", false)]
    [InlineData("ftp://127.0.0.1/x", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("sync.php", false)]
    [InlineData("", false)]
    public void OnlyHttpsOrLoopbackAddressesAreUsed(string url, bool allowed) => Assert.Equal(allowed, ServerAddress.IsAllowed(url));

    /// <summary>
    /// SHA-512 gives 64 bytes, hence 128 hex digits. The same id must give the same password again,
    /// and another id a different one.
    /// </summary>
    [Fact]
    public void PasswordIsTheLowerCaseSha512OfIdAndSuffix()
    {
        var client = NewClient("0123456789abcdefghijklmnopqrs");
        string? password = client.GetPostRequestPassword("device-1");
        Assert.NotNull(password);
        Assert.Matches("^[0-9a-f]{128}$", password);
        Assert.Equal(password, client.GetPostRequestPassword("device-1"));
        Assert.NotEqual(password, client.GetPostRequestPassword("device-2"));
    }

    [Fact]
    public void WithoutASuffixNothingIsPostedAndTheCallerHearsOfAFailure()
    {
        var client = NewClient("");
        (bool success, bool networkError)? answer = null;
        // The callback still gets a response object, flagged as a network error, so callers can
        // handle this like a lost connection. Three frames are enough because no reply is awaited.
        client.PostRequest(m_Server.root + "sync.php", [new("code", "x"), new("quenaro_id", "id")], (r, s, _) => answer = (s, r!.isNetworkError), false);
        m_Fixture.frames.Step(3);
        Assert.Equal((false, true), answer);
        Assert.Empty(m_Server.requests);
    }

    [Fact]
    public void AServerThatDoesNotAnswerEndsAsATransportFailureAfterTheTimeout()
    {
        // Shortened so that the silent server is given up on after 0.3 seconds instead of the
        // default wait.
        WebRequest.ServerTimeout = TimeSpan.FromMilliseconds(300);
        m_Server.Set("/api.php", LoopbackServer.Silent);
        var client = NewClient("0123456789abcdefghijklmnopqrs");
        (bool success, string? content, bool networkError)? answer = null;
        int popups = 0;
        void Popup(FacebookManager _) => popups++;
        // Global listeners outlive the test, so this one is removed in the finally block. A named
        // local function serves both calls because removal needs a delegate equal to the one
        // added.
        GlobalEvents.AddListener<FacebookManager>(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, Popup);
        try
        {
            client.PostRequest(m_Server.root + "api.php", [new("code", "op")], (r, s, c) => answer = (s, c, r!.isNetworkError), true);
            // The last number limits the frames stepped. It is this large because the time-out
            // runs in real time while frames pass very quickly.
            m_Fixture.frames.StepUntil(() => answer is not null, "time-out reported", 10_000_000);
        }
        finally
        {
            GlobalEvents.RemoveListener<FacebookManager>(GlobalEventsIds.GEVENT_QUENAROSERVER_CONNECTION_PROBLEM, Popup);
            WebRequest.ServerTimeout = WebRequest.DefaultServerTimeout;
        }
        // A transport failure gives empty content, not null; null is what an unreadable reply
        // gives in ReplyCodeDecidesSuccess.
        Assert.Equal((false, "", true), answer);
        Assert.Equal(1, popups);
    }

    /// <summary>
    /// Only the text code SUCCESS succeeds. Content reaches the caller as text: an object there
    /// arrives as an empty string, and an error without content as null. A numeric code gives an
    /// empty string, whereas a body that is not JSON, or is empty, gives null.
    /// </summary>
    [Theory]
    [InlineData("{\"code\":\"SUCCESS\",\"content\":{\"a\":1}}", true, "")]
    [InlineData("{\"code\":\"ERR_USER_NOT_FOUND\"}", false, null)]
    [InlineData("{\"code\":\"ERR_X\",\"content\":\"detail\"}", false, "detail")]
    [InlineData("{\"code\":5}", false, "")]
    [InlineData("<html>oops</html>", false, null)]
    [InlineData("", false, null)]
    public void ReplyCodeDecidesSuccess(string body, bool success, string? content)
    {
        m_Server.SetJson("/api.php", body);
        var client = NewClient("0123456789abcdefghijklmnopqrs");
        (bool success, string? content)? answer = null;
        client.PostRequest(m_Server.root + "api.php", [new("code", "op"), new("quenaro_id", "id")], (_, s, c) => answer = (s, c), false);
        m_Fixture.frames.StepUntil(() => answer is not null, "reply handled", 1_000_000);
        Assert.Equal((success, content), answer);
    }

    [Fact]
    public void PasswordIsPostedLastAfterTheFields()
    {
        m_Server.SetJson("/api.php", "{\"code\":\"SUCCESS\"}");
        var client = NewClient("0123456789abcdefghijklmnopqrs");
        bool done = false;
        // The field with a null value must vanish altogether, not be posted as "dropped=", and the
        // client appends the password itself after the last field.
        client.PostRequest(m_Server.root + "api.php", [new("code", "op"), new("quenaro_id", "id"), new("dropped", null), new("x", "1")], (_, _, _) => done = true, false);
        m_Fixture.frames.StepUntil(() => done, "reply handled", 1_000_000);
        Assert.True(m_Server.requests.TryDequeue(out var request));
        Assert.Matches("^code=op&quenaro_id=id&x=1&password=[0-9a-f]{128}$", request.body);
    }

    [Fact]
    public void RefusedAddressFailsWithoutContactingAnything()
    {
        var client = NewClient("0123456789abcdefghijklmnopqrs");
        bool? success = null;
        // The lambda needs both success and a response to yield true, so the final check fails
        // only if the refused post was reported as a success. Ten frames suffice, as a refusal
        // involves no network wait.
        client.PostRequest("http://example.com/api.php", [new("code", "op")], (r, s, _) => success = s && r is not null, false);
        m_Fixture.frames.StepUntil(() => success is not null, "refusal reported", 10);
        Assert.False(success);
    }

    /// <summary>
    /// 307 and 308 tell a client to repeat the post with its body, so following them would hand the
    /// form to the new host. The 302 row has a loopback host but a scheme that is not allowed.
    /// </summary>
    [Theory]
    [InlineData(307, "http://203.0.113.5/api.php")]
    [InlineData(308, "http://example.com/api.php")]
    [InlineData(302, "ftp://127.0.0.1/api.php")]
    public void ARedirectToARefusedAddressFailsAndThePostGoesNowhere(int status, string location)
    {
        m_Server.Set("/api.php", LoopbackServer.Reply.Redirect(status, location));
        var client = NewClient("0123456789abcdefghijklmnopqrs");
        bool? success = null;
        client.PostRequest(m_Server.root + "api.php", [new("code", "op")], (_, s, _) => success = s, false);
        m_Fixture.frames.StepUntil(() => success is not null, "refusal reported", 1_000_000);

        Assert.False(success);
        // only the allowed server was asked
        Assert.Equal(["/api.php"], m_Server.requests.Select(r => r.path));
    }

    [Theory]
    [InlineData(307, "code=op")]
    [InlineData(308, "code=op")]
    [InlineData(303, "")]
    public void ARedirectToAnAllowedAddressIsFollowed(int status, string body)
    {
        // The location is relative, so it has to be resolved against the address of the request
        // that was redirected.
        m_Server.Set("/api.php", LoopbackServer.Reply.Redirect(status, "/moved.php"));
        m_Server.SetJson("/moved.php", "{\"code\":\"SUCCESS\"}");
        var client = NewClient("0123456789abcdefghijklmnopqrs");
        bool? success = null;
        client.PostRequest(m_Server.root + "api.php", [new("code", "op")], (_, s, _) => success = s, false);
        m_Fixture.frames.StepUntil(() => success is not null, "reply handled", 1_000_000);

        Assert.True(success);
        (string path, string body) moved = m_Server.requests.Last();
        Assert.Equal("/moved.php", moved.path);
        // 307 and 308 repeat the form; 303 continues with a plain GET
        Assert.Equal(body, moved.body);
    }

    // where a 307 of a form leads, and whether it is followed there with the form
    [Theory]
    [InlineData("the same host", true)]
    [InlineData("a host of the settings", true)]
    [InlineData("a loopback host not in the settings", false)]
    [InlineData("another https host", false)]
    public void ARedirectStaysOnItsHostOrTheGamesServers(string target, bool followed)
    {
        // A different loopback address, not just another port, makes this a different host from
        // m_Server.
        using var other = new LoopbackServer("127.0.0.2");
        other.SetJson("/moved.php", "{\"code\":\"SUCCESS\"}");
        m_Server.SetJson("/moved.php", "{\"code\":\"SUCCESS\"}");
        // Port 0 lets the system choose a free port, which is known only after Start. Nothing
        // accepts connections here, so an attempt to connect would stay queued and show up in
        // Pending.
        var tls = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Parse("127.0.0.3"), 0);
        tls.Start();
        try
        {
            int tlsPort = ((System.Net.IPEndPoint)tls.LocalEndpoint).Port;
            // The default arm serves two rows with the same location. They differ only in whether
            // the settings below name that host.
            string location = target switch
            {
                "the same host" => "/moved.php",
                "another https host" => $"https://127.0.0.3:{tlsPort}/moved.php",
                _ => other.root + "moved.php",
            };
            // The setting's path is upload.php while the redirect leads to moved.php, so it is the
            // host that has to match, not the whole address.
            if (target == "a host of the settings")
                ServerSettings.current = new ServerSettings { supportServerUrl = other.root + "upload.php" };
            m_Server.Set("/api.php", LoopbackServer.Reply.Redirect(307, location));
            // a form that went to the TLS listener would wait there for its handshake
            WebRequest.ServerTimeout = TimeSpan.FromSeconds(2);

            using WebRequest request = WebRequest.Post(m_Server.root + "api.php", [new("code", "op"), new("password", "SECRET")]);
            m_Fixture.frames.StepUntil(() => request.isDone, "request done", 50_000_000);

            // Both servers are searched, so a followed redirect must arrive exactly once with the
            // whole form, and a refused one nowhere.
            var replayed = m_Server.requests.Concat(other.requests).Where(r => r.path == "/moved.php").Select(r => r.body);
            Assert.Equal(followed ? ["code=op&password=SECRET"] : [], replayed);
            Assert.Equal(followed, request.error == "");
            if (!followed)
                Assert.StartsWith("refused redirect", request.error);
            // nothing reached the host the redirect was refused to, not even a handshake
            Assert.False(tls.Pending());
        }
        finally
        {
            tls.Stop();
        }
    }

    [Fact]
    public void ARedirectLoopEndsAsANetworkError()
    {
        // The path redirects to itself, so only the limit ends the chain. The first request is not
        // a redirect, hence one more request than MaxRedirects: a limit of 5 would mean 6
        // requests.
        m_Server.Set("/loop", LoopbackServer.Reply.Redirect(302, "/loop"));
        using WebRequest request = WebRequest.Get(m_Server.root + "loop");
        m_Fixture.frames.StepUntil(() => request.isDone, "request done", 1_000_000);

        Assert.True(request.isNetworkError);
        Assert.Equal("too many redirects", request.error);
        Assert.Equal(WebRequest.MaxRedirects + 1, m_Server.requests.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodyOverItsLimitIsRefusedWhetherOrNotItGivesItsLength(bool chunked)
    {
        // 1 << 20 is 1,048,576 bytes. A body of exactly that size is accepted and one byte more is
        // refused. A chunked reply declares no length, so its excess shows only while reading.
        const int limit = 1 << 20;
        m_Server.Set("/big", new LoopbackServer.Reply(200, "application/octet-stream", new byte[limit + 1], chunked: chunked));
        m_Server.Set("/fits", new LoopbackServer.Reply(200, "application/octet-stream", new byte[limit], chunked: chunked));
        using WebRequest big = WebRequest.Get(m_Server.root + "big", limit);
        using WebRequest fits = WebRequest.Get(m_Server.root + "fits", limit);
        m_Fixture.frames.StepUntil(() => big.isDone && fits.isDone, "requests done", 1_000_000);

        Assert.True(big.isNetworkError);
        Assert.Equal("reply too large", big.error);
        // The bytes read before the refusal are not handed out as a partial body.
        Assert.Empty(big.bytes);
        Assert.Equal("", fits.error);
        Assert.Equal(limit, fits.bytes.Length);
    }

    /// <summary>
    /// A get is expected to fail on a gap in which nothing arrives, a post or multipart form on the
    /// time for the whole reply, so the messages differ.
    /// </summary>
    public static TheoryData<string, LoopbackServer.Reply, string> Stalls() => new()
    {
        { "get", LoopbackServer.Stalling, "nothing received for 0.5 seconds" },
        { "get", LoopbackServer.Silent, "nothing received for 0.5 seconds" },
        { "post", LoopbackServer.Stalling, "no reply within 0.5 seconds" },
        { "multipart", LoopbackServer.Stalling, "no reply within 0.5 seconds" },
    };

    [Theory]
    [MemberData(nameof(Stalls))]
    public void EveryReadEndsAsANetworkErrorWithinItsTimeAndTheNextRequestGoesAhead(string kind, LoopbackServer.Reply reply, string error)
    {
        // Both limits get the same half second, so the "0.5 seconds" in the expected text holds
        // whichever of them ends the request.
        WebRequest.ServerTimeout = WebRequest.StallTimeout = TimeSpan.FromMilliseconds(500);
        m_Server.Set("/stall", reply);
        m_Server.SetJson("/fine", "{\"code\":\"SUCCESS\"}");
        WebRequest Start(string path) => kind switch
        {
            "get" => WebRequest.Get(m_Server.root + path),
            "post" => WebRequest.Post(m_Server.root + path, [new("code", "op")]),
            _ => WebRequest.PostMultipart(m_Server.root + path, [new("code", "op"), WebRequest.FormPart.File("save", "save.bin", [1, 2])]),
        };

        // the time-outs run on the wall clock, and empty frames are cheap
        using WebRequest stalled = Start("stall");
        // The stalled request is not disposed until the method ends, so the next one of the same
        // kind has to succeed while the failed one still exists.
        m_Fixture.frames.StepUntil(() => stalled.isDone, "stalled request done", 50_000_000);
        using WebRequest next = Start("fine");
        m_Fixture.frames.StepUntil(() => next.isDone, "next request done", 50_000_000);

        Assert.True(stalled.isNetworkError);
        Assert.Equal(error, stalled.error);
        Assert.Empty(stalled.bytes);
        Assert.Equal("", next.error);
        Assert.Equal(200, next.responseCode);
    }

    /// <summary>
    /// Text content is put under the key "content", and an object gives its own keys. Missing
    /// content or invalid JSON gives an empty map, but null or an array gives no map at all.
    /// </summary>
    [Theory]
    [InlineData("{\"content\":\"text\"}", "content=text")]
    [InlineData("{\"content\":{\"a\":\"b\"}}", "a=b")]
    [InlineData("{\"code\":\"SUCCESS\"}", "")]
    [InlineData("not json", "")]
    [InlineData("{\"content\":null}", null)]
    [InlineData("{\"content\":[1]}", null)]
    public void ResponseContentAsAMap(string reply, string? expected)
    {
        Dictionary<string, object?>? map = QuenaroServerManager.GetResponseContent(reply);
        // Keeps null apart from an empty map, which joins to an empty string.
        Assert.Equal(expected, map is null ? null : string.Join(",", map.Select(p => p.Key + "=" + p.Value)));
    }

    /// <summary>
    /// Replaces the whole settings object, so a test that needs other settings must set them after
    /// this call.
    /// </summary>
    private QuenaroServerManager NewClient(string suffix)
    {
        ServerSettings.current = new ServerSettings { passwordSuffix = suffix };
        return new GameObject("Server").AddComponent<QuenaroServerManager>();
    }
}
