namespace Morvane;

/// <summary>A sound, and how loud to play it.</summary>
[ShortForm(nameof(clip), nameof(volume))]
public sealed class ClipConfig : IValidated
{
    /// <summary>The sound, loaded when it is first played.</summary>
    public AssetReferenceAudioClip clip = null!;

    /// <summary>1 is the clip's own loudness.</summary>
    public float volume = 1f;

    public void Validate(ContentReport report) => report.RequireNotNegative(volume);
}
