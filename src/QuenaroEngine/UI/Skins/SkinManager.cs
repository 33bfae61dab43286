namespace UISkin;

/// <summary>
/// The skin collection in use. Skins are applied while scenes are authored; the running game sets none, so the
/// lookups below find nothing there.
/// </summary>
public static class SkinManager
{
    // set only by authoring tools, which the game does not ship
    private static readonly UISkins? m_CurrentSkins = null;

    public static UISkins? currentSkin => m_CurrentSkins;

    public static GameObjectSkin? GetSkin(string? skinId, SkinType skinType) => m_CurrentSkins?.GetSkin(skinId, skinType);

    public static void GetSkinIdsFor(SkinType skinType, List<string> availableSkinIds) => m_CurrentSkins?.GetSkinIdsFor(skinType, availableSkinIds);

    public static void SelectSkin(string? skinId, SkinType skinType) => GetSkin(skinId, skinType);
}
