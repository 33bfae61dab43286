using System.Numerics;
using DataModelView;
using Platform;
using Platform.UI;
using Steps = Tennis.ChestInstanceEarningsAnimation.Steps;

namespace Tennis;

/// <summary>
/// The chest opening: the chest appears, opens by itself and brings out the first of its contents; each tap brings out
/// the next (every card, then coins, gems, drinks and loot), each flying out of the chest, and the reveal ends on the
/// recap of everything won, the opened chest standing below. A tap while the chest opens skips to its first content.
/// </summary>
public sealed class ChestRevealView : Component, IUpdatable
{
    public static readonly Steps[] RevealSteps =
        [Steps.ChestAppear, Steps.Tactic, Steps.HC, Steps.SC, Steps.EC, Steps.EnergyDrinks, Steps.LootItem, Steps.LootPiece, Steps.Recap];

    private const float StageSize = 640f;
    private const float FlySeconds = 0.3f;
    private const float OpenSeconds = 0.5f;
    private const float FirstItemSeconds = 1f;
    private const float OpenPop = 0.15f;
    private const float OpenedSize = 200f;
    private const float CellHeight = 3.5f * Theme.RowSmall;
    private const int RecapColumns = 3;

    private ChestInstanceEarningsAnimation m_Steps = null!;
    private ChestInstanceEarningsView m_Earnings = null!;
    private EarningsActivator m_Activator = null!;
    private EarnedListPager m_Pager = null!;
    private BaseAnimatorAppFlowView m_View = null!;
    private Text m_Title = null!;
    private Image m_Chest = null!;
    private ChestInstanceView m_ChestView = null!;
    private ChestClassView m_ChestClassView = null!;
    private Image m_OpenedChest = null!;
    private RectTransform m_Item = null!;
    // one place on the stage for each kind of content, the one of the step on show
    private readonly List<Panel> m_Panels = new();
    private Panel m_Card = null!, m_Hc = null!, m_Sc = null!, m_Ec = null!, m_Drinks = null!, m_LootItem = null!, m_LootPiece = null!;
    private Panel? m_Shown;
    private RectTransform m_Recap = null!;
    private GameObject m_Grid = null!;
    private Text m_Hint = null!;
    private KitButton m_Collect = null!;
    private float m_FlyTime = FlySeconds;
    // seconds since the chest appeared while it opens by itself; below zero once its first content is out
    private float m_OpenTime = -1f;
    private string m_ClosedArt = "";
    private ParticleSystemAnimatorAPI m_Particles = null!;

    private sealed record Panel(GameObject gameObject, Text name, Text amount, EarningsActivator.StaffBonusLine? staffBonus = null);

    /// <summary>The screen's particle effects by index: the burst of the chest opening, the sparkle of an item out of it.</summary>
    public const int OpenBurst = 0, ItemSparkle = 1;

    public ChestInstanceEarningsAnimation steps => m_Steps;

    public bool isShown => gameObject.activeSelf;

    /// <summary>The chest shown last.</summary>
    public ChestInstance? chest => m_ChestView.value;

    /// <summary>Whether the chest shows opened.</summary>
    public bool chestOpened => m_Chest.GetComponent<ArtImage>()!.art != m_ClosedArt;

    /// <summary>The title of what shows now (the chest, a card, a currency), for the player and for checks.</summary>
    public string shownItem => m_Item.gameObject.activeSelf && m_Shown is { } shown ? shown.name.text + " " + shown.amount.text : m_Title.text;

    /// <summary>The staff bonus shown with the item now, and the staff class beside it; empty and null when none shows.</summary>
    public (string text, string? staffClassId) shownStaffBonus => m_Item.gameObject.activeSelf && m_Shown?.staffBonus is { } line && line.holder.activeSelf
        ? (line.value.text, line.face.gameObject.children.FirstOrDefault()?.name) : ("", null);

