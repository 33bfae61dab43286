using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using DataModel;
using Platform;
using Platform.Desktop;
using QuenaroEngine;

namespace Tennis.Desktop;

/// <summary>
/// With <c>--memory-report</c>: once home has shown and settled, the game prints its resident memory and where it goes,
/// one "memory> " line each, then leaves. The resident pages come from the system's map of the process
/// (/proc/self/smaps): the software GL driver's libraries (what a virtual display's renderer loads, which a phone's GPU
/// does not), the managed assemblies, the memory holding compiled code, the runtime's own data (the writable side of
/// the memory it maps twice, one view to write and one to run, where it keeps its type descriptions and stubs' data),
/// the other native libraries and the anonymous
/// memory, of which the managed heap is the part the collector has committed (with its generations' sizes) and the C heap
/// the allocator's own count. Then what the process holds of its own:
/// the textures on the GPU (pictures, render targets and the font atlas pages every font shares) and their pixels kept in managed
/// memory, and the save's records as decoded (measured by decoding the save a second time).
/// </summary>
internal static partial class MemoryReport
{
    public const string Prefix = "memory> ";

    /// <summary>Frames home runs before the report: its arrival, first pictures and glyphs are made by then.</summary>
    private const int SettleFrames = 300;

    private const double Megabyte = 1024 * 1024;

    public static void Begin()
    {
        int atHome = 0;
        bool done = false;
        Engine.Hook(FrameStage.Input, () =>
        {
            if (done)
                return;
            bool home = Router.isAvailable && Router.history is [.., var last] && last.url.StartsWith("/home", StringComparison.Ordinal)
                && Game.currentGameState is not null;
            atHome = home ? atHome + 1 : 0;
            if (atHome < SettleFrames)
                return;
            done = true;
            foreach (string line in Lines())
                Console.Out.WriteLine(Prefix + line);
            Console.Out.Flush();
            Engine.Quit();
        });
    }

    private static IEnumerable<string> Lines()
    {
        Resident resident = Resident.Read();
        GCMemoryInfo gc = GC.GetGCMemoryInfo();
        long gcCommitted = gc.TotalCommittedBytes;
        yield return $"resident {MB(resident.total)}, without the software GL driver's libraries {MB(resident.total - resident.glDriver)}";
        yield return $"  software GL driver's libraries {MB(resident.glDriver)}";
        yield return $"  managed assemblies (their code and metadata, mapped) {MB(resident.assemblies)}";
        yield return $"  compiled code and the runtime's stubs {MB(resident.code)}";
        yield return $"  the runtime's own data (type descriptions, stubs' data) {MB(resident.runtimeData)}";
        yield return $"  other native libraries {MB(resident.nativeLibraries)}";
        yield return $"  managed heap (committed by the collector) {MB(Math.Min(gcCommitted, resident.anonymous))}: {MB(gc.HeapSizeBytes)} in use after its last collection, {MB(GC.GetTotalMemory(false))} now";
        GCGenerationInfo[] generations = gc.GenerationInfo.ToArray();
        if (generations.Length >= 5)
            yield return $"    after its last collection: young objects {MB(generations[0].SizeAfterBytes + generations[1].SizeAfterBytes)} ({MB(generations[0].FragmentationAfterBytes + generations[1].FragmentationAfterBytes)} of it room for the next ones), older {MB(generations[2].SizeAfterBytes)}, large {MB(generations[3].SizeAfterBytes)}, pinned (the font files among them) {MB(generations[4].SizeAfterBytes)}";
        yield return $"  other anonymous memory (native allocations: the GL driver's copies of the textures, Skia, HarfBuzz, the runtime) {MB(Math.Max(0, resident.anonymous - gcCommitted))}";
        if (CHeap.Read() is { } heap)
            yield return $"    the C heap (malloc), resident or not: {MB(heap.allocated)} allocated, {MB(heap.free)} free in its arenas";
        yield return $"  other mapped files {MB(resident.otherFiles)}";

        IReadOnlyList<HeldTexture> textures = DesktopApp.HeldTextures();
        List<HeldTexture> glyphs = textures.Where(t => !t.isTarget && IsGlyphPage(t.name)).ToList();
        List<HeldTexture> pictures = textures.Where(t => !t.isTarget && !IsGlyphPage(t.name)).ToList();
        List<HeldTexture> targets = textures.Where(t => t.isTarget).ToList();
        List<HeldTexture> kept = textures.Where(t => t.pixelsHeld).ToList();
        yield return $"textures on the GPU: {pictures.Count} pictures {MB(pictures.Sum(t => t.bytes))}, {targets.Count} render targets {MB(targets.Sum(t => t.bytes))}, {glyphs.Count} font atlas pages {MB(glyphs.Sum(t => t.bytes))}";
        yield return $"  their pixels also in the managed heap: {kept.Count} textures {MB(kept.Sum(t => t.bytes))} ({kept.Count(t => IsGlyphPage(t.name))} of them atlas pages)";
        foreach (HeldTexture picture in pictures.OrderByDescending(t => t.bytes).Take(5))
            yield return $"  picture {(picture.name.Length > 0 ? picture.name : "(unnamed)")}: {picture.width}x{picture.height} {MB(picture.bytes)}";

        foreach (string line in Records())
            yield return line;
    }

