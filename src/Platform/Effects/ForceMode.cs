namespace Platform;

public enum ForceMode
{
    /// <summary>A push over one step: velocity changes by force × step / mass.</summary>
    Force,
    /// <summary>A blow: velocity changes by force / mass at once.</summary>
    Impulse,
    /// <summary>A change of velocity given directly, whatever the mass.</summary>
    VelocityChange,
}
