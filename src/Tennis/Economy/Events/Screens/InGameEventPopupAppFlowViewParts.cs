using System.Globalization;
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>The pieces of the live-event popup that its presentations fill.</summary>
internal sealed class InGameEventPopupAppFlowViewParts
{
    public GameObject download = null!, tournamentHeader = null!, start = null!, inProgress = null!, finished = null!, rewardBlock = null!, ratingRow = null!, feeIcon = null!;
    public Text title = null!, edition = null!, subHeader = null!, description = null!, owned = null!, fee = null!, notEnoughTooltip = null!;
    public Text nextMatchTitle = null!, round = null!, downloadBody = null!, ratingTitle = null!, rewardTitle = null!, rewardSummary = null!, retryText = null!;
    public Image headerBand = null!, rewardPanel = null!, ratingPanel = null!, ratingPicture = null!;
    public KitProgressBar timer = null!, downloadProgress = null!;
    public KitButton startButton = null!, downloadButton = null!, rateButton = null!;
    public EventStatsBlock startStats = null!, finishedStats = null!;
    public PlayerLineView[] players = [];
    public ReputationStars rating = null!;
    public LootPieceList rewards = null!;
    /// <summary>The layout's pictures: each over its normal image (when it has one), shown once it is on the device.</summary>
    public readonly List<(Image? normal, Image picture, Func<InGameEventLayoutConfiguration, string?> sprite)> pictures = [];

    /// <summary>A picture of the layout's, switched off, filling <paramref name="parent"/> above what it holds so far.</summary>
    public Image Picture(GameObject parent, string name, Image? normal, Func<InGameEventLayoutConfiguration, string?> sprite)
    {
        Image picture = EventTournamentLook.Picture(parent, name);
        picture.preserveAspect = normal is not null;
        pictures.Add((normal, picture, sprite));
        return picture;
    }
}

/// <summary>Tournaments played, best result, reputation stars and challenges of an edition.</summary>
internal sealed class EventStatsBlock
{
    public Text played = null!, best = null!, reputationTitle = null!, challengesTitle = null!, challenges = null!;
    public ReputationStars stars = null!;
    public GameObject challengesRow = null!;
    public Image panel = null!;
    public RectTransform root = null!;
    public readonly List<Text> titles = [];
    /// <summary>The values of the best result, the tournaments and the challenges (the reputation shows stars).</summary>
    public readonly List<Text> values = [];

    public static EventStatsBlock Build(GameObject parent, float top)
    {
        var block = new EventStatsBlock();
        RectTransform root = UIBuilder.Rect(parent, "Stats").TopBar(4f * StatsRow + Theme.Gutter, top);
        block.root = root;
        block.panel = Kit.Panel(root.gameObject, "Panel");
        (block.played, _) = Row(block, root.gameObject, 0, ShellText.Get("ID_EVENT_STATS_TOURNAMENTS_PLAYED"));
        (block.best, _) = Row(block, root.gameObject, 1, ShellText.Get("ID_EVENT_STATS_BEST_RESULT"));
        (Text _, RectTransform reputation) = Row(block, root.gameObject, 2, "");
        block.reputationTitle = block.titles[^1];
        RectTransform stars = UIBuilder.Rect(reputation.gameObject, "StarsSlot").Stretch(0.55f * 900f, 0f, Theme.Grid, Theme.Grid);
        block.stars = ReputationStars.Build(stars.gameObject, 5);
        (block.challenges, RectTransform challenges) = Row(block, root.gameObject, 3, "");
        block.challengesTitle = block.titles[^1];
        block.challengesRow = challenges.gameObject;
        block.values.AddRange([block.best, block.played, block.challenges]);
        return block;
    }

    public const float StatsRow = 58f;

    /// <summary>The block's height for its rows: the challenges' last row only when it shows.</summary>
    public float height => (challengesRow.activeSelf ? 4f : 3f) * StatsRow + Theme.Gutter;

