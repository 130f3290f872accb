using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Mobile;

/// <summary>A full-screen advert, shown once. It can be closed at any time, and keeps the back key to itself.</summary>
public sealed class AdvertCard : Node
{
    private readonly TaskCompletionSource<bool> _closed = new();
    private float _countdownSeconds;
    private float _secondsLeft;
    private int _shownSeconds;

    public required Node Countdown { get; init; }

    public required Label CountdownText { get; init; }

    public required Slider CountdownBar { get; init; }

    /// <summary>Takes the countdown's place once it has run out, or from the start when there is none.</summary>
    public required Button ContinueButton { get; init; }

    public required Node RewardEarnedMessage { get; init; }

    public required EffectSequence IntroFeedback { get; init; }

    public required EffectSequence TickFeedback { get; init; }

    public required EffectSequence RewardEarnedFeedback { get; init; }

    /// <summary>Completes when the card is closed: true unless a countdown was still running.</summary>
    public Task<bool> ShowAsync(TimeSpan? countdown)
    {
        _secondsLeft = _countdownSeconds = (float)(countdown?.TotalSeconds ?? 0);
        Countdown.Active = _secondsLeft > 0;
        ContinueButton.Active = !Countdown.Active;
        RewardEarnedMessage.Active = false;
        if (Countdown.Active)
            ShowTimeLeft();
        Stage.Input.BackKeyCapture = Close;
        IntroFeedback.Play();
        return _closed.Task;
    }

    public void Close()
    {
        Destroy();
        _closed.TrySetResult(_secondsLeft <= 0);
    }

    protected override void OnUpdate()
    {
        if (_secondsLeft <= 0)
            return;

        _secondsLeft -= Stage.Time.Delta;
        if (_secondsLeft > 0)
        {
            ShowTimeLeft();
            return;
        }

        Countdown.Active = false;
        ContinueButton.Active = RewardEarnedMessage.Active = true;
        RewardEarnedFeedback.Play();
    }

    protected override void OnDestroy() => Stage.Input.BackKeyCapture = null;

    private void ShowTimeLeft()
    {
        CountdownBar.NormalizedValue = 1 - _secondsLeft / _countdownSeconds;
        var seconds = (int)MathF.Ceiling(_secondsLeft);
        if (seconds == _shownSeconds)
            return;

        _shownSeconds = seconds;
        CountdownText.Text = $"{seconds}";
        TickFeedback.Play();
    }
}
