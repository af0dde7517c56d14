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

    /// <summary>
    /// Hands over the clip and a state once it has loaded, if there is one; with a static callback, a clip that
    /// has loaded is played without garbage, as the sounds of hits and kills are many times a second.
    /// </summary>
    public void Load<TState>(TState state, Action<SoundClip, TState> onLoad)
    {
        if (!clip.HasLoaded(out var loaded))
            LoadLater(state, onLoad);
        else if (loaded != null)
            onLoad(loaded, state);
    }

    // Apart, as a callback that captures the arguments would be made at every call, loaded or not.
    private void LoadLater<TState>(TState state, Action<SoundClip, TState> onLoad) =>
        Load(loaded => onLoad(loaded, state));

    public void Validate(ContentReport report) => report.RequireNotNegative(volume);
}
