/*
 * Pins the wire format of save records byte by byte, so that a change in field numbers, defaults
 * or encodings shows up as a failing case. Cases pairs record builders with expected hex, and
 * RecordWritesExactBytes compares them. The remaining tests go the other way: they read short
 * hand-written bytes, check the defaults that fill the gaps, and in some cases write the record
 * again to see what is kept.
 */
using DataModel;
using static Tennis.Tests.Data.Save.SaveBytes;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.Save;

/// <summary>Exact bytes of save records: defaults omitted, non-zero defaults, zigzag, fixed widths and created sub-records.</summary>
public class GoldenBytesTests
{
    /// <summary>
    /// Fields 1, 3, 4, 8 and 9 are present with length zero. Field 10 has length 2 and holds one
    /// empty field of its own, 0A 00.
    /// </summary>
    private const string FreshGameState = "0A 00 1A 00 22 00 42 00 4A 00 52 02 0A 00";
    /// <summary>
    /// Seven sub-records, fields 1 to 7, each written with length zero because they exist but hold
    /// only defaults.
    /// </summary>
    private const string FreshProfile = "0A 00 12 00 1A 00 22 00 2A 00 32 00 3A 00";

    /// <summary>
    /// Each row is a label, a builder and the expected bytes. Plain varints write negatives as
    /// 64-bit two's complement, so -5 takes ten bytes; zigzag doubles non-negative numbers, so 2048
    /// becomes 4096, or 80 20. An omitted value is the field's default, which need not be zero:
    /// deck index 0 is written as 20 00 because its default is -1. Reading a soft-currency total
    /// changes the record, as it creates the sub-record seen as 12 00.
    /// </summary>
    public static TheoryData<string, Func<object>, string> Cases => new()
    {
        // the root writes its six created sub-records, the appStatistics one holding its created ftue
        { "fresh game state", () => new GameState(), FreshGameState },
        { "npc refresh index 0 is written", () => new GameState { lastIndexNPCUpdated = 0 }, FreshGameState + " D8 03 00" },
        { "npc refresh index -5 is a ten-byte varint", () => new GameState { lastIndexNPCUpdated = -5 }, FreshGameState + " D8 03 FB FF FF FF FF FF FF FF FF 01" },
        { "settings without mph", () => new Settings { playerWantMPH = false }, "20 00" },
        { "tutorial steps are zigzag", () => new AppStatistics.FTUE { intPerformedFTUEs = 2048 }, "08 80 20" },
        { "event unlocks empty", () => new EventItemsUnlocked(), "" },
        { "double faults are fixed32", () => new MatchFactsStats { doubleFaultsPlayer = 2 }, "1D 00 00 00 40" },
        { "history facts write only field 28", () => new MatchFactsStats { isHistory = true }, "E0 01 01" },
        { "chest consumption writes no log type", () => new GameStateLogs.Log { creationTimestamp = 1 }, "10 01" },
        { "ranking delta with zero values", () => new GameStateLogs.Log
            {
                logType = GameStateLogs.Log.LogType.TOURNAMENT_RANKING_DELTA,
                creationTimestamp = 1700000000,
                playerProfileId = Player,
                tournamentClassId = "ID_T",
            }, "08 03 10 80 E2 CF AA 06 A2 06 0A 0A 06 70 6C 61 79 65 72 10 01 8A 07 04 49 44 5F 54" },
        { "new staff member", () => new StaffInstance(), "" },
        { "hired staff member", () => new StaffInstance { status = StaffInstance.Status.Hired }, "18 08" },
        { "off-duty staff member", () => new StaffInstance { status = StaffInstance.Status.OffDuty }, "18 02" },
        { "both contract notices seen", () => new StaffInstance { notificationSeen = StaffInstance.NotificationStatus.CloseToEnd | StaffInstance.NotificationStatus.Ended }, "38 03" },
        { "fresh inventory", () => new PlayerProfile.Inventory(), "" },
        { "first deck equipped", () => new PlayerProfile.Inventory { equippedMatchTacticCardDeckIndex = 0 }, "20 00" },
        { "second deck equipped", () => new PlayerProfile.Inventory { equippedMatchTacticCardDeckIndex = 1 }, "20 02" },
        { "five card slots", () => new PlayerProfile.Inventory { numberOfCardSlots = 5 }, "28 05" },
        { "deck keeps empty slots", () => Deck("", "ID_A", ""), "0A 00 0A 04 49 44 5F 41 0A 00" },
        { "event currency in a chest", () => new ChestInstance.Earnings { hcAmmountBonusStaff = 1, ecAmount = 5 }, "48 01 50 05" },
        { "community gift not started", () => new PlayerProfile.Inventory.CommunityGiftHistory(), "" },
        { "portrait reminder all zero", () => new PlayerPortraitNotification(), "" },
        { "new earning", () => new PlayerProfile.PlayerEarning(), "" },
        { "earning after a soft-currency total", () => { var e = new PlayerProfile.PlayerEarning(); e.GetSoftCurrency(); return e; }, "12 00" },
        { "base reward entry omits its kind", () => new PlayerProfile.PlayerEarning.PlayerEarningDetail.PlayerEarningDetailEntry { value = 7 }, "10 07" },
        { "new team score belongs to team 0", () => new TeamScore(), "08 00" },
        { "team -1 is omitted", () => new TeamScore { teamNumber = -1 }, "" },
        { "ace counter omits its type", () => new PlayerStatistic { value = 1 }, "18 02" },
        { "fresh profile", () => new PlayerProfile(), FreshProfile },
        { "seed override 0 is written", () => new PlayerProfile { overridingSeed = 0 }, FreshProfile + " E8 01 00" },
        { "seed override -2 is ten bytes", () => new PlayerProfile { overridingSeed = -2 }, FreshProfile + " E8 01 FE FF FF FF FF FF FF FF FF 01" },
        { "fresh profile id", () => new PlayerProfileId(), "" },
        { "cooldown not counting", () => new GameState.RecommendationEligibilityCD(), "" },
        { "cooldown at zero", () => new GameState.RecommendationEligibilityCD { nbCurrentMatchPlayed = 0 }, "08 00" },
        { "ineligible counter at zero", () => new GameState.RecommendationEligibility { nbCurrentMatchPlayedWhenIneligible = 0 }, "20 00" },
        { "fresh social info", () => new GameState.SocialInfo(), "" },
        { "gift counter -1 is ten bytes", () => { var s = new GameState.SocialInfo(); s.friendRewardLastGiftIndexes.Add(-1); return s; }, "18 FF FF FF FF FF FF FF FF FF 01" },
        { "never-encouraged friend keeps its 0", () => { var s = new GameState.SocialInfo(); s.friendRewardLastEncourageDatesTicks.Add(0); return s; }, "40 00" },
        { "offer enabled is zigzag", () => new GameState.ServerConfigurationSpecialOfferEnabled { isEnabled = 1 }, "10 02" },
        { "fresh segmentation", () => new GameState.SegmentationData(), "" },
        { "fresh ads units", () => new GameState.AdsUnitData(), "" },
        { "badge of the invalid zone", () => new GameState.InGameNotificationEntity { notificationCount = 2 }, "10 02" },
        { "OLE date is eight bytes", () => new GameState.OfferwallInSave { timeThisCampaignStarted = 1.5 }, "21 00 00 00 00 00 00 F8 3F" },
    };

