using System.Runtime.CompilerServices;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>One ranking row: portrait, flag, name, age, rank, points and rank change; the managed player's row highlighted.</summary>
public sealed class RankingItemView : Component, _Scheduler.IUpdatable
{
    public string m_EventTriggerName = "Even";
    public string m_OddTriggerName = "Odd";
    public string m_HighlighTriggerName = "Highlight";
    public PortraitCreation? m_PlayerPortrait;
    public readonly List<ArtImage> m_PlayerFlagImages = new();
    public readonly List<Text> m_PlayerNameTexts = new();
    public readonly List<Text> m_AgeIntViews = new();
    public readonly List<Text> m_RankIntViews = new();
    public readonly List<Text> m_PointIntViews = new();
    public readonly List<Text> m_DeltaRankIntViews = new();
    public readonly EngineEvent m_OnDataReceived = new();
    public readonly EngineEvent m_OnDataMissing = new();
    private Animator? m_Animator;
    /// <summary>The row's background, shaded by its trigger.</summary>
    public Image? m_Shade;
    private RankingAppFlow.RankingListData? m_Data;

    /// <summary>What a row shows of its player, made the first time a row shows him: a scroll binds the same players again and again.</summary>
    private sealed record Shown(string? language, string age, string rank, string delta, string points, List<BodyPartSlotAndSprite>? look);
    private static readonly ConditionalWeakTable<RankingAppFlow.RankingListData, Shown> s_Shown = new();

    public Animator? animator => m_Animator ? m_Animator : m_Animator = GetComponent<Animator>();

    public object? data
    {
        get => m_Data;
        set
        {
            if (value is not RankingAppFlow.RankingListData row)
                return;
            m_Data = row;
            Scheduler.Schedule(this);
        }
    }

    public bool isEven
    {
        get => m_Data is not null && m_Data.rank % 2 == 0;
        // the parity drawn comes from the rank; a write only asks for a redraw
        set => Scheduler.Schedule(this);
    }

    public bool IsActive => isActiveAndEnabled && animator is { } a && a.isActiveAndEnabled;

    /// <summary>The trigger of a row: the managed player's highlight, else odd or even by rank.</summary>
    public string TriggerFor(RankingAppFlow.RankingListData row)
        => row.isHighlighted ? m_HighlighTriggerName : row.rank % 2 != 0 ? m_OddTriggerName : m_EventTriggerName;

    public void PerformUpdate()
    {
        if (!IsActive)
            return;
        if (m_Data is not { } row)
        {
            m_OnDataMissing.Invoke();
            return;
        }
        m_OnDataReceived.Invoke();
        string trigger = TriggerFor(row);
        animator!.SetTrigger(trigger);
        if (m_Shade is not null)
            m_Shade.color = trigger == m_HighlighTriggerName ? Theme.OwnRow : trigger == m_OddTriggerName ? Theme.Panel : Theme.PanelAlternate;
        foreach (ArtImage flag in m_PlayerFlagImages)
            FlagArt.Show(flag, row.flagIcon);
        Shown shown = ShownOf(row);
        WriteName(m_PlayerNameTexts, row);
        Write(m_AgeIntViews, shown.age);
        Write(m_RankIntViews, shown.rank);
        Write(m_DeltaRankIntViews, shown.delta);
        Write(m_PointIntViews, shown.points);
        foreach (Text delta in m_DeltaRankIntViews)
            delta.color = row.rankDelta < 0 ? Theme.Success : row.rankDelta > 0 ? Theme.Danger : Theme.TextSecondary;
        if (m_PlayerPortrait is { } portrait)
        {
            if (shown.look is { } look)
                portrait.ShowSprites(look);
            else
                portrait.LoadSavedSprites();
        }
    }

    // made again in a new language
    private static Shown ShownOf(RankingAppFlow.RankingListData row)
    {
        string? language = I18N.GetCurrentLanguage();
        if (s_Shown.TryGetValue(row, out Shown? known) && known.language == language)
            return known;
        var shown = new Shown(language, row.age.ToString(), row.rank.ToString(), RankDeltaText(row.rankDelta),
            ShellText.Get("ID_RANKING_POINTS", Numbers.Count(row.score)),
            row.playerType == DataModel.ProfileType.NONPLAYABLE ? PortraitCreation.LookOfNPC(row.playerId) : PortraitCreation.LookOfPlayer());
        s_Shown.AddOrUpdate(row, shown);
        return shown;
    }

    /// <summary>A climb reads "▲ 3", a fall "▼ 2", no change "–".</summary>
    public static string RankDeltaText(int rankDelta) => rankDelta switch
    {
        < 0 => "\u25B2 " + -rankDelta,
        > 0 => "\u25BC " + rankDelta,
        _ => "\u2013",
    };

    // a name too long for its box at the caption size is shortened to the first name's initial, not drawn smaller
    private static void WriteName(List<Text> texts, RankingAppFlow.RankingListData row)
    {
        foreach (Text text in texts)
        {
            text.text = row.playerName;
            if (row.playerShortName.Length > 0 && text.fontSize > 0 && text.preferredWidth * Theme.CaptionSize / text.fontSize > text.rectTransform.rect.width)
                text.text = row.playerShortName;
        }
    }