    private static (Text value, RectTransform row) Row(EventStatsBlock block, GameObject parent, int index, string title)
    {
        RectTransform row = UIBuilder.Rect(parent, "Row" + index).TopBar(StatsRow, Theme.Gutter * 0.5f + index * StatsRow);
        row.offsetMin = new Vector2(Theme.Gutter, row.offsetMin.Y);
        row.offsetMax = new Vector2(-Theme.Gutter, row.offsetMax.Y);
        Text label = Kit.Label(UIBuilder.Rect(row.gameObject, "Title").Stretch(0f, 0f, 0f, 0f).gameObject, title, TextRole.Body, TextAnchor.MiddleLeft);
        label.color = Theme.TextSecondary;
        label.gameObject.AddComponent<Outline>();
        block.titles.Add(label);
        Text value = Kit.Label(UIBuilder.Rect(row.gameObject, "Value").Stretch(0f, 0f, 0f, 0f).gameObject, "", TextRole.Header, TextAnchor.MiddleRight);
        value.gameObject.AddComponent<Outline>();
        return (value, row);
    }
}

/// <summary>One side of the next match: a player line of flag, name and, under the name, country.</summary>
internal static class EventPlayerLine
{
    public static PlayerLineView Build(GameObject parent, float top, string name)
    {
        RectTransform row = UIBuilder.Rect(parent, name).TopBar(Theme.RowSmall, top);
        Kit.Panel(row.gameObject, "Panel");
        PlayerLineView line = row.gameObject.AddComponent<PlayerLineView>();
        line.m_FlagImage = Kit.Flag(UIBuilder.Rect(row.gameObject, "Flag").Place(new Vector2(0f, 0.5f), new Vector2(90f, 60f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject, "");
        const float left = 90f + 2f * Theme.Gutter;
        line.m_DisplayName = Kit.Label(UIBuilder.Rect(row.gameObject, "Name").Stretch(left, Theme.Gutter, 4f, 40f).gameObject, "", TextRole.Header);
        line.m_CountryName = Kit.Label(UIBuilder.Rect(row.gameObject, "Country").Stretch(left, Theme.Gutter, 56f, 4f).gameObject, "", TextRole.Caption);
        return line;
    }
}

/// <summary>A row of loot-piece tiles, one per id shown, placed in its room by the row's pivot.</summary>
public sealed class LootPieceList : Component
{
    public const int Capacity = 6;
    public readonly List<LootPieceView> m_Tiles = [];

    public IReadOnlyList<string> shownIds { get; private set; } = [];

    public static LootPieceList Build(GameObject parent)
    {
        LootPieceList list = parent.AddComponent<LootPieceList>();
        for (int i = 0; i < Capacity; i++)
        {
            LootPieceView tile = LootPieceView.Build(parent, "Piece" + i.ToString(CultureInfo.InvariantCulture));
            tile.gameObject.SetActive(false);
            list.m_Tiles.Add(tile);
        }
        return list;
    }

    /// <summary>The row's pivot across its room: 0 starts it at the room's left, 0.5 centres it.</summary>
    public float pivot { get; private set; } = 0.5f;

    public void Show(IReadOnlyList<string> ids, Vector2 rowPivot)
    {
        shownIds = ids;
        pivot = Math.Clamp(rowPivot.X, 0f, 1f);
        int count = Math.Min(ids.Count, m_Tiles.Count);
        // the tiles share the block's width, none wider than a tile of four
        const float gap = 12f, room = 800f;
        float width = Math.Min(190f, (room - Math.Max(0, count - 1) * gap) / Math.Max(1, count));
        float total = count * width + Math.Max(0, count - 1) * gap;
        for (int i = 0; i < m_Tiles.Count; i++)
        {
            LootPieceView tile = m_Tiles[i];
            tile.gameObject.SetActive(i < count);
            if (i >= count)
                continue;
            RectTransform rect = tile.GetComponent<RectTransform>()!;
            float start = -room / 2f + pivot * (room - total);
            rect.Place(new Vector2(0.5f, 0.5f), new Vector2(width, 250f), new Vector2(start + width / 2f + i * (width + gap), 0f), new Vector2(0.5f, 0.5f));
            tile.SetValue(ids[i]);
        }
    }
}
