/*
 * Supplies the toggle colours and the language choices of the settings dialog. Each language has
 * one or more locale codes, a flag and its own name for itself. Flag wraps the drawing in a
 * LazySprite, so building the list reads no flag picture.
 */
using SkiaSharp;
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Art.Flags;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.UI.UIModal.SettingsModal;

namespace Tambrel.Authoring.Settings;

/// <summary>The authored values of the settings dialog.</summary>
public static class OptionSettings
{
    /// <summary>
    /// Must stay above Languages, whose initialiser already reads it through Flag.
    /// </summary>
    private static readonly Vector2 FlagSize = new(120, 84);

    public static IconToggle.Settings IconToggles { get; } = new(ToggledOnColor: Palette.Sun, ToggledOffColor: Palette.Mist);

    public static LocaleSelector.Settings Languages { get; } = new()
    {
        MaxLocaleToggleCountPerRow = 2,
        LocaleToggleDataCollection =
        [
            new(["en"], Flag("gb"), "English"),
            new(["es"], Flag("es"), "Español"),
            new(["fr"], Flag("fr"), "Français"),
            new(["de"], Flag("de"), "Deutsch"),
            new(["pt"], Flag("br"), "Português"),
            new(["it"], Flag("it"), "Italiano"),
            new(["tr"], Flag("tr"), "Türkçe"),
            new(["ru"], Flag("ru"), "Русский"),
            new(["ar"], Flag("sa"), "العربية"),
            new(["fa"], Flag("ir"), "فارسی"),
            new(["he", "iw"], Flag("il"), "עברית"),
            new(["ja"], Flag("jp"), "日本語"),
            new(["ko"], Flag("kr"), "한국어"),
            new(["zh-Hans", "zh-CN", "zh"], Flag("cn"), "简体中文"),
        ],
    };

    /// <summary>A flag that is read when it is first drawn, and cropped so that all of them have one shape.</summary>
    private static LazySprite Flag(string flagId) => new(FlagSize, () =>
    {
        var flag = FlagPictures.Read(flagId);
        var room = FlagSize - new Vector2(6);
        // The larger ratio makes the flag cover the whole room of 114 by 78. A 300 by 200 flag has
        // ratios 0.38 and 0.39, and so becomes 117 by 78.
        var size = flag.Size * Math.Max(room.X / flag.Size.X, room.Y / flag.Size.Y);
        // Centres the flag, so that the excess is cut equally on both sides: here x is 1.5, while
        // the cloth begins at 3.
        var corner = (FlagSize - size) / 2;
        return Sketch.Picture(FlagSize.X, FlagSize.Y, pen =>
        {
            var cloth = Shape.Box(3, 3, room.X, room.Y, 14);
            using (pen.Inside(cloth))
                flag.Draw(pen.Canvas, SKRect.Create(corner.X, corner.Y, size.X, size.Y));
            // Drawn after the clip has ended, so the outline lies over the flag's edge at its full
            // width.
            pen.Line(cloth);
        });
    });
}
