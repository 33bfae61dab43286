using DataModelView;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// Caches of values derived from the managed player that many screens read every frame: the tennis level,
/// the player context it is computed with, and the can-start check of each training. A change of soft or hard
/// currency drops the training checks, whose prices and reasons depend on it.
/// </summary>
public sealed class PerformanceOptimizer
{
    private static PerformanceOptimizer? s_Instance;

    private readonly Dictionary<TrainingClass, CanStartTrainingResult> m_CanStartTrainingCached = new();
    private bool m_TennisLevelCalculated;
    private float m_TennisLevelCached;
    private PlayerContext? m_PlayerContextCached;

    private PerformanceOptimizer() => GlobalEvents.AddListener<int>(GlobalEventsIds.GEVENT_PLAYER_HC_SC_CHANGED, OnCurrencyChanged);

    public static PerformanceOptimizer Instance => s_Instance ??= new PerformanceOptimizer();

    /// <summary>The managed player's tennis level, computed once until reset; 0 without a managed player.</summary>
    public float TennisLevelCached
    {
        get
        {
            if (m_TennisLevelCalculated)
                return m_TennisLevelCached;
            DataModel.PlayerProfile? player = Game.isAvailable ? Game.currentGameState?.playerProfileDB?.player : null;
            if (player is null)
                return 0f;
            m_TennisLevelCached = Players.CalculateTennisLevel(player, PlayerContextCached);
            m_TennisLevelCalculated = true;
            return m_TennisLevelCached;
        }
    }

    /// <summary>The managed player's context with his completed trainings; none without a managed player.</summary>
    public PlayerContext? PlayerContextCached
    {
        get
        {
            if (m_PlayerContextCached is null && PlayerHelpers.GetManagedPlayerProfile() is { } player)
                m_PlayerContextCached = new PlayerContext(player);
            return m_PlayerContextCached;
        }
    }

    public CanStartTrainingResult CanStartTrainingCached(TrainingClass trainingClass)
    {
        if (!m_CanStartTrainingCached.TryGetValue(trainingClass, out CanStartTrainingResult result))
        {
            UpdateCanStartTrainingCached(trainingClass);
            result = m_CanStartTrainingCached[trainingClass];
        }
        return result;
    }

    /// <summary>Recomputes the training's check; the context and the tennis level are then computed again too.</summary>
    public void UpdateCanStartTrainingCached(TrainingClass trainingClass)
    {
        PlayerProfile? player = PlayerHelpers.GetManagedPlayerProfile();
        m_CanStartTrainingCached[trainingClass] = player?.inventory.CanStartTraining(trainingClass) ?? CanStartTrainingResult.Invalid;
        ResetPlayerContextCached();
    }

    public void ResetTennisLevelCached() => m_TennisLevelCalculated = false;

    public void ResetPlayerContextCached()
    {
        m_PlayerContextCached = null;
        m_TennisLevelCalculated = false;
    }

    /// <summary>Drops every training check and raises "GEVENT_TRAINING_CACHE_UPDATED".</summary>
    public void ResetCanStartTrainingCached()
    {
        m_CanStartTrainingCached.Clear();
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_TRAINING_CACHE_UPDATED, true);
    }

    private void OnCurrencyChanged(int amount)
    {
        if (amount != 0)
            ResetCanStartTrainingCached();
    }
}
