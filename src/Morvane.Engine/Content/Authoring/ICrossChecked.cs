namespace Morvane.Engine;

/// <summary>An asset, record or behaviour with rules that span other files, such as unique ids.</summary>
public interface ICrossChecked
{
    /// <summary>Runs only in the content check, once the whole library is loaded.</summary>
    void CrossCheck(ContentLibrary library, ContentReport report);
}
