using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;

namespace Tennis.Tests.MatchScreens;

/// <summary>A side's tennis level while a card is held: what the card would make of it, however small the change.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class TennisLevelPreviewFXTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Levels");

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        I18N.Unregister(null);
        TestTexts.ForgetLanguageChoice();
        m_Fixture.Dispose();
    }

    // the level, what the card would make it, the text shown and whether it shows as a gain (null: no preview)
    public static readonly TheoryData<string, float, float?, string, bool?> Previews = new()
    {
        { "en", 34.2f, 38.2f, "38.2 <size=28>+4.0</size>", true },
        // a change under half a point still shows
        { "en", 34.2f, 34.5f, "34.5 <size=28>+0.3</size>", true },
        { "en", 34.2f, 32.7f, "32.7 <size=28>\u22121.5</size>", false },
        { "fr", 34.2f, 34.5f, "34,5 <size=28>+0,3</size>", true },
        // the same level, or no level from the card: the level alone, whole
        { "en", 34.6f, 34.6f, "35", null },
        { "en", 34.2f, null, "34", null },
    };

    [Theory]
    [MemberData(nameof(Previews))]
    public void AHeldCardShowsTheProjectedLevelAndItsChangeWithOneDecimal(string language, float level, float? projected, string text, bool? gain)
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        Text label = UIBuilder.Label(m_Canvas.gameObject, "Level", "", 48, TextAnchor.MiddleLeft, Theme.Accent);
        var preview = new TennisLevelPreviewFX(label, Theme.Accent);

        preview.StartOrUpdatePreview(level, projected, matchOver: false);

        Assert.Equal(text, label.text);
        Assert.Equal(gain is not null, preview.isShown);
        Assert.Equal(gain switch { true => Theme.Success, false => Theme.Danger, null => Theme.Accent }, label.color);
    }

    [Fact]
    public void OnceTheMatchHasAWinnerOrTheCardIsLetGoTheLevelReadsAlone()
    {
        TestTexts.Register("en", TestTexts.Shipped("en"));
        Text label = UIBuilder.Label(m_Canvas.gameObject, "Level", "", 48, TextAnchor.MiddleLeft, Theme.Accent);
        var preview = new TennisLevelPreviewFX(label, Theme.Accent);
        preview.StartOrUpdatePreview(34.2f, 36f, matchOver: false);
        Assert.True(preview.isShown);

        preview.StartOrUpdatePreview(34.2f, 36f, matchOver: true);
        Assert.Equal(("34", false, Theme.Accent), (label.text, preview.isShown, label.color));

        preview.StartOrUpdatePreview(40.7f, 36f, matchOver: false);
        preview.StartOrUpdatePreview(40.7f, null, matchOver: false);
        Assert.Equal(("41", false), (label.text, preview.isShown));
    }
}
