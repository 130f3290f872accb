using Tambrel.Engine.Scenes;

namespace Tambrel.Authoring.Scenes.InGame;

/// <summary>The points of the play screen where a tutorial puts its message box and the tip of its arrow.</summary>
public sealed class TutorialSpots(Node bottomRow, Node headers, Node flagRoom, Node gapAbovePalette, Node submitButton)
{
    public Node OverFlag { get; } = Mark(flagRoom, Anchor.Center, y: 0);

    public Node OverPalette { get; } = Mark(bottomRow, Anchor.Bottom, y: 540);

    public Node OverButtons { get; } = Mark(bottomRow, Anchor.Bottom, y: 194);

    public Node HeadersBottom { get; } = Mark(headers, Anchor.Bottom, y: 0);

    public Node FlagBottom { get; } = Mark(flagRoom, Anchor.Bottom, y: 120);

    public Node PaletteTop { get; } = Mark(gapAbovePalette, Anchor.Bottom, y: 4);

    public Node SubmitTop { get; } = Mark(submitButton, Anchor.Top, y: 8);

    private static Node Mark(Node parent, Vector2 anchor, float y) =>
        parent.Add(new Node { Name = "Spot", Frame = Frame.At(anchor, 0, 0, y: y) });
}
