using BenchmarkDotNet.Attributes;
using Platform;

namespace Tennis.Benchmarks;

/// <summary>
/// Rasterising the art a home screen shows at the 540 x 960 window (canvas scale 0.5): the background, the
/// header's panels, pills, currency icons, flag and bars, and the navigation bar's icons. Cold reads and
/// rasterises every file into a new cache; warm finds every texture already made.
/// </summary>
[MemoryDiagnoser]
public class ArtCacheBenchmarks
{
    private const float Scale = 0.5f;

    // (art, width, height) in canvas units, as the home screen lays them out
    private static readonly (string art, float width, float height)[] s_HomeArt =
    [
        (KitArt.BackgroundLines, 1080, 1920),
        (KitArt.Panel, 80, 80), (KitArt.PanelOutline, 80, 80), (KitArt.Shadow, 240, 240),
        (KitArt.Button, 64, 64), (KitArt.Pill, 120, 120), (KitArt.PillOutline, 120, 120),
        (KitArt.Icon("coin"), 80, 80), (KitArt.Icon("gem"), 80, 80), (KitArt.Icon("plus"), 32, 32),
        (KitArt.Icon("energy"), 48, 48), (KitArt.Icon("xp"), 48, 48), (KitArt.Flag("FRA"), 96, 64),
        (KitArt.Icon("nav-map"), 72, 72), (KitArt.Icon("nav-calendar"), 72, 72), (KitArt.Icon("nav-training"), 72, 72),
        (KitArt.Icon("nav-cards"), 72, 72), (KitArt.Icon("nav-bank"), 72, 72), (KitArt.Icon("settings"), 64, 64),
    ];

    private readonly string m_Folder = Path.Combine(AppContext.BaseDirectory, "assets", "art");
    private ArtCache m_Warm = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Warm = new ArtCache(m_Folder);
        if (Rasterise(m_Warm) != s_HomeArt.Length)
            throw new InvalidOperationException("Some of the home screen's art cannot be read from " + m_Folder);
    }

    [GlobalCleanup]
    public void Cleanup() => m_Warm.Clear();

    [Benchmark]
    public int Cold()
    {
        var cache = new ArtCache(m_Folder);
        int made = Rasterise(cache);
        cache.Clear();
        return made;
    }

    [Benchmark]
    public int Warm() => Rasterise(m_Warm);

    private static int Rasterise(ArtCache cache)
    {
        int made = 0;
        foreach ((string art, float width, float height) in s_HomeArt)
            if (cache.Texture(art, (int)MathF.Ceiling(width * Scale), (int)MathF.Ceiling(height * Scale)) is not null)
                made++;
        return made;
    }
}
