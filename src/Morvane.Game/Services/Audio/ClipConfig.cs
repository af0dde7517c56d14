namespace Morvane;

/// <summary>A sound, and how loud to play it.</summary>
[ShortForm(nameof(clip), nameof(volume))]
public sealed class ClipConfig : IValidated
{
    /// <summary>The sound, loaded when it is first played. An empty reference plays nothing.</summary>
    public AssetReferenceAudioClip clip = new();

    /// <summary>1 is the clip's own loudness.</summary>
    public float volume = 1f;

    /// <summary>Hands over the clip once it has loaded, if there is one.</summary>
    public void Load(Action<SoundClip> onLoad) =>
        clip.GetAsset(loaded =>
        {
            if (loaded != null)
                onLoad(loaded);
        });

    public void Validate(ContentReport report) => report.RequireNotNegative(volume);
}
