using DataModel;
using Tennis.Tests.Game;

namespace Tennis.Tests.Services;

/// <summary>The page-like popup's rule as the world map asks it: the built-in configuration over the running game.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class FacebookLikePopupRuleTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();

    public void Dispose() => m_Fixture.Dispose();

    // the built-in minimums are season 1, week 8: each season of a first career waits for its week 8
    [Theory]
    [InlineData(1, 3, 2, false)]
    [InlineData(1, 3, 8, true)]
    [InlineData(1, 1, 7, false)]
    [InlineData(2, 3, 2, true)]
    public void AFirstCareerWaitsForTheMinimumWeekOfEverySeason(int career, int season, int week, bool offered)
    {
        GameState state = GameServiceFixture.PlayedState(season, week);
        state.currentCareer = career;
        state.socialInfo = new GameState.SocialInfo { facebookLikePopupStatus = new GameState.FacebookLikePopupStatus() };
        Tennis.Game.__SetGameState(GameServiceFixture.SaveId, state, null);
        FacebookLikePopupObject popup = GameConfiguration.facebookLikePopupObject!;
        popup.context ??= FacebookLikePopupContext.Instance;

        Assert.Equal(offered, popup.CanDisplay());
    }
}
