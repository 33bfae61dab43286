using Platform;
using QuenaroEngine;
using Platform.UI;
using UI;

namespace DataModelView;

/// <summary>The copies the player owns of a card: a count, and an object shown only while a card is set.</summary>
public sealed class TacticInstanceView : ValueViewBase<TacticInstance?>
{
    public GameObject? m_DataExistBoolView;
    public Text?[] m_Counts = [];

    protected override void DoPerformUpdate()
    {
        m_DataExistBoolView?.SetActive(m_Value is not null);
        string count = (m_Value?.count ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        UIHelpers.ApplyText(m_Counts, count);
    }
}
