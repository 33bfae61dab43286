using Platform;

namespace Tennis;

/// <summary>Runs the badge manager's consistency check once a frame.</summary>
public sealed class InGameNotificationIntegrityCheck : Component, IUpdatable
{
    public void Update() => InGameNotificationManager.CheckIntegrity();
}
