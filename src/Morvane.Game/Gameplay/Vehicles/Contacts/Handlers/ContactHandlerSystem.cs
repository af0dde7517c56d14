namespace Morvane;

/// <summary>Handles each contact message of one kind, and disposes of it whatever the outcome.</summary>
public abstract class ContactHandlerSystem(Contexts contexts, Matcher<GameEntity> messages)
    : EachMatchSystem(contexts, messages)
{
    protected sealed override void Execute(GameEntity message)
    {
        message.isDestroy = true;
        Handle(message);
    }

    protected abstract void Handle(GameEntity message);
}
