using UI;

namespace Tennis.Desktop.ToolkitDemo;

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
