using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

// The rewarded-video offers at the top of the gem and coin sections: the displayer decides what each shows, the
// launchers on the page draw it.
public sealed partial class BankMainPage
{
    private const float VideoRowHeight = Theme.RowLarge * 0.8f;

    private readonly Dictionary<AdsUnitType, AdsUnitLauncher> m_VideoLaunchers = new();
    private AdsUnitBankDisplayer? m_Videos;

    /// <summary>The launcher of a currency's video offer on the page, or null when its section is not placed.</summary>
    public AdsUnitLauncher? VideoLauncher(AdsUnitType type) => m_VideoLaunchers.GetValueOrDefault(type);

    public AdsUnitBankDisplayer videos
    {
        get
        {
            if (m_Videos == null)
            {
                m_Videos = new AdsUnitBankDisplayer();
                m_Videos.changed += ShowVideoOffers;
                m_Videos.rewarded += (type, _) => VideoLauncher(type)?.GiveReward();
            }
            return m_Videos;
        }
    }

    private void VideoOffer(RectTransform section, AdsUnitType type)
    {
        RectTransform row = UIBuilder.Rect(section.gameObject, "Video").Preferred(height: VideoRowHeight);
        InGameNotificationDisplayZone? badge = null;
        m_VideoLaunchers[type] = AdsUnitOfferRow.Build<AdsUnitButtonBank>(row, VideoRowHeight, ShellText.Get("ID_BANK_VIDEO_WATCH"), () =>
        {
            // the free video's badge goes once the player takes it
            badge?.OnClick();
            videos.OnClickShowAdsUnit(type);
        });
        badge = InGameNotificationDisplayZone.Corner(row.gameObject, type == AdsUnitType.RVHardCurrency
            ? InGameNotificationZoneType.BankHcAdUnitNotification : InGameNotificationZoneType.BankScAdUnitNotification, 48f);
    }

    /// <summary>Each offer's row as the displayer's state says: hidden rows leave no gap.</summary>
    private void ShowVideoOffers()
    {
        foreach ((AdsUnitType type, AdsUnitLauncher launcher) in m_VideoLaunchers)
        {
            AdsUnitOfferState state = videos.StateOf(type);
            launcher.gameObject.SetActive(state != AdsUnitOfferState.Hidden);
            // the lines tell what the next video pays, also while it loads or waits for its cooldown
            if (state != AdsUnitOfferState.Hidden)
                launcher.SetTextBankButton("ID_ADS_UNIT_WATCH_VIDEO",
                    type == AdsUnitType.RVHardCurrency ? "ID_ADS_UNIT_GAIN_BANK_HC" : "ID_ADS_UNIT_GAIN_BANK_SC",
                    AdsUnitBankDisplayer.GetCurrencyGranted(type).ToString());
            launcher.Show(state, type);
        }
    }
}
