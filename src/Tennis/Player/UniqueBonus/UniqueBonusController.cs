using DataModel;
using Platform;

namespace Tennis;

/// <summary>
/// The staff's unique bonuses during a match: after every point the player's tennis-level offset is the bonus of
/// the court's surface, of all courts and of the moment (a tie-break, the final set); the screen is told which staff
/// member gives the moment's bonus, and, while the player's cards in play profit from a staff tactic bonus, which
/// staff member gives it and its whole percent.
/// </summary>
public sealed class UniqueBonusController
{
    private readonly SimulationRunner m_SimulationRunner;
    private readonly Dictionary<string, CardUniqueBonusImpact> m_CurrentCardsIDsWithStaffBonus = new(StringComparer.Ordinal);

    /// <param name="showBonus">Told the staff member giving the moment's bonus and its value (none and 0 outside such a moment).</param>
    /// <param name="showTacticBonus">
    /// Told the best contributor of the tactic bonus and its total truncated to a whole percent while the player's
    /// cards in play profit from it; none and 0 otherwise.
    /// </param>
    public UniqueBonusController(SimulationRunner runner, Action<StaffClass?, float> showBonus, Action<StaffClass?, int> showTacticBonus)
    {
        m_SimulationRunner = runner;
        this.showBonus = showBonus;
        this.showTacticBonus = showTacticBonus;
    }

    private Action<StaffClass?, float> showBonus { get; }
    private Action<StaffClass?, int> showTacticBonus { get; }

    public const string StaffTrigger = "Staff";
    public const string NoStaffTrigger = "NoStaff";

    /// <summary>The player's tennis-level bar, which draws the moment's staff share on top of his base.</summary>
    public FloatBarMeterV2? tennisLevelBar { get; init; }
    /// <summary>The tennis level's animation: "Staff" as a moment's bonus begins, "NoStaff" as it ends.</summary>
    public Animator? tennisLevelAnimation { get; init; }
    private string? m_LastTrigger;

    public const string AppearsTrigger = "Appears";
    public const string DisappearsTrigger = "Disappears";

    /// <summary>The tactic bonus's icon: "Appears" as the player's cards begin to profit from it, "Disappears" as they stop and at the match's end.</summary>
    public Animator? tacticIconAnimation { get; init; }
    private bool m_TacticIconShown;

    /// <summary>The offset of the court's surface from the first point, and the runner followed until the match ends.</summary>
    public void Enable()
    {
        Disable();
        m_CurrentCardsIDsWithStaffBonus.Clear();
        m_TacticIconShown = false;
        CheckStaffIconToDisplay();
        showBonus(null, 0f);
        ResetTriggers();
        m_LastTrigger = null;
        SetTrigger(NoStaffTrigger);
        if (!string.IsNullOrEmpty(m_SimulationRunner.surfaceId))
            UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(BaseOffset());
        m_SimulationRunner.onStepSimulated.AddListener(OnStepCompleted);
        m_SimulationRunner.onSimulationEnd.AddListener(RemoveAllStaffs);
    }

    /// <summary>The player's offset goes back to 0.</summary>
    public void Disable()
    {
        m_SimulationRunner.onStepSimulated.RemoveListener(OnStepCompleted);
        m_SimulationRunner.onSimulationEnd.RemoveListener(RemoveAllStaffs);
        m_CurrentCardsIDsWithStaffBonus.Clear();
        CheckStaffIconToDisplay();
        UniqueBonusManager.Instance.SetTennisLevelUniqueBonusToBaseTL(0f);
        tennisLevelBar?.SetStaffOffset(0f);
    }

    private void OnStepCompleted(MatchSimulator.StepLog _) => UpdateTLPlayer();

    /// <summary>At the match's end the tactic icon leaves, whatever cards were in play, and the offset goes back to 0.</summary>
    public void RemoveAllStaffs()
    {
        Disable();
        if (IconAnimationLive() is { } icon)
        {
            ResetIconTriggers(icon);
            icon.SetTrigger(DisappearsTrigger);
        }
        m_TacticIconShown = false;
    }

    /// <summary>The icon's animation when it can play now; a trigger left on a hidden animation would play at its next showing.</summary>
    private Animator? IconAnimationLive() => tacticIconAnimation is { isActiveAndEnabled: true } icon ? icon : null;

