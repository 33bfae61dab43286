namespace Tennis;

// What the cheat panel sets for the run: typed values it keeps between its controls, and the switches that the
// adverts, the analytics and the tournament chests read. Every switch is set and read only on a debug device.
public sealed partial class PersistentData
{
    /// <summary>The rank and the score typed for the NPC-score control; -1 while none is typed.</summary>
    public int SetNPCScore_Rank = -1;
    public int SetNPCScore_Score = -1;

    private bool m_DebugSkipAdsUnit;
    private int m_DebugAdRewardedVideoAvailabilityValue;
    private int m_DebugAdInterstitialAvailabilityValue;

    /// <summary>Debug switch: an ad unit shows no advert; a video counts as watched to the end, an interstitial as closed.</summary>
    public bool DebugSkipAdsUnit { get => Debug(m_DebugSkipAdsUnit); set => m_DebugSkipAdsUnit = Debug(value); }

    /// <summary>Debug switch: whether a rewarded video is ready: 0 as the mediation says, 1 always, 2 never.</summary>
    public int m_DebugAdRewardedVideoAvailability
    {
        get => DebugBuildMaster.IsDebugDevice ? m_DebugAdRewardedVideoAvailabilityValue : 0;
        set => m_DebugAdRewardedVideoAvailabilityValue = DebugBuildMaster.IsDebugDevice ? value : 0;
    }

    /// <summary>Debug switch: whether an interstitial is ready: 0 as the mediation says, 1 always, 2 never.</summary>
    public int m_DebugAdInterstitialAvailability
    {
        get => DebugBuildMaster.IsDebugDevice ? m_DebugAdInterstitialAvailabilityValue : 0;
        set => m_DebugAdInterstitialAvailabilityValue = DebugBuildMaster.IsDebugDevice ? value : 0;
    }

    private static bool s_ForceAnalyticsEnabledSecondAttribution;

    /// <summary>Debug switch: the second attribution service's analytics stay on where the test-device list turns them off.</summary>
    public static bool m_ForceAnalyticsEnabledSecondAttribution
    {
        get => Debug(s_ForceAnalyticsEnabledSecondAttribution);
        set => s_ForceAnalyticsEnabledSecondAttribution = Debug(value);
    }

    private bool m_TournamentChestTestMode, m_MustResetEarningsData;

    /// <summary>
    /// Debug switch: each new tournament earnings calculation gives the managed player the next rank of
    /// <see cref="RankToTest"/> and the chest of the test's round and winner flag, so that every rank's chest is seen.
    /// </summary>
    public bool TournamentChestTestMode { get => Debug(m_TournamentChestTestMode); set => m_TournamentChestTestMode = Debug(value); }

    /// <summary>The ranks the chest test walks through.</summary>
    public int[] m_RankToTest = [900, 800, 500, 250, 150, 75, 25, 5];

    public int[] RankToTest => m_RankToTest;

    /// <summary>The chest test's place: the rank of the list, the round index and the winner flag of the next earnings.</summary>
    public int TournamentChestTestModeRankIndex;
    public int TournamentChestTestModeRound;
    public bool TournamentChestTestModeRoundWinner;

    /// <summary>Debug switch: the chest-earnings view computes its earnings again once.</summary>
    public bool MustResetEarningsData { get => Debug(m_MustResetEarningsData); set => m_MustResetEarningsData = Debug(value); }

    /// <summary>The sprite dictionary the debug tools loaded from a test bundle; none while none is loaded.</summary>
    public static _Sprites.SpriteDictionaryObject? m_spritesDictionaryObject { get; set; }

    /// <summary>Edge in pixels of the pictures shared from the interview test.</summary>
    public int m_sizeImage = 512;

    private static void ResetDebugToolsForNewRun()
    {
        s_ForceAnalyticsEnabledSecondAttribution = false;
        m_spritesDictionaryObject = null;
        IsDebugBuild.ResetClassValues();
    }
}
