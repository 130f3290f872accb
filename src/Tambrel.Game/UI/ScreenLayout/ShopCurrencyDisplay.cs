/*
 * Keeps one currency's label in step with the saved balance, either at once or with a gain still
 * to fly in. Balance updates go through JumpTo, which stops a running count-up and writes the
 * label through Show. For a gain with attraction the label drops to the earlier count while
 * _currencyDisplayCount already holds the new balance, and StartCurrencyDisplayUpdateTween runs
 * the label from one to the other. Construct has to come before OnCreate, which reads the balance
 * and listens on the bus.
 */
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Utils;

namespace Tambrel.UI.ScreenLayout;

/// <summary>One currency's counter. A gain that is already saved is held back on it until it has flown in.</summary>
public sealed class ShopCurrencyDisplay : Node
{
    public const long InitialCurrencyDisplayCount = -999;

    private const float CountUpSeconds = 1;
    private const float PulseScale = 2;
    private const float HalfPulseSeconds = 0.15f;

    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    /// <summary>
    /// The balance last read from the game data, and the target of the count-up. While a gain is
    /// held back, the label shows less.
    /// </summary>
    private long _currencyDisplayCount = InitialCurrencyDisplayCount;
    /// <summary>
    /// The number Show wrote last. A count-up starts from it, so one restarted midway carries on
    /// without a jump.
    /// </summary>
    private long _tweenCurrencyDisplayCount;
    private Tween? _currencyDisplayUpdateTween;
    private Tween _currencyAttractedTween = null!;

    public required CurrencyTypes CurrencyType { get; init; }

    public required Label CurrencyCountText { get; init; }

    public ParticleSystem? CurrencyAttractorParticleEffect { get; init; }

    public required Node CurrencyIconImageTransform { get; init; }

    private long SavedCount => _gameDataExpert.GetCurrencyDisplayCount(CurrencyType);

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (_signalBus, _gameDataExpert) = (signalBus, gameDataExpert);

    public void RequestShowShopModal() => _signalBus.Fire(new ShowShopModalRequestedSignal());

    /// <summary>
    /// The old count passed here goes unused: without attraction the label jumps to the saved
    /// balance.
    /// </summary>
    public void UpdateAndTryAnimateCurrencyCountText() => UpdateAndTryAnimateCurrencyCountText(_currencyDisplayCount, false);

    public void UpdateAndTryAnimateCurrencyCountText(long oldCount, bool withAttraction)
    {
        _currencyDisplayCount = SavedCount;
        // A saved balance below oldCount leaves nothing to fly in, so the label jumps straight to
        // it, as it does without an emitter.
        if (withAttraction && _currencyDisplayCount >= oldCount && CurrencyAttractorParticleEffect != null)
        {
            JumpTo(oldCount);
            // Capped before the cast, because a larger long would wrap, possibly to a negative
            // number.
            PlayCurrencyAttractorParticleEffect((int)Math.Min(_currencyDisplayCount - oldCount, int.MaxValue));
        }
        else
        {
            JumpTo(_currencyDisplayCount);
        }
    }

    /// <summary>
    /// Writes the label alone. _tweenCurrencyDisplayCount stays as it was, so a later count-up
    /// still starts from Show's last number.
    /// </summary>
    public void SetCurrencyCountText(long count) => CurrencyCountText.Text = NumberUtils.GetSpaceThousandSeparatedNumber(count);

    public void PlayCurrencyAttractorParticleEffect(int increment)
    {
        if (CurrencyAttractorParticleEffect is not { } emitter)
            return;

        // Particles grow more slowly than the gain: 10 gives 10, 300 gives 300 / 100 + 10 = 13,
        // and 5000 gives 4000 / 1000 + 20 = 24. Integer division drops the remainder, so 11 gives
        // 10 as well.
        var particles = increment switch
        {
            <= 10 => increment,
            <= 1000 => increment / 100 + 10,
            _ => (increment - 1000) / 1000 + 20,
        };
        emitter.EmissionRate = particles / emitter.Duration;
        emitter.Play();
    }