    /// <summary>The save's records as the process holds them: the heap a second decoding of the save file takes.</summary>
    private static IEnumerable<string> Records()
    {
        string path = UserData.GetSavegamePath(ReviewOptions.SaveId);
        if (!File.Exists(path))
        {
            yield return $"save records: no save at {path}";
            yield break;
        }
        byte[] bytes = File.ReadAllBytes(path);
        long before = GC.GetTotalMemory(forceFullCollection: true);
        GameState? copy = SaveReplacement.Decode(bytes, out string why);
        long after = GC.GetTotalMemory(forceFullCollection: true);
        if (copy is null)
        {
            yield return $"save records: {path} does not decode ({why})";
            yield break;
        }
        GameState? held = Game.currentGameState;
        yield return $"save records: {MB(bytes.Length)} on disk, {MB(after - before)} as decoded ({copy.playerProfileDB.npcs.Count} computer players, season {copy.currentSeason}); the game holds {(held is null ? "no" : "one")} decoded copy";
        GC.KeepAlive(copy);
    }

    private static bool IsGlyphPage(string name) => GlyphPage().IsMatch(name);

    [GeneratedRegex(@" glyphs \d+$")]
    private static partial Regex GlyphPage();

    private static string MB(long bytes) => (bytes / Megabyte).ToString("F1", CultureInfo.InvariantCulture) + " MB";

    /// <summary>The resident pages of the process by what they map, from /proc/self/smaps; all zero where there is none.</summary>
    private readonly record struct Resident(long total, long glDriver, long assemblies, long code, long runtimeData, long nativeLibraries, long anonymous, long otherFiles)
    {
        public static Resident Read()
        {
            long total = 0, gl = 0, assemblies = 0, code = 0, runtimeData = 0, native = 0, anonymous = 0, files = 0;
            string path = "", permissions = "";
            IEnumerable<string> lines;
            try
            {
                lines = File.ReadAllLines("/proc/self/smaps");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                PlatformLog.Warning($"MemoryReport> The process's memory map cannot be read: {e.Message}");
                return default;
            }
            foreach (string line in lines)
            {
                Match mapping = Mapping().Match(line);
                if (mapping.Success)
                {
                    permissions = mapping.Groups[1].Value;
                    path = mapping.Groups[2].Value.Trim();
                    continue;
                }
                if (!line.StartsWith("Rss:", StringComparison.Ordinal))
                    continue;
                long bytes = long.Parse(line.AsSpan(4).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) * 1024;
                total += bytes;
                if (GlDriver().IsMatch(path))
                    gl += bytes;
                else if (path.EndsWith(".dll", StringComparison.Ordinal))
                    assemblies += bytes;
                else if (permissions.Contains('x') && (path.Length == 0 || path.Contains("doublemapper", StringComparison.Ordinal)))
                    code += bytes;
                else if (path.Contains("doublemapper", StringComparison.Ordinal))
                    runtimeData += bytes;
                else if (path.Contains(".so", StringComparison.Ordinal))
                    native += bytes;
                else if (path.Length == 0 || path.StartsWith('['))
                    anonymous += bytes;
                else
                    files += bytes;
            }
            return new Resident(total, gl, assemblies, code, runtimeData, native, anonymous, files);
        }
    }

    /// <summary>What the C library's allocator holds (glibc's mallinfo2): null on another C library or an older glibc.</summary>
    private readonly record struct CHeap(long allocated, long free)
    {
        public static CHeap? Read()
        {
            if (!OperatingSystem.IsLinux())
                return null;
            try
            {
                MallInfo info = MallInfo2();
                return new CHeap((long)(info.uordblks + info.hblkhd), (long)info.fordblks);
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                PlatformLog.Info($"MemoryReport> the C heap's sizes cannot be read ({e.Message})");
                return null;
            }
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint arena, ordblks, smblks, hblks, hblkhd, usmblks, fsmblks, uordblks, fordblks, keepcost;
    }

    [DllImport("libc.so.6", EntryPoint = "mallinfo2")]
    private static extern MallInfo MallInfo2();

    [GeneratedRegex(@"^[0-9a-f]+-[0-9a-f]+ (\S+) \S+ \S+ \S+\s*(.*)$")]
    private static partial Regex Mapping();

    // the software renderer a virtual display gives (Mesa's Gallium/llvmpipe and what it loads), with the libraries
    // that only it and its LLVM load (the game, the runtime, Raylib, Skia and HarfBuzz need none of them)
    [GeneratedRegex(@"(gallium|_dri\.so|libLLVM|libGLX_mesa|libglapi|libEGL_mesa|libdrm|libgbm|swrast|/(libz3|libxml2|libzstd|libexpat|libtinfo|libedit|libz|liblzma|libelf(-[\d.]+)?|libsensors|libffi|libpciaccess|libxcb-dri3)\.so)")]
    private static partial Regex GlDriver();
}
