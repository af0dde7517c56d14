namespace Morvane;

/// <summary>Swaps the car for its wreck when it is killed.</summary>
public sealed class DestroyCarVFX : EntityViewPart, IKilledListener
{
    /// <summary>What only the intact car shows.</summary>
    public SceneObject[] disableSceneObjects = [];

    /// <summary>What only the wreck shows.</summary>
    public SceneObject[] enableSceneObjects = [];

    /// <summary>Played at the moment of the kill.</summary>
    public ParticleEmitter particles = null!;

    public override void RegisterEventListeners(GameEntity entity)
    {
        Show(wrecked: false);
        entity.AddKilledListener(this);
    }

    public override void UnregisterEventListeners(GameEntity entity)
    {
        base.UnregisterEventListeners(entity);
        Show(wrecked: false);
    }

    public void OnKilled(GameEntity entity)
    {
        particles.Play();
        Show(wrecked: true);
    }

    protected override void OnCreated() => Show(wrecked: false);

    private void Show(bool wrecked)
    {
        foreach (var intact in disableSceneObjects)
            intact.SetActive(!wrecked);
        foreach (var wreck in enableSceneObjects)
            wreck.SetActive(wrecked);
    }
}
