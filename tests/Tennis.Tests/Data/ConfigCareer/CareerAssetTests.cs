/*
 * Checks the shipped career tables against each other and against the game's rule classes: ids are
 * unique, references resolve, ranges are ordered and texts exist. Most tables come through
 * AssetChecks.Load, which also checks their keys and the codec, while Plain reads raw elements.
 * Categories, the first season, the texts and the card ids are loaded once into static fields that
 * the tests only read; the other tables are loaded where they are used. Where a rule class does
 * the lookup, a test fills its holder with the loaded rows and calls it, so data and code are
 * checked together.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using DataModel;
using static Tennis.Tests.Data.AssetChecks;

namespace Tennis.Tests.Data.ConfigCareer;

/// <summary>The built-in career configuration against the rules its readers rely on.</summary>
public partial class CareerAssetTests
{
    private static readonly Dictionary<string, string> s_Texts = Assets.Texts();
    private static readonly List<TournamentCategory> s_Categories = Load<TournamentCategory>("Default.tournamentCategory.asset");
    private static readonly List<TournamentDefinition> s_Season = Load<TournamentDefinition>("Season1.tournamentDefinition.asset");
    /// <summary>
    /// Kept in sorted order, because the calendar test compares it item by item with a sorted list.
    /// </summary>
    private static readonly string[] s_Surfaces = ["id_SURFACE_CLAY", "id_SURFACE_GRASS", "id_SURFACE_HARD", "id_SURFACE_INDOOR"];
    private static readonly HashSet<string> s_ClassIds = Load<MatchTacticCardClass>("Default.tacticCardClass.asset").Select(c => c.matchTacticCardClassId).ToHashSet();

    /// <summary>
    /// Gives the records as raw JSON, without a record type, key check or codec round trip.
    /// </summary>
    private static List<JsonElement> Plain(string assetName)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets.Folder, assetName + ".json")));
        // Clone detaches each element from the document, and ToList does so before the document is
        // disposed on return.
        return document.RootElement.GetProperty("m_Definitions").EnumerateArray().Select(e => e.Clone()).ToList();
    }

    [Fact]
    public void CategoriesMirrorTheTourTiers()
    {
        // This is the id that tournament definitions use to point at a category, and the calendar
        // test builds a dictionary on it.
        Unique(s_Categories.Select(c => c.tournamentCategoryConfigurationId), "category configurations");
        // ToDictionary throws on a repeated key, so this also requires each tournamentCategoryId
        // to be unique.
        var byId = s_Categories.ToDictionary(c => c.tournamentCategoryId);
        // Each round halves the field, so a draw of 128 takes turnCount 7, as 1 << 7 = 128.
        Assert.Equal(128, 1 << byId["ID_TOURNAMENT_GRAND_SLAM"].turnCount);
        Assert.Equal(3, byId["ID_TOURNAMENT_GRAND_SLAM"].setsGagnants);
        Assert.Contains("ID_TOURNAMENT_FINALS", byId.Keys);
        Assert.Contains("ID_TOURNAMENT_FINALS_NEXTGEN", byId.Keys);
        foreach (var category in s_Categories)
        {
            Assert.NotEmpty(category.points);
            // Points run from the winner down, which is why points[0] below is the winner's share.
            Assert.Equal(category.points.OrderDescending().ToList(), category.points);
            // At least one chest class is needed, and there may not be more of them than point
            // entries.
            Assert.InRange(category.rewardChestClassIds.Count, 1, category.points.Count);
            Assert.Equal(category.points.Count, category.audioIDBracket.Count);
            Assert.Equal(0, category.winnerSimulationConfiguration.Count % 2);
            Assert.InRange(category.minRank, 1, 1001);
            Assert.True(s_Texts.ContainsKey(category.nameId));
        }
        // the winner of a bigger tier earns more points
        var tiers = new[] { "ID_TOURNAMENT_GRAND_SLAM", "ID_TOURNAMENT_MASTERS_1000", "ID_TOURNAMENT_500", "ID_TOURNAMENT_250", "ID_TOURNAMENT_CHALLENGER", "ID_TOURNAMENT_FUTURES" };
        // Sorting by the winner's points must leave the listed order unchanged. The lookup throws
        // for an unknown id, so all six tiers must exist.
        Assert.Equal(tiers, tiers.OrderByDescending(t => byId[t].points[0]));
        // nothing pays a category's hard-currency prize, so no category shows one
        Assert.All(s_Categories, c => Assert.Empty(c.hardCurrencyReward));
        // the lowest category is open to every place of a ranking of 1,000 computer players and the newcomer
        Assert.Equal(1001, s_Categories.Max(c => c.minRank));
    }

    [Fact]
    public void TheCalendarIsPlayableEveryWeekFromTheBottomOfTheRanking()
    {
        // Definitions refer to categories, difficulty tables, layouts and cities by id alone, so
        // the ids of each are gathered first.
        var configurations = s_Categories.ToDictionary(c => c.tournamentCategoryConfigurationId);
        var tables = Load<DynamicDifficultyParticipantDistribution>("Default.dynamicDifficultyParticipantDistribution").Select(t => t.dynamicDifficultyParticipantDistributionId).ToHashSet();
        var layouts = Load<LayoutStadiumConfig>("default.TournamentLayout.asset").Select(l => l.tournamentLayoutID).ToHashSet();
        var cities = Plain("Default.CityDefinition.asset").Select(c => c.GetProperty("m_ID").GetString()!).ToHashSet();
        Unique(s_Season.Select(d => d.tournamentDefinitionId), "tournament ids");
        // The distinct weeks must be exactly 1 to 52: a missing week or a week 53 fails, while
        // several tournaments in one week are fine.
        Assert.Equal(Enumerable.Range(1, 52), s_Season.Select(d => d.weekNumber).Distinct().Order());
        foreach (var definition in s_Season)
        {
            Assert.True(configurations.ContainsKey(definition.categoryConfigurationID), definition.tournamentDefinitionId);
            // A definition holds the category id beside the configuration id. The two must agree,
            // as the checks below use one or the other.
            Assert.Equal(configurations[definition.categoryConfigurationID].tournamentCategoryId, definition.categoryId);
            Assert.Contains(definition.dynamicDifficultyConfigurationID, tables);
            Assert.Contains(definition.idLayoutTournament, layouts);
            Assert.Contains(definition.surfaceId, s_Surfaces);
            Assert.True(s_Texts.ContainsKey(definition.nameId), definition.nameId);
            Assert.Equal(1, definition.seasonNumber);
            // Only a playable definition has to name a known city that has a text.
            if (definition.weekPlayable == 1)
            {
                Assert.Contains(definition.cityId, cities);
                Assert.True(s_Texts.ContainsKey("ID_CITY_" + definition.cityId));
            }
        }
        var playableWeeks = s_Season.Where(d => d.weekPlayable == 1).GroupBy(d => d.weekNumber).ToList();
        // Of the 52 weeks, then, between 4 and 12 have nothing to play.
        Assert.InRange(playableWeeks.Count, 40, 48);
        // a newcomer ranked last can enter something every playable week
        Assert.All(playableWeeks, w => Assert.Contains(w, d => configurations[d.categoryConfigurationID].minRank >= 1001));
        Assert.Equal(4, s_Season.Count(d => d.categoryId == "ID_TOURNAMENT_GRAND_SLAM"));
        // Every surface must occur among the playable tournaments, and no other may.
        Assert.Equal(s_Surfaces, s_Season.Where(d => d.weekPlayable == 1).Select(d => d.surfaceId).Distinct().Order());
        // one season asset per season of a career, season 1 first
        int seasons = CalendarSeasons.CareerLength(BuiltInConfiguration.Load<SectionUnlockPlaythroughObject>("default.SectionUnlockPlaythrough.asset"));
        // The expected names follow from the career length, which is computed from the section
        // unlock table. A change of that length therefore needs a matching change in this list, in
        // number and in order.
        Assert.Equal(Enumerable.Range(1, seasons).Select(CalendarSeasons.SeasonAssetName), JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets.Folder, "Default.tournamentCareer.asset.json")))
            .RootElement.GetProperty("m_Definitions").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void DynamicDifficultyTablesCoverEveryPlace()
    {
        // The rows go into the game's own holder so that its FindRow and UpdateDistributionRanges
        // run on the shipped data.
        var holder = new DynamicDifficultyParticipantDistributionObject { m_Definitions = Load<DynamicDifficultyParticipantDistribution>("Default.dynamicDifficultyParticipantDistribution").ToArray() };
        foreach (var table in holder.m_Definitions)
        {
            var ranks = table.distributionPerRank.Select(r => r.rank).ToList();
            // Rows must be stored from the largest rank number down to the smallest.
            Assert.Equal(ranks.OrderDescending().ToList(), ranks);
            // The distribution must split into whole groups of four. An empty list has remainder 0
            // too, so it is ruled out separately.
            Assert.All(table.distributionPerRank, r => Assert.True(r.participantDistribution.Count > 0 && r.participantDistribution.Count % 4 == 0));
            // down to the last place of a new career: the whole field, then the player
            foreach (var place in new[] { 1, 2, 99, 500, 999, 1000, StartingWorldGenerator.DefaultFieldSize + 1 })
                Assert.NotNull(holder.FindRow(table.dynamicDifficultyParticipantDistributionId, place));
        }
        var definition = new TournamentDefinition { dynamicDifficultyConfigurationID = "ID_DD_FUTURES", minimumRankRequired = 1000 };
        // The call writes participantDistributionRanges into the definition. With a required rank
        // of 1000, each range must run upwards and end at 999 or lower.
        Assert.True(holder.UpdateDistributionRanges(definition, 1000));
        Assert.All(definition.participantDistributionRanges, r => Assert.True(r.minRank <= r.maxRank && r.maxRank < definition.minimumRankRequired));
    }

    [Fact]
    public void TheSmallTournamentTablesResolve()
    {
        var categoryIds = s_Categories.Select(c => c.tournamentCategoryId).ToHashSet();
        AllIn(Load<TournamentCategorySpecificRules>("Default.tournamentCategorySpecificRules").Select(r => r.tournamentCategoryId), categoryIds, "specific rules");
        var estimates = Load<SimulatePositionNPCTournament>("default.NPCResultsEstim.asset");
        AllIn(estimates.Select(e => e.tournamentCategoryId), categoryIds, "estimates");
        foreach (var estimate in estimates)
        {
            Assert.Equal(estimate.item.Select(r => r.rank).OrderDescending().ToList(), estimate.item.Select(r => r.rank).ToList());
            // First finds a match for each estimate, because AllIn has already shown that the
            // category ids resolve.
            var points = s_Categories.First(c => c.tournamentCategoryId == estimate.tournamentCategoryId).points.Count;
            // The results need one entry for each point entry of the category, whatever the rank.
            Assert.All(estimate.item, r => Assert.Equal(points, r.results.Count));
        }
        var energy = Load<OpponentEnergyRange>("default.OpponentEnergyRange.asset");
        foreach (var range in energy)
        {
            Assert.True(range.lowerBoundEnergyRange <= range.higherBoundEnergyRange && range.opponentMinRank <= range.opponentMaxRank);
            var category = s_Categories.FirstOrDefault(c => c.tournamentCategoryId == range.tournamentCategory);
            // Group play adds one round per opponent in the group: 8 participants in 2 groups make
            // 8 / 2 - 1 = 3 rounds on top of turnCount. A range whose category is not found must
            // cover 4 rounds.
            var rounds = category == null ? 4 : category.turnCount + (category.groupCount > 0 ? category.totalGroupParticipants / category.groupCount - 1 : 0);
            // A list longer than the number of rounds is accepted, a shorter one is not.
            Assert.True(range.minEnergyByRound.Count >= rounds, range.tournamentCategory);
        }
        // The member is called m_Definition here, without the plural, so the default name would
        // not find it.
        var bracket = Load<TournamentBracketGUIParameters>("default.BracketGUIParameters", "m_Definition")[0];
        Assert.All(new[] { bracket.colorPlayerPathClay, bracket.colorPlayerPathHard, bracket.colorPlayerPathGrass, bracket.colorPlayerPathIndoor }, c => Assert.Matches("^[0-9A-F]{6}$", c));
        var layouts = Load<LayoutStadiumConfig>("default.TournamentLayout.asset");
        Unique(layouts.Select(l => l.tournamentLayoutID), "layout ids");
        Assert.All(new[] { "HARD", "CLAY", "INDOOR", "GRASS" }, s => Assert.Contains("ID_HITTING_PARTNER_" + s, layouts.Select(l => l.tournamentLayoutID)));
        // The prefix is optional and the digits are upper case, six or eight of them: #1A2B3C and
        // 0x1A2B3CFF pass, 1a2b3c does not.
        Assert.All(layouts.SelectMany(l => l.itemsLayoutList), i => Assert.Matches("^(#|0x)?([0-9A-F]{6}|[0-9A-F]{8})$", i.spriteColor));
        var groups = Load<GroupNamesConfiguration>("default.GroupNamesConfiguration")[0];
        // The names must reach as far as the category with the most groups, and every index up to
        // maxIndex needs a text.
        Assert.True(groups.maxIndex >= s_Categories.Max(c => c.groupCount));
        AllIn(Enumerable.Range(1, groups.maxIndex).Select(i => "ID_TOURNAMENT_GROUP_NAME_" + i), s_Texts.Keys, "group names");
        // The bounds are ranks, where the best is the smallest number, so rankRangeMax is the
        // lower limit and comes first.
        Assert.All(Load<RankPerCategoryToolTournament>("default.ToolsConfig.asset"), r => Assert.InRange(r.defaultValue, r.rankRangeMax, r.rankRangeMin));
        Assert.Single(Load<TournamentDefinition>("Events.tournamentDefinition"));
    }

    [Fact]
    public void RankingTablesKeepAFieldOfAThousand()
    {
        var configuration = new RankingConfiguration();
        configuration.entries.AddRange(Load<RankingConfigurationEntry>("default.rankingConfiguration.asset"));
        var reference = RankingRules.BuildReferenceScores(configuration, 1000);
        // Each of the 1,000 places must get a score; the marker would mean that a place had none.
        Assert.DoesNotContain(RankingRules.NoReference, reference);
        // Scores fall from the first place down, so reference[0] is the highest one, as the check
        // on the last step needs.
        Assert.Equal(reference.OrderDescending().ToList(), reference.ToList());
        var steps = Load<RankingSimulationConfiguration.Step>("Default.ranking.asset");
        for (var i = 0; i < steps.Count; i++)
        {
            Assert.True(steps[i].minPoints <= steps[i].maxPoints && steps[i].points.Count > 0);
            Assert.Equal(steps[i].points.Order().ToList(), steps[i].points);
            // Steps must join without gap or overlap: one that ends at 99 is followed by one that
            // starts at 100. The first step has nothing before it to join.
            if (i > 0)
                Assert.Equal(steps[i - 1].maxPoints + 1, steps[i].minPoints);
        }
        // The last step must reach the best reference score, or the top of the ranking would lie
        // beyond the table.
        Assert.True(steps[^1].maxPoints >= reference[0]);
        Assert.All(Load<RankingCorrectionConfiguration>("default.rankingCorrectionConfiguration.asset"), c => Assert.True(c.minDiffWithTheory < c.maxDiffWithTheory && c.activationSegmentId.Length > 0));
        var general = Load<RankingGeneralConfiguration>("default.rankingGeneralConfiguration.asset", "m_GeneralConfiguration")[0];
        Assert.True(general.minRankToGiveUpScore > 0 && general.minRankForRandomScoreCalculation > 0);
    }

    [Fact]
    public void NpcGenerationTablesGiveEveryDrawableCountryNames()
    {
        var countries = Load<ProfileCountry>("default.ProfileCountries.asset");
        var groups = Load<ProfileEthnicGroupsPerCountry>("default.ProfileEthnicGroupsPerCountry.asset");
        var names = Load<ProfileNames>("default.ProfileNames.asset");
        Assert.True(countries.Count >= 30 && countries.Sum(c => c.weight) > 0);
        Unique(countries.Select(c => c.countryCode), "NPC countries");
        foreach (var country in countries)
        {
            // A country may have several rows, one for each group of names.
            var rows = groups.Where(g => g.countryCode == country.countryCode).ToList();
            // The sum is also zero when a country has no rows at all, so this catches a missing
            // country as well as one without weight.
            Assert.True(rows.Sum(g => g.weight) > 0, country.countryCode);
            foreach (var row in rows)
            {
                // Groups are numbered from 1, not from 0.
                Assert.InRange(row.ethnicGroup, 1, 5);
                var list = NpcTraitTables.FindNames(names, country.countryCode, row.ethnicGroup);
                // The pattern also fails on null, so a missing list and one with fewer than six
                // first or last names are reported alike.
                Assert.True(list is { firstNames.Count: >= 6, lastNames.Count: >= 6 }, country.countryCode);
                Unique(list.firstNames, country.countryCode + " first names");
            }
        }
        Assert.True(Load<ProfileHeight>("default.ProfileHeight.asset").Sum(h => h.randomWeight) > 0);
        var weights = Load<ProfileWeight>("default.ProfileWeight.asset");
        // Sorting by height must change nothing, so the last row is the tallest. The comparison
        // with weights[^1] below depends on that.
        Assert.Equal(weights.OrderBy(w => w.height).ToList(), weights);
        Assert.All(weights, w => Assert.True(w.minWeight <= w.maxWeight));
        // The tallest height that can be drawn must not lie beyond the last row of the weight
        // table.
        Assert.True(Load<ProfileHeight>("default.ProfileHeight.asset").Max(h => h.height) <= weights[^1].height);
        Assert.True(Load<RetirementAge>("default.RetirementAge.asset").Sum(a => a.weight) > 0);
        var hands = Load<ProfileCharacteristics>("default.ProfileCharacteristics.asset", "m_Definition")[0];
        Assert.True(hands.rightHandedProbability > hands.leftHandedProbability && hands.twoHandedBackhandProbability > hands.oneHandedBackhandProbability);
        var templates = Load<RankingPotentialsNPC>("default.RankingPotentialsNPC.asset");
        Assert.Contains(templates, t => t.id == "ID_TOP_1000");
        foreach (var template in templates)
        {
            Assert.True(template.entryAgeMin <= template.entryAgeMax && s_Texts.ContainsKey(template.labelId));
            // Every age from the youngest entry up to 40 needs a row. The best rank is the smaller
            // number, so potentialRankMax must not exceed potentialRankMin and cannot be below 1.
            for (var age = template.entryAgeMin; age <= 40; age++)
                Assert.Contains(template.potentialRanks, r => r.age == age && r.potentialRankMax <= r.potentialRankMin && r.potentialRankMax >= 1);
        }
        // Each member of this hub must hold the name of an asset, which is looked up with .json
        // added.
        var configuration = JsonDocument.Parse(File.ReadAllText(Path.Combine(Assets.Folder, "NPCConfigurationObject.asset.json"))).RootElement;
        Assert.All(configuration.EnumerateObject(), p => Assert.True(File.Exists(Path.Combine(Assets.Folder, p.Value.GetString() + ".json")), p.Name));
    }

    [Fact]
    public void CountriesHaveNamesAndDrawableFlags()
    {
        var countries = Plain("Default.CountryDefinition.asset");
        var codes = countries.Select(c => c.GetProperty("m_ID").GetString()!).ToHashSet();
        // Three tables refer to countries by code, and a code without a country definition fails
        // here.
        AllIn(Load<ProfileCountry>("default.ProfileCountries.asset").Select(c => c.countryCode), codes, "NPC countries");
        AllIn(Plain("Default.CityDefinition.asset").Select(c => c.GetProperty("m_CountryID").GetString()!), codes, "city countries");
        AllIn(Load<StaffClass>("default.staffClass.asset").Select(s => s.countryCode), codes, "staff countries");
        AllIn(countries.Select(c => c.GetProperty("m_NameID").GetString()!), s_Texts.Keys, "country names");
        // Flags are keyed by id, and a repeated id throws while the dictionary is built.
        var flags = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "sprites", "Flags.json"))).RootElement.GetProperty("flags").EnumerateArray()
            .ToDictionary(f => f.GetProperty("id").GetString()!);
        foreach (var country in countries)
        {
            // The indexer throws when a country's icon has no flag, so no separate check is
            // needed.
            var flag = flags[country.GetProperty("m_IconID").GetString()!];
            Assert.Contains(flag.GetProperty("layout").GetString(), new[] { "h", "v", "cross", "disc", "canton", "diag" });
            Assert.All(flag.GetProperty("colors").EnumerateArray(), c => Assert.Matches("^[0-9A-F]{6}$", c.GetString()));
        }
    }

    [Fact]
    public void PlayerCreationStartsFromOwnedCardsAndAValidPortrait()
    {
        var start = Load<InitialPlayerParameters>("Default.economics.asset", "m_InitialPlayerParameters")[0];
        // Covers owned and equipped cards together; that the equipped ones are owned is checked
        // two lines down.
        AllIn(start.inventoryTactics.Select(t => t.tacticClassId).Concat(start.equippedTactic), s_ClassIds, "starting cards");
        Unique(start.inventoryTactics.Select(t => t.tacticClassId), "starting inventory");
        AllIn(start.equippedTactic, start.inventoryTactics.Select(t => t.tacticClassId).ToHashSet(), "equipped cards");
        // Fewer cards than the hand holds are allowed, more are not.
        Assert.True(start.equippedTactic.Count <= start.tacticHandSize);
        Assert.Contains(start.skillValues, s => s.skillType == SkillType.HardWorker);
        var slots = Load<TacticSlotRequirements>("Default.economics.asset", "m_TacticSlotRequirements");
        // Slot counts must run 1, 2, 3 up to the maximum, in the order of the file and without a
        // gap.
        Assert.Equal(Enumerable.Range(1, TacticEconomyRules.MaxSlots(slots)), slots.Select(s => s.slotCount));
        Assert.Equal(2, Load<StaffContractEconomics>("Default.economics.asset", "m_StaffContractEconomics").Select(e => e.type).Distinct().Count());
        Assert.NotEmpty(Load<PlayerProfileParameters>("default.PlayerProfileParameters.asset", "m_Definition")[0].priceEditName);

        var parts = Load<PlayerBodyPart>("default.PlayerPortrait.asset");
        Unique(parts.Select(p => p.playerPortraitId), "portrait part ids");
        // Single fails on none and on two, so each slot except NOSLOT needs exactly one default
        // part.
        foreach (var slot in Enum.GetValues<SlotPortrait>().Where(s => s != SlotPortrait.NOSLOT))
            Assert.Single(parts, p => p.playerPortraitSlot == slot && p.isDefault == DefaultEntryPortrait.ISDEFAULT);
        var ids = parts.Select(p => p.playerPortraitId).ToHashSet();
        // A front hair is paired with its back by id alone, FRONT giving way to BACK. A new front
        // part therefore needs a back part with the matching id.
        AllIn(parts.Where(p => p.playerPortraitSlot == SlotPortrait.HAIR_FRONT).Select(p => p.playerPortraitId.Replace("FRONT", "BACK")), ids, "back hair");
        // One weight for each of the five ethnic groups that the name tables allow.
        Assert.All(parts, p => Assert.Equal(5, p.ethniesWeights.Count));
        var infos = Load<PlayerPortraitSlotInfos>("default.PlayerPortraitSlotInfos.asset");
        Unique(infos.Select(i => i.playerPortraitSlot), "slot rows");
        // The number of rows is pinned, here and for the buttons below, so adding or removing one
        // means changing the test too.
        Assert.Equal(22, infos.Count);
        Assert.Equal(19, Load<PlayerPortraitButtonOrder>("default.PlayerPortraitButtons.asset").Count);
    }

    [Fact]
    public void TheSkillCurveCoversEveryPlaceAndReturnsToIt()
    {
        // Opened before the first lookup, so that anything logged for any of the 1,000 places
        // shows up in the check after the loop.
        using var log = new LogCapture();
        // The whole holder is loaded because the lookups are methods on it. The next call loads
        // the same records only for the key and codec checks and drops the result.
        var curve = Assets.Load<SkillInterpolationObject>("Default.skillInterpolation.asset");
        Load<SkillGenerationDefinition>("Default.skillInterpolation.asset");
        for (var rank = 1; rank <= 1000; rank++)
        {
            Assert.NotNull(curve.GetSkillGenerationDefinitionForRank(rank));
            // Going from place to level and back may drift by one: place 500 may return as 499,
            // 500 or 501.
            Assert.InRange(curve.GetRank(curve.GetTennisLevel(rank, false)), rank - 1, rank + 1);
            Assert.True(curve.GetVictoryRewardSC(rank) > curve.GetDefeatRewardSC(rank));
        }
        Assert.Empty(log.Lines);
        // Place 1 is the best, so it must have the higher level.
        Assert.True(curve.GetTennisLevel(1, false) > curve.GetTennisLevel(1000, false));
    }

    [Fact]
    public void TrainingsAreKeyedOncePerTypeAndLevel()
    {
        var trainings = Load<TrainingClass>("default.trainingClass.asset");
        Unique(trainings.Select(t => t.trainingClassId), "training ids");
        // The type and level together form the key: a type may recur at another level, but not
        // twice at the same one.
        Unique(trainings.Select(t => (t.trainingTypeId, t.level)), "training levels");
        Assert.All(trainings, t => Assert.NotEmpty(t.skillImpacts));
        Assert.Equal(3, trainings.Select(t => t.category).Distinct().Count());
        AllIn(trainings.SelectMany(t => t.tacticClassHintIds), s_ClassIds, "training hints");
        AllIn(trainings.Select(t => t.trainingTypeId), s_Texts.Keys, "training names");
        var types = trainings.Select(t => t.trainingTypeId).ToHashSet();
        var limits = Load<TrainingLimits>("default.TrainingLimits");
        var decimals = Load<TrainingDisplayDecimals>("default.trainingDisplayDecimals");
        Unique(limits.Select(l => l.trainingType), "limit rows");
        Unique(decimals.Select(d => d.trainingType), "decimal rows");
        // Each row must belong to a known training type. The reverse is not asked, so a type may
        // have neither a limit nor a decimals row.
        AllIn(limits.Select(l => l.trainingType).Concat(decimals.Select(d => d.trainingType)), types, "training types");
        // The highest level that any member of each staff category has.
        var staffLevels = Load<StaffClass>("default.staffClass.asset").GroupBy(s => s.category).ToDictionary(g => g.Key, g => g.Max(s => s.level));
        // A requirement above that level could not be met by anyone. A category without staff
        // makes the lookup throw.
        Assert.All(trainings.SelectMany(t => t.staffCategoryRequirements), r => Assert.True(r.level <= staffLevels[r.staffCategory]));
    }

    [Fact]
    public void StaffMembersAreNamedAndPriced()
    {
        var staff = Load<StaffClass>("default.staffClass.asset");
        Unique(staff.Select(s => s.staffClassId), "staff ids");
        Assert.Equal(5, staff.Select(s => s.category).Distinct().Count());
        // First and last names are text keys here, not the names themselves, so each needs an
        // entry in the texts.
        AllIn(staff.SelectMany(s => new[] { s.firstName, s.lastName, s.uniqueBonusDescriptionID, s.specialityID }), s_Texts.Keys, "staff texts");
        // Staff who cannot be hired may have no price or contract length.
        Assert.All(staff.Where(s => s.isHirable), s => Assert.True(s.softCurrencyCost > 0 && s.contractWeekDuration > 0));
        var localized = Load<StaffClassLocalized>("default.staffClassLocalized.asset");
        // A localised identity may only be linked to a member who comes from an in-app purchase.
        AllIn(localized.Select(l => l.linkedStaffClassId), staff.Where(s => s.isFromInAppPurchase).Select(s => s.staffClassId).ToHashSet(), "shop identities");
        // Taken in order of level, the prices must already be sorted, so a higher level never
        // costs less within its category. Equal prices pass.
        foreach (var category in staff.Where(s => s.isHirable).GroupBy(s => s.category))
            Assert.Equal(category.OrderBy(s => s.level).Select(s => s.softCurrencyCost).ToList(), category.OrderBy(s => s.level).Select(s => s.softCurrencyCost).Order().ToList());
    }

    [Fact]
    public void TheTacticEconomyNamesRealCardsAndEverySection()
    {
        var byRank = Load<TacticsByRank>("default.TacticsByRank.asset");
        AllIn(byRank.Select(t => t.tacticFamilyID), s_ClassIds, "redeem-code families");
        // the card a redeem code gives at each threshold of its family
        var table = new Tennis.TacticsByRankObject { m_Definitions = byRank.ToArray() };
        // Every threshold of every family goes through the game's own lookup, and the card it
        // returns must exist.
        AllIn(byRank.SelectMany(t => t.rankByLevel.Select(threshold => Tennis.CodeContent.TacticOfFamily(t.tacticFamilyID, table, threshold))), s_ClassIds, "redeem-code levels");
        var crafting = Load<TacticsCraftingDefinition>("default.tacticsCraftingDefinition.asset");
        AllIn(crafting.Select(c => c.sourceTacticId), s_ClassIds, "crafting sources");
        // Rows with an inputNumber below 1 are left out, so their target need not be a card.
        AllIn(crafting.Where(c => c.inputNumber >= 1).Select(c => c.targetTacticId), s_ClassIds, "crafting targets");
        using var log = new LogCapture();
        var prices = new Tennis.DuplicateTacticSellingObject { m_Definitions = Load<TacticSellingPricesRankedContainer>("default.sellTacticsDuplicate.asset").ToArray() };
        // The first container is skipped, so its id need not name a card; the others must.
        AllIn(prices.m_Definitions.Skip(1).Select(c => c.matchTacticCardClassId), s_ClassIds, "price containers");
        // Every card must fetch a price above zero, including those without a container of their
        // own, and the lookups must log nothing.
        foreach (var card in s_ClassIds)
            Assert.True(prices.GetSellingTacticsReward(card, 640).value > 0, card);
        Assert.Empty(log.Lines);
        Assert.InRange(Load<MultipleTacticSelling>("default.sellMultiplesTactics.asset").Count, 1, 3);
        Assert.Equal(9, Load<GrindingOpponentsRandomDefinition>("default.GrindingOpponentsRandom.asset").Count);
        var deals = Load<GrindingEnergyUsageDefinition>("default.GrindingEnergyUsage.asset");
        // The deal that the rules pick as the normal one must exist and have type 0.
        Assert.Equal(0, GrindingRules.NormalDeal(deals)!.grindingType);
        Assert.Single(Load<GrindingTactics>("default.GrindingTacticsUse.asset"));
        var sections = Load<SectionUnlockPlaythroughDefinition>("default.SectionUnlockPlaythrough.asset").Select(s => s.sectionUnlockId).ToHashSet();
        // The required superset comes first in this assertion: the table may hold more sections
        // than these, but none of these may be missing.
        Assert.Subset(sections, new HashSet<string> { "ID_MATCH_SPEED_POSSIBLE", "ID_GRINDING_BUTTON", "ID_GRINDING_SPECIAL_MATCH", "ID_TENNIS_CLUB_BUTTON", "ID_INTERVIEW_BUTTON",
            "ID_AD_REWARD_WORLD_MAP", "ID_AD_REWARD_POST_MATCH", "ID_INGAME_NOTIFICATION_BANK_EXTRA_ITEM", "ID_NOTIFICATION_DATA_PRIVACY_RED_BADGE", "ID_PORTRAIT_NOTIFICATION",
            "ID_DAILY_REWARDS", "ID_START_END_OF_CAREER", "ID_FORCE_END_OF_CAREER", "ID_START_OVER_POSSIBLE" });
        var endOfCareer = Load<EndOfCareerParametersDefinition>("default.EndOfCareerParameters");
        // First throws when a parameter is missing, so all three must exist, each with a first
        // value from 0 to 100 inclusive.
        Assert.All(new[] { "ID_SC_TRANSFERT_PERCENT", "ID_HC_TRANSFERT_PERCENT", "ID_EC_TRANSFERT_PERCENT" },
            id => Assert.InRange(endOfCareer.First(d => d.endOfCareerParameterId == id).endOfCareerParameterValue[0], 0, 100));
        Assert.Single(Load<FirstOpponent>("default.FirstOpponentFTUE.asset"));
    }

    [Fact]
    public void EachTextFileIsSortedAndEveryTextIsFilled()
    {
        foreach (string file in TestTexts.ShippedFiles("en"))
        {
            // Keys are read from the raw text rather than through a parser, so the order and any
            // repeats stay as written. Only lines indented by exactly two spaces match.
            var keys = Regex.Matches(File.ReadAllText(file), "^  \"([^\"]+)\":", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToList();
            // The order is by character code, so ID_A2 comes before ID_AB, and ID_AB before
            // ID_A_B.
            Assert.Equal(keys.Order(StringComparer.Ordinal).ToList(), keys);
        }
        // A text of spaces alone counts as empty, and the key is given as the message.
        Assert.All(s_Texts, t => Assert.False(string.IsNullOrWhiteSpace(t.Value), t.Key));
    }
}
