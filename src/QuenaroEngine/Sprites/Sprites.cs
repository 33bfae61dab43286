/*
 * Forwards sprite lookups and dictionary loading to whichever ISprites is registered; SpritesHost
 * registers its service when enabled and clears it when disabled. Calls with a result go through
 * ForResult, so without a service they log a warning and give null, false or 0. The unload calls
 * read the instance directly and are skipped silently.
 */
using _Sprites;
using Platform;

namespace QuenaroEngine;

/// <summary>Facade of the sprite service: images by text id.</summary>
public static class Sprites
{
    private static readonly ServiceRegistration<ISprites> s_Registration = new("Sprites");

    public static ISprites? instance => s_Registration.instance;
    public static bool isAvailable => s_Registration.isAvailable;
    public static void Register(ISprites value) => s_Registration.Register(value);
    public static void Unregister(ISprites? value) => s_Registration.Unregister(value);

    public static Sprite? GetSprite(string key) => s_Registration.ForResult()?.GetSprite(key);

    public static bool HasSprite(string key) => s_Registration.ForResult()?.HasSprite(key) ?? false;

    /// <summary>
    /// SpritesImpl returns its count after adding, at least 1, so 0 means no service was
    /// registered.
    /// </summary>
    public static int LoadDictionary(SpriteDictionary dictionary, bool replaceOldDictionary) => s_Registration.ForResult()?.LoadDictionary(dictionary, replaceOldDictionary) ?? 0;

    public static void UnloadDictionary(SpriteDictionary dictionary) => instance?.UnloadDictionary(dictionary);

    public static void UnloadDictionary(int dicoIndex) => instance?.UnloadDictionary(dicoIndex);

    public static void UnloadDictionaries() => instance?.UnloadDictionaries();
}
