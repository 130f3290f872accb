/*
 * Shows or hides a jump button through effect sequences. The list calls Show or Hide every frame,
 * and TryChangeStatus lets through only a real change, and none before the starting delay is over.
 * The sequences' events then do the rest: they switch the button and its blocker, and start the
 * attention effect once showing has completed.
 */
using Tambrel.Engine.Effects;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

/// <summary>A button that offers to jump to the next level while that is far out of view.</summary>
public sealed class LevelSelectScrollButton : Node
{
    public const float EnableLevelSelectScrollActiveStatusUpdateSecondDelay = 2;

    /// <summary>
    /// Starts as Undefined, so the first Show or Hide after the delay counts as a change either
    /// way.
    /// </summary>
    private ActiveStatus _activeStatus;
    private bool _isActiveStatusUpdateEnabled;

    public enum ActiveStatus
    {
        Undefined,
        Enabled,
        Disabled,
    }

    public required Button Button { get; init; }

    /// <summary>Covers the button while it is on its way out.</summary>
    public required Image MouseBlockerImage { get; init; }

    public required EffectSequence ShowFeedbackPlayer { get; init; }

    public required EffectSequence HideFeedbackPlayer { get; init; }

    public required EffectSequence DrawAttentionFeedbackPlayer { get; init; }

    public void Show()
    {
        if (!TryChangeStatus(ActiveStatus.Enabled))
            return;

        // Stops the opposite sequence so that the two don't drive the button at once.
        HideFeedbackPlayer.Stop();
        ShowFeedbackPlayer.Play();
    }

    public void Hide()
    {
        if (!TryChangeStatus(ActiveStatus.Disabled))
            return;

        ShowFeedbackPlayer.Stop();
        // Showing may already have completed and started this effect, so it needs its own stop.
        DrawAttentionFeedbackPlayer.Stop();
        HideFeedbackPlayer.Play();
    }

    protected override void OnCreate()
    {
        DisableButtonImage();
        ShowFeedbackPlayer.Played += SetupForShowing;
        ShowFeedbackPlayer.Completed += PlayDrawAttentionFeedback;
        HideFeedbackPlayer.Played += SetupForHiding;
        HideFeedbackPlayer.Completed += DisableButtonImage;
        // The link ties the delayed call to this node's lifetime.
        Tween.DelayedCall(EnableLevelSelectScrollActiveStatusUpdateSecondDelay, EnableActiveStatusUpdate).SetLink(this);
    }

    protected override void OnDestroy()
    {
        DrawAttentionFeedbackPlayer.Stop();
        ShowFeedbackPlayer.RemoveListeners();
        HideFeedbackPlayer.RemoveListeners();
    }

    private bool TryChangeStatus(ActiveStatus status)
    {
        // Calls turned away during the delay leave no status behind, so the first one after it
        // still takes effect.
        if (!_isActiveStatusUpdateEnabled || _activeStatus == status)
            return false;

        _activeStatus = status;
        return true;
    }

    private void EnableActiveStatusUpdate() => _isActiveStatusUpdateEnabled = true;

    private void SetupForShowing() => (Button.Active, MouseBlockerImage.Enabled) = (true, false);

    private void PlayDrawAttentionFeedback() => DrawAttentionFeedbackPlayer.Play();

    /// <summary>
    /// Blocks clicks only if there is a button to cover; a first Hide finds it inactive and leaves
    /// the blocker off.
    /// </summary>
    private void SetupForHiding() => MouseBlockerImage.Enabled = Button.Active;

    private void DisableButtonImage() => Button.Active = MouseBlockerImage.Enabled = false;
}
