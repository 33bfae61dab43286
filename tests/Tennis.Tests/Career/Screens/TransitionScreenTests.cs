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

    [Fact]
    public void WithNeitherItSaysSoAndShowsNoTournament()
    {
        using var log = new LogCapture();
        TransitionTournamentInfosSetter screen = Screen();
        Assert.Contains("No grinding and no active tournament", log.Messages(LogLevel.Warning));
        Assert.False(screen.m_TournamentLogoIcon!.isSet);
    }
}
