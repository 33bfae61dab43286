using System.Numerics;

namespace Platform.UI;

/// <summary>Draws the graphic's quads four more times behind it, shifted diagonally by <see cref="effectDistance"/>, in <see cref="effectColor"/>.</summary>
public sealed class Outline : UIBehaviour, IMeshModifier
{
    private Color32 m_EffectColor = new(0, 0, 0, 128);
    private Vector2 m_EffectDistance = new(1f, -1f);
    [NonSerialized]
    private readonly VertexHelper m_Original = new();

    public Color32 effectColor { get => m_EffectColor; set { m_EffectColor = value; Refresh(); } }
    /// <summary>Canvas units.</summary>
    public Vector2 effectDistance { get => m_EffectDistance; set { m_EffectDistance = value; Refresh(); } }
    /// <summary>Multiply the outline's alpha by the graphic's own.</summary>
    public bool useGraphicAlpha { get; set; } = true;

    public void ModifyMesh(VertexHelper vh)
    {
        if (vh.quadCount == 0)
            return;
        m_Original.CopyFrom(vh);
        vh.Clear();
        Vector2 d = m_EffectDistance;
        foreach (Vector2 offset in (ReadOnlySpan<Vector2>)[d, new Vector2(d.X, -d.Y), new Vector2(-d.X, d.Y), -d])
            vh.AppendShifted(m_Original, offset, m_EffectColor, useGraphicAlpha);
        vh.Append(m_Original);
    }

    protected override void OnEnable() => Refresh();
    protected override void OnDisable() => Refresh();

    private void Refresh() => GetComponent<Graphic>()?.SetVerticesDirty();
}
