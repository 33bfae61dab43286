/*
 * Turns moments in the app, such as a cloud save, a finished career or a redeemed code, into
 * analytics events. A caller passes plain values, the method pairs them with ParamName keys
 * through Params, and the list goes to SendWithPlayer, or to Send where no player block is added.
 * The cloud events share one stopwatch: the started methods restart it and the finished methods
 * read it, so a start has to come before its finish. GetTemporaryContentTimes and
 * GetContentCodeResult send nothing; they work out values in the form that the gift popup and
 * redeem-code events take as arguments.
 */
namespace Tennis;

// The events of customer support, cloud saves, the pre-match bonus popup, interviews, the end of a career, the
// settings, the page-like popup, the save upload, community gifts, redeem codes and the games service. All but
// two end with the common player block.
public static partial class AppAnalytics
{
    /// <summary>Restarts the stopwatch that the cloud "finished" events read.</summary>
    private static void RestartCloudStopwatch()
    {
        Initialize();
        // The stopwatch is created on first use and then kept. Saves and restores share it, so
        // starting one while the other is running moves the zero point for both finished events.
        m_StopWatch ??= new Platform.EngineStopwatch();
        m_StopWatch.Restart();
    }

    /// <summary>
    /// Without a stopwatch the result is 0. Dividing by 1000.0 rather than 1000 keeps the fraction,
    /// so 1530 ms becomes 1.53 seconds. Reading does not stop the watch, so a second finished event
    /// after the same start reports a longer duration.
    /// </summary>
    private static double CloudSeconds() => (m_StopWatch?.ElapsedMilliseconds ?? 0) / 1000.0;

    /// <summary>
    /// The platform is read again for every event, so a change between a started and a finished
    /// event shows up as two different values.
    /// </summary>
    private static string CloudPlatformText() => PersistentData.LastCloudPlatform.ToString();

    public static void CustomerSupportScreenDisplayed(string customerSupportScreenDisplaySource, string customerSupportSolution)
        => SendWithPlayer(EventName.customerSupportScreenDisplayed, Params((ParamName.customerSupportScreenDisplaySource, customerSupportScreenDisplaySource),
            (ParamName.customerSupportSolution, customerSupportSolution)));

    public static void MailboxScreenDisplayed(string mailboxScreenDisplayedSource, string customerSupportSolution, int nbUnreadMessages)
        => SendWithPlayer(EventName.mailboxScreenDisplayed, Params((ParamName.mailboxScreenDisplayedSource, mailboxScreenDisplayedSource),
            (ParamName.customerSupportSolution, customerSupportSolution), (ParamName.nbUnreadMessages, nbUnreadMessages)));

    /// <summary>
    /// Goes through Send, so the cloud platform is the one parameter added here and no player block
    /// follows.
    /// </summary>
    public static void CloudFirstStartScreenDisplayed()
        => Send(EventName.cloudFirstStartScreenDisplayed, Params((ParamName.cloudSavePlatform, CloudPlatformText())));

    public static void CloudSavePopupDisplayed(string cloudSaveSource)
        => SendWithPlayer(EventName.cloudSavePopupDisplayed, Params((ParamName.cloudSaveSource, cloudSaveSource), (ParamName.cloudSavePlatform, CloudPlatformText())));

    public static void CloudSaveStarted(string cloudSaveSource)
    {
        // The restart has to precede the matching CloudSaveFinished, which takes its duration from
        // this moment. It also comes before the send, so time spent sending the started event
        // counts towards the save.
        RestartCloudStopwatch();
        SendWithPlayer(EventName.cloudSaveStarted, Params((ParamName.cloudSaveSource, cloudSaveSource), (ParamName.cloudSavePlatform, CloudPlatformText())));
    }

    /// <summary>
    /// The duration is the time since the latest RestartCloudStopwatch call, whichever method made
    /// it. Without a preceding CloudSaveStarted it is 0, or a time left running from an earlier
    /// save or restore.
    /// </summary>
    public static void CloudSaveFinished(string cloudSaveSource, string cloudSaveResult)
        => SendWithPlayer(EventName.cloudSaveFinished, Params((ParamName.cloudSaveSource, cloudSaveSource), (ParamName.cloudSaveResult, cloudSaveResult),
            (ParamName.cloudSaveDuration, CloudSeconds()), (ParamName.cloudSavePlatform, CloudPlatformText())));

