using Morvane.Desktop;
using Tambrel.Engine;

namespace Morvane.Tests.Desktop;

public sealed class LogFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_flood_of_errors_keeps_the_newest_in_two_bounded_files()
    {
        var log = new LogFile(_folder.FullName, maxBytes: 1000);

        for (var i = 0; i < 100; i++)
            log.Write(LogLevel.Error, $"Failure {i}.", new InvalidOperationException("The cause"));

        Assert.Equal([LogFile.Name, LogFile.OlderName], _folder.GetFiles().Select(file => file.Name).Order());
        Assert.All(_folder.GetFiles(), file => Assert.InRange(file.Length, 1, 1000));
        Assert.EndsWith(
            "[Error] Failure 99.\nSystem.InvalidOperationException: The cause\n",
            File.ReadAllText(Path.Combine(_folder.FullName, LogFile.Name)));
    }

    [Fact]
    public void A_log_that_cannot_be_written_throws_nothing_and_recovers()
    {
        var blocker = _folder.CreateSubdirectory(LogFile.Name);
        var log = new LogFile(_folder.FullName);

        log.Write(LogLevel.Info, "Blocked.", null);
        blocker.Delete();
        log.Write(LogLevel.Info, "Free.", null);

        Assert.EndsWith("Free.\n", File.ReadAllText(blocker.FullName));
    }
}
