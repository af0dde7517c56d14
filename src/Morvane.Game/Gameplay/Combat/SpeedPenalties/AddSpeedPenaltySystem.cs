namespace Morvane;

/// <summary>Names the car behind each hit. The message lasts one step unless a system gives it a timer.</summary>
public sealed class AddSpeedPenaltySystem(Contexts contexts)
    : EachMatchSystem(contexts, GameMatcher.DealDamageRequest)
{
    protected override void Execute(GameEntity request)
    {
        if (Game.GetEntityWithId(request.dealDamageRequest.attackerEntityId) is not { isCar: true } car)
            return;

        var penalty = Game.CreateEntity();
        penalty.AddSpeedPenalty(car);
        penalty.isDestroy = true;
    }
}
