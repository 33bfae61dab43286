using System.Numerics;
using DataModelView;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Builds the tactic cards of the screens with the kit: a card face (frame in its rarity, icon, level pips, title),
/// and the cell of the collection and the hand around it with its copies, locks, slot faces and drop glow.
/// </summary>
public static class TacticCards
{
    /// <summary>Card proportions, width to height.</summary>
    public const float Aspect = 0.75f;
    public const int LevelPips = 3;

    /// <summary>
    /// The share of a card's width kept clear on each side of its title: the frame's border (its face starts 10 units
    /// into the art's 120) and the card's inner margin of 4 more, so a long name never reaches the frame.
    /// </summary>
    public const float TitleInset = 14f / 120f;

    /// <summary>
    /// A hand card is narrower than the others: its pips stand higher, its name keeps a thinner margin from the frame and
    /// may shrink below the least text size, as a word too long for its box does, so that a long name is whole on two lines.
    /// </summary>
    private const float PipsBottom = 0.35f, HandPipsBottom = 0.42f, HandTitleInset = 11f / 120f;
    private const int HandTitleMinSize = Theme.MinTextSize * 3 / 4;

    /// <summary>A rectangle over a share of its parent (anchors from the bottom left).</summary>
    public static RectTransform Area(GameObject parent, string name, float xMin, float yMin, float xMax, float yMax)
    {
        RectTransform rect = UIBuilder.Rect(parent, name).Stretch();
        rect.anchorMin = new Vector2(xMin, yMin);
        rect.anchorMax = new Vector2(xMax, yMax);
        return rect;
    }

