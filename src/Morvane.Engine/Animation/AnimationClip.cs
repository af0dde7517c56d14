namespace Morvane.Engine;

/// <summary>Keyframed motion of named parts. Keys are offsets from the rest pose, so bodies of any build can share a clip.</summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>Seconds that the clip takes at normal speed.</summary>
    public float length = 1f;

    /// <summary>Repeats for as long as its state lasts; otherwise it holds its last pose.</summary>
    public bool loop;

    /// <summary>Keys by the name of an object below the animator, or <c>.</c> for its own. Parts that a body lacks are skipped.</summary>
    public Dictionary<string, AnimationTrack> tracks = [];

    /// <summary>Moments that the game is told of.</summary>
    public List<AnimationEvent> events = [];

    public override void Validate(ContentReport report) => report.RequirePositive(length);
}
