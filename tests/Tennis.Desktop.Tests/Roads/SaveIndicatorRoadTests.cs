using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis.Desktop.Tests.Roads;

/// <summary>
/// The save indicator over the game: entering a tournament from the map saves with it; the entry is written
/// once the indicator has faded in, and the indicator leaves after its minimum time.
/// </summary>
public sealed class SaveIndicatorRoadTests
{
    private static bool EntrySaved() => UserData.LoadSavegame(ReviewOptions.SaveId)!.allTournamentsInProgress.Any(slot => slot.tournamentInProgress is not null);

    [Fact]
    public void EnteringATournamentShowsTheIndicatorWhileTheEntryIsWrittenThenHidesIt()
    {
        using Road road = CareerRoads.Home(new SeasonTime(2, 10));
        FeedbackSaveInProgress indicator = GameObject.FindAnyObjectByType<FeedbackSaveInProgress>()!;
        CanvasGroup look = indicator.GetComponent<CanvasGroup>()!;
        // the saves of the arrival at the map have come and gone
        road.WaitUntil(() => !indicator.isShown && look.alpha == 0f, "the indicator away");
        Assert.False(EntrySaved());

        WorldMapWalk.TapTheCity(road, "Antalya");
        road.WaitForControl("Play");
        road.Tap("Play");
        road.WaitUntil(() => indicator.isShown, "the indicator shown");
        // not written before the player can see that the game is saving
        Assert.False(EntrySaved());
        Assert.True(look.alpha < 1f);

        road.WaitUntil(() => EntrySaved(), "the entry saved");
        Assert.True(indicator.isShown);
        Assert.Equal(1f, look.alpha, 0.01f);
        Assert.True(road.Shows("Saving…"));

        road.WaitUntil(() => !indicator.isShown, "the indicator dismissed");
        road.WaitUntil(() => look.alpha == 0f, "the indicator faded out");
        Assert.Equal("/tournament/bracket", road.route);
    }
}
