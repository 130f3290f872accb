/*
 * Dresses a reusable button for one level at a time and starts that level when clicked. The
 * factory takes a button from the pool and OnSpawned passes the data to Setup, which first lets go
 * of the previous level, then picks one of three looks and, for an unlocked level, requests the
 * flag. TryShowLevelNameText later fades in a completed level's name. Hiding the button also lets
 * go of the level, while Dispose returns it to the pool.
 */
using System.Globalization;
using Tambrel.Common.Events;
using Tambrel.Data;
using Tambrel.Data.Structures;
using Tambrel.Engine.Composition;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Localization;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

/// <summary>A level's button: locked, open, or completed and showing its flag. Rows reuse it for level after level.</summary>
public sealed partial class ClassicLevelSelectBt : Node, IPoolable, IDisposable
{
    private const float NameFadeSeconds = 1;
    private const float WholeShare = 999999;

    private SignalBus _signalBus = null!;
    private GameDataExpert _gameDataExpert = null!;
    /// <summary>
    /// Set only between OnSpawned and OnDespawned. Dispose therefore skips the return for a button
    /// that is not out of the pool.
    /// </summary>
    private IMemoryPool? _memoryPool;
    /// <summary>
    /// The name's full colour, taken in OnCreate before any setup turns the text transparent; the
    /// fade ends on it.
    /// </summary>
    private Color _originalTextColor;
    private Tween? _textColorTween;

    public required Button Button { get; init; }

    public required Look Locked { get; init; }

    public required Look UnlockedNotCompleted { get; init; }

    public required Look Completed { get; init; }

    public required IReadOnlyList<EffectSequence> CompletedFeedbackPlayers { get; init; }

    public required LocalizedText LevelNameText { get; init; }

    public required LocalizedText CompleteLevelsToUnlockLocalizedText { get; init; }

    public required EffectSequence CompleteLevelsToUnlockFeedback { get; init; }

    public ClassicLevelSelectBtData Level { get; private set; }

    public int DifficultyLevel => Level.DifficultyLevel;

    public int ChapterIndex => Level.ChapterIndex;

    /// <summary>The list's cell that the button was last set up for.</summary>
    public int RowIndex { get; private set; }

    public void Construct(SignalBus signalBus, GameDataExpert gameDataExpert) =>
        (_signalBus, _gameDataExpert) = (signalBus, gameDataExpert);

    /// <summary>
    /// Null data yields a blank button, which keeps its former Level and RowIndex until someone
    /// calls Setup.
    /// </summary>
    public void OnSpawned(ClassicLevelSelectBtData? data, int rowIndex, IMemoryPool pool)
    {
        _memoryPool = pool;
        if (data is { } level)
            Setup(level, rowIndex);
    }

    public void OnDespawned() => _memoryPool = null;

    public void Dispose()
    {
        KillTweens();
        _memoryPool?.Despawn(this);
    }

    public void Setup(ClassicLevelSelectBtData data, int rowIndex)
    {
        // Must come before Level is replaced: the flag is unlocked by the label of the old level.
        // On a new button there is no lock yet, so the default Level is not used for unlocking.
        LetGoOfLevel();
        (Level, RowIndex, Name) = (data, rowIndex, $"Level{data.DisplayNumber}");
        CompleteLevelsToUnlockLocalizedText.AddConstParamReplace(
            "levelCount", data.RequiredCompletedLevelsToUnlock.ToString(CultureInfo.InvariantCulture));
        if (data.IsUnlocked)
            SetupUnlockedLevel();
        else
            SetupLockedLevel();
    }

    public void HandleButtonClick()
    {
        // A locked button still takes clicks, in order to answer with the hint on how many levels
        // are needed.
        if (!Level.IsUnlocked)
        {
            CompleteLevelsToUnlockFeedback.Play();
            return;
        }

        _signalBus.Fire(new SelectContentSignal("classic_level_select", "unlocked_level_select_bt"));
        // The choice is saved before the play request goes out, so whoever handles the request
        // finds this level as the current one.
        _gameDataExpert.SaveCurrentClassicLevel(Level.AssetLabel, Level.DifficultyLevel, Level.LevelIndex);
        _signalBus.Fire<PlayClassicGameRequestedSignal>();
    }