    public static void CloudRestorePopupDisplayed(string cloudRestoreSource)
        => SendWithPlayer(EventName.cloudRestorePopupDisplayed, Params((ParamName.cloudRestoreSource, cloudRestoreSource),
            (ParamName.cloudSavePlatform, CloudPlatformText())));

    public static void CloudRestoreStarted(string cloudRestoreSource)
    {
        // Same stopwatch as for saves: the restart discards whatever an earlier save had measured,
        // and CloudRestoreFinished counts from here.
        RestartCloudStopwatch();
        SendWithPlayer(EventName.cloudRestoreStarted, Params((ParamName.cloudRestoreSource, cloudRestoreSource),
            (ParamName.cloudSavePlatform, CloudPlatformText())));
    }

    public static void CloudRestoreFinished(string cloudRestoreSource, string cloudRestoreResult)
        => SendWithPlayer(EventName.cloudRestoreFinished, Params((ParamName.cloudRestoreSource, cloudRestoreSource),
            (ParamName.cloudRestoreResult, cloudRestoreResult), (ParamName.cloudRestoreDuration, CloudSeconds()),
            (ParamName.cloudSavePlatform, CloudPlatformText())));

    /// <summary>
    /// The arguments arrive as week, season, career, but the advancement text is built from the
    /// largest unit down: career "2", season "3" and week "14" give "C2S3W14". All are strings, so
    /// the compiler will not notice swapped arguments. A null part leaves its letter standing
    /// alone.
    /// </summary>
    public static void FbAutoSaveConflictPopupDisplayed(string cloudSaveDate, string cloudSaveWeek, string cloudSaveSeason, string cloudSaveCareer)
        => SendWithPlayer(EventName.fbAutoSaveConflictPopupDisplayed, Params((ParamName.cloudSaveDate, cloudSaveDate),
            (ParamName.cloudSaveAdvancement, "C" + cloudSaveCareer + "S" + cloudSaveSeason + "W" + cloudSaveWeek)));

    /// <summary>
    /// Old state comes before new state; both are plain strings, so a swapped call compiles and
    /// reports the change backwards.
    /// </summary>
    public static void FbAutoSaveStateChanged(string fbAutoSaveStateOld, string fbAutoSaveStateNew, string fbAutoSaveTriggerSource)
        => SendWithPlayer(EventName.fbAutoSaveStateChanged, Params((ParamName.fbAutoSaveStateOld, fbAutoSaveStateOld),
            (ParamName.fbAutoSaveStateNew, fbAutoSaveStateNew), (ParamName.fbAutoSaveTriggerSource, fbAutoSaveTriggerSource)));

    public static void FbAutoSavePopupDisplayed(string fbAutoSaveState, string fbAutoSaveTriggerSource)
        => SendWithPlayer(EventName.fbAutoSavePopupDisplayed, Params((ParamName.fbAutoSaveState, fbAutoSaveState),
            (ParamName.fbAutoSaveTriggerSource, fbAutoSaveTriggerSource)));

    public static void UniqueBonusScreenPopupDisplayed(float totalTennisLevelBonus)
        => SendWithPlayer(EventName.uniqueBonusScreenPopupDisplayed, Params((ParamName.totalTennisLevelBonus, totalTennisLevelBonus)));

    public static void InterviewScreenDisplayed(string interviewEvent)
        => SendWithPlayer(EventName.interviewScreenDisplayed, Params((ParamName.interviewEvent, interviewEvent)));

    public static void InterviewCoverScreenDisplayed(int coverId, string interviewEvent)
        => SendWithPlayer(EventName.interviewCoverScreenDisplayed, Params((ParamName.coverId, coverId), (ParamName.interviewEvent, interviewEvent)));

