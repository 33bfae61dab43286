using _Router;
using Platform;
using QuenaroEngine;

namespace Tennis.Tests.App.Shell;

/// <summary>The header's way to the profile under the black filter, on screens that place no filter.</summary>
public sealed class BlackFilterTests : IDisposable
{
    private readonly RouterImpl m_Router = new();
    private readonly List<string> m_Sent = [];
    private readonly List<string> m_Warnings = [];

    public BlackFilterTests()
    {
        Engine.Reset();
        Router.Register(m_Router);
        m_Router.Register(new Recorder(m_Sent), false);
        PlatformLog.received += OnLog;
    }

    public void Dispose()
    {
        PlatformLog.received -= OnLog;
        Router.Unregister((IRouter?)null);
        Engine.Reset();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level >= LogLevel.Warning)
            m_Warnings.Add(message);
    }

    private sealed class Recorder(List<string> sent) : IRouteHandler
    {
        public bool OnURL(Request request)
        {
            sent.Add(request.url);
            return true;
        }
    }

    [Fact]
    public void WithoutAFilterTheProfileOpensAtOnceAndNothingIsWarned()
    {
        new HeaderActionBar().OpenBlackScreenThenPlayerProfile();

        Assert.Equal([HeaderActionBar.PlayerProfileRoute], m_Sent);
        Assert.Empty(m_Warnings);
    }
}
