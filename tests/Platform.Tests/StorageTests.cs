/*
 * Exercises the preference store, the data folder's file operations, the stored device identifier
 * and the mapping from locale to language. Most preference tests play a restart within one
 * process: set values, write them with Save, or with SaveInBackground followed by
 * WaitForPendingWrite, then call Reload, which drops what is in memory and reads the file again.
 * Anything set after the last save is therefore gone after Reload. The store and the folder are
 * statics, so a test works on shared state and the order of its calls matters. Failures inside the
 * engine surface as logged messages, which the tests read from the inherited errors list or from
 * PlatformLog.
 */
using System.Text;
using Platform;

namespace Platform.Tests;

public sealed class StorageTests : EngineTestBase
{
    [Fact]
    public void PreferencesSurviveARestart()
    {
        Preferences.SetInt("BOOT_POINT", 3);
        // 0.25 has an exact binary form, so it can be compared after the trip through the file
        // without a tolerance.
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "Ana");
        // Set and deleted before the save, so the key must be missing from the written file and
        // not just from memory.
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        Preferences.Save();

        Preferences.Reload();

        Assert.Equal(3, Preferences.GetInt("BOOT_POINT"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("Ana", Preferences.GetString("name"));
        Assert.False(Preferences.HasKey("gone"));
    }

    /// <summary>
    /// Values that must be escaped in the file, and a large one saved over a longer one (the file's buffers are
    /// reused), set as a string or as its UTF-8 text.
    /// </summary>
    [Theory]
    [InlineData("{\"Player0\":{\"EnergyLevel\":\"NaN\"},\"id\":\"a\\\\b\"}", false)]
    [InlineData("{\"Player0\":{\"EnergyLevel\":\"NaN\"},\"id\":\"a\\\\b\"}", true)]
    [InlineData("line\nbreak\ttab\u0001 </script> & 'quote' é ✓ \U0001F3BE", false)]
    [InlineData("line\nbreak\ttab\u0001 </script> & 'quote' é ✓ \U0001F3BE", true)]
    [InlineData("", false)]
    [InlineData("", true)]
    public void StringValuesComeBackExactlyAfterARestart(string value, bool asUtf8)
    {
        // A text of 200,000 bytes is saved first, so the much shorter value that follows reuses a
        // buffer and a file that were longer. Bytes left over from the old text would corrupt the
        // new file.
        Preferences.SetUtf8String("long", Encoding.UTF8.GetBytes(new string('x', 200_000)));
        Preferences.Save();
        if (asUtf8)
            Preferences.SetUtf8String("long", Encoding.UTF8.GetBytes(value));
        else
            Preferences.SetString("long", value);
        // A second value of another kind shows that the rest of the file still parses around the
        // escaped string.
        Preferences.SetInt("count", 2);
        // Read once before the save as well: a value set as UTF-8 bytes has to decode from memory,
        // not just from the file.
        Assert.Equal(value, Preferences.GetString("long"));
        Preferences.Save();

        Preferences.Reload();

        Assert.Equal(value, Preferences.GetString("long"));
        Assert.Equal(2, Preferences.GetInt("count"));
    }

    [Fact]
    public void AValueSetAsUtf8TextIsReplacedOrDeletedLikeAnyOther()
    {
        Preferences.SetUtf8String("record", "{}"u8);
        // Setting a number under the same key drops the text, so GetString falls back to its
        // default, the empty string. The reverse holds below, where GetInt gives 0.
        Preferences.SetInt("record", 4);
        Assert.Equal("", Preferences.GetString("record"));
        Preferences.SetUtf8String("record", "{}"u8);
        Assert.Equal(0, Preferences.GetInt("record"));
        // GetInt gave 0, which a missing key would give too; HasKey tells the two apart.
        Assert.True(Preferences.HasKey("record"));
        Preferences.DeleteKey("record");
        Assert.False(Preferences.HasKey("record"));
        Preferences.SetUtf8String("record", "{\"a\":1}"u8);
        // JSON has no number literal for NaN or the infinities, so these two values check that the
        // file holds them in a form that reads back.
        Preferences.SetFloat("nan", float.NaN);
        Preferences.SetFloat("far", float.NegativeInfinity);
        // not UTF-8: kept as its decoded text, the file stays readable
        Preferences.SetUtf8String("torn", [0xFF, (byte)'"', 0xC3]);
        Preferences.Save();

        Preferences.Reload();

        // 0xFF cannot occur in UTF-8 and 0xC3 opens a two-byte sequence that the end cuts off, so
        // each becomes U+FFFD. The quote between them survives, which also means it was escaped in
        // the file.
        Assert.Equal("\uFFFD\"\uFFFD", Preferences.GetString("torn"));
        Assert.Equal("{\"a\":1}", Preferences.GetString("record"));
        Assert.True(float.IsNaN(Preferences.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, Preferences.GetFloat("far"));
    }

    [Fact]
    public void AValueSetWithRoomGrowsWithinItWithoutNewBuffersAndItsSavesCopyItWithoutGrowingEither()
    {
        byte[] text = Encoding.UTF8.GetBytes(new string('x', 60_000));
        // The reserve makes the buffer large enough for the final 60,000 bytes right away. The two
        // saves that follow let both of the saves' copies be made before anything is measured.
        Preferences.SetUtf8String("record", text.AsSpan(0, 1_000), reserve: 64_000);
        Preferences.SaveInBackground();
        Preferences.WaitForPendingWrite();
        Preferences.SaveInBackground();
        Preferences.WaitForPendingWrite();

        long allocated = 0;
        // Lengths run 2,000, 4,000 and so on to 60,000, which makes 30 rounds, all within the
        // 64,000 bytes reserved.
        for (int length = 2_000; length <= text.Length; length += 2_000)
        {
            // This counter covers the current thread alone, so what a background writer allocates
            // is left out. The wait stands outside the measured span for the same reason: the cost
            // of setting and requesting a save is what counts.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Preferences.SetUtf8String("record", text.AsSpan(0, length), reserve: 64_000);
            Preferences.SaveInBackground();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Preferences.WaitForPendingWrite();
        }

        // a buffer grown on the way would be tens of kilobytes
        Assert.True(allocated < 32_000, allocated + " bytes");
        // The reload proves that the last and longest text reached the file, so the low allocation
        // was not bought by skipping a write.
        Preferences.Reload();
        Assert.Equal(60_000, Preferences.GetString("record").Length);
    }

    [Fact]
    public void A_value_whose_room_was_reserved_keeps_its_text_and_its_first_sets_and_saves_make_no_buffer()
    {
        Preferences.SetString("record", "{\"games\":2}");
        // Reserving room for a key that already holds a short text must keep that text, which the
        // next line reads back.
        Preferences.ReserveUtf8String("record", 64_000);
        Assert.Equal("{\"games\":2}", Preferences.GetString("record"));
        byte[] text = Encoding.UTF8.GetBytes(new string('x', 60_000));

        // No save warms things up here, unlike in the test above: the first two sets and saves are
        // measured themselves, so the reservation has to have made their buffers beforehand.
        long allocated = 0;
        // two saves: each of the saves' two copies is taken once
        for (int save = 0; save < 2; save++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Preferences.SetUtf8String("record", text, reserve: 64_000);
            Preferences.SaveInBackground();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            Preferences.WaitForPendingWrite();
        }

        // a buffer made on the way would be 64 kilobytes
        Assert.True(allocated < 16_000, allocated + " bytes");
        Preferences.Reload();
        Assert.Equal(60_000, Preferences.GetString("record").Length);
    }

    /// <summary>
    /// The save after each game of a match: once the first has been written, saving again makes no garbage, and the
    /// file still goes where the data folder is at the save, whether it was pointed elsewhere or follows $XDG_DATA_HOME.
    /// </summary>
    [Fact]
    public void SavesMakeNoGarbageAndTheirFileFollowsTheDataFolderWhenItMoves()
    {
        // Two saves run before measuring, so that whatever the first writes need to allocate, both
        // copies included, already exists.
        Preferences.SetInt("games", 0);
        Preferences.Save();
        Preferences.Save();
        // the cleanest of a few windows: the runtime may allocate once on this thread while it swaps in recompiled methods
        long cleanest = long.MaxValue;
        // Up to three windows of 20 saves are tried, and the loop stops at the first that
        // allocates nothing. A save that allocated on every call would leave all three above zero
        // and fail the test.
        for (int window = 0; window < 3 && cleanest > 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int game = 1; game <= 20; game++)
            {
                Preferences.SetInt("games", game);
                Preferences.SaveInBackground();
                Preferences.WaitForPendingWrite();
            }
            cleanest = Math.Min(cleanest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, cleanest);

        string elsewhere = Path.Combine(DataFolder.path, "elsewhere");
        string? dataHome = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            // The first row sets an explicit root, under which the file lies directly. The other
            // two clear the root, so the folder follows XDG_DATA_HOME and adds the game's folder
            // name. Changing the variable between them while the root stays null catches a path
            // remembered from the save before.
            foreach ((string? root, string? home, string file) in new (string?, string?, string)[]
            {
                (elsewhere, dataHome, Path.Combine(elsewhere, Preferences.FileName)),
                (null, Path.Combine(elsewhere, "home"), Path.Combine(elsewhere, "home", DataFolder.GameFolderName, Preferences.FileName)),
                (null, Path.Combine(elsewhere, "other home"), Path.Combine(elsewhere, "other home", DataFolder.GameFolderName, Preferences.FileName)),
            })
            {
                DataFolder.SetRoot(root);
                Environment.SetEnvironmentVariable("XDG_DATA_HOME", home);
                // The stored value is the expected path itself, so finding it in the file at that
                // path proves that this very save landed there. It has to appear unescaped for the
                // search to match.
                Preferences.SetString("where", file);
                Preferences.Save();
                Assert.Contains(file, File.ReadAllText(file));
            }
        }
        finally
        {
            // The variable belongs to the whole process, so it is put back even when an assertion
            // fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", dataHome);
        }
    }

    /// <summary>Saves in the background one after the other: what the file holds once they are written is the last.</summary>
    [Fact]
    public void BackgroundSavesEndWithTheLastTextAndAQuitWaitsForIt()
    {
        // Saves are requested without waiting, so a new one may come while an earlier one is still
        // being written. The text grows by 50 dots a round, up to 9,950, so a mix of two saves
        // would show.
        for (int i = 0; i < 200; i++)
        {
            Preferences.SetUtf8String("record", Encoding.UTF8.GetBytes("game " + i + new string('.', i * 50)));
            Preferences.SetInt("games", i);
            Preferences.SaveInBackground();
        }

        // as the desktop host does when the window closes
        Preferences.WaitForPendingWrite();

        // The file is read directly, because Preferences would answer from memory and hide a stale
        // write.
        string file = File.ReadAllText(DataFolder.Resolve(Preferences.FileName));
        // The search text includes the space after the colon, so it depends on how the file is
        // laid out.
        Assert.Contains("\"games\": 199", file);
        Assert.Contains("\"game 199" + new string('.', 199 * 50) + "\"", file);
        Assert.False(File.Exists(DataFolder.Resolve(Preferences.FileName) + ".tmp"));
    }

    /// <summary>
    /// A write cut off half way (the temporary file left torn by a crash) or one that cannot finish leaves the
    /// previous file whole: the value saved before reads back.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInterruptedWriteLeavesThePreviousFileReadable(bool writeFails)
    {
        Preferences.SetUtf8String("record", "{\"games\":3}"u8);
        Preferences.Save();
        // The name must match the temporary file that the writer uses, the final path plus ".tmp";
        // otherwise neither case below would interrupt anything.
        string temporary = DataFolder.Resolve(Preferences.FileName) + ".tmp";
        if (writeFails)
        {
            // the worker cannot create its temporary file: the write fails with the new text
            Directory.CreateDirectory(temporary);
            Preferences.SetUtf8String("record", "{\"games\":4}"u8);
            Preferences.SaveInBackground();
            Preferences.WaitForPendingWrite();
            // The failed write is reported through the log: neither the background save nor the
            // wait throws.
            Assert.Contains(errors, message => message.StartsWith("DataFolder> Cannot write"));
            // The directory has to go, or the save at the end of the test would fail in the same
            // way.
            Directory.Delete(temporary);
        }
        else
        {
            File.WriteAllText(temporary, "{\"strings\":{\"record\":\"{\\\"ga");
        }

        // In the failing case memory still holds the text with 4; reloading discards it and shows
        // that the file kept 3.
        Preferences.Reload();

        Assert.Equal("{\"games\":3}", Preferences.GetString("record"));
        // Saving again must work after either kind of interruption, also over a torn temporary
        // file that is still there.
        Preferences.SetUtf8String("record", "{\"games\":5}"u8);
        Preferences.Save();
        Preferences.Reload();
        Assert.Equal("{\"games\":5}", Preferences.GetString("record"));
    }

    [Fact]
    public void UnsavedChangesAreLostOnRestart()
    {
        Preferences.SetInt("flag", 1);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("flag"));
        // A default of -1 differs from both the stored 1 and the usual 0, so the result can come
        // from nothing but the missing key.
        Assert.Equal(-1, Preferences.GetInt("flag", -1));
    }

