using Tambrel.Engine.Scenes;

namespace Tambrel.Engine.Tweening;

/// <summary>Advances the tweens that are playing, and holds on to no others.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];

    public void Schedule(Tween tween)
    {
        if (!tween.IsScheduled)
            _tweens.Add(tween);
        tween.IsScheduled = true;
    }

    public void Update(GameTime time)
    {
        // Those that a callback starts begin on the next frame.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (tween.IsPlaying)
                    tween.Advance(time);
            }
            catch (Exception error)
            {
                Guard.Report("A tween", error);
                Guard.Run(tween, static tween => tween.Kill());
            }
        }

        _tweens.RemoveAll(static tween => !(tween.IsScheduled = tween.IsPlaying));
    }
}
