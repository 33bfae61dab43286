/*
 * Builds the parameter lists for training and staff events and passes each to Send with its event
 * name. Every event has two overloads of one name: a long form that takes plain values, and a
 * short form that takes a TrainingClass or StaffClass, reads the player through
 * PlayerValues.Current() or StaffValues.Of, and calls the long form. Parameter runs common to
 * several events are built by TrainingParams, StaffWithDuration, StaffWithCosts and the methods of
 * StaffValues. Nothing is kept between calls, so an event reports the player as he is when it is
 * raised, and its place before or after a change to the inventory matters.
 */
using StaffCategory = DataModel.StaffCategory;
using DataModelView;

namespace Tennis;

// The events of trainings and staff, raised by the player model when a timed action starts or ends. The player
// model calls the short forms, which read the class's values and the managed player's.
public static partial class AppAnalytics
{
    /// <summary>
    /// Sends eleven parameters: the nine of TrainingParams, then the two discounts. The arguments
    /// are positional and many are ints, so swapping trainingLevel and playerRank, for example,
    /// compiles and reports the wrong numbers.
    /// </summary>
    public static void TrainingStarted(string trainingId, string trainingName, string trainingCategory, int trainingLevel, int playerRank,
        float playerTL, int playerXPLevel, int totalTimePlayed, int calendarTimePlayed, int communityDiscount, int totalDiscount)
    {
        List<EventParam> parameters = TrainingParams(trainingId, trainingName, trainingCategory, trainingLevel, playerRank, playerTL, playerXPLevel,
            totalTimePlayed, calendarTimePlayed);
        // The discounts are added here and not in TrainingParams, because the completion events
        // share that run and carry no discount.
        parameters.Add(new(ParamName.communityDiscount, communityDiscount));
        parameters.Add(new(ParamName.totalDiscount, totalDiscount));
        Send(EventName.trainingStarted, parameters);
    }

    /// <summary>
    /// Sends the nine shared values and nothing more, so a parameter added to TrainingParams also
    /// appears in this event.
    /// </summary>
    public static void TrainingCompleted(string trainingId, string trainingName, string trainingCategory, int trainingLevel, int playerRank,
        float playerTL, int playerXPLevel, int totalTimePlayed, int calendarTimePlayed)
        => Send(EventName.trainingCompleted, TrainingParams(trainingId, trainingName, trainingCategory, trainingLevel, playerRank, playerTL,
            playerXPLevel, totalTimePlayed, calendarTimePlayed));

    public static void TrainingCompletedWithTime(string completionContext, string trainingId, string trainingName, string trainingCategory,
        int trainingLevel, int playerRank, float playerTL, int playerXPLevel, int totalTimePlayed, int calendarTimePlayed)
    {
        // The completion context has to lead, so the list starts with it and the nine shared
        // values are appended, ten in all.
        List<EventParam> parameters = Params((ParamName.completionContext, completionContext));
        parameters.AddRange(TrainingParams(trainingId, trainingName, trainingCategory, trainingLevel, playerRank, playerTL, playerXPLevel,
            totalTimePlayed, calendarTimePlayed));
        Send(EventName.trainingCompletedWithTime, parameters);
    }

    /// <summary>
    /// Spells out its thirteen parameters because the durations and costs stand between the
    /// training's name and category, where the TrainingParams run cannot be split. A change to the
    /// shared run has to be repeated here by hand.
    /// </summary>
    public static void TrainingCompletedWithHC(string trainingId, string trainingName, int trainingDuration, int trainingDurationRemaining,
        int costSC, int costHC, string trainingCategory, int trainingLevel, int playerRank, float playerTL, int playerXPLevel, int totalTimePlayed,
        int calendarTimePlayed)
        => Send(EventName.trainingCompletedWithHC, Params((ParamName.trainingId, trainingId), (ParamName.trainingName, trainingName),
            (ParamName.trainingDuration, trainingDuration), (ParamName.trainingDurationRemaining, trainingDurationRemaining), (ParamName.costSC, costSC),
            (ParamName.costHC, costHC), (ParamName.trainingCategory, trainingCategory), (ParamName.trainingLevel, trainingLevel),
            (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL), (ParamName.playerXPLevel, playerXPLevel),
            (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed)));

