using DataModel;
using QuenaroEngine;

namespace Tennis;

/// <summary>
/// The energy refill a level-up gives, played out on screen: from the player's energy towards the configured
/// refill (at most 100), a little closer every frame, and set exactly once within 0.1 of it; an energy already
/// past 100 is left as it is, the refill ending on its first frame. Writes the record's energy and tells every bar
/// that shows it (the hub's header under the level-up reads the same value as the popup's bar); the next save of the
/// game keeps it.
/// </summary>
public sealed class EnergyRefill
{
    public const float Full = 100f;

    private readonly PlayerProfile m_Player;
    private readonly float m_Target;
    private readonly float m_LerpSpeed;

    /// <param name="refill">The energy the level-up gives ("ID_LEVEL_UP_ENERGY_REFILL").</param>
    public EnergyRefill(PlayerProfile player, float refill, float lerpSpeed = 1f)
    {
        m_Player = player;
        m_LerpSpeed = lerpSpeed;
        m_Target = TargetOf(player.gameplay.energy, refill);
    }

    /// <summary>The energy a refill of <paramref name="refill"/> ends on from <paramref name="energy"/>: at most 100, and an energy already past it kept.</summary>
    public static float TargetOf(float energy, float refill) => energy > Full ? energy : Math.Min(energy + refill, Full);

    public bool isDone { get; private set; }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds; true once the refill has ended.</summary>
    public bool Advance(float deltaTime)
    {
        if (isDone)
            return true;
        float energy = m_Player.gameplay.energy;
        isDone = energy >= m_Target - 0.1f;
        SetEnergy(isDone ? m_Target : energy + (m_Target - energy) * Math.Clamp(m_LerpSpeed * deltaTime, 0f, 1f));
        return isDone;
    }

    /// <summary>Ends the refill at once, at the energy its frames would have reached.</summary>
    public void Complete()
    {
        while (!Advance(1f))
        {
        }
    }

    private void SetEnergy(float energy)
    {
        m_Player.gameplay.energy = energy;
        GlobalEvents.PushEvent(GlobalEventsIds.GEVENT_PLAYER_ENERGY_CHANGED, energy);
    }
}
