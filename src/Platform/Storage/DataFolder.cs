namespace Platform;

/// <summary>
/// The persistent data folder: $XDG_DATA_HOME (or ~/.local/share) then the game's folder.
/// Paths given to its operations are relative to it and may not leave it.
/// </summary>
/// <remarks>
/// A path that would leave the folder (absolute, or climbing out with "..") is refused:
/// <see cref="Resolve"/> throws, the other operations log and return their default result.
/// </remarks>
public static class DataFolder
{
    public const string GameFolderName = "TennisCareer";

    private static string? s_Root;
    private static DefaultFolder? s_Default;

    /// <summary>The default folder and the $XDG_DATA_HOME it was made from, swapped whole (the log writes from other threads).</summary>
    private sealed record DefaultFolder(string? DataHome, string Root);

    public static string path
    {
        get
        {
            string folder = root;
            Directory.CreateDirectory(folder);
            return folder;
        }
    }

    /// <summary>The folder's full path, made only when the folder moved since the last call (it may not exist yet).</summary>
    internal static string root => s_Root ?? DefaultRoot();

    /// <summary>Points the data folder elsewhere (tests use a fresh temporary folder).</summary>
    public static void SetRoot(string? root) => s_Root = root is null ? null : Path.GetFullPath(root);

    /// <summary>Full path of a relative path inside the folder; refuses paths that would leave it.</summary>
    public static string Resolve(string relativePath) =>
        TryResolve(relativePath, out var full) ? full : throw new ArgumentException($"\"{relativePath}\" leaves the data folder.", nameof(relativePath));

    public static bool Exists(string relativePath) =>
        TryResolve(relativePath, out var full) && (File.Exists(full) || Directory.Exists(full));

    public static void CreateFolder(string relativePath) =>
        Run(relativePath, nameof(CreateFolder), full => Directory.CreateDirectory(full));

    public static byte[]? ReadAllBytes(string relativePath) =>
        Read(relativePath, nameof(ReadAllBytes), File.ReadAllBytes);

    public static string? ReadAllText(string relativePath) =>
        Read(relativePath, nameof(ReadAllText), full => File.ReadAllText(full));

    /// <summary>Writes to a temporary file, then renames it over the old one: a failed write leaves the old file.</summary>
    /// <returns>False when the write failed (logged); the old file is then untouched.</returns>
    public static bool WriteAtomic(string relativePath, ReadOnlySpan<byte> bytes) =>
        TryResolve(relativePath, out var full) && WriteAtomicAt(full, relativePath, bytes);

    /// <summary>As <see cref="WriteAtomic"/> to a path already resolved (a write finished later, after the folder may have moved).</summary>
    internal static bool WriteAtomicAt(string full, string relativePath, ReadOnlySpan<byte> bytes)
    {
        var temporary = full + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"DataFolder> Cannot write \"{relativePath}\": {e.Message}");
            TryDeleteFile(temporary);
            return false;
        }
    }

    public static void AppendAllText(string relativePath, string text) =>
        Run(relativePath, nameof(AppendAllText), full => Append(full, text));

    /// <summary>
    /// As <see cref="AppendAllText"/> for a caller that may not log (the log file itself, whose failure would log its
    /// failure again): why the write failed is returned, null when it succeeded, and nothing is logged.
    /// </summary>
    public static string? TryAppendAllText(string relativePath, string text)
    {
        try
        {
            if (!IsInside(relativePath, out var full))
                return $"\"{relativePath}\" leaves the data folder";
            Append(full, text);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static void Append(string full, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.AppendAllText(full, text);
    }

    /// <summary>Deletes a file, or a folder with everything in it; a missing path is not an error.</summary>
    public static void Delete(string relativePath) =>
        Run(relativePath, nameof(Delete), full =>
        {
            if (File.Exists(full)) File.Delete(full);
            else if (Directory.Exists(full)) Directory.Delete(full, recursive: true);
        });

    public static void Copy(string fromRelative, string toRelative, bool overwrite)
    {
        if (!TryResolve(toRelative, out var to)) return;
        Run(fromRelative, nameof(Copy), from =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(from, to, overwrite);
        });
    }

    /// <summary>Last write time of a file, <see cref="DateTime.MinValue"/> when it does not exist.</summary>
    public static DateTime LastWriteTimeUtc(string relativePath) =>
        TryResolve(relativePath, out var full) && File.Exists(full) ? File.GetLastWriteTimeUtc(full) : DateTime.MinValue;

    /// <summary>Files directly in a folder, as paths relative to the data folder, sorted; empty when it does not exist.</summary>
    public static string[] List(string relativeFolder, string pattern = "*")
    {
        if (!TryResolve(relativeFolder, out var full) || !Directory.Exists(full)) return [];
        var root = path;
        var files = Directory.GetFiles(full, pattern).Select(file => Path.GetRelativePath(root, file)).ToArray();
        Array.Sort(files, StringComparer.Ordinal);
        return files;
    }

    internal static bool TryResolve(string relativePath, out string full)
    {
        var inside = IsInside(relativePath, out full);
        if (!inside) PlatformLog.Error($"DataFolder> Refused \"{relativePath}\": it leaves the data folder.");
        return inside;
    }

    private static bool IsInside(string relativePath, out string full)
    {
        var root = path;
        full = Path.GetFullPath(Path.Combine(root, relativePath));
        return full == root || full.StartsWith(root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
    }

    private static string DefaultRoot()
    {
        var dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        DefaultFolder? made = s_Default;
        if (made is not null && made.DataHome == dataHome)
            return made.Root;
        string home = dataHome ?? "";
        // the XDG rules ignore a relative value
        if (home.Length == 0 || !Path.IsPathRooted(home))
            home = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        made = new DefaultFolder(dataHome, Path.GetFullPath(Path.Combine(home, GameFolderName)));
        s_Default = made;
        return made.Root;
    }

    private static T? Read<T>(string relativePath, string what, Func<string, T> read) where T : class
    {
        if (!TryResolve(relativePath, out var full) || !File.Exists(full)) return null;
        try { return read(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"DataFolder> {what} \"{relativePath}\" failed: {e.Message}");
            return null;
        }
    }

    private static void Run(string relativePath, string what, Action<string> operation)
    {
        if (!TryResolve(relativePath, out var full)) return;
        try { operation(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            PlatformLog.Error($"DataFolder> {what} \"{relativePath}\" failed: {e.Message}");
        }
    }

    private static void TryDeleteFile(string full)
    {
        try { File.Delete(full); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
