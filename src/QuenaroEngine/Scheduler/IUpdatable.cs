namespace _Scheduler;

/// <summary>Anything the scheduler can update once in a pump.</summary>
public interface IUpdatable
{
    void PerformUpdate();
}