    public void StartCurrencyDisplayUpdateTween()
    {
        _currencyDisplayUpdateTween?.Kill();
        _currencyDisplayUpdateTween = Tween.To(() => _tweenCurrencyDisplayCount, Show, _currencyDisplayCount, CountUpSeconds);
    }

    public void PlayCurrencyAttractedTween()
    {
        // Completing first puts the icon back at its resting scale, so a pulse that interrupts
        // another starts from there.
        _currencyAttractedTween.Complete();
        _currencyAttractedTween.Restart();
    }

    protected override void OnCreate()
    {
        if (_gameDataExpert.IsUserDataLoaded())
            UpdateAndTryAnimateCurrencyCountText();
        else
            CurrencyCountText.Text = "";

        var icon = CurrencyIconImageTransform;
        // Both targets come from the icon's scale at creation: up to twice that and back, in 0.3
        // seconds. KeepAlive lets the sequence be restarted after it has run out.
        _currencyAttractedTween = new Sequence()
            .Append(icon.ScaleTo(icon.Scale * PulseScale, HalfPulseSeconds))
            .Append(icon.ScaleTo(icon.Scale, HalfPulseSeconds))
            .SetEase(Ease.OutQuad).KeepAlive().Paused();

        Own(_signalBus.Listen()
            .To<CurrencyDisplayUpdateRequestedSignal>(UpdateAndTryAnimateCurrencyCountText)
            .To<CurrencyDisplayUpdateWithAttractionRequestedSignal>(TryUpdateCurrencyCountTextWithCurrencyAttraction)
            .To<SpecificCurrencyDisplayUpdateRequestedSignal>(TryUpdateSpecificCurrencyDisplay)
            .To<CurrencyDisplayUpdateBeforeAttractionRequestedSignal>(TryUpdateCurrencyCountTextBeforeCurrencyAttraction));
    }

    // Hidden particles stand still, and would set off again on whichever screen next has a header.
    protected override void OnHidden()
    {
        if (CurrencyAttractorParticleEffect is not { IsPlaying: true } emitter)
            return;

        emitter.Stop();
        // No particle will bring the rest of the gain now, so the label goes straight to the full
        // balance.
        JumpTo(_currencyDisplayCount);
    }

    protected override void OnDestroy()
    {
        _currencyDisplayUpdateTween?.Kill();
        _currencyAttractedTween.Kill();
    }

    private void TryUpdateSpecificCurrencyDisplay(SpecificCurrencyDisplayUpdateRequestedSignal signal)
    {
        if (signal.CurrencyType == CurrencyType)
            UpdateAndTryAnimateCurrencyCountText();
    }

    private void TryUpdateCurrencyCountTextBeforeCurrencyAttraction(CurrencyDisplayUpdateBeforeAttractionRequestedSignal signal)
    {
        if (signal.IncreaseCurrencyData.CurrencyType == CurrencyType)
            JumpTo(CountBefore(signal.IncreaseCurrencyData));
    }

    private void TryUpdateCurrencyCountTextWithCurrencyAttraction(CurrencyDisplayUpdateWithAttractionRequestedSignal signal)
    {
        if (signal.IncreaseCurrencyData.CurrencyType != CurrencyType)
            return;

        CurrencyAttractorParticleEffect?.WorldPosition = signal.AttractionOriginPosition;
        // With 300 saved and a gain of 500, CountBefore gives 0 rather than -200, so the label
        // starts at 0 and 300 fly in.
        UpdateAndTryAnimateCurrencyCountText(CountBefore(signal.IncreaseCurrencyData), withAttraction: true);
    }

    // A reward can be spent before it is collected, by quitting and shopping on the way back to it.
    private long CountBefore(CurrencyData increase) => Math.Max(SavedCount - increase.Count, 0);

    /// <summary>Ends a running count-up too, which would otherwise finish on a balance that no longer holds.</summary>
    private void JumpTo(long count)
    {
        _currencyDisplayUpdateTween?.Kill();
        Show(count);
    }

    private void Show(long count) => SetCurrencyCountText(_tweenCurrencyDisplayCount = count);
}
