/*
 * Gives the inherited fade filter its own lookup type.
 */
namespace Tennis;

/// <summary>The general black screen.</summary>
public sealed class BlackScreenManager : ParentBlackScreenManager
{
    /// <summary>
    /// Searches on every access; null when none is found.
    /// </summary>
    public static BlackScreenManager? Instance => Find<BlackScreenManager>(nameof(BlackScreenManager));
}
