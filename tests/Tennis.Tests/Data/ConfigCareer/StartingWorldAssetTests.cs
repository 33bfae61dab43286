/*
 * Checks the committed starting-world assets for consistency with the tables they draw on and with
 * the command that writes them. The first tests join the player field, previous winners and season
 * definitions by id and test ranks, ages and countries. Another compares the later seasons with
 * the first as raw JSON. The last runs the command in a temporary copy of the asset folder and
 * compares bytes, so a change to a table or generator that alters the output needs the assets
 * written again.
 */
using System.Text.Json.Nodes;
using DataModel;
using static Tennis.Tests.Data.AssetChecks;

namespace Tennis.Tests.Data.ConfigCareer;

/// <summary>The generated world of a new career (field, previous winners, seasons) against the rules its readers rely on.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class StartingWorldAssetTests
{
    /// <summary>
    /// Loaded once for the class and shared by its tests, which only read it; so is the season
    /// below.
    /// </summary>
    private static readonly NPCDefinition[] s_Field = BuiltInConfiguration.Load<NPCDefinitionObject>(WorldAssetsCommand.NPCDefinitionAssetName)!.m_Definitions;
    private static readonly List<TournamentDefinition> s_Season = Load<TournamentDefinition>("Season1.tournamentDefinition.asset");

    [Fact]
    public void TheFieldIsRankedOneToNAndDrawnFromTheTables()
    {
        Assert.Equal(StartingWorldGenerator.DefaultFieldSize, s_Field.Length);
        Unique(s_Field.Select(d => d.m_ID), "NPC ids");
        // The array order itself is checked: the player at index 0 must have rank 1, the next rank
        // 2, without gaps or ties.
        Assert.Equal(Enumerable.Range(1, s_Field.Length), s_Field.Select(d => d.m_InitialRank));
        Assert.All(s_Field, d => Assert.Equal(d.m_InitialRank, d.m_MaxRankAttained));
        // the better the place, the higher the starting score: the new game's ranking gives the same places
        Assert.Equal(s_Field.Select(d => d.m_InitialPoints).OrderDescending(), s_Field.Select(d => d.m_InitialPoints));
        Assert.All(s_Field, d => Assert.True(d.m_InitialPoints > 0, d.m_ID));

        // Countries of weight 0 are left out, so a player from one of them fails the check below.
        var countries = Load<ProfileCountry>("default.ProfileCountries.asset").Where(c => c.weight > 0).Select(c => c.countryCode).ToHashSet();
        var names = Load<ProfileNames>("default.ProfileNames.asset");
        var retirementAges = Load<RetirementAge>("default.RetirementAge.asset").Select(r => r.age).ToHashSet();
        var templates = Load<RankingPotentialsNPC>("default.RankingPotentialsNPC.asset").ToDictionary(t => t.id);
        var styles = Load<AIBehaviour>("default.AIConfig.asset").Select(b => b.aiID).ToHashSet();
        foreach (NPCDefinition npc in s_Field)
        {
            Assert.Contains(npc.m_CountryCode, countries);
            // First and last name must come from the same row, and that row must belong to the
            // player's country; a mix of two rows fails.
            Assert.Contains(names, row => row.countryCode == npc.m_CountryCode && row.firstNames.Contains(npc.m_FirstName) && row.lastNames.Contains(npc.m_LastName));
            Assert.Contains(npc.m_MinRetirementAge, retirementAges);
            // The upper bound keeps a player from starting at or past retirement: with a minimum
            // retirement age of 35 the oldest allowed is 34. An unknown template id throws at the
            // lookup.
            Assert.InRange(npc.m_Age, templates[npc.m_PotentialRankTemplate].entryAgeMin, npc.m_MinRetirementAge - 1);
            Assert.InRange(npc.m_PotentialRank, 1, s_Field.Length);
            Assert.Contains(npc.m_PlayStyle, styles);
            Assert.InRange(npc.m_Height, 150, 220);
            Assert.NotEmpty(npc.portraitListIDBodyParts);
        }
        // a world of many countries, ages and levels, not one repeated player
        Assert.True(s_Field.Select(d => d.m_CountryCode).Distinct().Count() >= 20);
        Assert.True(s_Field.Select(d => d.m_Age).Distinct().Count() >= 15);
        // Some repeated names are allowed, but more than 80 % must differ: a field of 1000 would
        // need at least 801 distinct full names.
        Assert.True(s_Field.Select(d => d.m_FirstName + " " + d.m_LastName).Distinct().Count() > s_Field.Length * 8 / 10);
        // the tutorial's first opponent is one of the field
        string firstOpponent = BuiltInConfiguration.Load<FirstOpponentObject>(WorldAssetsCommand.FirstOpponentAssetName)!.definitions.FirstOrDefault()!.id;
        Assert.Contains(s_Field, d => d.m_ID == firstOpponent);
    }

    [Fact]
    public void EveryPlayableTournamentOfTheFirstSeasonHasAPreviousWinnerOfTheField()
    {
        var winners = BuiltInConfiguration.Load<TournamentFirstSeasonPreviousWinnersObject>(WorldAssetsCommand.PreviousWinnersAssetName)!.m_Definitions;
        var field = s_Field.ToDictionary(d => d.m_ID);
        var categories = Load<TournamentCategory>("Default.tournamentCategory.asset").ToDictionary(c => c.tournamentCategoryConfigurationId);
        var season = s_Season.ToDictionary(d => d.tournamentDefinitionId);
        Unique(winners.Select(w => w.tournamentDefinitionId), "tournaments with a previous winner");
        // Comparing the two sorted id lists checks both directions: a playable tournament without
        // a winner fails, and so does a winner for one whose weekPlayable is 0.
        Assert.Equal(s_Season.Where(d => d.weekPlayable != 0).Select(d => d.tournamentDefinitionId).Order(), winners.Select(w => w.tournamentDefinitionId).Order());
        foreach (TournamentFirstSeasonPreviousWinner winner in winners)
        {
            // The winner must be a player of the field; the lookup also supplies the age and rank
            // tested next.
            Assert.True(field.TryGetValue(winner.previousWinnerID, out NPCDefinition? npc), winner.previousWinnerID);
            TournamentDefinition tournament = season[winner.tournamentDefinitionId];
            // the next-generation finals invite the best young players, whatever their place; elsewhere nobody
            // ranked at or below a category's opening rank wins it
            if (tournament.categoryId == "ID_TOURNAMENT_FINALS_NEXTGEN")
                Assert.True(npc!.m_Age <= 21, "next-generation winner aged " + npc.m_Age);
            else
                Assert.True(npc!.m_InitialRank < categories[tournament.categoryConfigurationID].minRank, winner.tournamentDefinitionId);
        }
        // within a week nobody wins twice
        Assert.All(winners.GroupBy(w => season[w.tournamentDefinitionId].weekNumber), week => Unique(week.Select(w => w.previousWinnerID), "winners of week " + week.Key));
    }

    [Fact]
    public void EverySeasonOfTheCareerPlaysTheFirstSeasonUnderItsOwnNumber()
    {
        int seasons = CalendarSeasons.CareerLength(BuiltInConfiguration.Load<SectionUnlockPlaythroughObject>("default.SectionUnlockPlaythrough.asset"));
        // The loop below starts at season 2, so a career length of 1 or less would compare nothing
        // and pass; this guard prevents that.
        Assert.True(seasons > 10, "a career of " + seasons + " seasons");
        JsonNode first = Json(CalendarSeasons.SeasonAssetName(1));
        for (int season = 2; season <= seasons; season++)
        {
            JsonNode asset = Json(CalendarSeasons.SeasonAssetName(season));
            // Each definition carries its season number, so a plain copy of season 1 under another
            // asset name would fail.
            Assert.All(asset["m_Definitions"]!.AsArray(), d => Assert.Equal(season, (int)d!["_seasonNumber"]!));
            // SeasonFrom renumbers the asset to season 1 before the comparison, so the season's
            // own number is not taken for a difference, but any other changed value is.
            Assert.True(JsonNode.DeepEquals(first, CalendarSeasons.SeasonFrom(asset, 1)), "season " + season + " differs from season 1");
        }
    }

    [Fact]
    public void TheCommittedWorldIsWhatTheCommandWritesWithoutAnError()
    {
        // The unique folder name keeps parallel or repeated runs apart, and the command writes
        // there, not into the committed assets.
        string folder = Path.Combine(Path.GetTempPath(), "tennis-world-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            foreach (string file in Directory.GetFiles(Assets.Folder))
                File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            // the command makes the generated assets from the others: without them it must write them all again
            string[] generated = [WorldAssetsCommand.NPCDefinitionAssetName, WorldAssetsCommand.PreviousWinnersAssetName, CalendarSeasons.CalendarAssetName, CalendarSeasons.SeasonAssetName(2)];
            // Without this step the copied files would still match at the end even if the command
            // wrote nothing.
            foreach (string name in generated)
                File.Delete(Path.Combine(folder, name + ".json"));

            // Success needs both exit code 0 and no error line; the capture ends before the files
            // are compared.
            using (var log = new LogCapture())
            {
                Assert.Equal(0, WorldAssetsCommand.Run(folder));
                Assert.Empty(log.Messages(Platform.LogLevel.Error));
            }

            // The comparison is byte for byte, so formatting and property order count as well as
            // values, and the command must give the same output on each run.
            foreach (string name in generated)
                Assert.True(File.ReadAllBytes(Path.Combine(Assets.Folder, name + ".json")).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(folder, name + ".json"))), name + " is not what the command writes");
        }
        finally
        {
            // The folder still holds the copied assets, so the delete has to be recursive; it also
            // runs when a check fails.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Reads the file as a JSON tree and not as typed records, so the season comparison also covers
    /// properties that a record type does not declare.
    /// </summary>
    private static JsonNode Json(string assetName) => JsonNode.Parse(File.ReadAllBytes(Path.Combine(Assets.Folder, assetName + ".json")))!;
}
