using Platform;
using QuenaroEngine;

namespace _Sprites;

/// <summary>Sprites by id; a later entry with the same id replaces an earlier one.</summary>
public sealed class SpriteDictionary : AssetDictionaryBase<Sprite>
{
    /// <summary>Clears the lookup and destroys every sprite's texture, freeing its image; remove the dictionary from the service first.</summary>
    public void UnloadSprites() => ClearAndDestroyAll();

    protected override void DestroyAsset(Sprite asset) => EngineObject.DestroyImmediate(asset.texture);
}
