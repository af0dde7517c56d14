namespace Morvane;

/// <summary>Looks after a pooled sound that follows an object, from the request for it to its release.</summary>
public sealed class FollowingSound
{
    private HeldSound _held;
    private int _latestRequest;

    /// <summary>The sound, while it has arrived and is still playing for this holder.</summary>
    public PoolableSound? Current => _held.Sound;

    /// <summary>Makes the callback for a request. A sound that arrives after its release is stopped unheard.</summary>
    public Action<PoolableSound> Expect(Transform followed, Action<PoolableSound>? prepare = null)
    {
        Release(0f);
        var request = _latestRequest;
        return sound =>
        {
            if (request != _latestRequest || followed.Owner.IsDestroyed)
            {
                sound.Stop();
                return;
            }

            // The object may have moved while the clip was loading.
            _held = new HeldSound(sound);
            sound.Transform.SetParent(followed);
            sound.Transform.LocalPosition = Vector3.Zero;
            prepare?.Invoke(sound);
        };
    }

    /// <summary>Leaves the sound where it is, to fade out; with no time to fade it stops at once.</summary>
    public void Release(float fadeSeconds)
    {
        _latestRequest++;
        var sound = Current?.Detach().SetSpatialBlend(1f);
        _held = default;
        if (fadeSeconds > 0f)
            sound?.StopWithFadeOut(fadeSeconds);
        else
            sound?.Stop();
    }
}
