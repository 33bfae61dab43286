/*
 * Drives a FloatBarMeterV2 through losses, gains, a staff bonus and the end of a match, checking
 * the fills, the marker, the number and its colour after stepped frames. The constructor wires the
 * bars under an inactive root and then switches it on. StartAt brings the meter to a settled level
 * with its base marker in place, and tests that change the level afterwards rely on it, because a
 * level pushed before the marker arrives is ignored.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Tests.UI;

public sealed class TennisLevelBarTests : IDisposable
{
    private readonly ViewFixture m_Engine = new();
    private readonly FloatBarMeterV2 m_Bar;

    public TennisLevelBarTests()
    {
        var root = new GameObject("Level");
        // Kept inactive until the bars, marker and text are assigned, so the component does not
        // start running with empty references.
        root.SetActive(false);
        RectTransform rect = root.AddComponent<RectTransform>();
        rect.sizeDelta = new Vector2(500f, 40f);
        m_Bar = root.AddComponent<FloatBarMeterV2>();
        m_Bar.m_WhiteBar = Bar(root, "White");
        m_Bar.m_RedBar = Bar(root, "Red");
        m_Bar.m_GreenBar = Bar(root, "Green");
        m_Bar.m_PreviewBar = Bar(root, "Preview");
        m_Bar.m_BaseTennisLevelBar = new GameObject("Marker", root).AddComponent<RectTransform>();
        m_Bar.m_TextValue = new GameObject("Number", root).AddComponent<Text>();
        m_Bar.m_TextValue.text = "50";
        root.SetActive(true);
    }

    public void Dispose() => m_Engine.Dispose();

    private static Image Bar(GameObject root, string name)
    {
        Image image = new GameObject(name, root).AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillAmount = 0f;
        return image;
    }

    /// <summary>
    /// The order matters: set the level, place the marker, wait for it to arrive, then push the
    /// level again and let the glides end.
    /// </summary>
    private void StartAt(float level)
    {
        m_Bar.value = level;
        m_Engine.frames.Step();
        m_Bar.SetUpbaseTennisLevelBar(level);
        m_Engine.frames.StepUntil(() => m_Bar.m_HasSetBaseTennisLevel, "base marker arrived", 400);
        // levels pushed before the marker arrived are ignored: the match screen pushes one at every step
        m_Bar.value = level;
        m_Engine.frames.Step(200);
    }

    [Fact]
    public void ALossGlidesRedAndARecoveryFillsThePreview()
    {
        StartAt(50f);
        // The root is 500 wide, so level 50 of 100 puts the marker at 250.
        Assert.Equal(250f, m_Bar.m_BaseTennisLevelBar!.anchoredPosition.X, 1);

        m_Bar.value = 45f;
        m_Engine.frames.Step();
        // the white bar goes down fast, in one frame; the loss 45..50 shows in red behind it
        Assert.Equal(0.45f, m_Bar.m_WhiteBar!.fillAmount, 3);
        // The preview covers the loss only: it starts at 45% of 500 = 225 and is 5% = 25 wide.
        Assert.Equal((225f, 25f), (m_Bar.m_PreviewBar!.rectTransform.offsetMin.X, m_Bar.m_PreviewBar.rectTransform.rect.width));
        Assert.True(m_Bar.m_RedBar!.gameObject.activeSelf);
        Assert.False(m_Bar.m_GreenBar!.gameObject.activeSelf);
        m_Engine.frames.Step(3);
        // After four frames the number is still on its way from 50 to 45.
        Assert.InRange(float.Parse(m_Bar.m_TextValue!.text, System.Globalization.CultureInfo.InvariantCulture), 45.1f, 49.9f);
        Assert.Equal(m_Bar.m_RedTextColor, m_Bar.m_TextValue.color);
        m_Engine.frames.Step(300);
        // Once settled the preview is empty, while the red bar still reaches the old level, 0.5.
        Assert.Equal(("45", 0f, 0.5f), (m_Bar.m_TextValue.text, m_Bar.m_PreviewBar.fillAmount, m_Bar.m_RedBar.fillAmount));

        m_Bar.value = 48f;
        m_Engine.frames.Step();
        // a gain: the white bar glides slowly and the preview 45..48 fills up
        Assert.InRange(m_Bar.m_WhiteBar.fillAmount, 0.4501f, 0.479f);
        // The gain from 45 to 48 is 3% of 500, so 15 wide.
        Assert.Equal((225f, 15f), (m_Bar.m_PreviewBar.rectTransform.offsetMin.X, m_Bar.m_PreviewBar.rectTransform.rect.width));
        Assert.InRange(m_Bar.m_PreviewBar.fillAmount, 0.01f, 0.99f);
        m_Engine.frames.Step(300);
        Assert.Equal("48", m_Bar.m_TextValue.text);
        // A gain alone does not bring back the normal colour: 48 is still under the base of 50.
        Assert.Equal(m_Bar.m_RedTextColor, m_Bar.m_TextValue.color);
        Assert.Equal(0.48f, m_Bar.m_WhiteBar.fillAmount, 3);
    }

    [Fact]
    public void AStaffBonusMovesTheReferenceOnceAndAWinnerBringsTheBarBack()
    {
        StartAt(50f);
        m_Bar.SetStaffOffset(1.25f);
        // The offset is kept to one decimal: 1.25 becomes 1.2.
        Assert.Equal(1.2f, m_Bar.m_StaffBonusOffset);
        m_Engine.frames.Step(300);
        // The marker stands for base plus bonus: 51.2% of 500 is 256.
        Assert.Equal(256f, m_Bar.m_BaseTennisLevelBar!.anchoredPosition.X, 1);
        // The same bonus given again must not add up; the level of 51.2 below would otherwise be
        // 52.4.
        m_Bar.SetStaffOffset(1.2f);

        var log = new MatchLog { winningTeamIndex = 0 };
        m_Bar.value = 40f;
        // A step log whose match has a winner overrides the 40 just set and returns the bar to 50
        // + 1.2.
        m_Bar.value2 = new MatchSimulator.StepLog(null, new GameLog(), new SetLog(), log, []);
        m_Engine.frames.Step(400);
        Assert.Equal(51.2f, m_Bar.value, 3);
        Assert.Equal("51.2", m_Bar.m_TextValue!.text);
        Assert.Equal(m_Bar.m_NormalTextColor, m_Bar.m_TextValue.color);
    }

    [Fact]
    public void ZeroLevelsAndAnEmptyScaleAreIgnored()
    {
        // With minimum equal to maximum a level has no place on the scale, so the marker is never
        // set.
        m_Bar.m_MinValue = m_Bar.m_MaxValue = 10f;
        m_Bar.SetUpbaseTennisLevelBar(50f);
        m_Engine.frames.Step(10);
        Assert.False(m_Bar.m_HasSetBaseTennisLevel);

        // The scale is restored first, since StartAt waits for the marker to arrive.
        m_Bar.m_MaxValue = 100f;
        m_Bar.m_MinValue = 0f;
        StartAt(50f);
        m_Bar.value = 0f;
        m_Engine.frames.Step(10);
        Assert.Equal(50f, m_Bar.m_CurrentTLValue);
    }
}
