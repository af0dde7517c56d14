namespace Morvane.Engine;

/// <summary>Authored data that is loaded once, shared by everything that names it and compared by identity.</summary>
public abstract class DataAsset : IValidated
{
    /// <summary>The last part of the asset's content path.</summary>
    public string Name { get; set; } = "";

    /// <summary>Reports values that cannot work. Called once all references are in place.</summary>
    public virtual void Validate(ContentReport report) { }

    public override string ToString() => Name.Length > 0 ? Name : GetType().Name;
}
