/*
 * Builds the parameter lists of the tutorial, start, screen, feed and rating events and passes
 * them to the shared senders. Send posts the list as given, so its callers supply any player
 * figures themselves, while SendWithPlayer is used where the caller gives none. A screen change
 * normally enters at SendShowScreenEvent, which runs the play-time milestones, calls ShowScreen
 * and then writes the screen to the game state. ShowScreen depends on the previous screen and its
 * start time kept in PersistentData, so it must run once per change and in order. The tutorial
 * also leaves its current step in PersistentData.
 */
using Platform;

namespace Tennis;

// The events of the first-time tutorial, of the application start, of screen changes, of the social feed and of
// the rating popups.
public static partial class AppAnalytics
{
    /// <summary>
    /// Reports a tutorial step by the text GetStepNameValue gives for it, together with the play
    /// time in seconds read at the moment of the call.
    /// </summary>
    public static void FtueShowStep(StepName stepName)
    {
        // Stored before the send, so the saved step is already the new one while the event is
        // being built and posted.
        PersistentData.Instance.m_ActualStepName = stepName;
        // The last argument selects the target platforms. FtueMatchStep passes the same value, so
        // the two tutorial events go to the same places.
        Send(EventName.ftueShowStep, Params((ParamName.stepName, GetStepNameValue(stepName)),
            (ParamName.totalTimePlayedInSec, PlayerHelpers.GetTotalTimePlayedInSeconds())), 3);
    }

    /// <summary>
    /// Takes the step as free text, so it bypasses GetStepNameValue and leaves m_ActualStepName as
    /// FtueShowStep last set it.
    /// </summary>
    public static void FtueMatchStep(string stepName)
        => Send(EventName.ftueMatchStep, Params((ParamName.stepName, stepName), (ParamName.totalTimePlayedInSec, PlayerHelpers.GetTotalTimePlayedInSeconds())), 3);

    /// <summary>
    /// Takes no step from the caller: the event reports ftueWMTutorialCompleted whatever step is
    /// stored, and the stored step is not changed.
    /// </summary>
    public static void saFtueCompleted()
    {
        // Configuration version and segmentation are read now, so they describe the player at
        // completion. Mask26 is also the target of the launch and daily reward milestones.
        Send(EventName.ftueCompleted, Params((ParamName.stepName, GetStepNameValue(StepName.ftueWMTutorialCompleted)),
            (ParamName.userConfigVersion, PlayerHelpers.GetConfigurationVersion()), (ParamName.segmentTags, PlayerHelpers.GetSegmentationTags()),
            (ParamName.segmentId, PlayerHelpers.GetSegmentationId())), Mask26);
    }

    /// <summary>
    /// Success and failure share this one event and are told apart by successStatus. The duration
    /// goes out in whatever unit the caller measured, and without a mask Send uses its default
    /// targets.
    /// </summary>
    public static void LiveopsFinished(float duration, bool successStatus)
        => Send(EventName.liveOpsSyncEnd, Params((ParamName.duration, duration), (ParamName.successStatus, successStatus)));

    /// <summary>An opening of the application (the count over its life on the device), then the launch-count milestone.</summary>
    public static void AppOpenedEvent(int appOpenCount)
    {
        // Sent for any count and on any day, before the early return below can end the method.
        Send(EventName.appOpened, Params((ParamName.openFrom, "None"), (ParamName.appOpenCount, appOpenCount)));
        // Calendar days, not hours of play, decide which milestone table applies.
        int days = PlayerHelpers.GetCalendarTimePlayedInDays();
        // Milestones exist for day 0 and day 1 only, so from day 2 on a launch sends nothing but
        // the event above.
        if (days > 1)
            return;
        // On day 0 the name is built from the count padded to two digits: 7 gives
        // sessionsPlayed_D0_07 and 10 gives sessionsPlayed_D0_10. Enum.Parse throws on an unknown
        // name, so EventName must keep its members 01 to 10 spelled this way. Counts 11 to 14 and
        // those above 15 give null, hence no milestone.
        EventName? milestone = days == 0
            ? appOpenCount switch
            {
                >= 1 and <= 10 => Enum.Parse<EventName>("sessionsPlayed_D0_" + appOpenCount.ToString("00", System.Globalization.CultureInfo.InvariantCulture)),
                15 => EventName.sessionsPlayed_D0_15,
                _ => null,
            }
            : appOpenCount switch
            {
                1 => EventName.sessionsPlayed_D1_02,
                3 => EventName.sessionsPlayed_D1_03,
                4 => EventName.sessionsPlayed_D1_04,
                5 => EventName.sessionsPlayed_D1_05,
                6 => EventName.sessionsPlayed_D1_10,
                7 => EventName.sessionsPlayed_D1_15,
                _ => null,
            };
        // The event name already holds the day and the count, so the parameter list is empty. A
        // null milestone skips the send.
        if (milestone is { } name)
            Send(name, [], Mask26);
    }

