namespace Morvane;

/// <summary>Knocks back whatever its object runs into, to try out knockbacks without any damage.</summary>
public sealed class CollisionTestBehaviour : SceneBehaviour, ICollisionListener
{
    private const float Lift = 18f;

    [Inject]
    private Contexts _contexts = null!;

    public void OnCollisionBegan(in Collision collision)
    {
        if (
            collision.Other.Owner.Find<EntityReference>()?.Entity
                is not { hasKnockback: false, hasPosition: true } hit
            || _contexts.game.playerEntity is not { } player
        )
            return;

        var push = (hit.position.value - collision.Point).Normalized * player.velocity.value.Length();
        hit.ReplaceKnockback(push with { Y = Lift });
    }
}
