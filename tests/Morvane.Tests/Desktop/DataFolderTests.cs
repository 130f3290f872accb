using Morvane.Desktop;

namespace Morvane.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void A_second_copy_is_refused_until_the_first_lets_go()
    {
        using (new DataFolder(_folder.FullName))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(_folder.FullName)).Message);

        new DataFolder(_folder.FullName).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_and_not_taken_for_a_second_copy()
    {
        var blocked = Path.Combine(_folder.FullName, "a file");
        File.WriteAllText(blocked, "");

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(blocked));

        Assert.True(refusal.NeedsAction);
        Assert.Contains("cannot write", refusal.Message);
        Assert.Contains(blocked, refusal.Message);
    }
}
