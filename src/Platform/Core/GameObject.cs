namespace Platform;

/// <summary>
/// A named object in the scene tree. Sibling order is draw order. Components are kept in the order added.
/// </summary>
public sealed class GameObject : EngineObject
{
    public GameObject(string name = "GameObject") => throw new NotImplementedException();
    public GameObject(string name, GameObject? parent) => throw new NotImplementedException();

    public string name { get; set; } = "";
    public string tag { get; set; } = "Untagged";
    public GameObject? parent => throw new NotImplementedException();
    public IReadOnlyList<GameObject> children => throw new NotImplementedException();
    public int childCount => throw new NotImplementedException();
    public GameObject GetChild(int index) => throw new NotImplementedException();
    public Scene scene => throw new NotImplementedException();
    public GameObject root => throw new NotImplementedException();

    public bool activeSelf => throw new NotImplementedException();
    public bool activeInHierarchy => throw new NotImplementedException();
    public void SetActive(bool value) => throw new NotImplementedException();

    /// <summary>Reparents. With <paramref name="worldPositionStays"/> the rectangle keeps its world placement.</summary>
    public void SetParent(GameObject? newParent, bool worldPositionStays = true) => throw new NotImplementedException();
    public int GetSiblingIndex() => throw new NotImplementedException();
    public void SetSiblingIndex(int index) => throw new NotImplementedException();
    public void SetAsFirstSibling() => throw new NotImplementedException();
    public void SetAsLastSibling() => throw new NotImplementedException();
    public bool IsChildOf(GameObject ancestor) => throw new NotImplementedException();

    /// <summary>Child by name or slash path ("Panel/Button"), inactive ones included; null when absent.</summary>
    public GameObject? Find(string path) => throw new NotImplementedException();

    public T AddComponent<T>() where T : Component, new() => throw new NotImplementedException();
    public Component AddComponent(Type type) => throw new NotImplementedException();
    public T? GetComponent<T>() where T : class => throw new NotImplementedException();
    public bool TryGetComponent<T>(out T? component) where T : class => throw new NotImplementedException();
    public T[] GetComponents<T>() where T : class => throw new NotImplementedException();
    public void GetComponents<T>(List<T> results) where T : class => throw new NotImplementedException();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => throw new NotImplementedException();
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => throw new NotImplementedException();
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => throw new NotImplementedException();
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class => throw new NotImplementedException();
    public IReadOnlyList<Component> components => throw new NotImplementedException();

    /// <summary>Object by slash path from the roots of the loaded scenes; active objects only.</summary>
    public static GameObject? FindByPath(string path) => throw new NotImplementedException();
    public static GameObject? FindWithTag(string tag) => throw new NotImplementedException();
    public static GameObject[] FindGameObjectsWithTag(string tag) => throw new NotImplementedException();

    /// <summary>First or all components of a type in the loaded scenes, inactive objects included.</summary>
    public static T? FindAnyObjectByType<T>() where T : class => throw new NotImplementedException();
    public static T[] FindObjectsByType<T>() where T : class => throw new NotImplementedException();

    /// <summary>
    /// Deep copy of the object, its subtree and its components' fields. References that point inside the
    /// copied subtree go to the copies; references outside (assets, other objects) stay shared.
    /// A copy of an inactive original stays inactive.
    /// </summary>
    public static GameObject Instantiate(GameObject original, GameObject? parent = null, bool worldPositionStays = false) => throw new NotImplementedException();
    public static T Instantiate<T>(T original, GameObject? parent = null, bool worldPositionStays = false) where T : Component => throw new NotImplementedException();

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => throw new NotImplementedException();
}
