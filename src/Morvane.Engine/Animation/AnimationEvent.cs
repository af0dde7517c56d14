namespace Morvane.Engine;

/// <summary>A named moment of a clip, told to the <see cref="IAnimationEventReceiver"/>s.</summary>
[ShortForm(nameof(name), nameof(at))]
public sealed class AnimationEvent : IValidated
{
    /// <summary>What the receivers are told.</summary>
    public string name = null!;

    /// <summary>The moment, as a share of the clip.</summary>
    public float at;

    public void Validate(ContentReport report) =>
        report.Require(at is >= 0f and <= 1f, "an event's moment is a share of the clip, from 0 to 1");
}
