namespace Tennis;

/// <summary>
/// One game week of a measured career as the player lived it, in one sitting from the morning: the real time it
/// took, what of it he spent waiting for energy, the free energy he used, and each of his matches.
/// </summary>
public sealed class CareerEconomyWeek
{
    public int week;
    /// <summary>The energy the morning's trainings took.</summary>
    public float trainingEnergy;
    public TimeSpan time, waited;
    public int videos, drinks;
    public readonly List<CareerEconomyMatchRecord> matches = new();
}

/// <summary>One of the player's matches, with what the free player's clock needs to play it again.</summary>
public sealed class CareerEconomyMatchRecord
{
    /// <summary>The match screen's time it took.</summary>
    public float seconds;
    /// <summary>His energy as he started it and as it ended, before a level-up's refill.</summary>
    public float energyAtStart, energyAtEnd;
    /// <summary>The post-match screen's level-up refilled his energy.</summary>
    public bool levelUp;
    /// <summary>The energy he got back per second at the time.</summary>
    public float recoveryPerSecond;
    /// <summary>The drinks he held as he started it, and those he had had in all, drunk or held.</summary>
    public int drinksHeld, drinksObtained;
    /// <summary>The round, counted from 1, the tournament's category and the computer opponent's rank and energy at its start (-1: none).</summary>
    public int round;
    public string? category;
    public int opponentRank;
    public float opponentEnergy = -1f;

    public float energyCost => Math.Max(0f, energyAtStart - energyAtEnd);
}
