using DataModel;

namespace Tennis.Tests.MatchScreens;

/// <summary>The skills half of the pre-match comparison: the first player's skills from last to first, then the overall.</summary>
[Collection(Tennis.Tests.Game.GameServiceCollection.Name)]
public sealed class PreMatchSkillsTests : IDisposable
{
    private readonly MatchScreensWorld m_World = new();

    public PreMatchSkillsTests()
    {
        Player.skills.skills.Clear();
        Player.skills.skills.AddRange([new Skill { name = SkillType.Serve, value = 30f }, new Skill { name = SkillType.Forehand, value = 42f }, new Skill { name = SkillType.Focus, value = 18f }]);
    }

    public void Dispose() => m_World.Dispose();

    private PlayerProfile Player => m_World.career.player;

    private PlayerProfile Opponent
        => m_World.career.state.playerProfileDB.GetPlayerProfile(m_World.match.participants.First(p => p.profileId != Player.id).profileId)!;

    [Fact]
    public void The_first_players_skills_come_last_to_first_with_both_values_then_the_overall()
    {
        List<Skill> skills = Player.skills.skills;
        Assert.True(skills.Count >= 2, "the player has skills");
        List<PreMatchStatistics.Line> lines = PreMatchSkills.Lines(Player, Opponent);

        Assert.Equal(skills.Count + 1, lines.Count);
        Assert.Equal(skills.AsEnumerable().Reverse().Select(s => "ID_MODEL_SKILLS_" + s.name.ToString().ToUpperInvariant()), lines.Take(skills.Count).Select(l => l.label));
        Assert.Equal(PreMatchSkills.OverallId, lines[^1].label);
        Assert.All(lines, line => Assert.True(line.higherIsBetter, line.label));
        // each value is the player's own skill after his trainings' modifiers
        var context = new PlayerContext(Player);
        Skill last = skills[^1];
        Assert.Equal(context.GetSkillValue(last.value, last.name, null, null).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), lines[0].first);
        // a generated opponent reads as he plays: with the skills of his rank
        PlayerProfile played = PlayerHelpers.WithPlayedSkills(Opponent);
        Assert.NotSame(Opponent, played);
        float overall = GameConfiguration.playerProfileConfiguration!.CalculateOverall(played, new PlayerContext(played), []);
        Assert.Equal(overall.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), lines[^1].second);
    }

    [Fact]
    public void A_skill_the_second_player_lacks_reads_from_zero_for_him()
    {
        // the player against himself with one skill fewer: a special opponent keeps his own skills
        PlayerProfile other = new ProtoSerializer().DeepClone(Player);
        other.skills.skills.RemoveAll(s => s.name == SkillType.Forehand);
        PreMatchStatistics.Line line = PreMatchSkills.Lines(Player, other).Single(l => l.label == "ID_MODEL_SKILLS_FOREHAND");
        Assert.Equal("42.0", line.first);
        Assert.Equal(new PlayerContext(other).GetSkillValue(0f, SkillType.Forehand, null, null).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), line.second);

    }
}
