namespace Morvane;

/// <summary>Fills the purse when a round ends, pays it out, and keeps what the player owns.</summary>
public sealed class ResourceSystems : InjectableFeature
{
    public ResourceSystems(Contexts contexts)
    {
        Add(new InitResourceSystem(contexts));
        Add(new SaveResourceSystem(contexts));
        Add(new AddRoundResourceSystem(contexts));
        Add(new CollectRoundResourceSystem(contexts));
        Add(new CollectAllRoundResourceSystem(contexts));
        Add(new ResetRoundResourcesSystem(contexts));
        Add(new AddTokensOnGameOverSystem(contexts));
        Add(new AddCoinsOnGameOverSystem(contexts));
    }
}
