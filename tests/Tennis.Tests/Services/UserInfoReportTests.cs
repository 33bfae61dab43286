using System.Text.Json;
using _GameConfiguration;
using DataModel;
using Platform;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services;

/// <summary>The start-up report's look-ups and the local analytics file.</summary>
[Collection(Game.GameServiceCollection.Name)]
public sealed class UserInfoReportTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 0)]
    [InlineData(4, -1)]
    [InlineData(9, -1)]
    public void TacticLevelMissingReportsMinusOne(int level, int expected)
    {
        var levels = new Dictionary<int, int> { [1] = 3, [2] = 0, [4] = -1 };
        Assert.Equal(expected, LiveOpsUpdateManager.GetTacticLevelInfos(levels, level));
    }

    [Fact]
    public void RankingPositionsWithoutAnEntryOrPlayerReportInvalid()
    {
        var id = new PlayerProfileId { id = "p1" };
        var entries = new Dictionary<int, RankingEntry?> { [1] = new RankingEntry { rank = 1, profileId = id, score = 500 }, [2] = null, [3] = new RankingEntry { rank = 3, score = 9 } };
        Assert.Equal((500, "p1"), (LiveOpsUpdateManager.GetRankingEntryInfos_Score(entries, 1), LiveOpsUpdateManager.GetRankingEntryInfos_PlayerId(entries, 1)));
        foreach (int position in new[] { 2, 3, 7 })
            Assert.Equal((-1, "invalid"), (LiveOpsUpdateManager.GetRankingEntryInfos_Score(entries, position), LiveOpsUpdateManager.GetRankingEntryInfos_PlayerId(entries, position)));
    }

    [Theory]
    [InlineData(false, "<no consent>")]
    [InlineData(true, "Ann")]
    public void PersonalValuesNeedConsent(bool consent, string written)
    {
        var service = new LocalAnalyticsService("events.jsonl", () => consent);
        service.Send("E", [new("playerFirstName", "Ann", personal: true), new("slotNb", 3)]);
        string line = DataFolder.ReadAllText("events.jsonl")!.Trim();
        using JsonDocument json = JsonDocument.Parse(line);
        Assert.Equal("E", json.RootElement.GetProperty("event").GetString());
        JsonElement values = json.RootElement.GetProperty("params");
        Assert.Equal(written, values.GetProperty("playerFirstName").GetString());
        Assert.Equal(3, values.GetProperty("slotNb").GetInt32());
    }
}
