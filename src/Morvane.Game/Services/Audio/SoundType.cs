namespace Morvane;

/// <summary>Which bus a pooled sound plays into.</summary>
public enum SoundType
{
    Music,
    SFX,
}
