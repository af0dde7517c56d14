/*
 * Animates a transform through getter and setter pairs, and stops or finishes such tweens by
 * target. Plain changes go through Tweener.To and run towards an end value, while PunchScale and
 * ShakePosition build a WobbleTween from a precomputed swing. SetTarget files each under the
 * transform and makes the transform's owner the tween's owner. The effects authored in content use
 * several of these methods to build the parts of a sequence.
 */
namespace Morvane.Engine;

/// <summary>Tweens of a transform. Each has the transform as its target.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        // Goes through the owning scene object, so the tweens here run on the tweener of that
        // object's runtime.
        private Tweener Tweener => transform.Owner.Runtime.Tweener;

        public ValueTween<Vector3> TweenPosition(Vector3 end, float duration) =>
            transform
                .Tweener.To(() => transform.Position, value => transform.Position = value, end, duration)
                .SetTarget(transform);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float duration) =>
            transform
                .Tweener.To(
                    () => transform.LocalPosition,
                    value => transform.LocalPosition = value,
                    end,
                    duration
                )
                .SetTarget(transform);

        // Reads the local position at each write and replaces only Y, so other code may move X and
        // Z meanwhile. TweenLocalPosition and ShakePosition write the whole vector, Y included,
        // and compete with it.
        public ValueTween<float> TweenLocalY(float end, float duration) =>
            transform
                .Tweener.To(
                    () => transform.LocalPosition.Y,
                    y => transform.LocalPosition = transform.LocalPosition with { Y = y },
                    end,
                    duration
                )
                .SetTarget(transform);

        /// <summary>Turns the short way round.</summary>
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion end, float duration) =>
            transform
                .Tweener.To(
                    () => transform.LocalRotation,
                    value => transform.LocalRotation = value,
                    end,
                    duration
                )
                .SetTarget(transform);

        // Shares LocalScale with PunchScale; when both play at once, the later write in an update
        // wins.
        public ValueTween<Vector3> TweenScale(Vector3 end, float duration) =>
            transform
                .Tweener.To(() => transform.LocalScale, value => transform.LocalScale = value, end, duration)
                .SetTarget(transform);

        // Scales evenly: an end of 2 becomes (2, 2, 2), whatever the proportions at the start.
        public ValueTween<Vector3> TweenScale(float end, float duration) =>
            transform.TweenScale(new Vector3(end), duration);

        /// <summary>Swells by <paramref name="punch"/> and springs back, <paramref name="vibrato"/> swings a second.</summary>
        public Tween PunchScale(Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
            new WobbleTween(
                transform.Tweener,
                () => transform.LocalScale,
                value => transform.LocalScale = value,
                WobbleTween.Punch(punch, duration, vibrato, elasticity),
                duration
            ).SetTarget(transform);

        /// <summary>Trembles, ever less, by up to <paramref name="strength"/> on each axis.</summary>
        public Tween ShakePosition(
            Vector3 strength,
            float duration,
            int vibrato = 10,
            float randomness = 90f
        ) =>
            new WobbleTween(
                transform.Tweener,
                () => transform.LocalPosition,
                value => transform.LocalPosition = value,
                WobbleTween.Shake(
                    strength,
                    duration,
                    vibrato,
                    randomness,
                    transform.Owner.Runtime.VisualRandom
                ),
                duration
            ).SetTarget(transform);

        // Matches by target, so it also covers the size and anchor tweens of a RectangleTransform,
        // which are filed under its transform.
        public void CompleteTweens(bool withCallbacks = false) =>
            transform.Tweener.Complete(transform, withCallbacks);

        // Leaves the transform wherever the tweens had brought it, as Tween.Kill does not move the
        // value.
        public void KillTweens() => transform.Tweener.Kill(transform);
    }

    /// <summary>
    /// A behaviour is a target of its own: these calls reach a graphic's colour tweens, for
    /// example, but not those filed under its object's transform.
    /// </summary>
    extension(SceneBehaviour behaviour)
    {
        /// <summary>Completes the playing tweens that have this behaviour as their target.</summary>
        public void CompleteTweens(bool withCallbacks = false) =>
            behaviour.Runtime.Tweener.Complete(behaviour, withCallbacks);

        /// <summary>Kills the playing tweens that have this behaviour as their target.</summary>
        public void KillTweens() => behaviour.Runtime.Tweener.Kill(behaviour);
    }
}
