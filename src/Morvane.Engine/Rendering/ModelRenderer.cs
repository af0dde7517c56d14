/*
 * Offers its model to a DrawList, or hands itself to a StaticScenery among its parents when it is
 * enabled.
 */
namespace Morvane.Engine;

/// <summary>Shows a model at its object's place.</summary>
[ShortForm(nameof(Model))]
public sealed class ModelRenderer : Renderer
{
    private StaticScenery? _scenery;

    /// <summary>What is shown; nothing if there is none.</summary>
    [Authored]
    public Model? Model { get; set; }

    internal Appearance Appearance => SharedMaterial?.Appearance ?? Appearance.Plain;

    public override void Draw(DrawList list)
    {
        if (Model is not null)
            list.AddModel(Model, Transform.WorldMatrix, Appearance, Shadows);
    }

    protected override void OnEnabled()
    {
        if (Runtime.Rendering.BakesAhead)
            Model?.BakeAhead();
        // Decided once per enabling; later changes to the material or Shadows are not looked at
        // here. Shadow-only and non-solid renderers leave _scenery null and take the base class's
        // path.
        _scenery =
            Appearance.IsSolid && Shadows != ShadowCasting.Only ? Owner.FindInParents<StaticScenery>() : null;
        if (_scenery is null)
            base.OnEnabled();
        else
            _scenery.Add(this);
    }

    protected override void OnDisabled()
    {
        _scenery?.Remove(this);
        base.OnDisabled();
    }
}
