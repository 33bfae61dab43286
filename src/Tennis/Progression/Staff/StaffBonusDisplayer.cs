using System.Numerics;
using DataModel;
using Platform;
using Platform.UI;
using UI;

namespace Tennis;

/// <summary>
/// A staff member and what he brings: his face on the tile of his bonus with his flag (<see cref="StaffPortrait"/>),
/// his name over his speciality, his level in stars and the description of his bonus.
/// </summary>
public sealed class StaffBonusDisplayer : Component
{
    public Text? m_NameStaff;
    public Text? m_UniqueBonus;
    public StaffPortrait? m_Portrait;
    public Image? m_BonusIcon;
    public Meter? m_Level;

    /// <summary>Shows <paramref name="staff"/>; a bonus icon whose art is missing keeps its fallback (a star).</summary>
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
        m_Portrait?.Show(staff);
        if (!string.IsNullOrEmpty(staff.uniqueBonusIconID) && m_BonusIcon?.GetComponent<ArtImage>() is { } icon)
            icon.art = StaffUniqueBonusRewardView.BonusIconOf(staff);
        if (m_Level is not null)
            m_Level.value = staff.level;
    }

    /// <summary>
    /// The displayer across <paramref name="parent"/>, <paramref name="height"/> high: the portrait on the left, a grid
    /// step in from the row's edges so that the flag on its lower left corner stays in the row, and the bonus icon on its
    /// upper right one; the name over the speciality and the bonus on the line under them, up to
    /// <paramref name="rightMargin"/> from the right edge; the stars in the top right corner.
    /// </summary>
    public static StaffBonusDisplayer Build(GameObject parent, float height, float rightMargin)
    {
        StaffBonusDisplayer view = parent.AddComponent<StaffBonusDisplayer>();
        float size = height - Theme.Grid * 2f;
        view.m_Portrait = StaffPortrait.Build(parent, size, Theme.Grid);
        float badge = size * 0.38f;
        RectTransform corner = UIBuilder.Rect(view.m_Portrait.gameObject, "BonusIcon").Place(Vector2.One, new Vector2(badge, badge), new Vector2(Theme.Grid, Theme.Grid), Vector2.One);
        Kit.Panel(corner.gameObject, "Back").raycastTarget = false;
        view.m_BonusIcon = Kit.Icon(UIBuilder.Rect(corner.gameObject, "Art").Stretch(badge * 0.15f, badge * 0.15f, badge * 0.15f, badge * 0.15f).gameObject, "star-filled", Theme.Experience, "Image");

        float left = Theme.Grid + size + Theme.Gutter, line = height * 0.3f, star = line * 0.6f;
        view.m_NameStaff = Kit.Label(parent, "", TextRole.Header, TextAnchor.LowerLeft, "Name");
        view.m_NameStaff.rectTransform.Stretch(left, rightMargin, 0f, line + Theme.Grid);
        view.m_UniqueBonus = Kit.Label(parent, "", TextRole.Caption, TextAnchor.MiddleLeft, "Bonus");
        view.m_UniqueBonus.rectTransform.Stretch(left, rightMargin, height - line - Theme.Grid, Theme.Grid);
        view.m_UniqueBonus.color = Theme.TextSecondary;
        // the level in the top right corner, up to five stars
        RectTransform stars = UIBuilder.Rect(parent, "Level").Place(Vector2.One, new Vector2(5f * star, star), new Vector2(0f, -Theme.Grid), Vector2.One);
        view.m_Level = stars.gameObject.AddComponent<Meter>();
        view.m_Level.m_Alignment = TextAlignment.Right;
        view.m_Level.m_ItemTemplate = Kit.Icon(stars.gameObject, "star-filled", Theme.SoftCurrency, "Star").rectTransform;
        return view;
    }
}
