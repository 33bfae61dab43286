using _I18N;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis.Tests.Game;
using Tennis.Tests.PlayerModel;
using Xunit;

namespace Tennis.Tests.App;

/// <summary>Shell texts are remembered with their id and values, so a language change rewrites the labels showing them.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class ShellTextTests : IDisposable
{
    private readonly PlayerFixture m_Fixture = new();
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Texts");
    private readonly I18NImpl m_I18N = TestTexts.RegisterEnglish(new Dictionary<string, string>
    {
        ["ID_SHELL_TEST_PLAIN"] = "Next week",
        ["ID_SHELL_TEST_POINTS"] = "{0} pts",
    });

    public void Dispose()
    {
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        I18N.Unregister(null);
        m_Fixture.Dispose();
    }

    [Fact]
    public void ATextWithoutValuesIsRememberedOnceAndStillFollowsTheLanguage()
    {
        Text plain = Label(ShellText.Get("ID_SHELL_TEST_PLAIN"));
        Text points = Label(ShellText.Get("ID_SHELL_TEST_POINTS", 5));

        // asked again every frame by some screens: the same text, nothing allocated
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
            Assert.Same(plain.text, ShellText.Get("ID_SHELL_TEST_PLAIN"));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Load(new() { ["ID_SHELL_TEST_PLAIN"] = "Semaine suivante", ["ID_SHELL_TEST_POINTS"] = "{0} points" });
        ShellText.Retranslate();
        Assert.Equal("Semaine suivante", plain.text);
        Assert.Equal("5 points", points.text);

        // the new language's text is remembered in its turn
        Load(new() { ["ID_SHELL_TEST_PLAIN"] = "Next week" });
        ShellText.Retranslate();
        Assert.Equal("Next week", plain.text);
    }

    /// <summary>A popup's body written by a text view of its id reads it again at the change, shown or, once it shows, hidden.</summary>
    [Fact]
    public void APopupsTextViewReadsItsIdAgainAtTheChange()
    {
        GameObject popups = UIBuilder.Rect(m_Canvas.gameObject, "Popups").Stretch().gameObject;
        KitPopupAppFlowView shown = KitPopupAppFlowView.Build(popups, "Shown", "", "", null, null, ("OK", () => { })).WithBodyText("ID_SHELL_TEST_PLAIN");
        KitPopupAppFlowView hidden = KitPopupAppFlowView.Build(popups, "Hidden", "", "", null, null, ("OK", () => { })).WithBodyText("ID_SHELL_TEST_PLAIN");
        shown.gameObject.SetActive(true);
        Assert.Equal("Next week", shown.body!.text);
        Assert.Equal("Next week", hidden.body!.text);

        Load(new() { ["ID_SHELL_TEST_PLAIN"] = "Semaine suivante" });
        ShellText.Retranslate();
        Assert.Equal("Semaine suivante", shown.body.text);
        hidden.gameObject.SetActive(true);
        new FrameDriver().Step(2);
        Assert.Equal("Semaine suivante", hidden.body.text);
    }

    private Text Label(string text)
    {
        Text label = UIBuilder.Label(m_Canvas.gameObject, "Label", "", 20, TextAnchor.MiddleLeft, Color32.white);
        label.text = text;
        return label;
    }

    private void Load(Dictionary<string, string> texts)
    {
        var table = new I18NDictionary("en", "US");
        table.UpdateEntries(texts);
        m_I18N.LoadDictionary("en", table);
    }
}
