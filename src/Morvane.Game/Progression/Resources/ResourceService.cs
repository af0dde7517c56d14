/*
 * Keeps the player's amounts in the StoredResources component of the meta context, and looks up
 * the arena's tables and multipliers on game entities. Spending arrives from ResourceLedger as a
 * negative Add, so all changes made through this ledger end in one replacement of the component,
 * to which PlayerLevelSystem reacts.
 */
namespace Morvane;

/// <summary>What the player owns, and what the loaded arena pays.</summary>
public sealed class ResourceService(
    Contexts contexts,
    List<ResourceConfig> resources,
    RoundResourceService purse
) : ResourceLedger
{
    public const string CoinsId = "coins";
    public const string TrophyId = "trophy";

    /// <summary>
    /// A group follows its entities as components come and go, so one taken here still finds the
    /// rewards of an arena loaded later.
    /// </summary>
    private readonly Group<GameEntity> _baseRewards = contexts.game.GetGroup(GameMatcher.BaseMapResource);
    private readonly Group<GameEntity> _multipliers = contexts.game.GetGroup(
        GameMatcher.MapResourceMultiplier
    );

    public ResourceConfig GetTrophyConfig() => resources.First(resource => resource.id == TrophyId);

    public ResourceConfig GetCoinConfig() => resources.First(resource => resource.id == CoinsId);

    /// <summary>
    /// Gives 0 both before the component exists and for a currency without an entry.
    /// </summary>
    public override int GetAmount(ResourceConfig resource) =>
        contexts.meta.storedResourcesEntity?.storedResources.values.GetValueOrDefault(resource) ?? 0;

    /// <summary>
    /// Stricter than GetAmount: the component and an entry for the currency must already exist, or
    /// this throws.
    /// </summary>
    public override void Add(ResourceConfig resource, int amount)
    {
        var amounts = contexts.meta.storedResources.values;
        amounts[resource] = Scalar.SaturatingAdd(amounts[resource], amount);
        // The dictionary is changed in place, so the replacement is what tells reactive systems
        // and listeners about it.
        contexts.meta.ReplaceStoredResources(amounts);
    }

    /// <summary>What the arena pays for each place, from the first; empty when it has no table.</summary>
    public List<int> GetBaseMapResource(ResourceConfig resource) =>
        _baseRewards
            .Select(entity => entity.baseMapResource.value)
            .FirstOrDefault(table => table.resourceType == resource)
            ?.value
        ?? [];

    /// <summary>The arena's multiplier; 0 when it has none.</summary>
    public float GetMapResourceMultiplier(ResourceConfig resource) =>
        _multipliers
            .Select(entity => entity.mapResourceMultiplier.value)
            .FirstOrDefault(multiplier => multiplier.resourceType == resource)
            ?.amount
        ?? 0f;

    /// <summary>
    /// Depends on present holdings: a currency spent down to 0 counts as locked again unless the
    /// purse has some.
    /// </summary>
    public bool IsResourceUnlocked(ResourceConfig resource) =>
        GetAmount(resource) > 0 || purse.GetAmount(resource) > 0;
}
