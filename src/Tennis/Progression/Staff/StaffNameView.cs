using DataModel;
using Platform.UI;
using QuenaroEngine;
using Tennis;

namespace UI;

/// <summary>
/// A staff class's name on the string views under it. A staff member sold in the shop goes by his identity for the
/// player's country when the configuration gives him one (name and flag), else by his own.
/// </summary>
public sealed class StaffNameView : ValueViewBase<StaffClass?>
{
    public RectTransform?[] m_NameViews = [];

    protected override void DoPerformUpdate()
    {
        if (value is not null)
            UIHelpers.SetViewValue(m_NameViews, GetFullName(value));
    }

    /// <summary>The shop staff member's identity for the managed player's country: the first whose class and country both match; none for any other class.</summary>
    public static StaffClassLocalized? ShopIdentityOf(StaffClass staffClass)
    {
        if (!staffClass.isFromInAppPurchase || Game.gameState?.players.firstPlayer?._source?.personal.countryCode is not { Length: > 0 } country)
            return null;
        return Array.Find(GameConfiguration.staffClassLocalizedObject?.definitions ?? [],
            identity => identity is not null && identity.linkedStaffClassId == staffClass.staffClassId && identity.countryCode == country);
    }

    /// <summary>The localised first and last names joined by a space, the shop identity's when there is one.</summary>
    public static string GetFullName(StaffClass staffClass) => ShopIdentityOf(staffClass) is { } identity
        ? (I18N.GetFormat(identity.firstName) ?? identity.firstName) + " " + (I18N.GetFormat(identity.lastName) ?? identity.lastName)
        : StaffClassView.GetFullName(staffClass);

    /// <summary>The flag the staff member shows: his shop identity's country when there is one, else his own.</summary>
    public static string CountryOf(StaffClass staffClass) => ShopIdentityOf(staffClass)?.countryCode ?? staffClass.countryCode;
}