    /// <summary>A card face filling <paramref name="parent"/>: frame, icon, level pips and title; a hand card's is laid out for its narrow width.</summary>
    public static TacticClassView Face(GameObject parent, bool handCard = false)
    {
        float pipsBottom = handCard ? HandPipsBottom : PipsBottom;
        TacticClassView view = parent.AddComponent<TacticClassView>();
        view.m_FrameIcon = Kit.Art(parent, KitArt.CardFrame(CardRarity.Common), "Frame");
        view.m_FrameIcon.preserveAspect = false;
        view.m_Icon = Kit.Art(Area(parent, "IconArea", 0.2f, pipsBottom + 0.09f, 0.8f, 0.88f).gameObject, KitArt.Icon("nav-cards"), "Icon");
        // the level's stars, centred between the icon and the title
        view.m_LevelPips = Enumerable.Range(0, LevelPips)
            .Select(i => Kit.Icon(Area(parent, "Pip" + i, 0.29f + i * 0.14f, pipsBottom, 0.43f + i * 0.14f, pipsBottom + 0.09f).gameObject, "star-filled", Theme.Accent))
            .ToArray();
        float inset = handCard ? HandTitleInset : TitleInset;
        view.m_Title = Kit.Label(Area(parent, "Title", inset, 0.08f, 1f - inset, pipsBottom).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        view.m_Title.fontStyle = FontStyle.Bold;
        if (handCard)
            view.m_Title.resizeTextMinSize = HandTitleMinSize;
        return view;
    }

    /// <summary>
    /// A cell of the collection or the hand: the card with its copies, the faces of its states, the glow of a drop,
    /// and the gesture parts (drag events first, then the draggable, the drop zone and the tap).
    /// </summary>
    public static RectTransform Cell(GameObject parent, string name, bool handSlot)
    {
        RectTransform cell = UIBuilder.Rect(parent, name);
        cell.sizeDelta = new Vector2(240f, 320f);
        cell.gameObject.AddComponent<TacticCellDragEvents>();
        cell.gameObject.AddComponent<Draggable>();
        cell.gameObject.AddComponent<DropZone>();
        Image hit = UIBuilder.Panel(cell.gameObject, "Hit", Theme.WithAlpha(Theme.Panel, 0f));
        hit.raycastTarget = true;
        TacticCellLook look = cell.gameObject.AddComponent<TacticCellLook>();

        RectTransform card = UIBuilder.Rect(cell.gameObject, "Card").Stretch();
        look.m_Card = card.gameObject;
        look.m_CardGroup = card.gameObject.AddComponent<CanvasGroup>();
        TacticClassView face = Face(card.gameObject, handSlot);
        look.m_Greyed = [face.m_FrameIcon!, face.m_Icon!];

        RectTransform count = Area(cell.gameObject, "Count", 0.62f, 0.8f, 0.98f, 0.97f);
        Kit.Sliced(count.gameObject, "Pill", KitArt.Pill, KitArt.PillBorder, Theme.Accent, round: true).raycastTarget = false;
        Text countText = Kit.Label(count.gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter, "Amount");
        countText.color = Theme.TextOnAccent;
        countText.fontStyle = FontStyle.Bold;
        TacticInstanceView copies = cell.gameObject.AddComponent<TacticInstanceView>();
        copies.m_Counts = [countText];
        look.m_Count = count.gameObject;

        RectTransform padlock = Area(cell.gameObject, "Lock", 0.66f, 0.8f, 0.96f, 0.97f);
        Kit.Sliced(padlock.gameObject, "Pill", KitArt.Pill, KitArt.PillBorder, Theme.Backdrop, round: true).raycastTarget = false;
        Kit.Icon(Area(padlock.gameObject, "Icon", 0.2f, 0.15f, 0.8f, 0.85f).gameObject, "lock", Theme.Text);
        look.m_Lock = padlock.gameObject;
        look.m_Back = Back(cell.gameObject);
        look.m_EmptySlot = Slot(cell.gameObject, "Empty", "plus", Theme.TextSecondary).gameObject;
        look.m_Unlocked = Kit.Icon(Area(look.m_EmptySlot, "Unlocked", 0.3f, 0.7f, 0.7f, 0.92f).gameObject, "check", Theme.Success).gameObject;

        TacticCanBuyHandSlotView price = cell.gameObject.AddComponent<TacticCanBuyHandSlotView>();
        RectTransform level = Slot(cell.gameObject, "LockedLevel", "lock", Theme.TextDisabled);
        Text levelText = Kit.Label(Area(level.gameObject, "Level", 0.05f, 0.08f, 0.95f, 0.32f).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        price.m_RequiredXPLevelTextId = "ID_TACTICS_SLOT_LEVEL";
        levelText.color = Theme.TextSecondary;
        look.m_LockedLevel = level.gameObject;
        RectTransform sale = Slot(cell.gameObject, "ForSale", "coin", Theme.SoftCurrency);
        price.m_RequiredSC = Kit.Label(Area(sale.gameObject, "Price", 0.05f, 0.08f, 0.95f, 0.32f).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        price.m_RequiredSC.fontStyle = FontStyle.Bold;
        price.m_RequiredXPLevels = [levelText];
        look.m_ForSale = sale.gameObject;

        TacticSlotDropZoneState drop = cell.gameObject.AddComponent<TacticSlotDropZoneState>();
        drop.m_Valid = Glow(cell.gameObject, "Valid", Theme.Accent);
        drop.m_Forbidden = Glow(cell.gameObject, "Forbidden", Theme.Danger);

        TacticSlotView slot = cell.gameObject.AddComponent<TacticSlotView>();
        slot.m_TacticClasss = [card];
        slot.m_TacticInstances = [cell];
        slot.m_TacticCanBuyHandSlots = [cell];
        cell.gameObject.AddComponent<TacticSlotDisplayView>().m_TacticDisplayAnimator = look;
        // the "new" mark belongs to the collection: a card in the hand has been seen
        if (!handSlot)
        {
            TacticSlotViewPastilleNew marks = cell.gameObject.AddComponent<TacticSlotViewPastilleNew>();
            marks.m_PastilleTactique = NewBadge(cell.gameObject, "New", 0.84f, "ID_TACTICS_NEW", Theme.Danger);
            marks.m_PastilleTactiqueCraft = NewBadge(cell.gameObject, "NewCraft", 0.7f, "ID_TACTICS_CRAFT", Theme.Accent);
        }
        cell.gameObject.AddComponent<TacticCellTap>();
        look.SetTrigger("SlotEmpty");
        return cell;
    }

    /// <summary>
    /// A scrolling grid of collection cells filling <paramref name="area"/>, <paramref name="columns"/> a row, with the
    /// list view that fills it; the cell template goes under <paramref name="templates"/>.
    /// </summary>
    public static PlayerTacticListView Collection(GameObject area, GameObject templates, int columns)
    {
        RectTransform viewport = UIBuilder.Rect(area, "Viewport").Stretch();
        viewport.gameObject.AddComponent<RectMask2D>();
        viewport.gameObject.AddComponent<InvisibleGraphic>();
        ScrollRect scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.viewport = viewport;
        RectTransform grid = UIBuilder.Rect(viewport.gameObject, "Grid");
        grid.anchorMin = new Vector2(0f, 1f);
        grid.anchorMax = Vector2.One;
        grid.pivot = new Vector2(0.5f, 1f);
        grid.sizeDelta = Vector2.Zero;
        MatrixLayout matrix = grid.gameObject.AddComponent<MatrixLayout>();
        matrix.m_Constraint = MatrixLayout.Constraint.Column;
        matrix.m_ConstraintCount = columns;
        matrix.m_ExpandWidth = true;
        matrix.m_UseCustomRatio = true;
        matrix.CustomRatio = 1f / Aspect;
        matrix.m_Space = new Vector2(Theme.Gutter, Theme.Gutter);
        matrix.padding = new RectOffset { top = (int)Theme.Grid, bottom = (int)Theme.Gutter };
        grid.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.content = grid;

        UILimitedListNoData cells = area.AddComponent<UILimitedListNoData>();
        cells.itemTemplate = Cell(templates, "Card", handSlot: false);
        cells.itemTemplate.gameObject.SetActive(false);
        cells.content = grid.gameObject;
        PlayerTacticListView list = area.AddComponent<PlayerTacticListView>();
        list.m_Content = grid;
        list.m_TacticList = cells;
        list.m_ScrollRect = scroll;
        return list;
    }

    /// <summary>An effect row: icon and title on the left, the signed value on the right.</summary>
    public static TacticClassSingleEffectView EffectRow(GameObject parent)
    {
        RectTransform rect = UIBuilder.Rect(parent, "Effect");
        rect.Preferred(height: Theme.RowSmall);
        TacticClassSingleEffectView row = rect.gameObject.AddComponent<TacticClassSingleEffectView>();
        row.m_BackgroundLeftImage = Kit.Sliced(rect.gameObject, "Background", KitArt.Button, KitArt.ButtonBorder, Theme.Panel);
        row.m_IconImage = Kit.Icon(UIBuilder.Rect(rect.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(56f, 56f), new Vector2(Theme.Gutter, 0f), new Vector2(0f, 0.5f)).gameObject, "energy");
        row.m_TitleText = Kit.Label(UIBuilder.Rect(rect.gameObject, "Title").Stretch(Theme.Gutter + 72f, 120f).gameObject, "", TextRole.Caption);
        row.m_ValueText = Kit.Label(UIBuilder.Rect(rect.gameObject, "Value").Stretch(Theme.Gutter, Theme.Gutter).gameObject, "", TextRole.Header, TextAnchor.MiddleRight);
        row.m_TypeDefinitions =
        [
            new(TacticClass.EffectType.TennisLevel, "ID_TACTICS_EFFECT_TENNIS_LEVEL", "", "racket"),
            new(TacticClass.EffectType.Energy, "ID_TACTICS_EFFECT_ENERGY", "", "energy"),
            new(TacticClass.EffectType.FreezeEffect, "ID_TACTICS_EFFECT_FREEZE", "ID_TACTICS_EFFECT_FREEZE_VALUE", "timer"),
        ];
        return row;
    }

    private static GameObject Back(GameObject cell)
    {
        RectTransform back = UIBuilder.Rect(cell, "Back").Stretch();
        Kit.Sliced(back.gameObject, "Fill", KitArt.Panel, KitArt.PanelBorder, Theme.PanelRaised).raycastTarget = false;
        Kit.Icon(Area(back.gameObject, "Mark", 0.25f, 0.35f, 0.75f, 0.65f).gameObject, "nav-cards", Theme.TextSecondary);
        return back.gameObject;
    }

    /// <summary>A slot face: a quiet outline with an icon in its upper part.</summary>
    private static RectTransform Slot(GameObject cell, string name, string icon, Color32 color)
    {
        RectTransform slot = UIBuilder.Rect(cell, name).Stretch();
        Kit.Sliced(slot.gameObject, "Fill", KitArt.Panel, KitArt.PanelBorder, Theme.WithAlpha(Theme.Panel, 0.7f)).raycastTarget = false;
        Kit.Sliced(slot.gameObject, "Outline", KitArt.PanelOutline, KitArt.PanelBorder, Theme.PanelBorder).raycastTarget = false;
        Kit.Icon(Area(slot.gameObject, "Icon", 0.28f, 0.42f, 0.72f, 0.72f).gameObject, icon, color);
        return slot;
    }

    private static Image Glow(GameObject cell, string name, Color32 color)
    {
        Image glow = Kit.Sliced(cell, name, KitArt.PanelOutline, KitArt.PanelBorder, color);
        glow.rectTransform.Stretch(-Theme.Grid, -Theme.Grid, -Theme.Grid, -Theme.Grid);
        glow.raycastTarget = false;
        glow.enabled = false;
        return glow;
    }

    // a pill at the card's left edge, its bottom at a fraction of the card's height
    private static GameObject NewBadge(GameObject cell, string name, float bottom, string textId, Color32 color)
    {
        RectTransform badge = Area(cell, name, 0.02f, bottom, 0.42f, bottom + 0.13f);
        Kit.Sliced(badge.gameObject, "Pill", KitArt.Pill, KitArt.PillBorder, color, round: true).raycastTarget = false;
        Text text = Kit.Label(badge.gameObject, ShellText.Get(textId), TextRole.Caption, TextAnchor.MiddleCenter);
        text.color = Theme.TextOn(color);
        text.fontStyle = FontStyle.Bold;
        badge.gameObject.SetActive(false);
        return badge.gameObject;
    }
}