    /// <summary>
    /// The single percentage fills both discount parameters: a discountPercent of 20 is sent as
    /// communityDiscount 20 and totalDiscount 20.
    /// </summary>
    public static void TrainingStarted(TrainingClass training, int discountPercent)
    {
        // The player is read once, so rank, levels and play times in the event all come from the
        // same PlayerValues. Hours played become totalTimePlayed and days played become
        // calendarTimePlayed.
        PlayerValues player = PlayerValues.Current();
        TrainingStarted(training.trainingClassId, PlayerHelpers.GetTrainingName(training), training.category.ToString(), training.level, player.rank,
            player.tennisLevel, player.xpLevel, player.hoursPlayed, player.daysPlayed, discountPercent, discountPercent);
    }

    public static void TrainingCompleted(TrainingClass training)
    {
        PlayerValues player = PlayerValues.Current();
        TrainingCompleted(training.trainingClassId, PlayerHelpers.GetTrainingName(training), training.category.ToString(), training.level,
            player.rank, player.tennisLevel, player.xpLevel, player.hoursPlayed, player.daysPlayed);
    }

    /// <summary>
    /// The context is passed on unchanged; the training's own values are taken from the class as in
    /// the other short forms.
    /// </summary>
    public static void TrainingCompletedWithTime(string completionContext, TrainingClass training)
    {
        PlayerValues player = PlayerValues.Current();
        TrainingCompletedWithTime(completionContext, training.trainingClassId, PlayerHelpers.GetTrainingName(training), training.category.ToString(),
            training.level, player.rank, player.tennisLevel, player.xpLevel, player.hoursPlayed, player.daysPlayed);
    }

    /// <summary>
    /// The full duration and the soft currency price come from the class, while the caller supplies
    /// what only he knows: the time left and the hard currency paid. Pass durationRemaining in the
    /// unit of trainingDuration, or the two cannot be compared.
    /// </summary>
    public static void TrainingCompletedWithHC(TrainingClass training, int durationRemaining, int costHC)
    {
        PlayerValues player = PlayerValues.Current();
        TrainingCompletedWithHC(training.trainingClassId, PlayerHelpers.GetTrainingName(training), training.trainingDuration, durationRemaining,
            training.softCurrencyCost, costHC, training.category.ToString(), training.level, player.rank, player.tennisLevel, player.xpLevel,
            player.hoursPlayed, player.daysPlayed);
    }

    /// <summary>
    /// The nine values common to the started, completed and completed-with-time events, in the
    /// order they are listed. Callers append to the result or copy it into their own list.
    /// </summary>
    private static List<EventParam> TrainingParams(string trainingId, string trainingName, string trainingCategory, int trainingLevel,
        int playerRank, float playerTL, int playerXPLevel, int totalTimePlayed, int calendarTimePlayed)
        => Params((ParamName.trainingId, trainingId), (ParamName.trainingName, trainingName), (ParamName.trainingCategory, trainingCategory),
            (ParamName.trainingLevel, trainingLevel), (ParamName.playerRank, playerRank), (ParamName.playerTL, playerTL),
            (ParamName.playerXPLevel, playerXPLevel), (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed));

