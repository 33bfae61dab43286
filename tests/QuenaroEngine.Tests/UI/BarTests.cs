/*
 * Checks the layout arithmetic and the events of the progress bars, the meter and the row of
 * stars. Box builds rectangles of known size, so expected anchors and offsets can be worked out by
 * hand. Most tests set a value, step a frame and compare. The time limit tests also move the
 * fixture's clock: the clock decides how much of the window is gone, while stepped frames decide
 * when the bar looks again.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace QuenaroEngine.Tests.UI;

public sealed class BarTests : IDisposable
{
    private readonly EngineFixture m_Engine = new();

    public void Dispose() => m_Engine.Dispose();

    private static RectTransform Box(string name, float width, float height, GameObject? parent = null)
    {
        var box = new GameObject(name, parent).AddComponent<RectTransform>();
        box.sizeDelta = new Vector2(width, height);
        return box;
    }

    /// <summary>
    /// The value goes straight into the fill's right anchor, so 1.5 reaches past the track and -0.2
    /// falls short of its left edge.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1.5f, 1.5f)]
    [InlineData(-0.2f, -0.2f)]
    public void AProgressBarSizesItsFillWithoutClamping(float value, float expectedAnchor)
    {
        RectTransform track = Box("Track", 400f, 20f);
        var bar = track.gameObject.AddComponent<ProgressBar>();
        bar.m_ProgressRect = Box("Fill", 0f, 0f, track.gameObject);
        bar.value = value;
        m_Engine.frames.Step();
        Assert.Equal(new Vector2(expectedAnchor, 1f), bar.m_ProgressRect.anchorMax);
    }

    [Fact]
    public void ARangeBarMapsItsRangeAndWaitsWhileItIsEmpty()
    {
        RectTransform track = Box("Track", 400f, 20f);
        var bar = track.gameObject.AddComponent<ProgressBarRange>();
        bar.m_ProgressRect = Box("Fill", 0f, 0f, track.gameObject);
        bar.m_Min = 20f;
        bar.m_Max = 120f;
        bar.value = 70f;
        m_Engine.frames.Step();
        // (70 - 20) / (120 - 20) = 0.5.
        Assert.Equal(0.5f, bar.m_ProgressRect.anchorMax.X);
        // Minimum and maximum are now both 20, a range that cannot be divided by. The redraw
        // leaves the fill where it was until the range is usable again.
        bar.SetMax(20f);
        bar.value = 100f;
        m_Engine.frames.Step();
        Assert.Equal(0.5f, bar.m_ProgressRect.anchorMax.X);
    }

    /// <summary>
    /// Draws nothing; it only holds the time left that the bar hands over, so that the test can
    /// read it back.
    /// </summary>
    private sealed class SpanView : ValueViewBase<TimeSpan>
    {
        protected override void DoPerformUpdate() { }
    }

    [Fact]
    public void ATimeLimitBarFillsAndRaisesItsCompletionOnce()
    {
        RectTransform track = Box("Track", 400f, 20f);
        // Kept inactive until the fill, the view, the listeners and the limit are in place, so
        // that the enabling finds all of them.
        track.gameObject.SetActive(false);
        var bar = track.gameObject.AddComponent<TimeLimitProgressBar>();
        bar.m_ProgressRect = Box("Fill", 0f, 0f, track.gameObject);
        RectTransform left = Box("Left", 10f, 10f);
        var leftView = left.gameObject.AddComponent<SpanView>();
        bar.m_TimeLeftTimeSpanView = left;
        int completions = 0, loops = 0;
        bar.m_OnTimeLimitCompleteEvent.AddListener(() => completions++);
        bar.m_OnTimeUpdateLoopFinished.AddListener(() => loops++);
        DateTime now = SystemClock.UtcNow;
        bar.value = new TimeLimit(now.AddSeconds(-30), now.AddSeconds(90), 3);
        track.gameObject.SetActive(true);

        // the first refresh runs during the enabling: a quarter gone, and 3 seconds taken off the time left
        Assert.Equal(1, loops);
        Assert.Equal(TimeSpan.FromSeconds(87), leftView.value);
        // The window is 30 + 90 = 120 seconds and 90 - 3 = 87 are left, so the fill stands at
        // 0.275.
        Assert.Equal(1f - 87f / 120f, bar.m_ProgressRect.anchorMax.X, 4);

        // One second past the end. The fill stops at 1 and the time left at zero, although the
        // reduction alone would take it below zero.
        m_Engine.clock.now = now.AddSeconds(91);
        m_Engine.frames.StepSeconds(1.05f);
        Assert.Equal(1f, bar.m_ProgressRect.anchorMax.X);
        Assert.Equal(TimeSpan.Zero, leftView.value);
        m_Engine.frames.StepSeconds(2.05f);
        // A second limit that is already over must not raise the completion event again.
        bar.value = new TimeLimit(now.AddSeconds(-60), now.AddSeconds(-1), 0);
        m_Engine.frames.Step();
        Assert.Equal(1, completions);
        Assert.True(loops >= 3);
    }

    [Fact]
    public void ATimeLimitBarEnabledBeforeItHadItsFillTicksOnceItGetsItsLimit()
    {
        // built as code builds it: the bar added to a shown object, so enabled before its fill is given
        RectTransform track = Box("Track", 400f, 20f);
        var bar = track.gameObject.AddComponent<TimeLimitProgressBar>();
        bar.m_ProgressRect = Box("Fill", 0f, 0f, track.gameObject);
        int loops = 0;
        bar.m_OnTimeUpdateLoopFinished.AddListener(() => loops++);
        DateTime now = SystemClock.UtcNow;
        // The limit comes after the enabling, so the next frame must both draw the fill, 30 of 120
        // seconds, and start the ticking that the rest of the test relies on.
        bar.value = new TimeLimit(now.AddSeconds(-30), now.AddSeconds(90), 0);
        m_Engine.frames.Step();
        Assert.Equal(1, loops);
        Assert.Equal(0.25f, bar.m_ProgressRect.anchorMax.X, 4);

        m_Engine.clock.now = now.AddSeconds(30);
        // Just over one second of frames brings one more tick, which reads 60 of 120 seconds from
        // the moved clock.
        m_Engine.frames.StepSeconds(1.05f);
        Assert.Equal(2, loops);
        Assert.Equal(0.5f, bar.m_ProgressRect.anchorMax.X, 4);
    }

    [Fact]
    public void AMeterShowsThatManyCopiesAndDestroysTheFirstOnes()
    {
        RectTransform row = Box("Row", 300f, 100f);
        row.gameObject.SetActive(false);
        RectTransform template = Box("Ball", 10f, 10f, row.gameObject);
        var meter = row.gameObject.AddComponent<Meter>();
        meter.m_ItemTemplate = template;
        meter.m_ItemSpacing = 10f;
        meter.m_Alignment = TextAlignment.Center;
        row.gameObject.SetActive(true);
        // Enabling hides the template, so only its copies are seen.
        Assert.False(template.gameObject.activeSelf);

        meter.value = 5;
        m_Engine.frames.Step();
        Assert.Equal(5, meter.m_ItemInstances.Count);
        Assert.All(meter.m_ItemInstances, item => Assert.True(item.gameObject.activeSelf));
        // Going from 5 to 3 destroys items 0 and 1, so this item moves to index 0 and is renamed.
        // Neither an index nor a name identifies an item after the meter shrinks.
        RectTransform survivor = meter.m_ItemInstances[2];

        meter.value = 3;
        m_Engine.frames.Step();
        Assert.Equal(["Item: 0", "Item: 1", "Item: 2"], meter.m_ItemInstances.Select(item => item.name));
        Assert.Same(survivor, meter.m_ItemInstances[0]);
        // Three copies and the hidden template.
        Assert.Equal(4, row.gameObject.childCount);

        meter.value = 2;
        m_Engine.frames.Step();
        // no canvas here to run the layout stage
        LayoutRebuilder.ForceRebuildLayoutImmediate(row);
        Assert.Equal(new Vector2(100f, 100f), meter.m_ItemSize);
        // Each item takes 100 plus 10 of spacing, the last one included: (300 - 2 * 110) / 2 = 40,
        // and the second starts at 40 + 110 = 150.
        Assert.Equal(40f, meter.m_ItemInstances[0].offsetMin.X);
        Assert.Equal(150f, meter.m_ItemInstances[1].offsetMin.X);

        // A negative count is raised to 0 in the setter, so it reads back without a frame.
        meter.value = -4;
        Assert.Equal(0, meter.value);
    }

    [Fact]
    public void StarsShowTheFirstFewCentred()
    {
        RectTransform row = Box("Stars", 300f, 40f);
        var stars = row.gameObject.AddComponent<StarsEnabler>();
        stars.m_ItemSpacing = 10f;
        // The stars are created after the enabler, so it cannot have collected them when it was
        // added.
        Image[] images = [.. Enumerable.Range(0, 5).Select(i => Box("Star" + i, 30f, 30f, row.gameObject).gameObject.AddComponent<Image>())];
        stars.nbStarsToDisplay = 3;
        // Star width 30 plus spacing 10 puts the centres 40 apart, around the middle of the row.
        // The setter places them itself, with no frame stepped.
        Assert.Equal([-40f, 0f, 40f], images.Take(3).Select(image => image.rectTransform.anchoredPosition.X));
        Assert.Equal([true, true, true, false, false], images.Select(image => image.enabled));

        // More stars than the five that exist: the request is ignored and the three stay lit.
        stars.nbStarsToDisplay = 6;
        Assert.Equal([true, true, true, false, false], images.Select(image => image.enabled));
    }
}
