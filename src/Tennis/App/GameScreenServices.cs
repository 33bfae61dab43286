using _Audio;
using _I18N;
using _UIUX;
using Platform;

namespace Tennis;

/// <summary>
/// The engine's screen services as the game runs them: the sprites of downloaded bundles, texts with the built-in language table, countdown texts with the built-in formats, and sound with
/// its three source pools, the built-in clips and the game's own sound table and save.
/// </summary>
public static class GameScreenServices
{
    /// <summary>Sources per pool: music crossfades need two, effects may overlap.</summary>
    private const int MusicSources = 2, EffectSources = 4, AmbianceSources = 1;

    /// <summary>
    /// Adds the hosts to <paramref name="services"/>, which should still be inactive so each starts with its data set:
    /// the language table and the synthesised clips are made on worker threads meanwhile (see <see cref="PendingReads"/>).
    /// </summary>
    public static void AddTo(GameObject services)
    {
        // sprites of downloaded bundles (live events, flags) are looked up through it
        services.AddComponent<_Sprites.SpritesHost>();
        I18NImpl texts = services.AddComponent<I18NHost>().service;
        PendingReads.Start(services, () => texts.m_TranslateSystem = TranslateSystemAsset.LoadBuiltIn());
        services.AddComponent<UIUXHost>().service.m_Configuration = BuiltInConfiguration.Load<UIUXConfigurationObject>(UIUXImpl.AssetName);
        AudioImpl audio = services.AddComponent<AudioHost>().service;
        audio.m_MusicSources = Sources(services, "Music", MusicSources);
        audio.m_SFXSources = Sources(services, "SFX", EffectSources);
        audio.m_SFXAmbianceSources = Sources(services, "Ambiance", AmbianceSources);
        PendingReads.Start(services, () => audio.m_DictionariesToLoad = [BuiltInSounds.CreateDictionary()]);
        AudioGameContext.current = new GameAudioContext();
    }

    private static AudioSource[] Sources(GameObject parent, string name, int count)
        => [.. Enumerable.Range(0, count).Select(i => new GameObject(name + " " + i, parent).AddComponent<AudioSource>())];
}