    /// <summary>The staff member and the player's staff counts and values, as the staff events carry them.</summary>
    public readonly record struct StaffValues(string staffMemberId, string staffMemberName, string staffMemberCountry, string staffMemberCategory,
        int staffMemberLevel, float staffMemberSalary, int staffNegoDuration, int playerTotalCoach, int playerTotalFitnessTrainer,
        int playerTotalMasseur, int playerTotalPsychologist, int playerTotalDoctor, int playerXPLevel, int playerRank, float playerTL,
        float playerEnergy, int playerSC, int playerHC, int totalTimePlayed, int calendarTimePlayed)
    {
        /// <summary>The class's values and the managed player's, the staff counts of his inventory at this moment.</summary>
        public static StaffValues Of(StaffClass staff)
        {
            PlayerValues player = PlayerValues.Current();
            // Without a managed player, or with one who has no inventory, this is null and the
            // five counts below become 0 instead of failing.
            DataModelView.PlayerProfile.Inventory? inventory = PlayerHelpers.GetManagedPlayerProfile()?.inventory;
            int Count(StaffCategory category) => inventory?.GetStaffCountOfCategory(category) ?? 0;
            // The constructor is positional with long runs of ints, so keep this order in step
            // with the record's. A class without a source sends empty name and country;
            // salaryPercent fills staffMemberSalary and hiringDuration fills staffNegoDuration.
            return new StaffValues(staff.staffClassId, staff._source?.lastName ?? "", staff._source?.countryCode ?? "", staff.category.ToString(),
                staff.level, staff.salaryPercent, staff.hiringDuration, Count(StaffCategory.TENNIS_COACH), Count(StaffCategory.FITNESS_TRAINER),
                Count(StaffCategory.MASSEUR), Count(StaffCategory.PSYCHOLOGIST), Count(StaffCategory.DOCTOR), player.xpLevel, player.rank,
                player.tennisLevel, player.energy, player.softCurrency, player.hardCurrency, player.hoursPlayed, player.daysPlayed);
        }

        /// <summary>Id, name, country, category and level, the first five staff parameters of every staff event.</summary>
        public List<EventParam> Member()
            => Params((ParamName.staffMemberId, staffMemberId), (ParamName.staffMemberName, staffMemberName),
                (ParamName.staffMemberCountry, staffMemberCountry), (ParamName.staffMemberCategory, staffMemberCategory),
                (ParamName.staffMemberLevel, staffMemberLevel));

        /// <summary>The staff counts and the player values that close every staff event.</summary>
        public IEnumerable<EventParam> CountsAndPlayer()
            => Params((ParamName.playerTotalCoach, playerTotalCoach), (ParamName.playerTotalFitnessTrainer, playerTotalFitnessTrainer),
                (ParamName.playerTotalMasseur, playerTotalMasseur), (ParamName.playerTotalPsychologist, playerTotalPsychologist),
                (ParamName.playerTotalDoctor, playerTotalDoctor), (ParamName.playerXPLevel, playerXPLevel), (ParamName.playerRank, playerRank),
                (ParamName.playerTL, playerTL), (ParamName.playerEnergy, playerEnergy), (ParamName.playerSC, playerSC), (ParamName.playerHC, playerHC),
                (ParamName.totalTimePlayed, totalTimePlayed), (ParamName.calendarTimePlayed, calendarTimePlayed));
    }

    /// <summary>
    /// Sends 22 parameters: 5 for the member, salary and duration, 13 counts and player values,
    /// then the 2 discounts, which here follow the closing run.
    /// </summary>
    public static void StaffNegoStarted(StaffValues staff, int communityDiscount, int totalDiscount)
    {
        // Member's list is extended in place, so it has to be a list that nobody else holds.
        List<EventParam> parameters = staff.Member();
        parameters.Add(new(ParamName.staffMemberSalary, staff.staffMemberSalary));
        parameters.Add(new(ParamName.staffNegoDuration, staff.staffNegoDuration));
        parameters.AddRange(staff.CountsAndPlayer());
        parameters.Add(new(ParamName.communityDiscount, communityDiscount));
        parameters.Add(new(ParamName.totalDiscount, totalDiscount));
        Send(EventName.staffNegoStarted, parameters);
    }

    /// <summary>
    /// The same body as the started event without the discounts, but with the completion context in
    /// front of the member: 1 + 5 + 2 + 13 = 21 parameters.
    /// </summary>
    public static void StaffNegoCompletedWithTime(string completionContext, StaffValues staff)
    {
        List<EventParam> parameters = Params((ParamName.completionContext, completionContext));
        parameters.AddRange(staff.Member());
        parameters.Add(new(ParamName.staffMemberSalary, staff.staffMemberSalary));
        parameters.Add(new(ParamName.staffNegoDuration, staff.staffNegoDuration));
        parameters.AddRange(staff.CountsAndPlayer());
        Send(EventName.staffNegoCompletedWithTime, parameters);
    }

    public static void StaffNegoCompletedWithHC(StaffValues staff, int staffNegoDurationRemaining, int costSC, int costHC)
    {
        List<EventParam> parameters = staff.Member();
        parameters.Add(new(ParamName.staffMemberSalary, staff.staffMemberSalary));
        parameters.Add(new(ParamName.staffNegoDuration, staff.staffNegoDuration));
        // The time left and both costs go in between the full duration and the counts, which makes
        // 23 parameters.
        parameters.Add(new(ParamName.staffNegoDurationRemaining, staffNegoDurationRemaining));
        parameters.Add(new(ParamName.costSC, costSC));
        parameters.Add(new(ParamName.costHC, costHC));
        parameters.AddRange(staff.CountsAndPlayer());
        Send(EventName.staffNegoCompletedWithHC, parameters);
    }

