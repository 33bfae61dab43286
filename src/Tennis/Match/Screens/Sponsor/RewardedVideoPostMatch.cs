using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The sponsor's special deal after a won match: once per post-match screen it decides whether to offer a rewarded
/// video (section open, tutorial over, no practice or event match, a draw against the victory's and the round's
/// chances, a video ready and the day's cap open); a watched video pays a percentage of the match's base reward in
/// coins, added to the total shown and credited once.
/// </summary>
public sealed class RewardedVideoPostMatch
{
    public const string Section = "ID_AD_REWARD_POST_MATCH";
    public const string TriggerSource = "Post Match";
    public const string CompletedSound = "ID_AUDIO_AD_POST_MATCH_COMPLETED";
    public const string SkippedSound = "ID_AUDIO_AD_POST_MATCH_SKIPPED";
    public const float GraceSeconds = 2f;
    public const string AdsLogTag = "Ads";

    public int m_rewardPercent;
    public bool m_AdVideoCompleted;
    public bool m_RewardVideoCompleted;
    public float m_CurrentTime;
    public bool m_CountdownStarted;
    public bool m_Init;
    public bool m_DisplayReward;

    private PlayerProfile.PlayerEarning? m_Earning;
    private bool m_Subscribed;

    public RewardedVideoPostMatch() => Instance = this;

    /// <summary>The last panel made.</summary>
    public static RewardedVideoPostMatch? Instance { get; private set; }

    /// <summary>The panel's animation: "ShowWithReward", "ShowRewardedVideo", "ShowSponsorReward" and their opposites.</summary>
    public IBannerAnimator? m_Animator { get; set; }

    /// <summary>The sponsor's coins of this screen, 0 before a watched video.</summary>
    public int sponsorReward { get; private set; }

    /// <summary>The total shown with the sponsor's coins added.</summary>
    public int totalWithSponsor { get; private set; }

    /// <summary>The roll every new panel starts with: 1 to 100 from the engine's global generator.</summary>
    public static Func<int> defaultRoll { get; set; } = () => GlobalRandom.Range(0, 100) + 1;

    /// <summary>This panel's roll of 1 to 100.</summary>
    public Func<int> roll { get; set; } = defaultRoll;

    /// <summary>Whether an advert can be shown now and the day's cap for this offer is still open.</summary>
    public Func<bool> advertReady { get; set; } = () => AdsMediationManager.IsInitialized && AdsMediationManager.Instance.RewardVideoAvailable()
        && AdsUnitTimerManager.Instance.PlayerCanSpeedUp(AdsUnitType.RVPostMatch);

    /// <summary>
    /// Decides the offer after a won match and shows it; on a later showing of the same screen the first draw holds.
    /// <paramref name="earning"/> is the match's earning record, whose base reward the deal is a share of.
    /// </summary>
    public void DisplayRewardedVideoPanel(Tournament? tournament, TournamentMatch? match, PlayerProfile.PlayerEarning? earning)
    {
        m_Earning = earning;
        if (m_Init)
        {
            ShowOffer(m_DisplayReward && !Tournaments.IsEventTournament());
            return;
        }
        m_Init = true;
        if (GameConfiguration.sectionUnlockPlaythrough is not { } unlocks || GameConfiguration.adRewardedVideoObject is not { } config)
        {
            SetTrigger("ShowWithoutReward");
            return;
        }
        if (!unlocks.IsUnlocked(Section) || !PlayerHelpers.WasFtuePerformed(AppStatistics.FTUE.FTUEType.FTUECompleted, true)
            || PersistentData.Instance.GrindingMatchStarted)
        {
            SetTrigger("ShowWithoutReward");
            SetTrigger("HideRewardedVideo");
            return;
        }
        MatchStatusHelpers.VictoryStatus status = MatchStatusHelpers.GetVictoryStatus(tournament, match);
        m_rewardPercent = config.GetAdditionalRewardPercent(status);
        int probability = config.GetProbabilitiesByVictory(status) + GetProbabilitiesByTournamentCategories(tournament, config);
        int drawn = roll();
        m_DisplayReward = !Tournaments.IsEventTournament() && Offered(probability, drawn);
        LogManager.DebugLog("Victory status = " + status + " Probabilities = " + probability + " Random = " + drawn, AdsLogTag);
        ShowOffer(m_DisplayReward);
    }

    /// <summary>The draw: never at probability 0, always above 100, otherwise when the roll (1 to 100) is at most the probability.</summary>
    public static bool Offered(int probability, int roll) => probability != 0 && (probability > 100 || roll <= probability);

    private void ShowOffer(bool offered)
    {
        if (advertReady() && offered)
        {
            SetTrigger("ShowWithReward");
            SetTrigger("ShowRewardedVideo");
        }
        else
        {
            SetTrigger("ShowWithoutReward");
            SetTrigger("HideRewardedVideo");
        }
    }

    /// <summary>The round's part of the chance, from the tournament's star count and the round played; 0 (logged) when out of the table.</summary>
    public static int GetProbabilitiesByTournamentCategories(Tournament? tournament, AdRewardedVideoObject config)
    {
        if (tournament?.definition is not { } definition)
            return 0;
        int round = RoundIndex(tournament);
        int stars = definition.starCount;
        if (round < 0 || stars < 0)
        {
            PlatformLog.Error("Error in GetProbabilitiesByTournamentCategories");
            return 0;
        }
        AdsPostMatchTournamentProbabilities[] table = config.adsPostMatchTournamentProbabilitiesObject?.definitions ?? [];
        int result = 0;
        if (stars < table.Length && round < table[stars].victoryProbabilities.Count)
            result = table[stars].victoryProbabilities[round];
        else
            PlatformLog.Error("RVAds postmatch: Invalid nb stars or round for TournamentProbability: " + stars + " / " + round);
        LogManager.DebugLog("actual round index = " + round + " / star = " + stars + " actual round probabilities = " + result, AdsLogTag);
        return result;
    }

