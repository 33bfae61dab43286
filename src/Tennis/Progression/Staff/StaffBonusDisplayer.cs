using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// A staff member and what he brings: his portrait with his flag, his name over his speciality, his level in stars
/// and the description of his bonus.
/// </summary>
public sealed class StaffBonusDisplayer : Component
{
    public Text? m_NameStaff;
    public Text? m_UniqueBonus;
    public Image? m_Portrait;
    public Image? m_Flag;
    public Image? m_BonusIcon;
    public Meter? m_Level;

    /// <summary>Shows <paramref name="staff"/>; an image whose art is missing keeps its fallback (the category's icon).</summary>
    public void SetStaff(StaffClass staff)
    {
        if (m_NameStaff is not null)
        {
            m_NameStaff.supportRichText = true;
            m_NameStaff.text = StaffHireCard.NameText(staff);
            if (!string.IsNullOrEmpty(staff.specialityID))
                m_NameStaff.fontSize = Theme.BodySize;
        }
        if (m_UniqueBonus is not null)
            m_UniqueBonus.text = StaffHireCard.BonusText(staff);
        SetArt(m_Portrait, StaffUniqueBonusRewardView.PortraitOf(staff));
        if (!string.IsNullOrEmpty(staff.uniqueBonusIconID))
            SetArt(m_BonusIcon, StaffUniqueBonusRewardView.BonusIconOf(staff));
        if (m_Flag is not null)
        {
            string country = UI.StaffNameView.CountryOf(staff);
            m_Flag.gameObject.SetActive(!string.IsNullOrEmpty(country));
            if (m_Flag.gameObject.activeSelf)
                SetArt(m_Flag, KitArt.Flag(country));
        }
        if (m_Level is not null)
            m_Level.value = staff.level;
    }

    private static void SetArt(Image? image, string art)
    {
        if (image?.GetComponent<ArtImage>() is { } shown)
            shown.art = art;
    }

    /// <summary>
    /// The displayer across <paramref name="parent"/>, <paramref name="height"/> high: the portrait on the left with the
    /// flag inside its lower left corner and the bonus icon on its upper right one; the name over the speciality and the bonus on the line under them, up to
    /// <paramref name="rightMargin"/> from the right edge; the stars in the top right corner.
    /// </summary>
    public static StaffBonusDisplayer Build(GameObject parent, float height, float rightMargin)
    {
        StaffBonusDisplayer view = parent.AddComponent<StaffBonusDisplayer>();
        float size = height - Theme.Grid * 2f;
        RectTransform tile = UIBuilder.Rect(parent, "Portrait").Place(new Vector2(0f, 0.5f), new Vector2(size, size), Vector2.Zero, new Vector2(0f, 0.5f));
        Kit.Panel(tile.gameObject, "Tile", raised: true).raycastTarget = false;
        float inner = size * 0.12f;
        view.m_Portrait = Kit.Icon(UIBuilder.Rect(tile.gameObject, "Face").Stretch(inner, inner, inner, inner).gameObject, "staff-coach", Theme.Text, "Art");
        RectTransform flag = UIBuilder.Rect(tile.gameObject, "Flag").Place(Vector2.Zero, new Vector2(size * 0.4f, size * 0.4f * 2f / 3f), new Vector2(Theme.Grid, Theme.Grid), Vector2.Zero);
        view.m_Flag = Kit.Flag(flag.gameObject, "FRA");
        float badge = size * 0.38f;
        RectTransform corner = UIBuilder.Rect(tile.gameObject, "BonusIcon").Place(Vector2.One, new Vector2(badge, badge), new Vector2(Theme.Grid, Theme.Grid), Vector2.One);
        Kit.Panel(corner.gameObject, "Back").raycastTarget = false;
        view.m_BonusIcon = Kit.Icon(UIBuilder.Rect(corner.gameObject, "Art").Stretch(badge * 0.15f, badge * 0.15f, badge * 0.15f, badge * 0.15f).gameObject, "star", Theme.Experience, "Image");

        float left = size + Theme.Gutter, line = height * 0.3f, star = line * 0.6f;
        view.m_NameStaff = Kit.Label(parent, "", TextRole.Header, TextAnchor.LowerLeft, "Name");
        view.m_NameStaff.rectTransform.Stretch(left, rightMargin, 0f, line + Theme.Grid);
        view.m_UniqueBonus = Kit.Label(parent, "", TextRole.Caption, TextAnchor.MiddleLeft, "Bonus");
        view.m_UniqueBonus.rectTransform.Stretch(left, rightMargin, height - line - Theme.Grid, Theme.Grid);
        view.m_UniqueBonus.color = Theme.TextSecondary;
        // the level in the top right corner, up to five stars
        RectTransform stars = UIBuilder.Rect(parent, "Level").Place(Vector2.One, new Vector2(5f * star, star), new Vector2(0f, -Theme.Grid), Vector2.One);
        view.m_Level = stars.gameObject.AddComponent<Meter>();
        view.m_Level.m_Alignment = TextAlignment.Right;
        view.m_Level.m_ItemTemplate = Kit.Icon(stars.gameObject, "star", Theme.SoftCurrency, "Star").rectTransform;
        return view;
    }
}
