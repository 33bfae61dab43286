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
/// computer, with the rally-weight panels beside the court. The last choices are kept for the run. A button swaps the
/// surface buttons for the managed player's tactic cards, shown over the sides; those cards never open their details.
/// </summary>
public sealed class IAChoseTestMatch : Component, Platform.IUpdatable
{
    public const string Route = "/matchtest";
    public const string DefaultSurface = "id_SURFACE_GRASS";
    public static string[] Surfaces => SurfaceChose.StandardSurfaces;

    private const float SurfacesTop = 190f + 2f * (IASelector.Height + Theme.Gutter) + Theme.Gutter;
    private const float TacticsTop = SurfacesTop + Theme.RowSmall + Theme.Gutter;
    private const float RestartTop = TacticsTop + Theme.RowMedium + Theme.Gutter;
    private const float ChangeTacticsWidth = 220f;
    private const int TacticColumns = 4;

    private readonly IASelector[] m_Sides = new IASelector[2];
    // the surface picked by the row of surface buttons, which opens on the last one used
    public SurfaceChose m_SurfaceChoice = null!;
    public MultipleChoicesButton m_SurfaceButtons = null!;
    private KitSwitch m_Tactics = null!;
    public GameObject m_SurfaceParent = null!, m_TacticsParent = null!;
    public KitButton m_ButtonChangeTactics = null!;
    public PlayerTacticListView m_TacticList = null!;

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
            float topEdge = 190f + side * (IASelector.Height + Theme.Gutter);
            panel.offsetMin = new Vector2(Theme.Margin, -(topEdge + IASelector.Height));
            panel.offsetMax = new Vector2(-Theme.Margin, -topEdge);
            chooser.m_Sides[side] = IASelector.Build(panel.gameObject, side == 0 ? "Top player" : "Bottom player", chooser);
        }
        RectTransform surfaces = UIBuilder.Rect(root.gameObject, "Surfaces");
        surfaces.anchorMin = new Vector2(0f, 1f);
        surfaces.anchorMax = Vector2.One;
        surfaces.offsetMin = new Vector2(Theme.Margin, -(SurfacesTop + Theme.RowSmall));
        surfaces.offsetMax = new Vector2(-(Theme.Margin + ChangeTacticsWidth + Theme.Gutter), -SurfacesTop);
        chooser.m_SurfaceChoice = surfaces.gameObject.AddComponent<SurfaceChose>();
        chooser.m_SurfaceChoice.SetSurface(DefaultSurface);
        chooser.m_SurfaceButtons = Kit.Choices(surfaces.gameObject, ["Hard", "Clay", "Indoor", "Grass"]);
        chooser.m_SurfaceButtons.onValueChanged.AddListener(chooser.OnSurfaceSelected);
        chooser.m_SurfaceParent = surfaces.gameObject;
        RectTransform change = UIBuilder.Rect(root.gameObject, "ChangeTactics");
        change.anchorMin = Vector2.One;
        change.anchorMax = Vector2.One;
        change.offsetMin = new Vector2(-(Theme.Margin + ChangeTacticsWidth), -(SurfacesTop + Theme.RowSmall));
        change.offsetMax = new Vector2(-Theme.Margin, -SurfacesTop);
        chooser.m_ButtonChangeTactics = Kit.SecondaryButton(change.gameObject, "", chooser.ClickOnChangeTactics, "ChangeTactics");
        chooser.BuildTacticsPanel(root.gameObject);
        RectTransform tactics = UIBuilder.Rect(root.gameObject, "Tactics");
        tactics.anchorMin = new Vector2(0f, 1f);
        tactics.anchorMax = Vector2.One;
        tactics.offsetMin = new Vector2(Theme.Margin, -(TacticsTop + Theme.RowMedium));
        tactics.offsetMax = new Vector2(-Theme.Margin, -TacticsTop);
        Image row = Kit.ListRow(tactics.gameObject, 0, "Computer plays tactic cards", "", false, Theme.RowMedium);
        row.rectTransform.Stretch();
        RectTransform box = UIBuilder.Rect(row.gameObject, "Switch").Place(new Vector2(1f, 0.5f), new Vector2(Theme.RowSmall * 1.4f, Theme.RowSmall * 0.7f), new Vector2(-Theme.Gutter, 0f), new Vector2(1f, 0.5f));
        chooser.m_Tactics = Kit.Switch(box.gameObject, PersistentData.Instance.CanUseTactics, chooser.SetCanUseTactics);
        RectTransform restart = UIBuilder.Rect(root.gameObject, "Restart");
        restart.anchorMin = new Vector2(0f, 1f);
        restart.anchorMax = Vector2.One;
        restart.offsetMin = new Vector2(Theme.Margin, -(RestartTop + Theme.RowSmall));
        restart.offsetMax = new Vector2(-Theme.Margin, -RestartTop);
        HorizontalLayoutGroup buttons = restart.gameObject.AddComponent<HorizontalLayoutGroup>();
        buttons.spacing = Theme.Gutter;
        buttons.childForceExpandWidth = true;
        buttons.childForceExpandHeight = true;
        KitButton[] restartButtons =
        [
            Kit.SecondaryButton(restart.gameObject, "Last choices", chooser.RestartToPrematch, "RestartToPrematch"),
            Kit.SecondaryButton(restart.gameObject, "Replay last match", chooser.RestartThenPlayMatch, "RestartThenPlayMatch"),
            Kit.SecondaryButton(restart.gameObject, "Play the round", chooser.SimulateMatchTurn, "SimulateMatchTurn"),
        ];
        // each caption on one line inside its button, the three at one size
        foreach (KitButton button in restartButtons)
            button.label!.horizontalOverflow = HorizontalWrapMode.Overflow;
        Kit.ShareTextSize(restart.gameObject, restartButtons.Select(button => button.label!));
        RectTransform start = UIBuilder.Rect(root.gameObject, "Start").BottomBar(Theme.MinTouch, Theme.Margin);
        start.offsetMin = new Vector2(Theme.Margin * 3f, start.offsetMin.Y);
        start.offsetMax = new Vector2(-Theme.Margin * 3f, start.offsetMax.Y);
        Kit.PrimaryButton(start.gameObject, "Play the test match", chooser.StartTestMatch, "Play");
        root.gameObject.SetActive(false);
        return chooser;
    }

    // the managed player's cards, over the two sides
    private void BuildTacticsPanel(GameObject root)
    {
        RectTransform panel = UIBuilder.Rect(root, "TacticsPanel");
        panel.anchorMin = new Vector2(0f, 1f);
        panel.anchorMax = Vector2.One;
        panel.offsetMin = new Vector2(Theme.Margin, -(SurfacesTop - Theme.Gutter));
        panel.offsetMax = new Vector2(-Theme.Margin, -190f);
        Kit.Panel(panel.gameObject, "Back", raised: true);
        Kit.Label(panel.gameObject, "Your tactic cards", TextRole.Secondary, TextAnchor.MiddleLeft, "Caption").rectTransform.TopBar(64f).Inset(Theme.Gutter);
        GameObject templates = UIBuilder.Rect(panel.gameObject, "Templates").gameObject;
        RectTransform area = UIBuilder.Rect(panel.gameObject, "Cards").Stretch(Theme.Gutter, Theme.Gutter, 64f, Theme.Gutter);
        m_TacticList = TacticCards.Collection(area.gameObject, templates, TacticColumns);
        m_TacticList.m_DisplayMode = PlayerTacticListView.DisplayMode.PlayerTacticInstance;
        m_TacticsParent = panel.gameObject;
    }

    /// <summary>Opens the chooser on the last choices; starts the match at once when a restart asked for it.</summary>
    public void Open()
    {
        gameObject.SetActive(true);
        ShowTacticsPanel(false);
        m_ButtonChangeTactics.gameObject.SetActive(true);
        m_TacticList.value = PlayerHelpers.GetManagedPlayerProfile();
        PersistentData data = PersistentData.Instance;
        List<PlayerProfile> npcs = OrderedNPCs();
        top.SetList(npcs, data.LastTopPlayer);
        bottom.SetList(npcs, data.LastBotPlayer ?? (npcs.Count > 1 ? npcs[1] : null));
        string surface = Array.IndexOf(Surfaces, data.LastSurface) >= 0 ? data.LastSurface : DefaultSurface;
        m_SurfaceButtons.value = Array.IndexOf(Surfaces, surface);
        OnIAChanged();
        m_Tactics.SetIsOnWithoutNotify(data.CanUseTactics);
        if (data.LaunchTestMatch)
            StartTestMatch();
    }

    /// <summary>Comes back on the last choices, the match not started.</summary>
    public void RestartToPrematch()
    {
        PersistentData.Instance.LaunchTestMatch = false;
        Open();
    }

    /// <summary>Comes back on the last choices and plays the match again at once.</summary>
    public void RestartThenPlayMatch()
    {
        PersistentData.Instance.LaunchTestMatch = true;
        Open();
    }

    public void SetCanUseTactics(bool value) => PersistentData.Instance.CanUseTactics = value;

    // a surface picked stays shown when the row comes back from behind the cards
    private void OnSurfaceSelected(int index)
    {
        if (index < 0 || index >= Surfaces.Length)
            return;
        m_SurfaceButtons.m_DefaultSelectedButtonIndex = index;
        m_SurfaceChoice.Clicked(Surfaces[index]);
    }

    /// <summary>Swaps the surface buttons for the tactic cards, and back.</summary>
    public void ClickOnChangeTactics() => ShowTacticsPanel(m_SurfaceParent.activeSelf);

    private void ShowTacticsPanel(bool shown)
    {
        m_TacticsParent.SetActive(shown);
        m_SurfaceParent.SetActive(!shown);
        m_ButtonChangeTactics.label!.text = shown ? "Surface" : "Cards";
    }

    // the cards fill over several frames: each new one is kept from opening its details
    public void Update()
    {
        if (m_TacticsParent.activeInHierarchy)
            DisableRouteButtons(m_TacticsParent);
    }

    /// <summary>Switches off every tap under <paramref name="root"/> that would leave the chooser.</summary>
    public static void DisableRouteButtons(GameObject root)
    {
        foreach (TacticCellTap tap in root.GetComponentsInChildren<TacticCellTap>(true))
            tap.enabled = false;
        foreach (RouteButton button in root.GetComponentsInChildren<RouteButton>(true))
            button.enabled = false;
    }

    /// <summary>Plays the other players' matches of the running tournament's round, as the scene's round simulator does when it starts.</summary>
    public void SimulateMatchTurn()
    {
        var holder = new GameObject("SimulateMatchTurn", gameObject);
        holder.AddComponent<Test_SimulateMatchTurn>().m_OnSimulationCompleted.AddListener(() => GameObject.Destroy(holder));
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
        (data.LastTopPlayer, data.LastBotPlayer, data.LastSurface) = (upper, lower, string.IsNullOrEmpty(m_SurfaceChoice.m_Surface) ? DefaultSurface : m_SurfaceChoice.m_Surface);
        data.GrindingMatchStarted = true;
        data.IsTestMatch = true;
        data.CanUseTactics = m_Tactics.isOn;
        var match = new TournamentMatch();
        match.AddParticipant(upper.id, 0, 0, 0);
        match.AddParticipant(lower.id, 1, 1, 1);
        PlatformLog.Info("Play match " + data.LastSurface + " " + PlayerHelpers.GetFullName(upper.personal, true) + " " + upper.inventory.numberOfCardSlots + " "
            + PlayerHelpers.GetFullName(lower.personal, true) + " " + lower.inventory.numberOfCardSlots + " " + (data.CanUseTactics ? "True" : "False") + " ");
        gameObject.SetActive(false);
        Router.DispatchTo(new Request(MatchTestFlow.Route).SetPost(MatchTestFlow.MatchPostKey, match), true);
    }
}

