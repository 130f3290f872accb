using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Tweening;

/// <summary>Settings that are chained onto a new tween or sequence.</summary>
public static class TweenOptions
{
    extension<T>(T tween) where T : Tween
    {
        public T SetEase(Ease ease) => Set(tween, it => it.Ease = ease);

        public T SetDelay(float seconds) => Set(tween, it => it.Delay = seconds);

        /// <summary>Makes it ignore the game's time scale.</summary>
        public T InRealTime() => Set(tween, it => it.IsRealTime = true);

        /// <summary>Makes it outlive its completion, so that it can be restarted.</summary>
        public T KeepAlive() => Set(tween, it => it.KillsOnComplete = false);

        /// <summary>Kills it once the node has been destroyed.</summary>
        public T SetLink(Node node) => Set(tween, it => it.Link = node);

        /// <summary>Replaces the completion action.</summary>
        public T OnComplete(Action? action) => Set(tween, it => it.Completed = action);

        public T OnKill(Action? action) => Set(tween, it => it.Killed = action);

        public T Paused() => Set(tween, it => it.Pause());
    }

    private static T Set<T>(T tween, Action<Tween> change) where T : Tween
    {
        change(tween);
        return tween;
    }
}
