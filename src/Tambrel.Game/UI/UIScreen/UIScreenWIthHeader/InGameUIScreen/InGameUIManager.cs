/*
 * Wires the play screen to the signal bus and drives it through its life. OnCreate subscribes the
 * handlers and hides the content, OnFirstFrame starts the game manager, and the arrival of the
 * flag in UpdateFlagUI unblocks and fades in the content. From then on signals lead to the
 * buttons, headers, feedback, result dialogs and sharing. OnDestroy undoes the event
 * subscriptions, ends the fade and disposes of the game manager, which this screen therefore owns.
 * Construct has to come first, since OnCreate already uses the sound manager.
 */
using Tambrel.Audio;
using Tambrel.Common;
using Tambrel.Common.Events;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Events;
using Tambrel.Gameplay.GameManagers;
using Tambrel.Services.Sharing;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;

/// <summary>The screen of both play scenes: it runs the level mode and owns all that surrounds flag and palette.</summary>
public sealed partial class InGameUIManager : AbstractUIManager
{
    public const string RandomSeedPropertyID = "_RandomSeed";

    private Settings _settings = null!;
    private SoundManager _soundManager = null!;
    private IGameManager _gameManager = null!;
    private IShareSheet _shareSheet = null!;
    private Links _links = null!;
    /// <summary>
    /// Null until the first UpdateFlagUI. The result dialogs and the classic share text read it
    /// without a check, so they depend on that signal having come.
    /// </summary>
    private FlagUIData _flagUIData = null!;
    /// <summary>
    /// Kept only so that OnDestroy can stop a fade still under way; null if no flag ever arrived.
    /// </summary>
    private Tween? _introTween;

    public required Image BackgroundImage { get; init; }

    public required Image BackgroundTilingImage { get; init; }

    public required Node ContentCanvasGroup { get; init; }

    public void Construct(
        Settings settings, SoundManager soundManager, IGameManager gameManager, IShareSheet shareSheet, Links links) =>
        (_settings, _soundManager, _gameManager, _shareSheet, _links) = (settings, soundManager, gameManager, shareSheet, links);

    public void ToClassicLevelSelectMenu() => SignalBus.Fire<ToClassicLevelSelectMenuRequestedSignal>();

    protected override void OnCreate()
    {
        base.OnCreate();
        // The subscriptions are handed to Own as one bundle, unlike the plain events below, which
        // OnDestroy removes by hand. Two signals open the completed dialog: the saved completion
        // and the end of the daily flag's feedback. A new handler belongs in this chain so that it
        // is in place before OnFirstFrame initializes the game manager.
        Own(SignalBus.Listen()
            .To<FlagUIUpdateRequestedSignal>(UpdateFlagUI)
            .To<FlagGameplayUpdateRequestedSignal>(UpdateGameplayFlagSize)
            .To<ColorSelectorSizeUpdatedSignal>(TryUpdateFullFlagContainerPreferredSize)
            .To<FlagCompletelyPaintedSignal>(ActivateSubmitButton)
            .To<FlagNotCompletelyPaintedSignal>(DeactivateSubmitButton)
            .To<LevelCompletionSavedSignal>(ShowLevelCompletedModal)
            .To<EmptyPrevPaintCommandsDetectedSignal>(DeactivateUndoAndUnpaintButtons)
            .To<PrevPaintCommandDetectedSignal>(ActivateUndoAndUnpaintButtons)
            .To<FlagPaintableStatusUpdatedSignal>(UpdateUndoAndUnpaintButtons)
            .To<CorrectlyPaintedFlagMessageModalRequestedSignal>(ShowCorrectlyPaintedFlagModal)
            .To<ColorSelectorUpdateRequestedSignal>(UpdateDartsBoosterButtonActiveStatus)
            .To<NoWrongColorChoiceDetectedSignal>(DisableDartsBoosterButton)
            .To<ClassicHeaderUpdateRequestedSignal>(UpdateClassicHeaders)
            .To<DailyFlagHeaderUpdateRequestedSignal>(UpdateDailyFlagHeaders)
            .To<SubmitButtonDeactivationRequestedSignal>(DeactivateSubmitButton)
            .To<CompletedClassicLevelShareRequestedSignal>(ShareCompletedClassicLevel)
            .To<CompletedDailyFlagLevelShareRequestedSignal>(ShareCompletedDailyFlagLevel)
            .To<LastWronglyPaintedFlagFeedbackFinishedSignal>(ShowLevelFailedModal)
            .To<CorrectlyPaintedDailyFlagFeedbackFinishedSignal>(ShowLevelCompletedModal)
            .To<SubmittedWronglyPaintedFlagSignal>(ShowWronglyPaintedFlagFeedback)
            .To<SubmittedCorrectlyPaintedFlagSignal>(ShowCorrectlyPaintedFlagFeedback)
            .To<ClassicInGameUISetupRequestedSignal>(SetupClassicInGameUI)
            .To<DailyFlagInGameUISetupRequestedSignal>(SetupDailyFlagInGameUI)
            .To<UILayoutUpdateRequested>(TryUpdateFullFlagContainerPreferredSize));
        // These three events hold a reference to this screen, so each needs its matching removal
        // in OnDestroy; otherwise a locale change would still call into a destroyed screen.
        Stage.Localizer.SelectedLocaleChanged += UpdateDailyFlagDateHeader;
        WrongSubmitFeedback.Completed += HandleOnCompleteWrongSubmitFeedback;
        CorrectSubmitFeedback.Completed += HandleOnCompleteCorrectSubmitFeedback;

        // A booster pressed before the flag has loaded would be spent on nothing, and its blocker never lifted.
        (ContentCanvasGroup.Alpha, ContentCanvasGroup.IgnoresPointer) = (0, true);
        _soundManager.PlayInGameMusic();
    }

