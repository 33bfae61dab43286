using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// The art of the discount popup: the screen-wide background behind it, the popup's own background and the header
/// picture over its packs, each from the campaign's image ids (the default ones when a campaign names none); a
/// campaign without a header id shows no header.
/// </summary>
public sealed class HCDiscountLayout : Component
{
    public const float HeaderHeight = 2f * Theme.RowSmall;

    public string m_DefaultGlobalBackgroundID = "ID_DISCOUNT_GLOBAL_BACKGROUND";
    public string m_DefaultBackgroundPopUpID = "ID_DISCOUNT_POPUP_BACKGROUND";
    public string m_DefaultHeaderImageID = "ID_DISCOUNT_HEADER_GEMS";
    public Image m_GlobalBackground = null!;
    public Image m_PopupBackground = null!;
    public GameObject m_HeaderHolder = null!;
    public Image m_HeaderImage = null!;

    /// <summary>Whether the campaign shown has a header picture (the popup's "PopUpHasAHeaderImage").</summary>
    public bool popUpHasAHeaderImage { get; private set; }

    /// <summary>Builds the art under the popup <paramref name="root"/> (behind its frame) and inside its <paramref name="frame"/>'s content.</summary>
    public static HCDiscountLayout Build(GameObject root, KitPopup frame)
    {
        HCDiscountLayout layout = root.AddComponent<HCDiscountLayout>();
        layout.m_GlobalBackground = Kit.Art(UIBuilder.Rect(root, "GlobalBackground").Stretch().gameObject, KitArt.BackgroundRays, "GlobalBackgroundArt");
        layout.m_GlobalBackground.preserveAspect = false;
        layout.m_GlobalBackground.raycastTarget = false;
        layout.m_GlobalBackground.color = Theme.WithAlpha(Theme.HardCurrency, 0.25f);
        // behind the popup's backdrop and frame
        layout.m_GlobalBackground.gameObject.parent!.SetAsFirstSibling();
        GameObject panel = frame.content.gameObject.parent!.Find("Panel")!;
        layout.m_PopupBackground = Kit.Art(UIBuilder.Rect(panel, "Background").Stretch(Theme.BorderWidth).gameObject, KitArt.BackgroundRays, "PopupBackgroundArt");
        layout.m_PopupBackground.preserveAspect = false;
        layout.m_PopupBackground.raycastTarget = false;
        layout.m_PopupBackground.color = Theme.WithAlpha(Theme.HardCurrency, 0.18f);
        RectTransform header = UIBuilder.Rect(frame.content.gameObject, "Header").TopBar(HeaderHeight);
        layout.m_HeaderHolder = header.gameObject;
        layout.m_HeaderImage = Kit.Icon(UIBuilder.Rect(header.gameObject, "Image").Place(new Vector2(0.5f, 0.5f), new Vector2(HeaderHeight, HeaderHeight)).gameObject,
            "gem", null, "HeaderArt");
        return layout;
    }

    /// <summary>Shows the campaign's art; a campaign not enabled is refused, logged.</summary>
    public void SetHCDiscount(DiscountHC campaign)
    {
        if (campaign.isEnabled == 0)
        {
            PlatformLog.Warning("RETURN : you try to set a not-enabled HCDiscount !");
            return;
        }
        m_GlobalBackground.gameObject.SetActive(ImageOf(campaign.globalBackgroundImageID, m_DefaultGlobalBackgroundID) is not null);
        m_PopupBackground.gameObject.SetActive(ImageOf(campaign.backgroundPopUpImageID, m_DefaultBackgroundPopUpID) is not null);
        popUpHasAHeaderImage = !string.IsNullOrEmpty(campaign.headerImageID);
        m_HeaderHolder.SetActive(popUpHasAHeaderImage);
    }

    /// <summary>The image a campaign's id gives: its own, else the default one; none when neither is set.</summary>
    public static string? ImageOf(string? id, string defaultId) => !string.IsNullOrEmpty(id) ? id : defaultId.Length > 0 ? defaultId : null;
}
