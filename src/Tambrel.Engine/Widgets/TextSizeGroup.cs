namespace Tambrel.Engine.Widgets;

/// <summary>
/// Labels that read as one row, such as the captions of neighbouring buttons: where one has to shrink to fit, the others
/// shrink as far with it, so that no single translation stands out smaller than the rest.
/// </summary>
public sealed class TextSizeGroup
{
    private readonly List<Label> _labels = [];

    /// <summary>The share of its own size at which each shown label is drawn: that of the one that must shrink most.</summary>
    public float Scale
    {
        get
        {
            var scale = 1f;
            foreach (var label in _labels)
            {
                if (label.IsShown && label.Text != "")
                    scale = MathF.Min(scale, label.OwnFittedFontSize / label.FontSize);
            }

            return scale;
        }
    }

    internal void Add(Label label) => _labels.Add(label);

    internal void Remove(Label label) => _labels.Remove(label);
}
