using Platform;
using Platform.UI;

namespace Tennis;

/// <summary>
/// A currency pill made by <see cref="Kit.CurrencyPill"/>: shows an amount, counting to a new one over the
/// theme's count time. The amount reads from right after the icon, in a box up to the "+", so changing digits never move its start.
/// </summary>
public sealed class CurrencyPill : UIBehaviour, IUpdatable
{
    private Text? m_Text;
    private double m_Shown;
    private long m_From;
    private long m_Target;
    private float m_Elapsed = float.MaxValue;

    public Currency currency { get; private set; }
    public KitButton? plusButton { get; private set; }
    public long amount => m_Target;
    /// <summary>The label of the amount.</summary>
    public Text? amountText => m_Text;

    internal void Bind(Currency kind, Text text, KitButton? plus)
    {
        currency = kind;
        m_Text = text;
        plusButton = plus;
    }

    /// <summary>Shows an amount at once.</summary>
    public void ShowAt(long value)
    {
        m_From = m_Target = value;
        m_Shown = value;
        m_Elapsed = float.MaxValue;
        ShowText();
    }

    /// <summary>Counts from what is shown to a new amount.</summary>
    public void CountTo(long value)
    {
        if (value == m_Target)
            return;
        m_From = (long)Math.Round(m_Shown);
        m_Target = value;
        m_Elapsed = 0f;
    }

    public void Update()
    {
        float height = rectTransform.rect.height;
        // the amount starts at the icon's right edge and may run up to the "+"
        m_Text?.rectTransform.Stretch(height + Theme.Grid, plusButton is null ? Theme.Gutter : height - Theme.Grid);
        if (m_Elapsed >= Theme.CountSeconds)
            return;
        m_Elapsed += Time.unscaledDeltaTime;
        float t = Ease.Apply(Easing.OutCubic, m_Elapsed / Theme.CountSeconds);
        m_Shown = m_From + (m_Target - m_From) * (double)t;
        ShowText();
    }

    /// <summary>Writes the amount again, in the language's grouping (a language change).</summary>
    public void Rewrite() => ShowText();

    private void ShowText()
    {
        if (m_Text is not null)
            m_Text.text = Numbers.Amount((long)Math.Round(m_Shown));
    }
}
