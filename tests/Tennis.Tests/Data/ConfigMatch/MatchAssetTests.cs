/*
 * Loads the built-in assets and checks their keys, references and value ranges. The cards, their
 * class ids and the texts sit in static fields that the tests share and only read; other assets
 * are loaded by the test that needs them. Several tests put the loaded lists into the real lookup
 * objects and query those, so data and lookup rules are checked against each other. The last test
 * replays the tutorial script as a scored match.
 */
using DataModel;
using static Tennis.Tests.Data.AssetChecks;

namespace Tennis.Tests.Data.ConfigMatch;

/// <summary>The built-in match configuration against the rules its readers rely on.</summary>
public class MatchAssetTests
{
    /// <summary>
    /// Static initializers run in textual order, so this field has to stay above s_ClassIds, which
    /// is built from it.
    /// </summary>
    private static readonly List<MatchTacticCardClass> s_Cards = Load<MatchTacticCardClass>("Default.tacticCardClass.asset");
    private static readonly HashSet<string> s_ClassIds = s_Cards.Select(c => c.matchTacticCardClassId).ToHashSet();
    private static readonly Dictionary<string, string> s_Texts = Assets.Texts();

    [Fact]
    public void CardsAreUniqueNamedAndTheirReferencesResolve()
    {
        Unique(s_Cards.Select(c => c.matchTacticCardClassId), "card class ids");
        // A class is looked up by card id and level, so a repeated pair would leave one of the two
        // classes out of reach.
        Unique(s_Cards.Select(c => (c.matchTacticCardId, c.level)), "card levels");
        var families = new[] { "SERVE", "RETURN", "BASELINE", "NET", "DEFENCE", "MENTAL", "ENERGY" };
        // Both sides are sorted and free of repeats, so a missing family fails just as an unknown
        // one does.
        Assert.Equal(families.Order(), s_Cards.Select(c => c.matchTacticCardFamily).Distinct().Order());
        Assert.True(s_Cards.Select(c => c.skinId).Distinct().Count() >= 3, "several rarities");
        AllIn(s_Cards.SelectMany(c => new[] { c.titleId, c.descrId }), s_Texts.Keys, "card texts");
        var behaviours = Load<ContextualBehaviour>("default.ContextualBehaviourAITactics.asset").Select(b => b.IDContextualBehaviour).ToHashSet();
        AllIn(s_Cards.Select(c => c.contextualBehaviourID), behaviours, "contextual behaviours");
        var trainings = Load<TrainingClass>("default.trainingClass.asset").Select(t => t.trainingClassId).ToHashSet();
        AllIn(s_Cards.SelectMany(c => c.requiredTrainingClassIds), trainings, "required trainings");
        foreach (var card in s_Cards)
        {
            // A card without base effects passes here, but one effect with a probability under 100
            // fails the card.
            Assert.All(card.baseEffects, e => Assert.True(e.probability >= 100));
            Assert.True(card.duration >= 1 && card.cooldown >= 1 && card.priorityPickTacticFinalSet >= 1, card.matchTacticCardClassId);
        }
    }

    [Fact]
    public void EveryTriggerHasItsContextAndFeedbackTexts()
    {
        // The contexts are a second list in the same asset as the cards, which is why Load is
        // given the member name.
        var holder = new MatchTacticCardClassObject
        {
            m_Definitions = s_Cards.ToArray(),
            m_TacticContextDefinitions = Load<TacticContext>("Default.tacticCardClass.asset", "m_TacticContextDefinitions").ToArray(),
        };
        // OfType drops null triggers, so a card may lack a favorable trigger, an unfavorable one
        // or both.
        foreach (var trigger in s_Cards.SelectMany(c => new[] { c.favorableTrigger, c.unfavorableTrigger }).OfType<MatchTacticCardClass.ContextTrigger>())
        {
            Assert.Contains(trigger.target, new[] { "Self", "Other" });
            var context = holder.FindContext(trigger);
            Assert.NotNull(context);
            // The context has to be found first, because two of the text ids belong to it and the
            // rest to the trigger.
            AllIn([context.nameId, context.usedDescriptionId, .. trigger.feedbackTextId], s_Texts.Keys, "context texts");
        }
    }

