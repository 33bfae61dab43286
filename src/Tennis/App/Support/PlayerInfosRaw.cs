using System.Globalization;
using DataModel;

namespace Tennis;

/// <summary>The line of information about the player of a save: name, age, level, rank, career, season and week.</summary>
public sealed record PlayerInfosRaw(string m_NamePlayer, string m_Age, string m_Level, string m_Rank, string m_Career, string m_Season)
{
    /// <summary>The player's texts; the career shows only past the first one. Null without the player's records.</summary>
    public static PlayerInfosRaw? SetPlayer(PlayerProfile? player, GameState? state)
    {
        if (player?.personal is null || player.gameplay is null || player.currency is null)
            return null;
        string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
        return new PlayerInfosRaw(
            PlayerHelpers.GetFullName(player.personal, player.id?.type == ProfileType.NONPLAYABLE),
            Number(player.personal.age) + " years old",
            Number(player.currency.experienceLevel),
            Number(player.gameplay.rank),
            state is { currentCareer: > 1 } ? "CAREER " + Number(state.currentCareer) : "",
            state is null ? "" : "SEASON " + Number(state.currentSeason) + ", WEEK " + Number(state.currentWeek));
    }

    /// <summary>The texts as the screens show them, one fact a line.</summary>
    public string Text(string levelLabel, string rankLabel)
        => string.Join("\n", new[] { m_NamePlayer, m_Age + "  ·  " + levelLabel + " " + m_Level + "  ·  " + rankLabel + " " + m_Rank, (m_Career + " " + m_Season).Trim() });
}
