/*
 * Compares the art folder with the code and the data that ask for pictures. One set of cases comes
 * from the files on disk and rasterises each of them; another comes from the names the kit can
 * produce, and checks that a file exists for each. The remaining tests cover the rules that turn
 * an id from the game's data into a picture, with their fallbacks, and read the shipped
 * configuration files so that a new country, training or energy product without art makes a test
 * fail.
 */
using System.Text.Json;
using Platform;

namespace Tennis.Tests.App.Kit;

/// <summary>The shipped art: every file reads, and every piece the kit names is there.</summary>
public sealed class ArtSetTests : IDisposable
{
    /// <summary>
    /// Static because the theory data is built by static methods, before there is a test instance.
    /// </summary>
    private static readonly string s_Folder = Path.Combine(AppContext.BaseDirectory, "assets", "art");
    /// <summary>
    /// Each test gets its own cache, so a texture comes from the file and not from an earlier test.
    /// Dispose clears it.
    /// </summary>
    private readonly ArtCache m_Cache = new(s_Folder);

    public void Dispose() => m_Cache.Clear();

    public static TheoryData<string> ShippedArt()
    {
        var data = new TheoryData<string>();
        // Turns a path into the name the cache expects: relative to the art folder, without the
        // file ending and with forward slashes on every platform, as in "chests/gold". The ordinal
        // sort keeps the order of the cases the same on every machine.
        foreach (string file in Directory.GetFiles(s_Folder, "*" + ArtCache.FileEnding, SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            data.Add(Path.GetRelativePath(s_Folder, file)[..^ArtCache.FileEnding.Length].Replace('\\', '/'));
        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedArt))]
    public void EveryArtFileRasterisesToSomethingVisible(string name)
    {
        Texture2D texture = m_Cache.Texture(name, 48, 48)!;

        Assert.NotNull(texture);
        // A file that parses but draws nothing gives a texture that is fully transparent, so at
        // least one pixel has to have some alpha.
        Assert.Contains(texture.GetPixels32(), p => p.a > 0);
    }

    public static TheoryData<string> NamedArt()
    {
        var names = new List<string>
        {
            KitArt.Panel, KitArt.PanelOutline, KitArt.Shadow, KitArt.Button, KitArt.ButtonOutline, KitArt.Pill,
            KitArt.PillOutline, KitArt.Circle, KitArt.Glow, KitArt.RayGlow, KitArt.Ball, KitArt.Logo, KitArt.BallShadow, KitArt.Figure, KitArt.FigureShirt, KitArt.BackgroundLines, KitArt.BackgroundRays, KitArt.SportAgent,
            KitArt.Icon(Tennis.Kit.CurrencyIcon(Currency.Soft)), KitArt.Icon(Tennis.Kit.CurrencyIcon(Currency.Hard)),
            KitArt.Icon(Tennis.Kit.CurrencyIcon(Currency.Event)), KitArt.Icon("plus"), KitArt.Icon("close"),
        };
        // The names are taken from all the enum's values, so a surface or rarity added later needs
        // its picture before this passes.
        names.AddRange(Enum.GetValues<Surface>().Select(KitArt.Court));
        names.AddRange(Enum.GetValues<Surface>().Select(KitArt.MatchCourt));
        names.AddRange(Enum.GetValues<CardRarity>().Select(KitArt.CardFrame));
        names.AddRange(KitArt.Chests.Select(KitArt.Chest));
        // The open chest's name is derived from the closed picture's name, not from the chest's
        // key, hence the two calls.
        names.AddRange(KitArt.Chests.Select(k => KitArt.OpenChest(KitArt.Chest(k))));
        names.AddRange(KitArt.Categories.Select(c => KitArt.Trophy(c)));
        names.Add(KitArt.Trophy(EventTournamentLook.EventCategoryId));
        names.AddRange(WorldCountries().Select(KitArt.Flag));
        var data = new TheoryData<string>();
        // Two rules may lead to the same path, and Distinct makes one case of it.
        foreach (string name in names.Distinct())
            data.Add(name);
        return data;
    }

    /// <summary>
    /// Looks only for the file. Whether it can be drawn is checked by the test that rasterises the
    /// whole folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(NamedArt))]
    public void EveryPieceTheKitNamesIsShipped(string name) =>
        Assert.True(File.Exists(Path.Combine(s_Folder, name + ArtCache.FileEnding)), name + " is missing");

    [Fact]
    public void EveryCountryOfTheWorldDataHasAFlag()
    {
        string[] countries = WorldCountries();
        string[] players = NpcCountries();

        Assert.NotEmpty(countries);
        // Except leaves the codes that players have but the world data lacks. Once that is empty,
        // checking the flags of the world's countries covers the players' as well.
        Assert.Empty(players.Except(countries));
        Assert.All(countries, c => Assert.True(File.Exists(Path.Combine(s_Folder, KitArt.Flag(c) + ArtCache.FileEnding)), "no flag for " + c));
    }

