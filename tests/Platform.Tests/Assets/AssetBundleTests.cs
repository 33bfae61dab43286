/*
 * Builds asset bundles in memory and checks what the loader accepts, refuses and hands out. Good
 * bundles come from AssetBundleWriter through Bundle; bad ones are zips put together by hand in
 * RewriteManifest, Deflated and WithDeclaredSize, since those need manifests, sizes or bytes that
 * disagree with each other. The refusal tests that look at the log subscribe to PlatformLog before
 * the load they check, because the warning is raised during that call. The engine is reset around
 * each test as its state is static.
 */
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

    /// <summary>
    /// Runs once, before the first instance, while Engine.Reset runs for each test, so the tests
    /// rely on this registration outlasting a reset.
    /// </summary>
    static AssetBundleTests() => AssetTypes.Register("Rules", (_, bytes) =>
        new Rules { sets = System.Text.Json.JsonDocument.Parse(bytes).RootElement.GetProperty("sets").GetInt32() }, ".asset.json");

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts from a reset engine and
    /// leaves one behind.
    /// </summary>
    public AssetBundleTests() => Engine.Reset();

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// The second asset's name uses a backslash and its file a slash, so that the lookups can be
    /// tried with either separator.
    /// </summary>
    private static byte[] Bundle() => new AssetBundleWriter("config")
        .Add("Match Rules", "Rules", "Match Rules.asset.json", Encoding.UTF8.GetBytes("{\"sets\": 3}"))
        .Add("I18N\\Screens.en_US.i18n", AssetTypes.TextKey, "I18N/Screens.en_US.i18n", Encoding.UTF8.GetBytes("HELLO=Hello"))
        .ToBytes();

    [Fact]
    public void AssetsLoadAsTheTypeTheirManifestNames()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(Bundle())!;

        Assert.True(bundle.Contains("Match Rules"));
        // Added with a backslash and asked for with a slash: the two spellings have to name one
        // asset.
        Assert.True(bundle.Contains("I18N/Screens.en_US.i18n"));
        Assert.False(bundle.Contains("Other"));
        Assert.Equal(3, bundle.LoadAsset<Rules>("Match Rules")!.sets);
        Assert.Equal("HELLO=Hello", bundle.LoadAsset<TextAsset>("I18N\\Screens.en_US.i18n")!.text);
        // A second load hands back the object made by the first, so callers share one instance and
        // a change made through one reference shows in the other.
        Assert.Same(bundle.LoadAsset<Rules>("Match Rules"), bundle.LoadAsset<Rules>("Match Rules"));
    }

    [Fact]
    public void AskingForAnotherTypeIsAFailedLoad()
    {
        AssetBundle bundle = AssetBundle.LoadFromMemory(Bundle())!;
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        // The mismatch is tried in both directions, a record asked for as text and a text asked
        // for as a record. Each gives null and one warning, hence the two counted below.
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
        // The cast uses the engine object's own conversion to bool, which tells whether the object
        // is still alive. The reference itself is not null in either case, so a null test would
        // not see the difference.
        Assert.Equal(stillValid, (bool)rules);
        // Whichever way it was unloaded, the bundle no longer lists or loads anything; the flag
        // only decides the fate of assets already taken from it.
        Assert.False(bundle.Contains("Match Rules"));
        Assert.Null(bundle.LoadAsset<Rules>("Match Rules"));
    }

    [Fact]
    public void AsyncOpenAndLoadFinishOnALaterFrame()
    {
        var frames = new FrameDriver();
        AssetBundleCreateRequest open = AssetBundle.LoadFromMemoryAsync(Bundle());
        // No frame has been stepped yet, so the request must still be open however quickly the
        // worker finishes.
        Assert.False(open.isDone);
        // the bundle opens on a worker: empty frames are cheap, so allow plenty while it works
        frames.StepUntil(() => open.isDone, "bundle opened", 10_000_000);

        AssetBundleRequest load = open.assetBundle!.LoadAssetAsync<Rules>("Match Rules");
        Assert.False(load.isDone);
        // Unlike the opening, the load of one asset is due after exactly one frame, so a single
        // step is enough here.
        frames.Step();
        Assert.True(load.isDone);
        Assert.Equal(3, ((Rules)load.asset!).sets);
    }

    [Fact]
    public void BrokenBundlesFailToOpen()
    {
        Assert.Null(AssetBundle.LoadFromMemory(Encoding.UTF8.GetBytes("not a zip")));
        // Nothing is added, so the bundle holds no assets. It still has to open: being empty does
        // not make a bundle broken, while listing a file that is absent does.
        byte[] noManifest = new AssetBundleWriter("x").ToBytes();
        // a zip whose manifest names a missing file
        byte[] missingFile = RewriteManifest("{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"file\":\"gone.txt\"}]}");
        Assert.NotNull(AssetBundle.LoadFromMemory(noManifest));
        Assert.Null(AssetBundle.LoadFromMemory(missingFile));
    }

    /// <summary>
    /// The cases are a null entry alone, a null after a good entry, and an entry whose name is
    /// null. One bad entry is enough to refuse the whole bundle, even when the entries before it
    /// are good.
    /// </summary>
    [Theory]
    [InlineData("{\"version\":1,\"name\":\"x\",\"assets\":[null]}")]
    [InlineData("{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"file\":\"a.txt\"},null]}")]
    [InlineData("{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":null,\"type\":\"Text\",\"file\":\"a.txt\"}]}")]
    public void ManifestsWithNullEntriesAreRefusedWithALogLine(string manifest)
    {
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        // The file a.txt is supplied in each case, so a missing file cannot be the reason for the
        // refusal.
        Assert.Null(AssetBundle.LoadFromMemory(RewriteManifest(manifest, ("a.txt", "HELLO=Hello"))));
        Assert.Contains(warnings, w => w.StartsWith("AssetBundle> cannot open bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void AFlippedByteInAStoredEntryFailsItsCrc()
    {
        const string manifest = "{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"file\":\"a.txt\"}]}";
        byte[] bundle = RewriteManifest(manifest, ("a.txt", "HELLO=Hello"));
        // The untouched bundle is opened first, which shows that the later failure comes from the
        // changed byte alone.
        Assert.Equal("HELLO=Hello", AssetBundle.LoadFromMemory(bundle)!.LoadAsset<TextAsset>("a")!.text);
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        // the entry is stored as it is, so its text can be found and changed in place
        int at = bundle.AsSpan().IndexOf("=Hello"u8);
        // Turns the H after the equals sign into J, giving "HELLO=Jello". The length and the zip
        // structure stay as they were, so only the checksum can reveal the change.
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
            // The counter covers this thread only, which suffices because LoadFromFile does its
            // work before it returns. Reading the file into an array would push it past the 1 MiB
            // allowed below.
            long before = GC.GetAllocatedBytesForCurrentThread();

            Assert.Null(AssetBundle.LoadFromFile(path));
            Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
        }
        finally
        {
            File.Delete(path);
        }
    }

    // bundles that would unpack to more than the budget, or whose zip headers give sizes their data does not have
    [Theory]
    [InlineData("300 MiB of zeros deflated")]
    [InlineData("one 1 MiB entry listed 400 times")]
    [InlineData("a header giving less than the data")]
    [InlineData("a header giving more than the data")]
    public void AnOversizedBundleIsRefusedWithinItsUnpackingBudget(string bundle)
    {
        // One entry of 1 MiB holds 1,048,576 bytes, so the last two cases declare 1,048,575 and
        // 1,048,577, one byte off in each direction. The 400 listings test that repeated use of
        // one small entry is held to the budget too.
        byte[] bytes = bundle switch
        {
            "300 MiB of zeros deflated" => Deflated(300),
            "one 1 MiB entry listed 400 times" => Deflated(1, listings: 400),
            "a header giving less than the data" => WithDeclaredSize(Deflated(1), (1 << 20) - 1),
            _ => WithDeclaredSize(Deflated(1), (1 << 20) + 1),
        };
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        // Read after the bundle has been built, so that the megabytes allocated to make it are not
        // charged to the loader.
        long before = GC.GetAllocatedBytesForCurrentThread();

        AssetBundle? opened = AssetBundle.LoadFromMemory(bytes);

        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Null(opened);
        // The loader may allocate up to the unpacking budget plus the size of the zip itself;
        // anything above that means it unpacked first and checked later.
        Assert.True(allocated <= AssetBundle.MaxUnpackedBytes + bytes.Length, $"{allocated} bytes allocated");
        // Exactly one such line is expected: a refusal is reported once, not once per listing.
        Assert.Single(warnings, w => w.StartsWith("AssetBundle> cannot open bundle", StringComparison.Ordinal));
    }

    [Fact]
    public void AnEntryListedTwiceIsOneAssetUnderEachName()
    {
        // Both names point at a.txt, so sharing a file is allowed as long as the total stays
        // within the budget.
        const string manifest = "{\"version\":1,\"name\":\"x\",\"assets\":[{\"name\":\"a\",\"type\":\"Text\",\"file\":\"a.txt\"},{\"name\":\"b\",\"type\":\"Text\",\"file\":\"a.txt\"}]}";
        AssetBundle bundle = AssetBundle.LoadFromMemory(RewriteManifest(manifest, ("a.txt", "HELLO=Hello")))!;

        Assert.Equal("HELLO=Hello", bundle.LoadAsset<TextAsset>("a")!.text);
        Assert.Equal("HELLO=Hello", bundle.LoadAsset<TextAsset>("b")!.text);
    }

    // a bundle of one entry of zeros, deflated, that the manifest lists the given number of times
    private static byte[] Deflated(int mebibytes, int listings = 1)
    {
        // Deflated(1, listings: 400) lists a0 to a399, all of them on zeros.txt, so the zip stays
        // small while the manifest asks for 400 MiB. Doubled braces come out as single ones in the
        // JSON.
        string assets = string.Join(",", Enumerable.Range(0, listings).Select(i => $"{{\"name\":\"a{i}\",\"type\":\"Text\",\"file\":\"zeros.txt\"}}"));
        using var stream = new MemoryStream();
        // The zip is told to leave the stream open and is disposed before ToArray, because its
        // central directory is written on disposal. The manifest's stream is closed before the
        // next entry starts, as a zip being created can have only one entry open for writing.
        using (var zip = new System.IO.Compression.ZipArchive(stream, System.IO.Compression.ZipArchiveMode.Create, true))
        {
            using (Stream s = zip.CreateEntry(BundleManifest.FileName).Open())
                s.Write(Encoding.UTF8.GetBytes($"{{\"version\":1,\"name\":\"x\",\"assets\":[{assets}]}}"));
            using Stream zeros = zip.CreateEntry("zeros.txt", System.IO.Compression.CompressionLevel.Fastest).Open();
            byte[] block = new byte[1 << 20];
            for (int i = 0; i < mebibytes; i++)
                zeros.Write(block);
        }
        return stream.ToArray();
    }

    // the uncompressed size of "zeros.txt" changed in its local and central headers
    private static byte[] WithDeclaredSize(byte[] zip, int size)
    {
        // The name is compared as well as the signature, so the manifest's headers keep their true
        // size.
        byte[] name = "zeros.txt"u8.ToArray();
        for (int at = 0; at + 46 < zip.Length; at++)
        {
            // In a local header the uncompressed size lies at offset 22 and the name at 30; in a
            // central header they lie at 24 and 46. Both copies are changed so that they agree
            // with each other and differ only from the data. The array passed in is changed in
            // place and returned.
            uint signature = BitConverter.ToUInt32(zip, at);
            if (signature == 0x04034b50 && zip.AsSpan(at + 30, name.Length).SequenceEqual(name))
                BitConverter.GetBytes(size).CopyTo(zip, at + 22);
            else if (signature == 0x02014b50 && zip.AsSpan(at + 46, name.Length).SequenceEqual(name))
                BitConverter.GetBytes(size).CopyTo(zip, at + 24);
        }
        return zip;
    }

    /// <summary>
    /// Writes the manifest text exactly as given and does not check it against the files, so a test
    /// can make the two disagree.
    /// </summary>
    private static byte[] RewriteManifest(string manifest, params (string file, string text)[] files)
    {
        using var stream = new MemoryStream();
        using (var zip = new System.IO.Compression.ZipArchive(stream, System.IO.Compression.ZipArchiveMode.Create, true))
        {
            using (Stream s = zip.CreateEntry(BundleManifest.FileName).Open())
                s.Write(Encoding.UTF8.GetBytes(manifest));
            // Entries are stored uncompressed, so their text appears byte for byte in the result;
            // the CRC test searches for it there.
            foreach ((string file, string text) in files)
            {
                using Stream s = zip.CreateEntry(file, System.IO.Compression.CompressionLevel.NoCompression).Open();
                s.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return stream.ToArray();
    }
}
