/*
 * Boots a saved career at season 2, week 10, opens the calendar through the season band, then
 * compares the backgrounds of two active rows with the colours their weeks call for.
 */
using Platform;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>The calendar's weeks, reached by the season band's tap, dressed by their tournaments' layouts.</summary>
public sealed class CalendarRowsRoadTests
{
    [Fact]
    public void APlayedWeekTakesItsTournamentsCourtColourAndAWeekWithoutOneTheBlankColour()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        // The band is found by its displayed text, so these numbers must match the career's week
        // above.
        road.Tap(SeasonTimeOneLineView.Format(WorldMapScreens.SeasonLineFormatId, 2, 10));
        road.WaitFor(CalendarMainPageAppFlow.Route);
        road.Step(Road.SettleFrames);
        TournamentSimpleView[] rows = [.. GameObject.FindObjectsByType<TournamentSimpleView>().Where(r => r.gameObject.activeInHierarchy)];

        TournamentSimpleView played = rows.First(r => r.m_ThisWeekTournamentPlayed is not null);
        // Expected colour comes from the layout configuration, so recolouring a court there needs
        // no change here.
        string court = GameConfiguration.TournamentLayoutObject!.GetLayoutConfigForTournament(played.m_ThisWeekTournamentPlayed)![TournamentBracketAppFlowView.CourtItemId].spriteColor;
        Assert.Equal(Util.GetColorFromStringHexa(court), played.m_BackgroundSurface!.color);
        // The count check passes over weeks that list no tournament at all.
        TournamentSimpleView blank = rows.First(r => r.m_ThisWeekTournamentPlayed is null && r.m_ThisWeekTournamentsNotPlayed.Count > 0);
        Assert.Equal(new Color32(0x33, 0x56, 0x6F, 0xFF), blank.m_BackgroundSurface!.color);
    }
}
