using Platform;

namespace Platform.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void WavRoundTripKeepsLayoutAndSamples()
    {
        AudioClip tone = AudioSynth.Tone("tone", 440f, 0.1f);
        AudioClip back = AudioClipLoader.Decode("tone", WavCodec.Encode(tone))!;

        Assert.Equal((tone.channels, tone.frequency, tone.samples), (back.channels, back.frequency, back.samples));
        for (int i = 0; i < tone.samples; i += 97)
            Assert.InRange(Math.Abs(tone.data[i] - back.data[i]), 0f, 1f / short.MaxValue); // 16-bit steps
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3 })]
    [InlineData(new byte[] { (byte)'R', (byte)'I', (byte)'F', (byte)'F', 0, 0, 0, 0, (byte)'W', (byte)'A', (byte)'V', (byte)'E' })]
    [InlineData(new byte[] { (byte)'O', (byte)'g', (byte)'g', (byte)'S', 0, 0 })]
    public void UnreadableFilesGiveNoClip(byte[] bytes) => Assert.Null(AudioClipLoader.Decode("bad", bytes));

    [Fact]
    public void SynthesisedSoundsStayInRangeAndLastTheirLength()
    {
        AudioClip[] clips = [SoundPresets.ButtonClick(), SoundPresets.BallHit(), SoundPresets.Crowd(1f), SoundPresets.Jingle()];
        foreach (AudioClip clip in clips)
        {
            Assert.True(clip.length > 0.03f, clip.name);
            foreach (float s in clip.data) Assert.InRange(s, -1f, 1f);
        }
        Assert.Equal(1f, clips[2].length, 3);
    }

    [Fact]
    public void EnvelopeRisesHoldsAndReleases()
    {
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, envelope.Level(0.05f, 1f), 3);
        Assert.Equal(0.5f, envelope.Level(0.5f, 1f), 3);
        Assert.Equal(0.25f, envelope.Level(0.9f, 1f), 3);
        Assert.Equal(0f, envelope.Level(1.1f, 1f));
    }
}
