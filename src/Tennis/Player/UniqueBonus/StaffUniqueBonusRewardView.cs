using DataModel;
using System.Numerics;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// A staff member's share of a bonus: his face on his tile (<see cref="StaffPortrait"/>), the icon of his bonus and
/// the value in words. Without art of its own, the bonus icon is the one of its category.
/// </summary>
public sealed class StaffUniqueBonusRewardView : Component
{
    public Text? valueGiven;
    public StaffPortrait? portrait;
    public Image? iconUnique;
    private StaffClass? m_Staff;

    /// <summary>
    /// A portrait <paramref name="size"/> high at the left of <paramref name="parent"/>, the bonus icon on its lower
    /// right corner, and the value label filling the rest.
    /// </summary>
    public static StaffUniqueBonusRewardView Build(GameObject parent, float size, TextRole role)
    {
        StaffUniqueBonusRewardView view = parent.AddComponent<StaffUniqueBonusRewardView>();
        RectTransform member = UIBuilder.Rect(parent, "Member").Place(new Vector2(0f, 0.5f), new Vector2(size, size), Vector2.Zero, new Vector2(0f, 0.5f));
        view.portrait = StaffPortrait.Build(member.gameObject, size);
        float badge = size * 0.45f;
        RectTransform corner = UIBuilder.Rect(member.gameObject, "BonusIcon").Place(new Vector2(1f, 0f), new Vector2(badge, badge),
            new Vector2(badge / 3f, -badge / 3f), new Vector2(1f, 0f));
        Kit.Panel(corner.gameObject, "Back").raycastTarget = false;
        view.iconUnique = Kit.Icon(UIBuilder.Rect(corner.gameObject, "Art").Stretch(badge * 0.12f, badge * 0.12f, badge * 0.12f, badge * 0.12f).gameObject,
            "star-filled", Theme.Experience, "Image");
        RectTransform value = UIBuilder.Rect(parent, "Value").Stretch(size + badge / 3f + Theme.Gutter, 0f, 0f, 0f);
        view.valueGiven = Kit.Label(value.gameObject, "", role, TextAnchor.MiddleLeft);
        view.valueGiven.color = Theme.Experience;
        return view;
    }

    /// <summary>The staff member's portrait and bonus icon with the text of <paramref name="textId"/> filled with the value.</summary>
    public void SetStaff(int value, StaffClass staff, string textId) => Show(ShellText.Get(textId, value), staff);

    /// <summary>The staff member's portrait and bonus icon with a value already in words.</summary>
    public void Show(string value, StaffClass staff)
    {
        if (valueGiven)
            valueGiven!.text = value;
        // the match shows the same member again at every step: his face is drawn once
        if (ReferenceEquals(staff, m_Staff))
            return;
        m_Staff = staff;
        portrait?.Show(staff);
        if (!string.IsNullOrEmpty(staff.uniqueBonusIconID) && iconUnique?.GetComponent<ArtImage>() is { } shown)
            shown.art = BonusIconOf(staff);
    }

    /// <summary>The art of the staff member's bonus icon: its own, else the icon of the bonus category.</summary>
    public static string BonusIconOf(StaffClass staff) => SpriteArt.ArtName(staff.uniqueBonusIconID) ?? KitArt.Icon(staff.uniqueBonusType switch
    {
        UniqueBonusCategory.TENNIS_LEVEL_CLAY => "surface-clay",
        UniqueBonusCategory.TENNIS_LEVEL_HARD => "surface-hard",
        UniqueBonusCategory.TENNIS_LEVEL_GRASS => "surface-grass",
        UniqueBonusCategory.TENNIS_LEVEL_INDOOR => "surface-indoor",
        UniqueBonusCategory.TENNIS_LEVEL_ALL_COURTS => "racket",
        UniqueBonusCategory.TENNIS_LEVEL_TIE_BREAK => "ball",
        UniqueBonusCategory.TENNIS_LEVEL_FINAL_SET => "trophy",
        UniqueBonusCategory.TACTIC_POSITIVE_EFFECT => "nav-cards",
        UniqueBonusCategory.REWARD_TOURNAMENT_SC => "coin",
        UniqueBonusCategory.REWARD_TOURNAMENT_HC => "gem",
        UniqueBonusCategory.ENERGY_LOSE_MATCHES or UniqueBonusCategory.ENERGY_RECOVERY or UniqueBonusCategory.ENERGY_GAIN_TACTIC_PLAYED => "energy",
        _ => "star",
    });

    /// <summary>The art shown by an image, or none.</summary>
    public static string? ArtOf(Image? image) => image?.GetComponent<ArtImage>()?.art;
}
