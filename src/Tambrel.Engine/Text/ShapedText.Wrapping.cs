namespace Tambrel.Engine.Text;

public sealed partial class ShapedText
{
    private const float BalancePrecision = 0.1f;

    /// <summary>Fills each line as far as it goes. A word wider than the limit, in ems, gets a line of its own.</summary>
    internal List<TextLine> Wrap(float maxWidth)
    {
        var lines = new List<TextLine>();
        for (int start = 0, next; start < _pieces.Count; start = next)
        {
            next = FindNextLine(start, maxWidth);
            var end = next;
            while (end > start && _pieces[end - 1].IsSpace)
                end--;

            var width = 0f;
            for (var i = start; i < end; i++)
                width += _pieces[i].Width;
            lines.Add(new(start, end, width));
        }

        return lines;
    }

    /// <summary>The same number of lines, as even as they can be made, so that no word is left alone on the last.</summary>
    internal List<TextLine> WrapEvenly(float maxWidth)
    {
        var best = Wrap(maxWidth);
        if (best.All(line => _pieces[line.Start].Break == LineBreak.Forced))
            return best;

        for (float tooNarrow = 0, wideEnough = maxWidth; wideEnough - tooNarrow > BalancePrecision;)
        {
            var width = (tooNarrow + wideEnough) / 2;
            var lines = Wrap(width);
            if (lines.Count <= best.Count && CountSplitPhrases(lines) <= CountSplitPhrases(best))
                (best, wideEnough) = (lines, width);
            else
                tooNarrow = width;
        }

        return best;
    }

    private int CountSplitPhrases(List<TextLine> lines) => lines.Count(line => _pieces[line.Start].Break == LineBreak.Reluctant);

    private int FindNextLine(int start, float maxWidth)
    {
        int? allowed = null, reluctant = null;
        var width = _pieces[start].Width;
        for (var i = start + 1; i < _pieces.Count; i++)
        {
            var piece = _pieces[i];
            if (piece.Break == LineBreak.Forced)
                return i;
            if (piece.Break == LineBreak.Allowed)
                allowed = i;
            else if (piece.Break == LineBreak.Reluctant)
                reluctant = i;

            width += piece.Width;
            if (width > maxWidth && !piece.IsSpace && (allowed ?? reluctant) is { } next)
                return next;
        }

        return _pieces.Count;
    }
}

/// <summary>A range of a shaped text's pieces, without the spaces at its end, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