    public static void InterviewCoverShared(int coverId, string interviewEvent, string socialNetwork, string shareResult)
        => SendWithPlayer(EventName.interviewCoverShared, Params((ParamName.coverId, coverId), (ParamName.interviewEvent, interviewEvent),
            (ParamName.socialNetwork, socialNetwork), (ParamName.shareResult, shareResult)));

    public static void EndOfCareerScreenDisplayed(string endOfCareerSource, string endOfCareerStatus)
        => SendWithPlayer(EventName.endOfCareerScreenDisplayed, Params((ParamName.endOfCareerSource, endOfCareerSource),
            (ParamName.endOfCareerStatus, endOfCareerStatus)));

    /// <summary>
    /// Takes the same source and status pair as EndOfCareerScreenDisplayed, so the screen and the
    /// actual retirement can be compared by the same keys.
    /// </summary>
    public static void PlayerRetired(string endOfCareerSource, string endOfCareerStatus)
        => SendWithPlayer(EventName.playerRetired, Params((ParamName.endOfCareerSource, endOfCareerSource), (ParamName.endOfCareerStatus, endOfCareerStatus)));

    public static void HallOfFameScreenDisplayed(string hallOfFameScreenDisplayedSource)
        => SendWithPlayer(EventName.hallOfFameScreenDisplayed, Params((ParamName.hallOfFameScreenDisplayedSource, hallOfFameScreenDisplayedSource)));

    public static void CareerStartOverScreenDisplayed(string careerStartOverSource)
        => SendWithPlayer(EventName.careerStartOverScreenDisplayed, Params((ParamName.careerStartOverSource, careerStartOverSource)));

    /// <summary>
    /// The empty list means that the event has no parameters of its own and carries just what
    /// SendWithPlayer adds.
    /// </summary>
    public static void CareerStartedOver() => SendWithPlayer(EventName.careerStartedOver, []);

    public static void RankingModeChosen(string rankingMode) => SendWithPlayer(EventName.rankingModeChosen, Params((ParamName.rankingMode, rankingMode)));

    public static void GameLanguagePopupDisplayed(string changeLanguagePopupTriggerSource, string currentLanguage)
        => SendWithPlayer(EventName.gameLanguagePopupDisplayed, Params((ParamName.changeLanguagePopupTriggerSource, changeLanguagePopupTriggerSource),
            (ParamName.currentLanguage, currentLanguage)));

    public static void GameLanguageUpdated(string previousLanguage, string currentLanguage)
        => SendWithPlayer(EventName.gameLanguageUpdated, Params((ParamName.previousLanguage, previousLanguage), (ParamName.currentLanguage, currentLanguage)));

    /// <summary>
    /// The new speed is sent under unitSpeed, the key that CollectInfoGeneral also uses, so both
    /// events describe the setting in the same way. The previous speed is not reported.
    /// </summary>
    public static void UnitSpeedUpdated(string newUnitSpeed) => SendWithPlayer(EventName.unitSpeedUpdated, Params((ParamName.unitSpeed, newUnitSpeed)));

    public static void fbLikePopupDisplayed(string fbLikePopupTriggerSource)
        => SendWithPlayer(EventName.fbLikePopupDisplayed, Params((ParamName.fbLikePopupTriggerSource, fbLikePopupTriggerSource)));

    public static void fbLikeButtonClicked(string fbLikePopupTriggerSource)
        => SendWithPlayer(EventName.fbLikeButtonClicked, Params((ParamName.fbLikePopupTriggerSource, fbLikePopupTriggerSource)));

    /// <summary>
    /// Availability is sent along with the popup, so a display where no upload was possible can be
    /// told from one that the user declined.
    /// </summary>
    public static void gameSaveUploadPopupDisplayed(string gameSaveTriggerSource, string advertisingId, bool gameSaveUploadAvailable)
        => SendWithPlayer(EventName.gameSaveUploadPopupDisplayed, Params((ParamName.gameSaveTriggerSource, gameSaveTriggerSource),
            (ParamName.advertisingId, advertisingId), (ParamName.gameSaveUploadAvailable, gameSaveUploadAvailable)));

