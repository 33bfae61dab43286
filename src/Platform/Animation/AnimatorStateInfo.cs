namespace Platform;

/// <summary>A snapshot of the state a layer plays. Normalised time counts clip lengths: 1 = one full play.</summary>
public readonly record struct AnimatorStateInfo(int shortNameHash, int fullPathHash, float normalizedTime, float length, bool loop)
{
    /// <summary>True for the state's own name or its "Layer.State" path.</summary>
    public bool IsName(string name)
    {
        int hash = Animator.StringToHash(name);
        return hash == shortNameHash || hash == fullPathHash;
    }
}
