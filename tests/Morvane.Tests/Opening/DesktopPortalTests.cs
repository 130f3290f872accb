/*
 * Checks that asking the portal without a usable session bus ends in an answer that is not taken,
 * whose text tells an absent address from a failing one.
 */
using Morvane.Opening;

namespace Morvane.Tests.Opening;

public sealed class DesktopPortalTests
{
    [Theory]
    [InlineData(null, "there is no session bus")]
    [InlineData("", "there is no session bus")]
    [InlineData("unix:path=/nonexistent/bus", "the session bus failed")]
    public async Task Without_a_bus_to_ask_it_opens_nothing(string? bus, string said)
    {
        var answer = await new DesktopPortal(bus).LaunchAsync("https://morvane.example/");

        Assert.False(answer.Taken);
        Assert.StartsWith(said, answer.Said);
    }
}
