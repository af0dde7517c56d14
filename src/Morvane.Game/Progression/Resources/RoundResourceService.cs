namespace Morvane;

/// <summary>The purse: what the round has earned and has not yet paid out.</summary>
public sealed class RoundResourceService(Contexts contexts) : ResourceLedger
{
    private Dictionary<ResourceConfig, int>? Amounts =>
        contexts.meta.roundResourcesEntity?.roundResources.values;

    public override int GetAmount(ResourceConfig resource) => Amounts?.GetValueOrDefault(resource) ?? 0;

    public override void Add(ResourceConfig resource, int amount) =>
        Set(resource, Scalar.SaturatingAdd(GetAmount(resource), amount));

    public void Set(ResourceConfig resource, int amount)
    {
        var amounts = Amounts ?? [];
        amounts[resource] = amount;
        contexts.meta.ReplaceRoundResources(amounts);
    }

    /// <summary>Has all that is left paid out when the resource systems next run.</summary>
    public void RequestCollection()
    {
        if (contexts.meta.hasStoredResources)
            contexts.meta.roundResourcesEntity?.isCollected = true;
    }
}
