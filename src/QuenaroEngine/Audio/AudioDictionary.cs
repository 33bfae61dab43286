using Platform;
using QuenaroEngine;

namespace _Audio;

/// <summary>Clips by key; a later entry with the same key replaces an earlier one.</summary>
public sealed class AudioDictionary : AssetDictionaryBase<AudioClip>
{
    /// <summary>Clears the lookup and frees every clip; remove the dictionary from the service first.</summary>
    public void UnloadAudios() => ClearAndDestroyAll();

    protected override void DestroyAsset(AudioClip asset) => EngineObject.DestroyImmediate(asset);
}
