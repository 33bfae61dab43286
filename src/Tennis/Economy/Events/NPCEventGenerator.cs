/*
 * Draws the opponents of an event tournament and turns each into a player profile whose skills
 * follow the player's tennis level. GenerateEventBracket picks one opponent per seed, has
 * GenerateProfileFromNPC build or refresh the profile, and returns the field in pick order.
 * OrderParticpantsWithOverridenSeeds then arranges that field by the overridingSeed stored on the
 * profiles, so it has to run after the draw. The draw reads the current game state's list of last
 * used opponents and refills it, and profiles new to the player database are added there.
 * ResetNPCsTennisLevelsAndSavePlayerDB later adjusts the stored opponents to another player level.
 */
using _Tournaments;
using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>One participant of a generated event bracket.</summary>
public sealed class PlayerBracketEvent(PlayerBracketEvent.EventPlayerType type, PlayerProfile playerProfile)
{
    public enum EventPlayerType
    {
        NONE = 0,
        PLAYER = 1,
        NPC_NORMAL = 2,
        NPC_BOSS = 3,
    }

    public EventPlayerType type { get; } = type;
    /// <summary>
    /// The seed is kept on this profile as overridingSeed, not on the participant, so a change to
    /// the profile's seed also changes where this entry lands in the bracket order.
    /// </summary>
    public PlayerProfile playerProfile { get; } = playerProfile;
}

