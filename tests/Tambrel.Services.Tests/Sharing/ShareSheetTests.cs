/*
 * Checks that text and link are joined by exactly one space, or trimmed when there is no link. The
 * clipboard is read inside the Copied handler, so it must be filled before the event is raised.
 */
namespace Tambrel.Services.Tests.Sharing;

public sealed class ShareSheetTests
{
    [Theory]
    [InlineData("🟩\nJoin Me ", "https://example.com", "🟩\nJoin Me https://example.com")]
    [InlineData("Join Me", "https://example.com", "Join Me https://example.com")]
    [InlineData("Join Me ", "", "Join Me")]
    public void Text_and_link_are_on_the_clipboard_by_the_time_the_game_says_so(string text, string link, string expected)
    {
        using var world = new World();
        var device = world.NewDevice();
        string? confirmed = null;
        device.Services.ShareSheet.Copied += () => confirmed = device.Clipboard;

        device.Services.ShareSheet.Share(text, link);

        Assert.Equal(expected, confirmed);
    }
}
