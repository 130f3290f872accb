using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Authoring.Templates.LevelSelect;

/// <summary>
/// An arrow on the pinned chapter band, which pops up and nods towards the next level. Over the list itself it would
/// cover the edges and numbers of the levels.
/// </summary>
public static class JumpButtonTemplate
{
    public const float Size = 104;

    private const float Nod = 10;

    /// <param name="towards">
    /// The edge of the list beyond which the level lies: <see cref="Anchor.Top"/> or <see cref="Anchor.Bottom"/>.
    /// </param>
    public static LevelSelectScrollButton Create(string name, Sprite arrow, Vector2 towards, Frame frame)
    {
        var outwards = 2 * (towards - Anchor.Center);
        var button = new IconButton { Name = name, Icon = arrow, Frame = Frame.Fill(), Scale = Vector2.Zero };
        var blocker = new Image { Color = Color.Clear, BlocksPointer = true };
        return new()
        {
            Frame = frame,
            SortingOrder = 2,
            Button = button,
            MouseBlockerImage = blocker,
            ShowFeedbackPlayer = new() { Steps = steps => steps.Append(button.ScaleTo(1, 0.3f).SetEase(Ease.OutBack)) },
            HideFeedbackPlayer = new() { Steps = steps => steps.Append(button.ScaleTo(0, 0.18f).SetEase(Ease.InQuad)) },
            DrawAttentionFeedbackPlayer = new()
            {
                Rest = () => button.AnchoredPosition = Vector2.Zero,
                Steps = steps => steps.Append(button.PunchPosition(outwards * Nod, 1.2f, vibrato: 5)).AppendInterval(1.8f),
                Loops = true,
            },
            Children = [button, blocker],
        };
    }
}
