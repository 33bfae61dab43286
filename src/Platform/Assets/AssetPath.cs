namespace Platform;

/// <summary>Asset names as the game writes them ("I18N\Screens.en_US.i18n"): either slash, no leading slash, never "..".</summary>
internal static class AssetPath
{
    /// <summary>The name with forward slashes, or null when it could leave its folder.</summary>
    public static string? Normalise(string name)
    {
        string path = name.Replace('\\', '/').Trim('/');
        if (path.Length == 0) return null;
        foreach (string part in path.Split('/'))
        {
            if (part is ".." or "." || part.Length == 0) return null;
        }
        return path;
    }
}
