/*
 * Checks who hears the back key while overlays capture it and let go again. Each overlay writes
 * its name when it is called, and "screen" is written when the key is left for the stage.
 */
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Input;

public sealed class BackKeyTests : IDisposable
{
    private readonly Driver _driver = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _driver.Dispose();

    // Overlays let go in any order: one that fades out after the next has come up must not take the key from it.
    [Theory]
    [InlineData("first", "second, second")]
    [InlineData("second", "second, first")]
    [InlineData("both", "second, screen")]
    public void The_latest_overlay_hears_the_key_and_letting_go_takes_it_from_no_other(string released, string expected)
    {
        var first = _driver.Stage.Input.CaptureBackKey(() => _heard.Add("first"));
        var second = _driver.Stage.Input.CaptureBackKey(() => _heard.Add("second"));

        Press();
        if (released is "first" or "both")
        {
            // Letting go twice must count once, and must not take the key from the second overlay.
            first.Dispose();
            first.Dispose();
        }

        if (released is "second" or "both")
            second.Dispose();
        Press();

        Assert.Equal(expected, string.Join(", ", _heard));
    }

    private void Press()
    {
        // BackPressed is read before the step, while this press still belongs to the current
        // frame.
        _driver.Stage.Input.PressBack();
        if (_driver.Stage.Input.BackPressed)
            _heard.Add("screen");
        _driver.Step();
    }
}
