/*
 * Draws one live-event reward and handles taps on it. Build creates the child pictures and texts,
 * then SetValue stores an id and calls DoPerformUpdate, which combines the piece's configuration,
 * the event layout and the player's inventory into texts, colours and visibility. DoPerformUpdate
 * can be called again on its own to redraw the same id after the state has changed. OnItemClicked
 * and Update work as a pair on the hint: the first opens it and raises a flag, the second uses
 * that flag to tell the opening tap from the closing one.
 */
using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// One live-event loot piece in a reward list: its picture, state texts and colours from the event's layout, a
/// tick once owned. A tap opens an unlocked chest; on anything else it shows the piece's hint, which the next tap
/// anywhere closes. Built not tappable (a piece shown by a popup), it takes no tap and leaves out the unlocked
/// chest's line that asks for one.
/// </summary>
public sealed class LootPieceView : Component, Platform.IUpdatable
{
    public Image? m_LootPieceIcon;
    public Text? m_LootPieceTopText;
    public Text? m_LootPieceBottomText;
    public Text? m_LootPieceAboveBottomText;
    public Text? m_LootPieceHintText;
    /// <summary>
    /// Coloured by state with theme colours; the event's own background is a separate picture laid
    /// over it, so this one still shows when the event supplies none.
    /// </summary>
    public Image? m_ImageBackground;
    // the event's own pictures over the normal ones, shown once they are on the device
    public Image? m_EventBackground;
    public Image? m_EventIcon;
    public Image? m_CheckImage;
    /// <summary>
    /// Holds both the shade and the hint text, so switching this one object shows or hides them
    /// together.
    /// </summary>
    public GameObject? m_Hint;

    /// <summary>
    /// True from the tap that opens the hint until the next Update, so that the same tap cannot
    /// close it.
    /// </summary>
    private bool m_HintJustOpened;
    /// <summary>
    /// Set once in Build, before the first SetValue, because DoPerformUpdate reads it when choosing
    /// the bottom line.
    /// </summary>
    private bool m_Tappable = true;

    public string? lootPieceId { get; private set; }

    /// <summary>The look the piece asked for: its kind followed by its state ("ChestLocked", "PlayerPortraitCustomizationOwned").</summary>
    public string lastTrigger { get; private set; } = "";

