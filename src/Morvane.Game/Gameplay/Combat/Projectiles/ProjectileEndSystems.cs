namespace Morvane;

/// <summary>Clears the air when the round ends.</summary>
public sealed class DestroyProjectilesOnGameplayFinishedSystem(Contexts contexts)
    : ExitGameStateSystem(contexts, GameState.Gameplay)
{
    private readonly Group<GameEntity> _projectiles = contexts.game.GetGroup(GameMatcher.Projectile);

    protected override void OnExit(GameState current)
    {
        foreach (var projectile in _projectiles)
            projectile.isDestroy = true;
    }
}

/// <summary>Ends a projectile at its weapon's range. Not registered: each kind has limits of its own.</summary>
public sealed class DestroyProjectileAfterReachingRangeSystem(Contexts contexts)
    : EachMemberSystem(contexts, GameMatcher.Projectile)
{
    [Inject]
    private AudioService _audioService = null!;

    protected override void Execute(GameEntity shot)
    {
        if (Vector3.Distance(shot.startPosition.value, shot.position.value) <= shot.range.value)
            return;

        shot.isDestroy = true;
        _audioService.Play(shot.projectile.value.afterReachingRangeSFX, shot.position.value);
    }
}
