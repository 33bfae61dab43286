/*
 * Forwards static calls to the registered IPlayers, so callers need no reference to the
 * implementation. PlayersHost registers its service when enabled and withdraws it when disabled.
 * Both calculations fetch the service anew on each call, so a change of registration takes effect
 * at once.
 */
using DataModel;
using QuenaroEngine;
using Tennis;

/// <summary>Facade of the players service; 0 with a warning while none is registered.</summary>
public static class Players
{
    private static readonly ServiceRegistration<_Players.IPlayers> s_Registration = new("Players");

    public static _Players.IPlayers? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(_Players.IPlayers value) => s_Registration.Register(value);
    public static void Unregister(_Players.IPlayers? value = null) => s_Registration.Unregister(value);

    /// <summary>
    /// A null from ForResult skips the call and becomes 0, so a caller that must tell this from a
    /// real level of 0 has to check isAvailable.
    /// </summary>
    public static float CalculateTennisLevel(PlayerProfile? profile, PlayerContext? context, IReadOnlyList<string>? includedTags = null, IReadOnlyList<string>? excludedTags = null)
        => s_Registration.ForResult()?.CalculateTennisLevel(profile, context, includedTags, excludedTags) ?? 0f;

    public static float CalculateTennisLevelForCategory(PlayerProfile? profile, TrainingCategory category, PlayerContext? context,
        IReadOnlyList<string>? includedTags = null, IReadOnlyList<string>? excludedTags = null)
        => s_Registration.ForResult()?.CalculateTennisLevelForCategory(profile, category, context, includedTags, excludedTags) ?? 0f;
}
