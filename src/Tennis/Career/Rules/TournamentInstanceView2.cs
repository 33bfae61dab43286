using Platform.UI;
using QuenaroEngine;

namespace DataModelView;

/// <summary>Passes its tournament on to the tournament views on each of its transforms.</summary>
public sealed class TournamentInstanceView2 : UI.ValueViewBase<TournamentInstance?>
{
    public RectTransform?[] m_TournamentInstances = [];

    protected override void DoPerformUpdate() => UIHelpers.SetViewValue(m_TournamentInstances, value);
}
