namespace Morvane;

/// <summary>A sound clip that is loaded on demand.</summary>
public sealed class AssetReferenceAudioClip(string guid) : PindrelAssetReferenceT<SoundClip>(guid)
{
    public AssetReferenceAudioClip()
        : this("") { }
}
