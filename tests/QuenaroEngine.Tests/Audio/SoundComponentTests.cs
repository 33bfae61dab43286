/*
 * Checks that the sound components for buttons, toggles and animation events reach the registered
 * audio service. The constructor fills the sound table and registers the fixture's service, so a
 * test only builds a widget, drives it and counts the effect sources left playing. Silence is
 * checked the same way, as a count of zero.
 */
using _Audio;
using Platform;
using Platform.UI;

namespace QuenaroEngine.Tests.Audio;

public sealed class SoundComponentTests : IDisposable
{
    private readonly AudioFixture m_Audio = new();

    public SoundComponentTests()
    {
        m_Audio.context.table = [new BuiltInSound(SoundIds.ButtonGeneric, "a", AudioClipType.SFX), new BuiltInSound("ID_OTHER", "b", AudioClipType.SFX)];
        QuenaroEngine.Audio.Register(m_Audio.service);
    }

    public void Dispose() => m_Audio.Dispose();

    /// <summary>
    /// Counts busy sources rather than calls, so two sounds started back to back give 2 only if
    /// they took different sources.
    /// </summary>
    private int effectsPlaying => m_Audio.service.m_SFXSources.Count(source => source.isPlaying);

    /// <summary>
    /// Adds the widget before the sound component, so the widget is already on the object when T
    /// arrives.
    /// </summary>
    private static T On<T, TWidget>(out TWidget widget) where T : Component, new() where TWidget : Component, new()
    {
        var holder = new GameObject("Widget");
        holder.AddComponent<RectTransform>();
        widget = holder.AddComponent<TWidget>();
        return holder.AddComponent<T>();
    }

    [Fact]
    public void AButtonClickPlaysTheGenericClickOnTheNextSource()
    {
        On<ButtonAudio, Button>(out Button button);
        button.Press();
        button.Press();
        Assert.Equal(2, effectsPlaying);
        Assert.Equal(0, AudioFixture.Playing(m_Audio.service.m_SFXSources, m_Audio.clip("a")));
    }

    /// <summary>
    /// The two rows isolate one cause each: an empty id with a filled table, then a listed id with
    /// the table set to null.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("ID_OTHER", false)]
    public void AClickSoundNeedsAnIdAndASoundTable(string id, bool hasTable)
    {
        ButtonAudio audio = On<ButtonAudio, Button>(out Button button);
        audio.sfxClicId = id;
        if (!hasTable)
            m_Audio.context.table = null;
        button.Press();
        Assert.Equal(0, effectsPlaying);
    }

    /// <summary>
    /// On then off gives 2 clicks with the flag set and 1 without it, because turning on still
    /// clicks.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void AToggleClicksWhenTurnedOnAndWhenTurnedOffUnlessToldNot(bool whenOff, int expected)
    {
        ToggleAudio audio = On<ToggleAudio, Toggle>(out Toggle toggle);
        audio.m_PlaySFXWhenToggleOff = whenOff;
        toggle.isOn = true;
        toggle.isOn = false;
        Assert.Equal(expected, effectsPlaying);
    }

    [Fact]
    public void AnAnimationEventPlaysItsSoundUnlessItHasNone()
    {
        var animation = new GameObject("Animated").AddComponent<AudioAnimation>();
        animation.LaunchAudio();
        Assert.Equal(0, effectsPlaying);
        animation.m_SoundID = "ID_OTHER";
        animation.LaunchAudio();
        Assert.Equal(1, effectsPlaying);
    }
}
