using System.Globalization;
using DataModel;

namespace Tennis;

/// <summary>The match speeds a player chooses from (x1, x2, x4...); the save keeps the inverse of the chosen one.</summary>
public static class MatchSpeeds
{
    public static readonly float[] Choices = [1f, 2f, 4f];

    public static List<string> Labels(float[] speeds) => speeds.Select(s => "x" + s.ToString(CultureInfo.InvariantCulture)).ToList();

    /// <summary>The speed the save holds (1 for a missing or broken value).</summary>
    public static float Current(Settings? settings) =>
        settings is { simulationSpeedMultiplier: > 0f and var multiplier } && float.IsFinite(multiplier) ? MathF.Round(1f / multiplier) : 1f;

    /// <summary>The choice matching the saved speed, the first when none does.</summary>
    public static int IndexOf(float[] speeds, Settings? settings) => Math.Max(0, Array.IndexOf(speeds, Current(settings)));

    public static void Choose(float[] speeds, Settings? settings, int index)
    {
        if (settings is not null && index >= 0 && index < speeds.Length)
            settings.simulationSpeedMultiplier = 1f / speeds[index];
    }
}
