using QuenaroEngine;

namespace DataModelView;

/// <summary>
/// A chest on a screen: the views under <see cref="m_DataExistBoolView"/> are told whether there is one, those
/// under <see cref="m_ChestClass"/> and <see cref="m_ChestClasss"/> receive its class.
/// </summary>
public sealed class ChestInstanceView : UI.ValueViewBase<ChestInstance?>
{
    public Platform.UI.RectTransform? m_DataExistBoolView;
    public Platform.UI.RectTransform? m_ChestClass;
    public Platform.UI.RectTransform?[] m_ChestClasss = [];

    protected override void DoPerformUpdate()
    {
        UIHelpers.SetViewValue(m_DataExistBoolView, value is not null);
        ChestClass? chestClass = value?.chestClass;
        UIHelpers.SetViewValue(m_ChestClass, chestClass);
        UIHelpers.SetViewValue(m_ChestClasss, chestClass);
    }
}
