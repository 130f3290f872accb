using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.UIScreenWithHeaderAndFooter.ClassicLevelSelectUIScreen;

namespace Tambrel.Authoring.Templates.LevelSelect;

/// <summary>An arrow at the top or bottom edge of the level list, which pops up and nods towards the next level.</summary>
public static class JumpButtonTemplate
{
    private const float Margin = 28;
    private const float Nod = 16;

    public static LevelSelectScrollButton Create(string name, Sprite arrow, Vector2 edge)
    {
        var outwards = 2 * (edge - Anchor.Center);
        var button = new IconButton { Name = name, Icon = arrow, Frame = Frame.Fill(), Scale = Vector2.Zero };
        var blocker = new Image { Color = Color.Clear, BlocksPointer = true };
        return new()
        {
            Frame = Frame.At(edge, 140, 146, y: -outwards.Y * Margin),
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
