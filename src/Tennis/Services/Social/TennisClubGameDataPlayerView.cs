/*
 * Shows one friend's record on a card and carries out the action it offers. DoPerformUpdate fills
 * the texts, then UpdateRewardInfos asks PersistentData whether the action's cool-down is over and
 * shows either the ready look or the running bar. A collect press pays at once, while encourage
 * and leave-message go through SendRequest and take effect in Confirm only after the network's
 * reply. When a bar ends, OnProgressBarCompleted fetches fresh server data and
 * OnNewFriendInfoReceived puts it back into the card. Cool-downs, gift types and per-friend counts
 * are kept in PersistentData by friend id, so they do not depend on which card shows the friend.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// One friend's card in the club: his name, level and picture, and exactly one action by his club action: collect
/// his gift, encourage him (an app request) or leave him a message (an app request). Each action has a cool-down
/// bar; when it ends, the card asks the server for the friend's fresh data.
/// </summary>
public sealed class TennisClubGameDataPlayerView : ValueViewBase<FriendInfoBase, PlayerProfile>
{
    /// <summary>
    /// Delay in seconds between the collect press and the switch to the cool-down look, so the
    /// credit look set by the press has time to play.
    /// </summary>
    public const float CreditAnimationSeconds = 0.6f;

    public Text? m_DisplayName, m_TennisLevelText, m_XpLevel, m_XpLevelTooLow, m_FriendName, m_FriendFacebookName;
    public string m_TennisLevelFormat = "{0}";
    public Image? m_FriendFacebookPicture;
    public TimeLimitProgressBar? m_GetRevenueCooldownProgressBar, m_LeaveMessageCooldownProgressBar, m_EncourageCooldownProgressBar;
    public Text? m_ScRewardValue, m_HcRewardValue;
    public readonly TriggerLooks m_TennisClubFriendAnimator = new();
    /// <summary>
    /// These names are sent to m_TennisClubFriendAnimator. The code resets the competing triggers
    /// before it sets a new one, so a trigger added to a group must also join that group's resets.
    /// </summary>
    public string m_CanGetRevenueTrigger = "CanGetRevenue", m_CanLeaveMessageTrigger = "CanLeaveMessage", m_CanEncourageTrigger = "CanEncourage";
    public string m_CooldownGetRevenueTrigger = "CooldownGetRevenue", m_CooldownEncourageTrigger = "CooldownEncourage", m_CooldownLeaveMessageTrigger = "CooldownLeaveMessage";
    public string m_WaitingDataTrigger = "WaitingData";
    public string m_FacebookInfoShownTrigger = "FacebookInfoShown", m_FacebookInfoHiddenTrigger = "FacebookInfoHidden", m_FacebookInfoOnlyNameTrigger = "FacebookInfoOnlyName";
    public string m_LevelTooLowTrigger = "LevelTooLow", m_LevelOkTrigger = "LevelOk";
    public string m_RevenueSCTypeTrigger = "RevenueSCType", m_RevenueHCTypeTrigger = "RevenueHCType";
    public string m_CreditHcTrigger = "CreditHc", m_CreditScTrigger = "CreditSc", m_CreditScHcResetPositionTrigger = "CreditScHcResetPosition";
    /// <summary>
    /// Guards the payment. It starts true so that a press before any gift is shown pays nothing;
    /// ShowGift sets it to false and OnCollectPressed sets it back to true.
    /// </summary>
    public bool m_CollectDone = true;
    public string m_AudioSocialClickCollect = "ID_AUDIO_SOCIAL_CLICK_COLLECT";
    public string m_AudioSocialClickRemind = "ID_AUDIO_SOCIAL_CLICK_REMIND";
    public string m_AudioSocialClickEncourage = "ID_AUDIO_SOCIAL_CLICK_ENCOURAGE";
    public GameObject? m_TierObject;
    public Text? m_TierTextTitle, m_TierTextDescription;
    public Image? m_TierBackground;
    /// <summary>
    /// Tells AppRequestCallback which action to confirm, as the network's result is not asked for
    /// it.
    /// </summary>
    public PersistentData.TennisClubAction m_LastActionAppRequestDone;
    /// <summary>
    /// Raised by WaitData and lowered by DoPerformUpdate once a friend is bound.
    /// </summary>
    public bool m_WaitDataRequested;

    private static FacebookManager facebook => FacebookManager.Instance;

    /// <summary>The card waits for the server's data (shown as soon as it is enabled).</summary>
    public void WaitData()
    {
        m_WaitDataRequested = true;
        m_TennisClubFriendAnimator.SetTrigger(m_WaitingDataTrigger);
    }

    protected override void DoPerformUpdate()
    {
        // Without a friend the card keeps its present look, and a pending wait for data stays
        // pending.
        if (m_Value is not { } friend)
            return;
        LogManager.DebugLog("TennisClubGameDataPlayerView> Updating " + friend.FacebookId + " - " + friend.Name, "Facebook");
        m_WaitDataRequested = false;
        // Comes before UpdateRewardInfos, which reads this friend's saved cool-down and gift type.
        PersistentData.CreateTennisClubFriendDataStructureIfNecessary(friend.FacebookId);
        m_DisplayName?.text = friend.Name;
        // One decimal is always written, with a point whatever the device's language: level 4
        // gives "4.0".
        m_TennisLevelText?.text = string.Format(System.Globalization.CultureInfo.InvariantCulture, m_TennisLevelFormat, friend.TennisLevel.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        string xp = friend.XpLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        m_XpLevel?.text = xp;
        m_XpLevelTooLow?.text = xp;
        if (facebook.AllFacebookFriendsNames.TryGetValue(friend.FacebookId, out string? name))
            m_FriendName?.text = name;
        UpdateRewardInfos();
        UpdateFacebookInfos();
        UpdateTier(friend);
    }

    private void UpdateTier(FriendInfoBase friend)
    {
        // Hidden first, so each early return below leaves no tier from an earlier friend on the
        // card. A friend to encourage shows no tier, since there is no gift for the tier's
        // percentage to apply to.
        m_TierObject?.SetActive(false);
        if (GameConfiguration.socialFriendsLimitationObject?.GetFriendsLimitationPerIndex(friend.TierIndex) is not { } tier
            || friend.ClubAction == PersistentData.TennisClubAction.Encourage)
            return;
        m_TierTextTitle?.text = I18N.GetFormat(tier.socialTierTitleLocalizationId) ?? "";
        // The share is a fraction shown as a percentage: 0.25 gives 25, and a negative share is
        // shown as 0.
        m_TierTextDescription?.text = I18N.Format(tier.socialRewardDescriptionLocalizationId, Math.Max(Util.Round(tier.percentReward * 100f), 0)) ?? "";
        if (m_TierBackground is not null && Tennis.SpriteLookup.Optional(tier.socialRewardBackgroundSpriteId) is { } background)
            m_TierBackground.sprite = background;
        m_TierObject?.SetActive(true);
    }

    /// <summary>The action's look: ready, or its running cool-down on its bar.</summary>
    public void UpdateRewardInfos()
    {
        if (m_Value is not { } friend)
            return;
        // Clears the looks of all three actions, ready and cooling down, along with the waiting
        // and level ones. Without it, a card going from Encourage to Collect could keep a trigger
        // of the old action beside the new one.
        foreach (string trigger in new[] { m_CanGetRevenueTrigger, m_CanEncourageTrigger, m_CanLeaveMessageTrigger, m_CooldownGetRevenueTrigger,
            m_CooldownEncourageTrigger, m_CooldownLeaveMessageTrigger, m_WaitingDataTrigger, m_LevelTooLowTrigger, m_LevelOkTrigger })
            m_TennisClubFriendAnimator.ResetTrigger(trigger);
        PersistentData.TennisClubAction action = friend.ClubAction;
        // The action alone decides the level look: Encourage stands for a friend whose level is
        // too low, and any other action for one whose level is fine. XpLevel is not compared here.
        m_TennisClubFriendAnimator.SetTrigger(action == PersistentData.TennisClubAction.Encourage ? m_LevelTooLowTrigger : m_LevelOkTrigger);
        // The window is used only when the action is not ready, to feed the cool-down bar.
        bool ready = PersistentData.IsTennisClubActionCooldownCompleted(friend.FacebookId, action, out TimeLimit window);
        switch (action)
        {
            case PersistentData.TennisClubAction.LeaveMessage when ready:
                m_TennisClubFriendAnimator.SetTrigger(m_CanLeaveMessageTrigger);
                break;
            case PersistentData.TennisClubAction.Encourage when ready:
                m_TennisClubFriendAnimator.SetTrigger(m_CanEncourageTrigger);
                break;
            case PersistentData.TennisClubAction.Collect when ready:
                ShowGift(friend);
                break;
            // Reached when the action's cool-down is still running, and also for an action value
            // none of the cases names; ShowCooldown gives such a value the gift's bar and trigger.
            default:
                ShowCooldown(action, window);
                break;
        }
    }

    private void ShowCooldown(PersistentData.TennisClubAction action, TimeLimit window)
    {
        (TimeLimitProgressBar? bar, string trigger) = action switch
        {
            PersistentData.TennisClubAction.LeaveMessage => (m_LeaveMessageCooldownProgressBar, m_CooldownLeaveMessageTrigger),
            PersistentData.TennisClubAction.Encourage => (m_EncourageCooldownProgressBar, m_CooldownEncourageTrigger),
            _ => (m_GetRevenueCooldownProgressBar, m_CooldownGetRevenueTrigger),
        };
        // The bar gets its window before the look changes, so it does not appear with the former
        // friend's time.
        bar?.value = window;
        m_TennisClubFriendAnimator.SetTrigger(trigger);
    }

    /// <summary>
    /// Gives the two factors of a gift: the percentage of the friend's tier and the player's own
    /// club bonus from the inventory. Each falls back to 1 when its source is missing, so a missing
    /// tier table or profile does not by itself bring the gift to zero.
    /// </summary>
    private static (float share, float bonus) Multipliers(FriendInfoBase friend)
    {
        float share = GameConfiguration.socialFriendsLimitationObject is { } tiers ? tiers.GetFriendsLimitationPerIndex(friend.TierIndex)?.percentReward ?? 1f : 1f;
        float bonus = PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetNonConsumableTennisClubBonus() ?? 1f;
        return (share, bonus);
    }

    /// <summary>
    /// A friend with no stored gift type counts as giving soft currency; later types are drawn in
    /// OnCollectPressed.
    /// </summary>
    private static bool NextGiftIsSoft(FriendInfoBase friend)
        => PersistentData.TennisClubGiftType.GetValueOrDefault(friend.FacebookId, PersistentData.GiftTypeSoftCurrency) == PersistentData.GiftTypeSoftCurrency;

    /// <summary>
    /// At most one of the two amounts is filled, by the stored gift type, and the other is 0.
    /// ShowGift and OnCollectPressed both call it, so the amount displayed and the amount credited
    /// follow the same rule. Without a reward table both are 0.
    /// </summary>
    private static (int sc, int hc) GiftAmount(FriendInfoBase friend)
    {
        if (GameConfiguration.socialRewardsObject is not { } rewards)
            return (0, 0);
        (float share, float bonus) = Multipliers(friend);
        int rank = PlayerHelpers.GetCurrentPlayerRank();
        return NextGiftIsSoft(friend)
            ? (rewards.GetSocialRewardSc(rank, friend.Rank, share, bonus), 0)
            : (0, rewards.GetSocialRewardHc(rank, friend.Rank, share, bonus));
    }

    private void ShowGift(FriendInfoBase friend)
    {
        m_TennisClubFriendAnimator.SetTrigger(m_CanGetRevenueTrigger);
        m_TennisClubFriendAnimator.SetTrigger(m_CreditScHcResetPositionTrigger);
        // Arms the collect button: from here one press may pay.
        m_CollectDone = false;
        m_TennisClubFriendAnimator.ResetTrigger(m_RevenueHCTypeTrigger);
        m_TennisClubFriendAnimator.ResetTrigger(m_RevenueSCTypeTrigger);
        (int sc, int hc) = GiftAmount(friend);
        // The type is tested rather than the amounts, because both amounts can be 0 and the card
        // must still show one currency.
        if (NextGiftIsSoft(friend))
        {
            m_TennisClubFriendAnimator.SetTrigger(m_RevenueSCTypeTrigger);
            m_ScRewardValue?.text = Numbers.Count(sc);
        }
        else
        {
            m_TennisClubFriendAnimator.SetTrigger(m_RevenueHCTypeTrigger);
            m_HcRewardValue?.text = Numbers.Count(hc);
        }
    }

    /// <summary>The friend's name and picture when the network knows them.</summary>
    public void UpdateFacebookInfos()
    {
        if (m_Value is not { } friend)
            return;
        // Name and picture are looked up separately, as the network may know one without the
        // other.
        bool hasName = facebook.AllFacebookFriendsNames.TryGetValue(friend.FacebookId, out string? name);
        bool hasPicture = facebook.AllFacebookFriendsPictures.TryGetValue(friend.FacebookId, out Sprite? picture);
        if (hasName)
            m_FriendFacebookName?.text = name!;
        if (hasPicture && m_FriendFacebookPicture is not null)
        {
            m_FriendFacebookPicture.sprite = picture;
            m_FriendFacebookPicture.color = Color32.white;
        }
        m_TennisClubFriendAnimator.ResetTrigger(m_FacebookInfoShownTrigger);
        m_TennisClubFriendAnimator.ResetTrigger(m_FacebookInfoHiddenTrigger);
        m_TennisClubFriendAnimator.ResetTrigger(m_FacebookInfoOnlyNameTrigger);
        // The name decides first: name and picture give the full look, a name alone gives the
        // name-only look, and a picture without a name is hidden like a friend who is not known at
        // all.
        m_TennisClubFriendAnimator.SetTrigger(hasName && hasPicture ? m_FacebookInfoShownTrigger : hasName ? m_FacebookInfoOnlyNameTrigger : m_FacebookInfoHiddenTrigger);
    }

    /// <summary>Credits the friend's gift once (a second press before the refresh only plays the sound) and restarts both cool-downs.</summary>
    public void OnCollectPressed()
    {
        FacebookManager.PlaySound(m_AudioSocialClickCollect);
        // The sound has already played, so a refused press is still heard. Nothing is saved,
        // credited or sent when this returns.
        if (m_CollectDone || m_Value is not { } friend || Game.currentGameState?.socialInfo is not { } social)
            return;
        string id = friend.FacebookId;
        // Collecting also starts the leave-message cool-down, so a reminder cannot follow at once.
        // Only the collect window is kept, because that is the bar this card shows next.
        TimeLimit window = PersistentData.TennisClubActionDone(id, PersistentData.TennisClubAction.Collect);
        PersistentData.TennisClubActionDone(id, PersistentData.TennisClubAction.LeaveMessage);
        m_GetRevenueCooldownProgressBar?.value = window;
        m_TennisClubFriendAnimator.ResetTrigger(m_CreditHcTrigger);
        m_TennisClubFriendAnimator.ResetTrigger(m_CreditScTrigger);
        (int sc, int hc) = GiftAmount(friend);
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        if (NextGiftIsSoft(friend))
        {
            player?.inventory.CreditSC(sc);
            m_TennisClubFriendAnimator.SetTrigger(m_CreditScTrigger);
        }
        else
        {
            player?.inventory.CreditHC(hc);
            m_TennisClubFriendAnimator.SetTrigger(m_CreditHcTrigger);
        }
        // Must stay after the amount is computed and credited: both read the stored type, and a
        // new draw made earlier could pay in the other currency than the one displayed.
        PersistentData.TennisClubGiftType[id] = PersistentData.RandomGetRewardType();
        PersistentData.CreateTennisClubFriendDataStructureIfNecessary(id);
        // Records the index of the gift just taken, from the bound record, before the server is
        // asked to increment its own.
        PersistentData.TennisClubGiftIndexes[id] = friend.GiftIndex;
        QuenaroServerManager.Instance.SendIncrementGift(id);
        m_CollectDone = true;
        social.nbCollectLifeTime++;
        // Read before the increment, whereas the lifetime count above is already raised. The very
        // first collect is therefore reported as lifetime 1 and 0 earlier collects from this
        // friend.
        int perFriend = PersistentData.GetNbCollectedThisFriend(id);
        PersistentData.IncrementNbCollectedThisFriend(id);
        AppAnalytics.TennisClubFriendCollected(id, friend.Rank, friend.TennisLevel, Country(id), social.nbCollectLifeTime, perFriend, "Tennis Club", sc, hc);
        AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.GetMoneyFromNumberOfTimeDifferentFriends, [], [id], false);
        // Comes after the cool-downs, gift type, gift index and per-friend count have changed, so
        // one save covers them all.
        PersistentData.SaveTennisClubData();
        Scheduler.ScheduleAfter(this, OnCreditAnimationEnded, CreditAnimationSeconds);
    }

    /// <summary>
    /// Serves the analytics events only. A friend absent from the server's additional table is
    /// reported as "??" instead of stopping the action.
    /// </summary>
    private static string Country(string id)
        => QuenaroServerManager.Instance.FriendsInfosAdditional.TryGetValue(id, out PlayerProfile? profile) ? PlayerHelpers.GetCountryNameLocalized(profile.personal.countryCode) : "??";

    /// <summary>
    /// Changes the look only: the bar received its window at the press, so the cool-down has been
    /// running during the credit animation.
    /// </summary>
    public void OnCreditAnimationEnded()
    {
        m_TennisClubFriendAnimator.ResetTrigger(m_CanGetRevenueTrigger);
        m_TennisClubFriendAnimator.SetTrigger(m_CooldownGetRevenueTrigger);
    }

    public void OnEncouragePressed() => SendRequest(PersistentData.TennisClubAction.Encourage, "ID_FACEBOOK_APPREQUEST_ENCOURAGE_TITLE", "ID_FACEBOOK_APPREQUEST_ENCOURAGE_TEXT", m_AudioSocialClickEncourage);

    public void OnLeaveMessagePressed() => SendRequest(PersistentData.TennisClubAction.LeaveMessage, "ID_FACEBOOK_APPREQUEST_LEAVE_MESSAGE_TITLE", "ID_FACEBOOK_APPREQUEST_LEAVE_MESSAGE_TEXT", m_AudioSocialClickRemind);

    private void SendRequest(PersistentData.TennisClubAction action, string title, string text, string sound)
    {
        // Stored before the request is sent, since the callback reads it. Nothing else about the
        // friend changes until the network replies.
        m_LastActionAppRequestDone = action;
        if (m_Value is { } friend)
            facebook.SendAppRequest(friend.FacebookId, I18N.GetFormat(title) ?? "", I18N.GetFormat(text) ?? "", AppRequestCallback);
        // Played for every press, even when no friend is bound and no request leaves.
        FacebookManager.PlaySound(sound);
    }

    /// <summary>Only a request the network confirmed starts the cool-down.</summary>
    public void AppRequestCallback(SocialResult? result)
    {
        if (!facebook.GetCallbackResult(result, "AppRequestCallback"))
            return;
        // SendRequest is called for two actions only, so anything other than Encourage here is a
        // left message.
        if (m_LastActionAppRequestDone == PersistentData.TennisClubAction.Encourage)
            EncourageRequestConfirmed();
        else
            LeaveMessageConfirmed();
    }

    public void EncourageRequestConfirmed() => Confirm(PersistentData.TennisClubAction.Encourage);

    public void LeaveMessageConfirmed() => Confirm(PersistentData.TennisClubAction.LeaveMessage);

    /// <summary>
    /// Applies a confirmed request: starts the action's cool-down, tells the server, switches the
    /// card to the cool-down look, then counts and saves. Both actions follow the same steps with
    /// their own bar, triggers and counters.
    /// </summary>
    private void Confirm(PersistentData.TennisClubAction action)
    {
        if (m_Value is not { } friend || Game.currentGameState?.socialInfo is not { } social)
            return;
        string id = friend.FacebookId;
        TimeLimit window = PersistentData.TennisClubActionDone(id, action);
        QuenaroServerManager.Instance.SendIncrementGift(id);
        if (action == PersistentData.TennisClubAction.Encourage)
        {
            m_EncourageCooldownProgressBar?.value = window;
            m_TennisClubFriendAnimator.ResetTrigger(m_CanEncourageTrigger);
            m_TennisClubFriendAnimator.SetTrigger(m_CooldownEncourageTrigger);
            social.nbEncouragedLifeTime++;
            // As with collecting, the lifetime count includes this request and the per-friend
            // count does not, because its increment comes after the event. Swapping the two lines
            // would shift the reported figure by one.
            AppAnalytics.TennisClubFriendEncouraged(id, friend.Rank, friend.TennisLevel, Country(id), friend.XpLevel, social.nbEncouragedLifeTime, PersistentData.GetNbEncouragedThisFriend(id));
            PersistentData.IncrementNbEncouragedThisFriend(id);
        }
        else
        {
            m_LeaveMessageCooldownProgressBar?.value = window;
            m_TennisClubFriendAnimator.ResetTrigger(m_CanLeaveMessageTrigger);
            m_TennisClubFriendAnimator.SetTrigger(m_CooldownLeaveMessageTrigger);
            social.nbRemindLifeTime++;
            // Same order as for encouraging: the per-friend count is reported before it is raised.
            AppAnalytics.TennisClubFriendReminded(id, friend.Rank, friend.TennisLevel, Country(id), social.nbRemindLifeTime, PersistentData.GetNbRemindedThisFriend(id));
            PersistentData.IncrementNbRemindedThisFriend(id);
        }
        PersistentData.SaveTennisClubData();
    }

    /// <summary>A cool-down ended: the friend's fresh data is asked for, and the card rebinds to it.</summary>
    public void OnProgressBarCompleted()
    {
        // Only ids accepted as graph ids are sent to the server; for another id the card keeps its
        // current data and look.
        if (m_Value is { } friend && FacebookManager.IsGraphId(friend.FacebookId))
            QuenaroServerManager.Instance.SendUpdateFriendData(friend.FacebookId, OnNewFriendInfoReceived);
    }

    public void OnNewFriendInfoReceived()
    {
        if (m_Value is not { } friend)
            return;
        // Tiers are tagged before the records are read back, because the card's tier panel and the
        // gift's share both depend on the record's TierIndex.
        facebook.TagFacebookFriendTiers();
        QuenaroServerManager server = QuenaroServerManager.Instance;
        // Each record is replaced only when its table has the friend, so a missing entry leaves
        // the card on the data it already holds.
        if (server.FriendsInfosBase.TryGetValue(friend.FacebookId, out FriendInfoBase? fresh))
            value = fresh;
        if (server.FriendsInfosAdditional.TryGetValue(friend.FacebookId, out PlayerProfile? player))
            value2 = player;
    }
}