    [Fact]
    public void EveryPlayStyleHasDecksForEveryRank()
    {
        var styles = Load<AIBehaviour>("default.AIConfig.asset");
        Assert.True(styles.Sum(s => s.npcGenerationWeight) > 0);
        Assert.Contains(styles, s => s.aiID == "id_AgressiveBaseliner");
        AllIn(styles.Select(s => s.aiID), s_Texts.Keys, "play style names");
        var decks = Load<AIDeck>("default.tacticDeck.asset");
        var configured = Load<MatchTacticCardDeckConfiguration>("Default.tacticCardDeckConfiguration.asset");
        var cards = new MatchTacticCardClassObject { m_Definitions = s_Cards.ToArray() };
        var deckConfiguration = new MatchTacticCardDeckConfigurationObject { m_Definitions = configured.ToArray() };
        foreach (var style in styles.Select(s => s.aiID))
        {
            // Each rank is tried instead of just the range ends, so a gap anywhere between two
            // decks is found.
            for (var rank = 1; rank <= 1000; rank++)
            {
                // SingleOrDefault throws when two decks match, so overlaps fail here and gaps fail
                // on the next line. Both bounds are inclusive: a deck ending at rank 100 needs its
                // successor to start at 101.
                var deck = decks.SingleOrDefault(d => d.playStyleID == style && d.rankMin <= rank && rank <= d.rankMax);
                Assert.True(deck != null, $"no deck for {style} at {rank}");
                // A deck smaller than its hand could not fill every slot.
                Assert.True(deck.deckContent.Count >= deck.handSize);
                Assert.NotEmpty(deckConfiguration.GetDeckClassIds(style, rank, cards));
            }
        }
        AllIn(decks.SelectMany(d => d.deckContent.Concat(d.deckAdditionalTactics)), s_ClassIds, "AI deck cards");
        // GetDeckClassIds drops a card that has no class at the configured level, so a lower count
        // reveals an entry that does not resolve.
        Assert.All(configured, d => Assert.Equal(d.tacticCards.Count, deckConfiguration.GetDeckClassIds(d.deckType, d.minRank, cards).Count));
    }

    [Fact]
    public void TheBalancingCurveAscendsAndTheWeightRulesNameCards()
    {
        var curve = Load<AutoBalancingAITennisLevel>("default.AutoBalancingAITennisLevel.asset");
        Assert.NotEmpty(curve);
        // The list is compared with its own sorted copy. OrderBy is stable, so points with equal
        // percentages pass in either order.
        Assert.Equal(curve.OrderBy(p => p.tennisLevelDifferencePercent).ToList(), curve);
        AllIn(Load<MatchTacticCardContextualWeightCalculusRules>("default.MatchTacticCardsAIRules.asset", "m_Configurations").Select(r => r.matchTacticCardClassId), s_ClassIds, "weight rules");
    }

    [Fact]
    public void FinalSetPicksCoverBothMatchLengthsAndEveryCount()
    {
        var holder = new TacticFinalSetObject { m_Definitions = Load<TacticFinaleSet>("default.tacticsFinalSet.asset").ToArray() };
        Assert.True(holder.GetNumberSecondsPickTactic() > 0);
        foreach (var sets in new[] { 2, 3 })
        {
            for (var count = 1; count <= 6; count++)
            {
                // The lower bound of 1 also rejects the -1 that the lookup returns for an
                // uncovered count, and the upper bound keeps the picks within the tactics there
                // are.
                Assert.InRange(holder.GetPickableTactics(true, count, sets), 1, count);
                Assert.InRange(holder.GetPickableTactics(false, count, sets), 1, count);
            }
        }
    }

    [Fact]
    public void MentalSkillLevelsAreReachableAndTitled()
    {
        var levels = Load<MatchMentalSkillLevel>("Default.mentalSkills.asset");
        Unique(levels.Select(l => l.mentalSkillLevelId), "mental skill level ids");
        // GetSkillLevel never chooses a threshold of 0, and a probability of 0 succeeds for no
        // draw, so either value would make a level useless.
        Assert.All(levels, l => Assert.True(l.requiredSkillValue > 0 && l.probability is > 0 and <= 100));
        // Subset takes the permitted set first: the levels may use fewer than these four skills,
        // but no other.
        Assert.Subset(new HashSet<SkillType> { SkillType.Focus, SkillType.FightingSpirit, SkillType.Momentum, SkillType.PressureControl }, levels.Select(l => l.skillType).ToHashSet());
        AllIn(levels.Select(l => l.titleId).Concat(levels.SelectMany(l => l.playerStateImpacts.Concat(l.opponentStateImpacts)).Select(i => i.stateId)), s_Texts.Keys, "mental texts");
    }