/// <summary>
/// The field of an event tournament: the player at seed 1 and the recurring event's own opponents at seeds 2 to N,
/// each opponent taking one of the seeds it allows (those with the narrowest choice first), its strength set
/// against the player's tennis level frozen for the edition.
/// </summary>
public static class NPCEventGenerator
{
    /// <summary>The field in pick order; none when the pool is too small, a table is missing or the draw cannot be completed.</summary>
    public static List<PlayerBracketEvent>? GenerateEventBracket(string? eventConfigID, PlayerProfile player, int totalNumberOfPlayers, float playerTennisLevel)
    {
        // A missing opponent configuration gives an empty list, while the later failures give
        // null, so a caller has to handle both results.
        if (GameConfiguration.NPCEventObject is not { } npcs)
        {
            PlatformLog.Error("No config NPCEventObject " + eventConfigID);
            return [];
        }
        Dictionary<string, NPCEventParameters> pool = npcs.GetAllNPCsFromEvent(eventConfigID, true, false);
        int n = totalNumberOfPlayers;
        // The total includes the player, who needs no opponent entry: a field of 8 requires at
        // least 7 in the pool. Passing this test doesn't guarantee a full draw, because the seed
        // ranges and the last used list can still leave a seed without candidates.
        if (pool.Count < n - 1)
        {
            PlatformLog.Error("Not enough NPCs " + eventConfigID + " " + pool.Count + " " + n);
            return null;
        }
        NPCEventTennisLevelObject? levels = GameConfiguration.NPCEventTennisLevelObject;
        NPCEventPortraitObject? portraits = GameConfiguration.NPCEventPortraitObject;
        if (levels is null || portraits is null)
        {
            PlatformLog.Error("No config " + eventConfigID + " " + levels + " " + (portraits is null ? "True" : "False"));
            return null;
        }
        NPCEventTennisLevel? table = levels.GetNPCEventTennisLevel(eventConfigID);
        var result = new List<PlayerBracketEvent> { new(PlayerBracketEvent.EventPlayerType.PLAYER, player) };
        // Written to the player's own profile before the draw, so it stays set even when the draw
        // then ends in null. The bracket ordering finds the player through it.
        player.overridingSeed = 1;

        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        List<string> lastUsed = state?.lastUsedNPCsIDs ?? [];
        // position p holds the candidates of seed p + 2
        var candidates = new List<(int seed, List<string> ids)>();
        foreach (NPCEventParameters npc in pool.Values)
        {
            // Both ends of the range count, and an opponent is listed under every allowed seed in
            // it. With n = 8, a range of 1 to 3 lists it for seeds 2 and 3 only, since seed 1
            // belongs to the player.
            for (int seed = npc.rankParameter1; seed <= npc.rankParameter2; seed++)
            {
                if (seed > n || seed < 2)
                    continue;
                // Grows the list until index seed - 2 exists, keeping positions and seeds aligned.
                // If seed 5 comes first, entries for seeds 2, 3, 4 and 5 are added and the id goes
                // to index 3. Entries that stay empty are passed over by the draw.
                while (candidates.Count < seed - 1)
                    candidates.Add((candidates.Count + 2, []));
                if (!npc.canBePickedTwiceRow && lastUsed.Contains(npc.NPCConfigID))
                    continue;
                candidates[seed - 2].ids.Add(npc.NPCConfigID);
            }
        }
        // Only the skill names matter here: GenerateProfileFromNPC overwrites the values with the
        // opponent's level.
        Skills defaultSkills = GameConfiguration.skillInterpolation?.CreateSkillFor(1, true, false, true) ?? new Skills();
        // Has to come after the candidate lists are built, because the filter above reads the
        // previous draw's ids. From here on the list collects the ids of this draw.
        lastUsed.Clear();
        for (int attempts = 0, added = 0; added < n - 1;)
        {
            // Ends the loop when the remaining seeds have no candidates. A pass that finds none
            // changes nothing, so without this limit it would repeat forever.
            if (++attempts > n + 100)
                return null;
            int chosen = -1;
            for (int i = 0; i < candidates.Count; i++)
            {
                // Takes the non-empty seed with the fewest candidates, the lowest seed on a tie.
                // If seed 2 allows only A and seed 3 allows A or B, seed 2 goes first and takes A,
                // leaving B for seed 3; the other order could use A up and strand seed 2.
                if (candidates[i].ids.Count > 0 && (chosen < 0 || candidates[i].ids.Count < candidates[chosen].ids.Count))
                    chosen = i;
            }
            if (chosen < 0)
            {
                PlatformLog.Error("Cant find any NPC");
                continue;
            }
            (int seedWanted, List<string> ids) = candidates[chosen];
            string id = ids[GlobalRandom.Range(0, ids.Count)];
            // Relies on the pool being keyed by NPCConfigID, as the candidate lists hold that id
            // and not the dictionary key.
            NPCEventParameters parameters = pool[id];
            // An opponent with an alternative sprite and no event portrait id gets no portrait,
            // which leaves its profile without body parts.
            NPCEventPortrait? portrait = !string.IsNullOrEmpty(parameters.alternativePortraitSpriteId) && string.IsNullOrEmpty(parameters.eventPortraitID)
                ? null
                : portraits.GetNPCEventPortrait(parameters.eventPortraitID);
            result.Add(parameters.isABossOfEvent
                ? GenerateBossNPCFromEventParameters(parameters, portrait, playerTennisLevel, table, seedWanted, defaultSkills)
                : GenerateNormalNPCFromEventParameters(parameters, portrait, playerTennisLevel, table, seedWanted, defaultSkills));
            lastUsed.Add(id);
            added++;
            // Removing the seed and then the id from the other lists keeps both unique in the
            // field. Positions no longer match seed - 2 after this, which is why each entry
            // carries its own seed number.
            candidates.RemoveAt(chosen);
            foreach ((int _, List<string> others) in candidates)
                others.Remove(id);
        }
        return result;
    }

    /// <summary>The participants in bracket order: seed by seed of the draw's layout; a seed the layout lacks is dropped.</summary>
    public static List<PlayerBracketEvent> OrderParticpantsWithOverridenSeeds(List<PlayerBracketEvent> participants)
    {
        var layout = new List<int>();
        TournamentsImpl.FillSeedDistribution(participants.Count, layout);
        var ordered = new List<PlayerBracketEvent>();
        // Walks the layout, not the participants: a layout of 1, 4, 2, 3 would yield the profiles
        // with those seeds in that order. Two participants sharing a seed would both be placed at
        // its position.
        foreach (int seed in layout)
            ordered.AddRange(participants.Where(p => p.playerProfile.overridingSeed == seed));
        if (ordered.Count < participants.Count)
            PlatformLog.Error("Incorrect order by seeds, " + ordered.Count + " " + participants.Count);
        return ordered;
    }

