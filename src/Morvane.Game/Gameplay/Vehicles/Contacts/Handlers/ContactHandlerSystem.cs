namespace Morvane;

/// <summary>Handles each contact message of one kind, and disposes of it whatever the outcome.</summary>
public abstract class ContactHandlerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected Contexts Contexts => contexts;

    protected GameContext Game => contexts.game;

    /// <summary>The component that makes an entity such a message.</summary>
    protected abstract Matcher<GameEntity> Message { get; }

    protected sealed override Collector<GameEntity> GetTrigger(Context<GameEntity> context) =>
        context.CreateCollector(Message);

    protected sealed override bool Filter(GameEntity entity) => Message.Matches(entity);

    protected sealed override void Execute(List<GameEntity> entities)
    {
        foreach (var message in entities)
        {
            message.isDestroy = true;
            Handle(message);
        }
    }

    protected abstract void Handle(GameEntity message);
}