    [Fact]
    public void StatisticsUseTheSixKnownIdsAndFastServesCanGrow()
    {
        var stats = Load<MatchStatDefinition>("default.MatchStatDefinition.asset");
        Assert.True(stats.Count >= 2);
        Unique(stats.Select(s => s.id), "statistic ids");
        AllIn(stats.Select(s => s.id), ["ID_STAT_FASTEST_SERVE", "ID_STAT_LONGEST_RALLY", "ID_STAT_BREAK_POINT", "ID_STAT_ACES", "ID_STAT_DOUBLE_FAULTS", "ID_STAT_PERCENT_FIRST_SERVE"], "statistic ids");
        Assert.Single(Load<MatchStatProbability>("default.MatchStatProbability.asset"));
        var serve = Load<FastestServeComputationVariable>("default.FastestServeComputationVariable.asset")[0];
        Assert.True(serve.randomRange > 0 && serve.maxServe > serve.minServe && serve.maxServe > 100);
        Assert.All(Load<LongestRallyComputationVariable>("default.LongestRallyComputationVariable.asset"), r => Assert.True(r.rallyRangeMin < r.rallyRangeMax && r.contextKey is >= 1 and <= 3));
        // Only entries with contextKey 3 must name a card class; tacticId is not checked for keys
        // 1 and 2.
        AllIn(Load<LongestRallyComputationVariable>("default.LongestRallyComputationVariable.asset").Where(r => r.contextKey == 3).Select(r => r.tacticId), s_ClassIds, "rally tactics");
    }

    [Fact]
    public void TheFactsTableHoldsEveryFactorPlayStyleAndSurface()
    {
        var factors = Load<MatchFactsFactors>("default.MatchFactsFactors.asset");
        Unique(factors.Select(f => f.factorID), "factor ids");
        // A missing factor makes the lookup return 0 and write a line. The returned values are
        // therefore ignored below, and the empty log is what proves that each id was found.
        using var log = new LogCapture();
        var holder = new MatchFactsFactorsObject { m_Definitions = factors.ToArray() };
        string[] required = ["PERCENT_GAMES_WON_MIN", "ACES_SKILLS_FACTOR", "SPEED_SERVE_RANDOM", "FIRST_SERVE_PERCENT_BREAK_POINTS_FACTOR_MAX", "BASE_UNFORCED_ERRORS_GAME_MAX"];
        foreach (var id in required.Concat(Load<AIBehaviour>("default.AIConfig.asset").Select(s => s.aiID)).Concat(["id_SURFACE_CLAY", "id_SURFACE_GRASS", "id_SURFACE_HARD", "id_SURFACE_INDOOR"]))
            holder.GetFactorValueByFactorID(id);
        Assert.Empty(log.Lines);
        // The exact total of 55 makes an added or removed factor fail until this sum is adjusted;
        // the 4 stands for the surfaces listed above.
        Assert.Equal(46 + 5 + 4, factors.Count);
    }

