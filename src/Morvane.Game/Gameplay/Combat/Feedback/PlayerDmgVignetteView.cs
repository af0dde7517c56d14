/*
 * Prepares one fade at creation and restarts it whenever a damage request names the player as
 * defender during Gameplay. The canvas group rises to full alpha in 0.15 seconds and falls to 0 in
 * 0.65, on unscaled time, so slow motion does not stretch the flash.
 */
namespace Morvane;

/// <summary>Flashes its canvas group whenever something hits the player.</summary>
public sealed class PlayerDmgVignetteView : SceneBehaviour, IAnyDealDamageRequestListener
{
    private const float FadeInTime = 0.15f;
    private const float FadeOutTime = 0.65f;

    private Contexts _contexts = null!;
    /// <summary>
    /// Null until OnCreated has run; a request that arrives before then is ignored.
    /// </summary>
    private Sequence? _flash;

    [Inject]
    public void Inject(Contexts contexts)
    {
        _contexts = contexts;
        contexts.Listen(this).ToGame(entity => entity.AddAnyDealDamageRequestListener(this));
    }

    public void OnAnyDealDamageRequest(GameEntity entity, int attackerEntityId, int defenderEntityId)
    {
        // A defender id that yields no entity fails the pattern, so nothing flashes.
        if (
            _contexts.game.GetEntityWithId(defenderEntityId) is { isPlayer: true }
            && _contexts.meta.gameState.current == GameState.Gameplay
        )
            _flash?.Restart();
    }

    protected override void OnCreated()
    {
        var group = Owner.Require<CanvasGroup>();
        _flash = Runtime
            .Tweener.Sequence()
            .Append(group.TweenAlpha(1f, FadeInTime))
            .Append(group.TweenAlpha(0f, FadeOutTime))
            .SetTarget(this)
            .Unscaled()
            .Kept()
            .Paused();
    }
}
