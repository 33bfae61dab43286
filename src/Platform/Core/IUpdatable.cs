namespace Platform;

/// <summary>Components that need a per-frame update opt in; only those are ticked.</summary>
public interface IUpdatable
{
    void Update();
}
