using UI;

namespace Tennis.Desktop.ToolkitDemo;

/// <summary>A header pill fed by the economics view: it counts to each new amount.</summary>
public sealed class DemoPillView : ValueViewBase<int>
{
    public CurrencyPill? m_Pill;

    protected override void DoPerformUpdate() => m_Pill?.CountTo(value);
}

/// <summary>A number text that also counts its redraws, to show that a burst of writes draws once.</summary>
public sealed class DemoRedrawView : TextValueView<int>
{
    /// <summary>Redraws since the last burst of writes began.</summary>
    public int redrawsSinceBurst { get; private set; }

    public void BeginBurst() => redrawsSinceBurst = 0;

    protected override void DoPerformUpdate()
    {
        redrawsSinceBurst++;
        base.DoPerformUpdate();
    }
}
