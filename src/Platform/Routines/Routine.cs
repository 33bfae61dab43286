namespace Platform;

/// <summary>Handle of a running routine, used to stop it.</summary>
public sealed class Routine
{
    internal Routine() { }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool finished { get; internal set; }
}
