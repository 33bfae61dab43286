using System.Text;
using Platform;

namespace Platform.Tests.Assets;

public sealed class AssetBundleTests : IDisposable
{
    /// <summary>A record type of the kind the game registers, read from JSON by its own loader.</summary>
    private sealed class Rules : EngineObject
    {
        public int sets;
    }

    static AssetBundleTests() => AssetTypes.Register("Rules", (_, bytes) =>
        new Rules { sets = System.Text.Json.JsonDocument.Parse(bytes).RootElement.GetProperty("sets").GetInt32() }, ".asset.json");

    public AssetBundleTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    private static byte[] Bundle() => new AssetBundleWriter("config")
        .Add("Match Rules", "Rules", "Match Rules.asset.json", Encoding.UTF8.GetBytes("{\"sets\": 3}"))
        .Add("I18N\\Screens.en_US.i18n", AssetTypes.TextKey, "I18N/Screens.en_US.i18n", Encoding.UTF8.GetBytes("HELLO=Hello"))
        .ToBytes();

    [Fact]
    public void AssetsLoadAsTheTypeTheirManifestNames()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(Bundle())!;

        Assert.True(bundle.Contains("Match Rules"));
        Assert.True(bundle.Contains("I18N/Screens.en_US.i18n"));
        Assert.False(bundle.Contains("Other"));
        Assert.Equal(3, bundle.LoadAsset<Rules>("Match Rules")!.sets);
        Assert.Equal("HELLO=Hello", bundle.LoadAsset<TextAsset>("I18N\\Screens.en_US.i18n")!.text);
        Assert.Same(bundle.LoadAsset<Rules>("Match Rules"), bundle.LoadAsset<Rules>("Match Rules"));
    }

    [Fact]
    public void AskingForAnotherTypeIsAFailedLoad()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(Bundle())!;
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        Assert.Null(bundle.LoadAsset<TextAsset>("Match Rules"));
        Assert.Null(bundle.LoadAsset<Rules>("I18N\\Screens.en_US.i18n"));
        Assert.All(warnings, w => Assert.StartsWith("AssetBundle>", w));
        Assert.Equal(2, warnings.Count);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void UnloadingKeepsTakenAssetsUnlessToldOtherwise(bool unloadAll, bool stillValid)
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(Bundle())!;
        Rules rules = bundle.LoadAsset<Rules>("Match Rules")!;

        bundle.Unload(unloadAll);
        Assert.Equal(stillValid, (bool)rules);
        Assert.False(bundle.Contains("Match Rules"));
        Assert.Null(bundle.LoadAsset<Rules>("Match Rules"));
    }

    [Fact]
    public void AsyncOpenAndLoadFinishOnALaterFrame()
    {
        var frames = new FrameDriver();
        AssetBundleCreateRequest open = AssetBundle.LoadFromMemoryAsync(Bundle());
        Assert.False(open.isDone);
        // the bundle opens on a worker: empty frames are cheap, so allow plenty while it works
        frames.StepUntil(() => open.isDone, "bundle opened", 10_000_000);

        AssetBundleRequest load = open.assetBundle!.LoadAssetAsync<Rules>("Match Rules");
        Assert.False(load.isDone);
        frames.Step();
        Assert.True(load.isDone);
        Assert.Equal(3, ((Rules)load.asset!).sets);
    }

    [Fact]
    public void BrokenBundlesFailToOpen()
    {
        Assert.Null(AssetBundle.LoadFromMemory(Encoding.UTF8.GetBytes("not a zip")));
        byte[] noManifest = new AssetBundleWriter("x").ToBytes();
        // a zip whose manifest names a missing file
        byte[] missingFile = RewriteManifest("{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"file\":\"gone.txt\"}]}");
        Assert.NotNull(AssetBundle.LoadFromMemory(noManifest));
        Assert.Null(AssetBundle.LoadFromMemory(missingFile));
    }

    [Theory]
    [InlineData("{\"version\":1,\"name\":\"x\",\"assets\":[null]}")]
    [InlineData("{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"file\":\"a.txt\"},null]}")]
    [InlineData("{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":null,\"type\":\"Text\",\"file\":\"a.txt\"}]}")]
    public void ManifestsWithNullEntriesAreRefusedWithALogLine(string manifest)
    {
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        Assert.Null(AssetBundle.LoadFromMemory(RewriteManifest(manifest, ("a.txt", "HELLO=Hello"))));
        Assert.Contains(warnings, w => w.StartsWith("AssetBundle> cannot open bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void AFlippedByteInAStoredEntryFailsItsCrc()
    {
        const string manifest = "{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"file\":\"a.txt\"}]}";
        byte[] bundle = RewriteManifest(manifest, ("a.txt", "HELLO=Hello"));
        Assert.Equal("HELLO=Hello", AssetBundle.LoadFromMemory(bundle)!.LoadAsset<TextAsset>("a")!.text);
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        // the entry is stored as it is, so its text can be found and changed in place
        int at = bundle.AsSpan().IndexOf("=Hello"u8);
        bundle[at + 1] = (byte)'J';

        Assert.Null(AssetBundle.LoadFromMemory(bundle));
        Assert.Contains(warnings, w => w.Contains("CRC", StringComparison.Ordinal));
    }

    [Fact]
    public void AFileOverTheLimitIsRefusedUnread()
    {
        string path = Path.Combine(Path.GetTempPath(), Path.GetRandomFileName());
        try
        {
            // sparse: no disk space and nothing read
            using (var file = new FileStream(path, FileMode.CreateNew))
                file.SetLength(AssetBundle.MaxFileBytes + 1);
            long before = GC.GetAllocatedBytesForCurrentThread();

            Assert.Null(AssetBundle.LoadFromFile(path));
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static byte[] RewriteManifest(string manifest, params (string file, string text)[] files)
    {
        using var stream = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(stream, System.IO.Compression.ZipArchiveMode.Create, true))
        {
            using (Stream s = zip.CreateEntry(BundleManifest.FileName).Open())
                s.Write(Encoding.UTF8.GetBytes(manifest));
            foreach ((string file, string text) in files)
            {
                using Stream s = zip.CreateEntry(file, System.IO.Compression.CompressionLevel.NoCompression).Open();
                s.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return stream.ToArray();
    }
}
