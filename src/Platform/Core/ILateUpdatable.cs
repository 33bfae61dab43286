namespace Platform;

/// <summary>Called every frame after all updates, routines and animators.</summary>
public interface ILateUpdatable
{
    void LateUpdate();
}
