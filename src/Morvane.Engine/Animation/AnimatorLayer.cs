namespace Morvane.Engine;

/// <summary>A state machine whose pose is added to those of the layers before it.</summary>
public sealed class AnimatorLayer : IValidated
{
    /// <summary>How much of the layer shows at first, from 0 to 1.</summary>
    public float weight = 1f;

    /// <summary>The states by name; the layer starts in the first.</summary>
    public Dictionary<string, AnimatorState> states = [];

    /// <summary>Tried in order every frame; the first that applies is taken.</summary>
    public List<AnimatorTransition> transitions = [];

    public void Validate(ContentReport report)
    {
        report.Require(states.Count > 0, "a layer needs a state");
        var named = transitions
            .SelectMany(transition => transition.from.Append(transition.to))
            .Concat(states.Values.Select(state => state.next));
        foreach (var name in named.OfType<string>().Distinct())
            report.Require(states.ContainsKey(name), $"there is no state '{name}'");
    }
}