/// <summary>One side's player picker: the NPC at a rank, with his portrait, flag, name, rank, tennis level and deck.</summary>
public sealed class IASelector : Component
{
    public const float Height = 540f;
    private const float PortraitSize = 180f;
    private const float CardWidth = 105f, CardHeight = 140f;
    // the deck's row: clear of the portrait above it and of the rank steps below it
    private const float DeckTop = 264f;

    private List<PlayerProfile> m_IaProfiles = [];
    private int m_Index;
    private IAChoseTestMatch m_IaManager = null!;
    private Text m_IAName = null!, m_IARank = null!, m_IATennisLevel = null!;
    private Image m_IAFlag = null!;
    public PortraitCreation? m_Portrait;
    private RectTransform m_Deck = null!;
    private InputField m_Input = null!;

    public PlayerProfile? chosen => m_Index >= 0 && m_Index < m_IaProfiles.Count ? m_IaProfiles[m_Index] : null;

    /// <summary>The card ids the deck views show.</summary>
    public IReadOnlyList<string> deckShown { get; private set; } = [];

    public static IASelector Build(GameObject panel, string caption, IAChoseTestMatch manager)
    {
        Kit.Panel(panel, "Back", raised: true);
        IASelector selector = panel.AddComponent<IASelector>();
        selector.m_IaManager = manager;
        Kit.Label(panel, caption, TextRole.Secondary, TextAnchor.MiddleLeft, "Caption").rectTransform.Stretch(Theme.Gutter, Theme.Gutter, Theme.Grid, Height - 64f);
        RectTransform portrait = UIBuilder.Rect(panel, "Portrait").Place(new Vector2(0f, 1f), new Vector2(PortraitSize, PortraitSize), new Vector2(Theme.Gutter, -72f), new Vector2(0f, 1f));
        Kit.Panel(portrait.gameObject, "Frame");
        selector.m_Portrait = PortraitCreation.Build(portrait.gameObject);
        float left = Theme.Gutter * 2f + PortraitSize;
        RectTransform flag = UIBuilder.Rect(panel, "Flag").Place(new Vector2(0f, 1f), new Vector2(90f, 60f), new Vector2(left, -84f), new Vector2(0f, 1f));
        selector.m_IAFlag = Kit.Flag(flag.gameObject, "FRA");
        selector.m_IAName = Kit.Label(panel, "", TextRole.Header, TextAnchor.MiddleLeft, "Name");
        selector.m_IAName.rectTransform.Stretch(left + 90f + Theme.Grid * 2f, Theme.Gutter, 72f, Height - 72f - 84f);
        selector.m_IARank = Kit.Label(panel, "", TextRole.Body, TextAnchor.MiddleLeft, "Rank");
        selector.m_IARank.rectTransform.Stretch(left, Theme.Gutter, 170f, Height - 170f - 72f);
        selector.m_IATennisLevel = Kit.Label(panel, "", TextRole.Body, TextAnchor.MiddleRight, "TennisLevel");
        selector.m_IATennisLevel.rectTransform.Stretch(left, Theme.Gutter, 170f, Height - 170f - 72f);
        selector.m_Deck = UIBuilder.Rect(panel, "Deck").Stretch(Theme.Gutter, Theme.Gutter, DeckTop, Height - DeckTop - CardHeight);
        HorizontalLayoutGroup cards = selector.m_Deck.gameObject.AddComponent<HorizontalLayoutGroup>();
        cards.spacing = Theme.Grid;
        cards.childForceExpandWidth = false;
        cards.childForceExpandHeight = false;
        RectTransform steps = UIBuilder.Rect(panel, "Steps").Stretch(Theme.Gutter, Theme.Gutter, Height - Theme.Gutter - Theme.RowSmall, Theme.Gutter);
        HorizontalLayoutGroup row = steps.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = Theme.Grid;
        row.childForceExpandWidth = true;
        row.childForceExpandHeight = true;
        foreach (int delta in new[] { -10, -1, 0, 1, 10 })
        {
            if (delta == 0)
            {
                selector.m_Input = RankingTool.Field(steps.gameObject, "Rank", "Rank", selector.OnValueInputChanged);
                foreach (Text text in selector.m_Input.gameObject.GetComponentsInChildren<Text>(true))
                    text.alignment = TextAnchor.MiddleCenter;
            }
            else
                Kit.SecondaryButton(steps.gameObject, (delta > 0 ? "+" : "−") + Math.Abs(delta).ToString(CultureInfo.InvariantCulture), () => selector.OnValueSliderChanged(selector.m_Index + delta), "Step" + delta);
        }
        return selector;
    }

