using System.Text;
using Platform;

namespace Platform.Tests;

public sealed class StorageTests : EngineTestBase
{
    [Fact]
    public void PreferencesSurviveARestart()
    {
        Preferences.SetInt("BOOT_POINT", 3);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "Ana");
        Preferences.SetInt("gone", 1);
        Preferences.DeleteKey("gone");
        Preferences.Save();

        Preferences.Reload();

        Assert.Equal(3, Preferences.GetInt("BOOT_POINT"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("Ana", Preferences.GetString("name"));
        Assert.False(Preferences.HasKey("gone"));
    }

    /// <summary>Values that must be escaped in the file, and a large one saved over a longer one (the file's buffer is reused).</summary>
    [Theory]
    [InlineData("{\"Player0\":{\"EnergyLevel\":\"NaN\"},\"id\":\"a\\\\b\"}")]
    [InlineData("line\nbreak\ttab\u0001 </script> & 'quote' é ✓ \U0001F3BE")]
    [InlineData("")]
    public void StringValuesComeBackExactlyAfterARestart(string value)
    {
        Preferences.SetString("long", new string('x', 200_000));
        Preferences.Save();
        Preferences.SetString("long", value);
        Preferences.SetInt("count", 2);
        Preferences.Save();

        Preferences.Reload();

        Assert.Equal(value, Preferences.GetString("long"));
        Assert.Equal(2, Preferences.GetInt("count"));
    }

    [Fact]
    public void UnsavedChangesAreLostOnRestart()
    {
        Preferences.SetInt("flag", 1);
        Preferences.Reload();
        Assert.False(Preferences.HasKey("flag"));
        Assert.Equal(-1, Preferences.GetInt("flag", -1));
    }

    [Fact]
    public void AKeyHoldsOneKindOfValue()
    {
        Preferences.SetInt("key", 5);
        Preferences.SetString("key", "five");
        Assert.Equal(0, Preferences.GetInt("key"));
        Assert.Equal("five", Preferences.GetString("key"));
    }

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
        Assert.Single(warnings, message => message.StartsWith("Preferences>"));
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
        Assert.Equal(["Savegames/Mockup.save"], DataFolder.List("Savegames"));
    }

    [Theory]
    [InlineData("../outside.txt")]
    [InlineData("Savegames/../../outside.txt")]
    [InlineData("/etc/passwd")]
    public void PathsLeavingTheDataFolderAreRefused(string path)
    {
        Assert.Throws<ArgumentException>(() => DataFolder.Resolve(path));
        Assert.False(DataFolder.WriteAtomic(path, "x"u8));
        Assert.Null(DataFolder.ReadAllBytes(path));
        Assert.False(DataFolder.Exists(path));
        Assert.NotEmpty(errors);
    }

    [Fact]
    public void DataFolderFileOperations()
    {
        DataFolder.AppendAllText("logs/a.txt", "one ");
        DataFolder.AppendAllText("logs/a.txt", "two");
        DataFolder.Copy("logs/a.txt", "logs/b.txt", overwrite: false);
        Assert.Equal("one two", DataFolder.ReadAllText("logs/b.txt"));
        Assert.NotEqual(DateTime.MinValue, DataFolder.LastWriteTimeUtc("logs/a.txt"));

        DataFolder.Delete("logs/a.txt");
        Assert.False(DataFolder.Exists("logs/a.txt"));
        Assert.Equal(["logs/b.txt"], DataFolder.List("logs"));
        Assert.Empty(DataFolder.List("nowhere"));
        Assert.Null(DataFolder.ReadAllText("nowhere/x"));
    }

    [Fact]
    public void DeviceIdIsKeptAcrossRuns()
    {
        var id = DeviceInfo.deviceUniqueIdentifier;
        Engine.Reset();
        Assert.Equal(id, DeviceInfo.deviceUniqueIdentifier);
        Assert.Equal(id, Encoding.ASCII.GetString(DataFolder.ReadAllBytes(DeviceInfo.DeviceIdFileName)!));
    }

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