    /// <summary>
    /// Goes to a single platform: the enum value is cast to int because Send takes its targets as a
    /// number.
    /// </summary>
    public static void AppFirstOpenedEvent() => Send(EventName.firstOpen, [], (int)AnalyticsPlatform.SecondAttributionAnalytics);

    /// <summary>
    /// A screen change with its three free texts. An ignored screen sends nothing; either way it becomes the previous
    /// screen, whose text and time on show the next screen reports.
    /// </summary>
    public static void ShowScreen(ScreenName screenName, string param1, string param2, string param3)
    {
        PersistentData data = PersistentData.Instance;
        // Read once and used for both the end of the previous screen and the start of this one, so
        // no time is lost or counted twice between them.
        DateTime now = SystemClock.Now;
        // Take screen A, then ignored screen B, then C: B sends nothing, and C reports B as its
        // previous screen with the time spent on B, not on A.
        if (!m_IgnoredScreens.Contains(screenName))
        {
            // A clock set back would give a negative time, so that case reports 0. A long stay is
            // capped at int.MaxValue milliseconds, about 24.8 days, before the cast, which could
            // not hold more. A stay of 2.5 seconds gives 2500.
            int duration = now > data.m_PreviousScreenStartTime ? (int)Math.Min(int.MaxValue, (now - data.m_PreviousScreenStartTime).TotalMilliseconds) : 0;
            // Must be built before the previous screen is overwritten at the end of the method,
            // since it still reads the old name.
            List<EventParam> parameters = Params((ParamName.screenName, GetScreenNameValue(screenName)),
                (ParamName.previousScreenName, GetScreenNameValue(data.m_PreviousScreenName)), (ParamName.screenDurationInMilliseconds, duration),
                (ParamName.showScreenParam1, param1), (ParamName.showScreenParam2, param2), (ParamName.showScreenParam3, param3));
            SendWithPlayer(EventName.showScreen, parameters);
            try
            {
                // The second service gets the enum member's own name, not the text from
                // GetScreenNameValue, and only once it has been initialized.
                if (PersistentData.Instance.m_EventAnalyticsInitialized)
                    AnalyticsServices.eventAnalytics.Record("event", "showScreen", [new("screenName", screenName.ToString())]);
            }
            catch (Exception e)
            {
                // A failure of this service is logged and goes no further, so the previous screen
                // is still updated below.
                PlatformLog.Error("AppAnalytics> Screen event failed: " + Failure(e));
            }
        }
        // Done for ignored screens too, and only after the event has read the old values.
        data.m_PreviousScreenName = screenName;
        data.m_PreviousScreenStartTime = now;
    }

    /// <summary>The usual entry for a screen change: the play-time milestones, the screen event, then the game state's screen.</summary>
    public static void SendShowScreenEvent(ScreenName screenName)
    {
        // The play-time milestones are checked only when there is a current game state, and they
        // go out ahead of the screen event.
        if (Game.currentGameState is not null)
            EventTotalTimePlayed();
        // The three free texts are left empty here; a caller that has some calls ShowScreen
        // directly.
        ShowScreen(screenName, "", "", "");
        // Availability is tested before gameState is read. The name is written even when
        // ShowScreen ignored the screen, as the ignore list governs events only.
        if (Game.isAvailable && Game.gameState is { } view)
            view.screenName = screenName.ToString();
    }

    /// <summary>A repeated report of play; legacy analytics only, so it reaches no service.</summary>
    public static void KeepAlive(string screenName, int totalTimePlayedInSec, StepName stepName)
        => SendWithPlayer(EventName.keepAlive, Params((ParamName.totalTimePlayedInSec, totalTimePlayedInSec), (ParamName.screenName, screenName),
            (ParamName.stepName, StepNameText(stepName))), (int)AnalyticsPlatform.LegacyAnalyticsAnalytics);

    // the steps' names, each written once: the keep-alive reports its step every few seconds
    private static readonly Dictionary<StepName, string> s_StepNameTexts = new();

    /// <summary>
    /// Gives the enum member's name, which need not equal the text of GetStepNameValue used by the
    /// tutorial events.
    /// </summary>
    private static string StepNameText(StepName stepName)
    {
        // One lookup serves both reading and writing: a missing step is added with a null text and
        // the reference points at its slot. Nothing may be added to or removed from the dictionary
        // while the reference is in use.
        ref string? text = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(s_StepNameTexts, stepName, out _);
        // On a step's first use the text is made and stored through the reference; later calls
        // return the same string without a new allocation.
        return text ??= stepName.ToString();
    }

