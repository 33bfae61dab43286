using DataModel;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The refusal popup's view: the value views under it turn the result's reasons into what the player reads.</summary>
public abstract class CannotPerformActionForInstancePopupAppFlowView<TResult, TInstance> : BaseAnimatorAppFlowView
{
    public List<RectTransform?> m_CurrentPlayerProfileViews = new();

    public abstract List<RectTransform?> currentInstanceViews { get; }

    public abstract List<RectTransform?> currentResultViews { get; }

    public void SetData(TResult result, TInstance instance, PlayerProfile playerProfile)
    {
        UIHelpers.SetViewValue(m_CurrentPlayerProfileViews.ToArray(), playerProfile);
        UIHelpers.SetViewValue(currentInstanceViews.ToArray(), instance);
        UIHelpers.SetViewValue(currentResultViews.ToArray(), result);
    }
}
