namespace Morvane;

/// <summary>Holds the game paused for as long as anyone asks it to, fading the time scale out and in.</summary>
public sealed class PauseService(Contexts contexts, EngineTime time, Tweener tweener)
{
    private const float FadeSeconds = 0.2f;

    private Tween? _fade;

    public bool IsPaused => contexts.game.isPaused;

    /// <param name="obj">The requester. All anonymous requests count as one.</param>
    /// <remarks>The requesters decide and not the flag, which modal dialogs also set and clear.</remarks>
    public void SetPause(bool value, object? obj = null)
    {
        var wasHeld = HasAynPausedObject();
        if (value)
        {
            AddPausedObject(obj);
            contexts.game.isPaused = true;
            if (!wasHeld)
                FadeTimeScale(0f, Ease.OutQuad);
            return;
        }

        RemovePausedObject(obj);
        if (wasHeld && !HasAynPausedObject())
        {
            contexts.game.isPaused = false;
            FadeTimeScale(1f, Ease.InQuad);
        }
    }

    /// <summary>Drops every request and returns to full speed at once, as when a level is left.</summary>
    public void ResumeNow()
    {
        contexts.game.pausedObjectsEntity?.Destroy();
        _fade?.Kill();

        // Released later, the immediate pause would bring back the time scale of the level that was left.
        PauseManager.SetPause(false);
        time.TimeScale = 1f;
    }

    public void AddPausedObject(object? obj)
    {
        if (contexts.game.hasPausedObjects)
            contexts.game.pausedObjects.objects.Add(obj);
        else
            contexts.game.SetPausedObjects([obj]);
    }

    public void RemovePausedObject(object? obj) =>
        contexts.game.pausedObjectsEntity?.pausedObjects.objects.Remove(obj);

    public bool HasAynPausedObject() => contexts.game.pausedObjectsEntity?.pausedObjects.objects.Count > 0;

    private void FadeTimeScale(float end, Ease ease)
    {
        _fade?.Kill();
        _fade = tweener
            .To(() => time.TimeScale, scale => time.TimeScale = scale, end, FadeSeconds)
            .SetEase(ease)
            .Unscaled();
    }
}

public sealed class PauseInstaller : Installer
{
    public override void InstallBindings(Container container) => container.Bind<PauseService>().NonLazy();
}
