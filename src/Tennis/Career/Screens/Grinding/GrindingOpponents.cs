using _GameConfiguration;
using DataModel;
using Platform;
using GrindingOpponent = Tennis.PersistentData.GrindingOpponent;

namespace Tennis;

/// <summary>
/// The proposed practice opponents: up to nine computer players around the managed player's tennis level, drawn
/// from the seed saved in the game state, so the same seed proposes the same opponents. A played one-match deal
/// turns back into an ordinary match until the opponents are drawn again.
/// </summary>
public static class GrindingOpponents
{
    public const string SpecialMatchSection = "ID_GRINDING_SPECIAL_MATCH";
    public static readonly string[] Surfaces = ["id_SURFACE_HARD", "id_SURFACE_CLAY", "id_SURFACE_INDOOR", "id_SURFACE_GRASS"];
    public const int MaxOpponents = 9;
    /// <summary>How far from the wanted rank a free rank is looked for, either way.</summary>
    public const int RankSearch = 19;
    public const int MaxRank = 1000;

    /// <summary>Draws the opponents again when asked to or when there are none, else turns the played deals into ordinary matches.</summary>
    public static void InitializeOpponents()
    {
        if (!Game.isAvailable || Game.currentGameState is not { } state || state.playerProfileDB?.player is not { } player)
            return;
        PersistentData data = PersistentData.Instance;
        GrindingEnergyUsageDefinition[] usage = GameConfiguration.grindingEnergyUsage ?? [];
        int normal = Math.Max(0, Array.FindIndex(usage, u => u.grindingType == 0));
        List<GrindingOpponent> partners = data.GrindingPartners;
        if (!data.MustRefreshGrindingOpponents && partners.Count > 0)
        {
            for (int k = 0; k < partners.Count; k++)
            {
                if (IsDeal(usage, partners[k].EnergyLossIndex) && IsDealUsed(state, k) && partners[k].OpponentProfile is { } profile)
                    partners[k] = new GrindingOpponent(profile, partners[k].TrainingSurfaceId, normal);
            }
            return;
        }
        partners.Clear();
        partners.AddRange(Generate(state, player, usage, normal));
        data.MustRefreshGrindingOpponents = false;
    }

    public static bool IsDeal(GrindingEnergyUsageDefinition[] usage, int index) => index >= 0 && index < usage.Length && usage[index].grindingType != 0;

    private static bool IsDealUsed(GameState state, int position) => position < 31 && (state.grindingBestDealsUsed & (1 << position)) != 0;

    private static List<GrindingOpponent> Generate(GameState state, PlayerProfile player, GrindingEnergyUsageDefinition[] usage, int normal)
    {
        var result = new List<GrindingOpponent>();
        if (GameConfiguration.skillInterpolation is not { } curve || state.ranking is not { } ranking)
            return result;
        // a generator of its own: the shared one is never reseeded, and the same seed still gives the same opponents
        var random = new Random(state.grindingOpponentsSeed);
        bool deals = GameConfiguration.sectionUnlockPlaythrough?.IsUnlocked(SpecialMatchSection) ?? true;
        float playerLevel = PlayerHelpers.GetTennisLevel();
        List<float> levels = (GameConfiguration.grindingOpponentsRandom ?? []).Take(MaxOpponents)
            .Select(range => playerLevel + Between(random, range.grindingRandomMin, range.grindingRandomMax)).ToList();
        levels.Sort();
        int playerRank = ranking.GetRank(player.id)?.rank ?? 0;
        int nextRank = Game.hasOfficialActiveTournament && PlayerHelpers.GetOfficialTournamentCurrentOpponentProfile() is { } next ? ranking.GetRank(next._source?.id)?.rank ?? 0 : 0;
        var used = new HashSet<int> { playerRank, nextRank };
        for (int i = 0; i < levels.Count; i++)
        {
            int wanted = curve.GetRank(levels[i]);
            int rank = ClosestFreeRank(wanted, used);
            if (rank == 0)
            {
                PlatformLog.Error("CRITICAL : can't find closest opponent " + wanted + " TL = " + levels[i] + " Rank player = " + playerRank + " TL player " + playerLevel);
                rank = wanted;
            }
            used.Add(rank);
            if (ranking.GetRank(rank)?.profileId is not { } id || state.playerProfileDB.GetPlayerProfile(id) is not { } profile)
            {
                PlatformLog.Error("CRITICAL : You are trying to get rank " + rank + " TL = " + levels[i] + " Rank player = " + playerRank + " TL player " + playerLevel
                    + " next " + nextRank);
                continue;
            }
            int entry = deals ? WeightedEntry(random, usage) : 0;
            string surface = Surfaces[random.Next(0, Surfaces.Length)];
            if (IsDeal(usage, entry) && IsDealUsed(state, i))
                entry = normal;
            result.Add(new GrindingOpponent(profile, surface, entry));
        }
        // weakest first, the best-ranked last
        result.Sort((a, b) => RankOf(ranking, b).CompareTo(RankOf(ranking, a)));
        return result;
    }

    /// <summary>The first free rank in the order r, r − 1, r + 1, … r ± 19 within 1..1000; 0 when none is.</summary>
    public static int ClosestFreeRank(int wanted, IReadOnlySet<int> used)
    {
        for (int distance = 0; distance <= RankSearch; distance++)
        {
            foreach (int candidate in distance == 0 ? [wanted] : new[] { wanted - distance, wanted + distance })
            {
                if (candidate >= 1 && candidate <= MaxRank && !used.Contains(candidate))
                    return candidate;
            }
        }
        return 0;
    }

    private static int RankOf(RankingModel ranking, GrindingOpponent opponent) => ranking.GetRank(opponent.OpponentProfile?.id)?.rank ?? 0;

    /// <summary>A float in [min, max], both ends included.</summary>
    private static float Between(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    /// <summary>The first entry whose running sum of probabilities exceeds a draw in [0, total]; 0 when none does.</summary>
    private static int WeightedEntry(Random random, GrindingEnergyUsageDefinition[] usage)
    {
        float x = Between(random, 0f, usage.Sum(u => u.grindingProbability));
        float sum = 0f;
        for (int i = 0; i < usage.Length; i++)
        {
            sum += usage[i].grindingProbability;
            if (sum > x)
                return i;
        }
        return 0;
    }
}
