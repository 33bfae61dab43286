using System.Globalization;
using System.Numerics;
using _Router;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The match test chooser ("/matchtest"): two computer players of the career picked by rank, a surface and whether
/// tactic cards may be played; Start plays the match between them on the match screens, both hands driven by the
/// computer, with the rally-weight panels beside the court. The last choices are kept for the run.
/// </summary>
public sealed class IAChoseTestMatch : Component
{
    public const string Route = "/matchtest";
    public const string DefaultSurface = "id_SURFACE_GRASS";
    public static readonly string[] Surfaces = ["id_SURFACE_HARD", "id_SURFACE_CLAY", "id_SURFACE_INDOOR", "id_SURFACE_GRASS"];

    private readonly IASelector[] m_Sides = new IASelector[2];
    private string m_Surface = DefaultSurface;
    private KitSwitch m_Tactics = null!;

    public IASelector top => m_Sides[0];
    public IASelector bottom => m_Sides[1];

    public static IAChoseTestMatch Build(GameObject canvas)
    {
        RectTransform root = UIBuilder.Rect(canvas, "MatchTest").Stretch();
        IAChoseTestMatch chooser = root.gameObject.AddComponent<IAChoseTestMatch>();
        Kit.Background(root.gameObject);
        RectTransform bar = UIBuilder.Rect(root.gameObject, "TopBar").TopBar(160f);
        Kit.Label(bar.gameObject, "Match test", TextRole.Title, TextAnchor.MiddleCenter, "Title").rectTransform.Stretch(200f, 200f);
        Kit.IconButton(UIBuilder.Rect(bar.gameObject, "Close").Place(new Vector2(1f, 0.5f), new Vector2(Theme.MinTouch, Theme.MinTouch), new Vector2(-Theme.Margin - Theme.MinTouch / 2f, 0f), new Vector2(0.5f, 0.5f)).gameObject,
            "close", () => root.gameObject.SetActive(false));
        for (int side = 0; side < 2; side++)
        {
            RectTransform panel = UIBuilder.Rect(root.gameObject, side == 0 ? "Top" : "Bottom");
            panel.anchorMin = new Vector2(0f, 1f);
            panel.anchorMax = Vector2.One;
            float topEdge = 190f + side * 440f;
            panel.offsetMin = new Vector2(Theme.Margin, -(topEdge + 400f));
            panel.offsetMax = new Vector2(-Theme.Margin, -topEdge);
            chooser.m_Sides[side] = IASelector.Build(panel.gameObject, side == 0 ? "Top player" : "Bottom player", chooser);
        }
        RectTransform surfaces = UIBuilder.Rect(root.gameObject, "Surfaces");
        surfaces.anchorMin = new Vector2(0f, 1f);
        surfaces.anchorMax = Vector2.One;
        surfaces.offsetMin = new Vector2(Theme.Margin, -(1090f + Theme.RowSmall));
        surfaces.offsetMax = new Vector2(-Theme.Margin, -1090f);
        Kit.Tabs(surfaces.gameObject, ["Hard", "Clay", "Indoor", "Grass"], 3, i => chooser.m_Surface = Surfaces[i]);
        RectTransform tactics = UIBuilder.Rect(root.gameObject, "Tactics");
        tactics.anchorMin = new Vector2(0f, 1f);
        tactics.anchorMax = Vector2.One;
        tactics.offsetMin = new Vector2(Theme.Margin, -(1230f + Theme.RowMedium));
        tactics.offsetMax = new Vector2(-Theme.Margin, -1230f);
        Image row = Kit.ListRow(tactics.gameObject, 0, "Computer plays tactic cards", "", false, Theme.RowMedium);
        row.rectTransform.Stretch();
        RectTransform box = UIBuilder.Rect(row.gameObject, "Switch").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall * 1.4f, Theme.RowSmall * 0.7f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        chooser.m_Tactics = Kit.Switch(box.gameObject, PersistentData.Instance.CanUseTactics, v => PersistentData.Instance.CanUseTactics = v);
        RectTransform start = UIBuilder.Rect(root.gameObject, "Start").BottomBar(Theme.MinTouch, Theme.Margin);
        start.offsetMin = new Vector2(Theme.Margin * 3f, start.offsetMin.Y);
        start.offsetMax = new Vector2(-Theme.Margin * 3f, start.offsetMax.Y);
        Kit.PrimaryButton(start.gameObject, "Play the test match", chooser.StartTestMatch, "Play");
        root.gameObject.SetActive(false);
        return chooser;
    }

    /// <summary>Opens the chooser on the last choices; starts the match at once when a restart asked for it.</summary>
    public void Open()
    {
        gameObject.SetActive(true);
        PersistentData data = PersistentData.Instance;
        List<PlayerProfile> npcs = OrderedNPCs();
        top.SetList(npcs, data.LastTopPlayer);
        bottom.SetList(npcs, data.LastBotPlayer ?? (npcs.Count > 1 ? npcs[1] : null));
        OnIAChanged();
        m_Tactics.SetIsOnWithoutNotify(data.CanUseTactics);
        if (data.LaunchTestMatch)
            StartTestMatch();
    }

    /// <summary>The career's NPCs by rank, then by name.</summary>
    public static List<PlayerProfile> OrderedNPCs()
        => Game.currentGameState?.playerProfileDB.npcs.OrderBy(n => n.gameplay.rank).ThenBy(n => PlayerHelpers.GetFullName(n.personal, true), StringComparer.Ordinal).ToList() ?? [];

