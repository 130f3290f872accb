using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Input;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.UI.Common;

/// <summary>Zooms an image in towards a press on anything under this node, and out again at the next.</summary>
public sealed class ImageZoomManager : Node, IPointerHandler
{
    private Settings _settings = null!;

    public required Node ImageRect { get; init; }

    public required Image ZoomableImage { get; init; }

    public required Image ZoomIcon { get; init; }

    public required ScrollView ContainerScrollView { get; init; }

    public required EffectSequence PointerClickFeedback { get; init; }

    public bool IsZoomedIn
    {
        get;
        set
        {
            field = value;
            ZoomIcon.Sprite = value ? _settings.ZoomOutIcon : _settings.ZoomInIcon;
            ZoomableImage.Scale = new(value ? _settings.ZoomInScale : 1);

            // Zoomed out there is nothing to scroll to, and a drag would only pull the picture off its frame.
            ContainerScrollView.Horizontal = ContainerScrollView.Vertical = value;
            ContainerScrollView.NormalizedPosition = Anchor.Center;
        }
    }

    bool IPointerHandler.IsPressable => true;

    public static float EaseInOutCubic(float t) => t < 0.5f ? 4 * t * t * t : 1 - MathF.Pow(2 - 2 * t, 3) / 2;

    public void Construct(Settings settings) => _settings = settings;

    public void ZoomAtNormalizedPosition(float x, float y)
    {
        IsZoomedIn = !IsZoomedIn;
        ContainerScrollView.NormalizedPosition = new(x, y);
    }

    public void ZoomAtCenter() => ZoomAtNormalizedPosition(0.5f, 0.5f);

    void IPointerHandler.OnPointerDown()
    {
    }

    void IPointerHandler.OnPointerUp(bool isClick)
    {
        if (!isClick)
            return;

        var point = ImageRect.ToLocal(Stage.Input.PointerPosition) - ImageRect.Rect.Min;
        ZoomAtNormalizedPosition(Eased(point.X, ImageRect.Size.X), Eased(point.Y, ImageRect.Size.Y));
        PointerClickFeedback.Play();

        static float Eased(float offset, float length) => length == 0 ? 0 : EaseInOutCubic(Math.Clamp(offset / length, 0, 1));
    }

    protected override void OnShown() => IsZoomedIn = false;

    /// <summary>How far images zoom, and the icons that say what the next press does.</summary>
    public sealed record Settings
    {
        public float ZoomInScale { get; init; } = 1.75f;

        public required Sprite ZoomInIcon { get; init; }

        public required Sprite ZoomOutIcon { get; init; }
    }
}
