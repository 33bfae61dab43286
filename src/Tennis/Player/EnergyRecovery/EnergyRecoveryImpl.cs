using DataModel;
using Platform;
using QuenaroEngine;
using Tennis;

namespace _EnergyRecovery;

/// <summary>
/// Credits the energy recovered since the save's stamp, one pass per tick. The ticks live in the scheduler's
/// queue: each running tick queues the next after the configured delay, so nothing runs while the
/// application is closed and the first tick after start-up credits the whole absence.
/// </summary>
public sealed class EnergyRecoveryImpl : IEnergyRecovery, _Scheduler.IUpdatable
{
    public bool m_IsRecoveryRunning = true;
    public GameState.Flow? m_Flow;
    public PlayerProfileDB? m_PlayerProfileDB;

    public void Init(GameState.Flow? flow, PlayerProfileDB? playerDB)
    {
        m_Flow = flow;
        m_PlayerProfileDB = playerDB;
        Scheduler.Schedule(this);
    }

    /// <summary>Stamps now either way, so the seconds of a match are never credited; resuming restarts the ticks.</summary>
    public void PauseRecovery(bool pauseStatus)
    {
        if (m_Flow is not null)
            Stamp(m_Flow, Timestamp.Now);
        m_IsRecoveryRunning = !pauseStatus;
        if (!pauseStatus)
            Scheduler.Schedule(this);
    }

    /// <summary>Back from the background: one pass at once. Not wired to the application's pause events; the next tick catches up.</summary>
    public void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus)
            PerformPlayerEnergyRecovery();
    }

    public void PerformUpdate()
    {
        EnergyRecoveryConfiguration? configuration = GameConfiguration.energyRecoveryConfiguration;
        if (!m_IsRecoveryRunning || configuration is null || m_Flow is null || m_PlayerProfileDB is null)
            return;
        PerformPlayerEnergyRecovery();
        Scheduler.ScheduleAfter(this, configuration.delayBetweenRecoveryTics);
    }

    /// <summary>
    /// Credits the gain rate × the seconds since the stamp when at least the delay has passed, then moves the
    /// stamp to now in every case: a clock set back earns nothing, and recovery goes on from the corrected time
    /// (a stamp left ahead by a clock that was wrong would hold it back until the clock caught up).
    /// Nothing is saved here: the next save writes energy and stamp together.
    /// </summary>
    public void PerformPlayerEnergyRecovery()
    {
        if (m_Flow is null)
            return;
        long now = Timestamp.Now;
        float elapsed = now - m_Flow.lastPlayerEnergyUpdate;
        EnergyRecoveryConfiguration? configuration = GameConfiguration.energyRecoveryConfiguration;
        if (configuration is not null && elapsed >= configuration.delayBetweenRecoveryTics && Game.currentGameState is not null
            && PlayerHelpers.GetManagedPlayerProfile() is { } player)
        {
            float gain = player.inventory.GetEnergyGainRate(DataModelView.PlayerProfile.Inventory.SkillContext.All) * elapsed;
            if (!player.inventory.CreditEnergy(gain))
                PlatformLog.Error("PerformPlayerEnergyRecovery: Error while CreditEnergy with energyGained = " + gain);
        }
        Stamp(m_Flow, now);
    }

    private static void Stamp(GameState.Flow flow, long now) => flow.lastPlayerEnergyUpdate = now;
}