    /// <summary>The recap's staff bonus rows: the currency's icon, the bonus text and the contributing staff classes.</summary>
    public IEnumerable<(string currency, string text, List<string> staff)> recapStaffBonuses
        => m_Grid.children.Where(c => c.activeSelf && c.name.StartsWith(StaffBonusCell, StringComparison.Ordinal))
            .Select(c => (c.name[StaffBonusCell.Length..], c.Find("Value")!.GetComponentInChildren<Text>()!.text, c.Find("Staff")!.children.Select(s => s.name).ToList()));

    public static ChestRevealView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        root.gameObject.AddComponent<CanvasGroup>();
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        ChestRevealView view = root.gameObject.AddComponent<ChestRevealView>();
        view.m_View = root.gameObject.AddComponent<BaseAnimatorAppFlowView>();
        // the contents' views draw as each step sets them, so a content never shows the one before it
        view.m_Earnings = root.gameObject.AddComponent<ChestInstanceEarningsView>();
        view.m_Earnings.m_DrawOnWrite = true;
        view.m_Activator = root.gameObject.AddComponent<EarningsActivator>();
        view.m_Activator.m_DrawOnWrite = true;
        view.m_Pager = root.gameObject.AddComponent<EarnedListPager>();
        view.m_Pager.m_DrawOnWrite = true;
        view.m_Steps = root.gameObject.AddComponent<ChestInstanceEarningsAnimation>();
        view.m_Steps.m_Steps.AddRange(RevealSteps);
        view.m_Steps.onTrigger.AddListener(view.OnTrigger);

        Kit.Background(root.gameObject, decoration: KitArt.BackgroundRays, decorationColor: Theme.WithAlpha(Theme.Accent, 0.12f));
        // a tap anywhere brings out the next item
        root.gameObject.AddComponent<InvisibleGraphic>();
        Kit.Tappable<Button>(root.gameObject).onClick.AddListener(view.m_Steps.ShowNext);

        view.m_Title = Kit.Label(UIBuilder.Rect(root.gameObject, "Title").TopBar(Theme.RowMedium, Theme.HeaderHeight).Inset().gameObject, "",
            TextRole.Title, TextAnchor.MiddleCenter);

        RectTransform stage = UIBuilder.Rect(root.gameObject, "Stage").Place(new Vector2(0.5f, 0.5f), new Vector2(StageSize, StageSize), new Vector2(0f, Theme.RowLarge));
        view.m_Chest = Kit.Art(UIBuilder.Rect(stage.gameObject, "Chest").Stretch(Theme.RowSmall, Theme.RowSmall, Theme.RowSmall, Theme.RowSmall).gameObject,
            KitArt.Chest(KitArt.Chests[0]), "ChestArt");
        view.m_ChestView = view.m_Chest.gameObject.AddComponent<ChestInstanceView>();
        view.m_ChestView.m_DrawOnWrite = true;
        view.m_ChestView.m_ChestClass = view.m_Chest.rectTransform;
        view.m_ChestClassView = view.m_Chest.gameObject.AddComponent<ChestClassView>();
        view.m_ChestClassView.m_DrawOnWrite = true;
        view.m_ChestClassView.m_Icon = view.m_Chest;
        // a tap on the chest itself opens it with the click of its level
        Kit.Tappable<Button>(view.m_Chest.gameObject).onClick.AddListener(view.m_Steps.ShowNext);
        view.m_Chest.gameObject.AddComponent<ChestAudio>().m_Chest = view.m_ChestView;

        view.m_Particles = Particles(stage.gameObject);
        view.m_Item = UIBuilder.Rect(stage.gameObject, "Item").Stretch();
        view.BuildStage();
        view.BuildRecap(root.gameObject);

