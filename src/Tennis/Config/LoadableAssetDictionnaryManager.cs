using System.Collections;
using _Audio;
using _Sprites;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Loads and unloads the sprite and audio dictionaries that only some parts of the game need (stadium sprites
/// during a match, tournament logos outside live events, a live event's own sprites and sounds) per context, and calls back once
/// the dictionaries of a context are in place. Every failure is logged and still calls back, so the waiting
/// flow goes on without the dictionaries. Keeps at most one sprite and one audio dictionary per dictionary type.
/// </summary>
public sealed class LoadableAssetDictionnaryManager
{
    public enum ContextLoadDictionnary
    {
        None = 0,
        LaunchEvent = 1,
        EndEvent = 2,
        LaunchMatch = 3,
        EndMatch = 4,
        Init = 5,
    }

    public enum DictionnaryType
    {
        None = 0,
        Event = 1,
        Tournament = 2,
        Stadium = 3,
    }

    public const string StadiumBundleFile = "stadium_sprites_ANDROID";
    public const string TournamentBundleFile = "testtournamentsprites_ANDROID";
    /// <summary>Where the bundles shipped with the game are, beside the executable.</summary>
    public const string ShippedBundlesFolder = "bundles";

    private static LoadableAssetDictionnaryManager? m_Instance;

    private readonly Dictionary<DictionnaryType, SpriteDictionaryObject?> m_CurrentlyLoadedSpriteDictionary = [];
    private readonly Dictionary<DictionnaryType, AudioDictionaryObject?> m_CurrentlyLoadedAudioDictionary = [];
    private bool m_IsEventLoaded;
    private bool m_IsLoading;
    private int m_NbDicoLoaded;
    private readonly string m_NormalTournamentStadiumDictionary = "CustoStadium-dictionary";
    private readonly string m_NormalTournamentLogosDictionary = "tournament-default-dictionary";
    private RoutineHost? m_Host;

    public static LoadableAssetDictionnaryManager Instance => m_Instance ??= new LoadableAssetDictionnaryManager();

    public bool IsEventLoaded => m_IsEventLoaded;
    /// <summary>Whether the running event's own pictures are on the device (its bundle downloaded and opened).</summary>
    public bool HasEventSprites => m_CurrentlyLoadedSpriteDictionary.GetValueOrDefault(DictionnaryType.Event) is not null;
    public bool IsLoading => m_IsLoading;
    public int NbDicoLoaded => m_NbDicoLoaded;

    /// <summary>Forgets the manager (a restart, in tests).</summary>
    public static void ResetForNewRun() => m_Instance = null;

    /// <summary>Path of a bundle shipped with the game.</summary>
    public static string GetBundlePathForLoadFromFile(string relativePath)
        => Path.Combine(AppContext.BaseDirectory, "assets", ShippedBundlesFolder, relativePath);

    /// <summary>Switches the dictionaries to a context, then calls <paramref name="todoWhenLoadOver"/> once.</summary>
    public void ChangeContext(ContextLoadDictionnary context, InGameEventConfiguration? configEvent, Action? todoWhenLoadOver)
    {
        if (m_IsLoading)
            PlatformLog.Error("Is loading, problem ? " + context);
        m_IsLoading = true;
        switch (context)
        {
            case ContextLoadDictionnary.LaunchEvent:
                if (configEvent is null)
                {
                    PlatformLog.Error("No configEvent but need context " + context);
                    Finish(todoWhenLoadOver);
                    return;
                }
                UnloadShippedSprites(DictionnaryType.Tournament, TournamentBundleFile);
                m_IsEventLoaded = true;
                LaunchEvent(configEvent, todoWhenLoadOver);
                return;
            case ContextLoadDictionnary.EndEvent:
                PersistentData.worldMapNeedToBeReloaded = true;
                UnloadSpritesBundle(DictionnaryType.Event);
                UnloadAudioBundle(DictionnaryType.Event);
                m_IsEventLoaded = false;
                LoadTournamentLogos(todoWhenLoadOver);
                return;
            case ContextLoadDictionnary.LaunchMatch:
                Start(LoadSpritesAndAudiosFromBundle(GetBundlePathForLoadFromFile(StadiumBundleFile), m_NormalTournamentStadiumDictionary, DictionnaryType.Stadium, todoWhenLoadOver, ""));
                return;
            case ContextLoadDictionnary.EndMatch:
                UnloadShippedSprites(DictionnaryType.Stadium, StadiumBundleFile);
                Finish(todoWhenLoadOver);
                return;
            case ContextLoadDictionnary.Init:
                LoadTournamentLogos(todoWhenLoadOver);
                return;
            default:
                LogManager.DebugLog("No case " + context);
                Finish(todoWhenLoadOver);
                return;
        }
    }

    /// <summary>Records a dictionary already registered with the sprite service as the one of its type, unloading the previous one.</summary>
    public void AddDictionnaryAsLoaded(SpriteDictionaryObject loadedDico, DictionnaryType typeDico)
    {
        if (m_CurrentlyLoadedSpriteDictionary.ContainsKey(typeDico))
            UnloadSpritesBundle(typeDico);
        m_CurrentlyLoadedSpriteDictionary[typeDico] = loadedDico;
    }

    /// <summary>Records an audio dictionary already registered with the audio service as the one of its type, unloading the previous one.</summary>
    public void AddDictionnaryAsLoaded(AudioDictionaryObject loadedDico, DictionnaryType typeDico)
    {
        if (m_CurrentlyLoadedAudioDictionary.ContainsKey(typeDico))
            UnloadAudioBundle(typeDico);
        m_CurrentlyLoadedAudioDictionary[typeDico] = loadedDico;
    }

    public void UnloadAudioBundle(DictionnaryType typeToUnload)
    {
        if (m_CurrentlyLoadedAudioDictionary.GetValueOrDefault(typeToUnload) is not { } dictionary)
        {
            PlatformLog.Error("Nothing loaded with " + typeToUnload);
            return;
        }
        Audio.UnloadDictionary(dictionary.m_Dictionary);
        dictionary.m_Dictionary.UnloadAudios();
        m_CurrentlyLoadedAudioDictionary[typeToUnload] = null;
        m_NbDicoLoaded--;
        BuiltInAssets.UnloadUnusedAssets();
    }

    public void UnloadSpritesBundle(DictionnaryType typeToUnload)
    {
        if (m_CurrentlyLoadedSpriteDictionary.GetValueOrDefault(typeToUnload) is not { } dictionary)
        {
            PlatformLog.Error("Nothing loaded with " + typeToUnload);
            return;
        }
        Sprites.UnloadDictionary(dictionary.m_Dictionary);
        dictionary.m_Dictionary.UnloadSprites();
        m_CurrentlyLoadedSpriteDictionary[typeToUnload] = null;
        m_NbDicoLoaded--;
        BuiltInAssets.UnloadUnusedAssets();
    }

    // the sprites of a shipped bundle; without that bundle in the install nothing was loaded from it and the built-in
    // sprites stood in, which is no fault
    private void UnloadShippedSprites(DictionnaryType type, string bundleFile)
    {
        if (!IsMissingShippedBundle(GetBundlePathForLoadFromFile(bundleFile)))
            UnloadSpritesBundle(type);
    }

    // the logo and stadium bundles are optional parts of the install: without them the built-in sprites stand in
    private static bool IsMissingShippedBundle(string path)
        => path.StartsWith(GetBundlePathForLoadFromFile(""), StringComparison.Ordinal) && !File.Exists(path);

    /// <summary>
    /// Opens a bundle file, takes its sprite dictionary and, when an audio asset is named, its audio dictionary, and
    /// registers them under the type; the bundle is then closed.
    /// </summary>
    public IEnumerator LoadSpritesAndAudiosFromBundle(string path, string spriteAssetName, DictionnaryType typeToLoad, Action? todoWhenLoadOver, string audioAssetName)
    {
        m_IsLoading = true;
        if (IsMissingShippedBundle(path))
        {
            PlatformLog.Info($"SPRITES> No {Path.GetFileName(path)} bundle is shipped: the built-in sprites are used.");
            Finish(todoWhenLoadOver);
            yield break;
        }
        AssetBundleCreateRequest opening = AssetBundle.LoadFromFileAsync(path);
        yield return opening;
        if (opening.assetBundle is not { } bundle)
        {
            PlatformLog.Error("SPRITES> Failed to load AssetBundle!");
            Finish(todoWhenLoadOver);
            yield break;
        }
        SpriteDictionaryObject? dictionary = null;
        if (bundle.Contains(spriteAssetName))
        {
            AssetBundleRequest loading = bundle.LoadAssetAsync<SpriteDictionaryObject>(spriteAssetName);
            yield return loading;
            dictionary = loading.asset as SpriteDictionaryObject;
        }
        if (m_CurrentlyLoadedSpriteDictionary.GetValueOrDefault(typeToLoad) is not null)
            PlatformLog.Error("[Sprite opti] WARNING : already have " + typeToLoad + " ");
        m_CurrentlyLoadedSpriteDictionary[typeToLoad] = dictionary;
        if (dictionary is not null)
        {
            Sprites.LoadDictionary(dictionary.m_Dictionary, false);
            m_NbDicoLoaded++;
        }
        else
        {
            PlatformLog.Error("SPRITES> Could not load dictionnary");
        }
        if (audioAssetName.Length > 0)
        {
            AudioDictionaryObject? audio = null;
            if (bundle.Contains(audioAssetName))
            {
                AssetBundleRequest loadingAudio = bundle.LoadAssetAsync<AudioDictionaryObject>(audioAssetName);
                yield return loadingAudio;
                audio = loadingAudio.asset as AudioDictionaryObject;
            }
            if (m_CurrentlyLoadedAudioDictionary.GetValueOrDefault(typeToLoad) is not null)
                PlatformLog.Warning("[Sprite opti] WARNING : already have " + typeToLoad + " for audio");
            m_CurrentlyLoadedAudioDictionary[typeToLoad] = audio;
            if (audio is not null)
            {
                Audio.LoadDictionary(audio.m_Dictionary);
                m_NbDicoLoaded++;
            }
            else
            {
                PlatformLog.Error("SPRITES> Could not load audio dictionnary");
            }
        }
        bundle.Unload(false);
        Finish(todoWhenLoadOver);
    }

    /// <summary>One debug line naming every type that has a sprite entry.</summary>
    public void Log()
    {
        string text = "";
        foreach (DictionnaryType type in m_CurrentlyLoadedSpriteDictionary.Keys)
            text += "\n " + type + " loaded";
        LogManager.DebugLog(text);
    }

    private void LaunchEvent(InGameEventConfiguration configEvent, Action? todoWhenLoadOver)
    {
        DataFolder.CreateFolder(_GameConfiguration.LiveOpsBundle.m_BundleDirectory);
        string path = _GameConfiguration.BundleFileName.IsPlain(configEvent.bundleFileName)
            ? Path.Combine(DataFolder.path, _GameConfiguration.LiveOpsBundle.m_BundleDirectory, configEvent.bundleFileName)
            : "";
        if (path.Length == 0 || !File.Exists(path))
        {
            PlatformLog.Error("No file " + path);
            Finish(todoWhenLoadOver);
            return;
        }
        Start(LoadSpritesAndAudiosFromBundle(path, configEvent.assetEventDictionaryName, DictionnaryType.Event, todoWhenLoadOver, configEvent.assetEventAudioDictionaryName));
    }

    private void LoadTournamentLogos(Action? todoWhenLoadOver)
        => Start(LoadSpritesAndAudiosFromBundle(GetBundlePathForLoadFromFile(TournamentBundleFile), m_NormalTournamentLogosDictionary, DictionnaryType.Tournament, todoWhenLoadOver, ""));

    private void Finish(Action? todoWhenLoadOver)
    {
        m_IsLoading = false;
        todoWhenLoadOver?.Invoke();
    }

    // routines run on an object of their own that lives for the whole run, so they go on across scene changes
    private void Start(IEnumerator routine)
    {
        if (!m_Host)
        {
            var holder = new GameObject(nameof(LoadableAssetDictionnaryManager));
            GameObject.DontDestroyOnLoad(holder);
            m_Host = holder.AddComponent<RoutineHost>();
        }
        m_Host!.StartRoutine(routine);
    }

    private sealed class RoutineHost : Component
    {
    }
}
