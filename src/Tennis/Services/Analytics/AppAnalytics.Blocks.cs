/*
 * Appends groups of named values about the player, the live event, social state, looks, titles,
 * staff and training to a parameter list that the caller owns. The common block also pulls in the
 * event currency block and the cached tennis level, the one piece of mutable state declared here.
 * Most blocks catch their own exceptions and log them, so a failure leaves the values added so far
 * in the list and the event can still go out. Order counts: the event analytics and second
 * analytics adapters keep only the first 25 entries, and the second one throws on a repeated name,
 * so a block must not be appended twice.
 */
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

// The blocks of parameters that describe the player's state at the moment of an event; each appends to the
// event's list in a fixed order.
public static partial class AppAnalytics
{
    /// <summary>
    /// Sent in place of a tournament, round or body part id that is missing, so the parameter is
    /// still present in the event.
    /// </summary>
    private const string NotApplicable = "N/A";

    /// <summary>The managed player's tennis level as analytics sends it; 0 while not computed.</summary>
    private static float m_TennisLevelAnalytics;

    /// <summary>The cached tennis level, computed on the first read after a start or a refresh.</summary>
    public static float GetTennisLevelAnalytics()
    {
        // Zero doubles as the "not computed" mark, so a level that really is 0 is computed again
        // on each read.
        if (m_TennisLevelAnalytics == 0f)
            m_TennisLevelAnalytics = PlayerHelpers.GetTennisLevel();
        return m_TennisLevelAnalytics;
    }

    /// <summary>
    /// Computes at once instead of clearing the cache. A change in the player's level shows in
    /// analytics only after this call, because a non-zero cached value is otherwise returned as it
    /// is.
    /// </summary>
    public static void RefreshTennisLevelAnalytics() => m_TennisLevelAnalytics = PlayerHelpers.GetTennisLevel();

    /// <summary>The level of the training class the player trains, or trains next, of that type; 0 when there is none.</summary>
    public static int GetTrainingLevel(string trainingTypeId)
    {
        // Only the class is wanted from the helper's four results; a null class becomes level 0
        // below.
        _Training.TrainingHelper.CalculateTrainingClassAndInstance(PlayerHelpers.GetManagedPlayerProfile(), trainingTypeId,
            out DataModelView.TrainingClass? trainingClass, out _, out _, out _);
        return trainingClass?.level ?? 0;
    }

    /// <summary>
    /// Appends up to 16 values: 14 here and two from the event currency block. That leaves nine
    /// places under the limit of 25 for an event's own values and other blocks.
    /// </summary>
    public static void AddPlayerCommonParams(List<EventParam> parameters)
    {
        // a held-back event goes nowhere: the services its block reads may not be started
        if (s_HeldBack > 0)
            return;
        DataModelView.PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        // Having no managed player ends the block silently, whereas a player without a usable game
        // state is logged as an error below.
        if (player is null)
            return;
        // The checks run from the outside in: the game must be available before its state is read,
        // and the state must exist before its ranking is. Past this point view and the inventory
        // are not null.
        if (!Game.isAvailable || Game.gameState is not { } view || player.inventory is null || view.ranking is null)
        {
            PlatformLog.Error("No Game.Gamestate");
            return;
        }
        try
        {
            // Both texts keep "N/A" unless a normal tournament is active; other tournament types
            // are not looked up here.
            string tournamentId = NotApplicable, round = NotApplicable;
            if (view.tournaments is not null
                && Tournaments.GetActiveTournamentInstance(Tournament.TournamentType.Normal) is { } active)
            {
                tournamentId = active.tournamentClass?.tournamentClassId ?? NotApplicable;
                round = PlayerHelpers.GetCurrentRoundName(active);
            }
            parameters.Add(new(ParamName.tournamentId, tournamentId));
            parameters.Add(new(ParamName.tournamentCurrentRound, round));
            parameters.Add(new(ParamName.playerXPLevel, player.inventory.experienceLevel));
            parameters.Add(new(ParamName.playerRank, player.gameplay.rank));
            // Takes the cached level, so it can lag behind the player until
            // RefreshTennisLevelAnalytics runs.
            parameters.Add(new(ParamName.playerTL, GetTennisLevelAnalytics()));
            parameters.Add(new(ParamName.playerEnergy, Util.Round(player.inventory.energy)));
            parameters.Add(new(ParamName.playerSC, player.inventory.softCurrency));
            parameters.Add(new(ParamName.playerHC, player.inventory.hardCurrency));
            parameters.Add(new(ParamName.seasonNb, view.time.seasonNb));
            parameters.Add(new(ParamName.weekNb, view.time.weekNb));
            parameters.Add(new(ParamName.totalTimePlayed, PlayerHelpers.GetTotalTimePlayedInHours()));
            parameters.Add(new(ParamName.calendarTimePlayed, PlayerHelpers.GetCalendarTimePlayedInDays()));
            parameters.Add(new(ParamName.careerNb, PlayerHelpers.GetCareerNb()));
            parameters.Add(new(ParamName.playerAge, PlayerHelpers.GetPlayerAge()));
            // Called inside the try because that block has no catch of its own; if it throws, the
            // 14 values above stay in the list.
            AddEventCurrencyParams(parameters);
        }
        catch (Exception e)
        {
            PlatformLog.Error("Analytics> PlayerParams> exception = " + e.Message);
        }
    }

