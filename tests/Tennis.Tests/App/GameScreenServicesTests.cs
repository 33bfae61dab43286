/*
 * Checks what the screens need before they can show text and play sound: the audio context the
 * game hands to the sound service, the language table with its translations, and the boot's screen
 * services as a whole. The audio tests put a game state into the fixture's game and read the
 * context before and after, since its answers follow the save that is loaded at that moment. The
 * text tests feed a localisation service by hand, from a bundle or from a save's server texts. The
 * last two build the real services on an inactive object, activate it and destroy it again,
 * because those services register themselves statically.
 */
using System.Text;
using _Audio;
using _GameConfiguration;
using _I18N;
using DataModel;
using Platform;
using QuenaroEngine;
using Tennis.Tests.Game;

namespace Tennis.Tests.App;

/// <summary>
/// The services under test are static, and xUnit runs the classes of one collection one after
/// another, so no other class of this collection changes them meanwhile.
/// </summary>
[Collection(GameServiceCollection.Name)]
public sealed class GameScreenServicesTests : IDisposable
{
    private readonly GameServiceFixture m_Fixture = new();
    /// <summary>
    /// One context serves the whole test although saves come and go: it looks at the current game
    /// state on each read instead of keeping the one it was made with.
    /// </summary>
    private readonly GameAudioContext m_Context = new();

    /// <summary>
    /// The boot services test leaves a GameAudioContext in the static slot, where it would outlast
    /// the fixture whose game it reads. The built-in context goes back in before the fixture is
    /// torn down.
    /// </summary>
    public void Dispose()
    {
        AudioGameContext.current = new BuiltInAudioContext();
        m_Fixture.Dispose();
    }

    [Theory]
    [InlineData(AudioType.MUSIC, AudioClipType.Music)]
    [InlineData(AudioType.SFX, AudioClipType.SFX)]
    [InlineData(AudioType.SFX_AMBIANCE, AudioClipType.SFX_AMBIANCE)]
    public void ASoundPlaysInThePoolOfItsType(AudioType type, AudioClipType pool)
        => Assert.Equal(pool, new AudioConfiguration { type = type }.clipType);

    [Fact]
    public void TheSoundTableIsTheConfigurationsAndHoldsTheButtonsDefault()
    {
        // Assert.Single also fails on a second match, so the button's id has to be unique in the
        // table.
        IAudioConfiguration button = Assert.Single(m_Context.soundTable!, s => s.audioID == "ID_AUDIO_SFX_BUTTON_GENERIC");
        Assert.Equal(AudioClipType.SFX, button.clipType);
        // the built-in clips carry the generic button sound
        Assert.True(BuiltInSounds.CreateDictionary().m_Dictionary.ContainsKey(button.audioFileName));
        // Same reference, not just equal content: the context passes on the configuration's own
        // list, so a change to the definitions shows in the sound table too.
        Assert.Same(GameConfiguration.audioConfObj!.m_Definitions, m_Context.soundTable);
    }

    [Fact]
    public void ThePlayersChoicesComeFromTheSaveWhichGetsSettingsWhenItHasNone()
    {
        // Without a save the music choice is null, neither on nor off, so a caller has three cases
        // to handle.
        Assert.False(m_Context.hasGameState);
        Assert.Null(m_Context.playerWantMusic);
        var state = GameServiceFixture.PlayedState();
        m_Fixture.game.__SetGameState(GameServiceFixture.SaveId, state, null);

        // The loaded state starts without settings, so this call creates them: sound, music and
        // notifications on.
        m_Context.SetPlayerSettingsIfNull();

        Assert.True(m_Context.hasGameState);
        Assert.Equal((true, true, true), (state.settings!.playerWantSound, state.settings.playerWantMusic, state.settings.playerWantNotification));
        // no localisation service: not known to be English
        Assert.False(state.settings.playerWantMPH);
        // The second call has to leave existing settings alone. If it wrote the defaults again,
        // the player's music choice would turn from false back to true.
        state.settings.playerWantMusic = false;
        m_Context.SetPlayerSettingsIfNull();
        Assert.False(m_Context.playerWantMusic);
    }