    /// <summary>
    /// Shares its 19-parameter layout with the expired event; only the event name tells them apart.
    /// </summary>
    public static void StaffNegoCompleted(StaffValues staff) => Send(EventName.staffNegoCompleted, StaffWithDuration(staff));

    public static void StaffContractExpired(StaffValues staff) => Send(EventName.staffContractExpired, StaffWithDuration(staff));

    /// <summary>
    /// Terminating and extending a contract share the StaffWithCosts layout, so a change there
    /// reaches both events.
    /// </summary>
    public static void StaffContractTerminated(StaffValues staff, int staffNbWeeksRemaining, int costSC, int costHC)
        => Send(EventName.staffContractTerminated, StaffWithCosts(staff, staffNbWeeksRemaining, costSC, costHC));

    public static void StaffContractExtended(StaffValues staff, int staffNbWeeksRemaining, int costSC, int costHC)
        => Send(EventName.staffContractExtended, StaffWithCosts(staff, staffNbWeeksRemaining, costSC, costHC));

    /// <summary>
    /// As for trainings, one percentage is reported as both the community and the total discount.
    /// </summary>
    public static void StaffNegoStarted(StaffClass staff, int discountPercent) => StaffNegoStarted(StaffValues.Of(staff), discountPercent, discountPercent);

    public static void StaffNegoCompletedWithTime(string completionContext, StaffClass staff)
        => StaffNegoCompletedWithTime(completionContext, StaffValues.Of(staff));

    /// <summary>
    /// The soft currency cost is the class's contractSCCost, not an argument; only the hard
    /// currency cost and the time left come from the caller.
    /// </summary>
    public static void StaffNegoCompletedWithHC(StaffClass staff, int durationRemaining, int costHC)
        => StaffNegoCompletedWithHC(StaffValues.Of(staff), durationRemaining, staff.contractSCCost, costHC);

    public static void StaffNegoCompleted(StaffClass staff) => StaffNegoCompleted(StaffValues.Of(staff));

    /// <summary>
    /// The counts are read from the inventory during this call, so whether the expired member is
    /// still counted depends on whether he has been removed before it.
    /// </summary>
    public static void StaffContractExpired(StaffClass staff) => StaffContractExpired(StaffValues.Of(staff));

    /// <summary>
    /// Takes no hard currency cost and reports costHC as 0; the soft currency cost is the caller's.
    /// The long form is the one to call for a hard currency price.
    /// </summary>
    public static void StaffContractExtended(StaffClass staff, int weeksRemaining, int costSC)
        => StaffContractExtended(StaffValues.Of(staff), weeksRemaining, costSC, 0);

    /// <summary>
    /// Also reports costHC as 0. With 3 weeks left and a cost of 500, the event carries
    /// staffNbWeeksRemaining 3, costSC 500 and costHC 0.
    /// </summary>
    public static void StaffContractTerminated(StaffClass staff, int weeksRemaining, int costSC)
        => StaffContractTerminated(StaffValues.Of(staff), weeksRemaining, costSC, 0);

    /// <summary>
    /// Five member values, the negotiation duration and thirteen counts and player values. The
    /// salary is left out, unlike in the started, with-time and with-HC events.
    /// </summary>
    private static List<EventParam> StaffWithDuration(StaffValues staff)
    {
        List<EventParam> parameters = staff.Member();
        parameters.Add(new(ParamName.staffNegoDuration, staff.staffNegoDuration));
        parameters.AddRange(staff.CountsAndPlayer());
        return parameters;
    }

    /// <summary>
    /// Five member values, the weeks left, the two costs and the thirteen closing values, 21 in
    /// all. Neither salary nor negotiation duration is included.
    /// </summary>
    private static List<EventParam> StaffWithCosts(StaffValues staff, int weeksRemaining, int costSC, int costHC)
    {
        List<EventParam> parameters = staff.Member();
        parameters.Add(new(ParamName.staffNbWeeksRemaining, weeksRemaining));
        parameters.Add(new(ParamName.costSC, costSC));
        parameters.Add(new(ParamName.costHC, costHC));
        parameters.AddRange(staff.CountsAndPlayer());
        return parameters;
    }
}
