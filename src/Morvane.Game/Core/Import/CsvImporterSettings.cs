namespace Morvane;

/// <summary>Tells an authoring tool how to read spreadsheet exports into assets. The game does not use it.</summary>
public sealed class CsvImporterSettings : DataAsset
{
    /// <summary>Whether one asset is filled, many are, or new ones are made.</summary>
    public TargetType targetType;

    /// <summary>The one asset to fill.</summary>
    public DataAsset? target;

    /// <summary>The folder of the assets to fill or make.</summary>
    public string targetsPath = "";

    /// <summary>The column that says which asset a row is for.</summary>
    public string idColumnName = "";

    /// <summary>The class of the assets to make.</summary>
    public string dataAssetType = "";

    /// <summary>The name of the assets to make.</summary>
    public string createdAssetsName = "";

    /// <summary>The sheets to read.</summary>
    public List<Entry> entries = [];

    public sealed class Entry
    {
        /// <summary>The export's name, without its prefix and extension.</summary>
        public string xlsFileName = "";

        /// <summary>The sheet within the export.</summary>
        public string sheetName = "";

        /// <summary>How the sheet is laid out.</summary>
        public ConfigPropertyType propertyType;

        /// <summary>The field that receives the values.</summary>
        public string propertyName = "";

        /// <summary>A field below that one.</summary>
        public string propertyRelative = "";

        /// <summary>Skips a column for which the asset has no field.</summary>
        public bool ignoreMissingProperties;

        /// <summary>Leaves a field as it is when its cell is empty.</summary>
        public bool ignoreEmptyValues;

        public bool IsMatch(string filePath) => Path.GetFileName(filePath) == $"export_{xlsFileName}.csv";
    }
}

public enum TargetType
{
    One,
    Many,
    CreateAssets,
}

public enum ConfigPropertyType
{
    VerticalList,
    HorizontalList,
    VerticalProperty,
    HorizontalProperty,
    HorizontalPropertyToAsset,
    CreateObjectsListFromHorizontalList,
    CreateObjectsListFromMatrix,
    CreateAssetsFromHorizontalList,
}
