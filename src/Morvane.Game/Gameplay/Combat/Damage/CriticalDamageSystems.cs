namespace Morvane;

/// <summary>The place where a hit is judged critical. By design none is.</summary>
public sealed class CheckIfDamageIsCriticalSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.DealDamageRequest)
{
    protected override void Execute(GameEntity request) { }
}

/// <summary>Multiplies the damage of a request that is marked critical.</summary>
public sealed class ApplyCriticalDamageSystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.AllOf(GameMatcher.DealDamageRequest, GameMatcher.Critical))
{
    [Inject]
    private WeaponsConfig _config = null!;

    protected override void Execute(GameEntity request) =>
        request.ReplaceDamage(request.damage.value * _config.criticalDmgMultiplier);
}
