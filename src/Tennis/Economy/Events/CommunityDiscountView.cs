using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// The community gift's reduction badge beside a price: the gift's icon (the kit's gift where its picture is not on
/// the device), the price before the gift, and what the gift takes off. Hidden while no gift lowers the price.
/// </summary>
public sealed class CommunityDiscountView : Component
{
    public const string DescriptionId = "ID_COMMUNITY_GIFT_STAFF_SC_PRICE_REDUCTION_DESC";

    public Image? m_Icon;
    public Text? m_InitialPrice;
    public Text? m_Description;

    /// <summary>Builds the badge, hidden, filling <paramref name="parent"/>; <paramref name="initialPrice"/> is the label showing the price before the gift.</summary>
    public static CommunityDiscountView Build(GameObject parent, Text initialPrice, string name = "CommunityDiscount")
    {
        RectTransform root = UIBuilder.Rect(parent, name).Stretch();
        UIBuilder.Panel(root.gameObject, "Badge", Theme.Success);
        CommunityDiscountView view = root.gameObject.AddComponent<CommunityDiscountView>();
        float side = Theme.RowSmall * 0.5f;
        RectTransform icon = UIBuilder.Rect(root.gameObject, "Icon").Place(new Vector2(0f, 0.5f), new Vector2(side, side), new Vector2(Theme.Grid, 0f), new Vector2(0f, 0.5f));
        view.m_Icon = Kit.Icon(icon.gameObject, "gift", Theme.TextOn(Theme.Success));
        view.m_Description = Kit.Label(root.gameObject, "", TextRole.Body, TextAnchor.MiddleCenter, "Description");
        view.m_Description.color = Theme.TextOn(Theme.Success);
        view.m_Description.rectTransform.Stretch(side + Theme.Grid * 2f, Theme.Grid);
        view.m_InitialPrice = initialPrice;
        root.gameObject.SetActive(false);
        initialPrice.gameObject.SetActive(false);
        return view;
    }

    public bool shown => gameObject.activeSelf;

    /// <summary>Shows the gift's icon, the price before it and its reduction, or hides the badge when <paramref name="active"/> is false.</summary>
    public void UpdateView(string? communityIcon, string initialPrice, string priceReduction, bool active)
    {
        if (m_Icon is not null && !string.IsNullOrEmpty(communityIcon) && Sprites.isAvailable && Sprites.HasSprite(communityIcon))
        {
            // the gift's own picture replaces the kit's drawing
            if (m_Icon.GetComponent<ArtImage>() is { } art)
                Destroy(art);
            m_Icon.sprite = Tennis.SpriteLookup.Optional(communityIcon);
        }
        if (m_InitialPrice is not null)
        {
            m_InitialPrice.text = initialPrice;
            m_InitialPrice.gameObject.SetActive(active);
        }
        if (m_Description is not null)
            m_Description.text = ShellText.Get(DescriptionId, priceReduction);
        gameObject.SetActive(active);
    }

    /// <summary>The icon of the running gift of that kind, for the staff and training screens.</summary>
    public static string? IconOf(DataModel.CommunityGift.CommunityGiftType type)
        => CommunityGiftManager.Instance?.GetSpriteInfo(type, CommunityGiftManager.CommunityIconContext.StaffAndTraining);
}
