/*
 * Starts colour and opacity tweens by handing each call straight to the target's own tween method,
 * and returns the tween so that the caller can follow or stop it.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;

namespace Tambrel.Utils;

/// <summary>The colour and opacity tweens of the screens.</summary>
public static class TweenUtils
{
    public static Tween GetTextColorTween(Graphic text, Color color, float seconds) => text.ColorTo(color, seconds);

    public static Tween GetImageColorTween(Image image, Color color, float seconds) => image.ColorTo(color, seconds);

    public static Tween GetCanvasGroupAlphaTween(Node canvasGroup, float alpha, float seconds) =>
        canvasGroup.FadeTo(alpha, seconds);
}
