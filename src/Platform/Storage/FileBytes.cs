namespace Platform;

/// <summary>Reads a whole file that may be missing or locked, as loaders of images, sounds and bundles do.</summary>
internal static class FileBytes
{
    /// <summary>The file's bytes, or null with a warning under the reader's name when it cannot be read.</summary>
    public static byte[]? Read(string path, string reader)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Warning($"{reader}> cannot read {path}: {e.Message}");
            return null;
        }
    }
}
