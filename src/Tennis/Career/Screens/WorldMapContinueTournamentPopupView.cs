using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>The continue popup of the tournament in progress: the tournament, the player and his next opponent with the round; bracket or play.</summary>
public sealed class WorldMapContinueTournamentPopupView : BaseAnimatorAppFlowView
{
    public TournamentDefinitionView? m_TournamentDefinitionView;
    public UI.PlayerLineView? m_1stPlayerDisplay;
    public UI.PlayerLineView? m_2ndPlayerDisplay;
    public Text? m_RoundView;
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
