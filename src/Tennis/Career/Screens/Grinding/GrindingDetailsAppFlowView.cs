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
/// The practice details: the opponents' cards on a pager swiped sideways, the chosen one's surface, effort and
/// rewards, and a community gift's bonus on the coins; Start posts a new practice match to the match preparation.
/// Without opponents it says so and Start stays off.
/// </summary>
public sealed class GrindingDetailsAppFlowView : BaseAnimatorAppFlowView, IUpdatable
{
    public const string SwitchSound = "ID_AUDIO_GRINDING_DETAILS_SWITCH";

    public string m_ActionRoute_StartMatch = "/match/preparation";
    public string m_PostKey_Match = "match";
    public Pager? m_GrindingPlayers;
    public RectTransform? m_PlayerGrindingAdditionalInfos;
    public Animator? m_InfoAnimator;
    public KitButton? m_StartButton;
    public GameObject? m_EmptyState;
    public Text? m_PageText;
    public Image? m_Surface;
    public GameObject? m_CommunityGiftPanel;
    public Text? m_CommunityGiftText;
    public Image? m_CommunityGiftIcon;
    private PlayerProfile? m_CurrentlyDisplayedProfile;

    public string GetAnimatorTriggerPropertyShow() => m_AnimatorTriggerProperty_Show;

    public void SetAnimatorTriggerPropertyShow(string trigger) => m_AnimatorTriggerProperty_Show = trigger;

    /// <summary>The trigger fired on the screen's own animator each time it is set up.</summary>
    public const string ShowAnimTrigger = "ShowAnim";

    private static List<GrindingOpponent> partners => PersistentData.Instance.GrindingPartners;

    public void Initialize()
    {
        animator?.SetTrigger(ShowAnimTrigger);
        GrindingOpponents.InitializeOpponents();
        if (m_GrindingPlayers is { } pager)
        {
            pager.SetItems(partners.Select(o => o.OpponentProfile));
            pager.SetActionsWhenSwipe(LaunchAudioSwipeGrinding, LaunchAudioSwipeGrinding);
            pager.TeleportTo(Math.Clamp(PersistentData.Instance.GrindingPlayerIndex, 0, Math.Max(partners.Count - 1, 0)));
        }
        m_CurrentlyDisplayedProfile = null;
        UpdateSurface();
        OnInfoFaded();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_GRINDINGS_SHOWED, this);
    }

    public void LaunchAudioSwipeGrinding() => Audio.Play(SwitchSound);

    /// <summary>A new card on the pager: the match facts fade and follow it.</summary>
    public void Update()
    {
        if (m_GrindingPlayers?.currentData is not PlayerProfile shown || ReferenceEquals(shown, m_CurrentlyDisplayedProfile))
            return;
        m_CurrentlyDisplayedProfile = shown;
        m_InfoAnimator?.SetTrigger("UpdateInfo");
        OnInfoFaded();
    }

    /// <summary>The pager's card becomes the chosen opponent; his match facts, the page and the gift's bonus follow.</summary>
    public void OnInfoFaded()
    {
        PersistentData data = PersistentData.Instance;
        ChooseShownOpponent();
        bool any = partners.Count > 0;
        if (any)
            data.GrindingPlayerIndex = Math.Clamp(data.GrindingPlayerIndex, 0, partners.Count - 1);
        UIHelpers.SetViewValue(m_PlayerGrindingAdditionalInfos, any ? partners[data.GrindingPlayerIndex] : null);
        m_EmptyState?.SetActive(!any);
        m_GrindingPlayers?.gameObject.SetActive(any);
        if (m_StartButton is not null)
            m_StartButton.interactable = any;
        if (m_PageText is not null)
            m_PageText.text = any ? (data.GrindingPlayerIndex + 1) + " / " + partners.Count : "";
        UpdateSurface();
        ShowCommunityGift();
    }

    /// <summary>The index of the pager's card in the list; unchanged when the card is not there.</summary>
    private void ChooseShownOpponent()
    {
        if (m_GrindingPlayers?.currentData is not PlayerProfile shown)
            return;
        int index = partners.FindIndex(o => ReferenceEquals(o.OpponentProfile, shown));
        if (index >= 0)
            PersistentData.Instance.GrindingPlayerIndex = index;
    }

    /// <summary>An active gift that raises the coins of matches shows its bonus, with its icon when there is one.</summary>
    private void ShowCommunityGift()
    {
        float bonus = CommunityGiftManager.MatchScBonus();
        m_CommunityGiftPanel?.SetActive(bonus > 1f);
        if (bonus <= 1f || CommunityGiftManager.Instance is not { } gifts)
            return;
        if (m_CommunityGiftText is not null
            && gifts.GetAllActiveGifts(CommunityGift.CommunityGiftType.MatchScBonus, false).FirstOrDefault() is { } gift)
            m_CommunityGiftText.text = ShellText.Get(gift.popupBonusDesc, bonus);
        if (m_CommunityGiftIcon is not null)
        {
            string? icon = gifts.GetSpriteInfo(CommunityGift.CommunityGiftType.MatchScBonus, CommunityGiftManager.CommunityIconContext.PostMatch);
            bool exists = !string.IsNullOrEmpty(icon) && Sprites.isAvailable && Sprites.HasSprite(icon);
            m_CommunityGiftIcon.gameObject.SetActive(exists);
            if (exists)
                m_CommunityGiftIcon.sprite = Tennis.SpriteLookup.Optional(icon!);
        }
    }

    /// <summary>The background takes the chosen opponent's surface; an index outside the list is logged and changes nothing.</summary>
    public void UpdateSurface()
    {
        int index = PersistentData.Instance.GrindingPlayerIndex, count = partners.Count;
        if (index < 0 || index >= count)
        {
            PlatformLog.Warning("cant get grinding surface " + index + " " + count);
            return;
        }
        if (m_Surface?.GetComponent<ArtImage>() is { } surface && KitArt.OfSurfaceSprite(PlayerHelpers.GetSurfaceIconGrindingDetails(partners[index].TrainingSurfaceId)) is { } art)
            surface.art = art;
    }

    public void OnStartMatchButtonPressed()
    {
        PersistentData data = PersistentData.Instance;
        ChooseShownOpponent();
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
