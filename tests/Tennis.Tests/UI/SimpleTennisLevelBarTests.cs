/*
 * Drives a SimpleTennisLevelBar through simulated frames and checks its number, its preview fill,
 * its delayed white fill and the pulse of its animator. The constructor builds the bar with two
 * filled images, a text and a one-trigger controller whose clip event lands in PulseProbe, which
 * adds to m_Triggers. A test sets value, steps m_Engine and then reads the fills and the count of
 * pulses.
 */
using System.Numerics;
using Platform;
using Platform.UI;
using Xunit;

namespace Tennis.Tests.UI;

public sealed class SimpleTennisLevelBarTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();
    private readonly SimpleTennisLevelBar m_Bar;
    private readonly List<string> m_Triggers = new();

    public SimpleTennisLevelBarTests()
    {
        var root = new GameObject("Level");
        root.AddComponent<RectTransform>().sizeDelta = new Vector2(300f, 20f);
        m_Bar = root.AddComponent<SimpleTennisLevelBar>();
        m_Bar.m_WhiteBar = Bar(root, "White");
        m_Bar.m_PreviewBar = Bar(root, "Preview");
        m_Bar.m_TextValue = new GameObject("Number", root).AddComponent<Text>();
        Animator pulse = root.AddComponent<Animator>();
        var controller = new AnimatorController("Pulse");
        AnimatorControllerLayer layer = controller.AddLayer();
        layer.defaultState = layer.AddState("Idle");
        controller.AddParameter(SimpleTennisLevelBar.IncreaseTennisLevelParam, AnimatorControllerParameterType.Trigger);
        // Nothing leads from Pulse back to Idle, so the state must be able to re-enter itself;
        // otherwise a second trigger would not replay the event at time 0 and m_Triggers would
        // stay at one.
        layer.AddAnyStateTransition(layer.AddState("Pulse", ClipLibrary.Pop().AddEvent(0f, Pulsed))).When(SimpleTennisLevelBar.IncreaseTennisLevelParam)
            .canTransitionToSelf = true;
        pulse.runtimeAnimatorController = controller;
        root.AddComponent<PulseProbe>().seen = m_Triggers;
        m_Bar.m_Anim = pulse;
    }

    public void Dispose() => m_Engine.Dispose();

    /// <summary>
    /// The clip event finds its receiver by this name, so it must match the method of PulseProbe.
    /// </summary>
    private const string Pulsed = "Pulsed";

    private sealed class PulseProbe : Component
    {
        public List<string>? seen;
        public void Pulsed() => seen?.Add(nameof(Pulsed));
    }

    private static Image Bar(GameObject root, string name)
    {
        Image image = new GameObject(name, root).AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillAmount = 0f;
        return image;
    }

    [Fact]
    public void ANewLevelShowsAtOnceInThePreviewAndTheNumberAndTheWhiteFillFollowsASecondLater()
    {
        m_Bar.value = 45.25f;
        m_Engine.frames.Step(2);

        // one decimal, halves to even
        Assert.Equal("45.2", m_Bar.m_TextValue!.text);
        // The upper bound lies under the final 0.452: after two frames the preview has started to
        // glide but has not arrived.
        Assert.InRange(m_Bar.m_PreviewBar!.fillAmount, 0.001f, 0.451f);
        Assert.Equal(0f, m_Bar.m_WhiteBar!.fillAmount);
        Assert.Single(m_Triggers);

        // Two frames and 0.9 s stay just short of the one-second delay.
        m_Engine.frames.StepSeconds(0.9f);
        Assert.Equal(0f, m_Bar.m_WhiteBar.fillAmount);
        m_Engine.frames.StepSeconds(5f);
        // The fill follows the rounded level: 45.2 of 100 gives 0.452, not 0.4525.
        Assert.Equal(0.452f, m_Bar.m_PreviewBar.fillAmount, 5);
        Assert.Equal(0.452f, m_Bar.m_WhiteBar.fillAmount, 5);

        // a fall pulses the number too; the same level again does not
        m_Bar.value = 30f;
        m_Engine.frames.Step(2);
        m_Bar.value = 30f;
        m_Engine.frames.StepSeconds(6f);
        Assert.Equal(2, m_Triggers.Count);
        Assert.Equal("30.0", m_Bar.m_TextValue.text);
        Assert.Equal(0.3f, m_Bar.m_PreviewBar.fillAmount, 5);
        Assert.Equal(0.3f, m_Bar.m_WhiteBar.fillAmount, 5);
    }

    [Theory]
    [InlineData(0f, 0f, 100f, "", 0f)]
    [InlineData(130f, 0f, 100f, "130.0", 1f)]
    [InlineData(5f, 10f, 10f, "5.0", 0f)]
    public void ANoLevelIsIgnoredAndOneOffTheRangeFillsToTheBarsEnd(float level, float min, float max, string text, float fill)
    {
        (m_Bar.m_MinValue, m_Bar.m_MaxValue) = (min, max);
        // Level 0 counts as no level and leaves the text empty; 130 keeps its number but fills
        // only to 1; a range of no width, 10 to 10, fills nothing.
        m_Bar.value = level;
        m_Engine.frames.StepSeconds(8f);

        Assert.Equal((text, fill, fill), (m_Bar.m_TextValue!.text, m_Bar.m_PreviewBar!.fillAmount, m_Bar.m_WhiteBar!.fillAmount));
    }
}