    [Fact]
    public void VictoriesDifficultySpeedsAndModifiersAreConsistent()
    {
        var shapes = Load<VictoryConfiguration>("default.VictoryConfigurations.asset").Select(v => v.idConfiguration).ToHashSet();
        var labels = Load<VictoryDefinition>("default.VictoryDefinitions.asset");
        AllIn(labels.SelectMany(l => l.idConfs), shapes, "victory shapes");
        // After Distinct and sorting, exactly these two types must remain, so both have to occur
        // and no third may.
        Assert.Equal(["EASY", "TIGHT"], labels.Select(l => l.type).Distinct().Order());
        var easing = Load<MatchDifficultyConfiguration>("MatchDifficultyConfiguration.asset", "m_Configurations");
        Unique(easing.Select(e => e.numberOfMatchesPlayed), "eased matches");
        // GetConfiguration matches the count exactly, so without an entry for 0 the first match
        // would get no configuration.
        Assert.Contains(easing, e => e.numberOfMatchesPlayed == 0);
        var speeds = new MatchSimulationSpeedChoiceObject { m_Definitions = Load<MatchSimulationSpeedChoice>("default.MatchSimulationSpeedChoices").ToArray() };
        // Each id is turned into its stored factor and the factor back into a name. The first
        // choice with a given factor names it, so two choices sharing one would break the expected
        // list, as would another order in the asset.
        Assert.Equal(["Slow", "Default", "Fast"], speeds.m_Definitions.Select(s => speeds.GetAnalyticsInformationByCurrentSpeed(speeds.GetSpeedById(s.matchSimulationSpeedChoiceId))));
        AllIn(speeds.m_Definitions.Select(s => s.localizationId), s_Texts.Keys, "speed texts");
        var modifiers = new MatchGameplayConfigurationObject { m_TournamentLevelModifiers = Load<TennisLevelModifier>("Default.matchSimulation.asset", "m_TournamentLevelModifiers").ToArray() };
        foreach (var context in new[] { TennisLevelModifierContext.CONSTANT, TennisLevelModifierContext.GAMEPOINT })
        {
            var run = modifiers.m_TournamentLevelModifiers.Where(m => m.context == context).Select(m => m.tennisLevelDifference).ToList();
            // The lookup walks neighbouring thresholds within a run of one context, so each run
            // must ascend.
            Assert.Equal(run.Order().ToList(), run);
            // Samples run from -100 to 299. A run that does not open the array finds nothing below
            // its first threshold, so such a run must start at -100 or lower to pass.
            for (var gap = -100; gap <= 300; gap += 7)
                Assert.True(modifiers.TryGetTennisLevelModifier(context, gap, out _), $"{context} {gap}");
        }
    }

    [Fact]
    public void TheTutorialMatchIsScriptedPointByPoint()
    {
        var steps = Load<FTUEMatchScriptStep>("default.FTUEMatchScript.asset");
        // Steps must count 1, 2, 3 and so on without gaps or repeats, because GetStep finds a step
        // by this number.
        Assert.Equal(Enumerable.Range(1, steps.Count), steps.Select(s => s.simulatedStep));
        // An empty id means that the step has no tactic there, so it is left out before the check.
        AllIn(steps.SelectMany(s => new[] { s.playerTacticToPlay, s.npcTacticPlayed, s.tacticIcon }).Where(id => id.Length > 0), s_ClassIds, "tutorial tactics");
        AllIn(steps.SelectMany(s => new[] { s.playerMessage, s.npcMessage, s.playerMessageMiddle, s.npcMessageMiddle, s.playerTLIndicator, s.npcTLIndicator,
            s.playerTapToResumeMessage, s.npcTapToResumeMessage, s.playerTapToResumeMessageMiddle, s.npcTapToResumeMessageMiddle }).Where(id => id.Length > 0), s_Texts.Keys, "tutorial texts");
        // scored as a match: the user wins two sets on the last step, the opponent never reaches a set point
        int userPoints = 0, opponentPoints = 0, user = 0, opponent = 0, userSets = 0;
        foreach (var step in steps)
        {
            // This is tested before the point is counted, so the step that wins the second set
            // passes and any step after it fails.
            Assert.True(userSets < 2, $"step {step.simulatedStep} comes after match point");
            if (step.playerScored) userPoints++; else opponentPoints++;
            // A game needs four points and a lead of two: 4-2 ends it, 4-3 goes on and 5-3 ends
            // it.
            if (Math.Max(userPoints, opponentPoints) < 4 || Math.Abs(userPoints - opponentPoints) < 2)
                continue;
            if (userPoints > opponentPoints) user++; else opponent++;
            userPoints = opponentPoints = 0;
            // With the opponent held to four games, the user's sixth game always brings a lead of
            // two. That is why the set count below needs neither a 7-5 nor a tie-break case.
            Assert.True(opponent < 5);
            if (user == 6) { userSets++; user = opponent = 0; }
        }
        // As no step may follow the second set, a count of two here means that the match ends
        // exactly on the last step.
        Assert.Equal(2, userSets);
        Assert.Equal((0, 0), (user, opponent));
    }
}
