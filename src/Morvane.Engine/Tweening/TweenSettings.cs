namespace Morvane.Engine;

/// <summary>Chainable settings of a tween, to be made before it first plays or joins a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>The default is <see cref="Ease.OutQuad"/>. Sequences always run linearly.</summary>
        public T SetEase(Ease ease)
        {
            tween.Ease = ease;
            return tween;
        }

        /// <summary>Paces the tween by a curve over 0 to 1.</summary>
        public T SetEase(Curve curve)
        {
            tween.EaseCurve = curve;
            return tween;
        }

        public T SetDelay(float seconds)
        {
            tween.Delay = MathF.Max(seconds, 0f);
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> times, or for ever with <see cref="Tween.Endless"/>.</summary>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            tween.Loops = count < 0 ? Tween.Endless : Math.Max(count, 1);
            tween.LoopType = type;
            return tween;
        }

        /// <summary>
        /// Names what the tween changes, for <see cref="Tweener.Kill"/> and <see cref="Tweener.Complete"/>.
        /// A tween whose target is part of a scene object dies with that object.
        /// </summary>
        public T SetTarget(object target)
        {
            tween.Target = target;
            tween.Owner = target switch
            {
                SceneObject sceneObject => sceneObject,
                SceneBehaviour behaviour => behaviour.Owner,
                Transform transform => transform.Owner,
                _ => null,
            };
            return tween;
        }

        /// <summary>Follows real time, so it plays while the game is paused.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.UsesUnscaledTime = unscaled;
            return tween;
        }

        /// <summary>Survives its completion, so it can be restarted or played backwards.</summary>
        public T Kept()
        {
            tween.IsKept = true;
            return tween;
        }

        /// <summary>Waits to be played.</summary>
        public T Paused()
        {
            tween.Pause();
            return tween;
        }

        /// <summary>Called in the first update after it starts or resumes, in either direction.</summary>
        public T OnPlay(Action callback)
        {
            tween.Played = callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated = callback;
            return tween;
        }

        public T OnLoopComplete(Action callback)
        {
            tween.LoopCompleted = callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed = callback;
            return tween;
        }

        /// <summary>Called when playing backwards reaches the start.</summary>
        public T OnRewind(Action callback)
        {
            tween.Rewound = callback;
            return tween;
        }
    }
}