    public static void gameSaveUploadStarted(string gameSaveTriggerSource, string advertisingId)
        => SendWithPlayer(EventName.gameSaveUploadStarted, Params((ParamName.gameSaveTriggerSource, gameSaveTriggerSource),
            (ParamName.advertisingId, advertisingId)));

    /// <summary>
    /// Repeats the trigger source and advertising id of gameSaveUploadStarted and adds the result.
    /// No duration is measured here, unlike for the cloud saves.
    /// </summary>
    public static void gameSaveUploadFinished(string gameSaveTriggerSource, string gameSaveSentResult, string advertisingId)
        => SendWithPlayer(EventName.gameSaveUploadFinished, Params((ParamName.gameSaveTriggerSource, gameSaveTriggerSource),
            (ParamName.gameSaveSentResult, gameSaveSentResult), (ParamName.advertisingId, advertisingId)));

    /// <summary>
    /// The remaining time and percentage are sent exactly as given; GetTemporaryContentTimes
    /// returns such a pair. The last three af arguments go out under the sa keys, so look for
    /// saCampaign, saMediaSource and saDeepLinkHost in the received events.
    /// </summary>
    public static void temporaryContentPopupDisplayed(string tempContentPopupDisplayedTriggerSource, string tempContentType,
        string tempContentCampaignId, int tempContentRemainingTime, int tempContentRemainingTimePercent, int tempContentTotalTime,
        string deepLinkingSource, string afCampaign, string afMediaSource, string afDeepLinkHost)
        => SendWithPlayer(EventName.temporaryContentPopupDisplayed, Params(
            (ParamName.tempContentPopupDisplayedTriggerSource, tempContentPopupDisplayedTriggerSource), (ParamName.tempContentType, tempContentType),
            (ParamName.tempContentCampaignId, tempContentCampaignId), (ParamName.tempContentRemainingTime, tempContentRemainingTime),
            (ParamName.tempContentRemainingTimePercent, tempContentRemainingTimePercent), (ParamName.tempContentTotalTime, tempContentTotalTime),
            (ParamName.deepLinkingSource, deepLinkingSource), (ParamName.saCampaign, afCampaign), (ParamName.saMediaSource, afMediaSource),
            (ParamName.saDeepLinkHost, afDeepLinkHost)));

    /// <summary>The remaining seconds and percentage of a community gift: both 0 before its start and after its end.</summary>
    public static (int remaining, int percent) GetTemporaryContentTimes(DateTime startUtc, DateTime endUtc, int durationSeconds, bool localTimeReference)
    {
        // The clock is read once here, so the window check and the UTC subtraction below use the
        // same instant.
        DateTime utcNow = Platform.SystemClock.UtcNow;
        // The window is always judged in UTC, even when localTimeReference is set. The start is
        // exclusive and the end inclusive: exactly at the start the method returns zeros, while
        // exactly at the end it goes on to the calculation.
        if (utcNow <= startUtc || utcNow > endUtc)
            return (0, 0);
        // SpecifyKind relabels the wall-clock reading as UTC without shifting its hours, so the
        // end is treated as a local time of day. With an end of 12:00, a UTC time of 10:00 and a
        // local clock at 11:00, the local reference leaves 3600 seconds and the UTC one 7200.
        DateTime now = localTimeReference ? DateTime.SpecifyKind(Platform.SystemClock.Now, DateTimeKind.Utc) : utcNow;
        // Clamping before the cast keeps the double inside the int range. The cast then drops the
        // fraction, so 90.7 seconds become 90.
        int remaining = (int)Math.Clamp((endUtc - now).TotalSeconds, int.MinValue, int.MaxValue);
        // A duration of zero or less gives 0 instead of a division by zero. The widening to long
        // matters because a remaining time above 21,474,836 seconds times 100 would overflow an
        // int. With 1800 seconds left of 7200 the result is 25; a remaining time longer than the
        // duration is held at 100.
        int percent = durationSeconds <= 0 ? 0 : (int)Math.Clamp((long)remaining * 100 / durationSeconds, 0, 100);
        return (remaining, percent);
    }

