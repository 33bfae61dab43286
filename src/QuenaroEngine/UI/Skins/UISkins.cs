namespace UISkin;

/// <summary>A collection of skin definitions.</summary>
public sealed class UISkins
{
    public GameObjectSkin?[] m_Definitions = [];

    /// <summary>The first definition of the type named <paramref name="skinId"/>; none when there is none.</summary>
    public GameObjectSkin? GetSkin(string? skinId, SkinType skinType)
    {
        foreach (GameObjectSkin? definition in m_Definitions)
        {
            if (!definition || definition!.skinType != skinType || definition.name != skinId)
                continue;
            if (definition.GetComponent<GameObjectSkin>() is { } skin)
                return skin;
        }
        return null;
    }

    /// <summary>Clears the list and fills it with the names of the definitions of the type, in order.</summary>
    public void GetSkinIdsFor(SkinType skinType, List<string> availableSkinIds)
    {
        availableSkinIds.Clear();
        foreach (GameObjectSkin? definition in m_Definitions)
            if (definition && definition!.skinType == skinType)
                availableSkinIds.Add(definition.name);
    }
}