    public static void AddEventCurrencyParams(List<EventParam> parameters)
    {
        string id = "<none>";
        int amount = -1;
        if (InGameEventsManager.Instance is { } events && events.GetFirstCollectableInGameEvent()?.definition is { } definition)
        {
            id = definition.eventCurrencyID;
            amount = events.GetECAmount(id);
        }
        // Both values are added only after the lookups, so an exception leaves neither of them in
        // the list.
        parameters.Add(new(ParamName.playerCurrentECId, id));
        parameters.Add(new(ParamName.playerCurrentEC, amount));
    }

    /// <summary>
    /// The running live event's statistics. No live event keeps statistics in this build yet, so a running event
    /// reports its campaign id with the defaults.
    /// </summary>
    public static void AddInGameEventStatistics(List<EventParam> parameters, bool withEventId)
    {
        // The campaign is looked up even when the id is not wanted, so a failure there drops the
        // whole block in either case.
        try
        {
            string campaign = "none";
            if (InGameEventsManager.Instance?.GetFirstCollectableInGameEvent()?.definition is { } definition)
                campaign = definition.campaignID;
            if (withEventId)
                parameters.Add(new(ParamName.igEventId, campaign));
            parameters.Add(new(ParamName.igEventReputation, 0));
            parameters.Add(new(ParamName.igEventbestResult, "<unknown>"));
            parameters.Add(new(ParamName.igEventBestResultNbTimes, -1));
            parameters.Add(new(ParamName.igEventNbAchievementsComplete, -1));
            parameters.Add(new(ParamName.igEventNbTournamentsPlayed, -1));
            parameters.Add(new(ParamName.igEventNbMatchesPlayed, -1));
        }
        catch (Exception e)
        {
            PlatformLog.Error("Analytics> InGameEventStatistics> exception = " + e.Message);
        }
    }

    /// <summary>
    /// A missing game state or social info gives 0, false and false, so the three parameters are
    /// present either way. There is no catch here: an exception reaches the caller.
    /// </summary>
    public static void AddCommonSocialParams(List<EventParam> parameters)
    {
        GameState.SocialInfo? social = Game.currentGameState?.socialInfo;
        parameters.Add(new(ParamName.nbTennisClubFriends, social?.friendRewardFriendIds.Count ?? 0));
        parameters.Add(new(ParamName.tennisClubCreated, social?.tennisClubCreated ?? false));
        // Reports whether the first-login reward was collected, not whether the player is logged
        // in at this moment.
        parameters.Add(new(ParamName.loggedToFacebook, social?.firstLoginHcRewardCollected ?? false));
    }

    /// <summary>
    /// Pairs each analytics name with the portrait slot whose id it reports. The table's order is
    /// the order sent, and the numeric value of a slot decides which body part is read.
    /// </summary>
    private static readonly (ParamName name, SlotPortrait slot)[] s_PortraitSlots =
    [
        (ParamName.skinId, SlotPortrait.FACE), (ParamName.hairId, SlotPortrait.HAIR_FRONT), (ParamName.eyebrowsId, SlotPortrait.EYEBROWS),
        (ParamName.eyesId, SlotPortrait.EYES), (ParamName.noseId, SlotPortrait.NOSE), (ParamName.mouthId, SlotPortrait.MOUTH),
        (ParamName.facialHairId, SlotPortrait.FACIAL_HAIR), (ParamName.jerseyId, SlotPortrait.JERSEY),
        (ParamName.headAccessoryId, SlotPortrait.HEADBAND), (ParamName.sunGlassesId, SlotPortrait.SUNGLASSES),
        (ParamName.necklaceId, SlotPortrait.NECKLACE), (ParamName.earringsId, SlotPortrait.EARRINGS),
        (ParamName.neckTatooId, SlotPortrait.NECK_TATOO), (ParamName.facialTatooId, SlotPortrait.FACIAL_TATOO),
    ];

