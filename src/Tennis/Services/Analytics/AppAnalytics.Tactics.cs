/*
 * Turns actions around tactics, permission popups, notifications, practice matches, rewards, the
 * portrait, quitting and the calendar into analytics events, keeping no state of its own. Events
 * whose callers pass the player's figures go through Send; those without them use SendWithPlayer.
 * Related events share a parameter builder, so their lists stay alike. Collecting a daily reward
 * takes a longer path: its list is built, given the common player parameters, sent, and followed
 * by a milestone on certain calendar days.
 */
namespace Tennis;

// The events of the tactic hand, the notification permission popup, launches from a notification, practice
// matches, daily rewards, the portrait editor, the quit confirmation and the calendar.
public static partial class AppAnalytics
{
    /// <summary>
    /// Energy is a float here and in TacticAddedToTheDeck, while the popup and notification events
    /// take it as an int; the value is sent with the type it arrives in.
    /// </summary>
    public static void DeckSlotPurchased(string slotPurchaseSource, int slotNb, int playerXPLevel, int playerRank, float playerTL, float playerEnergy,
        int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.deckSlotPurchased, Params((ParamName.slotPurchaseSource, slotPurchaseSource), (ParamName.slotNb, slotNb),
            (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL),
            (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed)));

    /// <summary>
    /// Sends both the id and the name of the tactic as the caller gives them, with no check that
    /// they belong together.
    /// </summary>
    public static void TacticAddedToTheDeck(string tacticToDeckSource, string tacticId, string tacticName, int playerXPLevel, int playerRank,
        float playerTL, float playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.tacticAddedToTheDeck, Params((ParamName.tacticToDeckSource, tacticToDeckSource), (ParamName.tacticId, tacticId),
            (ParamName.tacticName, tacticName), (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank),
            (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed)));

    /// <summary>
    /// The caller gives only the count of craftable tactics; the player's side is left to
    /// SendWithPlayer.
    /// </summary>
    public static void TacticsScreenDisplayed(int nbCraftableTactics)
        => SendWithPlayer(EventName.tacticsScreenDisplayed, Params((ParamName.nbCraftableTactics, nbCraftableTactics)));

    /// <summary>
    /// The first of three popup events with identical parameters. The display and the two answers
    /// differ only in the event name, so they can be compared field by field.
    /// </summary>
    public static void NotifPermissionPopupDisplayed(string notifPermissionPopupSource, int nbPopupDisplayed, int playerXPLevel, int playerRank,
        float playerTL, int playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.notifPermissionPopupDisplayed, NotificationPopupParams(notifPermissionPopupSource, nbPopupDisplayed, playerXPLevel,
            playerRank, playerTL, playerEnergy, playerSC, playerHC, totalTimePlayed, calendarTimePlayed));

    /// <summary>
    /// Must be given the same source and display count as the matching display event if the two are
    /// to be paired, since nothing here links them.
    /// </summary>
    public static void NotifPermissionPopupAccept(string notifPermissionPopupSource, int nbPopupDisplayed, int playerXPLevel, int playerRank,
        float playerTL, int playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.notifPermissionPopupAccept, NotificationPopupParams(notifPermissionPopupSource, nbPopupDisplayed, playerXPLevel,
            playerRank, playerTL, playerEnergy, playerSC, playerHC, totalTimePlayed, calendarTimePlayed));

    /// <summary>
    /// The postponing answer has its own event rather than a flag on the accept event, so a new
    /// kind of answer would need its own event name as well.
    /// </summary>
    public static void NotifPermissionPopupLater(string notifPermissionPopupSource, int nbPopupDisplayed, int playerXPLevel, int playerRank,
        float playerTL, int playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.notifPermissionPopupLater, NotificationPopupParams(notifPermissionPopupSource, nbPopupDisplayed, playerXPLevel,
            playerRank, playerTL, playerEnergy, playerSC, playerHC, totalTimePlayed, calendarTimePlayed));

    /// <summary>
    /// The one place where the popup parameters are listed: a key added or renamed here changes the
    /// display, accept and later events together. It only builds the list; the caller picks the
    /// event and sends it.
    /// </summary>
    private static List<EventParam> NotificationPopupParams(string source, int nbPopupDisplayed, int playerXPLevel, int playerRank, float playerTL,
        int playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed)
        => Params((ParamName.notifPermissionPopupSource, source), (ParamName.nbPopupDisplayed, nbPopupDisplayed),
            (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL),
            (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed));

