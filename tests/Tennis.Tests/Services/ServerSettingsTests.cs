using System.Reflection;
using System.Text;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>"server-settings.json" as the game reads it.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class ServerSettingsTests
{
    private static readonly PropertyInfo[] s_Settings = typeof(ServerSettings)
        .GetProperties(BindingFlags.Public | BindingFlags.Instance)
        .Where(p => p.PropertyType == typeof(string) && p.CanWrite)
        .ToArray();

    // every public text setting, so that a new one cannot be left unread, in a file with and without a byte-order mark
    public static TheoryData<string, bool> Settings()
    {
        var cases = new TheoryData<string, bool>();
        foreach (PropertyInfo setting in s_Settings)
        {
            cases.Add(setting.Name, false);
            cases.Add(setting.Name, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Settings))]
    public void EverySettingIsReadFromTheFile(string setting, bool byteOrderMark)
    {
        byte[] text = Encoding.UTF8.GetBytes($"{{\"{setting}\": \"https://x/\"}}");
        using var log = new LogCapture();

        ServerSettings settings = ServerSettings.Parse(byteOrderMark ? [0xEF, 0xBB, 0xBF, .. text] : text);

        Assert.Empty(log.Lines);

        Assert.Equal("https://x/", s_Settings.Single(p => p.Name == setting).GetValue(settings));
        Assert.All(s_Settings.Where(p => p.Name != setting), other => Assert.Equal("", other.GetValue(settings)));
    }

    // the probe page's reply, and whether the internet then counts as reachable; a page whose body never ends
    // (sent slowly, or far too large) answers by its status alone
    [Theory]
    [InlineData(200, false, true)]
    [InlineData(404, false, false)]
    [InlineData(200, true, true)]
    public void TheProbeOfTheFileDecidesWhetherTheInternetIsReachable(int status, bool endlessBody, bool reachable)
    {
        using var fixture = new GameServiceFixture();
        using var server = new LoopbackServer();
        server.Set("/probe", endlessBody ? LoopbackServer.Stalling : new LoopbackServer.Reply(status, "text/plain", "ok"u8.ToArray()));
        try
        {
            ServerSettings.current = ServerSettings.Parse(Encoding.UTF8.GetBytes($"{{\"internetProbeUrl\": \"{server.root}probe\"}}"));
            // the probe's time-out runs on the driven clock: frames this short leave the loopback server time to answer
            fixture.frames.frameSeconds = 1e-6f;
            bool? answer = null;
            IEnumerator<object?> probe = (IEnumerator<object?>)PersistentData.Instance.CheckInternetConnection(available => answer = available);
            fixture.frames.StepUntil(() => !probe.MoveNext(), "probe done", 20_000_000);

            Assert.Equal(reachable, answer);
            Assert.Single(server.requests, r => r.path == "/probe");
        }
        finally
        {
            ServerSettings.current = new ServerSettings();
        }
    }

    // the internet is checked every few seconds on every screen: with no address that may be asked, the checks allocate nothing
    [Theory]
    [InlineData("")]
    [InlineData("http://example.com/probe")]
    public void TheChecksOfAnAddressThatMayNotBeAskedAllocateNothing(string url)
    {
        using var fixture = new GameServiceFixture();
        try
        {
            ServerSettings.current = new ServerSettings { internetProbeUrl = url };
            PersistentData.Instance.InternetAvailability = true;
            var manager = new FacebookManager();
            FacebookManager.Instance = manager;
            manager.Start();
            fixture.frames.StepSeconds(6f);
            Assert.False(PersistentData.Instance.InternetAvailability);

            long before = GC.GetAllocatedBytesForCurrentThread();
            fixture.frames.StepSeconds(11f);
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally
        {
            FacebookManager.Instance = null;
            ServerSettings.current = new ServerSettings();
        }
    }
}