    public static PlayerBracketEvent GenerateNormalNPCFromEventParameters(NPCEventParameters parameters, NPCEventPortrait? portrait, float playerTennisLevel,
        NPCEventTennisLevel? tennisLevelParameters, int seedWanted, Skills defaultSkills)
        => Wrap(PlayerBracketEvent.EventPlayerType.NPC_NORMAL, parameters, GenerateProfileFromNPC(parameters, portrait, playerTennisLevel, tennisLevelParameters, seedWanted, defaultSkills));

    public static PlayerBracketEvent GenerateBossNPCFromEventParameters(NPCEventParameters parameters, NPCEventPortrait? portrait, float playerTennisLevel,
        NPCEventTennisLevel? tennisLevelParameters, int seedWanted, Skills defaultSkills)
        => Wrap(PlayerBracketEvent.EventPlayerType.NPC_BOSS, parameters, GenerateProfileFromNPC(parameters, portrait, playerTennisLevel, tennisLevelParameters, seedWanted, defaultSkills));

    private static PlayerBracketEvent Wrap(PlayerBracketEvent.EventPlayerType type, NPCEventParameters parameters, PlayerProfile profile)
    {
        // An empty alternative leaves the name as it is, which for a profile taken from the
        // database is the one it already had.
        if (!string.IsNullOrEmpty(parameters.alternativeThreeLettersId))
            profile.personal.threeLettersName = parameters.alternativeThreeLettersId;
        return new PlayerBracketEvent(type, profile);
    }

    /// <summary>The opponent's profile: the one of the player table with its id when there is one, updated in place.</summary>
    public static PlayerProfile GenerateProfileFromNPC(NPCEventParameters parameters, NPCEventPortrait? portrait, float playerTennisLevel,
        NPCEventTennisLevel? tennisLevelParameters, int seedWanted, Skills skillsDefault)
    {
        GameState? state = Game.isAvailable ? Game.currentGameState : null;
        var id = new PlayerProfileId { id = parameters.NPCConfigID, type = ProfileType.NONPLAYABLE };
        // An opponent met before keeps its stored profile, so whatever isn't assigned below
        // carries over from earlier events.
        PlayerProfile? existing = state?.playerProfileDB.GetPlayerProfile(id);
        PlayerProfile profile = existing ?? new PlayerProfile();
        profile.id.id = parameters.NPCConfigID;
        profile.id.type = ProfileType.NONPLAYABLE;
        profile.personal.countryCode = parameters.countryCode ?? "";
        // A reused profile still holds the parts of its last generation, and the new ones would be
        // appended to them.
        profile.personal.bodyPartsIds.Clear();
        profile.isASpecialNPC = true;

        PlayerPortraitObject? parts = GameConfiguration.isAvailable ? GameConfiguration.playerPortraitObject : null;
        var extras = new List<PlayerBodyPart>();
        foreach (string? extraId in parameters.portraitListIDBodyPartsExtra)
        {
            if (string.IsNullOrEmpty(extraId))
                continue;
            if (parts?.GetBodyPartFromIDDico(extraId) is { } extra)
                extras.Add(extra);
            else
                PlatformLog.Error("No extra part for this event NPC " + extraId);
        }
        if (portrait is not null && parts is not null)
        {
            foreach (string partId in portrait.portraitListIDBodyParts)
            {
                if (parts.GetBodyPartFromIDDico(partId) is not { } part)
                    continue;
                // An extra part replaces the portrait's part in the same slot and is never added
                // by itself. An extra whose slot the portrait doesn't use has no effect, nor do
                // any extras when there is no portrait.
                PlayerBodyPart? replacement = extras.Find(e => e.playerPortraitSlot == part.playerPortraitSlot);
                profile.personal.bodyPartsIds.Add(replacement?.playerPortraitId ?? part.playerPortraitId);
            }
        }

        float level = NPCEventTennisLevelObject.GetTennisLevelFromNPC(tennisLevelParameters, parameters.tennisLevelConfigParameter, playerTennisLevel);
        var skills = new Skills();
        // Every skill gets the same value, so the opponent's strength is flat; the rank below is
        // derived from that same level.
        foreach (Skill skill in skillsDefault.skills)
            skills[skill.name] = level;
        profile.skills = skills;
        profile.gameplay.rank = GetRankFromTennisLevel(level);
        profile.personal.firstName = string.IsNullOrEmpty(parameters.firstName) ? "" : I18N.GetFormat(parameters.firstName, false) ?? "";
        profile.personal.lastName = string.IsNullOrEmpty(parameters.lastName) ? "" : I18N.GetFormat(parameters.lastName, false) ?? "";
        profile.npcWinTag = parameters.winAgainstTag;
        profile.playStyle = parameters.playStyle ?? "";
        profile.overridingSeed = seedWanted;
        // Only a profile that wasn't found is added. Without a game state it isn't stored and
        // exists only in the returned field.
        if (existing is null && state is not null)
        {
            Game.gameState?.players.ResetPlayerProfileDBView();
            state.playerProfileDB.AddOrUpdateProfile(profile);
        }
        return profile;
    }

