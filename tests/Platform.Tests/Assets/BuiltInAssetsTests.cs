/*
 * Checks loading by name from a built-in assets folder and from objects added by code. Each test
 * gets its own temporary folder as the static root, which Dispose clears before deleting the
 * folder.
 */
using Platform;

namespace Platform.Tests.Assets;

public sealed class BuiltInAssetsTests : IDisposable
{
    private readonly string m_Root = Directory.CreateTempSubdirectory("assets").FullName;

    public BuiltInAssetsTests()
    {
        Directory.CreateDirectory(Path.Combine(m_Root, "i18n"));
        File.WriteAllText(Path.Combine(m_Root, "i18n", "Screens.en_US.i18n"), "HELLO=Hello");
        BuiltInAssets.SetRoot(m_Root);
    }

    public void Dispose()
    {
        BuiltInAssets.SetRoot(null);
        Directory.Delete(m_Root, true);
    }

    /// <summary>
    /// The names differ from the file on disk in separator and letter case, or leave out the
    /// extension, and both must find it.
    /// </summary>
    [Theory]
    [InlineData("I18N\\Screens.en_US.i18n")]
    [InlineData("i18n/Screens.en_US")]
    public void BuiltInTextsAreFoundByBackslashOrSlashPath(string name) =>
        Assert.Equal("HELLO=Hello", BuiltInAssets.Load<TextAsset>(name)?.text);

    [Theory]
    [InlineData("../outside")]
    [InlineData("I18N\\..\\..\\etc\\passwd")]
    [InlineData("missing")]
    public void NamesOutsideTheFolderOrMissingLoadNothing(string name) => Assert.Null(BuiltInAssets.Load<TextAsset>(name));

    [Fact]
    public void AssetsAddedByCodeLoadOnlyAsTheirType()
    {
        var material = new Material("Grey", MaterialShader.Greyscale);
        // Added with a backslash, then loaded with a slash.
        BuiltInAssets.Add("Materials\\Grey", material);
        Assert.Same(material, BuiltInAssets.Load<Material>("Materials/Grey"));
        Assert.Null(BuiltInAssets.Load<TextAsset>("Materials/Grey"));
    }
}
