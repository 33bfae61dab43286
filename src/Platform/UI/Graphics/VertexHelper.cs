using System.Numerics;

namespace Platform.UI;

/// <summary>
/// The quads a graphic draws, in its rectangle's space (canvas units, y up). Corners go bottom-left,
/// top-left, top-right, bottom-right; each quad names its texture (null: plain white).
/// </summary>
public sealed class VertexHelper
{
    private readonly List<UIVertex> m_Vertices = new();
    private readonly List<Texture2D?> m_Textures = new();

    public int quadCount => m_Textures.Count;

    public void Clear()
    {
        m_Vertices.Clear();
        m_Textures.Clear();
    }

    public void AddQuad(UIVertex bottomLeft, UIVertex topLeft, UIVertex topRight, UIVertex bottomRight, Texture2D? texture)
    {
        m_Vertices.Add(bottomLeft);
        m_Vertices.Add(topLeft);
        m_Vertices.Add(topRight);
        m_Vertices.Add(bottomRight);
        m_Textures.Add(texture);
    }

    /// <summary>An axis-aligned quad; <paramref name="uv"/> is (left, top, right, bottom) in the texture.</summary>
    public void AddRect(Rect rect, Vector4 uv, Color32 color, Texture2D? texture) =>
        AddQuad(
            new UIVertex(new Vector2(rect.xMin, rect.yMin), new Vector2(uv.X, uv.W), color),
            new UIVertex(new Vector2(rect.xMin, rect.yMax), new Vector2(uv.X, uv.Y), color),
            new UIVertex(new Vector2(rect.xMax, rect.yMax), new Vector2(uv.Z, uv.Y), color),
            new UIVertex(new Vector2(rect.xMax, rect.yMin), new Vector2(uv.Z, uv.W), color),
            texture);

    public UIVertex GetVertex(int index) => m_Vertices[index];
    public void SetVertex(int index, UIVertex vertex) => m_Vertices[index] = vertex;
    public Texture2D? GetTexture(int quad) => m_Textures[quad];

    /// <summary>Replaces these quads with a copy of <paramref name="other"/>'s.</summary>
    public void CopyFrom(VertexHelper other)
    {
        Clear();
        m_Vertices.AddRange(other.m_Vertices);
        m_Textures.AddRange(other.m_Textures);
    }

    /// <summary>Adds a copy of <paramref name="other"/>'s quads as they are.</summary>
    public void Append(VertexHelper other)
    {
        m_Vertices.AddRange(other.m_Vertices);
        m_Textures.AddRange(other.m_Textures);
    }

    /// <summary>Adds a copy of <paramref name="other"/>'s quads, moved and recoloured (outlines, shadows).</summary>
    public void AppendShifted(VertexHelper other, Vector2 offset, Color32 color, bool keepAlpha)
    {
        for (int q = 0; q < other.quadCount; q++)
        {
            for (int k = 0; k < 4; k++)
            {
                UIVertex v = other.m_Vertices[q * 4 + k];
                v.position += offset;
                byte alpha = keepAlpha ? (byte)(color.a * v.color.a / 255) : color.a;
                v.color = color with { a = alpha };
                m_Vertices.Add(v);
            }
            m_Textures.Add(other.m_Textures[q]);
        }
    }

    /// <summary>The smallest rectangle that holds <paramref name="area"/> and every corner.</summary>
    internal Rect Enclose(Rect area)
    {
        float x0 = area.xMin, y0 = area.yMin, x1 = area.xMax, y1 = area.yMax;
        foreach (UIVertex v in m_Vertices)
        {
            x0 = MathF.Min(x0, v.position.X);
            y0 = MathF.Min(y0, v.position.Y);
            x1 = MathF.Max(x1, v.position.X);
            y1 = MathF.Max(y1, v.position.Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }

    internal List<UIVertex> vertices => m_Vertices;
}
