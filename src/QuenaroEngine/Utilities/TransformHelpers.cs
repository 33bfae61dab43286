using Platform;

namespace QuenaroEngine;

public static class TransformHelpers
{
    /// <summary>Follows a slash path of direct child names; null when a step is missing.</summary>
    public static GameObject? FindDeepChild(GameObject transform, string path)
    {
        GameObject? current = transform;
        foreach (string segment in path.Split('/'))
        {
            current = DirectChild(current, segment);
            if (current is null)
                return null;
        }
        return current;
    }

    private static GameObject? DirectChild(GameObject parent, string name)
    {
        foreach (GameObject child in parent.children)
            if (child.name == name)
                return child;
        return null;
    }
}