    public static void contentCodeStarted(string contentCodeSource)
        => SendWithPlayer(EventName.contentCodeStarted, Params((ParamName.contentCodeSource, contentCodeSource)));

    /// <summary>A redeem code's answer: its kind and result only, the code itself goes to no outside service.</summary>
    public static void contentCodePopupDisplayed(string contentCode, string contentCodeSource, string contentCodeType, string contentCodeResult)
        => SendWithPlayer(EventName.contentCodePopupDisplayed, Params((ParamName.contentCodeSource, contentCodeSource),
            (ParamName.contentCodeType, contentCodeType), (ParamName.contentCodeResult, contentCodeResult)));

    /// <summary>A redeem code's reward taken: its kind only, the code itself goes to no outside service.</summary>
    public static void contentCodeFinished(string contentCode, string contentCodeSource, string contentCodeType)
        => SendWithPlayer(EventName.contentCodeFinished, Params((ParamName.contentCodeSource, contentCodeSource), (ParamName.contentCodeType, contentCodeType)));

    /// <summary>
    /// The kind and result reported for a redeem code's server answer: an error text (null on success) and the
    /// reward types of the answer's "content" list (null when the answer had none or could not be read).
    /// </summary>
    public static (string type, string result) GetContentCodeResult(bool transportError, string? errorText, IReadOnlyList<string>? rewardTypes)
    {
        // The reported texts are taken from member names with nameof, so renaming a member changes
        // what the analytics receive.
        const string invalid = nameof(contentCodeResult.ErrorInvalid);
        // A failed transport is decided first, whatever the other two arguments hold, and is
        // reported like an invalid code.
        if (transportError)
            return ("", invalid);
        if (errorText is not null)
        {
            // Contains finds the marker inside a longer message, and the ordinal comparison makes
            // it case-sensitive. The expired check comes first, so it wins if a text holds both
            // markers.
            if (errorText.Contains("ERR_EXPIRED_CODE", StringComparison.Ordinal))
                return ("", nameof(contentCodeResult.ErrorExpired));
            // A code with no uses remaining is reported under the ErrorAlreadyUsed name.
            if (errorText.Contains("ERR_NO_CODE_REMAINING", StringComparison.Ordinal))
                return ("", nameof(contentCodeResult.ErrorAlreadyUsed));
            // Any other non-null error text ends here, so a new server error counts as invalid
            // until it gets its own check above.
            return ("", invalid);
        }
        // One reward gives its own kind through GetContentCodeTypeValue. Two or more give Hybrid,
        // even if they are of the same kind. The last arm takes both null and an empty list, so an
        // answer without rewards counts as invalid although no error text came with it.
        return rewardTypes switch
        {
            [var single] => (GetContentCodeTypeValue(single), nameof(contentCodeResult.Success)),
            { Count: >= 2 } => (nameof(contentCodeType.Hybrid), nameof(contentCodeResult.Success)),
            _ => ("", invalid),
        };
    }

    public static void gameCenterOpened(string gameCenterPlatform, string gameCenterTriggerSource, string gameCenterType)
        => SendWithPlayer(EventName.gameCenterOpened, Params((ParamName.gameCenterPlatform, gameCenterPlatform),
            (ParamName.gameCenterTriggerSource, gameCenterTriggerSource), (ParamName.gameCenterType, gameCenterType)));

    /// <summary>
    /// The bool argument has the same name as the method, the event and the parameter key; inside
    /// the body the bare name means the argument. Send is used, so no player block is added, unlike
    /// for gameCenterOpened.
    /// </summary>
    public static void gameCenterLoggedIn(string gameCenterPlatform, string gameCenterTriggerSource, string gameCenterType, bool gameCenterLoggedIn)
        => Send(EventName.gameCenterLoggedIn, Params((ParamName.gameCenterPlatform, gameCenterPlatform),
            (ParamName.gameCenterTriggerSource, gameCenterTriggerSource), (ParamName.gameCenterType, gameCenterType),
            (ParamName.gameCenterLoggedIn, gameCenterLoggedIn)));
}
