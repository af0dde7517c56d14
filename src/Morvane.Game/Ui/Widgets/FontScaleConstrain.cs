namespace Morvane;

/// <summary>Gives the label on its object the font size of another.</summary>
public sealed class FontScaleConstrain : SceneBehaviour
{
    public Label? source;

    public override void Validate(ContentReport report) => this.RequireBeside<Label>(report);

    protected override void OnCreated()
    {
        if (source is not null)
            Owner.Require<Label>().FontSize = source.FontSize;
    }
}
