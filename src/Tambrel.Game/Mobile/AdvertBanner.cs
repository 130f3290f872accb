/*
 * Shows one of several lines at a time and moves to the next every 20 seconds, wrapping at the
 * end.
 */
using Tambrel.Engine.Scenes;
using Tambrel.Engine.Tweening;

namespace Tambrel.Mobile;

/// <summary>The banner, whose lines take turns slowly enough not to draw the eye from the flag.</summary>
public sealed class AdvertBanner : Node
{
    private const float SecondsPerLine = 20;
    private const float FadeSeconds = 0.3f;

    private int _shownLine;
    private float _seconds;

    public required IReadOnlyList<Node> Lines { get; init; }

    /// <summary>
    /// Card may exceed the number of lines but must not be negative.
    /// </summary>
    public void Show(int card)
    {
        ShowLine(card);
        Active = true;
    }

    protected override void OnUpdate()
    {
        _seconds += Stage.Time.Delta;
        if (_seconds >= SecondsPerLine)
            ShowLine(_shownLine + 1);
    }

    /// <summary>
    /// With three lines, number 3 wraps to 0. Only the previous line is hidden, so the others must
    /// start inactive.
    /// </summary>
    private void ShowLine(int number)
    {
        Lines[_shownLine].Active = false;
        (_shownLine, _seconds) = (number % Lines.Count, 0);
        var line = Lines[_shownLine];
        (line.Active, line.Alpha) = (true, 0);
        line.FadeTo(1, FadeSeconds);
    }
}
