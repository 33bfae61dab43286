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
    private BaseAnimatorAppFlowView m_View = null!;
    private Text m_Title = null!;
    private Image m_Chest = null!;
    private Image m_OpenedChest = null!;
    private ChestAudio m_ChestAudio = null!;
    private RectTransform m_Item = null!;
    private Image m_CardFrame = null!;
    private Image m_ItemIcon = null!;
    // the running event's currency picture, over the kit's token while the device holds it
    private Image m_EcIcon = null!;
    private Text m_ItemName = null!;
    private Text m_ItemAmount = null!;
    private RectTransform m_StaffBonus = null!;
    private Text m_StaffValue = null!;
    private RectTransform m_StaffBest = null!;
    private RectTransform m_Recap = null!;
    private Text m_Hint = null!;
    private KitButton m_Collect = null!;
    private float m_FlyTime = FlySeconds;
    // seconds since the chest appeared while it opens by itself; below zero once its first content is out
    private float m_OpenTime = -1f;
    private string m_ClosedArt = "";
    private ParticleSystemAnimatorAPI m_Particles = null!;

    /// <summary>The screen's particle effects by index: the burst of the chest opening, the sparkle of an item out of it.</summary>
    public const int OpenBurst = 0, ItemSparkle = 1;

    public ChestInstanceEarningsAnimation steps => m_Steps;

    public bool isShown => gameObject.activeSelf;

    /// <summary>Whether the chest shows opened.</summary>
    public bool chestOpened => m_Chest.GetComponent<ArtImage>()!.art != m_ClosedArt;

    /// <summary>The title of what shows now (the chest, a card, a currency), for the player and for checks.</summary>
    public string shownItem => m_Item.gameObject.activeSelf ? m_ItemName.text + " " + m_ItemAmount.text : m_Title.text;

    /// <summary>The staff bonus shown with the item now, and the staff class beside it; empty and null when none shows.</summary>
    public (string text, string? staffClassId) shownStaffBonus => m_Item.gameObject.activeSelf && m_StaffBonus.gameObject.activeSelf
        ? (m_StaffValue.text, m_StaffBest.gameObject.children.FirstOrDefault()?.name) : ("", null);

    /// <summary>The recap's staff bonus rows: the currency's icon, the bonus text and the contributing staff classes.</summary>
    public IEnumerable<(string currency, string text, List<string> staff)> recapStaffBonuses
        => m_Recap.gameObject.Find("Grid")!.children.Where(c => c.name.StartsWith(StaffBonusCell, StringComparison.Ordinal))
            .Select(c => (c.name[StaffBonusCell.Length..], c.Find("Value")!.GetComponentInChildren<Text>()!.text, c.Find("Staff")!.children.Select(s => s.name).ToList()));

    public static ChestRevealView Build(GameObject parent, string name)
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        root.gameObject.AddComponent<CanvasGroup>();
        root.gameObject.AddComponent<Animator>().runtimeAnimatorController = ScreenControllers.Triggers();
        ChestRevealView view = root.gameObject.AddComponent<ChestRevealView>();
        view.m_View = root.gameObject.AddComponent<BaseAnimatorAppFlowView>();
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
        // a tap on the chest itself opens it with the click of its level
        Kit.Tappable<Button>(view.m_Chest.gameObject).onClick.AddListener(view.m_Steps.ShowNext);
        view.m_ChestAudio = view.m_Chest.gameObject.AddComponent<ChestAudio>();

        view.m_Particles = Particles(stage.gameObject);
        view.m_Item = UIBuilder.Rect(stage.gameObject, "Item").Stretch();
        view.m_CardFrame = Kit.Art(UIBuilder.Rect(view.m_Item.gameObject, "Frame").Stretch(Theme.RowMedium, Theme.RowMedium).gameObject,
            KitArt.CardFrame(CardRarity.Common), "FrameArt");
        view.m_ItemIcon = Kit.Icon(UIBuilder.Rect(view.m_Item.gameObject, "Icon").Stretch(StageSize * 0.3f, StageSize * 0.3f, StageSize * 0.25f, StageSize * 0.35f).gameObject,
            "chest", Theme.Text, "IconArt");
        view.m_EcIcon = EventTournamentLook.Picture(view.m_Item.gameObject, "EventCurrencyIcon");
        view.m_EcIcon.rectTransform.Stretch(StageSize * 0.3f, StageSize * 0.3f, StageSize * 0.25f, StageSize * 0.35f);
        view.m_EcIcon.preserveAspect = true;
        view.m_ItemName = Kit.Label(UIBuilder.Rect(view.m_Item.gameObject, "Name").BottomBar(Theme.RowSmall, -Theme.RowSmall).gameObject, "", TextRole.Header,
            TextAnchor.MiddleCenter);
        view.m_ItemAmount = Kit.Label(UIBuilder.Rect(view.m_Item.gameObject, "Amount").BottomBar(Theme.RowSmall, -2f * Theme.RowSmall).gameObject, "",
            TextRole.Score, TextAnchor.MiddleCenter);
        view.m_ItemAmount.color = Theme.Accent;
        // a currency's staff bonus shows apart, beside the staff member who brings the most of it
        view.m_StaffBonus = UIBuilder.Rect(view.m_Item.gameObject, "StaffBonus").BottomBar(Theme.RowSmall, -3f * Theme.RowSmall);
        view.m_StaffBest = UIBuilder.Rect(view.m_StaffBonus.gameObject, "Staff").Place(new Vector2(0f, 0.5f), new Vector2(Theme.RowSmall, Theme.RowSmall), Vector2.Zero, new Vector2(0f, 0.5f));
        view.m_StaffValue = Kit.Label(view.m_StaffBonus.gameObject, "", TextRole.Header, TextAnchor.MiddleLeft, "Value");
        view.m_StaffValue.rectTransform.Stretch(Theme.RowSmall + Theme.Gutter, 0f, 0f, 0f);
        view.m_StaffValue.color = Theme.Success;

        view.m_Recap = UIBuilder.Rect(root.gameObject, "Recap").TopBar(CellHeight, Theme.HeaderHeight + Theme.RowMedium + Theme.Gutter).Inset();
        Kit.Panel(view.m_Recap.gameObject, "Panel", raised: true);
        GridLayoutGroup grid = UIBuilder.Rect(view.m_Recap.gameObject, "Grid").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter).gameObject
            .AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(3f * Theme.RowSmall, CellHeight);
        grid.spacing = new Vector2(Theme.Gutter, Theme.Gutter);
        grid.childAlignment = TextAnchor.UpperCenter;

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

    /// <summary>Shows a chest opened with its contents, from the chest's appearance.</summary>
    public void Show(ChestInstance chest, ChestInstance.Earnings earnings)
    {
        m_ClosedArt = KitArt.ChestOfClass(chest.chestClassId);
        m_Chest.GetComponent<ArtImage>()!.art = m_ClosedArt;
        m_Chest.rectTransform.localScale = Vector3.One;
        m_OpenedChest.GetComponent<ArtImage>()!.art = KitArt.OpenChest(m_ClosedArt);
        m_Title.text = ChestName(chest.chestClassId);
        m_ChestAudio.m_Chest = chest;
        BuildRecap(earnings);
        m_View.Show();
        m_Steps.PlayAnimation(earnings);
        OnTrigger(m_Steps.m_OnChestAppearName);
    }

    private void OnTrigger(string trigger)
    {
        ChestInstance.Earnings? earnings = m_Steps.earnings;
        bool recap = trigger == m_Steps.m_OnRecapTriggerName || trigger == m_Steps.m_OnRecapWithLootPiecesTriggerName;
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
        if (earnings == null || recap || trigger == m_Steps.m_OnChestAppearName)
            return;
        if (trigger == m_Steps.m_OnTacticTriggerName && m_Steps.tacticIndex >= 0 && m_Steps.tacticIndex < earnings.tactics.Count)
            ShowCard(earnings.tactics[m_Steps.tacticIndex]);
        else if (trigger == m_Steps.m_OnHCTriggerName)
            ShowAmount("gem", Theme.HardCurrency, ShellText.Get("ID_CHEST_GEMS"), earnings.hcAmount, earnings.hcAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_HC);
        else if (trigger == m_Steps.m_OnSCTriggerName)
            ShowAmount("coin", Theme.SoftCurrency, ShellText.Get("ID_CHEST_COINS"), earnings.scAmount, earnings.scAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_SC);
        else if (trigger == m_Steps.m_OnECTriggerName)
            ShowAmount("event-token", Theme.EventCurrency, ShellText.Get("ID_CHEST_EVENT_TOKENS"), earnings.ecAmount,
                picture: InGameEventsManager.Instance?.ChestEventCurrencySprite());
        else if (trigger == m_Steps.m_OnEnergyDrinksTriggerName)
            ShowAmount("energy-drink", Theme.EnergyFull, ShellText.Get("ID_CHEST_ENERGY_DRINKS"), earnings.energyDrinkAmount);
        else if (trigger == m_Steps.m_OnLootItemTriggerName && m_Steps.lootItemIndex < earnings.m_LootItems.Count)
            ShowAmount("gift", Theme.Accent, ShellText.Get("ID_CHEST_LOOT"), 1);
        else if (trigger == m_Steps.m_OnLootPieceTriggerName && m_Steps.lootPieceIndex < earnings.m_LootPieces.Count)
            ShowAmount("gift", Theme.Accent, ShellText.Get("ID_CHEST_LOOT"), earnings.m_LootPieces[m_Steps.lootPieceIndex].LootPieceAmount);
    }

    private void ShowCard(ChestInstance.Earnings.Tactics line)
    {
        m_StaffBonus.gameObject.SetActive(false);
        TacticClass? tactic = line.tacticClass;
        m_CardFrame.gameObject.SetActive(true);
        m_CardFrame.GetComponent<ArtImage>()!.art = KitArt.CardFrame(Theme.RarityOfSkin(tactic?.skinId));
        SetIcon(SpriteArt.ArtName(tactic?._source?.iconId) ?? KitArt.Icon("racket"), Color32.white);
        Fly(tactic == null ? "" : ShellText.Get(tactic._source!.titleId), "x" + line.amount);
    }

    private void ShowAmount(string icon, Color32 color, string name, int amount, int staffBonus = 0,
        DataModel.UniqueBonusCategory bonusCategory = DataModel.UniqueBonusCategory.NO_UNIQUE_BONUS, string? picture = null)
    {
        m_StaffBonus.gameObject.SetActive(staffBonus > 0);
        foreach (GameObject child in m_StaffBest.gameObject.children.ToArray())
            GameObject.DestroyImmediate(child);
        if (staffBonus > 0)
        {
            m_StaffValue.text = ShellText.Get("ID_STAFF_UNIQUE_BONUS_BONUS", staffBonus);
            if (UniqueBonusManager.Instance.GetBestContributionTo(bonusCategory, true) is { } best)
                StaffTile(m_StaffBest.gameObject, best, Theme.RowSmall);
        }
        m_CardFrame.gameObject.SetActive(false);
        SetIcon(KitArt.Icon(icon), Kit.IconTint(icon, color), picture);
        Fly(name, "+" + Numbers.Count(amount));
    }

    /// <summary>The item's kit art, or the picture in its place when the device holds it.</summary>
    private void SetIcon(string art, Color32 color, string? picture = null)
    {
        m_ItemIcon.GetComponent<ArtImage>()!.art = art;
        m_ItemIcon.color = color;
        InGameEventsManager.ActivateImageForTournamentEvent(m_ItemIcon, m_EcIcon, picture, false);
    }

    private void Fly(string name, string amount)
    {
        m_ItemName.text = name;
        m_ItemAmount.text = amount;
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

    private void BuildRecap(ChestInstance.Earnings earnings)
    {
        GameObject grid = m_Recap.gameObject.Find("Grid")!;
        foreach (GameObject child in grid.children.ToArray())
            GameObject.DestroyImmediate(child);
        foreach (ChestInstance.Earnings.Tactics line in earnings.tactics)
        {
            TacticClass? tactic = line.tacticClass;
            RectTransform cell = UIBuilder.Rect(grid, "Card");
            Kit.Art(UIBuilder.Rect(cell.gameObject, "Frame").Stretch(0f, 0f, 0f, Theme.RowSmall / 2f).gameObject, KitArt.CardFrame(Theme.RarityOfSkin(tactic?.skinId)));
            Kit.Art(UIBuilder.Rect(cell.gameObject, "Icon").Stretch(Theme.RowSmall * 0.8f, Theme.RowSmall * 0.8f, Theme.RowSmall, Theme.RowSmall * 1.3f).gameObject,
                SpriteArt.ArtName(tactic?._source?.iconId) ?? KitArt.Icon("racket"));
            Kit.Label(UIBuilder.Rect(cell.gameObject, "Amount").BottomBar(Theme.RowSmall / 2f).gameObject, "x" + line.amount, TextRole.Header, TextAnchor.MiddleCenter);
        }
        RecapAmount(grid, "gem", Theme.HardCurrency, earnings.hcAmount);
        RecapStaffBonus(grid, "gem", earnings.hcAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_HC);
        RecapAmount(grid, "coin", Theme.SoftCurrency, earnings.scAmount);
        RecapStaffBonus(grid, "coin", earnings.scAmmountBonusStaff, DataModel.UniqueBonusCategory.REWARD_TOURNAMENT_SC);
        RecapAmount(grid, "event-token", Theme.EventCurrency, earnings.ecAmount, earnings.ecAmount == 0 ? null : InGameEventsManager.Instance?.ChestEventCurrencySprite());
        RecapAmount(grid, "energy-drink", Theme.EnergyFull, earnings.energyDrinkAmount);
        RecapAmount(grid, "gift", Theme.Accent, earnings.m_LootItems.Count + earnings.m_LootPieces.Sum(p => p.LootPieceAmount));
        // the panel fits its rows
        int rows = Math.Max(1, (grid.childCount + RecapColumns - 1) / RecapColumns);
        m_Recap.sizeDelta = new Vector2(m_Recap.sizeDelta.X, rows * CellHeight + (rows - 1) * Theme.Gutter + 2f * Theme.Gutter);
    }

    private static void RecapAmount(GameObject grid, string icon, Color32 color, int amount, string? picture = null)
    {
        if (amount == 0)
            return;
        RectTransform cell = UIBuilder.Rect(grid, icon);
        RectTransform place = UIBuilder.Rect(cell.gameObject, "Icon").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.RowSmall);
        Image kit = Kit.Icon(place.gameObject, icon, color);
        if (picture is not null)
        {
            Image shown = EventTournamentLook.Picture(place.gameObject, "Picture");
            shown.rectTransform.Stretch();
            shown.preserveAspect = true;
            InGameEventsManager.ActivateImageForTournamentEvent(kit, shown, picture, false);
        }
        Kit.Label(UIBuilder.Rect(cell.gameObject, "Amount").BottomBar(Theme.RowSmall).gameObject, "+" + Numbers.Count(amount),
            TextRole.Header, TextAnchor.MiddleCenter);
    }

    private const string StaffBonusCell = "StaffBonus_";

    // a currency's staff bonus in the recap: the staff who bring it over the bonus, apart from the amount it adds to
    private static void RecapStaffBonus(GameObject grid, string currency, int bonus, DataModel.UniqueBonusCategory category)
    {
        if (bonus <= 0)
            return;
        RectTransform cell = UIBuilder.Rect(grid, StaffBonusCell + currency);
        RectTransform staff = UIBuilder.Rect(cell.gameObject, "Staff").Stretch(0f, 0f, Theme.Gutter, Theme.RowSmall + Theme.Grid);
        HorizontalLayoutGroup row = staff.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.spacing = Theme.Grid;
        row.childForceExpandWidth = false;
        row.childForceExpandHeight = false;
        foreach (DataModel.StaffClass contributor in UniqueBonusManager.Instance.GetAllContributionsTo(category))
            StaffTile(staff.gameObject, contributor, Theme.RowSmall * 0.8f);
        Text value = Kit.Label(UIBuilder.Rect(cell.gameObject, "Value").BottomBar(Theme.RowSmall).gameObject, ShellText.Get("ID_STAFF_UNIQUE_BONUS_BONUS", bonus),
            TextRole.Body, TextAnchor.MiddleCenter, "Value");
        value.color = Theme.Success;
        Kit.Icon(UIBuilder.Rect(cell.gameObject, "Currency").Place(new Vector2(1f, 1f), new Vector2(Theme.RowSmall * 0.4f, Theme.RowSmall * 0.4f), Vector2.Zero, new Vector2(1f, 1f)).gameObject,
            currency, Color32.white);
    }

    // a staff member's face on the tile of his bonus, named by his class
    private static void StaffTile(GameObject parent, DataModel.StaffClass staffClass, float size)
    {
        RectTransform tile = UIBuilder.Rect(parent, staffClass.staffClassId).Place(new Vector2(0.5f, 0.5f), new Vector2(size, size)).Preferred(size, size);
        StaffPortrait.Build(tile.gameObject, size).Show(staffClass);
    }

    /// <summary>The name a chest class shows: its bank title when a bank chest gives it, else its kind.</summary>
    public static string ChestName(string chestClassId)
    {
        string kind = KitArt.ChestOfClass(chestClassId)["chests/".Length..].ToUpperInvariant();
        return ShellText.Get("ID_BANK_CHEST_" + kind + "_TITLE");
    }
}