    /// <summary>
    /// A failing row means that existing saves may no longer read the same, so a changed
    /// expectation is a change of the save format.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void RecordWritesExactBytes(string name, Func<object> build, string expected)
    {
        Assert.True(name.Length > 0);
        // Hex compares as text, so the order of the fields counts as well as their values.
        Assert.Equal(expected, Hex(build()));
    }

    [Fact]
    public void FreshGameStateReadsBackItsDefaults()
    {
        // The bytes hold no scalar fields, so these values come from the record's own defaults,
        // several of them -1. Settings stay null because no field 26 is present, while ftue exists
        // because its empty field is.
        var state = Read<GameState>(FreshGameState);
        Assert.Equal(GameState.NTUECheckPoint.NoNTUE, state.currentNTUEStep);
        Assert.Equal(-1, state.lastIndexNPCUpdated);
        Assert.Equal(-1f, state.currentTennisLevelForEvent);
        Assert.Equal(-1d, state.nextOADateCooldownEndedCampaignChestInBank);
        Assert.Null(state.settings);
        Assert.NotNull(state.appStatistics.ftue);
    }

    [Fact]
    public void EmptySettingsFieldGivesSettingsWithTheirDefaults()
    {
        // field 26, zero length
        var state = Read<GameState>("D2 01 00");
        // Presence alone creates the settings, even with no content. Playing speed and the mph
        // choice then take defaults that are not zero, unlike an absent field, which leaves null.
        Assert.NotNull(state.settings);
        Assert.True(state.settings!.playerWantMPH);
        Assert.Equal(1f, state.settings.simulationSpeedMultiplier);
    }

