/*
 * Checks that a magazine cover writes its news in the chosen language and gives a speed in the
 * player's unit. Each case registers the shipped texts, sets the unit in the game state, then lets
 * InitFrontCover fill a label.
 */
using _I18N;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.Services.Social;

/// <summary>The cover's news in the player's language and speed unit.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class InterviewCoverNewsTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();

    /// <summary>
    /// The registered texts and the language choice are static, so both are dropped before the
    /// fixture goes.
    /// </summary>
    public void Dispose()
    {
        I18N.Unregister(null);
        TestTexts.ForgetLanguageChoice();
        m_Fixture.Dispose();
    }

    /// <summary>
    /// The unit follows the setting and not the language: 245 km/h is about 152.2 mph, shown as 152
    /// in English and French alike.
    /// </summary>
    [Theory]
    [InlineData("en", false, "A 245 km/h serve stuns the crowd.")]
    [InlineData("en", true, "A 152 mph serve stuns the crowd.")]
    [InlineData("fr", false, "Un service à 245 km/h stupéfie le public.")]
    [InlineData("fr", true, "Un service à 152 mph stupéfie le public.")]
    // a news without a speed reads the same in either unit
    [InlineData("en", true, "Fans will remember this final for years.", "ID_MAGAZINE_NEWS_CONTENT_4")]
    public void ASpeedInTheNewsReadsInThePlayersUnit(string language, bool mph, string shown, string content = "ID_MAGAZINE_NEWS_CONTENT_3")
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        m_Fixture.state.settings = new Settings { playerWantMPH = mph };
        // The label starts empty, so the text compared at the end was written by InitFrontCover.
        var news = new InterviewFrontCoverLayout.NewsText { m_NewsContent = Kit.Label(new GameObject("News"), "", TextRole.Body) };
        InterviewFrontCoverLayout cover = new GameObject("Cover").AddComponent<InterviewFrontCoverLayout>();
        cover.m_CoverMagazineNew = [news];
        var configuration = new ShareImageObject
        {
            m_magazineTitleObject = new MagazineTitleObject { m_Definitions = [new MagazineNews { newsID = "N", newsTitle = "ID_MAGAZINE_NEWS_TITLE_3", newsContent = content }] },
        };

        cover.InitFrontCover(null, "", configuration);

        Assert.Equal(shown, news.m_NewsContent.text);
    }
}
