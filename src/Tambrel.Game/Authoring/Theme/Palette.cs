/*
 * Holds the colours that the theme's text, buttons and panels draw with, so a change here shows
 * wherever the name is used. Static fields are set from top to bottom, so a colour derived from
 * another, such as Dimmer from Ink, must stay below its source. The Dark shades mostly serve as
 * the lip or fold under the plain shade of the same name.
 */
using Tambrel.Engine.Drawing;

namespace Tambrel.Authoring.Theme;

/// <summary>Every colour of the interface.</summary>
public static class Palette
{
    /// <summary>
    /// Also the source of Dimmer and Shadow, and the outline of the heading fonts, so changing it
    /// shifts them all.
    /// </summary>
    public static readonly Color Ink = Color.Parse("#1D2B4F");
    public static readonly Color InkLight = Color.Parse("#46577D");
    public static readonly Color Muted = Color.Parse("#66759A");
    public static readonly Color Dimmer = Ink.WithAlpha(0.72f);

    /// <summary>
    /// Gloss and Sheen are this at lower opacity, and the sprites meant for tinting are drawn in
    /// it.
    /// </summary>
    public static readonly Color White = Color.Parse("#FFFFFF");
    public static readonly Color Mist = Color.Parse("#E4EBF6");
    /// <summary>
    /// The lip under white buttons and white cards, where Mist itself is not used.
    /// </summary>
    public static readonly Color MistDark = Color.Parse("#C8D4E8");
    public static readonly Color Cream = Color.Parse("#FFF8EC");
    public static readonly Color CreamDark = Color.Parse("#EBD8B2");

    public static readonly Color Sky = Color.Parse("#5EB1EB");
    public static readonly Color SkyLight = Color.Parse("#BFE3FA");

    public static readonly Color Sun = Color.Parse("#FFC93C");
    public static readonly Color SunLight = Color.Parse("#FFEDB8");
    public static readonly Color SunDark = Color.Parse("#E3961B");

    public static readonly Color Green = Color.Parse("#4CC764");
    public static readonly Color GreenLight = Color.Parse("#82DD8A");
    public static readonly Color GreenDark = Color.Parse("#2C9650");

    public static readonly Color Blue = Color.Parse("#3D8BF2");
    public static readonly Color BlueLight = Color.Parse("#8CC0FF");
    public static readonly Color BlueDark = Color.Parse("#2760C4");

    public static readonly Color Coral = Color.Parse("#FF7A59");
    public static readonly Color CoralLight = Color.Parse("#FFB39E");
    public static readonly Color CoralDark = Color.Parse("#CF4C3A");

    public static readonly Color Gem = Color.Parse("#C06BFF");
    public static readonly Color GemLight = Color.Parse("#E4C0FF");
    public static readonly Color GemDark = Color.Parse("#8A43D6");

    /// <summary>
    /// The face of buttons that cannot be pressed, and the background of an avatar with no picture
    /// of its own.
    /// </summary>
    public static readonly Color Disabled = Color.Parse("#B4BFD1");
    public static readonly Color DisabledDark = Color.Parse("#8793AD");

    public static readonly Color Red = Color.Parse("#EE4458");
    public static readonly Color Pink = Color.Parse("#FF9DB0");
    public static readonly Color Wood = Color.Parse("#F2B067");
    public static readonly Color WoodDark = Color.Parse("#B9723C");
    public static readonly Color Ocean = Color.Parse("#45A8F7");
    public static readonly Color Land = Color.Parse("#6FDB7A");

    /// <summary>A highlight to lay over any colour.</summary>
    public static readonly Color Gloss = White.WithAlpha(0.5f);

    /// <summary>A faint light over the upper half of a button.</summary>
    public static readonly Color Sheen = White.WithAlpha(0.16f);

    /// <summary>A shadow to lay over any colour.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.18f);
}