    /// <summary>Both sides never hold the same NPC: the top one moves to the next rank (999 from the last).</summary>
    public void OnIAChanged()
    {
        if (top.chosen is not { } a || bottom.chosen is not { } b || !ReferenceEquals(a, b))
            return;
        top.SelectRank(a.gameplay.rank >= 1000 ? 999 : a.gameplay.rank + 1);
    }

    /// <summary>The test match between the two chosen NPCs, as a practice match that the post-match screen credits nothing for.</summary>
    public void StartTestMatch()
    {
        if (top.chosen is not { } upper || bottom.chosen is not { } lower)
            return;
        PersistentData data = PersistentData.Instance;
        data.LaunchTestMatch = false;
        (data.LastTopPlayer, data.LastBotPlayer, data.LastSurface) = (upper, lower, string.IsNullOrEmpty(m_Surface) ? DefaultSurface : m_Surface);
        data.GrindingMatchStarted = true;
        data.IsTestMatch = true;
        data.CanUseTactics = m_Tactics.isOn;
        var match = new TournamentMatch();
        match.AddParticipant(upper.id, 0, 0, 0);
        match.AddParticipant(lower.id, 1, 1, 1);
        PlatformLog.Info("Play match " + data.LastSurface + " " + PlayerHelpers.GetFullName(upper.personal, true) + " " + upper.inventory.numberOfCardSlots + " "
            + PlayerHelpers.GetFullName(lower.personal, true) + " " + lower.inventory.numberOfCardSlots + " " + (data.CanUseTactics ? "True" : "False") + " ");
        gameObject.SetActive(false);
        Router.DispatchTo(new Request(MatchScreens.PlayRoute).SetPost(MatchSimulationFlow.MatchPostKey, match), true);
    }
}

/// <summary>One side's player picker: the NPC at a rank, with his flag, name, rank and tennis level.</summary>
public sealed class IASelector : Component
{
    private List<PlayerProfile> m_IaProfiles = [];
    private int m_Index;
    private IAChoseTestMatch m_IaManager = null!;
    private Text m_IAName = null!, m_IARank = null!, m_IATennisLevel = null!;
    private Image m_IAFlag = null!;

    public PlayerProfile? chosen => m_Index >= 0 && m_Index < m_IaProfiles.Count ? m_IaProfiles[m_Index] : null;

    public static IASelector Build(GameObject panel, string caption, IAChoseTestMatch manager)
    {
        Kit.Panel(panel, "Back", raised: true);
        IASelector selector = panel.AddComponent<IASelector>();
        selector.m_IaManager = manager;
        Kit.Label(panel, caption, TextRole.Secondary, TextAnchor.MiddleLeft, "Caption").rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, 330f);
        RectTransform flag = UIBuilder.Rect(panel, "Flag").Place(new Vector2(0f, 1f), new Vector2(120f, 80f), new Vector2(Theme.Gutter, -100f), new Vector2(0f, 1f));
        selector.m_IAFlag = Kit.Flag(flag.gameObject, "FRA");
        selector.m_IAName = Kit.Label(panel, "", TextRole.Header, TextAnchor.MiddleLeft, "Name");
        selector.m_IAName.rectTransform.Stretch(170f, Theme.Gutter, 90f, 220f);
        selector.m_IARank = Kit.Label(panel, "", TextRole.Body, TextAnchor.MiddleLeft, "Rank");
        selector.m_IARank.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, 200f, 130f);
        selector.m_IATennisLevel = Kit.Label(panel, "", TextRole.Body, TextAnchor.MiddleRight, "TennisLevel");
        selector.m_IATennisLevel.rectTransform.Stretch(Theme.Gutter, Theme.Gutter, 200f, 130f);
        RectTransform steps = UIBuilder.Rect(panel, "Steps").Stretch(Theme.Gutter, Theme.Gutter, 290f, Theme.Gutter);
        HorizontalLayoutGroup row = steps.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Grid;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        foreach (int delta in new[] { -10, -1, 1, 10 })
            Kit.SecondaryButton(steps.gameObject, (delta > 0 ? "+" : "−") + Math.Abs(delta).ToString(CultureInfo.InvariantCulture), () => selector.OnValueSliderChanged(selector.m_Index + delta), "Step" + delta);
        return selector;
    }

    public void SetList(List<PlayerProfile> npcs, PlayerProfile? wanted)
    {
        m_IaProfiles = npcs;
        int index = wanted is null ? 0 : npcs.FindIndex(n => n.id == wanted.id);
        Show(index < 0 ? 0 : index);
    }

    /// <summary>The NPC at a list position, held within the list.</summary>
    public void OnValueSliderChanged(float value)
    {
        if (m_IaProfiles.Count == 0)
            return;
        Show((int)Math.Clamp(value, 0, m_IaProfiles.Count - 1));
        m_IaManager.OnIAChanged();
    }

    /// <summary>The NPC holding a rank, or the nearest one below it.</summary>
    public void SelectRank(int rank)
    {
        int index = m_IaProfiles.FindIndex(n => n.gameplay.rank >= rank);
        Show(index < 0 ? m_IaProfiles.Count - 1 : index);
    }

    private void Show(int index)
    {
        m_Index = index;
        if (chosen is not { } npc)
            return;
        m_IAName.text = PlayerHelpers.GetFullShortName(npc.personal, true);
        m_IARank.text = "Rank #" + npc.gameplay.rank.ToString(CultureInfo.InvariantCulture);
        m_IATennisLevel.text = "TL " + TournamentSimulationToolResults.Text(PlayerHelpers.GetPlayersTennisLevel(npc));
        m_IAFlag.GetComponent<ArtImage>()?.art = KitArt.Flag(npc.personal.countryCode);
    }
}
