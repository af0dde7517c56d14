namespace Morvane;

/// <summary>Fades its object's source in when the object starts.</summary>
public sealed class AudioFadeInBehaviour : SceneBehaviour
{
    private const float FadeSeconds = 1f;

    protected override void OnStart()
    {
        if (Owner.Find<SoundSource>() is not { } source)
            return;

        source.volume = 0f;
        source.FadeTo(1f, FadeSeconds);
    }
}
