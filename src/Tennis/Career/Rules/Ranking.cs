using _Ranking;
using QuenaroEngine;

namespace Tennis;

/// <summary>Facade of the ranking service.</summary>
public static class Ranking
{
    /// <summary>How a new career's ranking starts, chosen on the new-career screen.</summary>
    public enum NewCareerRankingMode
    {
        Unset = 0,
        OriginalRanking = 1,
        CurrentRanking = 2,
    }

    private static readonly ServiceRegistration<IRanking> s_Registration = new("Ranking");

    public static IRanking? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(IRanking value) => s_Registration.Register(value);
    public static void Unregister(IRanking? value) => s_Registration.Unregister(value);
}
