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
    private KitProgressBar? m_TimeProgressBar;
    private UI.TimeLimitProgressBar? m_TimeLimit;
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
        foreach (GameObject child in gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        m_TimeProgressBar = null;
        m_TimeLimit = null;
        // a campaign with an end counts down on its bar, from its start to its end
        if (run.campaign.timeDuration >= 1)
            CountDown(run.campaign);
        else
            Kit.Label(gameObject, ShellText.Get("ID_CHEST_IN_BANK_PREMIUM"), TextRole.Body, TextAnchor.MiddleLeft).color = Theme.Warning;
        m_ListChests.SetChestsToDisplay(buyable, campaignId);
    }

    // the bar shows the time left of the run, on the campaign's own clock
    private void CountDown(ChestInBankPremiumCampaign campaign)
    {
        GameObject slot = UIBuilder.Rect(gameObject, "Progress").Stretch(0f, 0f, Theme.Grid * 2f, Theme.Grid * 2f).gameObject;
        UI.TimeLimitProgressBar bar = Kit.CountdownBar(slot, "Bar", Theme.Warning, campaign.timeReference != 0, OnChronoTicked, OnCooldownEnded);
        m_TimeProgressBar = bar.GetComponent<KitProgressBar>();
        m_TimeLimit = bar;
        bar.value = new TimeLimit(ChestInBankManager.GetTimeBeganThisCampaign(campaign), ChestInBankManager.GetNextTimeHideThisCampaign(campaign), 0);
    }

    /// <summary>Each tick of the bar: the time left to its end, on the bar's clock, over the share of the run still to go.</summary>
    public void OnChronoTicked()
    {
        if (m_TimeProgressBar is { valueText: { } text } && m_TimeLimit is { value.isInitialized: true } bar)
            text.text = m_Left.Of(Kit.TimeLeft(bar), "ID_CHEST_IN_BANK_REMAINING_TIME");
    }

    /// <summary>The campaign is over: the bank redraws its chests.</summary>
    public void OnCooldownEnded() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, true);
}
