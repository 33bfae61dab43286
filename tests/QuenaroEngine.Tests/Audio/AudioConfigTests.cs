/*
 * Checks how sound ids from the game's table become plays, what gets logged, and how dictionaries
 * are loaded and filled. Most tests put records in the context's table, call the service by id,
 * then look at the source pools or at the captured log. The rest cover starting and stopping a
 * service, the static facade with no service behind it, and the built-in sounds. The fixture
 * changes process-wide state, so it is disposed after each test.
 */
using _Audio;
using Platform;

namespace QuenaroEngine.Tests.Audio;

public sealed class AudioConfigTests : IDisposable
{
    private readonly AudioFixture m_Audio = new();
    private AudioImpl service => m_Audio.service;

    public void Dispose() => m_Audio.Dispose();

    /// <summary>
    /// Turns logging on with the Audio tag active. Tests that expect the service's info lines call
    /// it before they play.
    /// </summary>
    private static void LogAudio() => LogManager.Configure(true, [new LogManager.Tag { name = "Audio", active = true }]);

    /// <summary>
    /// Replaces the whole table, so a test knows only the ids it passes here.
    /// </summary>
    private void Table(params BuiltInSound[] sounds) => m_Audio.context.table = [.. sounds];

    [Fact]
    public void ASoundIdPlaysItsClipOnThePoolOfItsType()
    {
        Table(new BuiltInSound("ID_CLICK", "a", AudioClipType.SFX),
            new BuiltInSound("ID_MUSIC", "song", AudioClipType.Music, mustLoop: 1),
            new BuiltInSound("ID_CROWD", "b", AudioClipType.SFX_AMBIANCE, crossfade: 1, mustLoop: 1));
        service.Play("ID_CLICK");
        service.Play("ID_MUSIC");
        service.Play("ID_CROWD");

        // Index 0 in each pool: the three plays do not share a turn, as each pool starts from its
        // own first source.
        Assert.Equal(0, AudioFixture.Playing(service.m_SFXSources, m_Audio.clip("a")));
        Assert.Equal(0, AudioFixture.Playing(service.m_MusicSources, m_Audio.clip("song")));
        Assert.True(service.m_MusicSources[0].loop);
        Assert.Equal(0, AudioFixture.Playing(service.m_SFXAmbianceSources, m_Audio.clip("b")));
        Assert.True(service.IsPlaying("b"));
    }

    [Fact]
    public void AMusicPlayingIsFoundByItsSoundIdSoAScreenDoesNotRestartIt()
    {
        Table(new BuiltInSound("ID_MAP_MUSIC", "song", AudioClipType.Music, crossfade: 1, mustLoop: 1));
        Assert.False(service.IsPlaying("ID_MAP_MUSIC"));
        service.Play("ID_MAP_MUSIC");

        // The query takes the sound id as well as the clip's key. An id that the table lacks
        // answers false.
        Assert.True(service.IsPlaying("ID_MAP_MUSIC"));
        Assert.True(service.IsPlaying("song"));
        Assert.False(service.IsPlaying("ID_NOWHERE"));
    }

    [Fact]
    public void ATestSoundRecordNeverPlays()
    {
        // The id is in the table, so it is the record's file name that keeps it silent, not a
        // failed lookup.
        Table(new BuiltInSound("ID_TEST", AudioImpl.TestSoundFileName, AudioClipType.SFX));
        service.Play("ID_TEST");
        Assert.DoesNotContain(service.m_SFXSources, source => source.isPlaying);
    }

    [Fact]
    public void AnUnknownSoundIdLogsAnErrorAndItsDebugLine()
    {
        LogAudio();
        using var log = new LogCapture();
        service.Play("ID_NOWHERE");

        Assert.Single(log.Messages(LogLevel.Error), message => message.StartsWith("Cant find ID_NOWHERE "));
        Assert.Contains(log.Messages(LogLevel.Info), message => message.EndsWith(": ID_NOWHERE"));
    }

