using System.Globalization;

namespace DataModel;

public partial class CommunityGift
{
    /// <summary>
    /// The gift's first argument as a number: the price reduction in percent for the two reductions, the factor on
    /// match soft currency for <see cref="CommunityGiftType.MatchScBonus"/>. False when it is missing or not a
    /// number; such a gift counts for nothing.
    /// </summary>
    public bool TryGetArgument(out float value)
    {
        value = 0f;
        return giftArguments.Count > 0
            && float.TryParse(giftArguments[0], NumberStyles.Float, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>The factor on match soft currency that several active match bonuses give together.</summary>
    public static float CombineFactors(IEnumerable<CommunityGift> activeGifts)
    {
        float factor = 1f;
        foreach (var gift in activeGifts)
        {
            if (gift.TryGetArgument(out float value))
            {
                factor *= value;
            }
        }
        return factor;
    }
}
