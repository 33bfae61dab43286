using Platform;

namespace UISkin;

/// <summary>A named skin definition; the name of its object is the skin id.</summary>
public abstract class GameObjectSkin : Component
{
    public abstract SkinType skinType { get; }

    /// <summary>Copies the settings named by <paramref name="properties"/> (a set of the definition's flags) onto the target.</summary>
    public abstract void ApplyTo(GameObject? target, int properties);
}
