namespace Morvane;

/// <summary>What follows once an enemy's behaviour tree has put it on a car.</summary>
public sealed class OnTopEnemySystem : InjectableFeature
{
    public OnTopEnemySystem(Contexts contexts)
    {
        Add(new AttachedEnemySystem(contexts));
        Add(new DetachedEnemySystem(contexts));
        Add(new AttachedEnemyPositionSystem(contexts));
        Add(new AttachedEnemyAttackSystem(contexts));
        Add(new OverloadDetachedEnemySystem(contexts));
    }
}
