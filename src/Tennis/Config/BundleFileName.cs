namespace _GameConfiguration;

/// <summary>File and bundle names that may come from a server: only plain names are ever joined to a path or an address.</summary>
public static class BundleFileName
{
    /// <summary>A name without folder separators, not "." or "..", not rooted and without characters a file name cannot hold.</summary>
    public static bool IsPlain(string? name)
    {
        if (string.IsNullOrEmpty(name) || name is "." or "..")
            return false;
        if (name.Contains('/') || name.Contains('\\') || name.Contains("..") || Path.IsPathRooted(name))
            return false;
        return name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Any(char.IsControl);
    }
}