    /// <summary>
    /// Both times are sent as the plain integers received, so their units are the caller's choice.
    /// The last flag separates a notification opened while the application was running from one
    /// that started it.
    /// </summary>
    public static void AppOpenedFromPushNotif(int localTime, int timeElapsedSinceSent, string pushNotifId, string pushNotifType, int playerXPLevel,
        int playerRank, float playerTL, int playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed, bool appWasRunning)
        => Send(EventName.appOpenedFromPushNotif, Params((ParamName.localTime, localTime), (ParamName.timeElapsedSinceSent, timeElapsedSinceSent),
            (ParamName.pushNotifId, pushNotifId), (ParamName.pushNotifType, pushNotifType), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC),
            (ParamName.playerHC, playerHC), (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed),
            (ParamName.appWasRunning, appWasRunning)));

    /// <summary>
    /// Describes the match as agreed, not as played: the rewards for victory and for defeat are
    /// both sent, and there is no field for the outcome.
    /// </summary>
    public static void HittingPartnersValidated(bool oneMatchDeal, string opponentId, string opponentName, float opponentTL, int opponentRank,
        string effortLevel, float energyEffortFactor, string matchSurface, int rewardXP, int rewardSCVictory, int rewardSCDefeat)
        => SendWithPlayer(EventName.hittingPartnersValidated, Params((ParamName.oneMatchDeal, oneMatchDeal), (ParamName.opponentId, opponentId),
            (ParamName.opponentName, opponentName), (ParamName.opponentTL, opponentTL), (ParamName.opponentRank, opponentRank),
            (ParamName.effortLevel, effortLevel), (ParamName.energyEffortFactor, energyEffortFactor), (ParamName.matchSurface, matchSurface),
            (ParamName.rewardXP, rewardXP), (ParamName.rewardSCVictory, rewardSCVictory), (ParamName.rewardSCDefeat, rewardSCDefeat)));

    /// <summary>
    /// Shares its parameter list with the collection event, but sends no day milestone, so showing
    /// the screen does not count as collecting.
    /// </summary>
    public static void DailyRewardsScreenDisplayed(string dailyRewardsTriggerSource, int dailyRewardsCurrentDayNb, int rewardSC, int rewardHC)
        => SendWithPlayer(EventName.dailyRewardsScreenDisplayed, DailyRewardParams(dailyRewardsTriggerSource, dailyRewardsCurrentDayNb, rewardSC, rewardHC));

    /// <summary>
    /// Does by hand what the display event leaves to SendWithPlayer, because the list has to pass
    /// through EventDailyRewardsCollected to get its milestone.
    /// </summary>
    public static void DailyRewardsCollected(string dailyRewardsTriggerSource, int dailyRewardsCurrentDayNb, int rewardSC, int rewardHC)
    {
        List<EventParam> parameters = DailyRewardParams(dailyRewardsTriggerSource, dailyRewardsCurrentDayNb, rewardSC, rewardHC);
        // Extends the list in place and must come before the next call, which posts the list with
        // plain Send and adds no player parameters.
        AddPlayerCommonParams(parameters);
        EventDailyRewardsCollected(EventName.dailyRewardsCollected, parameters);
    }

    /// <summary>The event, then the day milestone of calendar days 1, 2, 3 and 7.</summary>
    public static void EventDailyRewardsCollected(EventName eventName, List<EventParam> parameters)
    {
        // The caller's list goes out unchanged, so it must be complete by now; the full event
        // always precedes its milestone.
        Send(eventName, parameters);
        // The day comes from the player's calendar time, not from the reward's own day number.
        // Collecting reward day 5 on calendar day 3 therefore sends dailyRewardsCollected_D3. Day
        // 0, days 4 to 6 and days after 7 give null.
        EventName? milestone = PlayerHelpers.GetCalendarTimePlayedInDays() switch
        {
            1 => EventName.dailyRewardsCollected_D1,
            2 => EventName.dailyRewardsCollected_D2,
            3 => EventName.dailyRewardsCollected_D3,
            7 => EventName.dailyRewardsCollected_D7,
            _ => null,
        };
        // The milestone carries no reward details, only its name, and goes to the Mask26 targets
        // instead of the default ones used for the full event.
        if (milestone is { } name)
            Send(name, [], Mask26);
    }

    /// <summary>
    /// Used for both display and collection, so the two events describe a reward with the same four
    /// keys. Each call makes a new list, which lets the collection event extend its own.
    /// </summary>
    private static List<EventParam> DailyRewardParams(string source, int day, int rewardSC, int rewardHC)
        => Params((ParamName.dailyRewardsTriggerSource, source), (ParamName.dailyRewardsCurrentDayNb, day), (ParamName.rewardSC, rewardSC),
            (ParamName.rewardHC, rewardHC));

    /// <summary>
    /// Reports what the portrait looks like when the editor opens; PlayerPortraitSaved adds the
    /// same customization ids, so the two can be compared.
    /// </summary>
    public static void PlayerPortraitScreenDisplayed(string playerPortraitScreenTriggerSource)
    {
        List<EventParam> parameters = Params((ParamName.playerPortraitScreenTriggerSource, playerPortraitScreenTriggerSource));
        // Adds to the existing list and returns nothing that is used, so it has to run before the
        // send.
        AddPlayerCustomizationIDs(parameters);
        SendWithPlayer(EventName.playerPortraitScreenDisplayed, parameters);
    }

    /// <summary>
    /// The number of changed items is the caller's own count and is not checked against the sixteen
    /// flags. The flags are neighbouring bools, so a swapped pair would compile unnoticed. The two
    /// tattoo flags are plural as arguments but use the singular keys neckTatooChanged and
    /// facialTatooChanged.
    /// </summary>
    public static void PlayerPortraitCloseConfirmPopupDisplayed(int nbCustoItemChanged, bool skinChanged, bool hairChanged, bool eyebrowsChanged,
        bool eyesChanged, bool noseChanged, bool mouthChanged, bool facialHairChanged, bool jerseyChanged, bool headAccessoryChanged,
        bool sunGlassesChanged, bool necklaceChanged, bool earringsChanged, bool neckTatoosChanged, bool facialTatoosChanged, bool hatChanged,
        bool maskChanged)
        => SendWithPlayer(EventName.playerPortraitCloseConfirmPopupDisplayed, Params((ParamName.nbCustoItemChanged, nbCustoItemChanged),
            (ParamName.skinChanged, skinChanged), (ParamName.hairChanged, hairChanged), (ParamName.eyebrowsChanged, eyebrowsChanged),
            (ParamName.eyesChanged, eyesChanged), (ParamName.noseChanged, noseChanged), (ParamName.mouthChanged, mouthChanged),
            (ParamName.facialHairChanged, facialHairChanged), (ParamName.jerseyChanged, jerseyChanged),
            (ParamName.headAccessoryChanged, headAccessoryChanged), (ParamName.sunGlassesChanged, sunGlassesChanged),
            (ParamName.necklaceChanged, necklaceChanged), (ParamName.earringsChanged, earringsChanged), (ParamName.neckTatooChanged, neckTatoosChanged),
            (ParamName.facialTatooChanged, facialTatoosChanged), (ParamName.hatChanged, hatChanged), (ParamName.maskChanged, maskChanged)));

    /// <summary>
    /// The ids are read during this call, so the caller should store the new portrait first if the
    /// event is to show it.
    /// </summary>
    public static void PlayerPortraitSaved(int nbActions)
    {
        // The count goes out under the key nbAction, which the calendar detail event also uses;
        // the event name tells which actions are meant.
        List<EventParam> parameters = Params((ParamName.nbAction, nbActions));
        AddPlayerCustomizationIDs(parameters);
        SendWithPlayer(EventName.playerPortraitSaved, parameters);
    }

    /// <summary>
    /// The player's choice travels as text in quitGameConfirmResult, so one event covers every
    /// answer. The action counts for the lifetime and for the session are separate values from the
    /// caller.
    /// </summary>
    public static void QuitGameConfirmButtonPressed(string quitGameConfirmResult, int sessionTimePlayed, int nbActionLifeTime, int nbActionPerSession,
        bool trainingInProgress, bool staffNegoInProgress)
        => SendWithPlayer(EventName.quitGameConfirmButtonPressed, Params((ParamName.quitGameConfirmResult, quitGameConfirmResult),
            (ParamName.sessionTimePlayed, sessionTimePlayed), (ParamName.nbActionLifeTime, nbActionLifeTime),
            (ParamName.nbActionPerSession, nbActionPerSession), (ParamName.trainingInProgress, trainingInProgress),
            (ParamName.staffNegoInProgress, staffNegoInProgress)));

    /// <summary>
    /// Only the place the calendar was opened from is specific to this event.
    /// </summary>
    public static void CalendarDisplayed(string calendarTriggerSource)
        => SendWithPlayer(EventName.calendarDisplayed, Params((ParamName.calendarTriggerSource, calendarTriggerSource)));

    /// <summary>
    /// Season and week are those of the calendar entry being viewed and have their own keys, apart
    /// from the seasonNb and weekNb used by the feed and rating events.
    /// </summary>
    public static void CalendarDetailPopupDisplayed(int calendarSeasonNb, int calendarWeekNb, string calendarDetailTab, int nbAction)
        => SendWithPlayer(EventName.calendarDetailPopupDisplayed, Params((ParamName.calendarSeasonNb, calendarSeasonNb),
            (ParamName.calendarWeekNb, calendarWeekNb), (ParamName.calendarDetailTab, calendarDetailTab), (ParamName.nbAction, nbAction)));
}
