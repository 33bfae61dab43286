using DataModel;
using Platform;
using QuenaroEngine;

namespace Tennis;

/// <summary>Facade of the tactic card service; none or "" with a warning while no service is registered.</summary>
public static class MatchTacticCard
{
    private static readonly ServiceRegistration<_MatchTacticCard.IMatchTacticCard> s_Registration = new("MatchTacticCard");

    public static _MatchTacticCard.IMatchTacticCard? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(_MatchTacticCard.IMatchTacticCard value) => s_Registration.Register(value);

    /// <summary>Clears the registration whatever value is passed.</summary>
    public static void Unregister(_MatchTacticCard.IMatchTacticCard? value = null) => s_Registration.Unregister(value);

    public static MatchTacticCardClass? GetTacticCardClass(string? tacticCardClassId) => s_Registration.ForResult()?.GetTacticCardClass(tacticCardClassId);

    public static string? GetTacticCardClassId(string? tacticCardId, int level) => s_Registration.ForResult()?.GetTacticCardClassId(tacticCardId, level);

    public static string? GetTacticCardClassSkin(string? skinId) => s_Registration.ForResult()?.GetTacticCardClassSkin(skinId);
}
