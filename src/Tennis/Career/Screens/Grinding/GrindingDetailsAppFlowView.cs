using _GameConfiguration;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;
using GrindingOpponent = Tennis.PersistentData.GrindingOpponent;

namespace Tennis;

/// <summary>
/// The practice details: the chosen opponent's card, his surface, effort and rewards, paged with the previous and
/// next buttons; Start posts a new practice match to the match preparation. Without opponents it says so and
/// Start stays off.
/// </summary>
public sealed class GrindingDetailsAppFlowView : BaseAnimatorAppFlowView
{
    public const string SwitchSound = "ID_AUDIO_GRINDING_DETAILS_SWITCH";

    public string m_ActionRoute_StartMatch = "/match/preparation";
    public string m_PostKey_Match = "match";
    public RectTransform? m_GrindingPlayer;
    public RectTransform? m_PlayerGrindingAdditionalInfos;
    public KitButton? m_StartButton;
    public GameObject? m_EmptyState;
    public Text? m_PageText;
    public Image? m_Surface;

    public string GetAnimatorTriggerPropertyShow() => m_AnimatorTriggerProperty_Show;

    public void SetAnimatorTriggerPropertyShow(string trigger) => m_AnimatorTriggerProperty_Show = trigger;

    public void Initialize()
    {
        animator?.SetTrigger("ShowAnim");
        GrindingOpponents.InitializeOpponents();
        OnInfoFaded();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_GRINDINGS_SHOWED, this);
    }

    /// <summary>Shows the opponent at the chosen index (kept within the list).</summary>
    public void OnInfoFaded()
    {
        List<GrindingOpponent> partners = PersistentData.Instance.GrindingPartners;
        PersistentData data = PersistentData.Instance;
        bool any = partners.Count > 0;
        if (any)
            data.GrindingPlayerIndex = Math.Clamp(data.GrindingPlayerIndex, 0, partners.Count - 1);
        GrindingOpponent? opponent = any ? partners[data.GrindingPlayerIndex] : null;
        UIHelpers.SetViewValue(m_GrindingPlayer, opponent?.OpponentProfile);
        UIHelpers.SetViewValue(m_PlayerGrindingAdditionalInfos, opponent);
        m_EmptyState?.SetActive(!any);
        if (m_StartButton is not null)
            m_StartButton.interactable = any;
        if (m_PageText is not null)
            m_PageText.text = any ? (data.GrindingPlayerIndex + 1) + " / " + partners.Count : "";
        UpdateSurface();
    }

    /// <summary>The background takes the chosen opponent's surface; an index outside the list is logged and changes nothing.</summary>
    public void UpdateSurface()
    {
        int index = PersistentData.Instance.GrindingPlayerIndex, count = PersistentData.Instance.GrindingPartners.Count;
        if (index < 0 || index >= count)
        {
            PlatformLog.Warning("cant get grinding surface " + index + " " + count);
            return;
        }
        if (m_Surface is not null)
            m_Surface.color = Theme.ForSurface(PersistentData.Instance.GrindingPartners[index].TrainingSurfaceId);
    }

    /// <summary>The previous (-1) or next (+1) opponent, wrapping round.</summary>
    public void Page(int step)
    {
        int count = PersistentData.Instance.GrindingPartners.Count;
        if (count == 0)
            return;
        PersistentData.Instance.GrindingPlayerIndex = ((PersistentData.Instance.GrindingPlayerIndex + step) % count + count) % count;
        Audio.Play(SwitchSound);
        OnInfoFaded();
    }

    public void OnStartMatchButtonPressed()
    {
        PersistentData data = PersistentData.Instance;
        if (data.GrindingPlayerIndex < 0 || data.GrindingPlayerIndex >= data.GrindingPartners.Count
            || data.GrindingPartners[data.GrindingPlayerIndex] is not { OpponentProfile: { } profile } opponent
            || Game.currentGameState?.playerProfileDB?.player is not { } player)
        {
            PlatformLog.Warning("GrindingDetailsAppFlowView> No opponent to play");
            return;
        }
        GrindingEnergyUsageDefinition[] usage = GameConfiguration.grindingEnergyUsage ?? [];
        GrindingEnergyUsageDefinition? entry = opponent.EnergyLossIndex >= 0 && opponent.EnergyLossIndex < usage.Length ? usage[opponent.EnergyLossIndex] : null;
        data.IsGrindingMatchOneDeal = GrindingOpponents.IsDeal(usage, opponent.EnergyLossIndex);
        data.GrindingMatchStarted = true;
        var match = new TournamentMatch();
        match.AddParticipant(player.id, 0, 0, 0);
        match.AddParticipant(profile.id, 1, 1, 1);
        int rank = profile.gameplay.rank;
        AppAnalytics.HittingPartnersValidated(data.IsGrindingMatchOneDeal, profile.id.id, PlayerHelpers.GetFullName(profile.personal, profile.id.type == ProfileType.NONPLAYABLE),
            GameConfiguration.skillInterpolation?.GetTennisLevel(rank, false) ?? 0f, rank, entry?.grindingEnergyId ?? "", entry?.grindingEnergyLossFactor ?? 0f,
            opponent.TrainingSurfaceId, opponent.RewardXP, opponent.RewardVictorySC, opponent.RewardDefeatSC);
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_WORLDMAP_MATCH_LAUNCH, false);
        data.AllowTopNotificationDisplay = false;
        Router.DispatchTo(new Request(m_ActionRoute_StartMatch).SetPost(m_PostKey_Match, match), true);
    }
}
