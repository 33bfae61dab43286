using Platform;

namespace Tennis;

/// <summary>
/// The bank's chest section: under its header the premium campaigns, each with its chests, then the row of the chests
/// of every week.
/// </summary>
public sealed class ChestInBankContainer : Component
{
    private readonly List<CampaignChestsInBank> m_PremiumsChests = new();
    private ChestListManager? m_ListChests;
    private int m_LastNumberCampaignsDisplayed = -1;

    /// <summary>The campaigns given last; -1 before the first.</summary>
    public int lastNumberCampaignsDisplayed => m_LastNumberCampaignsDisplayed;

    /// <summary>Every chest tile: the campaigns' in order, then the row of every week.</summary>
    public IEnumerable<ChestInBankItemDisplayer> tiles
        => m_PremiumsChests.Where(c => c.gameObject.activeSelf).SelectMany(c => c.tiles).Concat(m_ListChests?.tiles ?? []);

    public IEnumerable<KitProgressBar> campaignBars => m_PremiumsChests.Select(c => c.timeProgressBar).OfType<KitProgressBar>();

    public void SetNormalChests(List<NormalChestInfosContainer> chests)
    {
        if (chests.Count == 0)
        {
            m_ListChests?.gameObject.SetActive(false);
            return;
        }
        m_ListChests ??= ChestListManager.Build(gameObject);
        m_ListChests.gameObject.SetActive(true);
        m_ListChests.SetChestsToDisplay(chests, "");
    }

    /// <summary>Each campaign in order above the row of every week; the places of campaigns no longer given go.</summary>
    public void SetCampaigns(List<CampaignListChestInfosContainer> campaigns)
    {
        m_LastNumberCampaignsDisplayed = campaigns.Count;
        // under the section's header, two places (the head and the row) for each campaign
        for (int i = m_PremiumsChests.Count; i < campaigns.Count; i++)
            m_PremiumsChests.Add(CampaignChestsInBank.Build(gameObject, 1 + 2 * i));
        for (int i = 0; i < m_PremiumsChests.Count; i++)
        {
            if (i < campaigns.Count)
                m_PremiumsChests[i].SetThisCampaign(campaigns[i]);
            else
                m_PremiumsChests[i].Hide();
        }
    }
}
