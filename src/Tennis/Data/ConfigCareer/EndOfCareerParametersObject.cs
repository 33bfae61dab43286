using DataModel;

namespace Tennis;

/// <summary>What carries over into the next career ("default.EndOfCareerParameters").</summary>
public sealed class EndOfCareerParametersObject
{
    public const string SoftCurrencyTransferPercent = "ID_SC_TRANSFERT_PERCENT";
    public const string HardCurrencyTransferPercent = "ID_HC_TRANSFERT_PERCENT";
    public const string EventCurrencyTransferPercent = "ID_EC_TRANSFERT_PERCENT";
    public const string SoftCurrencyCareerBonusPercent = "ID_SC_CAREER_BONUS_PERCENT";

    public EndOfCareerParametersDefinition[] m_Definitions { get; set; } = [];

    /// <summary>The values of the first row with the id; null without definitions, without a game state or for an unknown id.</summary>
    public List<int>? GetByIdAllValue(string parameterId)
    {
        if (m_Definitions is null || Game.currentGameState is null)
            return null;
        return Array.Find(m_Definitions, d => d?.endOfCareerParameterId == parameterId)?.endOfCareerParameterValue;
    }

    /// <summary>A single-valued parameter: its first value; −1 when <see cref="GetByIdAllValue"/> finds none (or the row has no value).</summary>
    public int GetByIdSimpleValue(string parameterId)
    {
        var values = GetByIdAllValue(parameterId);
        return values is { Count: > 0 } ? values[0] : -1;
    }

    /// <summary>The soft-currency bonus of career n (from 1): value n − 1, the last value past the list; −1 below career 1 or without the row.</summary>
    public int GetScBonusForCareer(int career)
    {
        var values = GetByIdAllValue(SoftCurrencyCareerBonusPercent);
        if (career < 1 || values == null || values.Count == 0)
            return -1;
        return values[Math.Min(career, values.Count) - 1];
    }

    /// <summary>The amount carried over: amount × percent ÷ 100, to the nearest whole number (halves to even).</summary>
    public static int Carried(int amount, int percent) => (int)Math.Round(amount * percent / 100.0, MidpointRounding.ToEven);

    /// <summary>
    /// What of <paramref name="amount"/> the percent parameter carries into the next career: percent ÷ 100 × amount in
    /// single precision, halves to even, never negative; a missing percent carries nothing.
    /// </summary>
    public int CarriedOver(string percentId, int amount)
        => Math.Max(0, (int)MathF.Round(Math.Clamp(GetByIdSimpleValue(percentId), 0, 100) / 100f * amount, MidpointRounding.ToEven));
}
