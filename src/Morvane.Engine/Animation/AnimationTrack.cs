namespace Morvane.Engine;

/// <summary>The keys of one part, as offsets from its rest pose. One key holds a pose.</summary>
public sealed class AnimationTrack : IValidated
{
    /// <summary>Added to the rest position.</summary>
    public Vector3[] position = [];

    /// <summary>Turns from the rest rotation, the short way from key to key.</summary>
    public Quaternion[] rotation = [];

    /// <summary>Multiplies the rest scale.</summary>
    public Vector3[] scale = [];

    /// <summary>When each key is reached, as a share of the clip; none spreads the keys evenly.</summary>
    public float[] times = [];

    /// <summary>The pace from each key to the next.</summary>
    public Ease ease = Ease.InOutSine;

    public void Validate(ContentReport report)
    {
        int[] counts = [position.Length, rotation.Length, scale.Length];
        report.Require(
            times.Length == 0 || counts.All(count => count <= 1 || count == times.Length),
            "there must be one time for each key"
        );
        report.Require(
            times.All(time => time is >= 0f and <= 1f)
                && times.Zip(times.Skip(1)).All(pair => pair.First < pair.Second),
            "times must rise, from 0 to 1"
        );
    }

    internal PartPose Sample(float progress, bool loops)
    {
        var pose = PartPose.Rest;
        if (Locate(position.Length, progress, loops) is { } move)
            pose = pose with { Position = Vector3.Lerp(position[move.From], position[move.To], move.Blend) };
        if (Locate(rotation.Length, progress, loops) is { } turn)
            pose = pose with
            {
                Rotation = Quaternion.Lerp(rotation[turn.From], rotation[turn.To], turn.Blend),
            };
        if (Locate(scale.Length, progress, loops) is { } swell)
            pose = pose with { Scale = Vector3.Lerp(scale[swell.From], scale[swell.To], swell.Blend) };
        return pose;
    }

    /// <summary>The two keys around a moment. A loop's last key leads back to its first.</summary>
    private (int From, int To, float Blend)? Locate(int count, float progress, bool loops)
    {
        if (count < 2)
            return count == 0 ? null : (0, 0, 0f);

        var last = count - 1;
        var key = times.Length == 0 ? progress * (loops ? count : last) : TimedKey(progress, loops);
        var from = Math.Min((int)key, last);
        var afterLast = loops ? 0 : last;
        return (from, from < last ? from + 1 : afterLast, ease.Evaluate(key - from));
    }

    /// <summary>The fractional key index at a moment, by <see cref="times"/>.</summary>
    private float TimedKey(float progress, bool loops)
    {
        if (progress < times[0])
        {
            if (!loops)
                return 0f;
            progress += 1f;
        }

        var from = times.Length - 1;
        while (times[from] > progress)
            from--;
        var gap = (from + 1 < times.Length ? times[from + 1] : times[0] + 1f) - times[from];
        return gap > 0f ? from + (progress - times[from]) / gap : from;
    }
}
