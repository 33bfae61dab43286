using System.Globalization;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>One group's standings under its title, one <see cref="GroupPhasePlayerResultView"/> row per player in standings order.</summary>
public sealed class GroupPhaseResultsView : Component, _Scheduler.IUpdatable
{
    public const string GroupWordId = "ID_TOURNAMENT_GROUP";

    public RectTransform? m_Content;
    public Text? m_GroupNameField;
    public string m_FormatGroupID = GroupWordId;
    public Color32 m_GroupNameColor = Theme.Accent;
    public List<GroupPlayerResult> m_PlayersResults = new();
    public string m_GroupNameId = "";
    /// <summary>The bracket heads its group columns itself and hides the title.</summary>
    public bool m_MustDisplayTitle = true;

    public void DisplayPlayersResults(IReadOnlyList<GroupPlayerResult>? results, string? groupNameId)
    {
        m_PlayersResults = results?.ToList() ?? new List<GroupPlayerResult>();
        m_GroupNameId = groupNameId ?? "";
        Scheduler.Schedule(this);
    }

    public void PerformUpdate()
    {
        if (m_GroupNameField is not null)
        {
            m_GroupNameField.gameObject.SetActive(m_MustDisplayTitle);
            m_GroupNameField.text = Title(m_FormatGroupID, m_GroupNameColor, m_GroupNameId);
        }
        GroupPhasePlayerResultView[] rows = m_Content?.gameObject.GetComponentsInChildren<GroupPhasePlayerResultView>(true) ?? [];
        if (rows.Length == 0 || m_PlayersResults.Count == 0)
        {
            PlatformLog.Error("GroupPhaseResultView > Incorrect parameters");
            return;
        }
        for (int i = 0; i < rows.Length; i++)
        {
            if (i >= m_PlayersResults.Count)
            {
                PlatformLog.Error("GroupPhaseResultView: Not enough instances of results to display all the received results");
                return;
            }
            rows[i].DisplayPlayerResult(m_PlayersResults[i]);
        }
    }

    /// <summary>The group word, then the group's name in the group colour: "Group &lt;color=#RRGGBBAA&gt;Rod Laver&lt;/color&gt;".</summary>
    public static string Title(string formatId, Color32 color, string? groupNameId)
    {
        string name = string.IsNullOrEmpty(groupNameId) ? "" : I18N.GetFormat(groupNameId) ?? groupNameId;
        return (I18N.GetFormat(formatId) ?? formatId) + " <color=#" + Theme.RichHex(color) + ">" + Escape(name) + "</color>";
    }


    // a name comes from the translations; it must not open tags of its own inside the coloured span
    private static string Escape(string text) => text.Replace("<", "\u2039", StringComparison.Ordinal).Replace(">", "\u203A", StringComparison.Ordinal);
}

/// <summary>One row of a group's standings: flag, name, then matches, sets and games as won-lost.</summary>
public sealed class GroupPhasePlayerResultView : Component
{
    public const string ScoreFormat = "{0}-{1}";

    public Image? m_Flag;
    public Text? m_PlayerName;
    public Text? m_MatchesScore;
    public Text? m_SetsScore;
    public Text? m_GamesScore;

    public void DisplayPlayerResult(GroupPlayerResult? result)
    {
        if (result?.playerId is null)
        {
            PlatformLog.Error("GroupPhasePlayerResultView> Bad parameters ");
            return;
        }
        if (Game.currentGameState?.playerProfileDB.GetPlayerProfile(result.playerId) is not { } profile)
        {
            PlatformLog.Error("GroupPhasePlayerResultView> Unable to find player profile " + result.playerId.id);
            return;
        }
        SetFlag(profile.personal?.countryCode);
        if (m_PlayerName is not null)
        {
            m_PlayerName.text = PlayerHelpers.GetFullShortName(profile.personal, profile.id?.type == ProfileType.NONPLAYABLE);
            // the managed player stands out in his group
            m_PlayerName.color = profile.id?.type == ProfileType.PLAYABLE ? Theme.Accent : Theme.Text;
        }
        Write(m_MatchesScore, result.matchesWon, result.matchesLost);
        Write(m_SetsScore, result.setsWon, result.setsLost);
        Write(m_GamesScore, result.gamesWon, result.gamesLost);
    }

    // a record without a country shows no flag rather than a blank box
    private void SetFlag(string? countryCode)
    {
        if (m_Flag is null)
            return;
        bool known = !string.IsNullOrEmpty(countryCode);
        m_Flag.enabled = known;
        if (known && m_Flag.GetComponent<ArtImage>() is { } art)
            art.art = KitArt.Flag(countryCode!);
    }

    public static string Score(int won, int lost) => string.Format(CultureInfo.InvariantCulture, ScoreFormat, won, lost);

    private static void Write(Text? text, int won, int lost)
    {
        if (text is not null)
            text.text = Score(won, lost);
    }
}
