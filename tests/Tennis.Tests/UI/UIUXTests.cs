/*
 * Checks how UIUX turns time spans into text and how the countdown views show it. The constructor
 * registers a UIUXImpl with four records, each pairing a threshold in seconds with a text id, and
 * calls to UIUX.TimeSpanToSmartString go through that registered service. Tests replace
 * m_Configuration to try other contexts and formats. The view tests set m_Engine.now by hand and
 * step frames separately, because the frames do not move that clock. Dispose unregisters the
 * service so it does not outlive the test.
 */
using _UIUX;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using Context = DataModel.UIConfiguration.TimeDisplayConfiguration.Context;

namespace Tennis.Tests.UI;

public sealed class UIUXTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();
    private readonly UIUXImpl m_Service = new();

    public UIUXTests()
    {
        // In these formats {0} is seconds, {1} minutes, {2} hours and {3} days; ID_BAD and ID_HIGH
        // hold placeholders that cannot be filled.
        TestTexts.RegisterEnglish(new Dictionary<string, string>
        {
            ["ID_S"] = "s={0}", ["ID_MS"] = "m={1} s={0}", ["ID_HM"] = "h={2} m={1}", ["ID_DH"] = "d={3} h={2}",
            ["ID_PIECES"] = "{1}m {3}d {2}h {0}s", ["ID_BAD"] = "{0}s {x}", ["ID_HIGH"] = "{0}s {7}", ["ID_LEFT"] = "{0}s left",
        });
        // The thresholds are a minute, an hour, a day and ten days, in seconds.
        m_Service.m_Configuration = Configuration(Context.TimeLeft, (60, "ID_S"), (3600, "ID_MS"), (86400, "ID_HM"), (864000, "ID_DH"));
        UIUX.Register(m_Service);
    }

    public void Dispose()
    {
        UIUX.Unregister(null);
        m_Engine.Dispose();
    }

    /// <summary>
    /// Gives each record the same context, so a lookup for another context finds nothing.
    /// </summary>
    public static UIUXConfigurationObject Configuration(Context context, params (int threshold, string format)[] records) => new()
    {
        m_TimeDisplayConfigurations = [.. records.Select(r => new UIConfiguration.TimeDisplayConfiguration { context = context, threshold = r.threshold, format = r.format })],
    };

    /// <summary>
    /// The span is rounded up to whole seconds before the choice: 45.2 s reads 46, and 59.5 s
    /// becomes 60, still within the first threshold, whose format shows only the seconds part, 0.
    /// One millisecond over an hour becomes 3601 s and moves on to hours. Ten days and five hours
    /// exceed the last threshold, and the last format is used.
    /// </summary>
    [Theory]
    [InlineData(45_200, "s=46")]
    [InlineData(60_000, "s=0")]
    [InlineData(59_500, "s=0")]
    [InlineData(61_000, "m=1 s=1")]
    [InlineData(3_600_000, "m=0 s=0")]
    [InlineData(3_600_001, "h=1 m=0")]
    [InlineData((10 * 86400 + 5 * 3600) * 1000L, "d=10 h=5")]
    public void TheSmallestThresholdNotBelowTheSpanChoosesTheFormat(long milliseconds, string expected)
        => Assert.Equal(expected, UIUX.TimeSpanToSmartString(TimeSpan.FromMilliseconds(milliseconds), Context.TimeLeft, false));

    [Fact]
    public void ASpanAtTheEndOfTheRangeStillGivesAText()
    {
        // a limit that never ends (an end date at the calendar's last day) must not break the countdown
        Assert.Equal("d=10675199 h=2", UIUX.TimeSpanToSmartString(TimeSpan.MaxValue, Context.TimeLeft, false));
        // A negative span lies under the smallest threshold, so it takes the seconds format and
        // keeps its sign.
        Assert.StartsWith("s=-", UIUX.TimeSpanToSmartString(TimeSpan.MinValue, Context.TimeLeft, false));
    }

    [Fact]
    public void HoursMaxCountsTheDaysInTheHours()
    {
        m_Service.m_Configuration = Configuration(Context.TimeLeftHoursMax, (864000, "ID_DH"));
        // Hours become 2 * 24 + 5 = 53, while the days part still reads 2.
        Assert.Equal("d=2 h=53", UIUX.TimeSpanToSmartString(new TimeSpan(2, 5, 0, 0), Context.TimeLeftHoursMax, false));
    }

    /// <summary>
    /// ID_PIECES puts the minutes first, yet the pieces come out from days to seconds. Each keeps
    /// the text that follows it in the format, hence the space at the end of "2d 5m "; with every
    /// part zero nothing is left.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 5, 0, "2d 5m ")]
    [InlineData(0, 0, 0, 0, "")]
    [InlineData(0, 3, 0, 9, "3h 9s")]
    public void DroppingZeroPartsKeepsTheOthersDaysFirst(int days, int hours, int minutes, int seconds, string expected)
    {
        m_Service.m_Configuration = Configuration(Context.TimeLeftFull, (int.MaxValue, "ID_PIECES"));
        Assert.Equal(expected, UIUX.TimeSpanToSmartString(new TimeSpan(days, hours, minutes, seconds), Context.TimeLeftFull, true));
    }

    /// <summary>
    /// An unknown name or an index with no part returns the format as written, with or without the
    /// dropping of zeros; ID_LEFT shows that text after a valid part is kept.
    /// </summary>
    [Theory]
    [InlineData("ID_BAD", true, "{0}s {x}")]
    [InlineData("ID_HIGH", true, "{0}s {7}")]
    [InlineData("ID_LEFT", true, "5s left")]
    [InlineData("ID_BAD", false, "{0}s {x}")]
    public void AMalformedFormatFallsBackToTheUnfilledFormat(string format, bool discardZero, string expected)
    {
        m_Service.m_Configuration = Configuration(Context.TimeLeft, (100, format));
        Assert.Equal(expected, UIUX.TimeSpanToSmartString(TimeSpan.FromSeconds(5), Context.TimeLeft, discardZero));
    }

    [Fact]
    public void MissingRecordsOrConfigurationGiveAnEmptyText()
    {
        // The configuration in use has records for TimeLeft only.
        Assert.Equal("", UIUX.TimeSpanToSmartString(TimeSpan.FromSeconds(5), Context.TimeLeftFull, false));
        m_Service.m_Configuration = null;
        Assert.Equal("", UIUX.TimeSpanToSmartString(TimeSpan.FromSeconds(5), Context.TimeLeft, false));
        UIUX.Unregister(null);
        using var log = new LogCapture();
        // Without a service the result is null, not an empty text, and a warning is logged.
        Assert.Null(UIUX.TimeSpanToSmartString(TimeSpan.FromSeconds(5), Context.TimeLeft, false));
        Assert.Contains("Access to unavailable service: UIUX", log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ABundleWithoutTheAssetKeepsTheConfigurationInUse()
    {
        UIUXConfigurationObject kept = m_Service.m_Configuration!;
        // The bundle is written with no asset in it, so the load finds nothing to replace the
        // configuration with.
        AssetBundle bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter("uiux").ToBytes())!;
        using var log = new LogCapture();
        m_Service.LoadBundle(bundle);
        m_Service.LoadBundle(null);
        Assert.Same(kept, m_Service.m_Configuration);
        Assert.Contains("GameConfigurationImpl> Could not load asset Default.uiux.asset from uiux", log.Messages(LogLevel.Error));
    }

    [Fact]
    public void ATimeLimitCountsDownItsReducedTimeLeft()
    {
        var go = new GameObject("Countdown");
        Text text = go.AddComponent<Text>();
        var view = go.AddComponent<TextTimeLimitView>();
        view.m_Context = Context.TimeLeft;
        view.m_DisplayOnlyPositiveDelays = true;
        DateTime now = m_Engine.now;
        view.value = new TimeLimit(now.AddHours(-1), now.AddSeconds(-30), 0);
        m_Engine.frames.Step();
        // The limit ended 30 s ago and nothing is taken off, so the time left is held at zero.
        Assert.Equal("s=0", text.text);

        // ends in 20 s, but 30 s are taken off: the reduced time left is negative and shown as it is
        view.value = new TimeLimit(now.AddHours(-1), now.AddSeconds(20), 30);
        m_Engine.frames.Step();
        Assert.Equal("s=-10", text.text);
    }

    [Fact]
    public void NegativeSpansShowAsZeroWhenOnlyPositiveDelaysAreShown()
    {
        var go = new GameObject("Countdown");
        Text text = go.AddComponent<Text>();
        var view = go.AddComponent<TextTimeSpanView>();
        view.m_Context = Context.TimeLeft;
        view.m_DisplayOnlyPositiveDelays = true;
        view.value = TimeSpan.FromSeconds(-10);
        m_Engine.frames.Step();
        Assert.Equal("s=0", text.text);
        // The value itself is raised to zero, not just the text drawn from it.
        Assert.Equal(TimeSpan.Zero, view.value);
    }

    [Fact]
    public void TheBuiltInFormatsWriteCountdownsInEachContext()
    {
        TestTexts.RegisterEnglish(new Dictionary<string, string>());
        m_Service.m_Configuration = BuiltInConfiguration.Load<UIUXConfigurationObject>(UIUXImpl.AssetName);
        // The built-in records already change to minutes at 60 s, where the test's own records
        // still give "s=0".
        Assert.Equal("1m 0s", UIUX.TimeSpanToSmartString(TimeSpan.FromSeconds(60), Context.TimeLeft, false));
        Assert.Equal("2 h 0 min 5 s", UIUX.TimeSpanToSmartString(new TimeSpan(2, 0, 5), Context.TimeLeftFull, false));
        Assert.Equal("53h 0m", UIUX.TimeSpanToSmartString(new TimeSpan(2, 5, 0, 0), Context.TimeLeftHoursMax, false));
    }

    // the social club's cooldown: a time-limit bar that writes the time left into a countdown text every second, built
    // hidden as the screens are and then shown
    private (TimeLimitProgressBar bar, Text text) Cooldown(TimeSpan left)
    {
        var canvas = UIBuilder.Canvas("Club");
        canvas.gameObject.SetActive(false);
        RectTransform fill = UIBuilder.Rect(canvas.gameObject, "Fill");
        Text text = UIBuilder.Label(canvas.gameObject, "Left", "");
        var view = text.gameObject.AddComponent<TextTimeSpanView>();
        view.m_Context = Context.TimeLeft;
        view.m_DisplayOnlyPositiveDelays = true;
        var bar = canvas.gameObject.AddComponent<TimeLimitProgressBar>();
        bar.m_ProgressRect = fill;
        // The bar reaches the text through this transform, which carries the TextTimeSpanView.
        bar.m_TimeLeftTimeSpanView = text.rectTransform;
        // Set while the canvas is still inactive, so the bar has its limit when it is switched on.
        bar.value = new TimeLimit(m_Engine.now.AddDays(-1), m_Engine.now + left, 0);
        canvas.gameObject.SetActive(true);
        return (bar, text);
    }

    /// <summary>
    /// Callers must end with ForgetLanguageChoice in a finally block, or the language registered
    /// here could reach later tests.
    /// </summary>
    private void UseTheBuiltInFormats(string language)
    {
        TestTexts.Register(language, TestTexts.Shipped(language));
        m_Service.m_Configuration = BuiltInConfiguration.Load<UIUXConfigurationObject>(UIUXImpl.AssetName);
    }

    // a countdown that shows days and hours writes its text only when the hour changes, and ticks over into hours and minutes
    [Theory]
    [InlineData("en", "1d 0h", "23h 59m")]
    [InlineData("fr", "1 j 0 h", "23 h 59 min")]
    public void ACooldownWritesItsTextOnlyWhenItReadsDifferently(string language, string lastDay, string lastHours)
    {
        UseTheBuiltInFormats(language);
        try
        {
            (_, Text text) = Cooldown(new TimeSpan(1, 0, 0, 3));
            // A second and a half of frames lets the once-a-second update run at least once.
            m_Engine.frames.StepSeconds(1.5f);
            Assert.Equal(lastDay, text.text);

            m_Engine.now += TimeSpan.FromSeconds(1);
            m_Engine.frames.StepSeconds(1.5f);
            m_Engine.now += TimeSpan.FromSeconds(1);
            // The time left has gone from 2 s to 1 s past the day, but it reads the same. Three
            // more seconds of updates must then allocate nothing on this thread, which shows that
            // no new text is built.
            long before = GC.GetAllocatedBytesForCurrentThread();
            m_Engine.frames.StepSeconds(3f);
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal(lastDay, text.text);
            Assert.Equal(0, allocated);

            // Four seconds have now passed out of a day and three seconds: 23:59:59 is left, so
            // the format changes to hours and minutes.
            m_Engine.now += TimeSpan.FromSeconds(2);
            m_Engine.frames.StepSeconds(1.5f);
            Assert.Equal(lastHours, text.text);
        }
        finally
        {
            TestTexts.ForgetLanguageChoice();
        }
    }

    [Fact]
    public void ACooldownSwitchedOffStopsCounting()
    {
        UseTheBuiltInFormats("en");
        try
        {
            (TimeLimitProgressBar bar, Text text) = Cooldown(TimeSpan.FromSeconds(30));
            m_Engine.frames.StepSeconds(1.5f);
            Assert.Equal("30s", text.text);

            bar.enabled = false;
            m_Engine.now += TimeSpan.FromSeconds(5);
            m_Engine.frames.StepSeconds(2f);
            // The clock moved 5 s on, but a disabled bar does not write.
            Assert.Equal("30s", text.text);

            bar.enabled = true;
            m_Engine.frames.StepSeconds(1.5f);
            // Back on, the bar works from the clock and not from counted updates: 30 - 5 = 25.
            Assert.Equal("25s", text.text);
        }
        finally
        {
            TestTexts.ForgetLanguageChoice();
        }
    }

    // a countdown text draws what it is given: unless written again (or switched on), it does not draw by itself
    [Fact]
    public void ATimeSpanViewDrawsOnlyWhenItIsWritten()
    {
        var go = new GameObject("Countdown");
        Text text = go.AddComponent<Text>();
        var view = go.AddComponent<TextTimeSpanView>();
        view.m_Context = Context.TimeLeft;
        view.m_DisplayOnlyPositiveDelays = true;
        view.value = TimeSpan.FromSeconds(-10);
        m_Engine.frames.Step(2);
        Assert.Equal("s=0", text.text);

        // With zeros dropped the text would be empty, so an unchanged "s=0" proves that changing
        // the setting alone draws nothing.
        view.m_DiscardZeroValuesInTimeString = true;
        m_Engine.frames.Step(3);
        Assert.Equal("s=0", text.text);

        // Writing an equal value must still redraw, or the new setting would not show.
        view.value = TimeSpan.FromSeconds(-10);
        m_Engine.frames.Step();
        Assert.Equal("", text.text);
    }

    /// <summary>
    /// The smallest unit counts wherever it stands, as in "{1} min {3} j", and a number format such
    /// as {0:00} is still recognised. A text with no parts gives a day; an unknown name is passed
    /// over.
    /// </summary>
    [Theory]
    [InlineData("{3}d {2}h", TimeSpan.TicksPerHour)]
    [InlineData("{2}h {1}m", TimeSpan.TicksPerMinute)]
    [InlineData("{1}m {0:00}s", TimeSpan.TicksPerSecond)]
    [InlineData("{1} min {3} j", TimeSpan.TicksPerMinute)]
    [InlineData("soon", TimeSpan.TicksPerDay)]
    [InlineData("{0}s {x}", TimeSpan.TicksPerSecond)]
    public void AFormatShowsDownToItsSmallestPart(string format, long unitTicks) => Assert.Equal(unitTicks, UIUXImpl.SmallestPartTicks(format));
}
