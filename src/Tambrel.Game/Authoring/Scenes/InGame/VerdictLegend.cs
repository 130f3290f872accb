using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Effects;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Text;
using Tambrel.Engine.Widgets;

namespace Tambrel.Authoring.Scenes.InGame;

/// <summary>Says what the three marks on a wrong flag mean. It outlasts the marks, to give the player time to read it.</summary>
public sealed class VerdictLegend : Image
{
    private readonly EffectSequence _visit;

    public VerdictLegend()
    {
        Sprite = Panels.Tile;
        Layout = new VerticalLayout { Padding = new(Left: 22, Top: 12, Right: 16, Bottom: 12) };
        Children = [.. Marks.Zip(["VERDICT_CORRECT", "VERDICT_SECONDARY_MATCH", "VERDICT_NO_MATCH"], Row)];
        _visit = PopUp.Of(this, holdSeconds: 6);
    }

    /// <summary>Right, belongs elsewhere, does not belong.</summary>
    public static IReadOnlyList<Sprite> Marks { get; } = [Icons.CheckBadge, Icons.SwapBadge, Icons.CrossBadge];

    public void Show() => _visit.Play();

    private static Node Row(Sprite mark, string key) => new()
    {
        LayoutElement = { FlexibleHeight = 1 },
        Children =
        [
            new Image { Sprite = mark, Frame = Frame.At(Anchor.Left, 38, 38) },
            new Subheading
            {
                Key = key,
                FontSize = TextSizes.Small,
                Wrap = false,
                Alignment = TextAlignment.Start,
                Frame = Frame.Fill(left: 48),
            },
        ],
    };
}
