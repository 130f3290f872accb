using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Extension;
using Tambrel.Utils;

namespace Tambrel.UI.Common;

/// <summary>Shows a flag waving beside a pole, as large as the room that the pole leaves allows.</summary>
public sealed class FlagAndFlagpoleUIDisplay : Node
{
    private const float FlagShareOfHeight = 0.667f;

    public required Image FlagImage { get; init; }

    /// <summary>Lays out the pole and the flag's container.</summary>
    public required Node FlagAndPoleContainerRect { get; init; }

    public required Node FlagpoleRect { get; init; }

    public required Node FlagContainerRect { get; init; }

    public void SetupOriginalFlagContainer(Sprite flagSprite, int vertexRowCount, int vertexColumnCount)
    {
        FlagImage.Sprite = flagSprite;
        SpriteUtils.UpdateFlagSpriteVerticesAndTriangles(
            flagSprite, FlagImage.Material, flagSprite.Size, vertexRowCount, vertexColumnCount);
        UpdateLayout();

        var padding = FlagAndPoleContainerRect.Layout!.Padding;
        var freeWidth = FlagAndPoleContainerRect.Size.X - FlagpoleRect.Size.X - padding.Left - padding.Right;
        var freeHeight = FlagShareOfHeight * FlagContainerRect.Size.Y;
        var size = flagSprite.Size * Math.Min(freeWidth / flagSprite.Size.X, freeHeight / flagSprite.Size.Y);

        FlagImage.SetAnchor(UIRectExtensions.AnchorPresets.TopLeft);
        FlagImage.SetPivot(UIRectExtensions.PivotPresets.TopLeft);
        FlagImage.SizeDelta = size;
        FlagContainerRect.LayoutElement.PreferredWidth = size.X;
        UpdateLayout();
    }
}