    public static void AddPlayerCustomizationIDs(List<EventParam> parameters)
    {
        List<string>? parts = Game.isAvailable ? PlayerHelpers.GetManagedPlayerProfileDB()?.personal?.bodyPartsIds : null;
        // The ids are used all or none: the list must hold one entry fewer than the enum has
        // values, since slot n is read at index n - 1. With 20 enum values, 19 ids would be needed
        // and slot 3 would read index 2. A list of any other length makes all 14 parameters "N/A"
        // instead of shifting ids to wrong slots.
        bool complete = parts is { Count: > 0 } && parts.Count == Enum.GetValues<SlotPortrait>().Length - 1;
        foreach ((ParamName name, SlotPortrait slot) in s_PortraitSlots)
            parameters.Add(new(name, complete ? parts![(int)slot - 1] : NotApplicable));
    }

    /// <summary>
    /// Appends 16 values on success. Together with the 16 of the common block that is 32, more than
    /// the 25 the two limited adapters keep.
    /// </summary>
    public static void AddPlayerTournamentsParams(List<EventParam> parameters)
    {
        try
        {
            parameters.Add(new(ParamName.userBestRank, PlayerHelpers.GetUserBestRank()));
            parameters.Add(new(ParamName.userNbCareers, PlayerHelpers.GetCareerNb()));
            parameters.Add(new(ParamName.userNbNumberOnes, PlayerHelpers.GetUserNbTop(1)));
            parameters.Add(new(ParamName.userNbTop10, PlayerHelpers.GetUserNbTop(10)));
            // The flag chooses what is counted: false feeds the matches total, true the victories.
            parameters.Add(new(ParamName.userNbMatches, PlayerHelpers.GetUserNbMatches(false)));
            parameters.Add(new(ParamName.userNbVictories, PlayerHelpers.GetUserNbMatches(true)));
            parameters.Add(new(ParamName.userNbCareerTitles, PlayerHelpers.GetUserAllCareerTitles()));
            ParamName[] stars =
            [
                ParamName.userNb1StarTitles, ParamName.userNb2StarsTitles, ParamName.userNb3StarsTitles, ParamName.userNb4StarsTitles,
                ParamName.userNb5StarsTitles, ParamName.userNb6StarsTitles, ParamName.userNb7StarsTitles,
            ];
            // Stars count from 1 and the array from 0, so titles of 3-star tournaments go to
            // stars[2], userNb3StarsTitles. The array must stay in rising star order.
            for (int star = 1; star <= stars.Length; star++)
                parameters.Add(new(stars[star - 1], PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.Normal, star)));
            parameters.Add(new(ParamName.userNbVODFinalsMasters, PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.FinalsNormal, 0)));
            parameters.Add(new(ParamName.userNbVODFinalsNextGen, PlayerHelpers.GetUserNbCareerTitles(Tournament.TournamentType.FinalsNextGen, 0)));
        }
        catch (Exception e)
        {
            PlatformLog.Error("Analytics> TournamentsParams> exception = " + e.Message);
        }
    }

    /// <summary>
    /// The coach row has to stay first, because staff that match no other row are counted in group
    /// 0.
    /// </summary>
    private static readonly (StaffCategory category, ParamName total, ParamName average, ParamName max)[] s_StaffGroups =
    [
        (StaffCategory.TENNIS_COACH, ParamName.infoStaffCoachTotal, ParamName.infoStaffCoachAvgLevel, ParamName.infoStaffCoachMaxLevel),
        (StaffCategory.FITNESS_TRAINER, ParamName.infoStaffFitnessTotal, ParamName.infoStaffFitnessAvgLevel, ParamName.infoStaffFitnessMaxLevel),
        (StaffCategory.MASSEUR, ParamName.infoStaffMasseurTotal, ParamName.infoStaffMasseurAvgLevel, ParamName.infoStaffMasseurMaxLevel),
        (StaffCategory.PSYCHOLOGIST, ParamName.infoStaffPsychologistTotal, ParamName.infoStaffPsychologistAvgLevel,
            ParamName.infoStaffPsychologistMaxLevel),
        (StaffCategory.DOCTOR, ParamName.infoStaffDoctorTotal, ParamName.infoStaffDoctorAvgLevel, ParamName.infoStaffDoctorMaxLevel),
    ];

    public static void AddPlayerStaffInfos(List<EventParam> parameters)
    {
        // Without an inventory none of the 15 staff parameters is added, unlike the blocks that
        // send defaults.
        if (PlayerHelpers.GetManagedPlayerProfileDB()?.inventory is not { } inventory)
            return;
        try
        {
            // Both arrays run parallel to s_StaffGroups: headcount and summed levels per row.
            var counts = new int[s_StaffGroups.Length];
            var levels = new int[s_StaffGroups.Length];
            foreach (StaffInstance staff in inventory.inventoryStaff)
            {
                // every category other than the four named ones counts as a coach
                int group = Math.Max(0, Array.FindIndex(s_StaffGroups, g => g.category == staff.category && g.category != StaffCategory.TENNIS_COACH));
                counts[group]++;
                // A staff member whose class is not found still counts but adds level 0, which
                // lowers the average: levels 4 and 6 average 5, and with an unknown third 10 / 3,
                // about 3.33.
                levels[group] += DataModelView.StaffClass.GetById(staff.staffClassId)?.level ?? 0;
            }
            for (int group = 0; group < s_StaffGroups.Length; group++)
            {
                (StaffCategory category, ParamName total, ParamName average, ParamName max) = s_StaffGroups[group];
                parameters.Add(new(total, counts[group]));
                // The cast keeps the fraction that integer division would cut, and an empty group
                // reports 0 instead of dividing by zero.
                parameters.Add(new(average, counts[group] == 0 ? 0f : (float)levels[group] / counts[group]));
                // The maximum is the highest unlocked level of the category, not the highest among
                // the staff counted above, so it does not depend on the headcount.
                parameters.Add(new(max, PlayerHelpers.GetStaffMaxUnlockedLevel(category)));
            }
        }
        catch (Exception e)
        {
            PlatformLog.Error("Analytics> StaffInfos> exception = " + e.Message);
        }
    }

    /// <summary>
    /// Maps 18 parameters to training type ids. The names do not always match: tactical awareness
    /// reads ID_TRAINING_EAGERFORPLAYING, so pair them by this table and not by name.
    /// </summary>
    private static readonly (ParamName name, string trainingType)[] s_Trainings =
    [
        (ParamName.infoTrainingServeLevel, "ID_TRAINING_SERVE"), (ParamName.infoTrainingReturnLevel, "ID_TRAINING_RETURN"),
        (ParamName.infoTrainingForehandLevel, "ID_TRAINING_FOREHAND"), (ParamName.infoTrainingBackhandLevel, "ID_TRAINING_BACKHAND"),
        (ParamName.infoTrainingTechniqueLevel, "ID_TRAINING_TECHNIQUE"), (ParamName.infoTrainingVolleyLevel, "ID_TRAINING_VOLLEY"),
        (ParamName.infoTrainingPowerLevel, "ID_TRAINING_POWER"), (ParamName.infoTrainingSpeedLevel, "ID_TRAINING_SPEED"),
        (ParamName.infoTrainingEnduranceLevel, "ID_TRAINING_ENDURANCE"), (ParamName.infoTrainingFootworkLevel, "ID_TRAINING_FOOTWORK"),
        (ParamName.infoTrainingRecoveryLevel, "ID_TRAINING_RECOVERY"), (ParamName.infoTrainingExplosivenessLevel, "ID_TRAINING_EXPLOSIVENESS"),
        (ParamName.infoTrainingFocusLevel, "ID_TRAINING_FOCUS"), (ParamName.infoTrainingFightingSpiritLevel, "ID_TRAINING_FIGHTINGSPIRIT"),
        (ParamName.infoTrainingMomentumLevel, "ID_TRAINING_MOMENTUM"), (ParamName.infoTrainingPressureControlLevel, "ID_TRAINING_PRESSURECONTROL"),
        (ParamName.infoTrainingTacticalAwarenessLevel, "ID_TRAINING_EAGERFORPLAYING"), (ParamName.infoTrainingHardWorkerLevel, "ID_TRAINING_HARDWORKER"),
    ];

    public static void AddPlayerTrainingsInfos(List<EventParam> parameters)
    {
        // One try covers the whole loop: if the tenth lookup throws, the first nine levels stay
        // and the other nine are missing. A type without a class is no failure and reports 0.
        try
        {
            foreach ((ParamName name, string trainingType) in s_Trainings)
                parameters.Add(new(name, GetTrainingLevel(trainingType)));
        }
        catch (Exception e)
        {
            PlatformLog.Error("Analytics> TrainingsInfos> exception = " + e.Message);
        }
    }
}
