using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>A results panel: a group of players (those out in one round, the winners, the first seeds) with their levels and ranks.</summary>
public sealed class RoundToolTournamentSimulation : Component
{
    private Text m_RoundName = null!;
    private GameObject m_ListPlayers = null!;
    private StateDisplayToolTournamentSimulation? m_TennisLevel;
    private StateDisplayToolTournamentSimulation? m_Rank;
    private readonly List<OpponentToolTournamentSimulationView> m_Players = new();

    public string title => m_RoundName.text;
    public IReadOnlyList<OpponentToolTournamentSimulationView> players => m_Players;
    public StateDisplayToolTournamentSimulation? tennisLevel => m_TennisLevel;
    public StateDisplayToolTournamentSimulation? rank => m_Rank;

    public static RoundToolTournamentSimulation Build(GameObject parent, string name = "Round")
    {
        GameObject panel = Column(parent, name);
        RoundToolTournamentSimulation round = panel.AddComponent<RoundToolTournamentSimulation>();
        round.m_RoundName = Header(panel, "");
        round.m_ListPlayers = Column(panel, "Players");
        return round;
    }

    /// <summary>
    /// Titles the panel and lists the round's players, each with how many times he is counted; the statistics weigh each
    /// player that many times and show only when there is a player.
    /// </summary>
    public void SetValues(RoundDataTournamentSimulator round, int maxRounds, string overrideText)
    {
        m_RoundName.text = RoundTitle(round.numberRound, maxRounds, overrideText);
        foreach (GameObject child in m_ListPlayers.children.ToArray())
            GameObject.Destroy(child);
        m_Players.Clear();
        var levels = new List<float>();
        var ranks = new List<int>();
        foreach (SavedInfosOpponent info in round.thisRoundPlayerEndedNumberTime.Values)
        {
            levels.AddRange(Enumerable.Repeat(info.tennisLevel, info.numberTime));
            ranks.AddRange(Enumerable.Repeat(info.player.gameplay.rank, info.numberTime));
            OpponentToolTournamentSimulationView row = OpponentToolTournamentSimulationView.Build(m_ListPlayers, m_Players.Count, info.player.id?.type == ProfileType.PLAYABLE);
            row.QuickSetPlayerProfile(info.player, info.numberTime, info.tennisLevel);
            m_Players.Add(row);
        }
        m_TennisLevel = m_Rank = null;
        if (levels.Count == 0)
            return;
        m_TennisLevel = StateDisplayToolTournamentSimulation.Build(m_ListPlayers, m_Players.Count, "Level");
        m_TennisLevel.SetValues(levels);
        m_Rank = StateDisplayToolTournamentSimulation.Build(m_ListPlayers, m_Players.Count + 1, "Rank");
        m_Rank.SetValues(ranks);
    }

    /// <summary>The caption of a round panel: the override, "Winner" past the last round, else the round's name.</summary>
    public static string RoundTitle(int numberRound, int maxRounds, string overrideText = "")
    {
        if (overrideText.Length > 0)
            return overrideText;
        if (numberRound + 1 > maxRounds)
            return "Winner";
        return ShellText.Get(string.Format(CultureInfo.InvariantCulture, "ID_TOURNAMENT_ROUNDNAME_{0}_{1}", maxRounds, numberRound + 1));
    }

    /// <summary>A column of the results list, as tall as what it holds.</summary>
    public static GameObject Column(GameObject parent, string name)
    {
        RectTransform column = UIBuilder.Rect(parent, name);
        VerticalLayoutGroup layout = column.gameObject.AddComponent<VerticalLayoutGroup>();
        layout.spacing = Theme.Grid;
        layout.childForceExpandHeight = false;
        layout.childForceExpandWidth = true;
        return column.gameObject;
    }

    public static Text Header(GameObject parent, string text)
    {
        Text label = Kit.Label(parent, text, TextRole.Header, TextAnchor.MiddleLeft, "Header");
        label.rectTransform.Preferred(height: Theme.RowSmall);
        return label;
    }
}
