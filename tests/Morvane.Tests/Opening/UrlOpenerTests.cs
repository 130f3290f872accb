/*
 * Checks how an opener walks through its launchers and what it writes to the log. The launchers
 * are scripted ones that take the address, refuse it or fail, and that count their calls. The
 * constructor sends the engine's log to a recorder before each test, so a test can read both the
 * whole text and the problems in it.
 */
using Morvane.Opening;
using Tambrel.Testing;

namespace Morvane.Tests.Opening;

public sealed class UrlOpenerTests
{
    private readonly RecordedLog _log = new();

    public UrlOpenerTests() => Tambrel.Engine.Log.LocalSink = _log;

    /// <summary>A way that answers as it is told, and counts how often it was asked.</summary>
    private sealed class Way(string name, bool? takes) : IUrlLauncher
    {
        public int Asked { get; private set; }

        public string Name => name;

        public Task<LaunchAnswer> LaunchAsync(string url)
        {
            Asked++;
            // Null stands for a launcher that breaks: the exception travels in the returned task,
            // so it surfaces when the opener awaits it.
            return takes is { } taken
                ? Task.FromResult(new LaunchAnswer(taken, taken ? "it opened it" : "it exited with 3"))
                : Task.FromException<LaunchAnswer>(new IOException("the bus hung up"));
        }
    }

    [Theory]
    [InlineData(true, false, true, 1, 0)]
    [InlineData(false, true, true, 1, 1)]
    [InlineData(null, true, true, 1, 1)]
    [InlineData(false, false, false, 1, 1)]
    [InlineData(null, null, false, 1, 1)]
    public async Task Each_way_is_asked_in_turn_until_one_says_it_took_the_address(
        bool? portal, bool? command, bool opened, int portalAsked, int commandAsked)
    {
        var first = new Way("The portal", portal);
        var second = new Way("The command", command);

        Assert.Equal(opened, await new UrlOpener(first, second).OpenAsync("https://morvane.example/terms"));

        // The second count shows the early stop: once the portal takes the address, the command is
        // asked 0 times. A refusal and an exception both pass the turn on.
        Assert.Equal((portalAsked, commandAsked), (first.Asked, second.Asked));
        var problems = _log.TakeProblems();
        Assert.Equal(opened ? [] : ["Warning: Nothing could open https://morvane.example/terms."], problems);

        // The log says which way was tried, and what it answered.
        var said = portal switch { true => "it opened it", false => "it exited with 3", null => "the bus hung up" };
        Assert.Contains($"The portal was asked to open https://morvane.example/terms: {said}.", _log.Text);
        Assert.Equal(commandAsked == 1, _log.Text.Contains("The command was asked to open"));
    }

    [Fact]
    public async Task A_mail_draft_goes_unnamed_in_the_log()
    {
        await new UrlOpener(new Way("The command", false)).OpenAsync("mailto:feedback@example.com?subject=Hi");

        Assert.Contains("open a mail draft", _log.Text);
        Assert.DoesNotContain("feedback@", _log.Text);
        // The only launcher refuses, so one problem is logged, and it too must leave out the mail
        // address.
        Assert.Single(_log.TakeProblems());
    }
}
