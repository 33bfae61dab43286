/*
 * Shows a tournament's icon on an indicator that GeoMapList creates and fills through the list
 * item's data; setters only store and schedule, and PerformUpdate draws later.
 */
using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;

namespace Tennis;

/// <summary>The tournament's icon on an off-screen indicator of the geo map.</summary>
public sealed class GeoMapOffscreenTournamentIndicatorView : UIBehaviour, UI.IListItem, _Scheduler.IUpdatable
{
    public Image? m_TournamentIconImage;
    public Animator? m_Animator;
    private TournamentDefinition? m_Definition;
    private bool m_IsEven;

    public object? data
    {
        get => m_Definition;
        set
        {
            // Data of another type becomes null, which makes IsActive false and leaves the
            // previous sprite in place.
            m_Definition = value as TournamentDefinition;
            Scheduler.Schedule(this);
        }
    }

    public bool isEven
    {
        get => m_IsEven;
        set
        {
            m_IsEven = value;
            Scheduler.Schedule(this);
        }
    }

    /// <summary>
    /// The animator is required too, so an indicator without one gets no icon.
    /// </summary>
    public override bool IsActive() => base.IsActive() && m_TournamentIconImage is not null && m_Animator is not null && m_Definition is not null;

    public void PerformUpdate()
    {
        if (IsActive())
            m_TournamentIconImage!.sprite = SimpleTournamentDefinitionViewModel.SpriteOf(m_Definition!.iconId);
    }
}
