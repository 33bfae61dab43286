namespace Tennis;

/// <summary>
/// Modifier lookups by source that the engine makes at every point. They walk the context's list directly so
/// that the common case (nothing to find or remove) costs no delegate.
/// </summary>
internal static class ContextModifiers
{
    public static SkillsModifier? Find(PlayerContext context, string source)
    {
        foreach (SkillsModifier modifier in context.m_SkillModifiers)
        {
            if (modifier.m_Source == source)
                return modifier;
        }
        return null;
    }

    public static void Remove(PlayerContext context, string source)
    {
        if (Find(context, source) is not null)
            context.RemoveSkillModifier(source);
    }
}
