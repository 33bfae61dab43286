/*
 * Checks audio clips from three sides: WAV encoding and decoding, sounds computed by the
 * synthesiser, and clips that make their samples only when needed. No device is involved; Uploaded
 * is called by hand to stand for the moment a device has copied the samples.
 */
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
        // Looks at every 97th sample only. Storing 16-bit values rounds them, so each may be off
        // by up to 1/32767.
        for (int i = 0; i < tone.samples; i += 97)
            Assert.InRange(Math.Abs(tone.data[i] - back.data[i]), 0f, 1f / short.MaxValue); // 16-bit steps
    }

    /// <summary>A WAV of exactly the samples allowed reads; one sample over, it is refused before anything is unpacked.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AWavHoldingMoreSamplesThanAllowedGivesNoClip(int over, bool read)
    {
        AudioClip tone = AudioSynth.Tone("tone", 440f, 0.01f);
        byte[] wav = WavCodec.Encode(tone);

        // The limit counts samples over all channels, hence the product. With over at 0 it equals
        // the clip's size and with 1 it is one too small.
        Assert.Equal(read, AudioClipLoader.Decode("tone", wav, tone.samples * tone.channels - over) is not null);
    }

    /// <summary>
    /// Three bytes are too short for any header, the second case is a RIFF/WAVE header with no
    /// chunks, and the third has the OggS mark with no usable page behind it.
    /// </summary>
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
        // The third clip is the crowd, which was asked to last one second.
        Assert.Equal(1f, clips[2].length, 3);
    }

    [Fact]
    public void ADeferredClipIsMadeOnFirstUseOnlyAndAgainAfterTheDeviceTookItsCopy()
    {
        int made = 0;
        AudioClip clip = AudioSynth.Deferred("later", () =>
        {
            made++;
            return AudioSynth.Tone("tone", 440f, 0.25f);
        });
        Assert.Equal((0, false), (made, clip.samplesHeld));

        Assert.Equal(0.25f, clip.length, 3);
        float[] first = clip.data.ToArray();
        Assert.Equal(1, made);

        // Drops the samples of a deferred clip but keeps its length, so only the next read of data
        // runs the maker again.
        clip.Uploaded();
        // a playing source reads the length every frame: it must not make the samples again
        Assert.Equal((0.25f, false), (clip.length, clip.samplesHeld));
        Assert.Equal(1, made);
        Assert.Equal(first, clip.data.ToArray());
        Assert.Equal(2, made);
    }

    [Fact]
    public void AClipGivenItsSamplesKeepsThemWhenUploaded()
    {
        // This clip has no maker to call again, so its samples must stay after the upload.
        AudioClip clip = AudioSynth.Tone("tone", 440f, 0.1f);
        clip.Uploaded();
        Assert.True(clip.samplesHeld);
        Assert.Equal(AudioSynth.Tone("tone", 440f, 0.1f).data.ToArray(), clip.data.ToArray());
    }

    [Fact]
    public void NotesPastTheEndOfASequenceAreCutAndEveryNoteStaysInRange()
    {
        // loud notes of 1.6 samples each: each is rounded up to 2, their sum (11.2) down to 11, so the sixth note
        // is cut short and the seventh starts past the end
        Note[] notes = [.. Enumerable.Repeat(new Note(440f, 1.6f / AudioSynth.SampleRate), 7)];
        // Five notes fill 10 samples and the sixth gets the one left. A square wave at volume 3
        // under a constant envelope would reach 3, so a magnitude of exactly 1 shows the clamp.
        AudioClip clip = AudioSynth.Sequence("seq", notes, Waveform.Square, new Envelope(0f, 0f, 1f, 0f), volume: 3f);
        Assert.Equal(11, clip.samples);
        Assert.All(clip.data.ToArray(), s => Assert.Equal(1f, Math.Abs(s)));
    }

    [Fact]
    public void EnvelopeRisesHoldsAndReleases()
    {
        // Attack 0.1, decay 0.1, sustain 0.5, release 0.2, over a note of 1 second. At 0.05 the
        // attack is half done, giving 0.5; at 0.9 the release that began at 0.8 is half done,
        // giving 0.25; past the end it is 0.
        var envelope = new Envelope(0.1f, 0.1f, 0.5f, 0.2f);
        Assert.Equal(0.5f, envelope.Level(0.05f, 1f), 3);
        Assert.Equal(0.5f, envelope.Level(0.5f, 1f), 3);
        Assert.Equal(0.25f, envelope.Level(0.9f, 1f), 3);
        Assert.Equal(0f, envelope.Level(1.1f, 1f));
    }
}