    [Fact]
    public void EmptyInventoryReadsItsNonZeroDefaults()
    {
        // An empty message is valid and yields the same three defaults that the fresh inventory
        // leaves out when written.
        var inventory = Read<PlayerProfile.Inventory>("");
        Assert.Equal(4, inventory.numberOfCardSlots);
        Assert.Equal(1, inventory.trainingQueueCapacity);
        Assert.Equal(-1, inventory.equippedMatchTacticCardDeckIndex);
    }

    [Fact]
    public void NewStaffMemberReadsBackUnavailableCoach()
    {
        // The counterpart of the new staff case above, which writes nothing: both enumerations
        // must come back as members from no bytes at all.
        var staff = Read<StaffInstance>("");
        Assert.Equal(StaffInstance.Status.Unavailable, staff.status);
        Assert.Equal(StaffCategory.TENNIS_COACH, staff.category);
    }

    [Fact]
    public void OmittedTeamNumberReadsBackAsZero()
    {
        // The value does not survive: -1 is what the writer omits, while a new team score starts
        // at 0, so the reader is left with 0.
        Assert.Equal(0, RoundTrip(new TeamScore { teamNumber = -1 }).teamNumber);
    }

    [Fact]
    public void ChestWithoutContentsReadsBackWithoutThem()
    {
        var chest = RoundTrip(new ChestInstance { chestClassId = "ID_CHEST" });
        // A missing sub-record stays null and is not replaced by an empty one.
        Assert.Null(chest.earnings);
        Assert.Equal("ID_CHEST", chest.chestClassId);
    }

    [Fact]
    public void SlotFlagsReadPackedAndSeparateEntriesAlike()
    {
        // 7A is field 15 as one length-prefixed block, here two bytes long; 78 is the same field
        // as a single number, repeated for each element. Protobuf readers accept both forms for
        // repeated numbers.
        var packed = Read<PlayerProfile.Inventory>("7A 02 01 00");
        var separate = Read<PlayerProfile.Inventory>("78 01 78 00");
        Assert.Equal(new[] { 1, 0 }, packed.TacticSlotMeta);
        Assert.Equal(packed.TacticSlotMeta, separate.TacticSlotMeta);
        // written back one entry per element
        Assert.Equal("78 01 78 00", Hex(packed));
    }

    [Fact]
    public void RankHistoryReadsPackedAndSeparateEntriesAlike()
    {
        // Field 10 in its two forms: 52 opens a block and 50 a single number. Hex 28 is 40 and 0C
        // is 12.
        Assert.Equal(new[] { 40, 12 }, Read<GameState.CareerHistory>("52 02 28 0C").rankHistory);
        Assert.Equal(new[] { 40, 12 }, Read<GameState.CareerHistory>("50 28 50 0C").rankHistory);
    }

    [Fact]
    public void UnknownFieldsOfATournamentAreWrittenBackAfterTheKnownOnes()
    {
        // field 9 (unused) before field 3 (season)
        var tournament = Read<Tournament>("48 07 18 01");
        Assert.Equal(1, tournament.season);
        // Field 9 is kept with its value 7 but moves behind the known season, so data from unknown
        // fields is not lost on saving.
        Assert.Equal("18 01 48 07", Hex(tournament));
    }

    [Fact]
    public void UnknownRootFieldsSurviveAfterField108()
    {
        // field 60 (unused) and field 108
        var state = Read<GameState>("E0 03 05 E0 06 02");
        // E0 06 is the tag of field 108 and 02 its value, read as a plain number.
        Assert.Equal(2, state.lastTotalTimePlayedInMins);
        // Only the end is compared, because other fields may precede it; the unknown field 60 has
        // to follow even the highest field set here.
        Assert.EndsWith("E0 06 02 E0 03 05", Hex(state));
    }

    /// <summary>
    /// Takes the slots in order and keeps empty strings, which the deck case needs to show as 0A
    /// 00.
    /// </summary>
    private static MatchTacticCardDeck Deck(params string[] slots)
    {
        var deck = new MatchTacticCardDeck();
        deck.matchTacticCardIds.AddRange(slots);
        return deck;
    }
}
