namespace Tennis;

/// <summary>
/// Modifier lookups by source that the engine makes at every point. They walk the context's list directly so
/// that the common case (nothing to find or remove) costs no delegate. The modifiers the engine adds and takes
/// out again point after point (the serve's impact, the game-point shift) are made once per context: a removed
/// one waits in the context and comes back emptied, as good as new.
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

    /// <summary>The context's first modifier of that source; else one of that source and those tags, empty, added last.</summary>
    public static SkillsModifier FindOrAdd(PlayerContext context, string source, string[] tags)
    {
        if (Find(context, source) is { } found)
            return found;
        List<SkillsModifier> spares = context.spareModifiers;
        SkillsModifier? modifier = null;
        for (int i = 0; i < spares.Count; i++)
        {
            if (spares[i].m_Source == source && SetComparison.HoldsExactly(spares[i].m_Tags, tags))
            {
                modifier = spares[i];
                spares.RemoveAt(i);
                modifier.Clear();
                break;
            }
        }
        modifier ??= new SkillsModifier(source, tags);
        context.AddSkillModifier(modifier);
        return modifier;
    }

    /// <summary>Takes every modifier of the source out of the context; the first waits as a spare for <see cref="FindOrAdd"/>.</summary>
    public static void Remove(PlayerContext context, string source)
    {
        if (Find(context, source) is not { } found)
            return;
        context.RemoveSkillModifier(source);
        context.spareModifiers.Add(found);
    }
}