    /// <summary>The round's index in the probability table: the definition's rounds minus the rounds drawn so far, plus 2; 0 once it is over.</summary>
    public static int RoundIndex(Tournament tournament) => tournament.isOver ? 0 : (tournament.definition?.turnCount ?? 0) - tournament.turns.Count + 2;

    /// <summary>The offer's button: the advert starts once; a second tap while it runs does nothing.</summary>
    public void OnClickShowRewardedVideo()
    {
        if (PersistentData.Instance.LaunchRewardedVideoPostMatch)
            return;
        m_CountdownStarted = false;
        m_CurrentTime = 0f;
        m_AdVideoCompleted = m_RewardVideoCompleted = false;
        PersistentData.Instance.LaunchRewardedVideoPostMatch = true;
        SetTrigger("ShowAdTransition");
        AppAnalytics.RewardedVideoStarted(TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0);
        LaunchAfterTransition();
    }

    /// <summary>The transition covers the screen: the sound pauses and the advert of "RV-PostMatch" plays.</summary>
    public void LaunchAfterTransition()
    {
        if (!PersistentData.Instance.LaunchRewardedVideoPostMatch)
            return;
        Audio.PauseImmediatlyAllMusics();
        Audio.PauseImmediatlyAllSFXAmbiance();
        if (!AdsMediationManager.IsInitialized)
        {
            FinishAdvert();
            return;
        }
        AdsMediationManager ads = AdsMediationManager.Instance;
        if (!m_Subscribed)
        {
            ads.videoRewarded += OnAdRewarded;
            ads.videoClosed += OnAdClosed;
            m_Subscribed = true;
        }
        if (!ads.LaunchRewardedVideoPlacement(AdsMediationManager.PlacementNameValues[(int)AdsMediationManager.PlacementName.PostMatch]))
            FinishAdvert();
    }

    /// <summary>Stops hearing the advert service (the screen goes).</summary>
    public void Unsubscribe()
    {
        if (!m_Subscribed || !AdsMediationManager.IsInitialized)
            return;
        AdsMediationManager.Instance.videoRewarded -= OnAdRewarded;
        AdsMediationManager.Instance.videoClosed -= OnAdClosed;
        m_Subscribed = false;
    }

    public void OnAdRewarded()
    {
        if (!PersistentData.Instance.LaunchRewardedVideoPostMatch)
            return;
        m_AdVideoCompleted = m_RewardVideoCompleted = true;
        GiveReward();
    }

    public void OnAdClosed()
    {
        if (!PersistentData.Instance.LaunchRewardedVideoPostMatch)
            return;
        if (m_RewardVideoCompleted)
            FinishAdvert();
        else
        {
            m_CountdownStarted = true;
            m_CurrentTime = 0f;
        }
    }

    /// <summary>Each frame: an advert closed without its reward counts as skipped after the grace seconds.</summary>
    public void Update(float unscaledDeltaTime)
    {
        if (!m_CountdownStarted)
            return;
        m_CurrentTime += unscaledDeltaTime;
        if (m_CurrentTime > GraceSeconds)
            FinishAdvert();
    }

    /// <summary>The sponsor's coins: the base reward times the percent, truncated; the same earning pays only once.</summary>
    public static int SponsorReward(int baseReward, int percent) => baseReward * percent / 100;

    /// <summary>The match's base reward in coins: its soft-currency entries without the staff's salary.</summary>
    public static int BaseReward(PlayerProfile.PlayerEarning? earning)
        => earning is null ? 0 : earning.GetSoftCurrency() - earning.GetSoftCurrency(EarningType.STAFF_SALARY);

    private void GiveReward()
    {
        if (sponsorReward > 0)
            return;
        SetTrigger("ShowSponsorReward");
        sponsorReward = SponsorReward(BaseReward(m_Earning), m_rewardPercent);
        totalWithSponsor = (m_Earning?.GetSoftCurrency() ?? 0) + sponsorReward;
        PlayerHelpers.GetManagedPlayerProfile()?.inventory.CreditSC(sponsorReward);
        AdsUnitTimerManager.Instance.IncrementDailyCounter(AdsUnitType.RVPostMatch);
        AppAnalytics.RewardedVideoFinished("Viewed", TriggerSource, AdsUnitBankDisplayer.AdSource, -1, sponsorReward, 0, 0, "NA", 0, "NA", 0, -1);
    }

    private void FinishAdvert()
    {
        PersistentData.Instance.LaunchRewardedVideoPostMatch = false;
        Audio.ResumeImmediatlyAllSFXAmbiance();
        Audio.ResumeImmediatlyAllMusics();
        if (m_RewardVideoCompleted)
        {
            SetTrigger("HideRewardedVideo");
            Audio.Play(CompletedSound);
        }
        else
        {
            Audio.Play(SkippedSound);
            AppAnalytics.RewardedVideoFinished("Skipped", TriggerSource, AdsUnitBankDisplayer.AdSource, -1, 0, 0, 0, "NA", 0, "NA", 0, -1);
        }
        m_RewardVideoCompleted = false;
        SetTrigger("HideAdTransition");
        m_CountdownStarted = false;
    }

    private void SetTrigger(string trigger)
    {
        LogManager.DebugLog("RewardedVideoPostMatch> " + trigger, AdsLogTag);
        m_Animator?.SetTrigger(trigger);
    }
}
