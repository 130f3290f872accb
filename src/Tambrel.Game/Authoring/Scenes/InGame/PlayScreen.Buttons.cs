/*
 * Makes the play screen's buttons: undo and unpaint at the left of the tool row, two boosters at
 * the right, and the submit button. CreateTools adds its buttons to the row node and answers them
 * as a tuple, while CreateSubmitButton answers a node that holds two buttons. The actions set here
 * look up Manager when pressed, not when made, so the buttons can be built before the manager is
 * set.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Templates.InGame;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen;
using Tambrel.UI.UIScreen.UIScreenWIthHeader.InGameUIScreen.BoosterButtons;

namespace Tambrel.Authoring.Scenes.InGame;

public sealed partial class PlayScreen
{
    private const float ToolPitch = 168;

    private readonly Node _tools = new() { Name = "Tools", LayoutElement = { MinHeight = 172 } };

    /// <summary>
    /// Index counts inwards from the corner, so the offset is negative on the right: index 1 gives
    /// 186 at BottomLeft and -186 elsewhere. With a width of 132 the pitch leaves a gap of 36.
    /// </summary>
    private static Frame ToolPlace(Vector2 corner, int index) =>
        Frame.At(corner, 132, 138, x: (corner == Anchor.BottomLeft ? 1 : -1) * (18 + index * ToolPitch));

    private (Button Undo, Button Unpaint, BoosterButton Darts, BoosterButton CorrectPaint) CreateTools()
    {
        var undo = _tools.Add(new IconButton
        {
            Name = "UndoButton",
            Frame = ToolPlace(Anchor.BottomLeft, 0),
            Icon = Icons.Undo,
            Sound = null,
            Action = () => Manager.RequestToUndoLastPaint(),
        });
        var unpaint = _tools.Add(new IconButton
        {
            Name = "UnpaintButton",
            Frame = ToolPlace(Anchor.BottomLeft, 1),
            Icon = Icons.Eraser,
            Sound = null,
            Action = () => Manager.RequestToUnpaintFlag(),
        });
        var darts = _tools.Add(BoosterButtonTemplate.CreateDarts(ToolPlace(Anchor.BottomRight, 1)));
        var correctPaint = _tools.Add(BoosterButtonTemplate.CreateCorrectPaint(ToolPlace(Anchor.BottomRight, 0), _flagRoom));

        // The two hints would overlap.
        darts.CompleteLevelsToUnlockFeedback.Played += correctPaint.CompleteLevelsToUnlockFeedback.Stop;
        // Each side stops the other and plays nothing, so starting one hint does not start the
        // other.
        correctPaint.CompleteLevelsToUnlockFeedback.Played += darts.CompleteLevelsToUnlockFeedback.Stop;
        return (undo, unpaint, darts, correctPaint);
    }

    private SubmitButton CreateSubmitButton()
    {
        var button = new TextButton
        {
            Name = "SubmitButton",
            Frame = Frame.Fill(),
            Key = "SUBMIT",
            Action = () => Manager.SubmitPaintedFlag(),
        };
        // Fills the same frame as the first button. A press here submits nothing, but plays Denied
        // and lets the submit button respond.
        var twin = new TextButton
        {
            Name = "DisabledSubmitButton",
            Frame = Frame.Fill(),
            Key = "SUBMIT",
            Style = ButtonStyle.Disabled,
            Sound = Sounds.Denied,
            Action = () => Manager.SubmitButton.HandleOnClickDisabledSubmitButton(),
        };
        // The ready steps run in order, the sound and then the punch, and Rest puts the scale back
        // to one.
        return new()
        {
            Name = "Submit",
            Frame = Frame.At(Anchor.Bottom, 480, 152, y: 26),
            Button = button,
            DisabledSubmitButton = twin,
            ReadyFeedback = new()
            {
                Rest = () => button.Scale = Vector2.One,
                Steps = steps => steps
                    .AppendCallback(() => Sounds.SubmitReady.Play())
                    .Append(button.PunchScale(new(0.14f), 0.3f)),
            },
            Children = [button, twin],
        };
    }
}