    /// <summary>
    /// Leaves the texts empty and the hint closed; the caller has to follow with SetValue to give
    /// the piece any content.
    /// </summary>
    public static LootPieceView Build(GameObject parent, string name, bool tappable = true)
    {
        RectTransform root = UIBuilder.Rect(parent, name);
        LootPieceView view = root.gameObject.AddComponent<LootPieceView>();
        view.m_Tappable = tappable;
        view.m_ImageBackground = Kit.Panel(root.gameObject, "Background", raised: true);
        view.m_EventBackground = EventTournamentLook.Picture(root.gameObject, "EventBackground");
        // Without this listener OnItemClicked is not reached by a tap, so a piece built not
        // tappable opens neither chest nor hint.
        if (tappable)
            Kit.Tappable<Button>(root.gameObject).onClick.AddListener(view.OnItemClicked);
        view.m_LootPieceTopText = Kit.Label(UIBuilder.Rect(root.gameObject, "Top").TopBar(Theme.RowSmall * 0.6f, Theme.Grid).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        // Both the normal and the event picture are children of this holder, so PlaceIcon moves
        // the two together by resizing it.
        RectTransform icon = UIBuilder.Rect(root.gameObject, "Icon").Stretch(Theme.Gutter, Theme.Gutter, IconTop, IconBottom);
        view.m_LootPieceIcon = Kit.Art(icon.gameObject, KitArt.Chest("event"));
        view.m_EventIcon = EventTournamentLook.Picture(icon.gameObject, "EventIcon");
        view.m_EventIcon.preserveAspect = true;
        view.m_LootPieceAboveBottomText = Kit.Label(UIBuilder.Rect(root.gameObject, "AboveBottom").BottomBar(Theme.RowSmall * 0.45f, Theme.RowSmall * 0.55f).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        view.m_LootPieceBottomText = Kit.Label(UIBuilder.Rect(root.gameObject, "Bottom").BottomBar(Theme.RowSmall * 0.5f, Theme.Grid).gameObject, "", TextRole.Body, TextAnchor.MiddleCenter);
        RectTransform check = UIBuilder.Rect(root.gameObject, "Check").Place(Vector2.One, new Vector2(Theme.RowSmall * 0.45f, Theme.RowSmall * 0.45f), new Vector2(-Theme.Grid, -Theme.Grid), Vector2.One);
        view.m_CheckImage = Kit.Icon(check.gameObject, "check", Theme.Success);
        foreach (Text line in new[] { view.m_LootPieceTopText, view.m_LootPieceAboveBottomText, view.m_LootPieceBottomText })
            line.gameObject.AddComponent<Outline>();
        // Added after the other children and stretched over the whole piece, so the shade covers
        // the picture and the lines while the hint is open.
        RectTransform hint = UIBuilder.Rect(root.gameObject, "Hint").Stretch(0f, 0f, 0f, 0f);
        UIBuilder.Panel(hint.gameObject, "Shade", Theme.WithAlpha(Theme.BackgroundTop, 0.92f)).rectTransform.Stretch();
        view.m_LootPieceHintText = Kit.Label(UIBuilder.Rect(hint.gameObject, "Text").Stretch(Theme.Grid, Theme.Grid, Theme.Grid, Theme.Grid).gameObject, "", TextRole.Caption, TextAnchor.MiddleCenter);
        view.m_Hint = hint.gameObject;
        hint.gameObject.SetActive(false);
        return view;
    }

    /// <summary>Shows the piece of that id in its current state.</summary>
    public void SetValue(string? id)
    {
        lootPieceId = id;
        DoPerformUpdate();
    }

    /// <summary>
    /// Redraws from the current data and stops early when something is missing. With no id, no
    /// configuration or an unknown id the previous texts and state colours stay; with the piece
    /// absent from the inventory only the tick's colour and the picture have been renewed.
    /// </summary>
    public void DoPerformUpdate()
    {
        // Availability is tested before the configuration object is read, so an update that comes
        // too early ends here quietly.
        if (string.IsNullOrEmpty(lootPieceId) || (GameConfiguration.isAvailable ? GameConfiguration.lootPiecesConfigurationObject : null) is not { } pieces)
            return;
        InGameEventLayoutConfiguration? layout = InGameEventsManager.Instance?.GetFirstEventLayoutConfig();
        if (m_CheckImage is not null)
            m_CheckImage.color = InGameEventsManager.EventColor(layout is not null, Theme.Success, layout?.rewardsOwnedCheckColor);
        if (pieces.GetById(lootPieceId) is not { } configuration)
            return;
        // Chests get the chest drawing and every other kind the gift icon; this is the normal
        // picture, chosen whether or not the event has a sprite of its own.
        if (m_LootPieceIcon?.GetComponent<ArtImage>() is { } art)
            art.art = configuration.unlockItemType == InGameEventUnlockItemType.Chest ? KitArt.Chest("event") : KitArt.Icon("gift");
        // Comes before the inventory lookup because the picture depends only on the configuration,
        // so a piece the player's inventory does not hold still gets one.
        InGameEventsManager.ActivateImageForTournamentEvent(m_LootPieceIcon, m_EventIcon, configuration.spriteId, false);
        if (PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetLootPiece(lootPieceId) is not { } piece)
            return;
        LootPiece.State state = piece.GetCurrentState();
        // Joins the two enum names, so a Chest in state Locked gives "ChestLocked".
        lastTrigger = configuration.unlockItemType.ToString() + state;
        if (m_LootPieceHintText is not null)
            m_LootPieceHintText.text = piece.GetTooltipTextToDisplay();
        SetLine(m_LootPieceTopText, piece.GetTopTextToDisplay());
        // The line is blanked only when three things hold together: the piece is not tappable, its
        // state is NotOwned and it is a ChestReward. A locked chest in a popup, or a reward that
        // is no chest, keeps its text.
        SetLine(m_LootPieceBottomText, m_Tappable || state != LootPiece.State.NotOwned || piece is not ChestReward ? piece.GetBottomTextToDisplay() : "");
        SetLine(m_LootPieceAboveBottomText, piece.GetAboveBottomTextToDisplay());
        // Has to follow the three SetLine calls, since it measures the free room by which lines
        // now hold text.
        PlaceIcon();
        // Only Locked takes colours for the line above the bottom; Owned and NotOwned pass null
        // there. Any other state, and any state without a layout, gives nulls throughout.
        StateLook look = state switch
        {
            LootPiece.State.Owned => new(layout?.rewardsOwnedTopTextColor, layout?.rewardsOwnedTopTextOutlineColor, layout?.rewardsOwnedBottomTextColor,
                layout?.rewardsOwnedBottomTextOutlineColor, null, null, layout?.rewardsOwnedBackground),
            LootPiece.State.NotOwned => new(layout?.rewardsNotOwnedTopTextColor, layout?.rewardsNotOwnedTopTextOutlineColor, layout?.rewardsNotOwnedBottomTextColor,
                layout?.rewardsNotOwnedBottomTextOutlineColor, null, null, layout?.rewardsNotOwnedBackground),
            LootPiece.State.Locked => new(layout?.rewardLockedTopTextColor, layout?.rewardLockedTopTextOutlineColor, layout?.rewardLockedBottomTextColor,
                layout?.rewardLockedBottomTextOutlineColor, layout?.rewardLockedAboveBottomTextColor, layout?.rewardLockedAboveBottomTextOutlineColor, layout?.rewardLockedBackground),
            _ => default,
        };
        // The error is only logged: drawing goes on with the empty look, the plain panel colour
        // and no tick.
        if (state == LootPiece.State.Undefined)
            PlatformLog.Error("Undefined loot piece state for LootPieceView");
        // white text outlined black wherever the layout gives no colour
        InGameEventsManager.SetTextColor(true, m_LootPieceTopText, Color32.white, look.top, Color32.black, look.topOutline);
        InGameEventsManager.SetTextColor(true, m_LootPieceBottomText, Color32.white, look.bottom, Color32.black, look.bottomOutline);
        InGameEventsManager.SetTextColor(true, m_LootPieceAboveBottomText, Color32.white, look.above, Color32.black, look.aboveOutline);
        InGameEventsManager.ActivateImageForTournamentEvent(null, m_EventBackground, look.background, false);
        if (m_ImageBackground is not null)
            m_ImageBackground.color = state switch
            {
                LootPiece.State.Owned => Theme.WithAlpha(Theme.Success, 0.35f),
                LootPiece.State.NotOwned => Theme.WithAlpha(Theme.EventCurrency, 0.35f),
                _ => Theme.Panel,
            };
        // Dims the normal picture to 45 percent opacity while locked and restores full white
        // otherwise, which matters because the same view is redrawn as its state changes.
        if (m_LootPieceIcon is not null)
            m_LootPieceIcon.color = state == LootPiece.State.Locked ? Theme.WithAlpha(Color32.white, 0.45f) : Color32.white;
        m_CheckImage?.gameObject.SetActive(state == LootPiece.State.Owned);
    }

    // the picture under the top line and over the bottom lines, taking the room of those with nothing to say
    private const float IconTop = Theme.RowSmall * 0.7f, IconBottom = Theme.RowSmall * 1.1f, BottomLineTop = Theme.Grid + Theme.RowSmall * 0.5f;

    /// <summary>
    /// Fits the picture's holder between the lines that have text. With the line above the bottom
    /// filled, the lower inset is 1.1 small rows, clearing that line's top at 1.0; with only the
    /// bottom line it is half a small row plus two grid steps; with neither it is one grid step.
    /// </summary>
    private void PlaceIcon()
    {
        // The image fills a holder built for it, so the rectangle to resize is the parent's and
        // not the image's own.
        if (m_LootPieceIcon?.gameObject.parent?.GetComponent<RectTransform>() is not { } icon)
            return;
        static bool Says(Text? line) => !string.IsNullOrWhiteSpace(line?.text);
        float bottom = Says(m_LootPieceAboveBottomText) ? IconBottom : Says(m_LootPieceBottomText) ? BottomLineTop + Theme.Grid : Theme.Grid;
        icon.Stretch(Theme.Gutter, Theme.Gutter, Says(m_LootPieceTopText) ? IconTop : Theme.Grid, bottom);
    }

    // a state's colours and background picture from the event's layout
    private readonly record struct StateLook(string? top, string? topOutline, string? bottom, string? bottomOutline, string? above, string? aboveOutline, string? background);

    private static void SetLine(Text? line, string text)
    {
        if (line is not null)
            line.text = text;
    }

    /// <summary>An unlocked chest is opened (and the reward list told); anything else shows its hint.</summary>
    public void OnItemClicked()
    {
        // The inventory is asked again at the tap, so the decision rests on the piece's present
        // state and not on what was last drawn. For a chest, NotOwned means unlocked but not yet
        // opened.
        if (PlayerHelpers.GetManagedPlayerProfile()?.inventory.GetLootPiece(lootPieceId) is ChestReward chest && chest.GetCurrentState() == LootPiece.State.NotOwned)
        {
            chest.OpenChest();
            // Pushed after OpenChest, so listeners that read the chest find it already opened;
            // this view does not redraw itself here.
            GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_IN_GAME_EVENT_CHEST_LOOT_PIECE_OPENED, false);
            return;
        }
        // A piece with no hint text ignores the tap, as an empty shade would only hide it.
        if (m_Hint is not null && !string.IsNullOrEmpty(m_LootPieceHintText?.text))
        {
            m_Hint.SetActive(true);
            m_HintJustOpened = true;
        }
    }

    public void Update()
    {
        if (m_Hint is not { activeSelf: true })
            return;
        // The tap that opened the hint can still be seen as pressed in this frame. The first
        // Update after opening therefore only lowers the flag, and from the second one on a press
        // or touch closes the hint.
        if (m_HintJustOpened)
        {
            m_HintJustOpened = false;
            return;
        }
        if (Input.GetPointerDown(0) || Input.touchCount > 0)
            m_Hint.SetActive(false);
    }
}
