/*
 * Checks that pressing a link in the legal dialog changes nothing until the platform's pending
 * answer arrives, and that only a refusal then adds the page_unavailable dialog.
 */
using Tambrel.Testing;

namespace Tambrel.Game.Tests.UI.UIModal;

/// <summary>A desktop that takes its time to say whether anything opened a link is heard whenever it answers.</summary>
public sealed class LateAddressAnswerTests : IDisposable
{
    private readonly HeadlessPlatform _device = new() { PendingUrlAnswer = new() };

    public void Dispose() => _device.Dispose();

    [Theory]
    [InlineData(false, new[] { "legal_compliance", "page_unavailable" })]
    [InlineData(true, new[] { "legal_compliance" })]
    public void An_answer_from_another_thread_some_frames_later_is_acted_on(bool taken, string[] dialogs)
    {
        using var game = new GameDriver(_device);
        game.WaitForDialog("legal_compliance");

        game.Press("TermsOfServiceButton");
        game.Wait(2);
        Assert.Equal(["legal_compliance"], game.DialogIds);

        // Join guarantees that the answer is set before the game advances again, so the test
        // covers the handover between threads and does not depend on how soon the thread runs.
        var desktop = new Thread(() => _device.PendingUrlAnswer!.SetResult(taken));
        desktop.Start();
        desktop.Join();
        game.Wait(1);
        game.WaitForClosingDialogs();
        Assert.Equal(dialogs, game.DialogIds);
    }
}
