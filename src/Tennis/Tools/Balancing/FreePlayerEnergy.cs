namespace Tennis;

/// <summary>The energy of a player who spends no gems on it, as his way past the energy popup sees it.</summary>
public interface IFreePlayerEnergy
{
    float energy { get; }
    DateTime now { get; }

    /// <summary>The energy a drink he holds would give now; 0 without one.</summary>
    float drinkEnergy { get; }

    /// <summary>The energy of the energy video the ad pacing lets him watch now; 0 when none may be watched.</summary>
    float videoEnergy { get; }

    void Drink();

    void WatchVideo();

    /// <summary>Lets <paramref name="time"/> pass, his energy coming back meanwhile.</summary>
    void Wait(TimeSpan time);
}

/// <summary>
/// How a player who pays nothing readies himself for a match: he takes his free energy as it comes, a drink he holds
/// or an energy video on offer whenever none of it would be lost to a full bar; below the energy popup's threshold
/// he takes it whatever it may lose, and only without any left does he wait for his energy to come back.
/// </summary>
public static class FreePlayerEnergy
{
    /// <summary>How long a player out of energy leaves the game before he looks again.</summary>
    public static readonly TimeSpan WaitStep = TimeSpan.FromMinutes(1);

    /// <summary>The energy from which a match starts without the popup: the popup's threshold (25 without configuration).</summary>
    public static float gate => EnergySimulator.EnergySimulationConfiguration.PopupThreshold() ?? 25f;

    /// <summary>
    /// Readies the player for a match; false, and no more waiting, when reaching the gate would run past
    /// <paramref name="until"/> (the sitting's end: he comes back at the next one).
    /// </summary>
    public static bool GetPast(IFreePlayerEnergy player, DateTime until)
    {
        float threshold = gate, full = PopupEnergyAppFlowView.FullEnergy;
        for (int step = 0; step < MaxSteps; step++)
        {
            bool shortOfEnergy = player.energy < threshold;
            if (player.drinkEnergy > 0f && (shortOfEnergy || player.energy + player.drinkEnergy <= full))
                player.Drink();
            else if (player.videoEnergy > 0f && (shortOfEnergy || player.energy + player.videoEnergy <= full))
                player.WatchVideo();
            else if (!shortOfEnergy)
                return true;
            else if (player.now + WaitStep > until)
                return false;
            else
                player.Wait(WaitStep);
        }
        return false;
    }

    // a drink or a video that gives nothing, or an energy that never comes back, ends the readying here
    private const int MaxSteps = 100_000;
}
