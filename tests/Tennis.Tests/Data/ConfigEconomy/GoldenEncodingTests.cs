/*
 * Pins the protobuf encoding of the economy and app records byte by byte, in both directions. The
 * tables list records with their expected bytes, values that must be refused on writing or
 * reading, and messages with field numbers that the record does not know. The theories feed them
 * through Write and Read of the Wire helper, with ReadAs bridging to the generic Read when the
 * type is known only at run time. A failure here means that data already stored or sent in this
 * form may no longer be read the same way.
 */
using DataModel;
using static Tennis.Tests.Data.Wire;

namespace Tennis.Tests.Data.ConfigEconomy;

/// <summary>The exact bytes of the economy and app records, and what their readers accept.</summary>
public class GoldenEncodingTests
{
    /// <summary>
    /// Every field starts with a key, field number * 8 + wire type, so 0x18 is field 3 as a varint
    /// and 0x25 is field 4 as a fixed32. Varints hold seven bits per byte, lowest first: 0xD8 0x04
    /// is 88 + 4 * 128 = 600. A single field at its construction value is left out, while list
    /// elements are written even when they are 0 or empty, each with its own key. Negative integers
    /// take ten bytes because they are extended to 64 bits.
    /// </summary>
    public static TheoryData<string, object, byte[]> Encodings() => new()
    {
        { "victory chance: field 3 only", new AdsPostMatchVictoryProbabilities { normalVictory = 30 }, Bytes(0x18, 0x1E) },
        { "energy video: type then each wait", Fill(new AdsUnitConfig { idField = AdsUnitType.RVEnergy }, c => c.timeToAdd.AddRange([600, 1200])),
            Bytes(0x08, 0x03, 0x18, 0xD8, 0x04, 0x18, 0xB0, 0x09) },
        { "factor per video: one fixed32 per element", Fill(new AdsUnitCurrencyGranted(), c => c.factorPerVideo.AddRange([1f, 1.5f])),
            Concat(Bytes(0x25), Float(1f), Bytes(0x25), Float(1.5f)) },
        { "no daily limit: -1 in ten bytes", new AdsUnitSegmentation { maxPerDay = -1 }, Concat(Bytes(0x28), NegativeVarint(-1)) },
        { "soft-currency product: only its type", new BankPurchasesDefinition { productType = -2 }, Concat(Bytes(0x10), NegativeVarint(-2)) },
        { "hard-currency product: no effect type", new BankPurchasesDefinition { effectType = EffectTypes.HC, effectValue1 = 100 }, Bytes(0x30, 0x64) },
        { "negative zero store price is not written", new BankPurchasesDefinition { productStorePrice = -0f }, Bytes() },
        { "offer without rank condition", new SpecialOffer { firstAvailableRank = -1 }, Concat(Bytes(0x48), NegativeVarint(-1)) },
        { "offer id then display priority", new SpecialOffer { offerUniqueID = "A", displayPriority = 2 }, Bytes(0x0A, 0x01, 0x41, 0xA8, 0x02, 0x02) },
        { "offer without spend ceiling", new SpecialOffer { maxAmountSpend = -1f }, Concat(Bytes(0x5D), Float(-1f)) },
        { "disabled event writes nothing", new InGameEventConfiguration { enabled = false }, Bytes() },
        { "staff bonuses in the event level", new InGameEventConfiguration { useStaffBonusesForTLSetup = true }, Bytes(0xB0, 0x02, 0x01) },
        { "running event without definition", new InGameEvent { eventStatus = InGameEventStatus.Active }, Bytes(0x08, 0x01) },
        { "vanished event with definition", new InGameEvent { definition = new InGameEventConfiguration() }, Bytes(0x12, 0x00) },
        { "event player tagged 1 writes nothing", new NPCEventParameters { winAgainstTag = NPCWinTag.NoNPCWinTag }, Bytes() },
        { "event player tagged 3", new NPCEventParameters { winAgainstTag = NPCWinTag.Win_Against_Weaker }, Bytes(0x50, 0x03) },
        { "chest with one tactic rule", Fill(new ChestClass { chestClassId = "C1" }, c => c.tactics.Add(new ChestClass.TacticRule { weight = 2.5f })),
            Concat(Bytes(0x0A, 0x02, 0x43, 0x31, 0x3A, 0x05, 0x15), Float(2.5f)) },
        { "bank chest conditions, clay included", Fill(new ChestInBank(), c => c.chestConditions.AddRange([ChestCondition.CURRENT_TOURNAMENT_CLAY, ChestCondition.CURRENT_COLLECTIBLE_EVENT])),
            Bytes(0xA8, 0x01, 0x00, 0xA8, 0x01, 0x04) },
        { "bank chest with AND writes nothing", new ChestInBank { chestConditionAndOr = ChestConditionAndOR.AND }, Bytes() },
        { "campaign start date", new ChestInBankPremiumCampaign { startDate = 45000.5 }, Concat(Bytes(0x49), Double(45000.5)) },
        { "gift at its construction values", new CommunityGift(), Bytes() },
        { "match bonus gift", new CommunityGift { communityGiftType = CommunityGift.CommunityGiftType.MatchScBonus }, Bytes(0x68, 0x03) },
        { "gift with a duration and no start", new CommunityGift { timeDuration = 3600 }, Bytes(0x60, 0x90, 0x1C) },
        { "daily coins in order", Fill(new DailyRewards(), d => d.dailyRewardsSC.AddRange([100, 150, 200])), Bytes(0x18, 0x64, 0x18, 0x96, 0x01, 0x18, 0xC8, 0x01) },
        { "code area on the other platform only", new CodeContentDisplay { isDisplayedIOS = true }, Bytes(0x10, 0x01) },
        { "looping music with crossfade", new AudioConfiguration { type = AudioType.MUSIC, crossfade = 1, volume = 1 }, Bytes(0x18, 0x01, 0x30, 0x01) },
        { "test device at its construction values", new TestDeviceUUID(), Bytes() },
        { "test device without the test configuration", new TestDeviceUUID { useLiveopsTest = false }, Bytes(0x18, 0x00) },
        { "name shown last name first", new TranslateSystemObject { shouldOverrideNameDisplay = true }, Bytes(0x48, 0x01) },
        { "Arabic quote only", new LoadingQuote { formatARSA = "x" }, Bytes(0x92, 0x01, 0x01, 0x78) },
        { "hours-max duration format", new UIConfiguration.TimeDisplayConfiguration { context = UIConfiguration.TimeDisplayConfiguration.Context.TimeLeftHoursMax }, Bytes(0x08, 0x03) },
        { "dated notification kind", new LocalPushNotificationDefinition { typeStartingDate = TypeStartingDatePushNotification.EVENT_IRL }, Bytes(0x48, 0x02) },
        { "notification kind with zero dates", new LocalPushNotificationDefinition { startDate = -0.0 }, Bytes() },
        { "time slots unpacked", Fill(new LocalPushNotificationDefinition(), d => d.timeSlots.AddRange([8f, 4f, 18.5f, 2f])),
            Concat(Bytes(0x25), Float(8f), Bytes(0x25), Float(4f), Bytes(0x25), Float(18.5f), Bytes(0x25), Float(2f)) },
        { "negative send date", new LocalPushNotification { sendDateTicks = -1 }, Concat(Bytes(0x10), NegativeVarint(-1)) },
        { "delay restriction with an empty gap", Fill(new PushNotifDelayRestriction { typeNotification = "T" }, d => d.delayBeforeNotification.Add(new PushNotifDelayRestrictionItem())),
            Bytes(0x0A, 0x01, 0x54, 0x12, 0x00) },
        { "interview condition on clay", new InterviewConditionPriorityOrder { interviewCondition = InterviewCondition.WINNING_CLAY_TOURNAMENT, priorityOrder = 3 }, Bytes(0x08, 0x02, 0x10, 0x03) },
        { "interview condition at its construction value", new InterviewConditionPriorityOrder(), Bytes() },
        { "interview chances, the 0 included", Fill(new ShareImageDisplayProbabilities(), p => p.probabilities.AddRange([10, 0, 5])), Bytes(0x08, 0x0A, 0x08, 0x00, 0x08, 0x05) },
        { "chest loot piece", new LootPiecesConfiguration { unlockItemType = InGameEventUnlockItemType.Chest }, Bytes(0x18, 0x01) },
        { "daily challenge", new VelmoraAchievement { achievementType = VelmoraAchievement.AchievementType.DailyChallenge }, Bytes(0x20, 0x02) },
        { "achievement outside any family", new VelmoraAchievement { familyId = -1 }, Concat(Bytes(0x28), NegativeVarint(-1)) },
        { "random chest with weight 0", Fill(new VelmoraAchievement(), a => a.randomChestRewardIds.Add(new VelmoraAchievement.AchievementRandomChest { chestWeight = -0f })),
            Bytes(0xCA, 0x01, 0x00) },
        { "empty string list element kept", Fill(new InGameEventConfiguration(), c => c.eventLootPieces.Add("")), Bytes(0xE2, 0x01, 0x00) },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void RecordsWriteTheseBytesAndReadThemBack(string name, object record, byte[] expected)
    {
        byte[] written = Write(record);
        // The bytes are compared by hand so that a failure shows the case name and the written
        // bytes in hexadecimal.
        Assert.True(expected.SequenceEqual(written), name + ": " + Convert.ToHexString(written));

        // The record is typed as object here, so its run-time type selects the reader. Writing the
        // reread record again exposes a value that the reader lost or changed, without comparing
        // the records member by member.
        var reread = Write(ReadAs(record.GetType(), written));
        Assert.Equal(expected, reread);
    }

    /// <summary>
    /// The writer omits a field at its construction value, so the reader has to start from the same
    /// values or the omitted field would change. Kind 0 is not even valid for the gift, the
    /// interview condition, the win tag and the achievement type, so falling back to zero would
    /// give a record that cannot be written.
    /// </summary>
    [Fact]
    public void ConstructionValuesThatAreNotZeroComeBackFromAnEmptyMessage()
    {
        Assert.Equal(CommunityGift.CommunityGiftType.StaffHireScPriceReduction, Read<CommunityGift>().communityGiftType);
        Assert.Equal(InterviewCondition.UNLOCKING_TOURNAMENT_CATEGORY, Read<InterviewConditionPriorityOrder>().interviewCondition);
        Assert.Equal(NPCWinTag.NoNPCWinTag, Read<NPCEventParameters>().winAgainstTag);
        var device = Read<TestDeviceUUID>();
        // Both flags start as true, which is why false has to be sent explicitly, as in 0x18 0x00
        // for useLiveopsTest.
        Assert.True(device.useLiveopsTest && device.disableAnalytics);
        var achievement = Read<VelmoraAchievement>();
        Assert.Equal((VelmoraAchievement.AchievementType.Incremental, VelmoraAchievement.AchievementValidationGroup.WinTournamentMatches, VelmoraAchievement.DisplayType.ProgressBar, EffectTypes.HC),
            (achievement.achievementType, achievement.validationGroup, achievement.displayType, achievement.rewardType));
    }

    [Fact]
    public void ADeviceFlagSentAsOneReadsTrue()
    {
        Assert.True(Read<TestDeviceUUID>(0x18, 0x01).useLiveopsTest);
        // 0x20 is field 4 as a varint, and its explicit 0 must replace the true set at
        // construction.
        Assert.False(Read<TestDeviceUUID>(0x20, 0x00).disableAnalytics);
    }

    /// <summary>
    /// The writer gives every element its own key, but protobuf also allows a packed form: one key
    /// with wire type 2, a byte length, then the bare values. Readers must accept both.
    /// </summary>
    [Fact]
    public void PackedListsReadLikeUnpackedOnes()
    {
        // 0x22 is field 4 with a length, and 0x10 announces 16 bytes, which is four floats of 4
        // bytes.
        var slots = Read<LocalPushNotificationDefinition>(Concat(Bytes(0x22, 0x10), Float(8f), Float(4f), Float(18.5f), Float(2f)));
        Assert.Equal([8f, 4f, 18.5f, 2f], slots.timeSlots);

        var factors = Read<AdsUnitCurrencyGranted>(Concat(Bytes(0x22, 0x08), Float(1f), Float(1.5f)));
        Assert.Equal([1f, 1.5f], factors.factorPerVideo);

        // The length counts bytes, not elements: 5 bytes hold three numbers, 0x64 = 100, 0x96 0x01
        // = 22 + 128 = 150 and 0xC8 0x01 = 72 + 128 = 200.
        var daily = Read<DailyRewards>(0x1A, 0x05, 0x64, 0x96, 0x01, 0xC8, 0x01);
        Assert.Equal([100, 150, 200], daily.dailyRewardsSC);

        // Field numbers from 16 up need a key of two bytes: 0x8A 0x01 is 10 + 128 = 138, which is
        // 17 * 8 + 2, so field 17 with a length.
        var offer = Read<SpecialOffer>(0x8A, 0x01, 0x02, 0x01, 0x02);
        Assert.Equal([1, 2], offer.reminderYears);

        // The packed values are 0 and 4. The leading 0 is a real element, the clay condition, and
        // must not be skipped as a default.
        var campaign = Read<ChestInBankPremiumCampaign>(0x82, 0x01, 0x02, 0x00, 0x04);
        Assert.Equal([ChestCondition.CURRENT_TOURNAMENT_CLAY, ChestCondition.CURRENT_COLLECTIBLE_EVENT], campaign.chestConditionsWatched);
    }

    [Fact]
    public void TwoRunsOfOneListFieldAreBothKept()
    {
        // Field 5 holds "A", then field 3 interrupts with the number 3, then field 5 returns with
        // "B". The reader has to append to the list it already has; starting a new one would leave
        // only "B".
        var loop = Read<PushNotifReminderLoop>(0x2A, 0x01, 0x41, 0x18, 0x03, 0x2A, 0x01, 0x42);
        Assert.Equal(["A", "B"], loop.notificationsIds);
    }

    /// <summary>
    /// A C# cast puts any number into an enumeration unchecked, so these records can be built
    /// although no member has the value. The cases with 0 matter most: zero must raise an error
    /// there, not be taken for an unset field and silently left out.
    /// </summary>
    public static TheoryData<string, object> UnwritableRecords() => new()
    {
        { "ad unit 14", new AdsUnitConfig { idField = (AdsUnitType)14 } },
        { "effect 11", new BankPurchasesDefinition { effectType = (EffectTypes)11 } },
        { "event status 6", new InGameEvent { eventStatus = (InGameEventStatus)6 } },
        { "gift kind 0", new CommunityGift { communityGiftType = 0 } },
        { "notification zone 26", new InGameNotificationConfiguration { notificationType = (InGameNotificationZoneType)26 } },
        { "interview condition 0", new InterviewConditionPriorityOrder { interviewCondition = 0 } },
        { "achievement kind 0", new VelmoraAchievement { achievementType = 0 } },
        { "speed-up curve 1", new Time2CurrencyConfiguration { type = (Time2CurrencyConfigurationType)1 } },
        { "chest image position 11", new ChestInBank { popupThematicImagePosition = (PositionChestThematicImage)11 } },
        { "event player tag 0", new NPCEventParameters { winAgainstTag = 0 } },
        { "duration context 4", new UIConfiguration.TimeDisplayConfiguration { context = (UIConfiguration.TimeDisplayConfiguration.Context)4 } },
    };

    [Theory]
    [MemberData(nameof(UnwritableRecords))]
    public void AValueOutsideItsEnumerationFailsTheWrite(string name, object record)
    {
        // Assert.Throws accepts exactly ProtoException, so a derived or wrapping exception also
        // fails the test.
        Assert.True(Assert.Throws<ProtoException>(() => Write(record)) != null, name);
    }

    /// <summary>
    /// These messages are spelled out as bytes because the writer refuses to produce such values.
    /// Most are one key and one value: 0x68 0x05 is field 13 with kind 5. The last case puts the
    /// bad value in a list, so elements are checked as well as single fields.
    /// </summary>
    public static TheoryData<string, Type, byte[]> UnreadableMessages() => new()
    {
        { "effect 11", typeof(BankPurchasesDefinition), Bytes(0x28, 0x0B) },
        { "gift kind 0", typeof(CommunityGift), Bytes(0x68, 0x00) },
        { "gift kind 5", typeof(CommunityGift), Bytes(0x68, 0x05) },
        { "event status 6", typeof(InGameEvent), Bytes(0x08, 0x06) },
        { "validation group 40", typeof(VelmoraAchievement), Bytes(0x38, 0x28) },
        { "reward kind 11", typeof(VelmoraAchievement), Bytes(0x88, 0x01, 0x0B) },
        { "speed-up curve 1", typeof(Time2CurrencyConfiguration), Bytes(0x08, 0x01) },
        { "notification start type 3", typeof(LocalPushNotificationDefinition), Bytes(0x48, 0x03) },
        { "event player tag 4", typeof(NPCEventParameters), Bytes(0x50, 0x04) },
        { "social setting 10 inside a chest condition list", typeof(ChestInBank), Bytes(0xA8, 0x01, 0x05) },
    };

    [Theory]
    [MemberData(nameof(UnreadableMessages))]
    public void AValueOutsideItsEnumerationFailsTheRead(string name, Type type, byte[] bytes)
    {
        Assert.True(Assert.Throws<ProtoException>(() => ReadAs(type, bytes)) != null, name);
    }

    [Fact]
    public void ASpeedUpPointSentWithItsZeroCurveReadsBack()
    {
        // Field 1 is sent explicitly as 0. Unlike the kinds without a zero member, this
        // enumeration has one, so the value must be accepted.
        Assert.Equal(Time2CurrencyConfigurationType.HCSpeedUp, Read<Time2CurrencyConfiguration>(0x08, 0x00).type);
    }

    /// <summary>
    /// Most messages mix known fields with one the type has no member for. In the first, 0x0A 0x01
    /// 0x44 is field 1 with "D", and 0x20 0x07 is the unknown field 4 with 7. The events text case
    /// puts the unknown 25 after the known 29, and the last message has no known field at all.
    /// </summary>
    public static TheoryData<string, Type, byte[]> UnusedFieldNumbers() => new()
    {
        { "discount field 4", typeof(DiscountHC), Bytes(0x0A, 0x01, 0x44, 0x20, 0x07) },
        { "discount field 21", typeof(DiscountHC), Bytes(0x0A, 0x01, 0x44, 0xAA, 0x01, 0x01, 0x78) },
        { "offer field 30", typeof(SpecialOffer), Bytes(0x0A, 0x01, 0x41, 0xF0, 0x01, 0x09) },
        { "bundle version field 5", typeof(BundleVersionMatch), Bytes(0x0A, 0x01, 0x31, 0x52, 0x01, 0x75, 0x2A, 0x01, 0x7A) },
        { "event texts field 25", typeof(InGameEventTextConfiguration), Bytes(0x0A, 0x01, 0x54, 0xEA, 0x01, 0x01, 0x7A, 0xCA, 0x01, 0x01, 0x61) },
        { "test device field 2", typeof(TestDeviceUUID), Bytes(0x0A, 0x01, 0x44, 0x12, 0x01, 0x78) },
        { "duration formats holder fields 1 and 2", typeof(UIConfiguration), Bytes(0x08, 0x01, 0x12, 0x01, 0x78) },
    };

    [Theory]
    [MemberData(nameof(UnusedFieldNumbers))]
    public void UnusedFieldNumbersAreKeptAndWrittenAfterTheKnownFields(string name, Type type, byte[] bytes)
    {
        // Reading must not fail on the unknown field, and an equal length after writing shows that
        // nothing was dropped or doubled. The exact order is pinned by
        // KeptFieldsFollowTheLastKnownField.
        var record = ReadAs(type, bytes);
        var written = Write(record);
        // known fields come first, then the kept ones in the order they were read
        Assert.True(written.Length == bytes.Length, name);
        // The pattern fails for a null store as well as for an empty one, so the unknown field
        // must really be held by the record.
        Assert.True(((IExtensible)record).GetExtensionObject(false) is { Count: > 0 }, name);
    }

    [Fact]
    public void KeptFieldsFollowTheLastKnownField()
    {
        // field 5 arrives before field 10 but is written after it
        var record = Read<BundleVersionMatch>(0x2A, 0x01, 0x75, 0x52, 0x01, 0x31);
        // 0x2A is field 5 and 0x52 is field 10, so the output is deliberately not in ascending
        // order of field number.
        Assert.Equal(Bytes(0x52, 0x01, 0x31, 0x2A, 0x01, 0x75), Write(record));
    }

    /// <summary>
    /// A bare enumeration value is wrapped as field 1 of a message. Its zero is written as 0x08
    /// 0x00, whereas a record leaves out a field at its construction value.
    /// </summary>
    [Fact]
    public void EnumerationsWrittenOnTheirOwnAlwaysWriteFieldOne()
    {
        Assert.Equal(Bytes(0x08, 0x00), Write(TypeStartingDatePushNotification.NO_TYPE));
        Assert.Equal(Bytes(0x08, 0x00), Write(UIConfiguration.TimeDisplayConfiguration.Context.None));
        Assert.Equal(Bytes(0x08, 0x00), Write(PositionChestThematicImage.NO_CHEST_POPUP_THEMATIC_POSITION));
        // The check for undeclared values also applies without a surrounding record.
        Assert.Throws<ProtoException>(() => Write((SpecialOfferPosition)6));
    }

    /// <summary>
    /// Lets a record and the contents of its lists be given in one expression, as the table
    /// initialisers need. It changes the record it receives and returns that same instance.
    /// </summary>
    private static T Fill<T>(T record, Action<T> fill)
    {
        fill(record);
        return record;
    }

    /// <summary>
    /// Calls the generic Read with a type known only at run time. Any error from the reader reaches
    /// the caller as if Read had been called directly.
    /// </summary>
    private static object ReadAs(Type type, byte[] bytes)
    {
        try
        {
            // The lookup goes by name alone, so a second public Read overload in Wire would make
            // it ambiguous and throw. The brackets pass the whole byte array as one argument.
            return typeof(Wire).GetMethod(nameof(Read))!.MakeGenericMethod(type).Invoke(null, [bytes])!;
        }
        catch (System.Reflection.TargetInvocationException e) when (e.InnerException != null)
        {
            // Invoke wraps what the reader throws in a TargetInvocationException, which
            // Assert.Throws<ProtoException> would reject. The inner exception is rethrown with its
            // stack trace kept. The plain throw after it is never reached, but the compiler does
            // not know that this call never returns and would ask for a return value.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
