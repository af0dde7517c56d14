namespace Morvane.Engine;

public enum AmbientMode
{
    /// <summary>Sky, equator and ground colours light a face according to where it points.</summary>
    Gradient,

    /// <summary>One colour lights every face.</summary>
    Flat,
}

public enum FogMode
{
    /// <summary>Thickens evenly between a start and an end distance.</summary>
    Linear,

    /// <summary>Starts at the camera and thickens according to a density.</summary>
    Exponential,
}

/// <summary>The sun, sky light and fog of a scene. The one enabled last is in force.</summary>
public sealed class SceneLighting : SceneBehaviour
{
    /// <summary>The way that sunlight travels: degrees below the horizon, then degrees of yaw.</summary>
    public Vector2 sunAngles = new(52f, 55f);

    /// <summary>Colour of the sunlight.</summary>
    public Color sunColor = new(1f, 0.92f, 0.62f);

    /// <summary>Strength of the sunlight.</summary>
    public float sunIntensity = 0.5f;

    /// <summary>Shadows reach this far from the camera. A shorter distance makes them sharper.</summary>
    public float shadowDistance = 80f;

    /// <summary>Which colours light what the sun does not reach.</summary>
    public AmbientMode ambientMode;

    /// <summary>Light from above, and so the colour of shadows on the ground.</summary>
    public Color skyColor = new(0.6f, 0.61f, 0.76f);

    /// <summary>Light from the sides.</summary>
    public Color equatorColor = new(0.64f, 0.61f, 0.67f);

    /// <summary>Light from below.</summary>
    public Color groundColor = new(0.5f, 0.43f, 0.41f);

    /// <summary>Light from all around, in the flat mode.</summary>
    public Color ambientColor = new(0.56f, 0.57f, 0.64f);

    /// <summary>Factor on the sky light.</summary>
    public float ambientIntensity = 1f;

    /// <summary>Whether distant things fade into the fog's colour.</summary>
    public bool fogEnabled = true;

    /// <summary>Colour of the fog and of the background.</summary>
    public Color fogColor = new(0.96f, 0.85f, 0.7f);

    /// <summary>How the fog thickens with distance.</summary>
    public FogMode fogMode;

    /// <summary>Thickness per unit of exponential fog.</summary>
    public float fogDensity = 0.01f;

    /// <summary>Distance at which linear fog begins.</summary>
    public float fogStart = 40f;

    /// <summary>Distance at which linear fog hides everything.</summary>
    public float fogEnd = 170f;

    /// <summary>The unit vector along which sunlight travels.</summary>
    public Vector3 SunDirection =>
        Vector3.Transform(Vector3.UnitZ, Rotations.Euler(new Vector3(sunAngles, 0f)));

    public override void Validate(ContentReport report)
    {
        report.RequirePositive(shadowDistance);
        report.Require(fogEnd > fogStart, "fogEnd must lie beyond fogStart");
    }

    protected override void OnEnabled() => Runtime.Rendering.Lightings.Add(this);

    protected override void OnDisabled() => Runtime.Rendering.Lightings.Remove(this);
}
