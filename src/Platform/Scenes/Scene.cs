namespace Platform;

/// <summary>A loaded scene: a set of root objects built by code.</summary>
public sealed class Scene
{
    internal enum State
    {
        /// <summary>Its builder is running: objects exist but nothing wakes until it is done.</summary>
        Building,
        Loaded,
        Unloaded,
        /// <summary>Holds templates: valid, never loaded, so nothing in it is ever active.</summary>
        Hidden,
    }

    internal readonly List<GameObject> m_Roots = new();
    internal State m_State;

    internal Scene(string name, int buildIndex, State state)
    {
        this.name = name;
        this.buildIndex = buildIndex;
        m_State = state;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded => m_State == State.Loaded;
    public bool IsValid() => m_State != State.Unloaded;
    public IReadOnlyList<GameObject> rootObjects => m_Roots;

    internal void AddRoot(GameObject obj)
    {
        obj.m_Parent = null;
        m_Roots.Add(obj);
        obj.SetScene(this);
    }

    public override string ToString() => name;
}
