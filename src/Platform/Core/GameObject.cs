namespace Platform;

/// <summary>
/// A named object in the scene tree. Sibling order is draw order. Components are kept in the order added.
/// </summary>
public sealed class GameObject : EngineObject
{
    internal GameObject? m_Parent;
    internal readonly List<GameObject> m_Children = new();
    internal readonly List<Component> m_Components = new();
    internal bool m_ActiveSelf = true;
    internal Scene? m_Scene;

    public GameObject(string name = "GameObject") : this(name, null) { }

    public GameObject(string name, GameObject? parent)
    {
        this.name = name;
        if (parent is null) SceneManager.sceneForNewObjects.AddRoot(this);
        else parent.AddChild(this);
    }

    // a copy under construction: attached by the copier once it is complete
    private GameObject(string name, bool detached) => this.name = name;

    internal static GameObject CreateDetached(string name) => new(name, detached: true);

    public string name { get; set; } = "";
    public string tag { get; set; } = "Untagged";
    public GameObject? parent => m_Parent;
    public IReadOnlyList<GameObject> children => m_Children;
    public int childCount => m_Children.Count;
    public GameObject GetChild(int index) => m_Children[index];
    public Scene scene => m_Scene!;
    public GameObject root => m_Parent is null ? this : m_Parent.root;

    public bool activeSelf => m_ActiveSelf;

    /// <summary>Own flag and every parent's, in a loaded scene (templates and scenes still building are never active).</summary>
    public bool activeInHierarchy =>
        m_ActiveSelf && !destroyed && (m_Parent is null ? m_Scene is { isLoaded: true } : m_Parent.activeInHierarchy);

    public void SetActive(bool value)
    {
        if (m_ActiveSelf == value) return;
        var was = activeInHierarchy;
        m_ActiveSelf = value;
        if (was != activeInHierarchy) Lifecycle.SyncSubtree(this);
    }

    /// <summary>Reparents. With <paramref name="worldPositionStays"/> the rectangle keeps its world placement.</summary>
    public void SetParent(GameObject? newParent, bool worldPositionStays = true)
    {
        if (newParent == m_Parent) return;
        if (newParent is not null && newParent.IsChildOf(this))
        {
            PlatformLog.Error($"GameObject> Cannot parent \"{name}\" under itself or its own child \"{newParent.name}\".");
            return;
        }
        var was = activeInHierarchy;
        var oldParent = m_Parent;
        var placement = worldPositionStays ? UI.HierarchyNotices.CaptureWorldPlacement(this) : null;
        Detach();
        if (newParent is null) m_Scene!.AddRoot(this);
        else newParent.AddChild(this);
        UI.HierarchyNotices.ParentChanged(this, oldParent, placement);
        if (was != activeInHierarchy) Lifecycle.SyncSubtree(this);
    }

    public int GetSiblingIndex() => siblings.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        var list = siblings;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        if (m_Parent is not null) UI.HierarchyNotices.ChildrenChanged(m_Parent);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>True for this object itself and for any object below <paramref name="ancestor"/>.</summary>
    public bool IsChildOf(GameObject ancestor)
    {
        for (var current = this; current is not null; current = current.m_Parent)
            if (current == ancestor) return true;
        return false;
    }

