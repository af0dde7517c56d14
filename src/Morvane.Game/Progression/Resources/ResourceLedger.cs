namespace Morvane;

/// <summary>Amounts of each currency, which can be added to and spent.</summary>
public abstract class ResourceLedger
{
    public abstract int GetAmount(ResourceConfig resource);

    /// <summary>Only purchases refuse to go below 0; a sum stops at the ends of a whole number.</summary>
    public abstract void Add(ResourceConfig resource, int amount);

    public void Add(Resource resource) => Add(resource.resourceType, resource.amount);

    public bool HasAmount(ResourceConfig resource, int amount) => GetAmount(resource) >= amount;

    public bool HasAmount(Resource resource) => HasAmount(resource.resourceType, resource.amount);

    public void Substract(ResourceConfig resource, int amount) => Add(resource, -amount);

    public void Substract(Resource resource) => Substract(resource.resourceType, resource.amount);

    public bool TryPurchase(Resource price) => TryPurchase(price.resourceType, price.amount);

    public bool TryPurchase(ResourceConfig resource, int amount)
    {
        if (!HasAmount(resource, amount))
            return false;
        Substract(resource, amount);
        return true;
    }
}
