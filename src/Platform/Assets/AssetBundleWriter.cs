using System.IO.Compression;
using System.Text.Json;

namespace Platform;

/// <summary>Writes bundles: a zip of the asset files with their manifest.</summary>
public sealed class AssetBundleWriter(string bundleName)
{
    private readonly List<(BundleEntry entry, byte[] bytes)> m_Assets = [];

    /// <summary>Adds an asset stored under a file name (its zip entry) with the type key it loads as.</summary>
    public AssetBundleWriter Add(string name, string typeKey, string file, byte[] bytes)
    {
        m_Assets.Add((new BundleEntry(name, typeKey, file), bytes));
        return this;
    }

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            var manifest = new BundleManifest(BundleManifest.CurrentVersion, bundleName, [.. m_Assets.Select(a => a.entry)]);
            Write(zip, BundleManifest.FileName, JsonSerializer.SerializeToUtf8Bytes(manifest, AssetBundle.JsonOptions));
            foreach ((BundleEntry entry, byte[] bytes) in m_Assets) Write(zip, entry.file, bytes);
        }
        return stream.ToArray();
    }

    private static void Write(ZipArchive zip, string file, byte[] bytes)
    {
        using Stream s = zip.CreateEntry(file, CompressionLevel.Optimal).Open();
        s.Write(bytes);
    }
}
