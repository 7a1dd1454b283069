using Zentharo.Engine.Scenes;

namespace Zentharo.Engine.Tweening;

/// <summary>Chainable settings of a tween. Callbacks add up: a second one runs after the first, not in its place.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T SetEase(Ease ease)
        {
            (tween.Ease, tween.Curve) = (ease, null);
            return tween;
        }

        /// <summary>Eases by a curve whose time and value both run from 0 to 1.</summary>
        public T SetEase(Curve curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>Waits before the first pass only.</summary>
        public T SetDelay(float seconds)
        {
            tween.Delay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays that many passes (at least one), or <see cref="Tween.Endless"/>. A yoyo there and back is two.</summary>
        public T SetLoops(int count, LoopType type = LoopType.Restart)
        {
            (tween.Loops, tween.LoopType) = (count == 0 ? 1 : count, type);
            return tween;
        }

        /// <summary>Kills the tween, without completing it, when the node is destroyed.</summary>
        public T SetLink(Node node)
        {
            tween.Link = node;
            return tween;
        }

        /// <summary>
        /// Holds the tween still while its link is far from the main camera's view, for scenery that loops without
        /// callbacks: unseen, its time stands still.
        /// </summary>
        public T CullOutOfView()
        {
            tween.IsCulledOutOfView = true;
            return tween;
        }

        /// <summary>Keeps the tween alive after it completes, to be restarted or played backward.</summary>
        public T Keep()
        {
            tween.IsKept = true;
            return tween;
        }

        public T Pause()
        {
            tween.IsPaused = true;
            return tween;
        }

        /// <summary>Runs when the delay is over, also after a restart.</summary>
        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        /// <summary>Runs after each move.</summary>
        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        public T OnComplete(Action callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>Runs when playing backward reaches the start.</summary>
        public T OnRewind(Action callback)
        {
            tween.Rewound += callback;
            return tween;
        }

        /// <summary>Runs when the tween dies, for whatever reason; after the completion, if there is one.</summary>
        public T OnKill(Action callback)
        {
            tween.Killed += callback;
            return tween;
        }
    }

    /// <summary>Gives the same start value on every axis, and applies it at once.</summary>
    public static Tween<Vector3> From(this Tween<Vector3> tween, float value) => tween.From(new Vector3(value));
}
