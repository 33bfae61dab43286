/*
 * Checks what the text views write into the Text component beside them. OnText builds the pair, a
 * test sets the value, and a frame step makes the view redraw, so the text must be read only after
 * that step. The fixture is created and disposed for each test case, which keeps views from one
 * case out of the frames of another.
 */
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI;

public sealed class TextViewTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    /// <summary>
    /// The Text is added before the view, so the view has its target from the moment it is added.
    /// </summary>
    private T OnText<T>(out Text text) where T : Platform.Component, new()
    {
        var go = new GameObject(typeof(T).Name);
        text = go.AddComponent<Text>();
        return go.AddComponent<T>();
    }

    /// <summary>
    /// Leading units that are zero are left out, but once a unit is shown all smaller ones follow:
    /// 86400 gives "1d 0h 0m 0s" and 60 gives "1m 0s". For example, 3725 = 3600 + 2 * 60 + 5.
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m 5s")]
    [InlineData(90061, "1d 1h 1m 1s")]
    [InlineData(59, "59s")]
    [InlineData(60, "1m 0s")]
    [InlineData(3599, "59m 59s")]
    [InlineData(3600, "1h 0m 0s")]
    [InlineData(86399, "23h 59m 59s")]
    [InlineData(86400, "1d 0h 0m 0s")]
    [InlineData(-5, "-5s")]
    public void SecondsShowAsDaysHoursMinutesAndSeconds(int seconds, string expected)
    {
        var view = OnText<TextSecondIntView>(out Text text);
        view.value = seconds;
        m_Engine.frames.Step();
        Assert.Equal(expected, text.text);
    }

    /// <summary>
    /// The float view has no days: a full day of 86400 gives an empty text, as does NaN. Fractions
    /// stay in the seconds, so 90.5 is "1m 30.5s".
    /// </summary>
    [Theory]
    [InlineData(90.5f, "1m 30.5s")]
    [InlineData(5400f, "1h 30m 0s")]
    [InlineData(86400f, "")]
    [InlineData(float.NaN, "")]
    public void FloatSecondsShowUpToHours(float seconds, string expected)
    {
        var view = OnText<TextSecondFloatView>(out Text text);
        view.value = seconds;
        m_Engine.frames.Step();
        Assert.Equal(expected, text.text);
    }

    [Fact]
    public void ValuesGoThroughTheirFormatAndANewFormatWaitsForTheNextRedraw()
    {
        var ints = OnText<TextIntView>(out Text intText);
        ints.SetFormat("{0} pts");
        ints.value = 12;
        var bools = OnText<TextBoolView>(out Text boolText);
        bools.value = true;
        m_Engine.frames.Step();
        Assert.Equal("12 pts", intText.text);
        Assert.Equal("True", boolText.text);

        // Setting a format does not ask for a redraw, so the old text survives this frame until a
        // changed value brings the new format in.
        ints.SetFormat("{0:00} points");
        m_Engine.frames.Step();
        Assert.Equal("12 pts", intText.text);
        ints.value = 3;
        m_Engine.frames.Step();
        Assert.Equal("03 points", intText.text);
    }

    [Fact]
    public void AFormatFromABundleThatDoesNotFitIsShownUnfilled()
    {
        var view = OnText<TextIntView>(out Text text);
        // The format asks for an argument at index 1 when there is only one value, and has an
        // unclosed brace. string.Format would throw on it, so the view must fall back to the raw
        // format.
        view.SetFormat("{1} pts {");
        view.value = 4;
        m_Engine.frames.Step();
        Assert.Equal("{1} pts {", text.text);
    }

    [Fact]
    public void AFlagColoursTheTextAndItsOutline()
    {
        var view = OnText<TextColorBoolView>(out Text text);
        // The outline is added after the view and must still be found when the view draws.
        Outline outline = view.gameObject.AddComponent<Outline>();
        view.m_OverrideOutlineColor = true;
        view.value = true;
        m_Engine.frames.Step();
        Assert.Equal(Color32.white, text.color);
        Assert.Equal(Color32.black, outline.effectColor);
        view.value = false;
        m_Engine.frames.Step();
        Assert.Equal(Color32.black, text.color);
        Assert.Equal(Color32.white, outline.effectColor);
    }

    [Fact]
    public void NumberTextTruncatesTowardZero()
    {
        var number = OnText<NumberText>(out Text text);
        number.floatValue = 2.9f;
        Assert.Equal(2, number.intValue);
        number.floatValue = -2.9f;
        // Rounding down would give -3 here; truncation gives -2.
        Assert.Equal(-2, number.intValue);
        number.m_Format = "{0:0.0}";
        m_Engine.frames.Step();
        Assert.Equal("-2.9", text.text);
    }

    [Fact]
    public void SliderValueShowsAsItMovesWithFixedEnds()
    {
        var go = new GameObject("Slider");
        // Inactive until the slider and the texts are assigned, so enabling the component already
        // sees all of them.
        go.SetActive(false);
        Slider slider = go.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 100f;
        slider.value = 25f;
        var shown = new GameObject("Shown").AddComponent<Text>();
        var min = new GameObject("Min").AddComponent<Text>();
        var max = new GameObject("Max").AddComponent<Text>();
        var format = go.AddComponent<SliderFormatValue>();
        format.m_DisplayText = shown;
        format.m_Slider = slider;
        format.m_MinText = min;
        format.m_MaxText = max;
        format.m_Format = "{0:0}%";
        go.SetActive(true);
        m_Engine.frames.Step();
        Assert.Equal(("25%", "0%", "100%"), (shown.text, min.text, max.text));

        slider.value = 40f;
        // Two moves within one frame end in a single text, that of the last value.
        slider.value = 60f;
        m_Engine.frames.Step();
        Assert.Equal("60%", shown.text);
    }
}
