namespace Platform;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,
    /// <summary>A bool that stays set until a transition that tests it is taken, then clears itself.</summary>
    Trigger,
}
