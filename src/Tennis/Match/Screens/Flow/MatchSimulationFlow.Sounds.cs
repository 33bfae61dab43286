using DataModel;

namespace Tennis;

// The sounds a match plays as it goes, made as it opens: a sound made on its first play would stall that frame.
public sealed partial class MatchSimulationFlow
{
    /// <summary>The cards' sounds, the banners' and the statistic panel's generic ones and those of the active tournament's category.</summary>
    public static IEnumerable<string?> MatchSounds()
    {
        string?[] sounds =
        [
            MatchCardsInPlayView.CardNormalSound, MatchCardsInPlayView.CardFavourableSound, MatchCardsInPlayView.CardUnfavourableSound,
            MatchCardsInPlayView.CardDismissSound, SetWonEventView.SetWonGenericSound, SetWonEventView.SetWonDisappearsSound,
            FinalSetEventView.FinalSetGenericSound, FinalSetEventView.FinalSetDisappearsSound, MatchStatPanelView.AppearsSound,
            MatchStatPanelView.DisappearsSound,
        ];
        if (Game.currentGameState is not { } state || Tournaments.GetActiveTournament(state)?.definition is not { } definition
            || Tournaments.GetTournamentCategoryConfiguration(definition) is not { } category)
            return sounds;
        return [.. sounds, category.audioIDBreak, category.audioIDSetWon, category.audioIDFinalSet, category.audioIDGameSetmatch];
    }
}