    [Fact]
    public void TheSplashScreenBeforeTheTutorialIsSilentButStillLogged()
    {
        Table(new BuiltInSound("ID_MUSIC", "song", AudioClipType.Music));
        m_Audio.context.isSplashBeforeTutorial = true;
        LogAudio();
        using var log = new LogCapture();

        service.Play("ID_MUSIC");
        Assert.DoesNotContain(service.m_MusicSources, source => source.isPlaying);
        Assert.Contains(log.Messages(LogLevel.Info), message => message.EndsWith(": ID_MUSIC"));

        // The splash flag is still set: this call gets past it where Play did not.
        service.PlayOnSplashScreen("ID_MUSIC");
        Assert.True(service.m_MusicSources[0].isPlaying);
    }

    [Fact]
    public void StartingLoadsItsDictionariesAndClearsClipsLeftOnSources()
    {
        // A second service that borrows the fixture's effect sources. The null entry comes first
        // to show that it is reported and skipped while the dictionary after it still loads.
        var fresh = new AudioImpl
        {
            m_SFXSources = service.m_SFXSources,
            m_DictionariesToLoad = [null, BuiltInSounds.CreateDictionary()],
        };
        service.m_SFXSources[1].clip = m_Audio.clip("a");
        using var log = new LogCapture();
        fresh.Start();

        // The whole list is compared, so the order counts: dictionaries are dealt with before the
        // sources are checked. "SFX 1" is the name the fixture gave the source at index 1.
        Assert.Equal(["AudioImpl - 571 : audio dictionary at index 0 is null / Impossible to load", "Please remove clip a from SFX 1"], log.Messages(LogLevel.Error));
        Assert.Null(service.m_SFXSources[1].clip);
        Assert.True(fresh.HasAudioClip(BuiltInSounds.ButtonClick));

        fresh.Stop();
        Assert.False(fresh.HasAudioClip(BuiltInSounds.ButtonClick));
    }

    [Fact]
    public void TheFacadeWithoutAServiceWarnsOnlyForPlaysAndQueries()
    {
        using var log = new LogCapture();
        QuenaroEngine.Audio.Play("ID_CLICK");
        Assert.False(QuenaroEngine.Audio.IsPlaying("a"));
        Assert.False(QuenaroEngine.Audio.HasAudioClip("a"));
        QuenaroEngine.Audio.MuteMusic(true);
        // Four calls are made and exactly two of them log this warning; both queries answer false
        // without a service.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count(message => message == "Access to unavailable service: Audio"));
    }

    [Fact]
    public void TheBuiltInTableNamesClipsOfTheBuiltInDictionary()
    {
        AudioDictionary dictionary = BuiltInSounds.CreateDictionary().m_Dictionary;
        Assert.All(BuiltInSounds.CreateTable(), sound => Assert.True(dictionary.ContainsKey(sound.audioFileName), sound.audioID));
    }

    [Fact]
    public void OnlyHomesMusicIsSynthesisedAheadTheOtherBuiltInSoundsWhenPlayed()
    {
        AudioDictionary dictionary = BuiltInSounds.CreateDictionary().m_Dictionary;
        // The entries are read directly, not through the indexer, so the check itself asks for no
        // clip.
        Assert.Equal([BuiltInSounds.MenuMusic], dictionary.m_Entries.Where(entry => entry.m_Value!.samplesHeld).Select(entry => entry.m_Key));

        AudioClip crowd = dictionary[BuiltInSounds.Crowd]!;
        Assert.Equal(4f, crowd.length, 3);
        Assert.True(crowd.samplesHeld);
        Assert.All(crowd.data.ToArray(), s => Assert.InRange(s, -1f, 1f));
        // Home's music and the crowd: having one clip made does not make the others.
        Assert.Equal(2, dictionary.m_Entries.Count(entry => entry.m_Value!.samplesHeld));
    }
}
