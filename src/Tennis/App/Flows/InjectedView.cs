using Platform;

namespace Tennis;

/// <summary>
/// Finds a view already placed in the scene from its path ("Popups/BackupSave"): the object at the path, or else
/// the child of that name under the path's parent (an inactive view is not found by its path alone).
/// </summary>
public static class InjectedView
{
    /// <summary>The view at <paramref name="path"/>; a parent found without the view logs the error, naming <paramref name="errorPrefix"/> before the path.</summary>
    public static T? Find<T>(string path, string errorPrefix = "") where T : class
    {
        if (GameObject.FindByPath(path)?.GetComponent<T>() is { } found)
            return found;
        int cut = path.LastIndexOf('/');
        string parentPath = cut < 0 ? "" : path[..cut];
        string childName = cut < 0 ? path : path[(cut + 1)..];
        GameObject? parent = parentPath.Length == 0 ? null : GameObject.FindByPath(parentPath);
        if (parent is null)
            return null;
        foreach (GameObject child in parent.children)
        {
            if (child.name != childName)
                continue;
            // the first child of that name is the view's place: without the view there, none is found
            if (child.GetComponent<T>() is { } view)
                return view;
            break;
        }
        PlatformLog.Error("SimplePrefabAppFlow> Error using injection, could not find prefab at : " + errorPrefix + path + " " + childName);
        return null;
    }
}
