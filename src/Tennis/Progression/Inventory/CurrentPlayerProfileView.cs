using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Hands the managed player to the views under it each time it is enabled: his view to
/// <see cref="m_CurrentPlayerProfileViews"/>, his saved record to <see cref="m_CurrentPlayerProfileCompatViews"/>.
/// </summary>
public sealed class CurrentPlayerProfileView : Platform.Component, _Scheduler.IUpdatable
{
    public RectTransform?[] m_CurrentPlayerProfileViews = [];
    public RectTransform?[] m_CurrentPlayerProfileCompatViews = [];

    protected override void OnEnable() => Scheduler.Schedule(this);

    public void PerformUpdate() => UpdatePlayerProfile();

    public void UpdatePlayerProfile()
    {
        DataModelView.PlayerProfile? player = Game.gameState?.players.firstPlayer;
        UIHelpers.SetViewValue(m_CurrentPlayerProfileViews, player);
        UIHelpers.SetViewValue(m_CurrentPlayerProfileCompatViews, player?._source);
    }
}
