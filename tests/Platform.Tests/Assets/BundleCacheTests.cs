/*
 * Checks the store of downloaded bundles, keyed by URL and version, in a temporary data folder.
 * GetOrDownload looks in the cache first and falls back on the static download delegate, which the
 * tests replace so that no network is used. The root and the delegate are both static, so Dispose
 * puts them back to null before it deletes the folder.
 */
using System.Text;
using Platform;

namespace Platform.Tests.Assets;

public sealed class BundleCacheTests : IDisposable
{
    /// <summary>
    /// The query holds characters unfit for file names and a step up the folder tree, to show that
    /// neither reaches the disk.
    /// </summary>
    private const string Url = "https://bundles.example/config?platform=android&v=../../x";
    private readonly string m_Root = Directory.CreateTempSubdirectory("bundle-cache").FullName;
    private readonly byte[] m_Bundle = new AssetBundleWriter("config")
        .Add("Hello", AssetTypes.TextKey, "hello.txt", Encoding.UTF8.GetBytes("hi")).ToBytes();

    public BundleCacheTests()
    {
        Engine.Reset();
        DataFolder.SetRoot(m_Root);
    }

    public void Dispose()
    {
        BundleCache.download = null;
        DataFolder.SetRoot(null);
        Engine.Reset();
        Directory.Delete(m_Root, true);
    }

    [Fact]
    public void StoredVersionsAreFoundByUrlAndVersionOnlyAndClearRemovesThem()
    {
        Assert.True(BundleCache.ready);
        BundleCache.Store(Url, 3, m_Bundle);

        Assert.True(BundleCache.IsVersionCached(Url, 3));
        Assert.False(BundleCache.IsVersionCached(Url, 4));
        Assert.Equal("hi", BundleCache.Get(Url, 3)!.LoadAsset<TextAsset>("Hello")!.text);
        // nothing of the URL reaches the file names
        Assert.All(Directory.GetFiles(m_Root, "*", SearchOption.AllDirectories), f => Assert.EndsWith(".bundle", f));

        Assert.True(BundleCache.ClearCache());
        Assert.False(BundleCache.IsVersionCached(Url, 3));
    }

    [Fact]
    public void MissingVersionIsFetchedThroughTheSeamAndKept()
    {
        int fetches = 0;
        // Counts its calls: the second request must be served from what the first one stored,
        // leaving the count at 1.
        BundleCache.download = _ => { fetches++; return Task.FromResult<byte[]?>(m_Bundle); };
        var frames = new FrameDriver();

        AssetBundleCreateRequest first = BundleCache.GetOrDownload(Url, 1);
        frames.StepUntil(() => first.isDone, "downloaded", 10_000_000);
        AssetBundleCreateRequest second = BundleCache.GetOrDownload(Url, 1);
        frames.StepUntil(() => second.isDone, "from the cache", 10_000_000);

        Assert.NotNull(first.assetBundle);
        Assert.NotNull(second.assetBundle);
        Assert.Equal(1, fetches);
    }

    [Fact]
    public void WithoutCacheOrDownloadTheRequestEndsWithNoBundle()
    {
        // Nothing is stored for version 9 and no delegate is set, so the request ends after one
        // frame with a null bundle rather than staying open.
        AssetBundleCreateRequest request = BundleCache.GetOrDownload(Url, 9);
        new FrameDriver().Step();
        Assert.True(request.isDone);
        Assert.Null(request.assetBundle);
    }
}