    [Fact]
    public void TheTutorialEndIsKeptInThePreferencesOnceTheSaveShowsIt()
    {
        Assert.False(m_Context.hasCompletedTutorial);
        // The default of -1 tells a missing key from a stored one: reading 0 means that "not
        // completed" has really been written.
        Assert.Equal(0, Preferences.GetInt(PlayerHelpers.m_KeyPlayerPref, -1));

        // A save in week 1 with no tutorial action recorded counts as unfinished. Recording
        // MatchCompleted in the same save is enough to turn the answer.
        var firstWeek = GameServiceFixture.PlayedState(week: 1);
        m_Fixture.game.__SetGameState(GameServiceFixture.SaveId, firstWeek, null);
        Assert.False(m_Context.hasCompletedTutorial);
        firstWeek.appStatistics.ftue = new AppStatistics.FTUE { performedActions = AppStatistics.FTUE.FTUEType.MatchCompleted };
        Assert.True(m_Context.hasCompletedTutorial);

        // With the save taken away the answer can no longer come from it, so true here has to come
        // from what was kept outside the save.
        m_Fixture.game.__SetGameState(GameServiceFixture.SaveId, null, null);
        Assert.True(m_Context.hasCompletedTutorial);
    }

    /// <summary>
    /// Each row has a label for the failure message, a step to run on the fixture first, and
    /// whether sounds should then be silent. Only the row that does nothing expects silence.
    /// </summary>
    public static TheoryData<string, Action<GameServiceFixture>, bool> FirstLaunchSplashes() => new()
    {
        { "a first launch's splash", _ => { }, true },
        { "the first tutorial step shown", _ => AppAnalytics.FtueShowStep(AppAnalytics.StepName.ftuePrematchLoadingStarted), false },
        { "a screen reported", f =>
            {
                // A week 1 save does not count as past the tutorial, so in this row it is the
                // reported screen that ends the silence.
                f.game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(week: 1), null);
                AppAnalytics.SendShowScreenEvent(AppAnalytics.ScreenName.Settings);
            }, false },
        // the world map reports no screen name: a player past the tutorial is not silenced there
        { "the tutorial completed", f => f.game.__SetGameState(GameServiceFixture.SaveId, GameServiceFixture.PlayedState(), null), false },
    };

    [Theory]
    [MemberData(nameof(FirstLaunchSplashes))]
    public void OnlyTheSplashOfAFirstLaunchKeepsTheSoundsSilent(string what, Action<GameServiceFixture> before, bool silent)
    {
        // The reported steps and screens live in static data. Clearing them first keeps an earlier
        // row from ending the silence of the first-launch row, and clearing them in the finally
        // block does the same for later tests.
        PersistentData.ResetForNewRun();
        try
        {
            before(m_Fixture);
            // The comparison is made by hand because Assert.True takes a message, which names the
            // failing row.
            Assert.True(silent == m_Context.isSplashBeforeTutorial, what);
        }
        finally
        {
            PersistentData.ResetForNewRun();
        }
    }

    [Fact]
    public void TheLanguageTableIsBuiltInAndLoadsFromABundle()
    {
        I18NTranslateSystem builtIn = TranslateSystemAsset.LoadBuiltIn()!;
        Assert.Contains(builtIn.m_Dictionary, l => l.QuenaroIDSystem == "ID_English" && l.Position > 0);

        // The bundle entry carries its type only as a name, so the configuration types are
        // registered before the bundle is read.
        ConfigurationAssetTypes.Register();
        byte[] french = Encoding.UTF8.GetBytes("{\"m_Definitions\":[{\"_IDSystem\":\"French\",\"_IDQuenaro\":\"fr\",\"_QuenaroIDSystem\":\"ID_French\",\"_Position\":1}]}");
        var bundle = AssetBundle.LoadFromMemory(new AssetBundleWriter("I18N")
            .Add(TranslateSystemAsset.Name, nameof(I18NTranslateSystem), "languages.json", french).ToBytes());
        // The service starts with the built-in table, which has English in it. Finding a single
        // French entry after the load therefore shows that the bundle's table replaces the old one
        // and is not merged into it.
        var localisation = new I18NImpl { m_TranslateSystem = builtIn };

        localisation.LoadBundle(bundle, true);

        Assert.Equal("fr", Assert.Single(localisation.m_TranslateSystem!.m_Dictionary).IDQuenaro);
    }

    [Fact]
    public void TheServerTextsOfTheSaveAreShownInTheirLanguage()
    {
        var text = new GameState.ServerI18NConfig { id = "ID_SERVER_NEWS" };
        text.entries.Add(new GameState.ServerI18NConfigEntry { language = "en", value = "Clay season opens" });
        text.entries.Add(new GameState.ServerI18NConfigEntry { language = "fr", value = "La saison sur terre commence" });
        var localisation = new I18NImpl { m_TranslateSystem = TranslateSystemAsset.LoadBuiltIn() };

        // Both languages are handed over before one is chosen, so choosing "en" has to pick the
        // right one of the two entries.
        localisation.CreateCustomDictionnaries([text]);
        localisation.SetCurrentLanguage("en", null, false);

        Assert.Equal("Clay season opens", localisation.GetFormat("ID_SERVER_NEWS"));
    }

    [Fact]
    public void TheBootsServicesHaveTextsAndSounds()
    {
        var services = new GameObject("Screen services");
        // The object stays inactive while the services are added, so none of them enables before
        // the others are in place.
        services.SetActive(false);
        GameScreenServices.AddTo(services);
        services.SetActive(true);
        try
        {
            Assert.True(I18N.isAvailable);
            Assert.Contains(I18N.instance!.GetAvailableLanguages(), l => l?.QuenaroIDSystem == "ID_English");
            Assert.True(Audio.HasAudioClip(BuiltInSounds.ButtonClick));
            Assert.IsType<GameAudioContext>(AudioGameContext.current);
        }
        finally
        {
            GameObject.DestroyImmediate(services);
        }
        // Destroying the object has to unregister the services as well, or the next test would
        // find a sound service that belongs to a dead object.
        Assert.False(Audio.isAvailable);
    }

    /// <summary>
    /// Every text id the game had when its texts stood in one table per language resolves, through the game's own
    /// services, in English and in French; each culture ships the sixteen files, the same ids in the same file, none twice.
    /// </summary>
    [Fact]
    public void EveryTextIdResolvesInBothLanguagesFromTheSixteenFiles()
    {
        // The list holds one text id per line and is copied next to the test binaries.
        string[] ids = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "App", "TextIds.txt"));
        var services = new GameObject("Screen services");
        services.SetActive(false);
        GameScreenServices.AddTo(services);
        services.SetActive(true);
        try
        {
            foreach (string language in new[] { "ID_English", "ID_French" })
            {
                I18N.SetLanguage(I18N.GetLanguageObject(language), null, false, false);
                // An id that resolves to an empty text counts as missing too. The failure message
                // names at most ten ids.
                string[] missing = [.. ids.Where(id => !I18N.instance!.TryGetFormat(id, out string? text) || string.IsNullOrEmpty(text))];
                Assert.True(missing.Length == 0, language + " lacks " + string.Join(", ", missing.Take(10)));
            }
            // The loop ends on French, so this reads the French text and shows that the language
            // really changed.
            Assert.Equal("Chargement...", I18N.GetFormat("ID_LOADING"));
        }
        finally
        {
            TestTexts.ForgetLanguageChoice();
            GameObject.DestroyImmediate(services);
        }

        // The key is the file name up to its first dot, so two files that differ only after that
        // dot, such as by culture, get the same key. The ids are sorted so that their order inside
        // a file does not matter.
        Dictionary<string, string[]> IdsByFile(string language) => TestTexts.ShippedFiles(language).ToDictionary(
            file => Path.GetFileName(file).Split('.')[0],
            file => System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(file))!.Keys.Order(StringComparer.Ordinal).ToArray());
        Dictionary<string, string[]> english = IdsByFile("en"), french = IdsByFile("fr");
        Assert.Equal(16, english.Count);
        Assert.Equal(english.Keys.Order(), french.Keys.Order());
        Assert.All(english, file => Assert.Equal(file.Value, french[file.Key]));
        // The two counts agree only if no id stands in two files: files of 3 and 2 ids that share
        // one give a sum of 5 but 4 distinct ids. French needs no check of its own, having just
        // been shown to hold the same ids per file.
        Assert.Equal(english.Values.Sum(file => file.Length), english.Values.SelectMany(file => file).Distinct().Count());
    }
}