    /// <summary>
    /// The class is found whatever the letter case and with a suffix such as "_R3" behind it. A
    /// class without a picture of its own, or null, gets the bronze chest.
    /// </summary>
    [Theory]
    [InlineData("ID_CHEST_GOLD_R3", "chests/gold")]
    [InlineData("id_chest_platinum", "chests/platinum")]
    [InlineData("ID_CHEST_EVENT", "chests/event")]
    [InlineData("ID_CHEST_CAMPAIGN", "chests/bronze")]
    [InlineData(null, "chests/bronze")]
    public void ChestClassesPickTheirPicture(string? chestClassId, string expected) => Assert.Equal(expected, KitArt.ChestOfClass(chestClassId));

    /// <summary>
    /// The last row is the fallback: a category the kit does not know shows the futures trophy.
    /// </summary>
    [Theory]
    [InlineData("ID_TOURNAMENT_GRAND_SLAM", "trophies/grand-slam")]
    [InlineData("ID_TOURNAMENT_FINALS_NEXTGEN", "trophies/next-gen")]
    [InlineData("ID_TOURNAMENT_EVENT", "trophies/event")]
    [InlineData("ID_TOURNAMENT_UNKNOWN", "trophies/futures")]
    public void CategoriesPickTheirTrophy(string categoryId, string expected) => Assert.Equal(expected, KitArt.Trophy(categoryId));

    [Fact]
    public void EveryTrainingOfTheGameShowsAnIconOfItsOwn()
    {
        // Ids returns each icon id once, so two equal icons further down mean that two different
        // ids share a picture.
        string[] icons = Ids("default.trainingClass.asset.json", "_trainingIconId")
            .Select(id => TrainingIcons.Of(new DataModelView.TrainingClass(new DataModel.TrainingClass { trainingIconId = id }))).ToArray();

        Assert.Equal(icons.Length, icons.Distinct().Count());
        // An id without a drawn icon falls back to its category's icon. A single fallback would
        // still be distinct from the others, so the category icons are ruled out separately.
        Assert.DoesNotContain(icons, icon => Enum.GetValues<DataModel.TrainingCategory>().Select(TrainingIcons.Of).Contains(icon));
    }

    [Fact]
    public void EveryEnergyProductOfTheBankShowsAShippedIconOfItsOwn()
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", "default.BankPurchases.asset.json")));
        string[] icons = document.RootElement.GetProperty("m_Definitions").EnumerateArray()
            .Where(d => d.GetProperty("_bankCategory").GetInt32() == 2)
            .Select(d => BankItemViews.IconOf(new DataModel.BankPurchasesDefinition
            {
                spriteId = d.GetProperty("_spriteId").GetString()!, effectType = (DataModel.EffectTypes)d.GetProperty("_effectType").GetInt32(),
            })).ToArray();

        // With no product or just one, the distinctness check below would pass without proving
        // anything, so a filter that stops matching has to fail here.
        Assert.True(icons.Length > 1, "the bank sells energy products");
        Assert.Equal(icons.Length, icons.Distinct().Count());
        Assert.All(icons, icon => Assert.True(File.Exists(Path.Combine(s_Folder, KitArt.Icon(icon) + ArtCache.FileEnding)), icon + " is missing"));
    }

    /// <summary>
    /// The part after "ID_TRAINING_ICON_" is lowered and put behind "training-", so SERVE becomes
    /// "training-serve". It is used only if such an icon is drawn; a tail that looks like a path
    /// ends at the category's icon like any unknown skill.
    /// </summary>
    [Theory]
    [InlineData("ID_TRAINING_ICON_SERVE", DataModel.TrainingCategory.Technical, "training-serve")]
    [InlineData("ID_TRAINING_ICON_FIGHTINGSPIRIT", DataModel.TrainingCategory.Mental, "training-fightingspirit")]
    // a skill with no drawn icon, an id of another form or none: the category's icon
    [InlineData("ID_TRAINING_ICON_JUGGLING", DataModel.TrainingCategory.Mental, "training-mental")]
    [InlineData("ID_TRAINING_ICON_", DataModel.TrainingCategory.Technical, "training-technical")]
    [InlineData("ID_TRAINING_SERVE", DataModel.TrainingCategory.Technical, "training-technical")]
    [InlineData("", DataModel.TrainingCategory.Physical, "training-physical")]
    [InlineData("ID_TRAINING_ICON_../../ui/panel", DataModel.TrainingCategory.Physical, "training-physical")]
    public void ATrainingWithoutAnIconOfItsOwnShowsItsCategorys(string iconId, DataModel.TrainingCategory category, string expected) =>
        Assert.Equal(expected, TrainingIcons.Of(new DataModelView.TrainingClass(new DataModel.TrainingClass { trainingIconId = iconId, category = category })));

    private static string[] WorldCountries() => Ids("Default.CountryDefinition.asset.json", "m_ID");

    private static string[] NpcCountries() => Ids("Default.NPCDefinition.asset.json", "m_CountryCode");

    /// <summary>
    /// Reads one field from every entry of a configuration file's m_Definitions. An entry without
    /// the field makes GetProperty throw, so a renamed field fails the test instead of giving a
    /// shorter list.
    /// </summary>
    private static string[] Ids(string file, string field)
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "config", file)));
        // ToArray runs the query before the method returns, because the elements can no longer be
        // read once the document is disposed.
        return document.RootElement.GetProperty("m_Definitions").EnumerateArray().Select(d => d.GetProperty(field).GetString()!).Distinct().ToArray();
    }
}