    private static void ResetIconTriggers(Animator icon)
    {
        icon.ResetTrigger(DisappearsTrigger);
        icon.ResetTrigger(AppearsTrigger);
    }

    /// <summary>The surface's, all courts' and the moment's bonuses make the player's offset; the moment's staff is shown.</summary>
    public void UpdateTLPlayer()
    {
        UniqueBonusManager bonuses = UniqueBonusManager.Instance;
        float moment = bonuses.GetCurrentTennisLevelBonus(m_SimulationRunner.currentKeyMoments);
        bonuses.SetTennisLevelUniqueBonusToBaseTL(BaseOffset() + moment);
        StaffClass? staff = moment > 0f ? bonuses.GetBestContextualBonusFromStaff(m_SimulationRunner.currentKeyMoments) : null;
        ResetTriggers();
        if (moment > 0f)
            SetTrigger(StaffTrigger);
        else
            SetTrigger(NoStaffTrigger);
        // the moment's share on the player's bar while it lasts
        tennisLevelBar?.SetStaffOffset(moment > 0f ? moment : 0f);
        showBonus(staff, staff is null ? 0f : moment);
    }

    private void ResetTriggers()
    {
        tennisLevelAnimation?.ResetTrigger(StaffTrigger);
        tennisLevelAnimation?.ResetTrigger(NoStaffTrigger);
    }

    /// <summary>Sets <paramref name="trigger"/> unless it was the last one set.</summary>
    private void SetTrigger(string trigger)
    {
        if (trigger == m_LastTrigger)
            return;
        tennisLevelAnimation?.SetTrigger(trigger);
        m_LastTrigger = trigger;
    }

    private float BaseOffset() => UniqueBonusManager.Instance.GetTennisLevelBonusForSurfaceAndAllSurfaces(m_SimulationRunner.surfaceId ?? "");

    /// <summary>A card the player has played, with how the staff tactic bonus strengthened it.</summary>
    public void PlayerCardWithStaffBonusUsed(string cardClassId, CardUniqueBonusImpact impact)
    {
        if (!m_CurrentCardsIDsWithStaffBonus.TryAdd(cardClassId, impact))
            PlatformLog.Error("Problem tactic used same ID " + cardClassId + " " + impact);
        CheckStaffIconToDisplay();
    }

    public void PlayerCardEnded(string cardClassId)
    {
        m_CurrentCardsIDsWithStaffBonus.Remove(cardClassId);
        CheckStaffIconToDisplay();
    }

    /// <summary>
    /// The tactic bonus shows while a card in play had its tennis level strengthened, or its energy while the
    /// player is below his base energy without unlimited-energy matches.
    /// </summary>
    public void CheckStaffIconToDisplay()
    {
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfileDB();
        float baseEnergy = GameConfiguration.energyConfiguration?.m_BaseEnergy ?? 100f;
        bool energyShown = player is not null && player.gameplay.energy < baseEnergy && player.gameplay.unlimitedEnergyMatches < 1;
        bool wanted = m_CurrentCardsIDsWithStaffBonus.Values.Any(impact => impact.impactTennisLevel != StaffTacticBonusAffectTL.None
            || (impact.impactEnergy == StaffTacticBonusAffectEnergy.Player && energyShown));
        UniqueBonusManager bonuses = UniqueBonusManager.Instance;
        StaffClass? staff = wanted ? bonuses.GetBestContributionTo(UniqueBonusCategory.TACTIC_POSITIVE_EFFECT, false) : null;
        showTacticBonus(staff, staff is null ? 0 : (int)bonuses.GetTotalValueForUniqueBonus(UniqueBonusCategory.TACTIC_POSITIVE_EFFECT));
        if (IconAnimationLive() is not { } icon)
            return;
        ResetIconTriggers(icon);
        // without a staff member to show there is nothing to bring in
        bool shown = staff is not null;
        if (shown && !m_TacticIconShown)
        {
            icon.SetTrigger(AppearsTrigger);
            m_TacticIconShown = true;
        }
        else if (!shown && m_TacticIconShown)
        {
            icon.SetTrigger(DisappearsTrigger);
            m_TacticIconShown = false;
        }
    }
}