    [Fact]
    public void AKeyHoldsOneKindOfValue()
    {
        Preferences.SetInt("key", 5);
        Preferences.SetString("key", "five");
        // The string replaced the number, so the key reads as 0 when asked for an int, without an
        // error.
        Assert.Equal(0, Preferences.GetInt("key"));
        Assert.Equal("five", Preferences.GetString("key"));
    }

    /// <summary>
    /// The first two contents are not valid JSON. The last two are, but have the wrong shape: an
    /// array at the top, and null where a group of values belongs. All four must end the same way.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\":{\"a\":1},\"floa")]   // cut off mid-write
    [InlineData("\0\0\0\0")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"ints\":null}")]
    public void TornOrCorruptFileReadsAsEmptyAndLogs(string content)
    {
        Preferences.SetInt("old", 1);
        Preferences.Save();
        File.WriteAllText(DataFolder.Resolve(Preferences.FileName), content);
        var warnings = new List<string>();
        PlatformLog.received += (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };

        Preferences.Reload();

        Assert.False(Preferences.HasKey("old"));
        // Exactly one warning may start with this prefix; warnings from elsewhere do not count.
        Assert.Single(warnings, message => message.StartsWith("Preferences>"));
        // A bad file must not block the store: the next save replaces it and reads back.
        Preferences.SetInt("new", 2);
        Preferences.Save();
        Preferences.Reload();
        Assert.Equal(2, Preferences.GetInt("new"));
    }

    [Fact]
    public void AtomicWriteReplacesWholeAndLeavesNoTemporaryFile()
    {
        Assert.True(DataFolder.WriteAtomic("Savegames/Mockup.save", "first"u8));
        Assert.True(DataFolder.WriteAtomic("Savegames/Mockup.save", "second"u8));
        Assert.Equal("second", DataFolder.ReadAllText("Savegames/Mockup.save"));
        // A temporary file left beside the save would appear in this list as a second entry.
        Assert.Equal(["Savegames/Mockup.save"], DataFolder.List("Savegames"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Savegames/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void PathsLeavingTheDataFolderAreRefused(string path)
    {
        // Resolve throws on such a path, while the operations built for callers turn the refusal
        // into false or null and log an error.
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(path));
        Assert.False(DataFolder.WriteAtomic(path, "x"u8));
        Assert.Null(DataFolder.ReadAllBytes(path));
        Assert.False(DataFolder.Exists(path));
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void DataFolderFileOperations()
    {
        // The first append has to create both the folder and the file; the second adds to the end,
        // giving "one two".
        DataFolder.AppendAllText("logs/a.txt", "one ");
        DataFolder.AppendAllText("logs/a.txt", "two");
        DataFolder.Copy("logs/a.txt", "logs/b.txt", overwrite: false);
        Assert.Equal("one two", DataFolder.ReadAllText("logs/b.txt"));
        Assert.NotEqual(DateTime.MinValue, DataFolder.LastWriteTimeUtc("logs/a.txt"));

        DataFolder.Delete("logs/a.txt");
        Assert.False(DataFolder.Exists("logs/a.txt"));
        Assert.Equal(["logs/b.txt"], DataFolder.List("logs"));
        // A missing folder lists as empty and a missing file reads as null, so callers need no
        // check for existence first.
        Assert.Empty(DataFolder.List("nowhere"));
        Assert.Null(DataFolder.ReadAllText("nowhere/x"));
    }

    [Fact]
    public void DeviceIdIsKeptAcrossRuns()
    {
        // The identifier is read once before the reset, so it exists by then. The last assertion
        // ties it to the bytes in the data folder, which is what carries it into the next run.
        var id = DeviceInfo.deviceUniqueIdentifier;
        Engine.Reset();
        Assert.Equal(id, DeviceInfo.deviceUniqueIdentifier);
        Assert.Equal(id, Encoding.ASCII.GetString(DataFolder.ReadAllBytes(DeviceInfo.DeviceIdFileName)!));
    }

    /// <summary>
    /// The region decides between the two kinds of Chinese, while an encoding after the dot or a
    /// modifier after "@" changes nothing. "C", an empty locale and null fall back to English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "German")]
    [InlineData("pt_BR", "Portuguese")]
    [InlineData("zh_TW.UTF-8", "ChineseTraditional")]
    [InlineData("zh_CN", "ChineseSimplified")]
    [InlineData("sr_RS@latin", "SerboCroatian")]
    [InlineData("C.UTF-8", "English")]
    [InlineData("", "English")]
    [InlineData(null, "English")]
    public void SystemLanguageComesFromTheLocale(string? locale, string expected) =>
        Assert.Equal(expected, DeviceInfo.LanguageFromLocale(locale));
}
