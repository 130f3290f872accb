/*
 * Sets a dialog's picture over a halo disc on a 600 by 330 strip of paint, with the two factory
 * methods framing the picture before the private constructor stacks it above the disc.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Characters;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Templates.Dialogs;

/// <summary>The picture at the head of a dialog, on a disc between dabs of paint.</summary>
public sealed class Medallion : Image
{
    private const float Diameter = 330;

    private Medallion(Node picture)
    {
        Sprite = DialogArt.PaintDabs;
        Frame = Frame.Sized(600, Diameter);
        var disc = new Image { Sprite = ShopArt.Halo, Color = Palette.SkyLight, Frame = Frame.Sized(Diameter, Diameter) };
        Children = [disc, picture];
    }

    public static Medallion Of(Image icon)
    {
        icon.Frame = Frame.Sized(240, 240);
        return new(icon);
    }

    public static Medallion Of(GeoFigure geo)
    {
        // At 350 Geo is larger than the disc of 330 and stands out past it, while an icon of 240
        // stays inside.
        geo.Frame = Frame.At(Anchor.Bottom, 350, 350, y: 16);
        return new(geo);
    }
}
