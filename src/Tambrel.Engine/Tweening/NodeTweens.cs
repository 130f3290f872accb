/*
 * Builds tweens from a getter and a setter on one property of a node, plus a target or a punch.
 * The start is read when the tween first plays, so one queued in a sequence sets off from wherever
 * the node is by then. On its own, a tween has its link checked before each step, and is killed
 * instead of writing to a destroyed node.
 */
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Engine.Tweening;

/// <summary>The usual tweens of a node. Each dies with it.</summary>
public static class NodeTweens
{
    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, color, seconds).SetLink(graphic);

    extension(Node node)
    {
        public Tween FadeTo(float alpha, float seconds) =>
            Tween.To(() => node.Alpha, value => node.Alpha = value, alpha, seconds).SetLink(node);

        public Tween ScaleTo(float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

        public Tween ScaleTo(Vector2 scale, float seconds) =>
            Tween.To(() => node.Scale, value => node.Scale = value, scale, seconds).SetLink(node);

        // Blends plain numbers, not the shorter way round: from 350 to 10 it turns back through
        // 340 degrees.
        public Tween RotateTo(float degrees, float seconds) =>
            Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, seconds).SetLink(node);

        public Tween MoveTo(Vector2 anchoredPosition, float seconds) =>
            Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, anchoredPosition, seconds)
                .SetLink(node);

        // Rereads the position at each step and replaces Y alone, so that X can change meanwhile.
        public Tween LocalMoveYTo(float y, float seconds) =>
            Tween.To(() => node.LocalPosition.Y, value => node.LocalPosition = node.LocalPosition with { Y = value }, y, seconds)
                .SetLink(node);

        public Tween PunchScale(Vector2 punch, float seconds, int vibrato = 1, float elasticity = 0) =>
            Tween.Punch(() => node.Scale, value => node.Scale = value, punch, seconds, vibrato, elasticity).SetLink(node);

        public Tween PunchPosition(Vector2 punch, float seconds, int vibrato = 1, float elasticity = 0) =>
            Tween.Punch(() => node.AnchoredPosition, value => node.AnchoredPosition = value, punch, seconds, vibrato, elasticity)
                .SetLink(node);
    }
}
