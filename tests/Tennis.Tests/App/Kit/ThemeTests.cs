/*
 * Checks the theme's lookups and colour arithmetic: ids to surfaces and rarities, categories and
 * rarities to colours, an energy fraction to a mixed colour, and the contrast between a text and
 * its fill. The tests only read static members of Theme and change nothing, so they can run in any
 * order. ReadablePairs feeds the contrast theory, and its Over helper flattens translucent fills
 * first, because a ratio needs the opaque colour that ends up on the screen.
 */
using Platform;

namespace Tennis.Tests.App.Kit;

public sealed class ThemeTests
{
    /// <summary>
    /// Letter case does not matter in an id, as the mixed rows show. An id with no surface of its
    /// own (CARPET) and null both give Hard instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("id_SURFACE_HARD", Surface.Hard)]
    [InlineData("id_SURFACE_CLAY", Surface.Clay)]
    [InlineData("ID_SURFACE_GRASS", Surface.Grass)]
    [InlineData("id_surface_indoor", Surface.Indoor)]
    [InlineData("id_SURFACE_CARPET", Surface.Hard)]
    [InlineData(null, Surface.Hard)]
    public void SurfaceIdsNameTheirSurfaceAndUnknownOnesFallBackToHard(string? surfaceId, Surface expected)
    {
        Assert.Equal(expected, Theme.SurfaceOf(surfaceId));
        // The colour lookup must agree with the surface lookup above. The discard arm stands for
        // Hard, so the fallback ids must give the hard court's colour too.
        Assert.Equal(expected switch { Surface.Clay => Theme.Clay, Surface.Grass => Theme.Grass, Surface.Indoor => Theme.Indoor, _ => Theme.Hard }, Theme.ForSurface(surfaceId));
    }

    /// <summary>
    /// An empty or null skin id counts as Common, so a card without a skin still gets a rarity.
    /// </summary>
    [Theory]
    [InlineData("ID_TACTIC_SKIN_COMMON", CardRarity.Common)]
    [InlineData("ID_TACTIC_SKIN_RARE", CardRarity.Rare)]
    [InlineData("ID_TACTIC_SKIN_EPIC", CardRarity.Epic)]
    [InlineData("ID_TACTIC_SKIN_LEGENDARY", CardRarity.Legendary)]
    [InlineData("", CardRarity.Common)]
    [InlineData(null, CardRarity.Common)]
    public void CardSkinsGiveTheirRarity(string? skinId, CardRarity expected) => Assert.Equal(expected, Theme.RarityOfSkin(skinId));

    [Fact]
    public void EveryRarityAndEveryCategoryHasAColourOfItsOwn()
    {
        Color32[] rarities = Enum.GetValues<CardRarity>().Select(Theme.ForRarity).ToArray();
        // Distinct drops repeated colours, so the counts agree only when no two rarities share
        // one.
        Assert.Equal(rarities.Length, rarities.Distinct().Count());
        Color32[] categories = KitArt.Categories.Select(c => Theme.ForCategory(c)).ToArray();
        Assert.Equal(categories.Length, categories.Distinct().Count());
        // Info is what a category outside KitArt.Categories gets, as the next line shows; a listed
        // category using it could not be told from an unlisted one.
        Assert.DoesNotContain(Theme.Info, categories);
        Assert.Equal(Theme.Info, Theme.ForCategory("ID_TOURNAMENT_EXHIBITION"));
        Assert.Equal(Theme.ForCategory("ID_TOURNAMENT_GRAND_SLAM"), Theme.ForCategory("id_tournament_grand_slam"));
    }

