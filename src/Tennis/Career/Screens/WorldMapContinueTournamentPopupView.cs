using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The continue popup of the tournament in progress: the tournament, the player and his next opponent with the
/// round; for the finals the round as the finals name it and the standing of the player's group. Bracket or play.
/// </summary>
public sealed class WorldMapContinueTournamentPopupView : BaseAnimatorAppFlowView
{
    /// <summary>The looks of the popup by the tournament's kind, and for the finals by whether the groups are over.</summary>
    public static readonly string[] FinalsTriggers =
        ["FinalVODFinalsCategory", "ContinueVODFinalsCategory", "FinalVODFinalsNextGenCategory", "ContinueVODFinalsNextGenCategory"];

    public TournamentDefinitionView? m_TournamentDefinitionView;
    public UI.PlayerLineView? m_1stPlayerDisplay;
    public UI.PlayerLineView? m_2ndPlayerDisplay;
    public Text? m_RoundView;
    public Text? m_RoundViewVODFinals;
    /// <summary>Holds the standing of the player's group, drawn anew at each opening.</summary>
    public RectTransform? m_GroupPhaseView;
    /// <summary>The frame grows to make room for the group standing of the finals.</summary>
    public RectTransform? m_FrameRect;
    public float m_HeightWithoutGroups, m_HeightWithGroups;
    private Tournament? m_Tournament;

    /// <summary>The home view that opened it; its play and bracket actions go there.</summary>
    public new WorldMapFlowView? owner { get; set; }

    /// <summary>Leaves with its animation (the popup has no flow of its own to end).</summary>
    public new void Dismiss() => DismissView();

    public Tournament? tournament => m_Tournament;

    public void Initialize(Tournament? tournament, PlayerProfile? player1, PlayerProfile? player2)
    {
        m_Tournament = tournament;
        if (m_TournamentDefinitionView is not null)
            m_TournamentDefinitionView.value = tournament?.definition;
        string round = Tournaments.GetActiveTournamentInstance(Tournaments.GetTournamentType(tournament?.definition?.categoryId)) is { } instance
            ? PlayerHelpers.GetCurrentRoundName(instance) : "N/A";
        if (m_1stPlayerDisplay is not null)
        {
            m_1stPlayerDisplay.value = player1;
            SetRound(round);
        }
        if (m_2ndPlayerDisplay is not null)
        {
            m_2ndPlayerDisplay.value = player2;
            SetRound(round);
        }
        // the finals share the player rows; only their round is named their own way
        if (m_RoundViewVODFinals is not null && TournamentHeaderText.IsFinals(Tournaments.GetTournamentType(tournament?.definition?.categoryId)))
            m_RoundViewVODFinals.text = PlayerHelpers.GetTournamentRoundNameOfCurrentTournament(tournament, false);
    }

    public override void Show()
    {
        base.Show();
        DisplayGroupPhases();
    }

    /// <summary>The look of the tournament's kind, then for a tournament with groups the standing of the player's group.</summary>
    public void DisplayGroupPhases()
    {
        if (m_Tournament?.definition is not { } definition)
        {
            PlatformLog.Error("WorldMapContinueTournamentPopup> Tournament has not been initialized");
            return;
        }
        Tournament.TournamentType type = Tournaments.GetTournamentType(definition.categoryId);
        bool over = m_Tournament.IsGroupPhaseOver();
        foreach (string trigger in FinalsTriggers)
            animator?.ResetTrigger(trigger);
        animator?.SetTrigger(type switch
        {
            Tournament.TournamentType.FinalsNextGen => over ? "FinalVODFinalsNextGenCategory" : "ContinueVODFinalsNextGenCategory",
            Tournament.TournamentType.FinalsNormal => over ? "FinalVODFinalsCategory" : "ContinueVODFinalsCategory",
            _ => "IsBaseCategory",
        });
        bool groups = definition.groupCount > 0;
        if (m_FrameRect is not null)
            m_FrameRect.sizeDelta = m_FrameRect.sizeDelta with { Y = groups ? m_HeightWithGroups : m_HeightWithoutGroups };
        m_RoundView?.gameObject.SetActive(!TournamentHeaderText.IsFinals(type));
        m_RoundViewVODFinals?.gameObject.SetActive(TournamentHeaderText.IsFinals(type));
        if (m_GroupPhaseView is null)
            return;
        foreach (GameObject old in m_GroupPhaseView.gameObject.children.ToList())
            GameObject.Destroy(old);
        if (!groups)
            return;
        int group = m_Tournament.playerGroup - 1;
        if (group < 0 || group >= m_Tournament.groupPhaseResults.Count || m_Tournament.groupPhaseResults[group] is not { } results)
        {
            PlatformLog.Error("Error: WMContinueTournament> Missing instances or bad parameters");
            return;
        }
        GroupPhaseResultsView table = GroupTable.Build(m_GroupPhaseView.gameObject, 0f, results.results.Count, true);
        table.m_MustDisplayTitle = true;
        table.DisplayPlayersResults(results.results, results.groupNameId);
    }

    private void SetRound(string round)
    {
        if (m_RoundView is not null)
            m_RoundView.text = round;
    }

    public void GoToBracket()
    {
        if (owner is null || m_Tournament is null)
            PlatformLog.Warning("Owner is missin or invalid tournament");
        else
            owner.GoToBracket(m_Tournament);
    }

    public void PlayNextMatch()
    {
        if (owner is null || m_Tournament is null)
            PlatformLog.Warning("Owner is missin or invalid tournament");
        else
            owner.PlayNextMatch(m_Tournament);
    }
}
