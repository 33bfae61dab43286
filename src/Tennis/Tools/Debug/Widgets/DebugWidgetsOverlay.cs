using System.Numerics;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// The debug widgets over the game's screens, shown only in debug mode: a bar above the navigation with the quick
/// currency buttons, a level, the memory log and one row for the screen in view (the bracket's defeat animation,
/// the tennis club's fake friends, or the week skipper elsewhere); and on the match screen, the player's overall
/// with his match context against his overall without it.
/// </summary>
public sealed class DebugWidgetsOverlay : Component, IUpdatable
{
    private const float RowHeight = Theme.RowSmall;
    private const float BarHeight = 2f * RowHeight + 3f * Theme.Grid;
    private const float OneRowHeight = RowHeight + 2f * Theme.Grid;
    private const float LookInterval = 0.5f;
    private const float OverallWidth = 300f;
    private const float OverallLine = 52f;
    private const float OverallTop = 940f;

    private RectTransform m_Bar = null!;
    private GameObject m_BracketRow = null!;
    private GameObject m_ClubRow = null!;
    private GameObject m_WeekRow = null!;
    private FacebookDebugGenerateFakeFriend m_FakeFriends = null!;
    private DebugContextualOverall m_Overall = null!;
    private float m_NextLook;

    public static DebugWidgetsOverlay Build(GameObject parent)
    {
        RectTransform root = UIBuilder.Rect(parent, "DebugWidgets").Stretch();
        root.gameObject.AddComponent<AwakeStartTime>();
        DebugWidgetsOverlay overlay = root.gameObject.AddComponent<DebugWidgetsOverlay>();

        RectTransform bar = overlay.m_Bar = UIBuilder.Rect(root.gameObject, "Bar").BottomBar(BarHeight);
        bar.anchoredPosition = new Vector2(0f, Theme.NavigationHeight);
        // the bar covers the screen's foot: it stays folded until its edge tab, under the debug menu's, opens it
        bar.gameObject.SetActive(false);
        DebugScreens.EdgeTab(root.gameObject, "BarTab", "plus", 1, () => bar.gameObject.SetActive(!bar.gameObject.activeSelf));
        Kit.Panel(bar.gameObject, "Back", raised: true);
        RectTransform quick = Row(bar.gameObject, "Quick", 0);
        DebugCurrencyScript currency = quick.gameObject.AddComponent<DebugCurrencyScript>();
        Small(quick.gameObject, "+100 coins", currency.CreditSCDebug);
        Small(quick.gameObject, "+100 gems", currency.CreditHCDebug);
        Small(quick.gameObject, "+10 XP", currency.CreditXPDebug);
        Small(quick.gameObject, "+10 energy", currency.CreditEnergyDebug);
        KitButton level = Small(quick.gameObject, "+1 level", null);
        AddCurrencyButton levelUp = level.gameObject.AddComponent<AddCurrencyButton>();
        levelUp.m_CurrencyType = AddCurrencyButton.CurrencyType.ExperienceLevel;
        levelUp.m_CurrencyAmount = 1;
        level.gameObject.AddComponent<RAMProfilerObject>();
        Small(quick.gameObject, "Memory", RAMProfiler.TryUnloadUnusedAssets);

        overlay.m_BracketRow = Row(bar.gameObject, "Bracket", 1).gameObject;
        DebugButtonTournamentBracketAnimations bracket = overlay.m_BracketRow.AddComponent<DebugButtonTournamentBracketAnimations>();
        Field(overlay.m_BracketRow, "Round", "Round", bracket.SetRoundIndex);
        Field(overlay.m_BracketRow, "Match", "Match", bracket.SetMatchIndex);
        Small(overlay.m_BracketRow, "Defeat animation", bracket.StartTournamentBracketDefeatAnimation);

        overlay.m_ClubRow = Row(bar.gameObject, "Club", 1).gameObject;
        overlay.m_FakeFriends = overlay.m_ClubRow.AddComponent<FacebookDebugGenerateFakeFriend>();
        overlay.m_FakeFriends.m_NumberFakeFriend = Field(overlay.m_ClubRow, "Count", "0-1000", _ => { });
        Small(overlay.m_ClubRow, "Fake friends", overlay.m_FakeFriends.OnClickGenerateFakeFriend);

        overlay.m_WeekRow = Row(bar.gameObject, "Week", 1).gameObject;
        DebugButtonSkipWeek week = overlay.m_WeekRow.AddComponent<DebugButtonSkipWeek>();
        Field(overlay.m_WeekRow, "Season", "Season", week.SetToSeasonSkiped);
        Field(overlay.m_WeekRow, "WeekNumber", "Week", week.SetToWeekSkiped);
        Small(overlay.m_WeekRow, "Go", week.SkipToWeek);
        Small(overlay.m_WeekRow, "No narration", week.SetSkipNarration);
        week.m_Label = Kit.Label(bar.gameObject, "", TextRole.Caption, TextAnchor.UpperRight, "WeekLabel");
        week.m_Label.rectTransform.Place(new Vector2(1f, 1f), new Vector2(600f, Theme.Gutter * 1.5f), new Vector2(-Theme.Gutter, Theme.Gutter * 1.5f), new Vector2(1f, 0f));
        week.m_Label.raycastTarget = false;

        // on the match screen, right of the court
        RectTransform overallBox = UIBuilder.Rect(root.gameObject, "Overall").Place(new Vector2(1f, 1f), new Vector2(OverallWidth, 3f * OverallLine + 2f * Theme.Grid),
            new Vector2(-Theme.Gutter, -OverallTop), new Vector2(1f, 1f));
        Kit.Panel(overallBox.gameObject, "Back", raised: true).raycastTarget = false;
        Line(overallBox.gameObject, "Caption", "Rally overall", 0, Theme.TextSecondary);
        overlay.m_Overall = overallBox.gameObject.AddComponent<DebugContextualOverall>();
        overlay.m_Overall.m_DebugOverallText = Line(overallBox.gameObject, "InMatch", "", 1, Theme.Accent);
        overlay.m_Overall.m_DebugBaseOverallText = Line(overallBox.gameObject, "Base", "", 2, Theme.Text);
        overallBox.gameObject.SetActive(false);

        root.gameObject.AddComponent<AwakeStartTimeLast>();
        // a holder beside the widgets shows them exactly while the debug mode is on; it is enabled once it lists them
        var holder = new GameObject("DebugModeObjects", parent);
        holder.SetActive(false);
        holder.AddComponent<DebugModeObjectsActivation>().m_DebugObjects = [root.gameObject];
        holder.SetActive(true);
        return overlay;
    }

