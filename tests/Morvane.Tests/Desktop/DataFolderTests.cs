using Morvane.Desktop;
using Tambrel.Testing;

namespace Morvane.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_copy_is_refused_until_the_first_lets_go()
    {
        using (new DataFolder(_folder.Location))
            Assert.Contains("already running", Assert.Throws<StartupException>(() => new DataFolder(_folder.Location)).Message);

        new DataFolder(_folder.Location).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_and_not_taken_for_a_second_copy()
    {
        var blocked = _folder.PathOf("a file");
        File.WriteAllText(blocked, "");

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(blocked));

        Assert.True(refusal.NeedsAction);
        Assert.Contains("cannot write", refusal.Message);
        Assert.Contains(blocked, refusal.Message);
    }
}
