namespace Morvane;

/// <summary>Gives a warning sign to every enemy that takes aim before it attacks.</summary>
public sealed class EnemyAboutToAttackViewsController
    : OverheadViewsController,
        IAnyEnemyListener,
        IAnyEnemyRemovedListener
{
    public void OnAnyEnemy(GameEntity entity)
    {
        // The rest of the horde would never show its signs, and each costs a little in every frame.
        if (
            entity is
            {
                hasEquippedWeapon: true,
                equippedWeapon.value.isRangedWeapon: true,
                hasAimingTime: true,
                aimingTime.value: > 0f
            }
        )
            Show(entity);
    }

    public void OnAnyEnemyRemoved(GameEntity entity) => Hide(entity);

    protected override void ListenForEntities(GameEntity listener)
    {
        listener.AddAnyEnemyListener(this);
        listener.AddAnyEnemyRemovedListener(this);
    }

    protected override void ShowExisting()
    {
        foreach (var enemy in Contexts.game.GetGroup(GameMatcher.Enemy))
            OnAnyEnemy(enemy);
    }
}

/// <summary>A canvas that is shown while its enemy aims.</summary>
public sealed class EnemyAboutToAttackView
    : OverheadView,
        IAimingTimeLeftListener,
        IAimingTimeLeftRemovedListener
{
    private Canvas Sign => field ??= Owner.Require<Canvas>();

    public void OnAimingTimeLeft(GameEntity entity, float value) => Sign.Enabled = true;

    public void OnAimingTimeLeftRemoved(GameEntity entity) => Sign.Enabled = false;

    protected override void Watch(GameEntity entity)
    {
        entity.AddAimingTimeLeftListener(this);
        entity.AddAimingTimeLeftRemovedListener(this);
        Sign.Enabled = entity.hasAimingTimeLeft;
    }
}
