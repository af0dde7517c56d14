namespace Morvane;

/// <summary>Ends a running effect gently: it stops emitting, and its live particles fade away.</summary>
public sealed class FadeParticles : SceneBehaviour
{
    /// <summary>Seconds that the fade takes.</summary>
    [Authored]
    private float _fadeTime = 0f;

    /// <summary>Seconds between the end of emission and the start of the fade.</summary>
    [Authored]
    private float _startDelay = 0f;

    public void FadeOut()
    {
        if (!Owner.IsActiveInScene)
            return;

        var emitter = Owner.Require<ParticleEmitter>();
        emitter.Stop();
        StartRoutine(Fade(emitter));
    }

    private static void ScaleAlpha(ParticleEmitter emitter, float factor)
    {
        foreach (ref var particle in emitter.Particles)
            particle.StartColor = particle.StartColor.WithAlpha(particle.StartColor.A * factor);
    }

    private IEnumerator<Wait> Fade(ParticleEmitter emitter)
    {
        yield return Wait.Seconds(_startDelay);

        // Scaling by the change since the last frame needs no record of colours, which deaths would reorder.
        for (var left = _fadeTime; left > 0f; )
        {
            yield return Wait.Frame;
            var before = left;
            left = MathF.Max(0f, left - Time.DeltaTime);
            ScaleAlpha(emitter, left / before);
        }
    }
}
