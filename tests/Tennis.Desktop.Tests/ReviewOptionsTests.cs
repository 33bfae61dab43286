/*
 * Checks how review options are taken out of a command line and how they prepare a data folder.
 * The parsing tests only look at what ReviewOptions.TryTake hands back, while the two Prepare
 * tests work on real files in a temporary folder. Prepare can move the static data root, so
 * Dispose resets it and the savegame location before deleting the files.
 */
using Platform;

namespace Tennis.Desktop.Tests;

public sealed class ReviewOptionsTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "review-options-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        DataFolder.SetRoot(null);
        UserData.ResetLocation();
        // The parsing tests create no folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(m_Folder))
            Directory.Delete(m_Folder, recursive: true);
    }

    [Fact]
    public void ReviewOptionsAreTakenOutAndTheOthersKeptInOrder()
    {
        // "-12" starts with a dash but must be read as the seed, not as another option. The game's
        // own options stand at both ends, so rest also proves that order survives.
        string[] args = ["--frames", "60", "--data", "review", "--new-career", "-12", "--week", "3:20", "--route", "/home#ranking", "--log-controls", "--memory-report", "--screenshot", "x.png"];

        Assert.True(ReviewOptions.TryTake(args, out string[] rest, out ReviewOptions options, out string error), error);

        Assert.Equal(["--frames", "60", "--screenshot", "x.png"], rest);
        Assert.Equal(Path.GetFullPath("review"), options.dataFolder);
        Assert.Equal(-12, options.newCareerSeed);
        Assert.Equal(new SeasonTime(3, 20), options.week);
        Assert.Equal("/home#ranking", options.route);
        Assert.True(options.logControls);
        Assert.True(options.memoryReport);
    }

    [Fact]
    public void WithoutReviewOptionsEverythingIsLeftAlone()
    {
        Assert.True(ReviewOptions.TryTake(["--scene", "ui-kit"], out string[] rest, out ReviewOptions options, out _));

        Assert.Equal(["--scene", "ui-kit"], rest);
        // Compares by value: with no review option given, the four settings stay null and the rest
        // keep their defaults.
        Assert.Equal(new ReviewOptions(null, null, null, null), options);
        Action boot = () => { };
        Assert.Same(boot, options.Wrap(boot));
    }

    [Theory]
    [InlineData("--data")]
    [InlineData("--data", "  ")]
    [InlineData("--new-career", "seven")]
    [InlineData("--new-career", "1", "--week", "2")]
    [InlineData("--new-career", "1", "--week", "0:5")]
    [InlineData("--new-career", "1", "--week", "1:53")]
    [InlineData("--new-career", "1", "--week", "1:-2")]
    [InlineData("--week", "2:10")]
    [InlineData("--route", "home")]
    [InlineData("--route")]
    public void BadReviewOptionsAreRefusedWithTheReason(params string[] args)
    {
        Assert.False(ReviewOptions.TryTake(args, out _, out _, out string error));
        Assert.StartsWith("--", error);
    }

    [Fact]
    public void ANewCareerNeverReplacesASaveOfTheDataFolder()
    {
        string save = Path.Combine(m_Folder, UserData.SavegamesFolder, ReviewOptions.SaveId + UserData.SaveExtension);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        File.WriteAllBytes(save, [1, 2, 3]);
        var options = new ReviewOptions(m_Folder, 5, new SeasonTime(1, 2), null);

        Assert.False(options.Prepare());

        Assert.Equal([1, 2, 3], File.ReadAllBytes(save));
        // The root has already moved although Prepare returned false, so a refusal still needs the
        // reset in Dispose.
        Assert.Equal(Path.GetFullPath(m_Folder), DataFolder.path);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(save)!));
    }

    [Fact]
    public void ADataFolderThatCannotBeMadeIsRefusedBeforeAnythingIsWritten()
    {
        Directory.CreateDirectory(m_Folder);
        string file = Path.Combine(m_Folder, "a-file");
        File.WriteAllText(file, "");
        // A plain file stands where a parent directory is needed, so the folder cannot be created
        // and Prepare must answer false instead of throwing.
        var options = new ReviewOptions(Path.Combine(file, "data"), 5, null, null);

        Assert.False(options.Prepare());
        Assert.True(File.Exists(file));
    }
}
