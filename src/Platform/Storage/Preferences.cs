using System.Buffers;
using System.Text;
using System.Text.Unicode;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Platform;

/// <summary>
/// Key-value preferences kept in a JSON file of the data folder, written atomically (a temporary file renamed over
/// the old one) on <see cref="Save"/>, or on a worker thread after <see cref="SaveInBackground"/>. A torn or
/// unreadable file reads as empty preferences, never a crash.
/// </summary>
/// <remarks>
/// A key holds one kind of value: setting it as another kind replaces it, and reading it as another kind gives the default.
/// Every write goes through one worker, in the order asked, a newer text replacing one still waiting; <see cref="Save"/>,
/// <see cref="Reload"/> and the process's exit wait until the file holds the last text.
/// </remarks>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private sealed class Store
    {
        public Dictionary<string, int> ints { get; set; } = new();
        public Dictionary<string, float> floats { get; set; } = new();
        public Dictionary<string, string> strings { get; set; } = new();
    }

    /// <summary>The values as they were when a save was asked, for the worker; its tables and buffers are reused.</summary>
    private sealed class Snapshot
    {
        public readonly Dictionary<string, int> ints = new();
        public readonly Dictionary<string, float> floats = new();
        public readonly Dictionary<string, string> strings = new();
        public readonly Dictionary<string, ArrayBufferWriter<byte>> utf8Strings = new();
        private readonly Stack<ArrayBufferWriter<byte>> m_SpareBuffers = new();
        public string path = "";

        public void Take(Store store, Dictionary<string, ArrayBufferWriter<byte>> utf8, string file)
        {
            Copy(store.ints, ints);
            Copy(store.floats, floats);
            Copy(store.strings, strings);
            foreach (ArrayBufferWriter<byte> buffer in utf8Strings.Values)
                m_SpareBuffers.Push(buffer);
            utf8Strings.Clear();
            foreach ((string key, ArrayBufferWriter<byte> value) in utf8)
            {
                // the copy has the room of the value's buffer, so it does not grow in turn as the value does
                ArrayBufferWriter<byte>? copy = m_SpareBuffers.Count > 0 ? m_SpareBuffers.Pop() : null;
                if (copy is null || copy.Capacity < value.Capacity)
                    copy = new ArrayBufferWriter<byte>(value.Capacity);
                copy.ResetWrittenCount();
                copy.Write(value.WrittenSpan);
                utf8Strings.Add(key, copy);
            }
            path = file;
        }

        /// <summary>A spare buffer with this room for a later copy, unless the snapshot holds one already.</summary>
        public void Reserve(int capacity)
        {
            if (!m_SpareBuffers.Concat(utf8Strings.Values).Any(buffer => buffer.Capacity >= capacity))
                m_SpareBuffers.Push(new ArrayBufferWriter<byte>(capacity));
        }

        private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
        {
            to.Clear();
            foreach ((string key, T value) in from)
                to.Add(key, value);
        }
    }

    private static readonly JsonSerializerOptions s_Json = new()
    {
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    // a value's quotes written as \" rather than \u0022: the file is read by this class only, never shown in a page
    private static readonly JsonWriterOptions s_FileOptions = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // string values set as UTF-8 text, kept as bytes until read: the match record is set and saved after every game
    private static readonly Dictionary<string, ArrayBufferWriter<byte>> s_Utf8Strings = new();

    // the values waiting for the worker, and the ones it writes: two copies used in turn, as a large value (a match
    // record) is saved often; the waiting one is taken and swapped under the lock only
    private static readonly object s_WriteLock = new();
    private static Snapshot s_Pending = new();
    private static Snapshot s_Writing = new();

    // the worker's own: the file's text and its escaping, built in the same buffers each time
    private static readonly ArrayBufferWriter<byte> s_File = new();
    private static readonly Utf8JsonWriter s_Writer = new(s_File, s_FileOptions);
    private static readonly ArrayBufferWriter<byte> s_Quoted = new();
    private static readonly SearchValues<byte> s_Escaped = SearchValues.Create(
        [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, (byte)'"', (byte)'\\']);
    private static bool s_HasPending;
    private static bool s_WorkerRunning;
    private static (string root, string path)? s_FilePath;
    private static readonly WriteWork s_WriteWork = new();
    private static bool s_WaitsAtExit;

    private static Store? s_Store;

    public static bool HasKey(string key) =>
        store.ints.ContainsKey(key) || store.floats.ContainsKey(key) || store.strings.ContainsKey(key) || s_Utf8Strings.ContainsKey(key);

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

    public static string GetString(string key, string defaultValue = "")
    {
        if (store.strings.TryGetValue(key, out string? value))
            return value;
        return s_Utf8Strings.TryGetValue(key, out ArrayBufferWriter<byte>? utf8) ? Encoding.UTF8.GetString(utf8.WrittenSpan) : defaultValue;
    }

    public static void SetString(string key, string value)
    {
        DeleteKey(key);
        store.strings[key] = value ?? "";
    }

    /// <summary>
    /// A string value given as its UTF-8 text, copied into a buffer the key keeps: a large value set often makes no
    /// new string; it reads back as the string <see cref="GetString"/> decodes. Text that is not valid UTF-8 is kept
    /// as its decoded string, with replacement characters. <paramref name="reserve"/> is the room in bytes the key's
    /// buffer (and the copies the saves take of it) are made with, for a value that grows each time it is set.
    /// </summary>
    public static void SetUtf8String(string key, ReadOnlySpan<byte> utf8, int reserve = 0)
    {
        if (!Utf8.IsValid(utf8))
        {
            SetString(key, Encoding.UTF8.GetString(utf8));
            return;
        }
        store.ints.Remove(key);
        store.floats.Remove(key);
        store.strings.Remove(key);
        if (!s_Utf8Strings.TryGetValue(key, out ArrayBufferWriter<byte>? kept))
            s_Utf8Strings.Add(key, kept = new ArrayBufferWriter<byte>(Math.Max(Math.Max(1, utf8.Length), reserve)));
        kept.ResetWrittenCount();
        kept.Write(utf8);
    }

    /// <summary>
    /// Makes the key's UTF-8 buffer now with <paramref name="reserve"/> bytes of room, its string value kept, and the
    /// room of the saves' copies of it, so that the value's next <see cref="SetUtf8String"/> with that room and the
    /// saves after it make none; what is already made is kept.
    /// </summary>
    public static void ReserveUtf8String(string key, int reserve)
    {
        if (!s_Utf8Strings.ContainsKey(key))
            SetUtf8String(key, Encoding.UTF8.GetBytes(GetString(key)), reserve);
        lock (s_WriteLock)
        {
            s_Pending.Reserve(reserve);
            s_Writing.Reserve(reserve);
        }
    }

    public static void DeleteKey(string key)
    {
        store.ints.Remove(key);
        store.floats.Remove(key);
        store.strings.Remove(key);
        s_Utf8Strings.Remove(key);
    }

    public static void DeleteAll()
    {
        s_Store = new Store();
        s_Utf8Strings.Clear();
    }

    /// <summary>Writes the file and returns once it holds every value set so far.</summary>
    public static void Save()
    {
        SaveInBackground();
        WaitForPendingWrite();
    }

    /// <summary>
    /// Copies the values now and leaves building the file's text and writing it to a worker thread, so that the
    /// caller (a frame of the match screen) waits neither for the text nor for the disk. The old file stays whole
    /// until the new one replaces it.
    /// </summary>
    public static void SaveInBackground()
    {
        // nothing read or changed since the last load: the file already holds it
        if (s_Store is null) return;
        // resolved now: the data folder may be pointed elsewhere before the worker writes
        string path = FilePath();
        lock (s_WriteLock)
        {
            s_Pending.Take(s_Store, s_Utf8Strings, path);
            s_HasPending = true;
            if (s_WorkerRunning) return;
            s_WorkerRunning = true;
            if (!s_WaitsAtExit)
            {
                s_WaitsAtExit = true;
                AppDomain.CurrentDomain.ProcessExit += (_, _) => WaitForPendingWrite();
            }
        }
        ThreadPool.UnsafeQueueUserWorkItem(s_WriteWork, preferLocal: false);
    }

    /// <summary>The file's full path, made again only when the data folder moved since the last save.</summary>
    private static string FilePath()
    {
        string root = DataFolder.root;
        (string root, string path)? made = s_FilePath;
        if (made is null || made.Value.root != root)
            s_FilePath = made = (root, DataFolder.Resolve(FileName));
        return made.Value.path;
    }

    /// <summary>Returns once the worker has written the last text asked for (at once when there is none).</summary>
    public static void WaitForPendingWrite()
    {
        lock (s_WriteLock)
        {
            while (s_WorkerRunning)
                Monitor.Wait(s_WriteLock);
        }
    }

    /// <summary>Forgets the in-memory copy so the next read loads the file again (a restart, in tests).</summary>
    public static void Reload()
    {
        WaitForPendingWrite();
        s_Store = null;
        s_Utf8Strings.Clear();
    }

    /// <summary>The worker's turn on the thread pool, one for every turn.</summary>
    private sealed class WriteWork : IThreadPoolWorkItem
    {
        public void Execute() => WriteLoop();
    }

    /// <summary>The worker: writes the waiting text, then any newer one asked for meanwhile, then stops.</summary>
    private static void WriteLoop()
    {
        while (true)
        {
            lock (s_WriteLock)
            {
                if (!s_HasPending)
                {
                    s_WorkerRunning = false;
                    Monitor.PulseAll(s_WriteLock);
                    return;
                }
                (s_Pending, s_Writing) = (s_Writing, s_Pending);
                s_HasPending = false;
            }
            try
            {
                s_File.ResetWrittenCount();
                s_Writer.Reset(s_File);
                WriteStore(s_Writer, s_Writing);
                s_Writer.Flush();
                DataFolder.WriteAtomicAt(s_Writing.path, FileName, s_File.WrittenSpan);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                // a key the writer refuses (a lone surrogate): the old file stays
                PlatformLog.Error("Preferences> The preferences could not be written: " + e.Message);
            }
        }
    }

    /// <summary>
    /// Valid UTF-8 text as a JSON string, in a buffer reused from call to call: only the quote, the backslash and the
    /// control characters are escaped. The writer's own escaping goes character by character through text where
    /// most runs are short, as in the JSON text of a match record, whose every name is quoted.
    /// </summary>
    private static ReadOnlySpan<byte> Quoted(ReadOnlySpan<byte> utf8)
    {
        ArrayBufferWriter<byte> quoted = s_Quoted;
        quoted.ResetWrittenCount();
        Append(quoted, "\""u8);
        while (utf8.Length > 0)
        {
            int run = utf8.IndexOfAny(s_Escaped);
            if (run < 0)
                run = utf8.Length;
            Append(quoted, utf8[..run]);
            if (run == utf8.Length)
                break;
            byte escaped = utf8[run];
            switch (escaped)
            {
                case (byte)'"': Append(quoted, "\\\""u8); break;
                case (byte)'\\': Append(quoted, "\\\\"u8); break;
                case (byte)'\n': Append(quoted, "\\n"u8); break;
                case (byte)'\r': Append(quoted, "\\r"u8); break;
                case (byte)'\t': Append(quoted, "\\t"u8); break;
                default:
                    Span<byte> unicode = quoted.GetSpan(6);
                    "\\u00"u8.CopyTo(unicode);
                    unicode[4] = (byte)"0123456789ABCDEF"[escaped >> 4];
                    unicode[5] = (byte)"0123456789ABCDEF"[escaped & 0xF];
                    quoted.Advance(6);
                    break;
            }
            utf8 = utf8[(run + 1)..];
        }
        Append(quoted, "\""u8);
        return quoted.WrittenSpan;
    }

    private static void Append(ArrayBufferWriter<byte> buffer, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(buffer.GetSpan(bytes.Length));
        buffer.Advance(bytes.Length);
    }

    /// <summary>The file's text: the members the reader expects, a float that is not finite as its named literal.</summary>
    private static void WriteStore(Utf8JsonWriter writer, Snapshot store)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("ints");
        foreach ((string key, int value) in store.ints)
            writer.WriteNumber(key, value);
        writer.WriteEndObject();
        writer.WriteStartObject("floats");
        foreach ((string key, float value) in store.floats)
        {
            if (float.IsFinite(value))
                writer.WriteNumber(key, value);
            else
                writer.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0f ? "Infinity" : "-Infinity");
        }
        writer.WriteEndObject();
        writer.WriteStartObject("strings");
        foreach ((string key, string value) in store.strings)
            writer.WriteString(key, value);
        foreach ((string key, ArrayBufferWriter<byte> value) in store.utf8Strings)
        {
            writer.WritePropertyName(key);
            writer.WriteRawValue(Quoted(value.WrittenSpan), skipInputValidation: true);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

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
