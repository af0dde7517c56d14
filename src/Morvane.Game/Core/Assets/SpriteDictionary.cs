namespace Morvane;

/// <summary>Sprites by name.</summary>
public sealed class SpriteDictionary : DataAsset
{
    /// <summary>The first entry with an id counts.</summary>
    [Authored]
    private List<Entry> _list = [];

    public Sprite? GetById(string id) => _list.Find(entry => entry.id == id)?.sprite;

    [ShortForm(nameof(id), nameof(sprite))]
    public sealed class Entry
    {
        /// <summary>The name.</summary>
        public string id = "";

        /// <summary>The picture.</summary>
        public Sprite sprite = null!;
    }
}

public sealed class SpriteDictionaryInstaller : AssetInstaller
{
    /// <summary>The sprites to offer.</summary>
    public SpriteDictionary dictionary = null!;

    public override void InstallBindings(Container container) => container.BindInstance(dictionary);
}
