using DataModel;
using Platform;
using Platform.UI;

namespace Tennis.Tests.Career.Screens;

/// <summary>The match's loading screen names the tournament about to be played, or the practice match.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class TransitionScreenTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 100, playerRank: 3);
    private readonly Canvas m_Canvas = UIBuilder.Canvas("Loading");

    public void Dispose()
    {
        PersistentData.Instance.GrindingMatchStarted = false;
        PersistentData.Instance.GrindingPartners.Clear();
        Tournaments.SetActiveTournament(null, Tournament.TournamentType.Normal, m_World.state);
        GameObject.DestroyImmediate(m_Canvas.gameObject);
        m_World.Dispose();
    }

    private TransitionTournamentInfosSetter Screen()
    {
        GameLoadingView loading = GameLoadingView.Build(m_Canvas.gameObject, "Loading");
        TransitionTournamentInfosSetter setter = TransitionScreens.Dress(loading);
        setter.SetCurrentTournamentInfos();
        return setter;
    }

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
        TournamentDefinition definition = finals ? Tournaments.GetTournaments(1, 47).First(d => d.groupCount > 0) : m_World.Definition("ID_CATEGORY_CONFIGURATION_A250");
        Enter(definition);

        TransitionTournamentInfosSetter screen = Screen();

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

    [Fact]
    public void APracticeMatchShowsTheHittingPartnerHeaderInsteadOfATournament()
    {
        Enter(m_World.Definition("ID_CATEGORY_CONFIGURATION_A250"));
        PersistentData.Instance.GrindingMatchStarted = true;

        TransitionTournamentInfosSetter screen = Screen();

        Assert.True(screen.m_ObjectsToActivateIfGrinding[0].activeSelf);
        Assert.False(screen.m_ObjectsToActivateIfNotGrinding[0].activeSelf);
        Assert.Equal(ShellText.Get(TransitionTournamentInfosSetter.GrindingHeaderId), screen.m_GrindingHeader!.text);
    }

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
        m_World.configuration.m_TournamentLayoutObject = new TournamentLayoutObject
        {
            m_Definitions = [Layout("ID_HITTING_PARTNER_CLAY", "C1502E"), Layout(definition.idLayoutTournament, "0D47A1")],
        };
        Enter(definition);
        PersistentData.Instance.GrindingMatchStarted = practice;
        PersistentData.Instance.GrindingPartners.Clear();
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
        Assert.Equal(layout.Length == 0, log.Messages(LogLevel.Error).Contains("grinding opponent surface unknown " + surface));
    }

    [Fact]
    public void WithNeitherItSaysSoAndShowsNoTournament()
    {
        using var log = new LogCapture();
        TransitionTournamentInfosSetter screen = Screen();
        Assert.Contains("No grinding and no active tournament", log.Messages(LogLevel.Warning));
        Assert.False(screen.m_TournamentLogoIcon!.isSet);
    }
}
