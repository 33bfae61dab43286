/*
 * Fills a category's panel from its bound record: each update reads the value once and writes to
 * whichever targets are assigned, so a null category blanks the title and sends a prize of 0.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>Shows a tournament category: its name, its trophy and the winner's hard-currency prize.</summary>
public sealed class TournamentCategoryView : ValueViewBase<DataModel.TournamentCategory?>
{
    public RectTransform? m_DataExistBoolView;
    public Text? m_Title;
    public Image? m_Icon;
    public RectTransform? m_CashPrize;

    /// <summary>The first prize of the list; 0 without one.</summary>
    public static int GetCashPrize(IReadOnlyList<int>? rewards) => rewards is { Count: > 0 } ? rewards[0] : 0;

    protected override void DoPerformUpdate()
    {
        DataModel.TournamentCategory? category = m_Value;
        UIHelpers.SetViewValue(m_DataExistBoolView, category is not null);
        if (m_Title is not null)
            m_Title.text = category is null ? "" : I18N.GetFormat(category.nameId) ?? category.nameId;
        // The trophy goes through the ArtImage beside the icon; an icon without that component is
        // left as it is.
        if (m_Icon?.GetComponent<ArtImage>() is { } trophy)
            trophy.art = KitArt.Trophy(category?.tournamentCategoryId);
        UIHelpers.SetViewValue(m_CashPrize, GetCashPrize(category?.hardCurrencyReward));
    }
}
