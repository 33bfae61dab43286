using System.Security.Cryptography;
using _Tournaments;
using DataModel;

namespace Tennis.Tests.Career;

/// <summary>
/// The matches the player does not play, as the tournaments service resolves them: their seeded logs are pinned
/// (a faster set-up or draw must not change one of them), and the career's records of the computer players come out
/// of their matches exactly as they went in.
/// </summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class OtherMatchesSimulationTests
{
    public enum Case
    {
        /// <summary>Every match between computer players of an A250's first round, at game depth.</summary>
        FirstRound,

        /// <summary>A special NPC, who plays with his own stored skills, against a computer player of close rank.</summary>
        SpecialNpc,

        /// <summary>A match resumed from a stored log: played on at point depth.</summary>
        Resumed,
    }

    [Theory]
    [InlineData(Case.FirstRound, "C537A0A2A0776F67")]
    [InlineData(Case.SpecialNpc, "FC537DD1AA06FFD0")]
    [InlineData(Case.Resumed, "FBEB9B136712920C")]
    public void SeededMatchesKeepTheirLogs(Case played, string expectedHash)
    {
        using var world = new CareerWorld(playerRank: 900);
        Prepare(world, played);
        List<MatchLog> logs = PlayMatches(world, played);
        Assert.True(logs.Count >= 5, logs.Count + " matches");
        using var stream = new MemoryStream();
        var serializer = new ProtoSerializer();
        foreach (MatchLog log in logs)
        {
            Assert.True(log.hasAWinner);
            serializer.Serialize(stream, log);
        }
        Assert.Equal(expectedHash, Convert.ToHexString(SHA256.HashData(stream.ToArray()))[..16]);
    }

    [Theory]
    [InlineData(Case.FirstRound)]
    [InlineData(Case.SpecialNpc)]
    [InlineData(Case.Resumed)]
    public void TheCareersRecordsComeOutOfAMatchUnchanged(Case played)
    {
        using var world = new CareerWorld(playerRank: 900);
        foreach (PlayerProfile record in world.state.playerProfileDB.npcs)
        {
            // something in every part: energy below the match's base energy, names, portrait parts, currency
            record.gameplay.energy = 37f;
            record.personal.firstName = "First " + record.id.id;
            record.personal.lastName = "Last " + record.id.id;
            record.personal.bodyPartsIds.Add("ID_BODY_" + record.id.id);
            record.currency.softCurrency = 120;
            record.playStyle = NPCGenerator.DefaultAIBehaviour;
        }
        Prepare(world, played);
        byte[] before = Records(world);

        PlayMatches(world, played);

        Assert.Equal(before, Records(world));
    }

    private static byte[] Records(CareerWorld world)
    {
        using var stream = new MemoryStream();
        var serializer = new ProtoSerializer();
        foreach (PlayerProfile record in world.state.playerProfileDB.npcs)
            serializer.Serialize(stream, record);
        return stream.ToArray();
    }

    /// <summary>The case's players set up in the career.</summary>
    private static void Prepare(CareerWorld world, Case played)
    {
        if (played != Case.SpecialNpc)
            return;
        PlayerProfile special = world.state.playerProfileDB.GetPlayerProfile(new PlayerProfileId { id = "npc1", type = ProfileType.NONPLAYABLE })!;
        special.isASpecialNPC = true;
        foreach (SkillType type in Enum.GetValues<SkillType>())
        {
            if (type < SkillType._NEGATIVE_STATES)
                special.skills[type] = 55f + (int)type % 7;
        }
    }

    private static List<MatchLog> PlayMatches(CareerWorld world, Case played)
    {
        PlayerProfileDB players = world.state.playerProfileDB;
        if (played == Case.FirstRound)
        {
            Tournament tournament = world.Draw(world.Definition("ID_CATEGORY_CONFIGURATION_A250"));
            TournamentTurn turn = tournament.turns[0];
            TennisRules rules = DataModelView.TournamentClass.GetById(1, tournament.definition!).GetTennisRules();
            // the managed player's match is his own: left to him
            world.tournaments.SimulateMatches(players, turn, rules, tournament, true, null, 0, false);
            return turn.matches.Where(match => match.matchLog is not null).Select(match => match.matchLog!).ToList();
        }

        var match = new TournamentMatch();
        match.AddParticipant(new PlayerProfileId { id = "npc1", type = ProfileType.NONPLAYABLE }, 0, 1, 1);
        match.AddParticipant(new PlayerProfileId { id = "npc2", type = ProfileType.NONPLAYABLE }, 1, 2, 2);
        var definition = new TournamentDefinition { setsGagnants = 2, tieBreakEnabledInLastSet = true };
        TennisRules matchRules = DataModelView.TournamentClass.GetById(1, new TournamentDefinition { tournamentDefinitionId = "OTHER", setsGagnants = 2 }).GetTennisRules();
        MatchLog? stored = null;
        if (played == Case.Resumed)
        {
            // one set to team 0 (6-3), the second at 2-2
            stored = MatchLog.New();
            stored.teamMatchScores![0] = 1;
            stored.setLogs.Add(new SetLog { winningTeamIndex = 0, winningPlayerIndex = 0, teamSetScores = TeamScores.CreateFrom([6, 3]) });
            stored.setLogs.Add(new SetLog { teamSetScores = TeamScores.CreateFrom([2, 2]) });
        }
        var logs = new List<MatchLog>();
        for (int i = 0; i < 5; i++)
            logs.Add(world.tournaments.SimulateMatch(players, match, matchRules, null, definition, stored)!);
        return logs;
    }
}
