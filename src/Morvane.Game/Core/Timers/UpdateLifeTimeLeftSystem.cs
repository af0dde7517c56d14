/*
 * Lowers each remaining life time by the fixed step and only flags the entity, which stays in the
 * group and counts on below zero until something else removes it.
 */
namespace Morvane;

/// <summary>Flags an entity for destruction when its life time is over.</summary>
public sealed class UpdateLifeTimeLeftSystem(Contexts contexts) : IExecuteSystem
{
    private readonly Group<GameEntity> _mortals = contexts.game.GetGroup(GameMatcher.LifeTimeLeft);

    public void Execute()
    {
        var step = contexts.meta.fixedDeltaTime.value;
        foreach (var entity in _mortals)
        {
            var left = entity.lifeTimeLeft.value - step;
            entity.ReplaceLifeTimeLeft(left);
            if (left <= 0f)
                entity.isDestroy = true;
        }
    }
}
