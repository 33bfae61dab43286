namespace DataModel;

/// <summary>The draws of a newcomer NPC's traits from the generation tables, with their fallbacks.</summary>
public static class NpcTraitTables
{
    public const string DefaultCountry = "FRA";
    public const int DefaultHeight = 185;
    public const int DefaultBodyWeight = 80;
    public const int DefaultRetirementAge = 35;

    public static string DrawCountry(IReadOnlyList<ProfileCountry> countries, IRandomDraw random) =>
        WeightedDraw.Pick(countries, c => c.weight, random)?.countryCode ?? DefaultCountry;

    /// <summary>The ethnic group drawn among the rows of the country; 0 when the country has none.</summary>
    public static int DrawEthnicGroup(IReadOnlyList<ProfileEthnicGroupsPerCountry> groups, string countryCode, IRandomDraw random) =>
        WeightedDraw.Pick(groups.Where(g => g.countryCode == countryCode).ToList(), g => g.weight, random)?.ethnicGroup ?? 0;

    /// <summary>The first name list of the country and group, or null (the generator's default names apply).</summary>
    public static ProfileNames? FindNames(IReadOnlyList<ProfileNames> names, string countryCode, int ethnicGroup) =>
        names.FirstOrDefault(n => n.countryCode == countryCode && n.ethnicGroup == ethnicGroup);

    public static int DrawHeight(IReadOnlyList<ProfileHeight> heights, IRandomDraw random) =>
        WeightedDraw.Pick(heights, h => h.randomWeight, random)?.height ?? DefaultHeight;

    /// <summary>A weight drawn in the first row whose height is at least the newcomer's, both ends included; 80 when none is.</summary>
    public static int DrawBodyWeight(IReadOnlyList<ProfileWeight> weights, int height, IRandomDraw random)
    {
        var row = weights.FirstOrDefault(w => w.height >= height);
        return row == null ? DefaultBodyWeight : random.Range(row.minWeight, row.maxWeight + 1);
    }

    /// <summary>The main hand: Right against Left by their weights; both weights 0 give Right.</summary>
    public static PlayerProfile.PersonalInformation.MainHand DrawMainHand(ProfileCharacteristics? characteristics, IRandomDraw random) =>
        DrawFirst(characteristics?.rightHandedProbability ?? 0, characteristics?.leftHandedProbability ?? 0, random)
            ? PlayerProfile.PersonalInformation.MainHand.Right
            : PlayerProfile.PersonalInformation.MainHand.Left;

    /// <summary>The backhand: TwoHanded against OneHanded by their weights; both weights 0 give TwoHanded.</summary>
    public static PlayerProfile.PersonalInformation.BackHand DrawBackHand(ProfileCharacteristics? characteristics, IRandomDraw random) =>
        DrawFirst(characteristics?.twoHandedBackhandProbability ?? 0, characteristics?.oneHandedBackhandProbability ?? 0, random)
            ? PlayerProfile.PersonalInformation.BackHand.TwoHanded
            : PlayerProfile.PersonalInformation.BackHand.OneHanded;

    public static int DrawRetirementAge(IReadOnlyList<RetirementAge> ages, IRandomDraw random) =>
        WeightedDraw.Pick(ages, a => a.weight, random)?.age ?? DefaultRetirementAge;

    // a weighted draw between two weights; all weight 0 keeps the first
    private static bool DrawFirst(int first, int second, IRandomDraw random)
    {
        first = Math.Max(0, first);
        second = Math.Max(0, second);
        return first + second == 0 || random.Range(0, first + second) < first;
    }
}
