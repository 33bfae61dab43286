using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The world map's chest button: shown while its value is not 0, with the number of chests the player owns on its
/// badge and the picture of the first of them. A tap opens the last chest owned. Each redraw also refreshes the
/// special-offer button next to it. The world map gives it 1 while the player owns a chest, 0 otherwise.
/// </summary>
public sealed class ButtonChestDisplay : UI.ValueViewBase<int>
{
    public GameObject? m_ChestButton;
    public Image? m_Image;
    public KitBadge? m_Pastille;
    public SpecialOfferNotificationButton? m_ButtonSpecilOffer;
    public string m_DefaultSpriteChestIconId = "ID_CHEST_ICON_VELMORA_1";

    private readonly Action<WorldMapFlowView> m_OnWorldMapShowed;
    private readonly Action<bool> m_OnChestDismissed;
    private bool m_Registered;

    public ButtonChestDisplay()
    {
        m_OnWorldMapShowed = _ => Refresh();
        m_OnChestDismissed = _ => Refresh();
    }

    /// <summary>The chest picture on show (the art of the first chest owned).</summary>
    public string shownArt => m_Image?.GetComponent<ArtImage>()?.art ?? "";

    /// <summary>
    /// Builds the button on the world map's screen, at its foot beside the practice button: the column of offers over
    /// the practice button keeps to the offers.
    /// </summary>
    public static ButtonChestDisplay Build(GameObject mapScreen, SpecialOfferNotificationButton? offerButton)
    {
        RectTransform slot = PromotionRail.Cell(mapScreen, "Chests");
        ButtonChestDisplay display = slot.gameObject.AddComponent<ButtonChestDisplay>();
        RectTransform button = PromotionRail.Face(UIBuilder.Rect(slot.gameObject, "Button"));
        Kit.Sliced(button.gameObject, "Fill", KitArt.Pill, KitArt.PillBorder, Theme.WithAlpha(Color32.white, 0.12f), round: true);
        display.m_Image = Kit.Art(UIBuilder.Rect(button.gameObject, "Chest").Stretch(Theme.Gutter, Theme.Gutter, Theme.Gutter, Theme.Gutter).gameObject,
            KitArt.Chest(KitArt.Chests[0]), "ChestArt");
        Kit.Tappable<Button>(button.gameObject).onClick.AddListener(display.OpenChest);
        display.m_Pastille = Kit.CornerBadge(button.gameObject, 0, Theme.RowSmall * 0.4f);
        display.m_ChestButton = button.gameObject;
        display.m_ButtonSpecilOffer = offerButton;
        button.gameObject.SetActive(false);
        return display;
    }

    protected override void Start()
    {
        base.Start();
        if (m_Registered)
            return;
        m_Registered = true;
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.AddListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnChestDismissed);
        Refresh();
    }

    protected override void OnDestroy()
    {
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_WORLDMAP_SHOWED, m_OnWorldMapShowed);
        GlobalEvents.RemoveListener(GlobalEventsIds.GEVENT_BANK_CHEST_DISMISSED, m_OnChestDismissed);
        base.OnDestroy();
    }

    /// <summary>1 while the managed player owns a chest, then a redraw.</summary>
    public void Refresh()
    {
        value = PlayerHelpers.GetManagedPlayerProfile()?.inventory.availableChests.Count > 0 ? 1 : 0;
        DoPerformUpdate();
    }

    protected override void DoPerformUpdate()
    {
        if (m_ChestButton is not null)
        {
            m_ChestButton.SetActive(value != 0);
            if (value != 0 && m_Image is not null && PlayerHelpers.GetManagedPlayerProfile()?.inventory.availableChests is { Count: > 0 } chests)
            {
                m_Pastille?.SetCount(chests.Count);
                if (IconArt(chests[0]) is { } art)
                    m_Image.GetComponent<ArtImage>()!.art = art;
            }
        }
        m_ButtonSpecilOffer?.Initialize();
    }

    /// <summary>
    /// The picture of a chest: its own icon when it has one, else its class's (configured classes only, so an
    /// unknown class leaves the picture as it was).
    /// </summary>
    public static string? IconArt(DataModelView.ChestInstance chest)
    {
        string overrideIcon = chest._source?.overrideIcon ?? "";
        if (overrideIcon.Length > 0)
            return KitArt.ChestOfClass(overrideIcon);
        return Array.Exists(GameConfiguration.economicsConfigurationObject?.chestClasses ?? [], c => c?.chestClassId == chest.chestClassId)
            ? KitArt.ChestOfClass(chest.chestClassId) : null;
    }

    /// <summary>The tap: opens the last chest owned, as the bank does.</summary>
    public void OpenChest() => BankManager.Instance.OpenChestShowPopup();
}