        // the opened chest stays below what comes out of it, above the hint
        view.m_OpenedChest = Kit.Art(UIBuilder.Rect(root.gameObject, "OpenedChest").Place(new Vector2(0.5f, 0f), new Vector2(OpenedSize, OpenedSize),
            new Vector2(0f, Theme.NavigationHeight + Theme.RowSmall + Theme.Grid), new Vector2(0.5f, 0f)).gameObject, KitArt.Chest(KitArt.Chests[0]), "ChestArt");
        view.m_OpenedChest.raycastTarget = false;
        view.m_Hint = Kit.Label(UIBuilder.Rect(root.gameObject, "Hint").BottomBar(Theme.RowSmall, Theme.NavigationHeight).gameObject,
            ShellText.Get("ID_CHEST_TAP_TO_CONTINUE"), TextRole.Secondary, TextAnchor.MiddleCenter);
        RectTransform collect = UIBuilder.Rect(root.gameObject, "Collect").BottomBar(Theme.MinTouch, Theme.NavigationHeight - Theme.Gutter).Inset(2f * Theme.Margin);
        view.m_Collect = Kit.PrimaryButton(collect.gameObject, ShellText.Get("ID_CHEST_COLLECT"), view.m_Steps.ShowNext);
        root.gameObject.SetActive(false);
        return view;
    }

    // the card, each currency and the loot, each in its own place on the stage, drawn by the contents' views
    private void BuildStage()
    {
        RectTransform card = UIBuilder.Rect(m_Item.gameObject, "Card").Stretch();
        Image frame = Kit.Art(UIBuilder.Rect(card.gameObject, "Frame").Stretch(Theme.RowMedium, Theme.RowMedium).gameObject, KitArt.CardFrame(CardRarity.Common), "FrameArt");
        Image cardIcon = Kit.Art(IconPlace(card.gameObject).gameObject, KitArt.Icon("racket"), "CardArt");
        m_Card = Content(card, "", "");
        TacticEarningView tactic = TacticEarningView.On(card.gameObject, frame, cardIcon, m_Card.amount, m_Card.name);
        m_Earnings.m_CurrentTactics = [tactic.rectTransform];

        m_Hc = Currency("HC", "gem", Theme.HardCurrency, "ID_CHEST_GEMS", staffBonus: true);
        m_Sc = Currency("SC", "coin", Theme.SoftCurrency, "ID_CHEST_COINS", staffBonus: true);
        m_Ec = Currency("EC", "event-token", Theme.EventCurrency, "ID_CHEST_EVENT_TOKENS", iconName: "IconArt");
        m_Drinks = Currency("EnergyDrinks", "energy-drink", Theme.EnergyFull, "ID_CHEST_ENERGY_DRINKS");
        m_LootItem = Currency("LootItem", LootPieceEarningView.LootIcon, Theme.Accent, "ID_CHEST_LOOT");
        m_LootPiece = Currency("LootPiece", LootPieceEarningView.LootIcon, Theme.Accent, "ID_CHEST_LOOT");
        m_Earnings.m_CurrentLootItem = LootPieceEarningView.On(m_LootItem.gameObject, m_LootItem.amount, LootDetail(m_LootItem)).rectTransform;
        m_Earnings.m_CurrentLootPiece = LootPieceEarningView.On(m_LootPiece.gameObject, m_LootPiece.amount, LootDetail(m_LootPiece)).rectTransform;
        m_Activator.StaffHc = m_Hc.staffBonus;
        m_Activator.StaffSc = m_Sc.staffBonus;
    }

    // under a loot panel's amount, what the pieces are for and how many the player has of them
    private static Text LootDetail(Panel panel)
        => Kit.Label(UIBuilder.Rect(panel.gameObject, "Detail").BottomBar(Theme.RowSmall, -3f * Theme.RowSmall).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);

    private static RectTransform IconPlace(GameObject panel)
        => UIBuilder.Rect(panel, "Icon").Stretch(StageSize * 0.3f, StageSize * 0.3f, StageSize * 0.25f, StageSize * 0.35f);

    // a currency's place: its icon (under the event's own picture for the event currency), its name and amount, and
    // for the coins and the gems the staff bonus apart, beside the staff member who brings the most of it
    private Panel Currency(string name, string icon, Color32 color, string titleId, bool staffBonus = false, string? iconName = null)
    {
        RectTransform panel = UIBuilder.Rect(m_Item.gameObject, name).Stretch();
        RectTransform place = IconPlace(panel.gameObject);
        Image token = Kit.Icon(place.gameObject, icon, color, iconName ?? name + "Art");
        EarningsActivator.StaffBonusLine? line = null;
        if (staffBonus)
        {
            RectTransform bonus = UIBuilder.Rect(panel.gameObject, "StaffBonus").BottomBar(Theme.RowSmall, -3f * Theme.RowSmall);
            RectTransform face = UIBuilder.Rect(bonus.gameObject, "Staff").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), Vector2.Zero, new Vector2(0f, 0.5f));
            Text value = Kit.Label(bonus.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Value");
            value.rectTransform.Stretch(Theme.RowSmall + Theme.Gutter, 0f, 0f, 0f);
            value.color = Theme.Success;
            bonus.gameObject.SetActive(false);
            line = new EarningsActivator.StaffBonusLine(bonus.gameObject, value, face);
        }
        Panel content = Content(panel, ShellText.Get(titleId), icon, line);
        if (name == "HC")
            m_Earnings.m_HcAmounts = [content.amount];
        else if (name == "SC")
            m_Earnings.m_ScAmounts = [content.amount];
        else if (name == "EnergyDrinks")
            m_Earnings.m_EnergyDrinkAmounts = [content.amount];
        else if (name == "EC")
        {
            m_Earnings.m_EcAmounts = [content.amount];
            Image picture = EventTournamentLook.Picture(place.gameObject, "EventCurrencyIcon");
            picture.rectTransform.Stretch();
            picture.preserveAspect = true;
            m_Earnings.m_EcIcons = [picture];
            m_Earnings.m_EcTokens = [token];
        }
        return content;
    }

    private Panel Content(RectTransform panel, string title, string icon, EarningsActivator.StaffBonusLine? staffBonus = null)
    {
        Text name = Kit.Label(UIBuilder.Rect(panel.gameObject, "Name").BottomBar(Theme.RowSmall, -Theme.RowSmall).gameObject, title, TextRole.Header,
            TextAnchor.MiddleCenter);
        Text amount = Kit.Label(UIBuilder.Rect(panel.gameObject, "Amount").BottomBar(Theme.RowSmall, -2f * Theme.RowSmall).gameObject, "",
            TextRole.Score, TextAnchor.MiddleCenter);
        amount.color = Theme.Accent;
        panel.gameObject.SetActive(false);
        var content = new Panel(panel.gameObject, name, amount, staffBonus);
        m_Panels.Add(content);
        return content;
    }

    /// <summary>
    /// Shows a chest opened with its contents, from the chest's appearance; the chest of a <paramref name="tournament"/>
    /// already taken shows its recap at once.
    /// </summary>
    public void Show(ChestInstance chest, ChestInstance.Earnings earnings, TournamentInstance? tournament = null)
    {
        m_ChestView.value = chest;
        m_ClosedArt = m_ChestClassView.shownArt;
        m_Chest.rectTransform.localScale = Vector3.One;
        m_OpenedChest.GetComponent<ArtImage>()!.art = KitArt.OpenChest(m_ClosedArt);
        m_Title.text = ChestName(chest.chestClassId);
        m_Earnings.value = earnings;
        m_Activator.value = earnings;
        m_Pager.value = earnings;
        FitRecap();
        m_View.Show();
        OnTrigger(m_Steps.m_OnChestAppearName);
        m_Steps.PlayAnimation(earnings, tournament);
    }

    private void OnTrigger(string trigger)
    {
        ChestInstance.Earnings? earnings = m_Steps.earnings;
        bool recap = trigger == m_Steps.m_OnRecapTriggerName || trigger == m_Steps.m_OnRecapWithLootPiecesTriggerName
            || trigger == m_Steps.m_OnRecapInstantTriggerName || trigger == m_Steps.m_OnRecapInstantWithLootPiecesTriggerName;
        m_Recap.gameObject.SetActive(recap);
        m_Collect.gameObject.SetActive(recap);
        bool appear = trigger == m_Steps.m_OnChestAppearName;
        m_OpenTime = appear ? 0f : -1f;
        // the hint waits for the chest's first content
        m_Hint.gameObject.SetActive(!recap && !appear);
        m_Chest.gameObject.SetActive(appear);
        m_OpenedChest.gameObject.SetActive(!appear);
        m_Item.gameObject.SetActive(false);
        if (trigger == m_Steps.m_OnDismissCurrentTriggerName || trigger == m_Steps.m_TimeOutTriggerName || trigger == m_Steps.m_TimeOutWithLootPiecesTriggerName)
        {
            m_View.DismissView();
            return;
        }
        if (earnings == null || recap || appear)
            return;
        Panel? shown = null;
        if (trigger == m_Steps.m_OnTacticTriggerName)
            shown = ChestInstanceEarningsView.GetTacticAt(earnings.tactics, m_Steps.tacticIndex) is null ? null : m_Card;
        else if (trigger == m_Steps.m_OnHCTriggerName)
            shown = m_Hc;
        else if (trigger == m_Steps.m_OnSCTriggerName)
            shown = m_Sc;
        else if (trigger == m_Steps.m_OnECTriggerName)
            shown = m_Ec;
        else if (trigger == m_Steps.m_OnEnergyDrinksTriggerName)
            shown = m_Drinks;
        else if (trigger == m_Steps.m_OnLootItemTriggerName)
            shown = m_Steps.lootItemIndex < earnings.m_LootItems.Count ? m_LootItem : null;
        else if (trigger == m_Steps.m_OnLootPieceTriggerName)
            shown = m_Steps.lootPieceIndex < earnings.m_LootPieces.Count ? m_LootPiece : null;
        if (shown is not null)
            Fly(shown);
    }

    private void Fly(Panel shown)
    {
        m_Shown = shown;
        foreach (Panel panel in m_Panels)
            panel.gameObject.SetActive(panel == shown);
        m_Item.gameObject.SetActive(true);
        m_FlyTime = 0f;
        m_Particles.PlayParticleSystemWithChildren(ItemSparkle);
        Update();
    }

    /// <summary>The chest opens with a pop and brings out its first content; each item flies up out of it, growing to full size.</summary>
    public void Update()
    {
        if (m_OpenTime >= 0f)
            Open(m_OpenTime + Time.unscaledDeltaTime);
        if (m_FlyTime >= FlySeconds)
            return;
        m_FlyTime = Math.Min(FlySeconds, m_FlyTime + Time.unscaledDeltaTime);
        float t = m_FlyTime / FlySeconds;
        float eased = 1f - (1f - t) * (1f - t);
        float scale = 0.3f + 0.7f * eased;
        m_Item.localScale = new Vector3(scale, scale, 1f);
        m_Item.anchoredPosition = new Vector2(0f, -StageSize * 0.3f * (1f - eased));
    }

    private void Open(float seconds)
    {
        m_OpenTime = seconds;
        if (seconds < OpenSeconds)
            return;
        if (!chestOpened)
            m_Particles.PlayParticleSystemWithChildren(OpenBurst);
        m_Chest.GetComponent<ArtImage>()!.art = KitArt.OpenChest(m_ClosedArt);
        float pop = 1f + OpenPop * Math.Max(0f, 1f - (seconds - OpenSeconds) / (FirstItemSeconds - OpenSeconds));
        m_Chest.rectTransform.localScale = new Vector3(pop, pop, 1f);
        if (seconds >= FirstItemSeconds)
            m_Steps.ShowNext();
    }

    /// <summary>
    /// The stage's effects from its centre, behind the item: a wide golden burst as the chest opens, a small sparkle of
    /// the accent colour as each item comes out.
    /// </summary>
    private static ParticleSystemAnimatorAPI Particles(GameObject stage)
    {
        ParticleSystem Effect(string name, int count, Vector2 speed, Vector2 size, float spread, Color32 color)
        {
            RectTransform rect = UIBuilder.Rect(stage, name).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
            ParticleSystem effect = rect.gameObject.AddComponent<ParticleSystem>();
            effect.loop = false;
            effect.duration = 0.6f;
            effect.rateOverTime = 0f;
            effect.bursts = [new ParticleBurst(0f, count)];
            effect.startLifetime = new Vector2(0.5f, 1f);
            effect.startSpeed = speed;
            effect.startSize = size;
            effect.spread = spread;
            effect.startColor = color;
            effect.endColor = Theme.WithAlpha(color, 0f);
            effect.Stop(true, true);
            return effect;
        }
        ParticleSystemAnimatorAPI particles = stage.AddComponent<ParticleSystemAnimatorAPI>();
        particles.m_ParticleSystems =
        [
            Effect("OpenBurst", 60, new Vector2(400f, 900f), new Vector2(12f, 26f), 180f, Theme.SoftCurrency),
            Effect("ItemSparkle", 24, new Vector2(200f, 500f), new Vector2(8f, 16f), 180f, Theme.Accent),
        ];
        return particles;
    }

    // the recap: a cell for each line of cards, then the coins and gems each with its staff bonus, the event tokens,
    // the drinks and a cell for each loot piece; the cells of what the chest holds none of stay hidden
    private void BuildRecap(GameObject root)
    {
        m_Recap = UIBuilder.Rect(root, "Recap").TopBar(CellHeight, Theme.HeaderHeight + Theme.RowMedium + Theme.Gutter).Inset();
        Kit.Panel(m_Recap.gameObject, "Panel", raised: true);
        GridLayoutGroup grid = UIBuilder.Rect(m_Recap.gameObject, "Grid").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter).gameObject
            .AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(3f * Theme.RowSmall, CellHeight);
        grid.spacing = new Vector2(Theme.Gutter, Theme.Gutter);
        grid.childAlignment = TextAnchor.UpperCenter;
        m_Grid = grid.gameObject;

        (GameObject gems, Text gemsAmount) = RecapAmount(m_Grid, "gem", Theme.HardCurrency);
        m_Earnings.m_StaffsHC = RecapStaffBonus(m_Grid, "gem", out m_Earnings.m_StaffValueHC);
        (GameObject coins, Text coinsAmount) = RecapAmount(m_Grid, "coin", Theme.SoftCurrency);
        m_Earnings.m_StaffsSC = RecapStaffBonus(m_Grid, "coin", out m_Earnings.m_StaffValueSC);
        (GameObject tokens, Text tokensAmount) = RecapAmount(m_Grid, "event-token", Theme.EventCurrency);
        Image picture = EventTournamentLook.Picture(tokens.Find("Icon")!, "Picture");
        picture.rectTransform.Stretch();
        picture.preserveAspect = true;
        (GameObject drinks, Text drinksAmount) = RecapAmount(m_Grid, "energy-drink", Theme.EnergyFull);
        m_Earnings.m_HcAmounts = [.. m_Earnings.m_HcAmounts, gemsAmount];
        m_Earnings.m_ScAmounts = [.. m_Earnings.m_ScAmounts, coinsAmount];
        m_Earnings.m_EcAmounts = [.. m_Earnings.m_EcAmounts, tokensAmount];
        m_Earnings.m_EnergyDrinkAmounts = [.. m_Earnings.m_EnergyDrinkAmounts, drinksAmount];
        m_Earnings.m_EcIcons = [.. m_Earnings.m_EcIcons, picture];
        m_Earnings.m_EcTokens = [.. m_Earnings.m_EcTokens, tokens.Find("Icon")!.Find("event-token")!.GetComponent<Image>()];
        m_Activator.hcDisplay = gems;
        m_Activator.scDisplay = coins;
        m_Activator.ecDisplay = tokens;
        m_Activator.energyDrinksDisplay = drinks;

        m_Pager.m_TacticList = m_Grid;
        m_Pager.m_LootPieceList = m_Grid;
        m_Pager.m_LootItemList = m_Grid;
        m_Pager.m_TacticRow = RecapCard;
        m_Pager.m_LootRow = RecapLoot;
    }

    // the panel fits its rows
    private void FitRecap()
    {
        int cells = m_Grid.children.Count(c => c.activeSelf);
        int rows = Math.Max(1, (cells + RecapColumns - 1) / RecapColumns);
        m_Recap.sizeDelta = new Vector2(m_Recap.sizeDelta.X, rows * CellHeight + (rows - 1) * Theme.Gutter + 2f * Theme.Gutter);
    }

    private static TacticEarningView RecapCard(GameObject grid)
    {
        RectTransform cell = UIBuilder.Rect(grid, "Card");
        Image frame = Kit.Art(UIBuilder.Rect(cell.gameObject, "Frame").Stretch(0f, 0f, 0f, Theme.RowSmall / 2f).gameObject, KitArt.CardFrame(CardRarity.Common));
        Image icon = Kit.Art(UIBuilder.Rect(cell.gameObject, "Icon").Stretch(Theme.RowSmall * 0.8f, Theme.RowSmall * 0.8f, Theme.RowSmall, Theme.RowSmall * 1.3f).gameObject,
            KitArt.Icon("racket"));
        Text amount = Kit.Label(UIBuilder.Rect(cell.gameObject, "Amount").BottomBar(Theme.RowSmall / 2f).gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        return TacticEarningView.On(cell.gameObject, frame, icon, amount);
    }

    private static LootPieceEarningView RecapLoot(GameObject grid)
    {
        (GameObject cell, Text amount) = RecapAmount(grid, LootPieceEarningView.LootIcon, Theme.Accent);
        cell.SetActive(true);
        return LootPieceEarningView.On(cell, amount);
    }

    private static (GameObject cell, Text amount) RecapAmount(GameObject grid, string icon, Color32 color)
    {
        RectTransform cell = UIBuilder.Rect(grid, icon);
        RectTransform place = UIBuilder.Rect(cell.gameObject, "Icon").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.RowSmall);
        Kit.Icon(place.gameObject, icon, color);
        Text amount = Kit.Label(UIBuilder.Rect(cell.gameObject, "Amount").BottomBar(Theme.RowSmall).gameObject, "", TextRole.Header, TextAnchor.MiddleCenter);
        cell.gameObject.SetActive(false);
        return (cell.gameObject, amount);
    }

    private const string StaffBonusCell = "StaffBonus_";

    // a currency's staff bonus in the recap: the staff who bring it over the bonus, apart from the amount it adds to
    private static RectTransform RecapStaffBonus(GameObject grid, string currency, out Text? value)
    {
        RectTransform cell = UIBuilder.Rect(grid, StaffBonusCell + currency);
        RectTransform staff = UIBuilder.Rect(cell.gameObject, "Staff").Stretch(0f, 0f, Theme.Gutter, Theme.RowSmall + Theme.Grid);
        HorizontalLayoutGroup row = staff.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = Theme.Grid;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        Text text = Kit.Label(UIBuilder.Rect(cell.gameObject, "Value").BottomBar(Theme.RowSmall).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Value");
        text.color = Theme.Success;
        Kit.Icon(UIBuilder.Rect(cell.gameObject, "Currency").Place(new Vector2(1f, 1f), new Vector2(Theme.RowSmall * 0.4f, Theme.RowSmall * 0.4f), Vector2.Zero, new Vector2(1f, 1f)).gameObject,
            currency, Color32.white);
        cell.gameObject.SetActive(false);
        value = text;
        return staff;
    }

    /// <summary>The name a chest class shows: its bank title when a bank chest gives it, else its kind.</summary>
    public static string ChestName(string chestClassId)
    {
        string kind = KitArt.ChestOfClass(chestClassId)["chests/".Length..].ToUpperInvariant();
        return ShellText.Get("ID_BANK_CHEST_" + kind + "_TITLE");
    }
}
