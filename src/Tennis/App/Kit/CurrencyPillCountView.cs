namespace Tennis;

/// <summary>An amount's value view over a currency pill: the pill counts to each new amount, from the write on.</summary>
public sealed class CurrencyPillCountView : UI.ValueViewBase<int>
{
    public CurrencyPill? m_Pill;

    /// <summary>The view on the pill's own object, drawing as soon as an amount is written, shown or not.</summary>
    public static CurrencyPillCountView On(CurrencyPill pill)
    {
        CurrencyPillCountView view = pill.gameObject.AddComponent<CurrencyPillCountView>();
        view.m_Pill = pill;
        view.m_DrawOnWrite = true;
        return view;
    }

    protected override void DoPerformUpdate() => m_Pill?.CountTo(value);
}
