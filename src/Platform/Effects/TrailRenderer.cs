using System.Numerics;

namespace Platform;

/// <summary>
/// A fading line behind a moving object: the object's position is sampled after each frame's updates
/// (a new point once it moved <see cref="minVertexDistance"/> pixels) and points older than
/// <see cref="time"/> scaled seconds fall away. Width and colour run from the head to the tail.
/// </summary>
public sealed class TrailRenderer : Component, ILateUpdatable
{
    private readonly List<(Vector2 position, float born)> m_Points = [];
    private readonly Action m_Draw;

    public TrailRenderer() => m_Draw = Draw;

    /// <summary>Seconds a point stays.</summary>
    public float time { get; set; } = 0.5f;
    /// <summary>Pixels.</summary>
    public float minVertexDistance { get; set; } = 2f;
    /// <summary>Pixels at the head and at the tail.</summary>
    public float startWidth { get; set; } = 8f;
    public float endWidth { get; set; }
    public Color32 startColor { get; set; } = Color32.white;
    public Color32 endColor { get; set; } = new(255, 255, 255, 0);
    /// <summary>While false no points are added; the old ones still fade.</summary>
    public bool emitting { get; set; } = true;

    public int positionCount => m_Points.Count;

    /// <summary>Forgets every point, so the trail does not streak across a jump.</summary>
    public void Clear() => m_Points.Clear();

    protected override void OnEnable() => Engine.Hook(FrameStage.Draw, m_Draw);

    protected override void OnDisable() => Engine.Unhook(FrameStage.Draw, m_Draw);

    void ILateUpdatable.LateUpdate()
    {
        float now = Time.time;
        m_Points.RemoveAll(p => now - p.born > time);
        if (!emitting) return;
        Vector2 position = Placement.Of(gameObject);
        if (m_Points.Count == 0 || Vector2.Distance(m_Points[^1].position, position) >= minVertexDistance)
            m_Points.Add((position, now));
    }

    private void Draw()
    {
        IRenderer renderer = Drawing.current;
        float now = Time.time;
        for (int i = 1; i < m_Points.Count; i++)
        {
            // 0 at the head (newest point), 1 at the tail
            float t = Math.Clamp((now - m_Points[i].born) / Math.Max(time, 1e-3f), 0f, 1f);
            var color = ColorMath.Lerp(startColor, endColor, t);
            float width = startWidth + (endWidth - startWidth) * t;
            Vector2 a = m_Points[i - 1].position, b = m_Points[i].position;
            renderer.DrawLine(a.X, a.Y, b.X, b.Y, width, color);
        }
    }
}
