using System.Collections;
using _Router;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>The world ranking: every ranked player with his change since the previous played week, centred on the managed player.</summary>
public sealed class RankingAppFlow : SimplePrefabAppFlow<bool, RankingAppFlowView>
{
    public const string Route = "/home/ranking";

    /// <summary>One row of the list.</summary>
    public sealed class RankingListData
    {
        /// <summary>Current rank minus the rank at the previous played week (negative: climbed).</summary>
        public int rankDelta;
        public int rank;
        public int score;
        public int age;
        /// <summary>The player's country code, whose flag the row shows.</summary>
        public string flagIcon = "";
        public string playerName = "";
        /// <summary>The name with the first name's initial ("J. Zimmermann"), for a row the whole name does not fit.</summary>
        public string playerShortName = "";
        /// <summary>The managed player's row.</summary>
        public bool isHighlighted;
        public string playerId = "";
        public ProfileType playerType;
        public int potentialRank;
        public int currentPotentialRank;
        public string potentialTemplate = "";
        /// <summary>Current points minus the points at the previous played week.</summary>
        public int scoreDelta;
    }

    public RankingAppFlow()
    {
        m_MainRoute = Route;
        m_SoundAppears = "ID_AUDIO_SFX_RANKING_APPEARS";
        m_SoundDisappears = "ID_AUDIO_SFX_RANKING_DISAPPEARS";
    }

    public override void Dispatch(Request request)
    {
        if (!Match(request))
            return;
        base.Dispatch(request);
        if (m_Instance is not { } view)
            return;
        view.ClearData();
        StartRoutine(FillRankingData(true));
    }

    /// <summary>The rows, filled on the frame after the dispatch, then the list shows centred on the player.</summary>
    public IEnumerator FillRankingData(bool centerOnPlayer)
    {
        yield return new WaitSeconds(0f);
        if (m_Instance is { } view)
            Fill(view, centerOnPlayer);
    }

    /// <summary>Writes every rank's row, centres the list, sets the season line and lets the list show.</summary>
    public static void Fill(RankingAppFlowView view, bool centerOnPlayer)
    {
        GameState? state = Game.currentGameState;
        if (state?.ranking is { } ranking && state.playerProfileDB is { } players)
        {
            (int season, int week) = PreviousPlayedWeek(state);
            for (int rank = 1; rank <= ranking.GetMaxRank(); rank++)
            {
                if (ranking.GetRank(rank) is not { profileId: { } id } entry || players.GetPlayerProfile(id) is not { } profile)
                    continue;
                view.TryInsertAt(rank - 1, Row(entry, profile, ranking.GetRankingWeekLogFor(id, season, week)));
            }
        }
        if (centerOnPlayer)
        {
            if (Game.gameState?.players.firstPlayer is { } player)
            {
                if (player.gameplay.rank >= 0)
                    view.TeleportTo(player.gameplay.rank);
            }
            else
            {
                view.TeleportTo(0);
            }
        }
        if (state is not null)
            view.SetSeasonTime(state.currentSeason, state.currentWeek);
        view.DismissLoadingOverlay();
    }

    /// <summary>Week 1 compares with the last week of the season before; later weeks with the previous week that had tournaments.</summary>
    public static (int season, int week) PreviousPlayedWeek(GameState state) => state.currentWeek == 1
        ? (state.currentSeason - 1, Tournaments.GetSeasonMaxWeek(state.currentSeason - 1))
        : (state.currentSeason, PlayerHelpers.GetPrevWeekJumpHole(state.currentSeason, state.currentWeek));

    public static RankingListData Row(RankingEntry entry, DataModel.PlayerProfile profile, RankingWeekLog? previous)
    {
        bool isNpc = profile.id.type == ProfileType.NONPLAYABLE;
        int previousRank = previous?.rank ?? entry.rank;
        int previousScore = previous?.score ?? entry.score;
        return new RankingListData
        {
            playerName = PlayerHelpers.GetFullName(profile.personal, isNpc),
            playerShortName = PlayerHelpers.GetFullShortName(profile.personal, isNpc),
            flagIcon = profile.personal.countryCode ?? "",
            age = profile.personal.age,
            isHighlighted = profile.id.type == ProfileType.PLAYABLE,
            rankDelta = entry.rank - previousRank,
            rank = entry.rank,
            score = entry.score,
            playerId = profile.id.id ?? "",
            playerType = profile.id.type,
            currentPotentialRank = profile.currentPotentialRank,
            potentialRank = profile.potentialRank,
            scoreDelta = entry.score - previousScore,
            potentialTemplate = profile.potentialRankTemplate ?? "",
        };
    }
}
