/*
 * Drives a GameEventView built by hand from bare engine objects, with no prefab. The constructor
 * wires the labels, images, colours and event listeners, then each test sets data or isEven and
 * reads the parts back. Setting data refreshes the line only while it is active and has its parts.
 * The events raised are gathered in a list, so tests can check both what was raised and in which
 * order.
 */
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Tests.MatchScreens;

/// <summary>A line of the match's event list: which texts it shows, its icon and indicator, and its row colours.</summary>
public sealed class GameEventViewTests : IDisposable
{
    /// <summary>
    /// The colours all differ, so a mix-up of even and odd, or of light and dark, fails a test.
    /// </summary>
    private static readonly Color32 Mine = new(1, 2, 3, 255), Even = new(10, 10, 10, 255), Odd = new(20, 20, 20, 255), EvenDark = new(30, 30, 30, 255),
        OddDark = new(40, 40, 40, 255);

    private readonly GameEventView m_View;
    private readonly Sprite m_Default = Sprite.Create(new Texture2D(1, 1) { name = "default" });
    /// <summary>
    /// Holds the names of raised events in order. The listeners added in the constructor fill it,
    /// and a fresh test instance starts with an empty list.
    /// </summary>
    private readonly List<string> m_Raised = [];

    public GameEventViewTests()
    {
        // The reset has to come before the objects are created, so that they belong to the fresh
        // engine state.
        Engine.Reset();
        var root = new GameObject("Line");
        m_View = root.AddComponent<GameEventView>();
        Text Label(string name) => new GameObject(name, root).AddComponent<Text>();
        (m_View.m_SetCellTitle, m_View.m_SetCellSubtitle) = (Label("SetTitle"), Label("SetSubtitle"));
        (m_View.m_MainCellTitle, m_View.m_MainCellSubtitle, m_View.m_MainCellFullTitle) = (Label("Title"), Label("Subtitle"), Label("Full"));
        m_View.m_Icon = new GameObject("Icon", root).AddComponent<Image>();
        m_View.m_Indicator = new GameObject("Indicator", root).AddComponent<Image>();
        m_View.m_DefaultIcon = m_Default;
        m_View.m_LightBackgrounds.Add(new GameObject("Light", root).AddComponent<Image>());
        m_View.m_DarkBackgrounds.Add(new GameObject("Dark", root).AddComponent<Image>());
        (m_View.m_EvenLightColor, m_View.m_OddLightColor, m_View.m_EvenDarkColor, m_View.m_OddDarkColor) = (Even, Odd, EvenDark, OddDark);
        m_View.m_OnMissingData.AddListener(() => m_Raised.Add("missing"));
        m_View.m_OnExistingData.AddListener(() => m_Raised.Add("existing"));
        m_View.m_OnIsEven.AddListener(() => m_Raised.Add("even"));
        m_View.m_OnIsOdd.AddListener(() => m_Raised.Add("odd"));
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// The set's subtitle is "6-4" only when a set title is given. Without one both set texts are
    /// empty, as for a point that ends no game.
    /// </summary>
    private static GameEventViewModel Line(string title, string subtitle, string setTitle = "", Sprite? icon = null)
        => new(1f, GameEventViewModel.Format.Normal, setTitle, setTitle.Length > 0 ? "6-4" : "", icon, Mine, title, subtitle);

    [Fact]
    public void ALineWithASubtitleShowsTitleAndSubtitleAndALineWithoutOneTheFullTitle()
    {
        m_View.data = Line("40-15", "Ace!", "Game");
        // The title text also goes into the full title label. Which of the labels is seen depends
        // on their enabled flags, checked next.
        Assert.Equal(("40-15", "Ace!", "40-15"), (m_View.m_MainCellTitle!.text, m_View.m_MainCellSubtitle!.text, m_View.m_MainCellFullTitle!.text));
        Assert.Equal((true, true, false), (m_View.m_MainCellTitle.enabled, m_View.m_MainCellSubtitle.enabled, m_View.m_MainCellFullTitle.enabled));
        Assert.Equal(("Game", "6-4"), (m_View.m_SetCellTitle!.text, m_View.m_SetCellSubtitle!.text));
        Assert.Equal(Mine, m_View.m_Indicator!.color);

        m_View.data = Line("What a rally!", "");
        Assert.Equal((false, false, true), (m_View.m_MainCellTitle.enabled, m_View.m_MainCellSubtitle.enabled, m_View.m_MainCellFullTitle.enabled));
        // The second line has no set title, so the first line's "Game" and "6-4" must be cleared
        // and not left over.
        Assert.Equal(("", ""), (m_View.m_SetCellTitle.text, m_View.m_SetCellSubtitle.text));
        Assert.Equal(["existing", "existing"], m_Raised);
    }

    [Fact]
    public void TheEventsIconShowsAndWithoutOneTheDefaultIcon()
    {
        Sprite own = Sprite.Create(new Texture2D(1, 1) { name = "own" });
        m_View.data = Line("Ace!", "", icon: own);
        Assert.Same(own, m_View.m_Icon!.sprite);

        m_View.data = Line("Ace!", "");
        Assert.Same(m_Default, m_View.m_Icon.sprite);
    }

    [Fact]
    public void NoLineRaisesTheMissingDataEventAndLeavesTheTexts()
    {
        m_View.data = Line("Ace!", "");
        // Null is stored and raises the missing event, but the labels keep the previous line's
        // text.
        m_View.data = null;

        Assert.Equal(["existing", "missing"], m_Raised);
        Assert.Equal("Ace!", m_View.m_MainCellFullTitle!.text);
        Assert.Null(m_View.data);
    }

    [Fact]
    public void AHiddenLineOrOneMissingAPartIsNotRefreshed()
    {
        m_View.gameObject.SetActive(false);
        m_View.data = Line("Ace!", "");
        // An inactive view takes the data without writing it to its labels or raising an event.
        Assert.Equal("", m_View.m_MainCellFullTitle!.text);

        m_View.gameObject.SetActive(true);
        // The view is active again, so the missing indicator is now the only thing that can stop
        // the refresh. One absent part holds back the texts too.
        m_View.m_Indicator = null;
        m_View.data = Line("Ace!", "");
        Assert.Equal("", m_View.m_MainCellFullTitle.text);
        Assert.Empty(m_Raised);
    }

    [Theory]
    [InlineData(true, "even")]
    [InlineData(false, "odd")]
    public void TheRowColoursTheBackgrounds(bool even, string raised)
    {
        // The row colour needs no data: setting isEven alone recolours both background lists and
        // raises one event.
        m_View.isEven = even;

        Assert.Equal(even ? Even : Odd, m_View.m_LightBackgrounds[0].color);
        Assert.Equal(even ? EvenDark : OddDark, m_View.m_DarkBackgrounds[0].color);
        Assert.Equal([raised], m_Raised);
    }
}
