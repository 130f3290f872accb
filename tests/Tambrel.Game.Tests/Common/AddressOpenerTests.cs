/*
 * Hands addresses to an AddressOpener on a headless platform that records what it is asked to
 * open. An address ends in one of three ways: it reaches the platform, it is reported through
 * NothingOpened when the platform can open nothing, or it is refused and logged. The constructor
 * lays out a scratch content folder, which stands for the installed game.
 */
using Tambrel.Common;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Common;

public sealed class AddressOpenerTests : IDisposable
{
    /// <summary>
    /// The space and the # have to be escaped in a file address; a bare # would cut the path off
    /// there.
    /// </summary>
    private readonly ScratchFolder _content = new("morvane content #");
    private readonly RecordedLog _log = new();
    private readonly HeadlessPlatform _platform;

    public AddressOpenerTests()
    {
        Engine.Log.LocalSink = _log;
        _platform = new() { ContentFolder = _content.Location };
        Directory.CreateDirectory(_content.PathOf("pages"));
        // The script and the outside page really exist, so their refusal below cannot come from a
        // missing file.
        foreach (var file in new[] { "pages/terms.html", "pages/run.sh", "outside.html" })
            File.WriteAllText(_content.PathOf(file), "");
    }

    public void Dispose()
    {
        _platform.Dispose();
        _content.Dispose();
    }

    [Theory]
    [InlineData("https://example.com/morvane?id=1")]
    [InlineData("mailto:feedback@example.com?subject=A%20%26%20B&body=%0A")]
    public void Web_and_mail_addresses_are_passed_on_as_they_are(string address)
    {
        new AddressOpener(_platform).Open(address);
        Assert.Equal([address], _platform.OpenedUrls);
    }

    [Fact]
    public void A_shipped_page_opens_wherever_the_game_is_installed()
    {
        new AddressOpener(_platform).Open("pages/terms.html");
        var opened = new Uri(Assert.Single(_platform.OpenedUrls));
        Assert.Equal(Path.Combine(_content.Location, "pages", "terms.html"), opened.LocalPath);
    }

    [Theory]
    [InlineData("mailto:feedback@example.com?subject=Morvane%20(Linux)&body=Hello", "feedback@example.com", true)]
    [InlineData("https://example.com/morvane?id=1", "https://example.com/morvane?id=1", false)]
    [InlineData("pages/terms.html", "/pages/terms.html", false)]
    public void An_address_that_nothing_opens_is_handed_on_as_a_person_would_use_it(
        string address, string shown, bool isMail)
    {
        _platform.CanOpenUrls = false;
        var opener = new AddressOpener(_platform);
        var unopened = new List<UnopenedAddress>();
        opener.NothingOpened += unopened.Add;

        opener.Open(address);
        var only = Assert.Single(unopened);
        Assert.EndsWith(shown, only.Address);
        Assert.Equal(isMail, only.IsMail);
        // An address that is allowed but cannot be opened is no problem for the log, unlike a
        // refused one.
        Assert.Empty(_log.TakeProblems());
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("/bin/sh")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("pages/../outside.html")]
    [InlineData("pages/run.sh")]
    [InlineData("pages/missing.html")]
    public void Anything_else_is_refused_and_logged(string address)
    {
        var opener = new AddressOpener(_platform);
        var unopened = 0;
        opener.NothingOpened += _ => unopened++;

        opener.Open(address);
        Assert.Empty(_platform.OpenedUrls);
        Assert.Single(_log.TakeProblems());
        // A refused address is not passed to NothingOpened either, so nobody is offered it to open
        // by hand.
        Assert.Equal(0, unopened);
    }
}
