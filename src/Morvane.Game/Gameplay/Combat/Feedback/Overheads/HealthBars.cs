/*
 * Puts a pooled bar over each living car that has health and a position, and keeps its fill and
 * crown in step with that car. The controller shows and hides bars as cars come and go, and its
 * base calls ShowExisting to rebuild them after certain changes of game state. Each view receives
 * its car through Watch, which subscribes to the car's events.
 */
namespace Morvane;

/// <summary>Gives every car a health bar.</summary>
public sealed class HealthBarViewsController
    : OverheadViewsController,
        IGameAnyCarListener,
        IGameAnyCarRemovedListener
{
    public void OnAnyCar(GameEntity entity)
    {
        // Show reads the position to place the view, and Watch reads the health at once, so both
        // must already be there.
        if (entity is { hasHealth: true, hasPosition: true, isKilled: false })
            Show(entity);
    }

    public void OnAnyCarRemoved(GameEntity entity) => Hide(entity);

    protected override void ListenForEntities(GameEntity listener)
    {
        listener.AddGameAnyCarListener(this);
        listener.AddGameAnyCarRemovedListener(this);
    }

    protected override void ShowExisting()
    {
        foreach (var car in Contexts.game.GetGroup(GameMatcher.Car))
            OnAnyCar(car);
    }
}

/// <summary>A car's health, with a crown while it leads.</summary>
public sealed class HealthBarView : OverheadView, IHealthListener, ILeaderboardPositionListener
{
    public Image progressImage = null!;
    public Image crown = null!;

    public void OnHealth(GameEntity entity, float value) =>
        progressImage.FillAmount = value / entity.maxHealth.value;

    public void OnLeaderboardPosition(GameEntity entity, int value) => crown.Enabled = value == 0;

    protected override void Watch(GameEntity entity)
    {
        entity.AddHealthListener(this);
        entity.AddLeaderboardPositionListener(this);
        // A pooled view may still show its previous car, so crown and fill are set now instead of
        // at the next event. Position 0 is the lead.
        crown.Enabled = entity is { hasLeaderboardPosition: true, leaderboardPosition.value: 0 };
        OnHealth(entity, entity.health.value);
    }
}
