using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// What a bracket match shows while the tournament tool's runs are on the bracket: both players' tennis levels (the
/// user's staff bonus after his, in yellow), and a tap on the match that asks for its match-up popup.
/// </summary>
public static class TournamentToolMatchItem
{
    private const float LevelWidth = 112f;
    // three sets' games, "6 4 7"
    private const float ScoreWidth = 88f;

    /// <summary>
    /// A participant's profile in the running game; while the tool is in use, a proxy user (playable only in the
    /// tool's copy) is found as the NPC he is.
    /// </summary>
    public static PlayerProfile? ProfileOf(PlayerProfileDB? players, PlayerProfileId? id)
    {
        if (players is null || id is null)
            return null;
        return TournamentSimulationToolSimulator.Instance.ToolInUse ? new TournamentSimulationToolResults(players).ProfileOf(id) : players.GetPlayerProfile(id);
    }

    /// <summary>A player's level as the match shows it: "58.4", or for the user with a staff bonus "58.4 (+3)".</summary>
    public static string LevelText(PlayerProfile profile, bool user, float staffBonus)
    {
        string level = TournamentSimulationToolResults.Text(PlayerHelpers.GetPlayersTennisLevel(profile));
        return user && staffBonus > 0f ? level + " (+" + TournamentSimulationToolResults.Text(staffBonus) + ")" : level;
    }

    /// <summary>Adds the levels and the tap to a built match cell; nothing while the tool is not in use.</summary>
    public static void Decorate(RectTransform cell, TournamentMatch? match, PlayerProfileDB? players)
    {
        TournamentSimulationToolSimulator tool = TournamentSimulationToolSimulator.Instance;
        if (!tool.ToolInUse || match is null || players is null)
            return;
        for (int team = 0; team < 2; team++)
        {
            TournamentMatch.Participant? side = match.participants.Find(p => p.teamId == team);
            if (ProfileOf(players, side?.profileId) is not { } profile || cell.gameObject.Find(team == 0 ? "Top" : "Bottom") is not { } line)
                continue;
            bool user = side!.profileId?.type == ProfileType.PLAYABLE;
            // the level takes room from the score's wide slot and the name's: the name and the level each keep one
            // line, shrunk to fit, instead of breaking a name in two
            if (line.Find("Score")?.GetComponent<RectTransform>() is { } score)
                score.sizeDelta = new Vector2(ScoreWidth, score.sizeDelta.Y);
            if (line.Find("Name")?.GetComponent<RectTransform>() is { } name)
            {
                name.offsetMax = new Vector2(-ScoreWidth - LevelWidth - 2f * Theme.Grid, name.offsetMax.Y);
                if (name.GetComponentInChildren<Text>(true) is { } nameText)
                    nameText.horizontalOverflow = HorizontalWrapMode.Overflow;
            }
            RectTransform box = UIBuilder.Rect(line, "Level").Place(new Vector2(1f, 0.5f), new Vector2(LevelWidth, Theme.RowSmall * 0.5f),
                new Vector2(-ScoreWidth - Theme.Grid, 0f), new Vector2(1f, 0.5f));
            Text level = Kit.Label(box.gameObject, LevelText(profile, user, tool.m_BonusTLStaff), TextRole.Caption, TextAnchor.MiddleRight);
            level.horizontalOverflow = HorizontalWrapMode.Overflow;
            level.color = user && tool.m_BonusTLStaff > 0f ? Theme.Warning : Theme.Text;
        }
        cell.gameObject.AddComponent<InvisibleGraphic>();
        Kit.Tappable<Button>(cell.gameObject).onClick.AddListener(() => GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TOOL_TOURNAMENT_SIMULATION_POPUP, match));
    }
}
