/*
 * Draws the switch from three shared sprites: an off track underneath, an on track over it and the
 * knob on top. _slide runs from 0 (off) to 1 (on), and Slide turns it into the on track's alpha
 * and the knob's position. OnUpdate moves it towards IsOn a little each frame, while OnShown and
 * OnFirstFrame jump straight to the end.
 */
using Tambrel.Authoring.Art;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Widgets;
using static Tambrel.Authoring.Art.Shape;

namespace Tambrel.Authoring.Theme;

/// <summary>An on/off switch whose knob slides to the right, over green, when it is on.</summary>
public class Switch : Toggle
{
    private const float Width = 168;
    private const float Height = 92;
    private const float SlideSeconds = 0.14f;

    private static readonly Sprite OffTrack = Track(Palette.Disabled, Palette.DisabledDark, Circle(124, 48, 12));
    private static readonly Sprite OnTrack = Track(Palette.Green, Palette.GreenDark, "M33 49 L44 60 L62 37");
    private static readonly Sprite Knob = Panels.Card(Palette.White, Palette.MistDark, Height / 2, lipHeight: 7);

    private readonly Image _onTrack = new() { Sprite = OnTrack };
    private readonly Image _knob = new() { Sprite = Knob, Frame = Frame.Sized(Height, Height) };
    private float _slide;

    public Switch()
    {
        Sprite = OffTrack;
        Frame = Frame.Sized(Width, Height);
        HitMargin = 16;
        Children = [_onTrack, _knob];
        TargetGraphic = _knob;
    }

    protected override void OnShown() => Slide(1);

    protected override void OnFirstFrame() => Slide(1);

    protected override void OnUpdate() => Slide(Stage.Time.RealDelta / SlideSeconds);

    private static Sprite Track(Color color, Color shade, Shape mark) => Sketch.Picture(Width, Height, pen =>
    {
        var track = Box(3, 9, Width - 6, Height - 18, Height / 2);
        pen.Fill(track, shade);
        // The main colour is drawn ten units further along y and clipped to the track, so the
        // shade stays visible as a strip along one edge.
        using (pen.Inside(track))
            pen.Fill(Box(3, 19, Width - 6, Height - 18, Height / 2), color);
        pen.Line(mark, Palette.White, 8);
        pen.Line(track);
    }, Sketch.PanelOutline);

    private void Slide(float step)
    {
        // A step of 1 covers the whole range, so the clamp lands on 0 or 1 wherever the slide was.
        _slide = Math.Clamp(_slide + (IsOn ? step : -step), 0, 1);
        _onTrack.Alpha = _slide;
        // The knob travels 168 - 92 = 76 units, from x = -38 when off to 38 when on.
        _knob.AnchoredPosition = new((Width - Height) * (_slide - 0.5f), 0);
    }
}
