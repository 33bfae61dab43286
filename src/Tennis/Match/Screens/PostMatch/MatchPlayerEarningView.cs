using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The match's earnings on the post-match screen: the coins' total, the reward and the staff's salary it is made
/// of when a salary or the community gift's share (when one raises match coins) changes it, and what the match pays in a live event's currency.
/// </summary>
public sealed class MatchPlayerEarningView : Component
{
    public const string GiftRewardId = "ID_COMMUNITY_GIFT_POST_MATCH_BASE_REWARD";

    public Text? m_ScReward;
    /// <summary>The coin's picture just before the coins' total.</summary>
    public Image? m_CoinIcon;
    public Text? m_Detail;
    /// <summary>The gift's picture beside the coins, while a gift raises them.</summary>
    public Image? m_GiftIcon;
    /// <summary>The event currency's row: its icon and "Summer tokens +20"; hidden when the match pays none.</summary>
    public GameObject? m_EventRow;
    public Text? m_EventReward;
    public Image? m_EventIcon;

    private PlayerProfile.PlayerEarning? m_Earning;

    public PlayerProfile.PlayerEarning? value
    {
        get => m_Earning;
        set
        {
            m_Earning = value;
            Refresh();
        }
    }

    /// <summary>The rewards for the result, the rank gap and the round, before the salary.</summary>
    public static int GetBaseSCReward(PlayerProfile.PlayerEarning? earning) => earning is null ? 0
        : earning.GetSoftCurrency(EarningType.BASE_REWARD) + earning.GetSoftCurrency(EarningType.RESULT_REWARD)
            + earning.GetSoftCurrency(EarningType.RANK_DIFFERENCE_REWARD) + earning.GetSoftCurrency(EarningType.ROUND_REWARD);

    public static int GetStaffSalary(PlayerProfile.PlayerEarning? earning) => earning?.GetSoftCurrency(EarningType.STAFF_SALARY) ?? 0;

    public void Refresh()
    {
        int total = m_Earning?.GetSoftCurrency() ?? 0, salary = GetStaffSalary(m_Earning);
        float gift = CommunityGiftManager.MatchScBonus();
        if (m_ScReward is not null)
        {
            m_ScReward.text = m_Earning is null ? "" : ShellText.Get("ID_POSTMATCH_EARNINGS", total);
            StandBefore(m_CoinIcon, m_ScReward);
        }
        // without a salary or a gift's share the detail would only repeat the total
        if (m_Detail is not null)
            m_Detail.text = m_Earning is null || (salary == 0 && gift <= 1f) ? ""
                : ShellText.Get("ID_POSTMATCH_EARNINGS_DETAIL", Number(GetBaseSCReward(m_Earning)) + (gift > 1f ? ShellText.Get(GiftRewardId, gift) : ""), Number(salary));
        ShowGiftIcon(gift);
        ShowEventReward(m_Earning?.GetEventTotalCurrency());
    }

    private void ShowGiftIcon(float gift)
    {
        if (m_GiftIcon is null)
            return;
        string? icon = gift > 1f ? CommunityGiftManager.Instance?.GetSpriteInfo(CommunityGift.CommunityGiftType.MatchScBonus, CommunityGiftManager.CommunityIconContext.PostMatch) : null;
        bool shown = !string.IsNullOrEmpty(icon) && Sprites.isAvailable && Sprites.HasSprite(icon);
        if (shown)
            m_GiftIcon.sprite = Tennis.SpriteLookup.Optional(icon!);
        m_GiftIcon.gameObject.SetActive(shown);
    }

    /// <summary>The event of that currency gives the row its title and icon; no amount, or no such event, hides it.</summary>
    private void ShowEventReward(PlayerProfile.CurrencyState.InGameEventCurrency? reward)
    {
        if (m_EventRow is null)
            return;
        InGameEventsManager? events = reward is { amount: > 0 } ? InGameEventsManager.Instance : null;
        InGameEvent? owner = events?.GetActiveEventFromCurrencyID(reward!.currencyEventID);
        m_EventRow.SetActive(owner is not null);
        if (owner?.definition is not { } definition)
            return;
        if (m_EventReward is not null)
            m_EventReward.text = ShellText.Get(events!.GetEventTextConfig(definition.campaignID)?.matchRewardText ?? "") + " +" + Number(reward!.amount);
        if (m_EventIcon is null)
            return;
        if (m_EventReward is not null)
            StandBefore(m_EventIcon, m_EventReward);
        // the kit's token stands in for a currency picture the device does not hold
        if (InGameEventsManager.EventCurrencySprite(events!.GetEventLayoutConfig(definition.campaignID)) is { } icon)
            m_EventIcon.sprite = Tennis.SpriteLookup.Optional(icon);
    }

    // a row's picture, anchored at the row's middle by its right edge, just before the centred words
    private static void StandBefore(Image? icon, Text words)
    {
        if (icon?.gameObject.parent?.GetComponent<RectTransform>() is { } place)
            place.anchoredPosition = new System.Numerics.Vector2(-(words.preferredWidth / 2f + Theme.Grid), 0f);
    }

    private static string Number(int value) => Numbers.Count(value);
}
