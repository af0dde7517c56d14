namespace Morvane.Engine;

/// <summary>An asset in which the content check looks for translation keys.</summary>
public interface ITranslationTable
{
    bool HasTranslation(string key);
}
