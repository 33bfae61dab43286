using DataModel;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The confirmation popup's view: the player and the instance go to the value views placed under it.</summary>
public abstract class InstanceConfirmPopupAppFlowBaseView<TInstance> : BaseAnimatorAppFlowView
{
    public List<RectTransform?> m_CurrentPlayerProfileViews = new();

    /// <summary>The nodes holding value views of the instance.</summary>
    public abstract List<RectTransform?> instanceViews { get; }

    public void SetData(PlayerProfile playerProfile, TInstance instance)
    {
        UIHelpers.SetViewValue(m_CurrentPlayerProfileViews.ToArray(), playerProfile);
        UIHelpers.SetViewValue(instanceViews.ToArray(), instance);
    }
}
