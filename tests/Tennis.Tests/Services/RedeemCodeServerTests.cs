/*
 * Sends a gift code through the settings view to a loopback server and checks the entry the answer
 * leaves for the code popup. The reply is set before the press, and frames are stepped until the
 * static content data is filled.
 */
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

[Collection(GameServiceCollection.Name)]
public sealed class RedeemCodeServerTests : IDisposable
{
    private readonly ServerFixture m_Server = new();

    public void Dispose() => m_Server.Dispose();

    /// <summary>
    /// Failures become an entry of type ERROR: the server's reason loses its ERR_ prefix, a success
    /// without content counts as an exception, and status 500 as no connection.
    /// </summary>
    [Theory]
    [InlineData(200, """{"code":"SUCCESS","content":[{"reward_type":"CREDIT_SC","reward_value":500}]}""", "CREDIT_SC", "500")]
    [InlineData(200, """{"code":"ERROR","content":"ERR_EXPIRED_CODE"}""", "ERROR", "EXPIRED_CODE")]
    [InlineData(200, """{"code":"SUCCESS","content":[]}""", "ERROR", "EXCEPTION_HAPPENED")]
    [InlineData(500, "down", "ERROR", "NO_CONNECTION")]
    public void TheServersAnswerToACodeBecomesTheCodeContentPopupsEntries(int status, string reply, string type, string value)
    {
        m_Server.LoadPlayer();
        m_Server.server.Set("/sync.php", new LoopbackServer.Reply(status, "application/json", System.Text.Encoding.UTF8.GetBytes(reply)));
        var view = new Platform.GameObject("Settings").AddComponent<SettingsAppFlowView>();
        view.OnValueCodeChange("welcome");
        view.OnClickUseCode();
        // a second press of the same showing sends nothing more
        view.OnClickUseCode();
        m_Server.StepUntil(() => PersistentData.codeContentData is { Count: > 0 }, "the code's answer");
        // Extra frames give a second request time to arrive before requests are counted.
        m_Server.frames.Step(5);

        Dictionary<string, string> entry = Assert.Single(PersistentData.codeContentData!);
        Assert.Equal((type, value), (entry["reward_type"], entry["reward_value"]));
        Assert.Single(m_Server.server.requests);
        // The code is typed in lower case and must be sent in capitals.
        Assert.Equal("WELCOME", ServerFixture.Value(ServerFixture.Fields(m_Server.Request(0).body), "code_reward_id"));
    }
}
