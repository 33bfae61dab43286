/*
 * Builds the objects of a standings table and hands their labels and flags to the views that fill
 * them later. Build sizes the panel with Height, then stacks title, captions and player rows
 * through Line, while Name and Scores split each line into the same columns so that captions sit
 * over their values. The finished view finds its rows among the children of m_Content, so it still
 * needs DisplayPlayersResults to show any player.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The look of a group's standings: a panel with an optional title, a caption line, then one row per player (flag,
/// name, then matches, sets and games as won-lost), bound to its <see cref="GroupPhaseResultsView"/>.
/// </summary>
public static class GroupTable
{
    private const float RowHeight = Theme.RowSmall * 0.5f;

    /// <summary>
    /// Counts the caption line, the optional title and half a gutter above and below: 4 rows with a
    /// title make 6 lines, or 6 * RowHeight + Gutter.
    /// </summary>
    public static float Height(int rows, bool title = false) => (rows + 1 + (title ? 1 : 0)) * RowHeight + Theme.Gutter;

    /// <summary>A table of <paramref name="rows"/> player rows, <paramref name="top"/> below its parent's top and as wide.</summary>
    public static GroupPhaseResultsView Build(GameObject parent, float top, int rows, bool title)
    {
        RectTransform table = UIBuilder.Rect(parent, "GroupTable");
        table.anchorMin = new Vector2(0f, 1f);
        table.anchorMax = Vector2.One;
        table.pivot = new Vector2(0.5f, 1f);
        table.anchoredPosition = new Vector2(0f, -top);
        table.sizeDelta = new Vector2(0f, Height(rows, title));
        Kit.Panel(table.gameObject, "Panel");
        GroupPhaseResultsView view = table.gameObject.AddComponent<GroupPhaseResultsView>();
        view.m_Content = table;
        view.m_MustDisplayTitle = title;
        int line = 0;
        if (title)
        {
            view.m_GroupNameField = Kit.Label(Line(table.gameObject, "Title", line++).gameObject, "", TextRole.Header, TextAnchor.MiddleLeft);
            // Rich text is needed here because the view's Title wraps the group name in a colour
            // tag.
            view.m_GroupNameField.supportRichText = true;
        }
        RectTransform captions = Line(table.gameObject, "Captions", line++);
        Kit.Label(Name(captions, false).gameObject, ShellText.Get("ID_BRACKET_GROUP_PLAYER"), TextRole.Caption);
        Scores(captions, [ShellText.Get("ID_BRACKET_GROUP_MATCHES"), ShellText.Get("ID_BRACKET_GROUP_SETS"), ShellText.Get("ID_BRACKET_GROUP_GAMES")]);
        for (int i = 0; i < rows; i++)
        {
            RectTransform row = Line(table.gameObject, "Row " + i, line++);
            GroupPhasePlayerResultView result = row.gameObject.AddComponent<GroupPhasePlayerResultView>();
            RectTransform flag = UIBuilder.Rect(row.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(RowHeight, RowHeight * 0.75f), Vector2.Zero, new Vector2(0f, 0.5f));
            result.m_Flag = Kit.Flag(flag.gameObject, "FRA");
            // The flag stays hidden until the row view receives a profile with a country code.
            result.m_Flag.enabled = false;
            result.m_PlayerName = Kit.Label(Name(row, true).gameObject, "", TextRole.Body);
            // Player names are shown literally, so a tag inside one has no effect.
            result.m_PlayerName.supportRichText = false;
            result.m_PlayerName.resizeTextMaxSize = Theme.CaptionSize;
            (result.m_MatchesScore, result.m_SetsScore, result.m_GamesScore) = Scores(row, ["", "", ""]);
        }
        return view;
    }

    private static RectTransform Line(GameObject table, string name, int index)
    {
        RectTransform line = UIBuilder.Rect(table, name).TopBar(RowHeight, Theme.Gutter * 0.5f + index * RowHeight);
        // Only the X offsets change; the Y values keep the height and position just set by TopBar.
        line.offsetMin = new Vector2(Theme.Gutter, line.offsetMin.Y);
        line.offsetMax = new Vector2(-Theme.Gutter, line.offsetMax.Y);
        return line;
    }

    /// <summary>
    /// The right inset of three RowSmall leaves room for the three score slots.
    /// </summary>
    private static RectTransform Name(RectTransform line, bool flagged)
        => UIBuilder.Rect(line.gameObject, "Name").Stretch(flagged ? RowHeight + MatchCell.FlagGap : 0f, Theme.RowSmall * 3);

    private static (Text, Text, Text) Scores(RectTransform line, string[] texts)
    {
        var labels = new Text[3];
        for (int s = 0; s < 3; s++)
        {
            // Slots are laid from the right edge: matches at -2 * RowSmall, sets at -RowSmall,
            // games at 0.
            RectTransform slot = UIBuilder.Rect(line.gameObject, "Score " + s).Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall, RowHeight),
                new Vector2(-Theme.RowSmall * (2 - s), 0f), new Vector2(1f, 0.5f));
            labels[s] = Kit.Label(slot.gameObject, texts[s], TextRole.Caption, TextAnchor.MiddleCenter);
        }
        return (labels[0], labels[1], labels[2]);
    }
}
