using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One match of the bracket: both sides with flag, name and games per set, the player's match highlighted,
/// and the lines back to the two cells it follows, the player's side drawn in the court's colour.</summary>
public static class MatchCell
{
    /// <summary>Room between a flag and the name beside it, as in the game's other player lines.</summary>
    public const float FlagGap = Theme.Grid * 2f;
    /// <summary>From a cell's right edge to the end of its names: the room of the scores, or of the play button.</summary>
    public const float NameEnd = Theme.Gutter + Theme.RowMedium + Theme.Grid;

    public static RectTransform Build(GameObject column, string name, float top, TournamentMatch? match, PlayerProfileDB? players, Color32 road, float branch, bool feedsNextRound)
    {
        RectTransform cell = UIBuilder.Rect(column, name);
        cell.anchorMin = new Vector2(0f, 1f);
        cell.anchorMax = Vector2.One;
        cell.pivot = new Vector2(0.5f, 1f);
        cell.anchoredPosition = new Vector2(0f, -top);
        cell.sizeDelta = new Vector2(0f, Theme.BracketCellHeight);
        bool mine = match?.participants.Exists(p => p.profileId?.type == ProfileType.PLAYABLE) ?? false;
        Kit.Panel(cell.gameObject, "Panel", raised: mine);
        if (mine)
            Kit.Sliced(cell.gameObject, "MyMatch", KitArt.Panel, KitArt.PanelBorder, Theme.OwnRow).raycastTarget = false;
        for (int team = 0; team < 2; team++)
        {
            TournamentMatch.Participant? side = match?.participants.Find(p => p.teamId == team);
            PlayerProfile? profile = TournamentToolMatchItem.ProfileOf(players, side?.profileId);
            bool player = profile is not null && side!.profileId?.type == ProfileType.PLAYABLE;
            Side(cell.gameObject, team, profile, player, match);
            if (branch > 0f)
                Connector(cell.gameObject, team, branch, player ? road : Theme.Track);
        }
        TournamentToolMatchItem.Decorate(cell, match, players);
        if (feedsNextRound)
            Line(cell.gameObject, "StubOut", new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Theme.BracketColumnGap * 0.5f, Theme.BracketLine), mine ? road : Theme.Track);
        return cell;
    }

    private static void Line(GameObject cell, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, Color32 color)
    {
        RectTransform line = UIBuilder.Rect(cell, name);
        line.anchorMin = line.anchorMax = anchor;
        line.pivot = pivot;
        line.anchoredPosition = position;
        line.sizeDelta = size;
        UIBuilder.Panel(line.gameObject, "Fill", color).rectTransform.Stretch();
    }

    private static void Side(GameObject cell, int team, PlayerProfile? profile, bool player, TournamentMatch? match)
    {
        RectTransform line = UIBuilder.Rect(cell, team == 0 ? "Top" : "Bottom");
        line.anchorMin = new Vector2(0f, team == 0 ? 0.5f : 0f);
        line.anchorMax = new Vector2(1f, team == 0 ? 1f : 0.5f);
        line.offsetMin = new Vector2(Theme.Gutter, 0f);
        line.offsetMax = new Vector2(-Theme.Gutter, 0f);
        // a side the earlier rounds have not yet decided
        if (profile is null)
        {
            Kit.Label(line.gameObject, ShellText.Get("ID_BRACKET_TO_BE_DECIDED"), TextRole.Secondary);
            return;
        }
        RectTransform flag = UIBuilder.Rect(line.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall * 0.5f, Theme.RowSmall * 0.5f), Vector2.Zero, new Vector2(0f, 0.5f));
        if (!string.IsNullOrEmpty(profile.personal?.countryCode))
            Kit.Flag(flag.gameObject, profile.personal.countryCode);
        RectTransform nameSlot = UIBuilder.Rect(line.gameObject, "Name").Stretch(Theme.RowSmall * 0.5f + FlagGap, NameEnd - Theme.Gutter);
        bool won = match?.matchLog is { winningPlayerIndex: >= 0 } log && log.winningPlayerIndex < match.participants.Count && match.participants[log.winningPlayerIndex].teamId == team;
        // the draw's best-ranked players carry their seed after the name
        Text name = Kit.Label(nameSlot.gameObject, PlayerHelpers.GetNameToDisplayWithSeed(profile, false), player ? TextRole.Header : TextRole.Body);
        name.supportRichText = false;
        // a long name with its seed shrinks on its line rather than breaking onto a second one
        name.horizontalOverflow = HorizontalWrapMode.Overflow;
        name.resizeTextMaxSize = Theme.BodySize;
        name.color = player ? Theme.Accent : won || match?.matchLog is null ? Theme.Text : Theme.TextSecondary;
        RectTransform score = UIBuilder.Rect(line.gameObject, "Score").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowMedium, Theme.RowSmall * 0.5f), Vector2.Zero, new Vector2(1f, 0.5f));
        Kit.Label(score.gameObject, Games(match, team), TextRole.Caption, TextAnchor.MiddleRight).color = won ? Theme.Text : Theme.TextSecondary;
    }

    /// <summary>Games of one side in each set played, "6 4 7".</summary>
    public static string Games(TournamentMatch? match, int team)
    {
        if (match?.matchLog?.setLogs is not { Count: > 0 } sets)
            return "";
        return string.Join(" ", sets.Select(set => set.teamSetScores?[team] ?? 0));
    }

    /// <summary>The line from a side of the cell back to the level of the match it comes from: up for the top side, down for the bottom one.</summary>
    private static void Connector(GameObject cell, int team, float branch, Color32 color)
    {
        float half = Theme.BracketColumnGap * 0.5f;
        float side = Theme.BracketCellHeight * 0.25f;
        bool top = team == 0;
        Line(cell, top ? "ConnectorTop" : "ConnectorBottom", new Vector2(0f, top ? 0.75f : 0.25f), new Vector2(0.5f, top ? 0f : 1f),
            new Vector2(-half, top ? -Theme.BracketLine * 0.5f : Theme.BracketLine * 0.5f), new Vector2(Theme.BracketLine, branch + side + Theme.BracketLine), color);
        Line(cell, "Stub" + team, new Vector2(0f, top ? 0.75f : 0.25f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(half, Theme.BracketLine), color);
    }
}
