using Morvane.Engine;

namespace Morvane;

/// <summary>One of some hints, in the label beside it.</summary>
public sealed class RandomHintLabel : LocalizedView
{
    /// <summary>The codes of the hints; each is equally likely.</summary>
    [TranslationKey]
    public List<string> hintLocalizationKeys = [];

    /// <summary>Not read.</summary>
    public SceneObject? transitionEffect;

    private string _hint = "";

    public override void Validate(ContentReport report)
    {
        this.RequireBeside<Label>(report);
        report.RequireNotEmpty(hintLocalizationKeys);
    }

    protected override void OnCreated()
    {
        _hint = hintLocalizationKeys[Runtime.VisualRandom.Range(0, hintLocalizationKeys.Count)];
        Refresh();
    }

    protected override void Refresh() => Owner.Require<Label>().Text = Translate(_hint);
}
