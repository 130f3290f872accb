/*
 * Loads, shows and gives back the flag picture of a level button. RequestFlag puts up the
 * placeholder and waits for a signal; LockFlagAsset takes the matching one, locks the asset and
 * shows it if the level is completed. ReleaseFlag ends either stage, the waiting or the lock, and
 * two booleans record which of them has to be undone.
 */
using Tambrel.Common.Events;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Widgets;
using Tambrel.Utils;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

public sealed partial class ClassicLevelSelectBt
{
    private const int WaveVertexRows = 2;
    private const int WaveVertexColumns = 20;

    private Sprite? _skeletonPlaceholderCompletedFlagImage;
    private bool _isWaitingForFlagImage;
    private bool _hasLockedFlag;

    public required Image UnlockedNotCompletedFlagImage { get; init; }

    /// <summary>Its authored sprite stands in until the flag has loaded.</summary>
    public required Image CompletedFlagImage { get; init; }

    /// <summary>Takes the flag's bare shape, to set a white flag off from the card.</summary>
    public required Image CompletedFlagOutlineImage { get; init; }

    public required EffectSequence JustCompletedLevelFeedbackPlayer { get; init; }

    private void PrepareFlagImages()
    {
        // Has to be saved before the first RequestFlag, since a loaded flag overwrites the sprite
        // and reused buttons need the placeholder again.
        _skeletonPlaceholderCompletedFlagImage = CompletedFlagImage.Sprite;
        if (UnlockedNotCompletedFlagImage is { Sprite: { } cloth, Material: var material })
            SpriteUtils.UpdateFlagSpriteVerticesAndTriangles(cloth, material, cloth.Size, WaveVertexRows, WaveVertexColumns);
    }

    /// <summary>An open level's flag is loaded too, though not shown, so that the level starts at once.</summary>
    private void RequestFlag()
    {
        CompletedFlagImage.Sprite = _skeletonPlaceholderCompletedFlagImage;
        // A level completed just now for the first time shows no placeholder; its image appears
        // together with the celebration once the flag is there.
        CompletedFlagImage.Enabled = !Level.IsJustFirstTimeCompleted;
        CompletedFlagOutlineImage.Enabled = false;
        _isWaitingForFlagImage = true;
        // Subscribed before the load is asked for, so a flag that is announced at once is not
        // missed.
        _signalBus.Subscribe<LevelSelectFlagLoadedSignal>(LockFlagAsset);
        _gameDataExpert.LoadLevelSelectFlagAsset(Level.AssetLabel);
    }

    private void LockFlagAsset(LevelSelectFlagLoadedSignal signal)
    {
        // The signal is shared, so flags loaded for other buttons arrive here too and are passed
        // over while the wait goes on.
        if (signal.FlagAsset.FlagId != Level.AssetLabel)
            return;

        StopWaitingForFlag();
        _gameDataExpert.LockFlagAsset(Level.AssetLabel);
        _hasLockedFlag = true;
        if (Level.IsCompleted)
            UpdateCompletedFlagImage(signal);
    }

    private void UpdateCompletedFlagImage(LevelSelectFlagLoadedSignal signal)
    {
        CompletedFlagImage.Sprite = signal.FlagAsset.FlagUIData.FlagSprite;
        CompletedFlagOutlineImage.Sprite = signal.FlagAsset.FlagGameplayData.FlagShapeSprite;
        CompletedFlagImage.Enabled = CompletedFlagOutlineImage.Enabled = true;
        if (Level.IsJustFirstTimeCompleted)
            JustCompletedLevelFeedbackPlayer.Play();
    }

    private void ReleaseFlag()
    {
        // Covers a button that is let go before its flag came as well as after, and does nothing
        // on a second call. Level must still be the old one here, because its label names the
        // asset to unlock.
        StopWaitingForFlag();
        if (_hasLockedFlag)
            _gameDataExpert.TryUnlockFlagAsset(Level.AssetLabel);
        _hasLockedFlag = false;
    }

    private void StopWaitingForFlag()
    {
        if (_isWaitingForFlagImage)
            _signalBus.Unsubscribe<LevelSelectFlagLoadedSignal>(LockFlagAsset);
        _isWaitingForFlagImage = false;
    }
}
