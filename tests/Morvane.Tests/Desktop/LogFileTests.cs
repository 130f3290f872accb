/*
 * Tests that LogFile keeps within its size limit and that Write survives a path it cannot use.
 * Each test writes to a scratch folder of its own and reads the files back.
 */
using Morvane.Desktop;
using Tambrel.Engine;
using Tambrel.Testing;

namespace Morvane.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_flood_of_errors_keeps_the_newest_in_two_bounded_files()
    {
        var log = new LogFile(_folder.Location, maxBytes: 1000);

        // Each entry takes at least 63 bytes, so a hundred exceed 6300, over three times what two
        // files of 1000 can hold.
        for (var i = 0; i < 100; i++)
            log.Write(LogLevel.Error, $"Failure {i}.", new InvalidOperationException("The cause"));

        var files = new DirectoryInfo(_folder.Location).GetFiles();
        Assert.Equal([LogFile.Name, LogFile.OlderName], files.Select(file => file.Name).Order());
        Assert.All(files, file => Assert.InRange(file.Length, 1, 1000));
        Assert.EndsWith(
            "[Error] Failure 99.\nSystem.InvalidOperationException: The cause\n",
            File.ReadAllText(_folder.PathOf(LogFile.Name)));
    }

    [Fact]
    public void A_log_that_cannot_be_written_throws_nothing_and_recovers()
    {
        // A folder under the log's name blocks writing. Once it is gone, the same LogFile must try
        // again.
        var blocker = Directory.CreateDirectory(_folder.PathOf(LogFile.Name));
        var log = new LogFile(_folder.Location);

        log.Write(LogLevel.Info, "Blocked.", null);
        blocker.Delete();
        log.Write(LogLevel.Info, "Free.", null);

        Assert.EndsWith("Free.\n", File.ReadAllText(blocker.FullName));
    }

    [Fact]
    public void A_pipe_in_place_of_the_log_is_set_aside_unopened()
    {
        NamedPipe.Make(_folder.PathOf(LogFile.Name));

        new LogFile(_folder.Location).Write(LogLevel.Info, "Written.", null);

        Assert.EndsWith("[Info] Written.\n", File.ReadAllText(_folder.PathOf(LogFile.Name)));
        // The pipe is renamed, not deleted. Opening it could hang, as a pipe waits for its other
        // end.
        Assert.Single(Directory.GetFiles(_folder.Location, LogFile.Name + ".unreadable*"));
    }
}
