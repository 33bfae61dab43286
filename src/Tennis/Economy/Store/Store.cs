namespace Tennis;

/// <summary>The store in use: the desktop's test store unless another is set.</summary>
public static class Store
{
    public static IStore service { get; set; } = new TestStore();
}
