namespace Platform.UI;

/// <summary>Draws nothing but takes pointer hits over its rectangle: a touch catcher.</summary>
public sealed class InvisibleGraphic : Graphic
{
    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();
}
