namespace DataModel;

/// <summary>
/// The draws of a newcomer NPC's traits from the generation tables, with their fallbacks. Every weighted draw is
/// the match engine's <see cref="Tennis.Helpers.RandomIn(ReadOnlySpan{float}, IRandomDraw)"/> over the rows' weights.
/// </summary>
public static class NpcTraitTables
{
    public const string DefaultCountry = "FRA";
    public const int DefaultHeight = 185;
    public const int DefaultBodyWeight = 80;
    public const int DefaultRetirementAge = 35;

    public static string DrawCountry(IReadOnlyList<ProfileCountry> countries, IRandomDraw random) =>
        Pick(countries, c => c.weight, random)?.countryCode ?? DefaultCountry;

    /// <summary>The ethnic group drawn among the rows of the country; 0 when the country has none.</summary>
    public static int DrawEthnicGroup(IReadOnlyList<ProfileEthnicGroupsPerCountry> groups, string countryCode, IRandomDraw random) =>
        Pick(groups.Where(g => g.countryCode == countryCode).ToList(), g => g.weight, random)?.ethnicGroup ?? 0;

    /// <summary>The first name list of the country and group, or null (the generator's default names apply).</summary>
    public static ProfileNames? FindNames(IReadOnlyList<ProfileNames> names, string countryCode, int ethnicGroup) =>
        names.FirstOrDefault(n => n.countryCode == countryCode && n.ethnicGroup == ethnicGroup);

    public static int DrawHeight(IReadOnlyList<ProfileHeight> heights, IRandomDraw random) =>
        Pick(heights, h => h.randomWeight, random)?.height ?? DefaultHeight;

    /// <summary>A weight drawn in the first row whose height is at least the newcomer's, both ends included; 80 when none is.</summary>
    public static int DrawBodyWeight(IReadOnlyList<ProfileWeight> weights, int height, IRandomDraw random)
    {
        var row = weights.FirstOrDefault(w => w.height >= height);
        return row == null ? DefaultBodyWeight : random.Range(row.minWeight, row.maxWeight + 1);
    }

    /// <summary>The main hand: Left against Right by their weights; a draw that hits the sum, or both weights 0, gives Right.</summary>
    public static PlayerProfile.PersonalInformation.MainHand DrawMainHand(ProfileCharacteristics? characteristics, IRandomDraw random) =>
        Tennis.Helpers.RandomIn([characteristics?.leftHandedProbability ?? 0, characteristics?.rightHandedProbability ?? 0], random) == 0
            ? PlayerProfile.PersonalInformation.MainHand.Left
            : PlayerProfile.PersonalInformation.MainHand.Right;

    /// <summary>The backhand: OneHanded against TwoHanded by their weights; a draw that hits the sum, or both weights 0, gives TwoHanded.</summary>
    public static PlayerProfile.PersonalInformation.BackHand DrawBackHand(ProfileCharacteristics? characteristics, IRandomDraw random) =>
        Tennis.Helpers.RandomIn([characteristics?.oneHandedBackhandProbability ?? 0, characteristics?.twoHandedBackhandProbability ?? 0], random) == 0
            ? PlayerProfile.PersonalInformation.BackHand.OneHanded
            : PlayerProfile.PersonalInformation.BackHand.TwoHanded;

    public static int DrawRetirementAge(IReadOnlyList<RetirementAge> ages, IRandomDraw random) =>
        Pick(ages, a => a.weight, random)?.age ?? DefaultRetirementAge;

    // the row drawn by weight; null for an empty table, which draws nothing
    private static T? Pick<T>(IReadOnlyList<T> rows, Func<T, float> weight, IRandomDraw random)
        where T : class
    {
        int index = Tennis.Helpers.RandomIn(rows.Select(weight).ToArray(), random);
        return index < 0 ? null : rows[index];
    }
}
