namespace Platform;

/// <summary>
/// The persistent data folder: $XDG_DATA_HOME (or ~/.local/share) then the game's folder.
/// Paths given to its operations are relative to it and may not leave it.
/// </summary>
public static class DataFolder
{
    public static string path => throw new NotImplementedException();
    /// <summary>Points the data folder elsewhere (tests use a fresh temporary folder).</summary>
    public static void SetRoot(string? root) => throw new NotImplementedException();
    /// <summary>Full path of a relative path inside the folder; refuses paths that would leave it.</summary>
    public static string Resolve(string relativePath) => throw new NotImplementedException();

    public static bool Exists(string relativePath) => throw new NotImplementedException();
    public static void CreateFolder(string relativePath) => throw new NotImplementedException();
    public static byte[]? ReadAllBytes(string relativePath) => throw new NotImplementedException();
    public static string? ReadAllText(string relativePath) => throw new NotImplementedException();
    /// <summary>Writes to a temporary file, then renames it over the old one: a failed write leaves the old file.</summary>
    public static void WriteAtomic(string relativePath, ReadOnlySpan<byte> bytes) => throw new NotImplementedException();
    public static void AppendAllText(string relativePath, string text) => throw new NotImplementedException();
    public static void Delete(string relativePath) => throw new NotImplementedException();
    public static void Copy(string fromRelative, string toRelative, bool overwrite) => throw new NotImplementedException();
    public static DateTime LastWriteTimeUtc(string relativePath) => throw new NotImplementedException();
    public static string[] List(string relativeFolder, string pattern = "*") => throw new NotImplementedException();
}
