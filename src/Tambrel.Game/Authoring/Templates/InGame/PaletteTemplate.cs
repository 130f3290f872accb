using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using Tambrel.Gameplay.Coloring;

namespace Tambrel.Authoring.Templates.InGame;

/// <summary>The tray of colours under the flag.</summary>
public static class PaletteTemplate
{
    private static readonly Sprite Tray = Panels.Card(Palette.Cream, Palette.CreamDark, 56, lipHeight: 10);

    /// <summary>The palette asks its parent's layout for its height, and centres its tray in whatever width it gets.</summary>
    public static ColorSelector Create()
    {
        var tray = new Image { Name = "Tray", Sprite = Tray, Frame = Frame.Fill(bottom: -10) };
        var grid = new GridLayout();
        var choices = new Node { Name = "Choices", Layout = grid };
        return new()
        {
            ToggleGroup = new(),
            BackgroundImageRect = tray,
            GridLayout = grid,
            ColorChoiceContainerTransform = choices,
            Children = [tray, choices],
        };
    }
}