    public void TryShowLevelNameText()
    {
        if (!Level.IsCompleted)
            return;

        // A second call would otherwise leave two tweens writing the same colour. The new one
        // starts from the present opacity, 0 after a fresh setup.
        KillTweens();
        _textColorTween = TweenUtils.GetTextColorTween(LevelNameText, _originalTextColor, NameFadeSeconds);
    }

    public void KillTweens() => _textColorTween?.Kill();

    /// <summary>
    /// The two size modes replace one another: this one gives fixed measures and -1 as flexible
    /// share, SetFlexibleSize gives -1 as measures and a very large share.
    /// </summary>
    public void SetPreferredSize(float width, float height) => AskForSize(width, height, share: -1);

    public void SetFlexibleSize() => AskForSize(-1, -1, WholeShare);

    protected override void OnCreate()
    {
        _originalTextColor = LevelNameText.Color;
        PrepareFlagImages();
    }

    /// <summary>
    /// A hidden button gives up its flag and its effects, so it needs another Setup before it can
    /// show its flag again.
    /// </summary>
    protected override void OnHidden() => LetGoOfLevel();

    private void SetupLockedLevel() => Wear(Locked);

    private void SetupUnlockedLevel()
    {
        // Goes first, because the number, the name's visibility and the click target depend on the
        // look.
        Wear(Level.IsCompleted ? Completed : UnlockedNotCompleted);
        LevelNameText.Key = Level.NameLocalizationKey;
        if (Level.IsCompleted)
        {
            // Only the opacity fades: letters that changed their colour would be drawn anew in every frame.
            LevelNameText.Color = _originalTextColor.WithAlpha(0);
            foreach (var player in CompletedFeedbackPlayers)
                player.Play();
        }

        // Asked for on open levels as well as completed ones; locked levels never get here and
        // load nothing.
        RequestFlag();
    }

    private void Wear(Look look)
    {
        foreach (var each in (ReadOnlySpan<Look>)[Locked, UnlockedNotCompleted, Completed])
            each.Visuals.Active = ReferenceEquals(each, look);
        // Read after the loop has switched the looks, so the name shows on completed levels only,
        // though an open level gets its text too.
        LevelNameText.Active = Completed.Visuals.Active;
        look.LevelNumberText.Text = Level.DisplayNumber;
        // The button's visual reaction has to follow the background that is now visible, not that
        // of a look just switched off.
        Button.TargetGraphic = look.BackgroundImage;
    }

    /// <summary>Ends all that was started for the level shown so far, so that none of it spills over to the next.</summary>
    private void LetGoOfLevel()
    {
        KillTweens();
        CompleteLevelsToUnlockFeedback.Stop();
        JustCompletedLevelFeedbackPlayer.Stop();
        foreach (var player in CompletedFeedbackPlayers)
            player.Stop();
        ReleaseFlag();
    }

    private void AskForSize(float width, float height, float share)
    {
        (LayoutElement.PreferredWidth, LayoutElement.PreferredHeight) = (width, height);
        LayoutElement.FlexibleWidth = LayoutElement.FlexibleHeight = share;
    }

    /// <summary>One of the button's three appearances.</summary>
    public sealed record Look(Node Visuals, Label LevelNumberText, Image BackgroundImage);

    /// <summary>Hands out pooled buttons, blank or set up for a level.</summary>
    public sealed class Factory(Pool<ClassicLevelSelectBt> pool)
    {
        public ClassicLevelSelectBt Create(ClassicLevelSelectBtData? data, int rowIndex)
        {
            var button = pool.Take();
            button.OnSpawned(data, rowIndex, pool);
            return button;
        }
    }
}