    public void SetList(List<PlayerProfile> npcs, PlayerProfile? wanted)
    {
        m_IaProfiles = npcs;
        int index = wanted is null ? 0 : npcs.FindIndex(n => n.id == wanted.id);
        Show(index < 0 ? 0 : index);
    }

    /// <summary>The NPC at a list position, held within the list; without a portrait the choice stays (logged).</summary>
    public void OnValueSliderChanged(float value)
    {
        if (m_Portrait is null)
        {
            PlatformLog.Error("Link player portrait in GO");
            return;
        }
        if (m_IaProfiles.Count == 0)
            return;
        Show((int)Math.Clamp(value, 0, m_IaProfiles.Count - 1));
        m_IaManager.OnIAChanged();
    }

    /// <summary>
    /// A typed rank: the NPC at that place of the ranking, the managed player's own place skipped, held within the
    /// list. Text that is not a number is ignored.
    /// </summary>
    public void OnValueInputChanged(string text)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int rank))
            return;
        int playerRank = PlayerHelpers.GetManagedPlayerProfile()?.gameplay.rank ?? int.MaxValue;
        OnValueSliderChanged(rank - 1 - (playerRank < rank ? 1 : 0));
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
        m_Input.SetTextWithoutNotify(npc.gameplay.rank.ToString(CultureInfo.InvariantCulture));
        m_IATennisLevel.text = "TL " + TournamentSimulationToolResults.Text(PlayerHelpers.GetPlayersTennisLevel(npc));
        m_IAFlag.GetComponent<ArtImage>()?.art = KitArt.Flag(npc.personal.countryCode);
        m_Portrait?.SetNewSpritesNPC(npc.id.id);
        ShowDeck(npc);
    }

    // the NPC takes the deck of his style and rank now, so the match plays the cards shown
    private void ShowDeck(PlayerProfile npc)
    {
        NPCDeckBuilder.ChooseDeckForNPC(new DataModelView.PlayerProfile(npc));
        foreach (GameObject old in m_Deck.gameObject.children.ToArray())
            GameObject.Destroy(old);
        var shown = new List<string>();
        foreach (string id in PreMatchFlow.EquippedDeck(npc))
        {
            if (MatchTacticCard.GetTacticCardClass(id) is not { } card)
                continue;
            RectTransform slot = UIBuilder.Rect(m_Deck.gameObject, "Card");
            LayoutElement layout = slot.gameObject.AddComponent<LayoutElement>();
            (layout.preferredWidth, layout.preferredHeight) = (CardWidth, CardHeight);
            MatchCardFace.Build(slot.gameObject, false).Show(card);
            shown.Add(id);
        }
        if (shown.Count == 0)
            Kit.Label(m_Deck.gameObject, "No tactic cards", TextRole.Secondary, TextAnchor.MiddleLeft, "NoDeck").rectTransform.Preferred(width: 400f, height: CardHeight);
        deckShown = shown;
    }
}
