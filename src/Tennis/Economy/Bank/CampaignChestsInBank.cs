using DataModel;
using QuenaroEngine;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A premium chest campaign in the bank: its bar counting down to its end (or its name when it has none), over the
/// row of its chests still on sale. The end of its time tells the bank to redraw its chests.
/// </summary>
public sealed class CampaignChestsInBank : Component
{
    private ChestListManager m_ListChests = null!;
    private ChestInBankPremiumCampaign? m_Campaign;
    private KitProgressBar? m_TimeProgressBar;
    private readonly CountdownText m_Left = new();

    public IReadOnlyList<ChestInBankItemDisplayer> tiles => m_ListChests.tiles;

    /// <summary>The bar of a campaign with an end; null for one without.</summary>
    public KitProgressBar? timeProgressBar => m_TimeProgressBar;

    /// <summary>A campaign's head, named "Campaign", and its row under <paramref name="section"/>, at the sibling place <paramref name="index"/>.</summary>
    public static CampaignChestsInBank Build(GameObject section, int index)
    {
        RectTransform head = UIBuilder.Rect(section, "Campaign").Preferred(height: Theme.RowSmall);
        head.gameObject.SetSiblingIndex(index);
        CampaignChestsInBank campaign = head.gameObject.AddComponent<CampaignChestsInBank>();
        campaign.m_ListChests = ChestListManager.Build(section);
        campaign.m_ListChests.gameObject.SetSiblingIndex(index + 1);
        return campaign;
    }

    /// <summary>The campaign's head and row leave the section.</summary>
    public void Hide()
    {
        gameObject.SetActive(false);
        m_ListChests.gameObject.SetActive(false);
    }

    /// <summary>Shows the campaign's chests that are on sale; a campaign with none logs it and hides.</summary>
    public void SetThisCampaign(CampaignListChestInfosContainer run)
    {
        ChestInBankManager manager = ChestInBankManager.Instance!;
        string campaignId = run.campaign.campaignID;
        List<NormalChestInfosContainer> buyable = run.chestsThisCampaign
            .Where(c => manager.GetChestDisplayState(c, campaignId) == ChestStateInBank.BUYABLE).ToList();
        bool shown = buyable.Count > 0;
        gameObject.SetActive(shown);
        m_ListChests.gameObject.SetActive(shown);
        if (!shown)
        {
            PlatformLog.Warning("Problem : " + campaignId + " no chests !");
            return;
        }
        m_Campaign = run.campaign;
        foreach (GameObject child in gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        m_TimeProgressBar = null;
        // a campaign with an end counts down on its bar, from its start to its end
        if (run.campaign.timeDuration >= 1)
            m_TimeProgressBar = Kit.ProgressBar(UIBuilder.Rect(gameObject, "Progress").Stretch(0f, 0f, Theme.Grid * 2f, Theme.Grid * 2f).gameObject, "Bar", Theme.Warning);
        else
            Kit.Label(gameObject, ShellText.Get("ID_CHEST_IN_BANK_PREMIUM"), TextRole.Body, TextAnchor.MiddleLeft).color = Theme.Warning;
        m_ListChests.SetChestsToDisplay(buyable, campaignId);
    }

    /// <summary>Each of its waiting chests counts down to its delivery.</summary>
    public void UpdateTimers() => m_ListChests.UpdateTimers();

    /// <summary>The bar reads the time left; false once the campaign is over, when the bank is told to redraw its chests.</summary>
    public bool OnChronoTicked()
    {
        if (m_Campaign is not { } campaign || m_TimeProgressBar is not { } bar)
            return true;
        DateTime start = ChestInBankManager.GetTimeBeganThisCampaign(campaign), end = ChestInBankManager.GetNextTimeHideThisCampaign(campaign);
        TimeSpan left = end - (campaign.timeReference != 0 ? SystemClock.Now : SystemClock.UtcNow);
        if (left <= TimeSpan.Zero)
        {
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, true);
            return false;
        }
        double total = (end - start).TotalSeconds;
        bar.SetFraction(total > 0 ? (float)(left.TotalSeconds / total) : 0f, m_Left.Of(left, "ID_CHEST_IN_BANK_REMAINING_TIME"));
        return true;
    }
}
