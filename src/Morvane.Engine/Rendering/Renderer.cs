namespace Morvane.Engine;

public enum ShadowCasting
{
    On,
    Off,

    /// <summary>Casts a shadow but is not seen itself.</summary>
    Only,
}

/// <summary>A behaviour that puts something into the 3D picture while it is enabled.</summary>
public abstract class Renderer : SceneBehaviour
{
    /// <summary>Changes the look; may be shared with other renderers.</summary>
    [Authored]
    private Material? _material;

    private Material? _ownMaterial;

    /// <summary>Whether it casts a shadow.</summary>
    [Authored]
    public ShadowCasting Shadows { get; set; }

    /// <summary>The material in use. Changing its values affects every renderer that shares it.</summary>
    public Material? SharedMaterial
    {
        get => _material;
        set => _material = value;
    }

    /// <summary>A material of this renderer alone, copied from the shared one when first asked for.</summary>
    public Material Material
    {
        get
        {
            if (_material is null || _material != _ownMaterial)
                _material = _ownMaterial = _material?.Copy() ?? new Material();
            return _material;
        }
        set => _material = _ownMaterial = value;
    }

    /// <summary>Its place in the list of enabled renderers, which makes removal cheap.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>Adds what is to be seen. It must change nothing, because a headless run never calls it.</summary>
    public abstract void Draw(DrawList list);

    protected override void OnEnabled() => Runtime.Rendering.Add(this);

    protected override void OnDisabled() => Runtime.Rendering.Remove(this);
}