    /// <summary>
    /// The stops stand at 1, 0.5 and 0. Fractions beyond them take the nearest end (2 reads as 1,
    /// -1 as 0), and NaN reads as empty.
    /// </summary>
    [Theory]
    [InlineData(1f, 0x43, 0xD1, 0x7A)]
    [InlineData(0.5f, 0xFF, 0xB0, 0x20)]
    [InlineData(0f, 0xFF, 0x5A, 0x5F)]
    [InlineData(2f, 0x43, 0xD1, 0x7A)]
    [InlineData(-1f, 0xFF, 0x5A, 0x5F)]
    [InlineData(float.NaN, 0xFF, 0x5A, 0x5F)]
    public void EnergyRunsFromGreenThroughAmberToRed(float fraction, int r, int g, int b) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b), Theme.ForEnergy(fraction));

    [Fact]
    public void EnergyBetweenTheStopsMixesThem()
    {
        Color32 quarter = Theme.ForEnergy(0.25f);
        // InRange includes its ends, so the +1 and -1 demand a true mix: with stops of 0x5A and
        // 0xB0, green must lie from 91 to 175.
        Assert.InRange(quarter.g, Theme.EnergyEmpty.g + 1, Theme.EnergyHalf.g - 1);
    }

    /// <summary>
    /// TextOn picks between two text colours by the fill it is given, so a changed fill may flip
    /// the expected answer here.
    /// </summary>
    [Fact]
    public void TextOnAFillIsWhateverReadsBetter()
    {
        Assert.Equal(Theme.TextOnAccent, Theme.TextOn(Theme.Accent));
        Assert.Equal(Theme.TextOnAccent, Theme.TextOn(Theme.SoftCurrency));
        Assert.Equal(Theme.Text, Theme.TextOn(Theme.Panel));
        Assert.Equal(Theme.Text, Theme.TextOn(Theme.Indoor));
        Assert.Equal(Theme.TextOnAccent, Theme.TextOn(Theme.Danger));
    }

    /// <summary>
    /// Each row holds a label for the failure message, the text colour and an opaque fill. The
    /// video offer's row is itself a pill fill on a raised panel, so its pill is flattened twice,
    /// innermost first.
    /// </summary>
    public static TheoryData<string, Color32, Color32> ReadablePairs => new()
    {
        { "text on panels", Theme.Text, Theme.Panel },
        { "text on raised panels", Theme.Text, Theme.PanelRaised },
        { "secondary text on panels", Theme.TextSecondary, Theme.Panel },
        { "secondary text on the background", Theme.TextSecondary, Theme.BackgroundBottom },
        { "text on the accent", Theme.TextOnAccent, Theme.Accent },
        // the pill is translucent: what it reads on is its fill over the surface it lies on
        { "pill text on a pill over a panel", Theme.PillText, Over(Theme.PillFill, Theme.Panel) },
        { "pill text on a pill over a raised panel", Theme.PillText, Over(Theme.PillFill, Theme.PanelRaised) },
        { "pill text on a pill over the background", Theme.PillText, Over(Theme.PillFill, Theme.BackgroundBottom) },
        { "pill text on a pill over a video offer's row", Theme.PillText, Over(Theme.PillFill, Over(Theme.PillFill, Theme.PanelRaised)) },
    };

    // a translucent colour drawn over an opaque one
    private static Color32 Over(Color32 top, Color32 under) => Platform.ColorMath.Lerp(under, top with { a = 255 }, top.a / 255f) with { a = 255 };

    /// <summary>
    /// 4.5:1 is the WCAG AA minimum for body text. A failure names the pair and its measured ratio.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReadablePairs))]
    public void BodyTextContrastsAtLeastFourAndAHalfToOne(string pair, Color32 text, Color32 fill) =>
        Assert.True(Theme.ContrastRatio(text, fill) >= 4.5f, $"{pair}: {Theme.ContrastRatio(text, fill):0.00}:1");

    [Fact]
    public void ContrastRatiosSpanOneToTwentyOne()
    {
        // With the WCAG formula, white on black gives (1 + 0.05) / (0 + 0.05) = 21, and a colour
        // on itself gives 1.
        Assert.Equal(21f, Theme.ContrastRatio(Color32.black, Color32.white), 2);
        Assert.Equal(1f, Theme.ContrastRatio(Theme.Panel, Theme.Panel), 4);
    }

    [Fact]
    public void TranslucentRolesKeepTheirBaseColour()
    {
        // The with expression keeps red, green and blue and replaces alpha: 26 of 255 is about
        // 10%, 153 is 60% and 51 is 20%.
        Assert.Equal(Color32.white with { a = 26 }, Theme.PanelBorder);
        Assert.Equal(Color32.black with { a = 153 }, Theme.Backdrop);
        Assert.Equal(Theme.Accent with { a = 51 }, Theme.OwnRow);
    }
}
