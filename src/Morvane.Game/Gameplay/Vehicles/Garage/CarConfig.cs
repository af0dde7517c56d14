namespace Morvane;

/// <summary>One car of the catalogue.</summary>
public sealed class CarConfig : DataAsset, ICrossChecked
{
    /// <summary>The key of the car's saved state; changing it loses that state.</summary>
    public string id = null!;

    /// <summary>The name shown in the garage and reported to analytics.</summary>
    public string carName = null!;

    /// <summary>The car's small picture.</summary>
    public Sprite icon = null!;

    /// <summary>The car's large picture.</summary>
    public Sprite image = null!;

    /// <summary>Hit points before upgrades.</summary>
    public int health;

    /// <summary>The damage done by ramming an enemy.</summary>
    public int bodyDamage;

    /// <summary>How the car drives.</summary>
    public CarMovementConfig carMovementConfig = null!;

    /// <summary>The model, both in a round and in the menu.</summary>
    public Template carTemplate = null!;

    /// <summary>The weapon chain whose first level the car starts with.</summary>
    public WeaponLevels weapon = null!;

    /// <summary>The upgrades open to the car, in a round and for good.</summary>
    public UpgradesConfig upgrades = null!;

    /// <summary>Whether a new player drives this car.</summary>
    public bool activeByDefault;

    /// <summary>Whether a new player owns this car.</summary>
    public bool unlockedByDefault;

    /// <summary>The body for each driver. A driver who is not listed keeps the model's own.</summary>
    public List<MeshColorInfo> meshColorInfos = [];

    /// <summary>The body put back when the car's view is released.</summary>
    public Model? defaultMesh;

    /// <summary>The engine's volume by the share of top speed.</summary>
    public Curve velocityEngineSFXVolume = null!;

    /// <summary>The engine sounds.</summary>
    public List<ClipConfig> engineSFX = [];

    /// <summary>
    /// The tyres' volume by heading against motion: 1 is straight ahead, 0 sideways, -1 backwards.
    /// </summary>
    public Curve turningTireSFXVolume = null!;

    /// <summary>The tyre sounds.</summary>
    public List<ClipConfig> tireSFX = [];

    /// <summary>The car's sounds when the player drives it.</summary>
    public CarClipConfig playerSFX = new();

    /// <summary>The car's sounds when a rival drives it.</summary>
    public CarClipConfig botSFX = new();

    public override void Validate(ContentReport report)
    {
        report.RequireNotEmpty(id);
        report.RequirePositive(health);
        report.RequireNotNegative(bodyDamage);
    }

    public void CrossCheck(ContentLibrary library, ContentReport report) =>
        report.Require(
            !library.All<CarConfig>().Any(car => car != this && car.id == id),
            $"another car has the id '{id}', so the two would share their saved state"
        );
}
