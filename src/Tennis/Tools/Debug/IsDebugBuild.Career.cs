using System.Globalization;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

// The world around the managed player: a random appearance, the new-category screen, an NPC's ranking score and
// the live-operations segments the player belongs to.
public sealed partial class IsDebugBuild
{
    public const string NewCategoryRoute = "/home/newTournamentCategoryUnlocked";
    public const string RankingRebalancingSegment = "seg_ranking_rebalancing";
    public const string DefaultSegment = "default_segment";

    /// <summary>Gives the managed player the body parts of a newly drawn NPC: a random appearance.</summary>
    public void OnClickNPCGenerator()
    {
        if (!m_Allowed || managedRecord?.personal is not { } personal)
            return;
        string id = GlobalRandom.Range(0f, 1000f).ToString(CultureInfo.InvariantCulture);
        PlayerProfile npc = NPCGenerator.GenerateNewPlayer(id);
        personal.bodyPartsIds.Clear();
        personal.bodyPartsIds.AddRange(npc.personal.bodyPartsIds);
    }

    /// <summary>Opens the new-category screen on a random category of the career (the last one instead of finals and event categories).</summary>
    public void ShowNewTournamentCategory()
    {
        if (!m_Allowed || Game.currentGameState is not { } state || Tournaments.GetAllBasicTournamentsCategory() is not { Length: > 0 } categories)
            return;
        TournamentCategory category = categories[GlobalRandom.Range(0, categories.Length)];
        if (Tournaments.GetTournamentType(category.tournamentCategoryId) is Tournament.TournamentType.FinalsNormal
            or Tournament.TournamentType.FinalsNextGen or Tournament.TournamentType.EventTournament)
            category = categories[^1];
        state.newUnlockedTournamentCategory = category.tournamentCategoryId;
        Router.DispatchTo(new Request(NewCategoryRoute), true);
    }

    public void SetNPCScore_Rank(string text, GameObject? control = null)
    {
        if (!m_Allowed || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int rank))
            return;
        PersistentData.Instance.SetNPCScore_Rank = rank;
        SetLabel(control, NpcScoreLabel());
    }

    public void SetNPCScore_Score(string text, GameObject? control = null)
    {
        if (!m_Allowed || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int score))
            return;
        PersistentData.Instance.SetNPCScore_Score = score;
        SetLabel(control, NpcScoreLabel());
    }

    /// <summary>Gives the ranking entry at the typed rank the typed score and sorts the ranking again; the typed values stay.</summary>
    public void SetNPCScore(GameObject? control = null)
    {
        if (!m_Allowed)
            return;
        PersistentData data = PersistentData.Instance;
        int rank = data.SetNPCScore_Rank, score = data.SetNPCScore_Score;
        if (rank == -1 || score == -1)
        {
            SetLabel(control, "Problem inputs " + rank + " " + score);
            return;
        }
        GameState? state = Game.currentGameState;
        RankingEntry? entry = state?.ranking?.entries.Find(e => e.rank == rank);
        if (entry is not null)
        {
            entry.score = score;
            if (state!.playerProfileDB?.GetPlayerProfile(entry.profileId)?.gameplay is { } gameplay)
                gameplay.score = score;
            state.ranking!.UpdateRanking(state.playerProfileDB);
            PlatformLog.Info("Debug> NPC Score> Rank " + entry.rank + " : set score=" + entry.score + " for " + entry.profileId?.id);
        }
        else
            PlatformLog.Error("Debug> SetNPCRank> Rank not found");
        SetLabel(control, "Rk -1: -1pts");
    }

    /// <summary>Puts the player in the ranking-rebalancing segment, or takes him out of every segment.</summary>
    public void ToggleRankingResetSegment(GameObject? control = null)
    {
        if (!m_Allowed || Game.currentGameState is not { } state)
            return;
        GameState.SegmentationData segments = state.segmentationData ??= new GameState.SegmentationData();
        if (PlayerHelpers.PlayerHasSegmentation(RankingRebalancingSegment))
        {
            segments.segmentId = DefaultSegment;
            SetLabel(control, "Toggle Segm. NPC Correction: OFF");
        }
        else
        {
            segments.segmentId = RankingRebalancingSegment;
            state.lastRankingCorrectionIndex = 0;
            SetLabel(control, "Toggle Segm. NPC Correction: ON");
        }
        PlayerHelpers.ResetPlayerSegments();
    }

    /// <summary>Adds a segment to the player's and reloads the ad-unit timers, which depend on the segments.</summary>
    public void AddSegment(string segmentName)
    {
        if (!m_Allowed || Game.currentGameState is not { } state)
            return;
        GameState.SegmentationData segments = state.segmentationData ??= new GameState.SegmentationData();
        segments.segmentId += ";" + segmentName;
        PlatformLog.Info("Adding segment. SegmentId = " + segments.segmentId);
        SegmentsChanged();
    }

    public void ClearSegments()
    {
        if (!m_Allowed || Game.currentGameState is not { } state)
            return;
        GameState.SegmentationData segments = state.segmentationData ??= new GameState.SegmentationData();
        segments.segmentId = DefaultSegment;
        PlatformLog.Info("Resetting segments. SegmentId = " + segments.segmentId);
        SegmentsChanged();
    }

    private static void SegmentsChanged()
    {
        PlayerHelpers.ResetPlayerSegments();
        if (AdsUnitTimerManager.exists)
            AdsUnitTimerManager.Instance.ResetAll();
    }

    private static string NpcScoreLabel()
    {
        PersistentData data = PersistentData.Instance;
        return "Rk " + data.SetNPCScore_Rank + ": " + data.SetNPCScore_Score + "pts";
    }

    // the first text under a control, when it has one
    private static void SetLabel(GameObject? control, string text)
    {
        if (control?.GetComponentInChildren<Text>(true) is { } label)
            label.text = text;
    }
}
