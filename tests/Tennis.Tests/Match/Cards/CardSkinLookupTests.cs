/*
 * Checks the lookup from a skin id to its card template, with the shipped skins asset and with
 * none. An unknown or null id must give null silently, while a missing asset gives null and a
 * warning, so the captured log is what tells the two cases apart.
 */
using Platform;
using Tennis.Tests.Data;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchCards;

[Collection(GameServiceCollection.Name)]
public sealed class CardSkinLookupTests
{
    [Theory]
    [InlineData("ID_TACTIC_SKIN_COMMON", "TacticCardCommon")]
    [InlineData("ID_TACTIC_SKIN_RARE", "TacticCardRare")]
    [InlineData("ID_TACTIC_SKIN_UNKNOWN", null)]
    [InlineData(null, null)]
    public void ASkinGivesItsTemplateFromTheShippedSkins(string? skinId, string? template)
    {
        using var fixture = new CardFixture();
        fixture.inner.configuration.m_MatchTacticCardSkinsObject = Assets.Load<MatchTacticCardSkinsObject>("Default.tacticCardSkins.asset");
        using var log = new LogCapture();

        Assert.Equal(template, MatchTacticCard.GetTacticCardClassSkin(skinId));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void WithoutTheSkinsAssetTheLookupSaysSo()
    {
        using var fixture = new CardFixture();
        fixture.inner.configuration.m_MatchTacticCardSkinsObject = null;
        // Opened after the fixture is set up, so only what the lookup itself writes is recorded.
        using var log = new LogCapture();

        Assert.Null(MatchTacticCard.GetTacticCardClassSkin("ID_TACTIC_SKIN_RARE"));
        Assert.Contains("GameConfig is not available", log.Messages(LogLevel.Warning));
    }
}
