namespace Morvane;

/// <summary>How the save files are read and written. Files written with another phrase or digits do not load.</summary>
public sealed class SaveSettings : DataAsset
{
    public const string Path = "settings/save";

    /// <summary>Eight printable ASCII characters. They deter casual editing, and keep nothing secret.</summary>
    public string passPhrase = "";

    /// <summary>Three decimal digits that are mixed into the pass phrase.</summary>
    public string keyDigits = "";

    /// <summary>Full names of the game's types that a save file may ask to have built.</summary>
    public List<string> recordTypes = [];

    /// <returns>Null unless the name is that of a listed type.</returns>
    public Type? FindRecordType(string assemblyQualifiedName)
    {
        var name = assemblyQualifiedName.Split(',')[0];
        return recordTypes.Contains(name) ? typeof(SaveSettings).Assembly.GetType(name) : null;
    }

    public override void Validate(ContentReport report)
    {
        report.Require(
            passPhrase.Length == 8 && passPhrase.All(character => character is >= ' ' and <= '~'),
            "passPhrase must be 8 printable ASCII characters"
        );
        report.Require(
            keyDigits.Length == 3 && keyDigits.All(char.IsAsciiDigit),
            "keyDigits must be 3 digits"
        );
        foreach (var name in recordTypes)
            report.Require(FindRecordType(name) is not null, $"the game has no type '{name}'");
    }
}
