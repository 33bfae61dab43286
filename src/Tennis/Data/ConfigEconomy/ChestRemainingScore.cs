namespace Tennis;

/// <summary>Weight of a bank chest by its distance (0 or negative) from the last one unlocked.</summary>
public sealed class ChestRemainingScore
{
    public int deltaFromLastUnlocked { get; set; }
    public float weight { get; set; }
}
