using Platform;

namespace UI;

/// <summary>The row handling the two limited lists share.</summary>
internal static class LimitedRows
{
    /// <summary>Every child of the content but the template, in sibling order, active or not.</summary>
    public static void Gather(GameObject content, GameObject template, List<GameObject> rows)
    {
        rows.Clear();
        foreach (GameObject child in content.children)
            if (child != template)
                rows.Add(child);
    }

    public static void DestroyAll(List<GameObject> rows)
    {
        foreach (GameObject row in rows)
            EngineObject.Destroy(row);
        rows.Clear();
    }

    /// <summary>A copy of the template under the content, keeping its local placement, active.</summary>
    public static GameObject Copy(GameObject template, GameObject content)
    {
        GameObject copy = GameObject.Instantiate(template, content);
        if (!copy.activeSelf)
            copy.SetActive(true);
        return copy;
    }
}
