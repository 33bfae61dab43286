using Platform;

namespace UI;

/// <summary>One bullet of a page indicator: selecting it raises <see cref="onSelected"/>, deselecting <see cref="onDeselected"/>.</summary>
public class BulletView : Component
{
    public EngineEvent onSelected = new();
    public EngineEvent onDeselected = new();

    public void Select() => onSelected.Invoke();

    public void Deselect() => onDeselected.Invoke();
}
