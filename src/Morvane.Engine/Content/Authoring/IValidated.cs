namespace Morvane.Engine;

/// <summary>An asset, record or behaviour that refuses authored values that cannot work.</summary>
public interface IValidated
{
    /// <summary>Runs once everything that this refers to is filled in.</summary>
    void Validate(ContentReport report);
}
