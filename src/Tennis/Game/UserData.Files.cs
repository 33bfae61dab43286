using System.Security.Cryptography;
using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// Reading and writing the files of the save encoding. Each written file has a checksum file beside it
/// ("Mockup.save.sum"): the SHA-256 of the file and of the file it replaced, so that a write interrupted between
/// the two renames still leaves a file its checksum accepts. A file whose checksum file lists neither is refused;
/// a file without one (written before checksums) is read as it is.
/// </summary>
public sealed partial class UserData
{
    public const string ChecksumExtension = ".sum";

    /// <summary>
    /// Bytes: a save file larger than this is refused unread. A 22-season career with 1,000 computer players
    /// writes about 2.7 MB; the limit leaves room for many times that.
    /// </summary>
    public const long MaxFileBytes = 64L * 1024 * 1024;

    // lets tests make a write fail after the new file is complete and before it replaces the old one
    private static Action<string>? s_WriteHook;

    internal static void SetWriteHookForTests(Action<string>? hook) => s_WriteHook = hook;

    /// <summary>
    /// Encodes one root value (a record, or a list of int32) to a new file beside path, flushes it to disk, writes
    /// its checksum file and renames it over path. False (logged) when anything failed; the file at path is then
    /// untouched and still matches its checksum file.
    /// </summary>
    public static bool Write(object value, string path)
    {
        string temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var encoded = new MemoryStream();
            new ProtoSerializer().Serialize(encoded, value);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                encoded.WriteTo(stream);
                stream.Flush(flushToDisk: true);
            }
            s_WriteHook?.Invoke(temporary);
            string checksums = Checksum(encoded.GetBuffer().AsSpan(0, (int)encoded.Length));
            if (File.Exists(path))
                checksums += "\n" + Checksum(File.ReadAllBytes(path));
            WriteChecksums(path, checksums);
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            PlatformLog.Error($"UserData> Failed to write {path} due to exception: {e.Message}");
            DeleteQuietly(temporary);
            DeleteQuietly(ChecksumTemporary(path));
            return false;
        }
    }

    /// <summary>
    /// Reads a file of the save encoding as T: refused (with the codec's error or an IO error) when it is over the
    /// size limit, does not match its checksum file, or would take too much memory to decode.
    /// </summary>
    public static T Read<T>(string path) where T : class => Read<T>(path, verifyChecksum: true);

    /// <summary>As <see cref="Read{T}(string)"/>, without the checksum comparison when told: what a refused file still holds.</summary>
    internal static T Read<T>(string path, bool verifyChecksum) where T : class
    {
        long length = new FileInfo(path).Length;
        if (length > MaxFileBytes)
            throw new InvalidDataException($"{Path.GetFileName(path)} holds {length} bytes, more than the {MaxFileBytes} a save may hold");
        byte[] bytes = File.ReadAllBytes(path);
        string checksums = path + ChecksumExtension;
        if (verifyChecksum && File.Exists(checksums) && !File.ReadAllText(checksums).Split('\n').Contains(Checksum(bytes)))
            throw new InvalidDataException($"{Path.GetFileName(path)} does not match its checksum");
        return new ProtoSerializer().Deserialize<T>(new MemoryStream(bytes, writable: false));
    }

    private static string Checksum(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    private static string ChecksumTemporary(string path) => path + ChecksumExtension + ".tmp";

    private static void WriteChecksums(string path, string checksums)
    {
        string file = path + ChecksumExtension;
        string temporary = ChecksumTemporary(path);
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(System.Text.Encoding.ASCII.GetBytes(checksums));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the temporary file stays behind; the next write replaces it
        }
    }
}
