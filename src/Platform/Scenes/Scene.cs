namespace Platform;

/// <summary>A loaded scene: a set of root objects built by code.</summary>
public sealed class Scene
{
    public string name => throw new NotImplementedException();
    public int buildIndex => throw new NotImplementedException();
    public bool isLoaded => throw new NotImplementedException();
    public bool IsValid() => throw new NotImplementedException();
    public IReadOnlyList<GameObject> rootObjects => throw new NotImplementedException();
}