    protected override void OnFirstFrame()
    {
        // Comes after OnCreate has subscribed, so signals fired during initialization find their
        // handlers. The resets that follow put submit, undo and unpaint in their inactive state
        // until a signal reports otherwise.
        _gameManager.Initialize();
        DeactivateSubmitButton();
        DeactivateUndoAndUnpaintButtons();
        SignalBus.Fire(new UpdateScreenLayoutQuitButtonEnabledStatusRequestedSignal(_gameManager.ShouldDisplayQuitButton()));
        DartsBoosterButton.UpdateVisuals();
        CorrectPaintBoosterButton.UpdateVisuals();
        // Signals can reach the size handlers before the first frame, so the setup is skipped once
        // the flag has had its initial size.
        if (!_hasInitiallyUpdatedFlagSize)
            SetupForFlagContainerSizeUpdate();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Stage.Localizer.SelectedLocaleChanged -= UpdateDailyFlagDateHeader;
        WrongSubmitFeedback.Completed -= HandleOnCompleteWrongSubmitFeedback;
        CorrectSubmitFeedback.Completed -= HandleOnCompleteCorrectSubmitFeedback;
        // A fade lasts 2.5 seconds by default, so the player can leave in the middle of it;
        // without the kill it would go on changing the content of a closed screen.
        _introTween?.Kill();

        // The back key passes the blocker, and whatever effect would have switched it off ends with this scene.
        SignalBus.Fire<DisableMouseBlockerRequestedSignal>();
        // Disposed of last, after the handlers are gone and the blocker has been released.
        _gameManager.Dispose();
    }

    protected override bool OnBackButtonRequested()
    {
        // The base class gets the key first, and only if it declines may the game manager allow
        // the way back. The result is true in either case, so a refused press also counts as
        // handled.
        if (!base.OnBackButtonRequested() && _gameManager.CanUseBackButton())
            ToClassicLevelSelectMenu();
        return true;
    }

    private void UpdateFlagUI(FlagUIUpdateRequestedSignal signal)
    {
        (_flagUIData, ContentCanvasGroup.IgnoresPointer) = (signal.FlagUIData, false);
        // The flag data is stored before this call, so header handlers that run in response can
        // already read it. Pointer input is open from here on, while the content is still fading
        // in.
        _gameManager.FireUpdateHeaderRequestSignal();
        _introTween = TweenUtils.GetCanvasGroupAlphaTween(ContentCanvasGroup, 1, _settings.FadeInSecondDuration)
            .SetEase(_settings.FadeInEase);
    }

    /// <summary>
    /// A chapter index missing from the dictionary gives null and falls through to the daily
    /// background, so a new chapter can go without an entry.
    /// </summary>
    private void SetupClassicInGameUI(ClassicInGameUISetupRequestedSignal signal) => SetupBackground(
        _settings.ClassicInGameBackgroundDataDict.GetValueOrDefault(signal.ChapterIndex)
        ?? _settings.DailyFlagInGameBackgroundData);

    private void SetupDailyFlagInGameUI() => SetupBackground(_settings.DailyFlagInGameBackgroundData);

    private void SetupBackground(InGameBackgroundData background)
    {
        BackgroundImage.Color = background.BackgroundColor;
        BackgroundTilingImage.Color = background.TilingColor;
        // A background with its own motif shows it when the draw is 0, one time in two. Without
        // one the pattern fails before the draw, and the default is used.
        BackgroundTilingImage.Sprite =
            background.TilingSprite is { } own && Stage.Random.Next(2) == 0 ? own : _settings.DefaultBackgroundTilingSprite;
        // The upper bound is left out, so the value lies between 1 and 9999 and is never 0. It is
        // drawn anew at each setup.
        BackgroundTilingImage.Material.SetFloat(RandomSeedPropertyID, Stage.Random.Next(1, 10000));
    }

    /// <summary>The screen's texts, its fade-in and its backgrounds.</summary>
    public sealed record Settings
    {
        /// <summary>
        /// ShowLevelCompletedModal appends the drawn number directly, so the prefix has to end with
        /// its own separator.
        /// </summary>
        public string LevelSuccessMessageLocalizationKeyPrefix { get; init; } = "COMPLETED_LEVEL_CONGRATS_";

        /// <summary>The congratulations are numbered from 1 to this.</summary>
        public int UniqueCongratsMessageCount { get; init; } = 8;

        public string LevelFailedMessageLocalizationKey { get; init; } = "FAILED_LEVEL_MESSAGE";

        public string DailyFlagTopHeaderLocalizationKey { get; init; } = "DAILY_FLAG";

        public float FadeInSecondDuration { get; init; } = 2.5f;

        public Ease FadeInEase { get; init; } = Ease.InOutQuad;

        public float MaxFlagAndColorSelectorVerticalSeparation { get; init; } = 100;

        /// <summary>By chapter index. A chapter without an entry borrows the daily flag's background.</summary>
        public required SerializableDictionary<int, InGameBackgroundData> ClassicInGameBackgroundDataDict { get; init; }

        public required InGameBackgroundData DailyFlagInGameBackgroundData { get; init; }

        /// <summary>Takes the place of a background's own motif every other time, by chance.</summary>
        public required Sprite DefaultBackgroundTilingSprite { get; init; }
    }
}