    /// <summary>A ranking position (1 to 1000) for a tennis level, read off the skill bands from the strongest down.</summary>
    public static int GetRankFromTennisLevel(float tennisLevelSearch)
    {
        // Without bands there is nothing to interpolate, so the weakest rank, 1000, is returned.
        SkillGenerationDefinition[] bands = (GameConfiguration.isAvailable ? GameConfiguration.skillInterpolation : null)?.definitions ?? [];
        if (bands.Length == 0)
        {
            PlatformLog.Error("No config");
            return 1000;
        }
        // Depends on the bands running from the highest maxValue down. With maxima 10, 8 and 6,
        // level 7 stops at index 2, so the band before it, the one up to 8, is used. Index 0 means
        // the level exceeds every band and takes the top band's maxRank; no match means the last
        // band applies.
        int first = Array.FindIndex(bands, b => b.maxValue < tennisLevelSearch);
        if (first == 0)
            return bands[0].maxRank;
        SkillGenerationDefinition band = first > 0 ? bands[first - 1] : bands[^1];
        // an event's opponent set against a beginner can be weaker than every band: he takes the last rank
        if (first < 0 && tennisLevelSearch < band.minValue)
            return 1000;
        // The share of the band covered by the level, where maxRank is the rank at maxValue. For a
        // band of 6 to 8 with minRank 200 and maxRank 100, level 7 gives 0.5 and rank 150.
        float p = (tennisLevelSearch - band.minValue) / (band.maxValue - band.minValue);
        // Catches a level falling in a gap below the chosen band, and a band of zero width, whose
        // division gives infinity or NaN. NaN needs its own test because it fails both
        // comparisons.
        if (p < 0f || p > 1f || float.IsNaN(p))
        {
            PlatformLog.Error("Invalid percentage " + tennisLevelSearch + " " + band.maxValue + " " + band.minValue + " -> " + p);
            return 1000;
        }
        // The cast drops the fraction, so 150.9 becomes 150; the checks below keep the result
        // between 1 and 1000.
        int rank = (int)(p * (band.maxRank - band.minRank) + band.minRank);
        if (rank < 1)
        {
            PlatformLog.Error("error < 1 " + p + " " + band.maxRank + " " + band.minRank + " -> " + rank);
            return 1;
        }
        if (rank > 1000)
        {
            PlatformLog.Error("error > 1000 " + p + " " + band.maxRank + " " + band.minRank + " -> " + rank);
            return 1000;
        }
        return rank;
    }

