/*
 * Checks what the match loading screen displays for a tournament, for a practice match and for
 * neither. A test first puts the game in the wanted state through Enter and the PersistentData
 * fields, then calls Screen, which builds the view and fills it from that state. The assertions
 * then read the setter's objects, texts and images. Since the active tournament, the practice flag
 * and the partner list outlive a test, Dispose puts them back, and the shared xUnit collection
 * keeps these tests from running beside others that use the same game services.
 */
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>The match's loading screen names the tournament about to be played, or the practice match.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TransitionScreenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the world and the canvas are
    /// fresh every time, unlike the static state that Dispose resets.
    /// </summary>
    private readonly CareerWorld m_World = new(npcCount: 100, playerRank: 3);
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Loading");

    public void Dispose()
    {
        PersistentData.Instance.GrindingMatchStarted = false;
        PersistentData.Instance.GrindingPartners.Clear();
        // The active tournament is cleared through the world's state, so this has to come before
        // the world is disposed.
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, m_World.state);
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_World.Dispose();
    }

    /// <summary>
    /// The setter reads the game's state once, in SetCurrentTournamentInfos, so whatever a test
    /// sets up must be in place before this call; later changes would not reach the returned
    /// screen.
    /// </summary>
    private TransitionTournamentInfosSetter Screen()
    {
        GameLoadingView loading = GameLoadingView.Build(m_Canvas.gameObject, "Loading");
        TransitionTournamentInfosSetter setter = TransitionScreens.Dress(loading);
        setter.SetCurrentTournamentInfos();
        return setter;
    }

    /// <summary>
    /// Draws the definition into a playable tournament, makes it the active one of the Normal type,
    /// then selects that type as the current one.
    /// </summary>
    private void Enter(TournamentDefinition definition)
    {
        Tournaments.SetActiveTournament(m_World.Draw(definition), Tournament.TournamentType.Normal, m_World.state);
        Tournaments.SetCurrentActiveTournamentType(Tournament.TournamentType.Normal);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATournamentShowsItsNameWithItsCategoryOrForTheFinalsItsCityAndCountry(bool finals)
    {
        // The finals are recognised by having groups (groupCount above 0). First throws if that
        // calendar entry has none, so a calendar change fails here and not in a later assertion.
        TournamentDefinition definition = finals ? Tournaments.GetTournaments(1, 47).First(d => d.groupCount > 0) : m_World.Definition("ID_CATEGORY_CONFIGURATION_A250");
        Enter(definition);

        TransitionTournamentInfosSetter screen = Screen();

        // The finals and the ordinary header are two separate sets of objects. Both are checked,
        // so that showing the two together fails as well as showing the wrong one.
        Assert.Equal(finals, screen.m_ObjectsToActivateIfVODFinals[0].activeSelf);
        Assert.Equal(!finals, screen.m_ObjectsToActivateIfNotVODFinals[0].activeSelf);
        Assert.False(screen.m_ObjectsToActivateIfGrinding[0].activeSelf);
        Text name = finals ? screen.m_TournamentNameVODFinals! : screen.m_TournamentName!;
        Text detail = finals ? screen.m_TournamentCategoryNameVODFinals! : screen.m_TournamentCategoryName!;
        Assert.Equal(ShellText.Get(definition.nameId), name.text);
        Assert.Equal(finals ? TournamentHeaderText.CityAndCountry(definition.cityId) : ShellText.Get(Tournaments.GetTournamentCategoryConfiguration(definition)!.nameId), detail.text);
        Assert.Equal(definition.starCount, screen.m_Stars!.value);
        Assert.True(screen.m_TournamentLogoIcon!.isSet);
    }

    /// <summary>
    /// The court shows its surface's loading picture and the logo its category's own logo once the device holds them
    /// (a downloaded dictionary); without them the kit's court and no category logo.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCardTakesTheSurfacesLoadingPictureAndTheCategorysLogoWhereTheDeviceHoldsThem(bool held)
    {
        TournamentDefinition definition = m_World.Definition("ID_CATEGORY_CONFIGURATION_A250");
        Enter(definition);
        string loading = GameConfiguration.GetSurfaceSkin(definition.surfaceId)!.loadingID;
        string categoryLogo = Tournaments.GetTournamentCategoryConfiguration(definition)!.iconId;
        Sprite court = Sprite.Create(new Texture2D(3, 1)), logo = Sprite.Create(new Texture2D(5, 1));
        var dictionary = new _Sprites.SpriteDictionary { m_Entries = [new(loading, court), new(categoryLogo, logo)] };
        // OnAfterLoad is called by hand because the dictionary is built in code here and not
        // loaded.
        dictionary.OnAfterLoad();
        var sprites = new _Sprites.SpritesImpl();
        // When the pictures are not held, the sprite service is still registered but empty, so the
        // lookups run and find nothing.
        if (held)
            sprites.LoadDictionary(dictionary, false);
        QuenaroEngine.Sprites.Register(sprites);
        try
        {
            TransitionTournamentInfosSetter screen = Screen();

            Assert.Equal(held, screen.m_TournamentSurface!.sprite == court);
            // The ArtImage is the kit's drawn court: it is on exactly when no surface picture was
            // found, so that the two never show together.
            Assert.Equal(!held, screen.m_TournamentSurface.GetComponent<ArtImage>()!.enabled);
            Assert.Equal(held, screen.m_TournamentCategoryLogo!.enabled);
            Assert.Equal(held ? logo : null, screen.m_TournamentCategoryLogo.sprite);
            // no event runs: its pictures stay hidden and the court shows
            Assert.False(screen.m_ImageBackgroundEvent!.enabled);
            Assert.True(screen.m_TournamentSurface.enabled);
        }
        finally
        {
            // The sprite registry is shared, so a failed assertion must not leave these test
            // sprites behind for later tests.
            QuenaroEngine.Sprites.Unregister(sprites);
        }
    }

    [Fact]
    public void APracticeMatchShowsTheHittingPartnerHeaderInsteadOfATournament()
    {
        // A tournament is made active on purpose: the practice flag has to win over it, not merely
        // fill in for a missing one.
        Enter(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        PersistentData.Instance.GrindingMatchStarted = true;

        TransitionTournamentInfosSetter screen = Screen();

        Assert.True(screen.m_ObjectsToActivateIfGrinding[0].activeSelf);
        Assert.False(screen.m_ObjectsToActivateIfNotGrinding[0].activeSelf);
        Assert.Equal(ShellText.Get(TransitionTournamentInfosSetter.GrindingHeaderId), screen.m_GrindingHeader!.text);
    }

    /// <summary>
    /// Builds a layout holding just the court item, with its colour as six hex digits and no
    /// leading sign.
    /// </summary>
    private static LayoutStadiumConfig Layout(string id, string courtColour)
    {
        var layout = new LayoutStadiumConfig { tournamentLayoutID = id };
        layout.itemsLayoutList.Add(new LayoutStadiumConfig.LayoutStadiumItem { idItem = TournamentBracketAppFlowView.CourtItemId, spriteColor = courtColour });
        return layout;
    }

    [Theory]
    // the hitting partner's court, else the tournament's
    [InlineData(true, "C1502E")]
    [InlineData(false, "0D47A1")]
    public void TheCardsCourtBandTakesTheColourOfTheCourtAboutToBePlayed(bool practice, string colour)
    {
        TournamentDefinition definition = m_World.Definition("ID_CATEGORY_CONFIGURATION_A250");
        // Both layouts are present in both cases, so the colour found depends on which id the
        // screen asks for and not on which layout exists.
        m_World.configuration.m_TournamentLayoutObject = new TournamentLayoutObject
        {
            m_Definitions = [Layout("ID_HITTING_PARTNER_CLAY", "C1502E"), Layout(definition.idLayoutTournament, "0D47A1")],
        };
        Enter(definition);
        PersistentData.Instance.GrindingMatchStarted = practice;
        PersistentData.Instance.GrindingPartners.Clear();
        // The partner is listed even when practice is false, which proves that the flag decides.
        // With practice true, index 0 gives id_SURFACE_CLAY, which maps to ID_HITTING_PARTNER_CLAY
        // and so to C1502E.
        PersistentData.Instance.GrindingPartners.Add(new PersistentData.GrindingOpponent { TrainingSurfaceId = "id_SURFACE_CLAY" });
        PersistentData.Instance.GrindingPlayerIndex = 0;

        TransitionTournamentInfosSetter screen = Screen();

        Assert.Equal(QuenaroEngine.Util.GetColorFromStringHexa(colour), screen.m_BackgroundSurface[0].m_ImageToCustomize!.color);
    }

    [Theory]
    [InlineData("id_SURFACE_HARD", "ID_HITTING_PARTNER_HARD")]
    [InlineData("id_SURFACE_CLAY", "ID_HITTING_PARTNER_CLAY")]
    [InlineData("id_SURFACE_INDOOR", "ID_HITTING_PARTNER_INDOOR")]
    [InlineData("id_SURFACE_GRASS", "ID_HITTING_PARTNER_GRASS")]
    [InlineData("id_SURFACE_CARPET", "")]
    [InlineData(null, "")]
    public void APartnersSurfaceNamesItsHittingPartnerLayout(string? surface, string layout)
    {
        using var log = new LogCapture();
        Assert.Equal(layout, LayoutStadiumManager.GetIDFromGrinding(surface));
        // The error must appear for the unknown surfaces and must be absent for the known ones. A
        // null surface adds nothing to the text, so the expected message then ends right after
        // "unknown ".
        Assert.Equal(layout.Length == 0, log.Messages(LogLevel.Error).Contains("grinding opponent surface unknown " + surface));
    }

    [Fact]
    public void WithNeitherItSaysSoAndShowsNoTournament()
    {
        // The capture starts before the screen is built, since the warning is logged while the
        // screen fills itself.
        using var log = new LogCapture();
        TransitionTournamentInfosSetter screen = Screen();
        Assert.Contains("No grinding and no active tournament", log.Messages(LogLevel.Warning));
        Assert.False(screen.m_TournamentLogoIcon!.isSet);
    }
}
