/*
 * Checks the life of an effect that fades a box in, holds, and fades it partly out when resumed.
 * The constructor builds the effect and starts it, so each test begins with it already running.
 * The driver's clock then moves it on, while the box's alpha and a count of completions show how
 * it ended.
 */
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Effects;

public sealed class EffectSequenceTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly Node _box;
    private readonly EffectSequence _effect;
    private int _completions;

    public EffectSequenceTests()
    {
        _box = _driver.Add(new Node());
        _effect = new()
        {
            Rest = () => _box.Alpha = 0,
            Steps = steps => steps.Append(_box.FadeTo(1, 1)),
            AfterHold = steps => steps.Append(_box.FadeTo(0.25f, 1)),
        };
        _effect.Completed += () => _completions++;
        _effect.Play();
    }

    public void Dispose() => _driver.Dispose();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(60)]
    public void An_effect_holds_until_it_is_resumed_however_early_that_is(float seconds)
    {
        _driver.Wait(seconds);
        // The first fade takes one second, so at 0.5 the effect is still in it, and at 60 it is
        // holding.
        Assert.Equal((true, seconds > 1), (_effect.IsPlaying, _effect.IsHolding));

        _effect.Resume();
        _driver.Wait(2);

        Assert.Equal((false, 1, 0.25f), (_effect.IsPlaying, _completions, _box.Alpha));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(5)]
    public void Skipping_completes_it_at_once_and_stopping_never_does(float seconds)
    {
        _driver.Wait(seconds);
        _effect.SkipToEnd();
        Assert.Equal((false, 1, 0.25f), (_effect.IsPlaying, _completions, _box.Alpha));

        _effect.Play();
        _driver.Wait(seconds);
        _effect.Stop();
        _driver.Wait(5);
        // Stopping puts the box back at its resting alpha of 0, and the count stays at the 1 from
        // the skip.
        Assert.Equal((false, 1, 0f), (_effect.IsPlaying, _completions, _box.Alpha));
    }
}
