namespace Morvane.Engine;

/// <summary>How something drawn combines with what lies behind it.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>Named values that change how a model or an image looks. Whatever draws it picks those it knows.</summary>
public sealed class Material : DataAsset
{
    /// <summary>How the surface combines with what lies behind it.</summary>
    [Authored]
    private BlendMode _blend;

    /// <summary>Shows the colours as they are, whatever the light.</summary>
    [Authored]
    private bool _unlit;

    /// <summary>Numbers by name; one that is not given reads as 0.</summary>
    [Authored]
    private Dictionary<string, float> _floats = [];

    /// <summary>Colours by name; one that is not given reads as white.</summary>
    [Authored]
    private Dictionary<string, Color> _colors = [];

    /// <summary>Vectors by name; one that is not given reads as zero.</summary>
    [Authored]
    private Dictionary<string, Vector4> _vectors = [];

    private Appearance? _appearance;

    public BlendMode Blend => _blend;

    /// <summary>What the values mean for a model, worked out again only after a change.</summary>
    internal Appearance Appearance =>
        _appearance ??= new Appearance
        {
            Blend = _blend,
            Tint = new Rgba(GetColor("_Color")),
            Paint = Has("_Paint") ? new Rgba(GetColor("_Paint")) : null,
            Whiteness = GetFloat("_AdditiveValue"),
            Dissolve = GetFloat("_DissolveAmount"),
            IsUnlit = _unlit,
            OutlineColor = new Rgba(GetColor("_OutlineColor")),
            OutlineWidth = GetFloat("_OutlineWidth") / 100f,
        };

    public bool Has(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _vectors.ContainsKey(name);

    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    public Color GetColor(string name) => _colors.GetValueOrDefault(name, Color.White);

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => Set(_floats, name, value);

    public void SetColor(string name, Color value) => Set(_colors, name, value);

    public void SetVector(string name, Vector4 value) => Set(_vectors, name, value);

    /// <summary>A material with the same values that can be changed without touching this one.</summary>
    public Material Copy() =>
        new()
        {
            _blend = _blend,
            _unlit = _unlit,
            _floats = new(_floats),
            _colors = new(_colors),
            _vectors = new(_vectors),
        };

    private void Set<T>(Dictionary<string, T> values, string name, T value)
    {
        values[name] = value;
        _appearance = null;
    }
}