    private static void Write(List<Text> texts, string value)
    {
        foreach (Text text in texts)
            text.text = value;
    }

    // left edges of the columns, shared by the headers and the rows
    private const float RankX = 8f, PortraitX = 136f, FlagX = 240f, NameX = 336f, DeltaRight = 24f, AgeRight = 204f, NameRight = 308f;

    /// <summary>A row of <paramref name="width"/> x the medium row height, hanging from the content's top-left corner.</summary>
    public static GameObject Template(GameObject parent, float width)
    {
        // placed by its centre: the pooled list moves rows by their middle
        RectTransform root = UIBuilder.Rect(parent, "Row").Place(new System.Numerics.Vector2(0f, 1f), new System.Numerics.Vector2(width, Theme.RowMedium), pivot: new(0.5f, 0.5f));
        var controller = new AnimatorController("RankingRow");
        RankingItemView row = root.gameObject.AddComponent<RankingItemView>();
        foreach (string trigger in new[] { row.m_EventTriggerName, row.m_OddTriggerName, row.m_HighlighTriggerName })
            controller.AddParameter(trigger, AnimatorControllerParameterType.Trigger);
        controller.AddLayer().AddState("Idle", new AnimationClip("Idle"));
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = controller;

        row.m_Shade = UIBuilder.Panel(root.gameObject, "Shade", Theme.Panel);
        row.m_Shade.rectTransform.Stretch(0f, 0f, 2f, 2f);
        row.m_RankIntViews.Add(Column(root.gameObject, "Rank", TextRole.Header, TextAnchor.MiddleLeft, RankX, 120f));
        RectTransform portrait = UIBuilder.Rect(root.gameObject, "Portrait").Place(new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(96f, 96f), new System.Numerics.Vector2(PortraitX + 48f, 0f), pivot: new(0.5f, 0.5f));
        row.m_PlayerPortrait = PortraitCreation.Build(portrait.gameObject);
        RectTransform flag = UIBuilder.Rect(root.gameObject, "Flag").Place(new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(56f, 38f), new System.Numerics.Vector2(FlagX + 28f, 0f), pivot: new(0.5f, 0.5f));
        row.m_PlayerFlagImages.Add(Kit.Flag(flag.gameObject, "FRA").GetComponent<ArtImage>()!);
        Text playerName = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.LowerLeft, "Name");
        playerName.rectTransform.Stretch(NameX, NameRight, 16f, 64f);
        row.m_PlayerNameTexts.Add(playerName);
        Text points = Kit.Label(root.gameObject, "", TextRole.Secondary, TextAnchor.UpperLeft, "Points");
        points.rectTransform.Stretch(NameX, NameRight, 68f, 12f);
        row.m_PointIntViews.Add(points);
        row.m_AgeIntViews.Add(RightColumn(root.gameObject, "Age", AgeRight, 96f));
        row.m_DeltaRankIntViews.Add(RightColumn(root.gameObject, "Delta", DeltaRight, 180f));
        return root.gameObject;
    }

    /// <summary>The column titles above the list, at the body size in the secondary colour: every language's titles fit their columns at it.</summary>
    public static void ColumnHeaders(GameObject parent)
    {
        Column(parent, "Rank", TextRole.Secondary, TextAnchor.MiddleLeft, RankX, 120f).text = ShellText.Get("ID_RANKING_COLUMN_RANK");
        Column(parent, "Player", TextRole.Secondary, TextAnchor.MiddleLeft, PortraitX, 400f).text = ShellText.Get("ID_RANKING_COLUMN_PLAYER");
        RightColumn(parent, "Age", AgeRight, 96f, TextRole.Secondary).text = ShellText.Get("ID_RANKING_COLUMN_AGE");
        RightColumn(parent, "Delta", DeltaRight, 180f, TextRole.Secondary).text = ShellText.Get("ID_RANKING_COLUMN_CHANGE");
    }

    private static Text Column(GameObject parent, string name, TextRole role, TextAnchor alignment, float left, float width)
    {
        Text text = Kit.Label(parent, "", role, alignment, name);
        text.rectTransform.Place(new System.Numerics.Vector2(0f, 0.5f), new System.Numerics.Vector2(width, 64f), new System.Numerics.Vector2(left + width / 2f, 0f), pivot: new(0.5f, 0.5f));
        return text;
    }

    // right-aligned in a box whose right edge sits that far from the row's right edge
    private static Text RightColumn(GameObject parent, string name, float right, float width, TextRole role = TextRole.Body)
    {
        Text text = Kit.Label(parent, "", role, TextAnchor.MiddleCenter, name);
        text.rectTransform.Place(new System.Numerics.Vector2(1f, 0.5f), new System.Numerics.Vector2(width, 64f), new System.Numerics.Vector2(-right - width / 2f, 0f), pivot: new(0.5f, 0.5f));
        return text;
    }
}
