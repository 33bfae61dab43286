namespace Platform.UI;

/// <summary>Lets the graphics of the canvas on its object take pointer hits; disabled, they take none.</summary>
public sealed class GraphicRaycaster : UIBehaviour
{
}
