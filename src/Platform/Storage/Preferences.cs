namespace Platform;

/// <summary>
/// Key-value preferences kept in a JSON file of the data folder, written atomically on <see cref="Save"/>.
/// A torn or unreadable file reads as empty preferences, never a crash.
/// </summary>
public static class Preferences
{
    public static bool HasKey(string key) => throw new NotImplementedException();
    public static int GetInt(string key, int defaultValue = 0) => throw new NotImplementedException();
    public static void SetInt(string key, int value) => throw new NotImplementedException();
    public static float GetFloat(string key, float defaultValue = 0f) => throw new NotImplementedException();
    public static void SetFloat(string key, float value) => throw new NotImplementedException();
    public static string GetString(string key, string defaultValue = "") => throw new NotImplementedException();
    public static void SetString(string key, string value) => throw new NotImplementedException();
    public static void DeleteKey(string key) => throw new NotImplementedException();
    public static void DeleteAll() => throw new NotImplementedException();
    public static void Save() => throw new NotImplementedException();
    /// <summary>Forgets the in-memory copy so the next read loads the file again (a restart, in tests).</summary>
    public static void Reload() => throw new NotImplementedException();
}
