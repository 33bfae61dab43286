using _Router;
using Platform.UI;
using QuenaroEngine;

namespace UI;

/// <summary>
/// Posts its value under <see cref="m_Key"/> on every route button of its transforms at each redraw, so the buttons
/// always send the latest value.
/// </summary>
public class PostRouteValueView<TType> : ValueViewBase<TType>
{
    public string m_Key = "";
    public RectTransform?[] m_RequestPostValuesViews = [];

    protected override void DoPerformUpdate()
        => UIHelpers.ApplyToType<IHasRequestPostValues>(m_RequestPostValuesViews, button => button.SetPost(m_Key, value));
}

public sealed class BoolPostRouteValueView : PostRouteValueView<bool>;

public sealed class IntPostRouteValueView : PostRouteValueView<int>;

public sealed class FloatPostRouteValueView : PostRouteValueView<float>;

public sealed class StringPostRouteValueView : PostRouteValueView<string>;
