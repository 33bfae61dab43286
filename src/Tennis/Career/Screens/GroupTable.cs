using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>One group's standings at the top of its bracket column: flag, name, then matches, sets and games as won-lost.</summary>
public static class GroupTable
{
    public const string ScoreFormat = "{0}-{1}";

    public static float Height(int rows) => (rows + 1) * Theme.RowSmall * 0.5f + Theme.Gutter;

    public static void Build(GameObject column, float top, GroupPlayerResults? results, PlayerProfileDB? players)
    {
        int rows = results?.results.Count ?? 0;
        RectTransform table = UIBuilder.Rect(column, "GroupTable");
        table.anchorMin = new Vector2(0f, 1f);
        table.anchorMax = Vector2.One;
        table.pivot = new Vector2(0.5f, 1f);
        table.anchoredPosition = new Vector2(0f, -top);
        table.sizeDelta = new Vector2(0f, Height(rows));
        Kit.Panel(table.gameObject, "Panel");
        if (results is null)
        {
            PlatformLog.Error("GroupPhaseResultView > Incorrect parameters");
            return;
        }
        float row = Theme.RowSmall * 0.5f;
        Row(table.gameObject, 0, row, null, ShellText.Get("ID_BRACKET_GROUP_PLAYER"), ["M", "S", "G"], TextRole.Caption);
        for (int i = 0; i < rows; i++)
        {
            GroupPlayerResult result = results.results[i];
            if (result.playerId is null || players?.GetPlayerProfile(result.playerId) is not { } profile)
            {
                PlatformLog.Error("GroupPhasePlayerResultView> Unable to find player profile " + result.playerId?.id);
                continue;
            }
            Row(table.gameObject, i + 1, row, profile, PlayerHelpers.GetFullShortName(profile.personal, profile.id?.type == ProfileType.NONPLAYABLE),
                [Score(result.matchesWon, result.matchesLost), Score(result.setsWon, result.setsLost), Score(result.gamesWon, result.gamesLost)],
                profile.id?.type == ProfileType.PLAYABLE ? TextRole.Header : TextRole.Body);
        }
    }

    public static string Score(int won, int lost) => string.Format(System.Globalization.CultureInfo.InvariantCulture, ScoreFormat, won, lost);

    private static void Row(GameObject table, int index, float height, PlayerProfile? profile, string name, string[] scores, TextRole role)
    {
        RectTransform line = UIBuilder.Rect(table, "Row " + index).TopBar(height, Theme.Gutter * 0.5f + index * height);
        line.offsetMin = new Vector2(Theme.Gutter, line.offsetMin.Y);
        line.offsetMax = new Vector2(-Theme.Gutter, line.offsetMax.Y);
        float scoreWidth = Theme.RowSmall;
        float left = 0f;
        if (profile is not null)
        {
            RectTransform flag = UIBuilder.Rect(line.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(height, height * 0.75f), Vector2.Zero, new Vector2(0f, 0.5f));
            if (!string.IsNullOrEmpty(profile.personal?.countryCode))
                Kit.Flag(flag.gameObject, profile.personal.countryCode);
            left = height + Theme.Grid;
        }
        RectTransform nameSlot = UIBuilder.Rect(line.gameObject, "Name").Stretch(left, scoreWidth * scores.Length);
        Text label = Kit.Label(nameSlot.gameObject, name, role == TextRole.Caption ? TextRole.Caption : TextRole.Body);
        label.supportRichText = false;
        label.resizeTextMaxSize = Theme.CaptionSize;
        if (role == TextRole.Header)
            label.color = Theme.Accent;
        for (int s = 0; s < scores.Length; s++)
        {
            RectTransform slot = UIBuilder.Rect(line.gameObject, "Score " + s).Place(new Vector2(1f, 0.5f), new Vector2(scoreWidth, height), new Vector2(-scoreWidth * (scores.Length - 1 - s), 0f), new Vector2(1f, 0.5f));
            Kit.Label(slot.gameObject, scores[s], TextRole.Caption, TextAnchor.MiddleCenter);
        }
    }
}
