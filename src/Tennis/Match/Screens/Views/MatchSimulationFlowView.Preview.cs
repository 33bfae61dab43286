using System.Globalization;
using DataModel;
using Platform;

namespace Tennis;

// The preview of a card held in the player's hand, the hands held while a mental skill shows, and the staff's
// comment on a card played.
public sealed partial class MatchSimulationFlowView
{
    private string? m_PreviewCard;
    private MatchCardPreview? m_Preview;
    private MatchGameplayMentalSkillsController? m_MentalSkills;
    private Action<MatchGameplayMentalSkillsController.TriggeredSkills>? m_OnSkillTriggered, m_OnSkillCompleted;

    /// <summary>While a mental skill shows, neither hand plays a card: they are held from its start to its end.</summary>
    private void FollowMentalSkills()
    {
        m_OnSkillTriggered ??= _ => m_CardPlay?.FreezeHands(true);
        m_OnSkillCompleted ??= _ => m_CardPlay?.FreezeHands(false);
        m_MentalSkills?.onSkillTriggered.RemoveListener(m_OnSkillTriggered);
        m_MentalSkills?.onSkillCompleted.RemoveListener(m_OnSkillCompleted);
        m_MentalSkills = GetComponent<MatchGameplayMentalSkillsController>();
        m_MentalSkills?.onSkillTriggered.AddListener(m_OnSkillTriggered);
        m_MentalSkills?.onSkillCompleted.AddListener(m_OnSkillCompleted);
    }

    /// <summary>The staff's bonuses and comments on the court.</summary>
    public MatchStaffBonusView? staffBonus => m_StaffBonus;

    /// <summary>What the held card would do now; none while no card is held.</summary>
    public MatchCardPreview? cardPreview => m_Preview;

    /// <summary>
    /// A card of the hand is pressed or dragged (or let go, none): the tennis levels, the energies and the hands
    /// show what it would do, again after every point while it is held.
    /// </summary>
    public void StartOrUpdateCardPreview(string? cardClassId)
    {
        m_PreviewCard = cardClassId;
        RefreshPreview();
        UpdateTennisLevels();
        UpdateEnergyAndSpeed();
    }

    private void RefreshPreview()
    {
        m_Preview = m_PreviewCard is null || runner is null ? null : m_CardPlay?.PreviewOf(runner.GetPlayerProfile(runner.playerIndex)?.id, m_PreviewCard);
        m_Hand?.ShowPreview(m_Preview);
        m_OpponentHand?.ShowPreview(m_Preview);
    }

    /// <summary>The whole change the held card would make to a side's energy; 0 while no card is held.</summary>
    private int PreviewedEnergyChange(PlayerProfile? profile)
    {
        if (m_Preview is null || profile?.id is not { } id || runner is null)
            return 0;
        return (int)MathF.Round(id == runner.GetPlayerProfile(runner.playerIndex)?.id ? m_Preview.selfEnergy : m_Preview.otherEnergy);
    }

    /// <summary>A side's energy, followed by the change the held card would make to it ("91 +10").</summary>
    internal static string PreviewedEnergy(float energy, int change)
    {
        string shown = EnergyBarView.Round(energy);
        return change == 0 ? shown : shown + " " + (change > 0 ? "+" : "−") + Math.Abs(change).ToString(CultureInfo.InvariantCulture);
    }

    private void ShowStaffComment((string iconId, string commentId) comment) => m_StaffBonus?.comment.Show(comment.iconId, comment.commentId, Time.time);
}
