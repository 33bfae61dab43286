/*
 * Drives the shared dictionary manager along two paths: context changes with no stadium bundle on
 * disk, and adding and unloading audio dictionaries by type. The manager is reached through a
 * static Instance, so the constructor and Dispose both reset it to keep one test's state out of
 * the next. Results are read from the callbacks, the manager's counters and the error lines that
 * LogCapture collected.
 */
using _Audio;
using Platform;
using Tennis.Tests.Game;
using Type = Tennis.LoadableAssetDictionnaryManager.DictionnaryType;

namespace Tennis.Tests.Config;

[Collection(GameServiceCollection.Name)]
public sealed class LoadableAssetDictionnaryManagerTests : IDisposable
{
    private readonly LogCapture m_Log = new();

    public LoadableAssetDictionnaryManagerTests() => LoadableAssetDictionnaryManager.ResetForNewRun();

    public void Dispose()
    {
        LoadableAssetDictionnaryManager.ResetForNewRun();
        m_Log.Dispose();
    }

    [Fact]
    public void AMatchWithoutAShippedStadiumBundleRunsOnTheBuiltInSpritesQuietly()
    {
        LoadableAssetDictionnaryManager manager = LoadableAssetDictionnaryManager.Instance;
        // Precondition: with a bundle file present, the calls below would no longer exercise the
        // case of a missing one.
        Assert.False(File.Exists(LoadableAssetDictionnaryManager.GetBundlePathForLoadFromFile(LoadableAssetDictionnaryManager.StadiumBundleFile)));
        var calledBack = new List<string>();

        manager.ChangeContext(LoadableAssetDictionnaryManager.ContextLoadDictionnary.LaunchMatch, null, () => calledBack.Add("launch"));
        manager.ChangeContext(LoadableAssetDictionnaryManager.ContextLoadDictionnary.EndMatch, null, () => calledBack.Add("end"));

        Assert.Equal(["launch", "end"], calledBack);
        Assert.Equal((0, false), (manager.NbDicoLoaded, manager.IsLoading));
        Assert.Empty(m_Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void AnAudioDictionaryIsKeptPerTypeAndUnloadedOnce()
    {
        LoadableAssetDictionnaryManager manager = LoadableAssetDictionnaryManager.Instance;
        var first = new AudioDictionaryObject();
        var second = new AudioDictionaryObject();

        manager.AddDictionnaryAsLoaded(first, Type.Event);
        // a second dictionary of the type unloads the first
        manager.AddDictionnaryAsLoaded(second, Type.Event);
        manager.UnloadAudioBundle(Type.Event);
        manager.UnloadAudioBundle(Type.Event);
        manager.UnloadAudioBundle(Type.Stadium);

        // Three unloads give two errors: the first Event unload finds the second dictionary, the
        // repeat finds none, and Stadium never had one.
        Assert.Equal(["Nothing loaded with Event", "Nothing loaded with Stadium"], m_Log.Messages(LogLevel.Error));
    }
}
