namespace QuenaroEngine;

/// <summary>A JSON array read as the object whose member "List" is that array.</summary>
public sealed class ListWrapperForJson<T>
{
    public List<T> List { get; set; } = new();
}
