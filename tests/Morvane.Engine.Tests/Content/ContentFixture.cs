/*
 * Supplies the content tests with in-memory libraries and with a set of small types to load into
 * them. Open adds a palette and layer names to the given files and passes this assembly along, so
 * that tags such as !Gadget find the classes here. Field names double as the keys in the YAML, so
 * renaming a field changes the test files' format.
 */
namespace Morvane.Engine.Tests;

/// <summary>Opens libraries on files held in memory, with a palette and layers already there.</summary>
public static class ContentFixture
{
    /// <summary>
    /// A path without an extension gets .yaml, so "icons/bolt" becomes the settings file beside
    /// "icons/bolt.svg", which stays as it is.
    /// </summary>
    public static ContentLibrary Open(params (string Path, string Text)[] files) =>
        ContentLibrary.Open(
            ContentFiles.FromText([
                ("palette.yaml", "rust: \"#ff0000\""),
                ("settings/layers.yaml", "!LayerSettings { names: [Default, Ground, Cars] }"),
                .. files.Select(file =>
                    (Path.HasExtension(file.Path) ? file.Path : $"{file.Path}.yaml", file.Text)
                ),
            ]),
            typeof(ContentFixture).Assembly
        );

    public sealed class Gadget : DataAsset, ICrossChecked
    {
        public int id;
        public float weight = 1f;
        public float? limit;
        public Sides sides;
        public Vector3 offset;
        public Quaternion facing;
        public Color tint;
        public Curve? response;
        public LayerMask hits;
        public Gadget? partner;
        public Sprite? icon;
        public Template? view;
        public AssetReference<Gadget>? later;
        /// <summary>
        /// Starts with a far of 9, which tells a value that was left alone from one that was reset
        /// to 0.
        /// </summary>
        public Reach reach = new() { far = 9f };
        public List<Effect> effects = [];
        public Dictionary<string, Reach> zones = [];
        public int[] steps = [];

        [TranslationKey]
        public string title = "";

        public override void Validate(ContentReport report) => report.RequirePositive(weight);

        /// <summary>
        /// An id of 0 means none and may repeat. Otherwise the count includes this gadget itself,
        /// so it must be exactly 1, and of two gadgets sharing an id both report it.
        /// </summary>
        public void CrossCheck(ContentLibrary library, ContentReport report) =>
            report.Require(
                id == 0 || library.All<Gadget>().Count(other => other.id == id) == 1,
                "id must be unique"
            );
    }

    [Flags]
    public enum Sides
    {
        Left = 1,
        Right = 2,
    }

    /// <summary>
    /// The order gives the list form its meaning: [1, 5] is near 1 and far 5, and a single number
    /// sets near.
    /// </summary>
    [ShortForm(nameof(near), nameof(far))]
    public sealed class Reach : IValidated
    {
        public float near;
        public float far;

        public void Validate(ContentReport report) =>
            report.Require(near <= far, "near must not be beyond far");
    }

    /// <summary>
    /// Abstract, so an entry in a list of effects needs a tag to say which kind to make.
    /// </summary>
    public abstract class Effect
    {
        public float strength;
    }

    [ShortForm(nameof(strength))]
    public sealed class Burn : Effect;

    public sealed class Summon : Effect
    {
        public Gadget helper = null!;
    }

    public sealed class Phrases : DataAsset, ITranslationTable
    {
        public List<string> keys = [];

        public bool HasTranslation(string key) => keys.Contains(key);
    }

    public sealed class Linker : SceneBehaviour
    {
        public Transform? target;
        public Linker? next;
        public Template? spawns;

        /// <summary>
        /// Private, yet set from the key "power" in the files; the tests read it through the
        /// property.
        /// </summary>
        [Authored]
        private int _power;

        public int Power
        {
            get => _power;
            set => _power = value;
        }
    }
}