    /// <summary>Which row and overlay suit the screen in view; looked at twice a second.</summary>
    public void Update()
    {
        if (Time.unscaledTime < m_NextLook)
            return;
        m_NextLook = Time.unscaledTime + LookInterval;
        SimulationRunner? runner = GameObject.FindAnyObjectByType<SimulationRunner>();
        int index = runner is not null && runner.isActiveAndEnabled ? runner.playerIndex : -1;
        PlayerContext? context = runner?.GetPlayerContext(index);
        bool bracket = GameObject.FindByPath(DebugButtonTournamentBracketAnimations.DefaultBracketPath) is not null;
        SocialTennisClubAppFlowView? club = GameObject.FindAnyObjectByType<SocialTennisClubAppFlowView>();
        bool inClub = club is not null && club.isActiveAndEnabled;
        m_FakeFriends.m_Club = inClub ? club : null;
        m_BracketRow.SetActive(bracket && !inClub);
        m_ClubRow.SetActive(inClub);
        // no week skipping in the middle of a match
        m_WeekRow.SetActive(!bracket && !inClub && context is null);
        float height = m_BracketRow.activeSelf || m_ClubRow.activeSelf || m_WeekRow.activeSelf ? BarHeight : OneRowHeight;
        if (m_Bar.sizeDelta.Y != height)
            m_Bar.sizeDelta = new Vector2(m_Bar.sizeDelta.X, height);

        m_Overall.gameObject.SetActive(context is not null);
        if (context is null)
            return;
        m_Overall.playerProfile = runner!.GetPlayerProfile(index);
        m_Overall.playerContext = context;
    }

    // row 0 is the bar's upper row, row 1 the one under it
    private static RectTransform Row(GameObject bar, string name, int row)
    {
        RectTransform rect = UIBuilder.Rect(bar, name);
        rect.anchorMin = new Vector2(0f, 1f);
        rect.anchorMax = Vector2.One;
        rect.pivot = new Vector2(0.5f, 1f);
        rect.offsetMin = new Vector2(Theme.Gutter, -Theme.Grid - (row + 1) * RowHeight - row * Theme.Grid);
        rect.offsetMax = new Vector2(-Theme.Gutter, -Theme.Grid - row * (RowHeight + Theme.Grid));
        HorizontalLayoutGroup layout = rect.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = Theme.Grid;
        layout.childForceExpandWidth = true;
        layout.childForceExpandHeight = true;
        return rect;
    }

    private static KitButton Small(GameObject row, string caption, Action? onClick)
    {
        KitButton button = Kit.SecondaryButton(row, caption, onClick, caption);
        foreach (Text text in button.gameObject.GetComponentsInChildren<Text>(true))
            text.fontSize = Theme.CaptionSize;
        return button;
    }

    private static InputField Field(GameObject row, string name, string placeholder, Action<string> onEdit)
    {
        RectTransform box = UIBuilder.Rect(row, name);
        InputField field = Kit.TextField(box.gameObject, "Input", placeholder, fontSize: Theme.CaptionSize);
        field.onEndEdit.AddListener(t => onEdit(t));
        field.onValueChanged.AddListener(t => onEdit(t));
        return field;
    }

    // one of the overall box's three lines: caption, in-match overall, base overall
    private static Text Line(GameObject box, string name, string caption, int line, Color32 color)
    {
        Text text = Kit.Label(box, caption, line == 0 ? TextRole.Caption : TextRole.Body, TextAnchor.MiddleCenter, name);
        text.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(OverallWidth, OverallLine), new Vector2(0f, -Theme.Grid - line * OverallLine), new Vector2(0.5f, 1f));
        text.color = color;
        text.raycastTarget = false;
        return text;
    }
}
