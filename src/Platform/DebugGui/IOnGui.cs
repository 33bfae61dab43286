namespace Platform;

/// <summary>
/// A component that draws debug controls with <see cref="GUI"/> in the immediate-mode pass, after the
/// canvases, every frame while it is started and running.
/// </summary>
public interface IOnGui
{
    void OnGUI();
}
