/*
 * Builds a small pill with a tick and a text, and the effect that plays it. Create leaves the pill
 * inactive and gives the ShareConfirmation the pill, its text and an EffectSequence of four parts:
 * a rest state, the steps that pop it up, a hold, and the steps that fade it out. The parts change
 * the same note, so each relies on the state the one before it leaves.
 */
using Tambrel.Authoring.Art;
using Tambrel.Authoring.Theme;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;
using Tambrel.Engine.Widgets;
using Tambrel.UI.Common;

namespace Tambrel.Authoring.Templates;

/// <summary>A note that pops up for a moment beside the share button, or whatever else copied something.</summary>
public static class ShareConfirmationTemplate
{
    public static ShareConfirmation Create()
    {
        var text = new BodyText { Key = ShareConfirmation.SharedKey, Color = Palette.White };
        var note = new Image
        {
            Name = "CopiedNote",
            Active = false,
            Sprite = Panels.InkPill,
            Frame = Frame.At(Anchor.Center, 624, 124, x: -54, y: -417),
            Layout = new HorizontalLayout { Spacing = 20, Padding = new(36, 14, 44, 14) },
            Children =
            [
                new Image { Sprite = Icons.CheckBadge, LayoutElement = { MinWidth = 72, PreferredWidth = 72 } },
                text,
            ],
        };

        // Rest matters for replays: the fade ends with an alpha of 0, and the pop needs a scale
        // below 1 to grow from. Popping, holding and fading take 0.22 + 1.8 + 0.25 = 2.27 seconds.
        return new()
        {
            SortingLayer = SortingLayers.EffectsOverModals,
            IgnoresPointer = true,
            Note = note,
            NoteText = text,
            CopiedFeedback = new()
            {
                Rest = () => (note.Active, note.Alpha, note.Scale) = (false, 1, new(0.7f)),
                Steps = steps => steps
                    .AppendCallback(() =>
                    {
                        // Done in a callback, so that the note appears and sounds when the
                        // sequence plays, not when its steps are put together.
                        note.Active = true;
                        Sounds.ShareCopied.Play();
                    })
                    .Append(note.ScaleTo(1, 0.22f).SetEase(Ease.OutBack)),
                HoldSeconds = 1.8f,
                AfterHold = steps => steps
                    .Append(note.FadeTo(0, 0.25f))
                    .AppendCallback(() => note.Active = false),
            },
            Children = [note],
        };
    }
}
