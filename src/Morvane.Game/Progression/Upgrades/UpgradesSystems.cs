namespace Morvane;

/// <summary>Turns the levels of upgrades into modifiers on their cars, and keeps the permanent ones.</summary>
public sealed class UpgradesSystems : InjectableFeature
{
    public UpgradesSystems(Contexts contexts)
    {
        Add(new InitMetaUpgradesBoughtSystem(contexts));
        Add(new InitMetaUpgradeSystem(contexts));
        Add(new SaveMetaUpgradesBoughtSystem(contexts));
        Add(new SaveMetaUpgradeSystem(contexts));
        Add(new InitGameUpgradeSystem(contexts));
        Add(new ActivateGameUpgradeSystem(contexts));
        Add(new ActivateMetaUpgradeSystem(contexts));
        Add(new ApplyMetaUpgradeSystem(contexts));
        Add(new ApplyGameUpgradeSystem(contexts));
        Add(new MaxSpeedModifierSystem(contexts));
    }
}
