using DataModel;
using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>
/// Decides what the geo map shows: the tournaments of one season's week, which one is active, and a per-marker
/// callback (the mutator) that the home view supplies to set each marker's status and click route. It rebuilds the
/// markers when the season, the week or the active tournament changes; a finals week shows the finals the player
/// is qualified for.
/// </summary>
public sealed class WeekTournamentGeoMap : UIBehaviour, _Scheduler.IUpdatable
{
    public delegate void InstanceMutator(GameObject instance);

    public GeoMapList? m_GeoMapList;
    private int m_LastSeasonResolved = -1;
    private int m_LastWeekResolved = -1;
    private string m_LatestActiveTournamentIdResolved = "";
    private InstanceMutator? m_Mutator;
    private string m_ActiveTournamentId = "";
    private int m_SeasonNumer;
    private int m_WeekNumber;
    private GeoMapList.InstanceHandler? m_Handler;

    public string activeTournamentId
    {
        get => m_ActiveTournamentId;
        set
        {
            m_ActiveTournamentId = value ?? "";
            Scheduler.Schedule(this);
        }
    }

    public int seasonNumber
    {
        get => m_SeasonNumer;
        set
        {
            m_SeasonNumer = value;
            Scheduler.Schedule(this);
        }
    }

    public int weekNumber
    {
        get => m_WeekNumber;
        set
        {
            m_WeekNumber = value;
            Scheduler.Schedule(this);
        }
    }

    public override bool IsActive() => base.IsActive() && m_GeoMapList is not null;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (m_GeoMapList is null)
            return;
        m_Handler ??= InitializeInstance;
        m_GeoMapList.AddAddedInstanceHandler(m_Handler);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (m_GeoMapList is not null && m_Handler is not null)
            m_GeoMapList.RemoveAddedInstanceHandler(m_Handler);
    }

    public void ApplyInstanceMutator(InstanceMutator? mutator)
    {
        m_Mutator = mutator;
        if (mutator is null || m_GeoMapList is null)
            return;
        foreach (GameObject instance in m_GeoMapList.instances)
            mutator(instance);
    }

    public void InitializeInstance(GameObject instance) => m_Mutator?.Invoke(instance);

    public void CalculateLayout() => m_GeoMapList?.CalculateLayout();

    public void PerformUpdate()
    {
        if (!IsActive())
            return;
        if (PersistentData.worldMapNeedToBeReloaded)
            PersistentData.worldMapNeedToBeReloaded = false;
        else if (m_LastSeasonResolved == m_SeasonNumer && m_LastWeekResolved == m_WeekNumber && m_LatestActiveTournamentIdResolved == m_ActiveTournamentId)
            return;
        UpdateTournaments();
    }

    /// <summary>Rebuilds the markers of the week; without a calendar the map stays empty and the rebuild is tried again later.</summary>
    public void UpdateTournaments()
    {
        if (m_GeoMapList is null)
            return;
        m_GeoMapList.ClearData();
        if (Tournaments.instance?.GetTournaments(m_SeasonNumer, m_WeekNumber) is not { } definitions)
            return;
        foreach (TournamentDefinition definition in definitions)
        {
            switch (Tournaments.GetTournamentType(definition.categoryId))
            {
                case Tournament.TournamentType.FinalsNextGen when PlayerHelpers.IsQualifiedForMasterFinals():
                    AchievementsManager.Instance.RefreshProgress(VelmoraAchievement.AchievementValidationGroup.QualifyVodNumberOfTimes, m_SeasonNumer);
                    continue;
                case Tournament.TournamentType.FinalsNormal when PlayerHelpers.IsQualifiedForNextGenFinals() && !PlayerHelpers.IsQualifiedForMasterFinals():
                    continue;
            }
            m_GeoMapList.AddData(definition.cityId, definition);
        }
        m_GeoMapList.CalculateLayout();
        if (m_ActiveTournamentId.Length == 0)
            m_GeoMapList.SetOffscreenIcons();
        m_LastSeasonResolved = m_SeasonNumer;
        m_LastWeekResolved = m_WeekNumber;
        m_LatestActiveTournamentIdResolved = m_ActiveTournamentId;
    }
}
