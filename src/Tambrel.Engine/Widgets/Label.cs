using SkiaSharp;
using Tambrel.Engine.Drawing;
using Tambrel.Engine.Layouts;
using Tambrel.Engine.Localization;
using Tambrel.Engine.Rendering;
using Tambrel.Engine.Text;

namespace Tambrel.Engine.Widgets;

/// <summary>Shows a text. Unless told otherwise it is bold, centred and wrapped, and shrinks to fit its rectangle.</summary>
public class Label : Graphic
{
    private const float DefaultShrinkLimit = 0.5f;

    // Each is made when it is first needed after a change.
    private (ShapedText Text, string Locale)? _shaped;
    private float? _preferredWidth;
    private (float Width, float Height)? _preferredHeight;
    private (TextLayout Layout, Vector2 Size)? _placed;
    private (TextLayout Layout, float FontSize)? _shared;
    private Picture? _picture;

    public string Text { get; set => Reshape(ref field, value); } = "";

    /// <summary>The text as it is drawn: its numbers in the digits of its language.</summary>
    public string DrawnText => Digits.InLocale(Text, DrawnLocale);

    public FontWeight Weight { get; set => Reshape(ref field, value); } = FontWeight.Bold;

    /// <summary>The language of the text where it is not the selected one; it picks Chinese or Japanese letter forms.</summary>
    public string? Locale { get; set => Reshape(ref field, value); }

    /// <summary>Reads mixed text from the right. Without it, each paragraph follows its first letter.</summary>
    public bool IsRightToLeft { get; set => Reshape(ref field, value); }

    public float FontSize { get; set => Restyle(ref field, value); } = 46;

    /// <summary>How small the text may shrink; by default, to half its size.</summary>
    public float? MinFontSize { get; set => Restyle(ref field, value); }

    public bool Wrap { get; set => Restyle(ref field, value); } = true;

    public TextAlignment Alignment { get; set => Restyle(ref field, value); } = TextAlignment.Center;

    public FontMaterial? FontMaterial { get; set => Restyle(ref field, value); }

    /// <summary>The pictures that <c>&lt;sprite=0&gt;</c> and so on stand for.</summary>
    public IReadOnlyList<Sprite> InlineSprites { get; set => Restyle(ref field, value); } = [];

    /// <summary>The labels whose size this one shares, if any.</summary>
    public TextSizeGroup? SizeGroup
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            field?.Add(this);
            Redraw();
        }
    }

    /// <summary>Whether the text sticks out of its rectangle even at its least size.</summary>
    public bool Overflows => Text != "" && Placed.Overflows;

    /// <summary>The size at which the text is drawn, after shrinking on its own or with its group.</summary>
    public float FittedFontSize => Drawn.FontSize;

    /// <summary>How many lines the text is broken into.</summary>
    public int LineCount => Text == "" ? 0 : Drawn.LineCount;

    /// <summary>The size to which the text would shrink on its own.</summary>
    internal float OwnFittedFontSize => Placed.FontSize;

    /// <summary>The width of the text at its full size, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            var text = Shaped;
            return _preferredWidth ??= Text == "" ? 0 : TextLayout.Measure(text, Style).X;
        }
    }

    /// <summary>The height of the text at its full size, wrapped at the label's width.</summary>
    public float PreferredHeight
    {
        get
        {
            var (text, width) = (Shaped, Size.X);
            if (_preferredHeight?.Width != width)
                _preferredHeight = (width, TextLayout.Measure(text, Style, width).Y);
            return _preferredHeight.Value.Height;
        }
    }

    private string DrawnLocale => Locale ?? Stage.Localizer.SelectedLocale;

    private TextStyle Style => new(FontSize, MinFontSize ?? FontSize * DefaultShrinkLimit, Wrap, Alignment, FontMaterial);

    private ShapedText Shaped
    {
        get
        {
            var locale = DrawnLocale;
            if (_shaped?.Locale != locale)
            {
                DropLayout();
                _shaped = (new(Stage.Fonts, DrawnText, locale, Weight, IsRightToLeft), locale);
            }

            return _shaped.Value.Text;
        }
    }

    private TextLayout Placed
    {
        get
        {
            var (text, size) = (Shaped, Size);

            // A node that moves between stretched anchors has a size that wavers in its last digits.
            if (_placed is { } placed && Vector2.Distance(placed.Size, size) < 0.01f)
                return placed.Layout;

            _placed?.Layout.Dispose();
            _shared?.Layout.Dispose();
            (_placed, _shared) = ((new(text, Style, size), size), null);
            return _placed.Value.Layout;
        }
    }

    /// <summary>The layout as drawn: its own, or set smaller where the group must shrink further.</summary>
    private TextLayout Drawn
    {
        get
        {
            var own = Placed;
            var shared = SizeGroup == null ? own.FontSize : MathF.Min(own.FontSize, SizeGroup.Scale * FontSize);
            if (shared >= own.FontSize)
                return own;

            if (_shared is not { } drawn || drawn.FontSize != shared)
            {
                _shared?.Layout.Dispose();
                drawn = (new(Shaped, Style with { FontSize = shared, MinFontSize = shared }, Size), shared);
                _shared = drawn;
            }

            return drawn.Layout;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if (Text == "" || Color.A <= 0)
            return;

        // Opacity is applied to the finished pixels, so that the outline never shows through fading letters.
        var (layout, color) = (Drawn, Color.WithAlpha(1));
        if (_picture?.Layout != layout || _picture.Color != color)
            _picture = new(layout, color, InlineSprites);
        painter.DrawPicture(_picture, layout.Bounds, Color.White.WithAlpha(Color.A));
    }

    protected override float MeasureContent(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    protected override void OnDestroy()
    {
        SizeGroup = null;
        DropLayout();
    }

    private void Reshape<T>(ref T stored, T value)
    {
        if (Restyle(ref stored, value))
            _shaped = null;
    }

    private bool Restyle<T>(ref T stored, T value)
    {
        if (!Change(ref stored, value))
            return false;

        DropLayout();
        InvalidateLayout();
        return true;
    }

    private void DropLayout()
    {
        _placed?.Layout.Dispose();
        _shared?.Layout.Dispose();
        (_preferredWidth, _preferredHeight, _placed, _shared, _picture) = (null, null, null, null, null);
    }

    private sealed class Picture(TextLayout layout, Color color, IReadOnlyList<Sprite> sprites) : IPicture
    {
        public TextLayout Layout => layout;

        public Color Color => color;

        public void Draw(SKCanvas canvas, SKSize size)
        {
            canvas.Save();
            canvas.Translate(-layout.Bounds.Left, -layout.Bounds.Top);
            layout.Draw(canvas, color, sprites);
            canvas.Restore();
        }
    }
}
