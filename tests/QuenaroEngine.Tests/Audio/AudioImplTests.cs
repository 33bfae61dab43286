/*
 * Checks how the audio service shares out its sources and changes their volume over time. The
 * fixture gives it two music, three effect and two ambiance sources, and clips of one second apart
 * from the minute-long "song". Plays take a pool's sources in turn, and GetAvailableSource shows
 * whose turn is next. Fades run as coroutines on the scheduler, so they advance only as the test
 * steps frames. The game context decides whether a play is allowed and whether it is muted.
 */
using _Audio;
using Platform;

namespace QuenaroEngine.Tests.Audio;

public sealed class AudioImplTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so pools, turns and context start
    /// fresh.
    /// </summary>
    private readonly AudioFixture m_Audio = new();
    private AudioImpl service => m_Audio.service;

    public void Dispose() => m_Audio.Dispose();

    [Fact]
    public void SoundEffectsRotateThroughThePoolAndTheFourthCutsTheFirst()
    {
        string[] keys = ["a", "b", "c", "d"];
        foreach (string key in keys)
            service.PlaySFX(key, 1f, false);

        // Three sources for four clips: a, b and c take 0, 1 and 2, then d comes round to 0 and
        // replaces a although it is still playing. The next turn is therefore 1.
        Assert.Equal([m_Audio.clip("d"), m_Audio.clip("b"), m_Audio.clip("c")], service.m_SFXSources.Select(source => source.clip));
        Assert.All(service.m_SFXSources, source => Assert.True(source.isPlaying));
        Assert.Same(service.m_SFXSources[1], service.GetAvailableSource(AudioClipType.SFX));
    }

    [Fact]
    public void AnEffectStillPlayingOnTheNextSourceIsNotRestarted()
    {
        // the same clip on the source whose turn it is: the source goes on and the turn does not move
        service.PlaySFX("a", 1f, false);
        service.PlaySFX("b", 1f, false);
        service.PlaySFX("c", 1f, false);
        // A volume that no play asked for serves as a marker: a restart would set it back to 1.
        service.m_SFXSources[0].volume = 0.3f;
        service.PlaySFX("a", 1f, false);

        Assert.Equal(0.3f, service.m_SFXSources[0].volume);
        Assert.Same(service.m_SFXSources[0], service.GetAvailableSource(AudioClipType.SFX));
    }

    [Fact]
    public void MusicAlreadyPlayingKeepsItsVolumeAndTheOtherSourcesStopUnlessTheyHoldIt()
    {
        service.PlayMusic("song", 0.8f, true);
        AudioSource first = service.m_MusicSources[0], second = service.m_MusicSources[1];
        // The second source is started by hand, behind the service's back, so the pool's turn
        // stays where the first play left it.
        second.clip = m_Audio.clip("a");
        second.Play();
        first.volume = 0.4f;

        service.PlayMusic("song", 1f, true);
        Assert.Equal(0.4f, first.volume);
        Assert.True(first.isPlaying);
        Assert.False(second.isPlaying);
        // the latest index did not move: the next source is still the second
        Assert.Same(second, service.GetAvailableSource(AudioClipType.Music));
    }

    [Fact]
    public void AnUnknownMusicKeySilencesThePool()
    {
        service.PlayMusic("song", 1f, true);
        service.PlayMusic("nowhere", 1f, true);
        // The pool is stopped even though there is no clip to put in its place.
        Assert.All(service.m_MusicSources, source => Assert.False(source.isPlaying));
    }

    [Fact]
    public void TheFirstCrossfadeStartsAtItsVolumeAndTheNextFadesOverTheOld()
    {
        // Nothing is playing yet, so there is nothing to fade over and the volume is full at once
        // despite the two-second times.
        service.CrossfadeMusic("song", 1f, 2f, 2f, true);
        AudioSource first = service.m_MusicSources[0], second = service.m_MusicSources[1];
        Assert.True(first.isPlaying);
        Assert.Equal(1f, first.volume);

        service.CrossfadeMusic("a", 0.5f, 1f, 1f, true);
        m_Audio.frames.StepSeconds(0.5f);
        // Halfway through one second the old source has gone from 1 to about 0.5, and the new one
        // from 0 to about 0.25 of its 0.5.
        Assert.InRange(first.volume, 0.45f, 0.55f);
        Assert.InRange(second.volume, 0.2f, 0.3f);
        Assert.True(first.isPlaying);

        // 1.1 seconds in all, a little past the end, so the old source is stopped and the new one
        // sits exactly on its target.
        m_Audio.frames.StepSeconds(0.6f);
        Assert.False(first.isPlaying);
        Assert.Equal(0.5f, second.volume);
        Assert.Same(second, service.GetCurrentMusicPlayingSource());
    }

    [Fact]
    public void AFadeTowardsSilenceHalvesInHalfItsTimeAndStopsTheSourceAtTheEnd()
    {
        service.PlayMusic("song", 1f, true);
        AudioSource source = service.m_MusicSources[0];
        Scheduler.ScheduleCoroutine(AudioImpl.Fade(source, 2f, 0f));

        m_Audio.frames.StepSeconds(1f);
        Assert.InRange(source.volume, 0.45f, 0.55f);
        Assert.True(source.isPlaying);
        // Goes past the two seconds so that the last step is surely taken: the volume lands on
        // exactly 0 and only then does the source stop.
        m_Audio.frames.StepSeconds(1.1f);
        Assert.Equal(0f, source.volume);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void AFadeOfNoTimeOnlySetsTheVolume()
    {
        service.PlayMusic("song", 1f, true);
        AudioSource source = service.m_MusicSources[0];
        Scheduler.ScheduleCoroutine(AudioImpl.Fade(source, 0f, 0f));
        m_Audio.frames.Step(2);
        Assert.Equal(0f, source.volume);
        // Unlike a timed fade to silence, one of zero length leaves the source running at volume
        // 0.
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void WithoutASchedulerACrossfadeLeavesTheNewSourceSilentAndTheOldPlaying()
    {
        service.CrossfadeMusic("song", 1f, 1f, 1f, true);
        // The first crossfade needed no fade, so it is at full volume already. Without a scheduler
        // the second never advances: the new source keeps its starting volume of 0 and the old one
        // its 1.
        Scheduler.Unregister(null);
        service.CrossfadeMusic("a", 1f, 1f, 1f, true);
        m_Audio.frames.StepSeconds(2f);

        Assert.True(service.m_MusicSources[0].isPlaying);
        Assert.Equal(1f, service.m_MusicSources[0].volume);
        Assert.Equal(0f, service.m_MusicSources[1].volume);
    }

    [Fact]
    public void StoppingAmbianceLeavesTheSoundEffectsAlone()
    {
        // The same clip plays in both pools, so a stop that went by clip instead of by pool would
        // silence the effect too.
        service.PlaySFX("song", 1f, false);
        service.CrossfadeSFXAmbiance("song", 1f, 0f, 0f, true);
        service.StopFadingAllSFXAmbiance(1);
        m_Audio.frames.StepSeconds(1.1f);

        Assert.False(service.m_SFXAmbianceSources[0].isPlaying);
        Assert.True(service.m_SFXSources[0].isPlaying);
        Assert.Equal(1f, service.m_SFXSources[0].volume);
    }

    [Fact]
    public void PausedPoolsResumeWhereTheyWere()
    {
        service.PlayMusic("song", 1f, true);
        service.PlaySFX("song", 1f, false);
        service.PauseImmediatlyAllMusics();
        // The effect keeps IsPlaying true, so this line really tests that the music source itself
        // is paused.
        Assert.False(service.IsPlaying("song") && service.m_MusicSources[0].isPlaying);
        Assert.True(service.IsPlaying("song")); // the effect still plays it

        service.ResumeImmediatlyAllMusics();
        Assert.True(service.m_MusicSources[0].isPlaying);
        service.StopImmediatlyAllMusic();
        service.StopImmediatlyAllSFXAmbiance();
        Assert.True(service.m_SFXSources[0].isPlaying);
    }

    [Theory]
    [InlineData(true, false, true)] // after the tutorial the save's "no sound" mutes
    [InlineData(true, true, false)]
    [InlineData(false, false, false)] // before it the mute state stays as it was
    public void ThePlayersSoundChoiceAppliesOnceTheTutorialIsDone(bool tutorialDone, bool wantSound, bool muted)
    {
        m_Audio.context.hasCompletedTutorial = tutorialDone;
        m_Audio.context.playerWantSound = wantSound;
        // The play is what applies the player's choice, so the mute state is read after it. The
        // settings are created once, whether or not the tutorial is done.
        service.PlaySFX("a", 1f, false);
        Assert.Equal(muted, service.m_SFXSources[0].mute);
        Assert.Equal(1, m_Audio.context.settingsCreated);
    }

    [Fact]
    public void AReturningPlayersSoundsWaitForTheSave()
    {
        // Tutorial done but no game state yet: the player's choice cannot be read, so nothing
        // starts in either pool and no settings are created.
        m_Audio.context.hasGameState = false;
        m_Audio.context.hasCompletedTutorial = true;
        service.PlaySFX("a", 1f, false);
        service.CrossfadeMusic("song", 1f, 0f, 0f, true);
        Assert.DoesNotContain(service.m_SFXSources.Concat(service.m_MusicSources), source => source.isPlaying);
        Assert.Equal(0, m_Audio.context.settingsCreated);
    }

    [Fact]
    public void MutingMusicLeavesEffectsAndMutingEffectsLeavesMusic()
    {
        service.MuteMusic(true);
        Assert.All(service.m_MusicSources, source => Assert.True(source.mute));
        Assert.DoesNotContain(service.m_SFXSources.Concat(service.m_SFXAmbianceSources), source => source.mute);
        service.MuteSFX(true);
        // Ambiance counts as an effect here, so one call mutes both pools, while MuteMusic above
        // touched neither.
        Assert.All(service.m_SFXSources.Concat(service.m_SFXAmbianceSources), source => Assert.True(source.mute));
    }
}