    /// <summary>Child by name or slash path ("Panel/Button"), inactive ones included; null when absent.</summary>
    public GameObject? Find(string path)
    {
        GameObject? current = this;
        var any = false;
        // screens look objects up on every frame: the path is walked in place, without splitting it into new strings
        ReadOnlySpan<char> rest = path;
        while (NextPart(ref rest) is { IsEmpty: false } part)
        {
            current = current.ChildNamed(part);
            if (current is null) return null;
            any = true;
        }
        return any ? current : null;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(typeof(T));

    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type that can be created.", nameof(type));
        var component = (Component)Activator.CreateInstance(type, nonPublic: true)!;
        component.m_GameObject = this;
        m_Components.Add(component);
        Lifecycle.Register(component);
        if (activeInHierarchy) component.SyncActivity();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var component in m_Components)
            if (component is T found) return found;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var results = new List<T>();
        GetComponents(results);
        return results.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AddComponentsOf(this, results);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in m_Children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(this, includeInactive, results);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = this; current is not null; current = current.m_Parent)
        {
            if (!includeInactive && !current.activeInHierarchy) continue;
            var found = current.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Components of a type on this object and its ancestors, nearest first; inactive objects skipped unless asked.</summary>
    public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInParent(includeInactive, results);
        return results.ToArray();
    }

    public void GetComponentsInParent<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        for (var current = this; current is not null; current = current.m_Parent)
            if (includeInactive || current.activeInHierarchy) AddComponentsOf(current, results);
    }

    public IReadOnlyList<Component> components => m_Components;

    /// <summary>Object by slash path from the roots of the loaded scenes; active objects only.</summary>
    public static GameObject? FindByPath(string path)
    {
        ReadOnlySpan<char> rest = path;
        ReadOnlySpan<char> first = NextPart(ref rest);
        if (first.IsEmpty) return null;
        for (int i = 0; i < SceneManager.lookupCount; i++)
            foreach (var root in SceneManager.LookupAt(i)?.m_Roots ?? [])
            {
                if (!first.SequenceEqual(root.name) || !root.activeInHierarchy) continue;
                var found = FindActivePath(root, rest);
                if (found is not null) return found;
            }
        return null;
    }

    public static GameObject? FindWithTag(string tag)
    {
        foreach (var obj in AllInLoadedScenes())
            if (obj.tag == tag && obj.activeInHierarchy) return obj;
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string tag) =>
        AllInLoadedScenes().Where(obj => obj.tag == tag && obj.activeInHierarchy).ToArray();

    /// <summary>First or all components of a type in the loaded scenes, inactive objects included.</summary>
    public static T? FindAnyObjectByType<T>() where T : class
    {
        // screens ask on every frame: a plain walk in tree order, with no enumerator per object
        for (int i = 0; i < SceneManager.lookupCount; i++)
            foreach (var root in SceneManager.LookupAt(i)?.m_Roots ?? [])
                if (FirstInSubtree<T>(root) is { } found) return found;
        return null;
    }

    private static T? FirstInSubtree<T>(GameObject obj) where T : class
    {
        if (obj.GetComponent<T>() is { } found) return found;
        foreach (var child in obj.m_Children)
            if (FirstInSubtree<T>(child) is { } inner) return inner;
        return null;
    }

    public static T[] FindObjectsByType<T>() where T : class
    {
        var results = new List<T>();
        foreach (var obj in AllInLoadedScenes()) AddComponentsOf(obj, results);
        return results.ToArray();
    }

    /// <summary>
    /// All components of a type in the loaded scenes, in tree order; with <see cref="FindObjectsInactive.Exclude"/>
    /// only those on active objects, and inactive subtrees are not walked (quick where most of a scene waits hidden).
    /// </summary>
    public static T[] FindObjectsByType<T>(FindObjectsInactive inactive) where T : class
    {
        if (inactive == FindObjectsInactive.Include) return FindObjectsByType<T>();
        var results = new List<T>();
        for (int i = 0; i < SceneManager.lookupCount; i++)
            foreach (var root in SceneManager.LookupAt(i)?.m_Roots.ToArray() ?? [])
                CollectActive(root, results);
        return results.ToArray();
    }

    // the walk goes down active objects only, so an object reached has every parent active
    private static void CollectActive<T>(GameObject obj, List<T> results) where T : class
    {
        if (!obj.m_ActiveSelf || obj.destroyed) return;
        AddComponentsOf(obj, results);
        foreach (var child in obj.m_Children) CollectActive(child, results);
    }

    /// <summary>
    /// Deep copy of the object, its subtree and its components' fields. References that point inside the
    /// copied subtree go to the copies; references outside (assets, other objects) stay shared.
    /// A copy of an inactive original stays inactive.
    /// </summary>
    public static GameObject Instantiate(GameObject original, GameObject? parent = null, bool worldPositionStays = false)
    {
        var placement = worldPositionStays ? UI.HierarchyNotices.CaptureWorldPlacement(original) : null;
        var copy = ObjectCopier.Instantiate(original, parent).root;
        UI.HierarchyNotices.ParentChanged(copy, null, placement);
        return copy;
    }

    public static T Instantiate<T>(T original, GameObject? parent = null, bool worldPositionStays = false) where T : Component
    {
        var placement = worldPositionStays ? UI.HierarchyNotices.CaptureWorldPlacement(original.gameObject) : null;
        var copies = ObjectCopier.Instantiate(original.gameObject, parent);
        UI.HierarchyNotices.ParentChanged(copies.root, null, placement);
        return (T)copies.CopyOf(original);
    }

    /// <summary>Keeps a root object alive across single scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => obj.root.MoveToScene(SceneManager.keptScene);

    internal override void DestroyNow()
    {
        if (destroyed) return;
        var components = new List<Component>();
        CollectAll(this, components);
        foreach (var component in components) component.CallDisable();
        foreach (var component in components) component.CallDestroy();
        foreach (var component in components) component.Release();
        Detach();
        if (m_Parent is not null) UI.HierarchyNotices.ChildrenChanged(m_Parent);
        m_Parent = null;
        MarkDestroyed(this);
    }

    /// <summary>Moves a root object, with its subtree, to another scene's roots.</summary>
    internal void MoveToScene(Scene target)
    {
        if (m_Parent is not null)
        {
            PlatformLog.Warning($"GameObject> \"{name}\" is not a root object; its root is moved instead.");
            root.MoveToScene(target);
            return;
        }
        if (m_Scene == target) return;
        var was = activeInHierarchy;
        Detach();
        target.AddRoot(this);
        if (was != activeInHierarchy) Lifecycle.SyncSubtree(this);
    }

    /// <summary>Marks an object tree missing without callbacks (engine reset).</summary>
    internal static void MarkDestroyed(GameObject obj)
    {
        obj.destroyed = true;
        foreach (var component in obj.m_Components) component.destroyed = true;
        foreach (var child in obj.m_Children) MarkDestroyed(child);
    }

    internal void AddChild(GameObject child)
    {
        child.m_Parent = this;
        m_Children.Add(child);
        child.SetScene(m_Scene);
        UI.HierarchyNotices.ChildrenChanged(this);
    }

    internal void SetScene(Scene? scene)
    {
        m_Scene = scene;
        foreach (var child in m_Children) child.SetScene(scene);
    }

    internal static void CollectAll(GameObject obj, List<Component> results)
    {
        results.AddRange(obj.m_Components);
        foreach (var child in obj.m_Children) CollectAll(child, results);
    }

    private List<GameObject> siblings => m_Parent?.m_Children ?? m_Scene!.m_Roots;

    private void Detach()
    {
        if (m_Parent is not null) m_Parent.m_Children.Remove(this);
        else m_Scene?.m_Roots.Remove(this);
    }

    private GameObject? ChildNamed(ReadOnlySpan<char> childName)
    {
        foreach (var child in m_Children)
            if (childName.SequenceEqual(child.name)) return child;
        return null;
    }

    /// <summary>The next non-empty part of a slash path, <paramref name="rest"/> moved past it; empty at the end.</summary>
    private static ReadOnlySpan<char> NextPart(ref ReadOnlySpan<char> rest)
    {
        rest = rest.TrimStart('/');
        int slash = rest.IndexOf('/');
        ReadOnlySpan<char> part = slash < 0 ? rest : rest[..slash];
        rest = slash < 0 ? default : rest[(slash + 1)..];
        return part;
    }

    private static GameObject? FindActivePath(GameObject from, ReadOnlySpan<char> rest)
    {
        ReadOnlySpan<char> part = NextPart(ref rest);
        if (part.IsEmpty) return from;
        foreach (var child in from.m_Children)
        {
            if (!child.m_ActiveSelf || !part.SequenceEqual(child.name)) continue;
            var found = FindActivePath(child, rest);
            if (found is not null) return found;
        }
        return null;
    }

    private static void AddComponentsOf<T>(GameObject obj, List<T> results) where T : class
    {
        foreach (var component in obj.m_Components)
            if (component is T found) results.Add(found);
    }

    private static void CollectInChildren<T>(GameObject obj, bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !obj.activeInHierarchy) return;
        AddComponentsOf(obj, results);
        foreach (var child in obj.m_Children) CollectInChildren(child, includeInactive, results);
    }

    private static IEnumerable<GameObject> AllInLoadedScenes()
    {
        foreach (var scene in SceneManager.lookupScenes)
            foreach (var root in scene.m_Roots.ToArray())
                foreach (var obj in Subtree(root))
                    yield return obj;
    }

    private static IEnumerable<GameObject> Subtree(GameObject obj)
    {
        yield return obj;
        foreach (var child in obj.m_Children.ToArray())
            foreach (var inner in Subtree(child))
                yield return inner;
    }
}
