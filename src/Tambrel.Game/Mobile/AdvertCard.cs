using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.Mobile;

/// <summary>
/// A full-screen advert, shown once. It can be closed at any time once it has come in, and keeps the back key to itself.
/// </summary>
public sealed class AdvertCard : Node
{
    /// <summary>
    /// Until then it cannot be closed: a key or a click meant for what was on screen before must not throw away a card
    /// that the player has not even seen.
    /// </summary>
    public const float ComingInSeconds = 0.5f;

    /// <summary>How long a closed card takes to fade, still catching presses, such as the second of a double click.</summary>
    public const float GoingSeconds = 0.25f;

    private readonly TaskCompletionSource<bool> _closed = new();
    private IDisposable? _backKey;
    private float _countdownSeconds;
    private float _secondsLeft;
    private int _shownSeconds;
    private readonly ArrivalGuard _arrivalGuard = new() { ComingInSeconds = ComingInSeconds };

    public required Node Countdown { get; init; }

    public required Label CountdownText { get; init; }

    public required Slider CountdownBar { get; init; }

    /// <summary>Takes the countdown's place once it has run out, or from the start when there is none.</summary>
    public required Button ContinueButton { get; init; }

    public required Button CloseButton { get; init; }

    public required Node RewardEarnedMessage { get; init; }

    public required EffectSequence IntroFeedback { get; init; }

    public required EffectSequence TickFeedback { get; init; }

    public required EffectSequence RewardEarnedFeedback { get; init; }

    /// <summary>Whether the player has closed it; it may still be fading.</summary>
    public bool IsClosed => _closed.Task.IsCompleted;

    /// <summary>Completes when the card is closed: true unless a countdown was still running.</summary>
    public Task<bool> ShowAsync(TimeSpan? countdown)
    {
        Add(_arrivalGuard).Arm();
        _secondsLeft = _countdownSeconds = (float)(countdown?.TotalSeconds ?? 0);
        Countdown.Active = _secondsLeft > 0;
        ContinueButton.Active = !Countdown.Active;
        RewardEarnedMessage.Active = false;
        if (Countdown.Active)
            ShowTimeLeft();
        ShowWaysOut(0);
        _backKey = Stage.Input.CaptureBackKey(Close);
        IntroFeedback.Play();
        return _closed.Task;
    }

    /// <summary>The answer is what the counter showed at the press, however long the card then takes to go.</summary>
    public void Close()
    {
        if (!_arrivalGuard.IsSettled || IsClosed)
            return;

        _closed.TrySetResult(_secondsLeft <= 0);
        this.FadeTo(0, GoingSeconds).OnComplete(Destroy);
    }

    protected override void OnUpdate()
    {
        ShowWaysOut(_arrivalGuard.Progress);
        if (_secondsLeft <= 0 || IsClosed)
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

    // A card that follows this one may already be up, with the key of its own.
    protected override void OnDestroy() => _backKey?.Dispose();

    // The buttons fade in as the card comes in, and until then a press on them falls on the guard.
    private void ShowWaysOut(float progress)
    {
        foreach (var button in (ReadOnlySpan<Button>)[CloseButton, ContinueButton])
            button.Alpha = progress;
    }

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
