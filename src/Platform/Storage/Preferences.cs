using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform;

/// <summary>
/// Key-value preferences kept in a JSON file of the data folder, written atomically on <see cref="Save"/>.
/// A torn or unreadable file reads as empty preferences, never a crash.
/// </summary>
/// <remarks>A key holds one kind of value: setting it as another kind replaces it, and reading it as another kind gives the default.</remarks>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private sealed class Store
    {
        public Dictionary<string, int> ints { get; set; } = new();
        public Dictionary<string, float> floats { get; set; } = new();
        public Dictionary<string, string> strings { get; set; } = new();
    }

    private static readonly JsonSerializerOptions s_Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // a value's quotes written as \" rather than \u0022: the file is read by this class only, never shown in a page
    private static readonly JsonWriterOptions s_FileOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // the file's text is built in the same buffer each time: a large value (a match record) is saved often
    private static readonly ArrayBufferWriter<byte> s_File = new();

    private static Store? s_Store;

    public static bool HasKey(string key) =>
        store.ints.ContainsKey(key) || store.floats.ContainsKey(key) || store.strings.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) => store.ints.GetValueOrDefault(key, defaultValue);

    public static void SetInt(string key, int value)
    {
        DeleteKey(key);
        store.ints[key] = value;
    }

    public static float GetFloat(string key, float defaultValue = 0f) => store.floats.GetValueOrDefault(key, defaultValue);

    public static void SetFloat(string key, float value)
    {
        DeleteKey(key);
        store.floats[key] = value;
    }

    public static string GetString(string key, string defaultValue = "") => store.strings.GetValueOrDefault(key, defaultValue);

    public static void SetString(string key, string value)
    {
        DeleteKey(key);
        store.strings[key] = value ?? "";
    }

    public static void DeleteKey(string key)
    {
        store.ints.Remove(key);
        store.floats.Remove(key);
        store.strings.Remove(key);
    }

    public static void DeleteAll() => s_Store = new Store();

    public static void Save()
    {
        // nothing read or changed since the last load: the file already holds it
        if (s_Store is null) return;
        s_File.ResetWrittenCount();
        using (var writer = new Utf8JsonWriter(s_File, s_FileOptions))
            JsonSerializer.Serialize(writer, s_Store, s_Json);
        DataFolder.WriteAtomic(FileName, s_File.WrittenSpan);
    }

    /// <summary>Forgets the in-memory copy so the next read loads the file again (a restart, in tests).</summary>
    public static void Reload() => s_Store = null;

    private static Store store => s_Store ??= Load();

    private static Store Load()
    {
        var bytes = DataFolder.ReadAllBytes(FileName);
        if (bytes is null) return new Store();
        try
        {
            var loaded = JsonSerializer.Deserialize<Store>(bytes, s_Json);
            if (loaded is { ints: not null, floats: not null, strings: not null }) return loaded;
            PlatformLog.Warning("Preferences> The preferences file is incomplete; starting with empty preferences.");
        }
        catch (JsonException e)
        {
            PlatformLog.Warning($"Preferences> The preferences file is unreadable ({e.Message}); starting with empty preferences.");
        }
        return new Store();
    }
}
