/*
 * Checks how a finished career's saved tournaments are counted into titles per category. Won
 * builds one saved entry from a definition of the test world, and the test hands a mixed list of
 * such entries to HallOfFameTrophies.Count and reads the categories, counts and order it returns.
 */
using _Tournaments;
using DataModel;
using Tennis.Tests.Career;
using Tennis.Tests.Game;

namespace Tennis.Tests.Economy;

/// <summary>A past career's titles by category on its hall-of-fame card.</summary>
[Collection(GameServiceCollection.Name)]
public sealed class HallOfFameTests : IDisposable
{
    private readonly CareerWorld m_World = new(npcCount: 50, playerRank: 10);

    public void Dispose() => m_World.Dispose();

    /// <summary>
    /// With won false, matches 0 and 1 are still wins and the other ten are defeats, so the entry
    /// holds victories without being a title. First throws when no definition has the category.
    /// </summary>
    private TournamentCalendarSave Won(string categoryId, bool won = true)
    {
        TournamentDefinition definition = m_World.tournaments.GetAllTournaments()![0].CompletedDefinitions(m_World.tournaments).First(d => d.categoryId == categoryId);
        var saved = new TournamentCalendarSave { seasonNumber = 1, weekNumber = definition.weekNumber, tournamentDefinitionId = definition.tournamentDefinitionId };
        for (int match = 0; match < 12; match++)
            saved.playerTournamentMatchs.Add(new TournamentMatchCalendarSave { playerWon = won || match < 2 });
        return saved;
    }

    [Fact]
    public void Next_generation_finals_count_as_finals_and_the_categories_read_in_reverse()
    {
        List<(TournamentCategory category, int count)> titles = HallOfFameTrophies.Count([
            Won("ID_TOURNAMENT_FINALS_NEXTGEN"), Won("ID_TOURNAMENT_FINALS_NEXTGEN"), Won("ID_TOURNAMENT_FINALS"),
            Won("ID_TOURNAMENT_GRAND_SLAM"), Won("ID_TOURNAMENT_GRAND_SLAM", won: false), null]);

        // Two next-generation wins and one finals win merge into 3 under the finals. The lost
        // grand slam and the null entry add nothing, so the sum is 3 + 1 = 4.
        Assert.DoesNotContain(titles, t => t.category.tournamentCategoryId == TournamentsImpl.m_TournamentFinalsNextGenId);
        Assert.Equal(("ID_TOURNAMENT_FINALS", 3), (titles[0].category.tournamentCategoryId, titles[0].count));
        Assert.Equal(("ID_TOURNAMENT_GRAND_SLAM", 1), (titles[^1].category.tournamentCategoryId, titles[^1].count));
        Assert.Equal(4, titles.Sum(t => t.count));
    }
}
