/*
 * Checks how I18NText and the views around it fill translated formats and when the result reaches
 * the Text component. UITestTexts supplies the translations for one test, and NewText makes a
 * label and steps a frame. Setting formatId leads to a redraw at the next step, while setting an
 * argument does not, so a test steps, schedules or forces an update before it reads the text.
 */
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI;

public sealed class LocalisedTextTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    /// <summary>
    /// ID_TWO leaves out {1} so that an argument view can feed index 2, and ID_BROKEN asks for {5},
    /// beyond the arguments 0 to 4.
    /// </summary>
    private readonly UITestTexts m_Texts = new(
        ("ID_TWO", "{0} and {2}"),
        ("ID_HELLO", "Hello {0}"),
        ("ID_BYE", "Bye {0}"),
        ("ID_STAFF", "Staff: {0}"),
        ("ID_BROKEN", "{0} of {5}"));

    public void Dispose()
    {
        // Released in the reverse order of the field initialisers, so the texts go while the
        // engine still exists.
        m_Texts.Dispose();
        m_Engine.Dispose();
    }

    private I18NText NewText(string id = "")
    {
        var go = new GameObject("Label");
        // The Text has to be there first, since an I18NText that finds none on being added
        // disables itself.
        Text text = go.AddComponent<Text>();
        I18NText i18n = go.AddComponent<I18NText>();
        i18n.m_FormatId = id;
        m_Engine.frames.Step();
        return i18n;
    }

    [Fact]
    public void TwoIdsInOneFrameGiveOneRedrawWithTheSecond()
    {
        I18NText label = NewText();
        label.arg0 = "Ana";
        label.formatId = "ID_HELLO";
        label.formatId = "ID_BYE";
        m_Engine.frames.Step();
        Assert.Equal("Bye Ana", label.m_Text!.text);

        // an argument alone shows only at the next redraw someone causes
        label.arg0 = "Ben";
        m_Engine.frames.Step();
        Assert.Equal("Bye Ana", label.m_Text.text);
        label.ScheduleUpdate();
        m_Engine.frames.Step();
        Assert.Equal("Bye Ben", label.m_Text.text);
    }

    [Fact]
    public void ArgumentViewsFeedTheirTextAtTheFollowingPass()
    {
        I18NText label = NewText("ID_TWO");
        label.arg0 = 3;
        var feeder = label.gameObject.AddComponent<I18NTextArgIntView>();
        feeder.m_TargetText = label;
        feeder.m_ArgumentIndex = 2;
        feeder.value = 7;
        // Two steps leave room for the view to hand over its argument in one pass and for the
        // label to redraw in the next.
        m_Engine.frames.Step(2);
        Assert.Equal("3 and 7", label.m_Text!.text);

        // an index outside 0..4 writes nothing but still redraws the text
        feeder.m_ArgumentIndex = 5;
        feeder.value = 9;
        // Setting arg0 causes no redraw, so seeing the 4 proves that the view's change caused one.
        // The 7 shows that argument 2 kept its value.
        label.arg0 = 4;
        m_Engine.frames.Step(2);
        Assert.Equal("4 and 7", label.m_Text.text);
    }

    [Fact]
    public void EmptyIdShowsNothingWithoutAWarning()
    {
        using var log = new LogCapture();
        I18NText label = NewText();
        // Text written past the label makes the redraw visible: it has to replace this with an
        // empty string.
        label.m_Text!.text = "old";
        label.formatId = "";
        m_Engine.frames.Step();
        Assert.Equal("", label.m_Text.text);
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ForcedTextsDrawWhileHidden()
    {
        I18NText label = NewText("ID_HELLO");
        label.gameObject.SetActive(false);
        label.arg0 = "Cy";
        // Draws within the call although the object is inactive. The object stays hidden below,
        // and from then on a new id is drawn at the next frame too.
        label.PerformUpdate(true);
        Assert.Equal("Hello Cy", label.m_Text!.text);
        label.formatId = "ID_BYE";
        m_Engine.frames.Step();
        Assert.Equal("Bye Cy", label.m_Text.text);
    }

    [Fact]
    public void ATextWithoutTextComponentSwitchesItselfOff()
    {
        var label = new GameObject("Bare").AddComponent<I18NText>();
        // Checked without a frame step, so the component has to be off by the time AddComponent
        // returns.
        Assert.False(label.enabled);
    }

    [Fact]
    public void AFormatThatDoesNotFitShowsTheTranslationUnfilled()
    {
        I18NText label = NewText("ID_BROKEN");
        // One argument can't satisfy {5}, so the whole translation is shown raw, with not even {0}
        // filled in.
        label.arg0 = 1;
        label.ScheduleUpdate();
        m_Engine.frames.Step();
        Assert.Equal("{0} of {5}", label.m_Text!.text);
    }

    [Fact]
    public void ValueViewsShowTheirValueThroughATranslatedFormat()
    {
        var go = new GameObject("Score");
        Text text = go.AddComponent<Text>();
        var view = go.AddComponent<I18NTextIntView>();
        view.m_FormatID = "ID_HELLO";
        view.value = 12;
        m_Engine.frames.Step();
        Assert.Equal("Hello 12", text.text);
    }
}
