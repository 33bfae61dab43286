namespace Tennis;

/// <summary>The energy of a player who spends no gems on it, as his way past the energy popup sees it.</summary>
public interface IFreePlayerEnergy
{
    float energy { get; }
    DateTime now { get; }

    /// <summary>Drinks one drink he holds; false without one (or when it would give nothing).</summary>
    bool TryDrink();

    /// <summary>Watches the energy video the ad pacing lets him watch now; false when none may be watched.</summary>
    bool TryWatchVideo();

    /// <summary>Lets <paramref name="time"/> pass, his energy coming back meanwhile.</summary>
    void Wait(TimeSpan time);
}

/// <summary>
/// How a player who pays nothing gets past the energy popup before a match: below its threshold he drinks what he
/// holds, then watches the energy videos while they are offered, and only then waits for his energy to come back.
/// </summary>
public static class FreePlayerEnergy
{
    /// <summary>How long a player out of energy leaves the game before he looks again.</summary>
    public static readonly TimeSpan WaitStep = TimeSpan.FromMinutes(1);

    /// <summary>The energy from which a match starts without the popup: the popup's threshold (25 without configuration).</summary>
    public static float gate => EnergySimulator.EnergySimulationConfiguration.PopupThreshold() ?? 25f;

    /// <summary>
    /// Brings the player to the gate; false, and no more waiting, when that would run past <paramref name="until"/>
    /// (the sitting's end: he comes back at the next one).
    /// </summary>
    public static bool GetPast(IFreePlayerEnergy player, DateTime until)
    {
        float threshold = gate;
        while (player.energy < threshold)
        {
            if (player.TryDrink() || player.TryWatchVideo())
                continue;
            if (player.now + WaitStep > until)
                return false;
            player.Wait(WaitStep);
        }
        return true;
    }
}
