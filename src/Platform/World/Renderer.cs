using Platform.UI;

namespace Platform;

/// <summary>
/// What a world object is drawn with: its materials and its place in the draw order. World renderers
/// draw after the screen is cleared and before the canvases, by sorting layer, then order, then the
/// order they were enabled in. There is no lighting: the renderer keeps only what a 2D view uses.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] m_SharedMaterials = [];
    private int m_SortingLayerID;

    public Material? sharedMaterial
    {
        get => m_SharedMaterials.Length > 0 ? m_SharedMaterials[0] : null;
        set => m_SharedMaterials = value is null ? [] : [value];
    }

    /// <summary>A copy of the array; set a new array to change them.</summary>
    public Material[] sharedMaterials
    {
        get => (Material[])m_SharedMaterials.Clone();
        set => m_SharedMaterials = value is null ? [] : (Material[])value.Clone();
    }

    /// <summary>See <see cref="SortingLayer"/>; unknown ids sort with "Default".</summary>
    public int sortingLayerID
    {
        get => m_SortingLayerID;
        set => m_SortingLayerID = value;
    }

    public string sortingLayerName
    {
        get => SortingLayer.IDToName(m_SortingLayerID);
        set => m_SortingLayerID = SortingLayer.NameToID(value);
    }

    /// <summary>Higher draws later within a sorting layer.</summary>
    public int sortingOrder { get; set; }

    protected override void OnEnable() => WorldRendering.Add(this);
    protected override void OnDisable() => WorldRendering.Remove(this);

    /// <summary>Draws through <paramref name="camera"/> onto the screen.</summary>
    internal abstract void Render(Camera camera, IRenderer renderer);
}

/// <summary>The renderer of a world object whose look another component builds (a <see cref="TextMesh"/>).</summary>
public sealed class MeshRenderer : Renderer
{
    internal override void Render(Camera camera, IRenderer renderer) => GetComponent<TextMesh>()?.Render(camera, renderer);
}
