/*
 * Keeps child text objects in step with a main text to form its outline. Generating first collects
 * the children that already carry a text, creates only as many as are missing, then copies the
 * main text's settings onto eight of them. Nothing here follows later changes, so it must be
 * called again after the main text changes.
 */
using System.Numerics;
using Platform;

namespace QuenaroEngine;

/// <summary>An outline for a world text: eight copies of it behind, shifted to its eight neighbours.</summary>
public sealed class TextMeshOutline : Component
{
    /// <summary>The eight neighbours of the text, in whole units before scaling by <see cref="m_Size"/>.</summary>
    public static readonly Vector3[] s_Offsets =
    [
        new(-1, -1, 0), new(-1, 0, 0), new(-1, 1, 0), new(0, 1, 0), new(1, 1, 0), new(1, 0, 0), new(1, -1, 0), new(0, -1, 0),
    ];

    public float m_Size = 1f;
    public float m_Depth = 0.01f;
    public Color32 m_Color = Color32.black;
    public TextMesh? m_TextMesh;
    public MeshRenderer? m_MeshRenderer;

    /// <summary>Builds the missing copies ("outline" 7 down to 0) and brings the first eight in line with the text.</summary>
    public List<TextMesh>? GenerateOutline()
    {
        m_TextMesh ??= GetComponent<TextMesh>();
        m_MeshRenderer ??= GetComponent<MeshRenderer>();
        if (m_TextMesh is null || m_MeshRenderer is null)
            return null;
        // Taken from the pool only after the checks above, so the null return leaves no list
        // taken. On success the list passes to the caller.
        List<TextMesh> copies = Internal.ListPool<TextMesh>.Get();
        // A child counts as a copy by having a text mesh, whatever its name, so its settings may
        // be overwritten below.
        foreach (GameObject child in gameObject.children)
            if (child.GetComponent<TextMesh>() is { } childText)
                copies.Add(childText);
        // Five existing copies start the count at 2 and add "outline2", "outline1" and "outline0";
        // with eight or more the loop does not run.
        for (int number = 7 - copies.Count; number >= 0; number--)
        {
            var outline = new GameObject("outline" + number, gameObject);
            outline.AddComponent<Transform>();
            outline.AddComponent<MeshRenderer>();
            copies.Add(outline.AddComponent<TextMesh>());
        }
        // Pairs copies with offsets by list position, not by name; copies beyond the eighth stay
        // in the list untouched.
        for (int i = 0; i < 8; i++)
            Copy(copies[i], s_Offsets[i]);
        return copies;
    }

    private void Copy(TextMesh copy, Vector3 offset)
    {
        TextMesh main = m_TextMesh!;
        copy.alignment = main.alignment;
        copy.anchor = main.anchor;
        copy.characterSize = main.characterSize;
        copy.font = main.font;
        copy.fontSize = main.fontSize;
        copy.fontStyle = main.fontStyle;
        copy.lineSpacing = main.lineSpacing;
        copy.richText = main.richText;
        copy.tabSize = main.tabSize;
        copy.text = main.text;
        copy.color = m_Color;
        // Depth goes through the text's own Z offset, which is why the local position below keeps
        // Z at 0.
        copy.offsetZ = main.offsetZ + m_Depth;
        Transform place = copy.GetComponent<Transform>() ?? copy.gameObject.AddComponent<Transform>();
        // With a size of 0.5, the offset (-1, 1) places the copy at (-0.5, 0.5).
        place.localPosition = new Vector3(offset.X * m_Size, offset.Y * m_Size, 0f);
        if (copy.GetComponent<MeshRenderer>() is { } renderer)
        {
            // Using the main text's materials and sorting keeps the copies in the same layer and
            // order, leaving depth to separate them.
            renderer.sharedMaterials = m_MeshRenderer!.sharedMaterials;
            renderer.sortingLayerID = m_MeshRenderer.sortingLayerID;
            renderer.sortingOrder = m_MeshRenderer.sortingOrder;
        }
    }
}
