using DataModel;
using Platform;

namespace Tennis;

// Practice ("grinding") matches: their earning comes from the chosen partner, not from the match log; and after an
// official match the partners of the practice screen are drawn anew.
public sealed partial class PostMatchFlow
{
    /// <summary>Where "#next" leads after a practice match, with the details shown at once.</summary>
    public string m_DispatchRouteForNextActionGrinding = GrindingScreens.DetailsRoute;

    /// <summary>The exclusive top of the practice partners' seed.</summary>
    public const int GrindingSeedRange = 100000;

    /// <summary>The earning of the practice match shown, and that match: a second show of it credits nothing.</summary>
    public PlayerProfile.PlayerEarning? grindingEarning;
    private TournamentMatch? m_GrindingMatch;

    /// <summary>
    /// The practice match's earning from the chosen partner: his victory or defeat reward with the career bonus and
    /// the gift multiplier, less the staff's share, and his experience; the partner's best deal counts as used. The
    /// earning made for the same match earlier comes back marked collected. None without a chosen partner.
    /// </summary>
    public PlayerProfile.PlayerEarning? GrindingEarning(TournamentMatch match, bool won, int careerBonusPercent, float giftMultiplier)
    {
        if (grindingEarning is { } made && ReferenceEquals(m_GrindingMatch, match))
        {
            made.collected = true;
            return made;
        }
        PersistentData data = PersistentData.Instance;
        if (data.GetCurrentGrindingOpponent() is not { } partner)
        {
            PlatformLog.Error("PostMatchFlow> A practice match without a chosen partner: nothing to credit");
            return null;
        }
        int reward = won ? partner.RewardVictorySC : partner.RewardDefeatSC;
        float amount = giftMultiplier * (careerBonusPercent / 100f * reward + reward);
        var earning = new PlayerProfile.PlayerEarning();
        earning.AddSoftCurrencyEntry(EarningType.STAFF_SALARY, (int)MathF.Round(amount * -PlayerHelpers.GetStaffSalaryPercent()));
        earning.AddSoftCurrencyEntry(EarningType.BASE_REWARD, (int)MathF.Round(amount));
        earning.AddExperienceEntry(EarningType.MATCH_EXPERIENCE_REWARD, partner.RewardXP);
        if (Game.currentGameState is { } state)
            state.grindingBestDealsUsed |= 1 << (data.GrindingPlayerIndex % 32);
        grindingEarning = earning;
        m_GrindingMatch = match;
        return earning;
    }

    /// <summary>After an official match the practice screen draws new partners, from a new seed, with no deal used.</summary>
    public static void ResetGrindingOpponents(GameState state)
    {
        GlobalRandom.InitState(unchecked((int)SystemClock.Now.ToLocalTime().Ticks));
        state.grindingOpponentsSeed = GlobalRandom.Range(0, GrindingSeedRange);
        state.grindingBestDealsUsed = 0;
        PersistentData.Instance.MustRefreshGrindingOpponents = true;
    }
}
