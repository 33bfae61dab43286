/*
 * Pushes a profile's currency record to UI targets on each update. DoPerformUpdate reads the
 * fields of value.currency directly, and Set writes each number to a single target and to an
 * array. Reading this way does not start the integrity check that the Inventory currency
 * properties run on first use.
 */
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>A player record's currencies, experience and level (and the level before), read from the record itself.</summary>
public sealed class PlayerEconomicsView : UI.ValueViewBase<DataModel.PlayerProfile?>
{
    public RectTransform? m_DataExistBoolView;
    public RectTransform? m_SoftCurrency;
    public RectTransform?[] m_SoftCurrencys = [];
    public RectTransform? m_HardCurrency;
    public RectTransform?[] m_HardCurrencys = [];
    public RectTransform? m_Experience;
    public RectTransform?[] m_Experiences = [];
    public RectTransform? m_ExperienceLevel;
    public RectTransform?[] m_ExperienceLevels = [];
    public RectTransform? m_PreviousExperienceLevel;
    public RectTransform?[] m_PreviousExperienceLevels = [];

    protected override void DoPerformUpdate()
    {
        // Null without a profile or without its currency; the exist flag below looks at the
        // profile alone.
        DataModel.PlayerProfile.CurrencyState? currency = value?.currency;
        UIHelpers.SetViewValue(m_DataExistBoolView, value is not null);
        Set(m_SoftCurrency, m_SoftCurrencys, currency?.softCurrency ?? 0);
        Set(m_HardCurrency, m_HardCurrencys, currency?.hardCurrency ?? 0);
        Set(m_Experience, m_Experiences, currency?.experience ?? 0);
        Set(m_ExperienceLevel, m_ExperienceLevels, currency?.experienceLevel ?? 0);
        // Null is tested before subtracting, so no record shows 0 rather than -1; level 5 shows 4.
        Set(m_PreviousExperienceLevel, m_PreviousExperienceLevels, currency is null ? 0 : currency.experienceLevel - 1);
    }

    private static void Set(RectTransform? single, RectTransform?[] many, int amount)
    {
        UIHelpers.SetViewValue(single, amount);
        UIHelpers.SetViewValue(many, amount);
    }
}