    /// <summary>A seed from seedMin to seedMax (both included) not yet given; -1, logged, when every one is taken.</summary>
    public static int GetNumberOfSeed(IReadOnlyCollection<int> seedsAlreadyGiven, int seedMin, int seedMax)
    {
        var free = new List<int>();
        // With seeds 2 and 4 given and a range of 2 to 5, the choice is between 3 and 5. A seedMin
        // above seedMax leaves nothing free and gives -1.
        for (int seed = seedMin; seed <= seedMax; seed++)
        {
            if (!seedsAlreadyGiven.Contains(seed))
                free.Add(seed);
        }
        if (free.Count == 0)
        {
            PlatformLog.Error("No seed available " + seedMin + " " + seedMax);
            return -1;
        }
        return free[GlobalRandom.Range(0, free.Count)];
    }

    /// <summary>One info line listing a generated field: id, kind, name, country, rank, play style, tag, level and seed.</summary>
    public static void LogGeneratedNPCs(IEnumerable<PlayerBracketEvent> playersGenerated)
    {
        // The whole field is gathered first and logged as a single entry. The level is formatted
        // with the invariant culture, so its decimal separator doesn't depend on the device's
        // language.
        var text = new System.Text.StringBuilder();
        foreach (PlayerBracketEvent generated in playersGenerated)
        {
            PlayerProfile profile = generated.playerProfile;
            text.Append('[').Append(profile.id.id).Append(']').Append(' ').Append(profile.id.type).Append(' ')
                .Append(PlayerHelpers.GetFullName(profile.personal, profile.id.type == ProfileType.NONPLAYABLE)).Append(" \n").Append("\n ")
                .Append(profile.personal?.countryCode).Append(" Rank : ").Append(profile.gameplay?.rank)
                .Append(" || Playstyle : ").Append(profile.playStyle).Append(" || Tag : ").Append(profile.npcWinTag)
                .Append(" Tennis level : ").Append(PlayerHelpers.GetPlayersTennisLevel(profile).ToString(System.Globalization.CultureInfo.InvariantCulture))
                .Append(" Seed ").Append(profile.overridingSeed).Append("\n-------------------------\n");
        }
        PlatformLog.Info(text.ToString());
    }

    /// <summary>An event tournament carried into a new career: its opponents set against the new player's level.</summary>
    public static Tournament ResetNPCsTennisLevelsAndSavePlayerDB(Tournament tournament, float playerTennisLevel, NPCEventTennisLevel? table, Dictionary<string, NPCEventParameters> pool)
    {
        if ((Game.isAvailable ? Game.currentGameState : null) is not { } state)
            return tournament;
        Game.gameState?.players.ResetPlayerProfileDBView();
        // Only the first turn's matches are walked, so an opponent absent from them keeps its
        // level. The tournament passed in is returned on every path; what changes is the profiles.
        if (tournament.turns.FirstOrDefault() is not { } first)
            return tournament;
        foreach (TournamentMatch match in first.matches)
        {
            foreach (TournamentMatch.Participant participant in match.participants)
            {
                if (participant.profileId is not { } pid || state.playerProfileDB.GetPlayerProfile(pid) is not { } profile)
                    continue;
                if (!pool.TryGetValue(profile.id.id, out NPCEventParameters? parameters))
                {
                    PlatformLog.Error("Cant find " + profile.id.id);
                    continue;
                }
                // Restricts the change to profiles carrying the isASpecialNPC mark that
                // GenerateProfileFromNPC sets, leaving playable profiles and other opponents
                // untouched.
                if (profile.id.type != ProfileType.NONPLAYABLE || !profile.isASpecialNPC)
                    continue;
                profile.gameplay.rank = GetRankFromTennisLevel(playerTennisLevel);
                float level = NPCEventTennisLevelObject.GetTennisLevelFromNPC(table, parameters.tennisLevelConfigParameter, playerTennisLevel);
                // Overwrites the values of the skills the profile already has, where generation
                // builds a new set from the default names.
                foreach (Skill skill in profile.skills.skills)
                    skill.value = level;
                state.playerProfileDB.AddOrUpdateProfile(profile);
            }
        }
        return tournament;
    }
}
