using Platform;

namespace Tennis;

/// <summary>Lets a scene event (a button, an animation) put the keep-alive into tutorial mode.</summary>
public sealed class FTUEStartAnalytics : Component
{
    public void StartFtueAnalytics() => KeepAliveAnalytics.Instance.ForceInitializeFTUE();
}