    /// <summary>How long a loading screen lasted; legacy analytics only, so it reaches no service.</summary>
    public static void SendLoadingScreenEvent(ScreenName preLoadingScreen, ScreenName postLoadingScreen, DateTime startDateAndTime,
        DateTime stopDateAndTime, int calculatedDurationInMilliSec)
        => SendWithPlayer(EventName.loadingScreen, Params((ParamName.preLoadingScreen, preLoadingScreen.ToString()),
            (ParamName.postLoadingScreen, postLoadingScreen.ToString()),
            (ParamName.startDateAndTime, startDateAndTime.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (ParamName.stopDateAndTime, stopDateAndTime.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (ParamName.calculatedDurationInMilliSec, calculatedDurationInMilliSec)), (int)AnalyticsPlatform.LegacyAnalyticsAnalytics);

    /// <summary>
    /// The caller supplies the player's figures, so this uses Send rather than SendWithPlayer. Many
    /// neighbouring arguments are int and the compiler cannot notice a swap: here energy follows
    /// playerTL, and season and week come before the two play times.
    /// </summary>
    public static void NarrationFakeTweetsDisplayed(int fakeTweetNb, string fakeTweetTriggerSource, int nbInstanceLifeTime, string tournamentId,
        string currentTournamentRound, int playerXPLevel, int playerRank, float playerTL, int playerEnergy, int playerSC, int playerHC, int seasonNb,
        int weekNb, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.narrationFakeTweetsDisplayed, Params((ParamName.fakeTweetNb, fakeTweetNb),
            (ParamName.fakeTweetTriggerSource, fakeTweetTriggerSource), (ParamName.nbInstanceLifeTime, nbInstanceLifeTime),
            (ParamName.tournamentId, tournamentId), (ParamName.tournamentCurrentRound, currentTournamentRound), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed), (ParamName.playerEnergy, playerEnergy),
            (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb)));

    /// <summary>
    /// The argument order differs from the feed event above: energy comes after calendarTimePlayed,
    /// and season and week are last. The round is sent under the key tournamentCurrentRound.
    /// </summary>
    public static void appRatingVirtualRatingPopupDisplayed(string appRatingTriggerSource, int nbInstanceLifeTime, string tournamentId,
        string currentTournamentRound, int playerXPLevel, int playerRank, float playerTL, int playerSC, int playerHC, int totalTimePlayed,
        int calendarTimePlayed, int playerEnergy, int seasonNb, int weekNb)
        => Send(EventName.appRatingVirtualRatingPopupDisplayed, Params((ParamName.appRatingTriggerSource, appRatingTriggerSource),
            (ParamName.nbInstanceLifeTime, nbInstanceLifeTime), (ParamName.tournamentId, tournamentId),
            (ParamName.tournamentCurrentRound, currentTournamentRound), (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank),
            (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed), (ParamName.seasonNb, seasonNb),
            (ParamName.weekNb, weekNb)));

    /// <summary>
    /// Carries the rating the player gave in place of a trigger source, and has no lifetime display
    /// count. The rating is passed on without a range check.
    /// </summary>
    public static void appRatingPostVirtualRatingPopupDisplayed(int virtualRating, string tournamentId, string currentTournamentRound,
        int playerXPLevel, int playerRank, float playerTL, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed, int playerEnergy,
        int seasonNb, int weekNb)
        => Send(EventName.appRatingPostVirtualRatingPopupDisplayed, Params((ParamName.virtualRating, virtualRating),
            (ParamName.tournamentId, tournamentId), (ParamName.tournamentCurrentRound, currentTournamentRound), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC),
            (ParamName.playerHC, playerHC), (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed),
            (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb)));

    /// <summary>
    /// Repeats the rating next to the popup's result, so this event can be read without joining it
    /// to the display event. Unlike that one it includes nbInstanceLifeTime.
    /// </summary>
    public static void appRatingPostVirtualRatingResult(int virtualRating, string postVirtualRatingResult, int nbInstanceLifeTime,
        string tournamentId, string currentTournamentRound, int playerXPLevel, int playerRank, float playerTL, int playerSC, int playerHC,
        int totalTimePlayed, int calendarTimePlayed, int playerEnergy, int seasonNb, int weekNb)
        => Send(EventName.appRatingPostVirtualRatingResult, Params((ParamName.virtualRating, virtualRating),
            (ParamName.postVirtualRatingResult, postVirtualRatingResult), (ParamName.nbInstanceLifeTime, nbInstanceLifeTime),
            (ParamName.tournamentId, tournamentId), (ParamName.tournamentCurrentRound, currentTournamentRound), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC),
            (ParamName.playerHC, playerHC), (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed),
            (ParamName.seasonNb, seasonNb), (ParamName.weekNb, weekNb)));
}
