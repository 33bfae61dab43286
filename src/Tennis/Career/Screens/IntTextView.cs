using Platform;
using Platform.UI;
using QuenaroEngine;
using UI;

namespace Tennis;

/// <summary>A whole number written into a text the way its kind reads (a grouped count by default).</summary>
public sealed class IntTextView : ValueViewBase<int>
{
    public enum Kind
    {
        Count = 0,
        /// <summary>A ranking place, "Unranked" past the field.</summary>
        Rank = 1,
        /// <summary>A tournament's entry limit, "Open to all" when it lets everyone in.</summary>
        EntryLimit = 2,
        /// <summary>A fee in coins, "Free" at none.</summary>
        Fee = 3,
        /// <summary>The gems a running training's Finish button asks, "Finish · 12 gems".</summary>
        GemsToFinish = 4,
    }

    public Text? m_Text;
    public Kind m_Kind;

    public static string Write(Kind kind, int value) => kind switch
    {
        Kind.Rank => Numbers.Place(value),
        Kind.EntryLimit => Numbers.EntryLimit(value),
        Kind.Fee => value > 0 ? ShellText.Get("ID_WORLDMAP_COINS", Numbers.Count(value)) : ShellText.Get("ID_CHEST_IN_BANK_FREE"),
        Kind.GemsToFinish => ShellText.Get("ID_TRAINING_FINISH", value),
        _ => Numbers.Count(value),
    };

    protected override void DoPerformUpdate()
    {
        if (m_Text is not null)
            m_Text.text = Write(m_Kind, m_Value);
    }
}
