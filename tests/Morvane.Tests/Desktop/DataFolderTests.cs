/*
 * Tests that a data folder serves one running copy at a time, and that a refused start explains
 * itself. An open DataFolder holds the folder until it is disposed; a second one knocks, the first
 * replies through SecondStarts.Answer, and the second throws a StartupException worded by that
 * reply. Other tests put an obstacle in the way and check the message and what is left on disk.
 * xUnit makes a new instance for each case, so each has its own scratch folder. The last test
 * covers only the wrapping of messages.
 */
using System.Net.Sockets;
using Morvane.Desktop;
using Tambrel.Testing;

namespace Morvane.Tests.Desktop;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>How long a knock may take to arrive before the test gives up; no figure that the game relies on.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(true, "Morvane is already running, so its window has been brought forward.")]
    [InlineData(false, "Morvane is already running.")]
    public async Task A_second_copy_is_refused_until_the_first_lets_go_and_has_the_first_one_come_forward(
        bool comesForward, string said)
    {
        using (var running = new DataFolder(_folder.Location))
        {
            // Runs on another thread because the second copy waits for its knock to be answered,
            // which this thread does by polling.
            var second = Task.Run(() => Assert.Throws<StartupException>(() => new DataFolder(_folder.Location)));
            var raised = 0;
            // The callback counts its calls and returns comesForward. Answer itself must return
            // true once it has served a knock, even when the callback said false, or the second
            // case would spin until Patience ran out.
            Assert.True(SpinWait.SpinUntil(() => running.SecondStarts.Answer(() => ++raised > 0 && comesForward), Patience));

            var refusal = await second;
            Assert.Equal(said, refusal.Message);
            Assert.Equal(comesForward, refusal.IsAnsweredOnScreen);
            Assert.Equal(1, raised);
            // With no knock waiting, Answer returns false and must not run the callback, which
            // would throw.
            Assert.False(running.SecondStarts.Answer(() => throw new InvalidOperationException("Nobody knocked.")));
        }

        // The first copy has been disposed by now, so opening the same folder must succeed.
        new DataFolder(_folder.Location).Dispose();
    }

    [Fact]
    public async Task The_socket_of_a_copy_that_was_killed_is_no_running_copy_and_is_replaced()
    {
        using (var killed = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
            killed.Bind(new UnixDomainSocketEndPoint(_folder.PathOf(SecondStarts.SocketFile)));

        // The socket was bound but never listened, so a knock there finds nobody. The same knock
        // succeeds below, once a DataFolder is open and answering.
        Assert.False(SecondStarts.Knock(_folder.Location));
        using var running = new DataFolder(_folder.Location);
        var knock = Task.Run(() => SecondStarts.Knock(_folder.Location));
        Assert.True(SpinWait.SpinUntil(() => running.SecondStarts.Answer(() => true), Patience));
        Assert.True(await knock);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_named_and_not_taken_for_a_second_copy()
    {
        // A plain file where the folder should be cannot hold other files, whatever rights the
        // tests run with.
        var blocked = _folder.PathOf("a file");
        File.WriteAllText(blocked, "");

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(blocked));

        Assert.True(refusal.NeedsAction);
        Assert.Contains("cannot write", refusal.Message);
        Assert.Contains(blocked, refusal.Message);
    }

    [Fact]
    public void A_folder_in_the_way_of_the_lock_is_named_and_nothing_is_said_to_be_lost()
    {
        Directory.CreateDirectory(_folder.PathOf("morvane.lock"));

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(_folder.Location));

        var named = $"A folder named morvane.lock in {_folder.Location} is in the way of a file that the game needs there.";
        Assert.Contains(named, refusal.Message);
        Assert.Contains("Your saved progress is untouched.", refusal.Message);
        Assert.DoesNotContain("could not be saved", refusal.Message);
    }

    /// <summary>Each refusal names what is in the way, and goes to the log where the log can still be written.</summary>
    [Theory]
    [InlineData("second copy", "is already running.")]
    [InlineData("lock file", "It cannot open its lock file, {0}/morvane.lock: ")]
    [InlineData("folder", "It cannot write to its data folder, {0}: ")]
    public void A_refused_start_says_what_is_in_the_way_and_is_logged_where_it_can_be(string obstacle, string said)
    {
        // Both files are made before anything is frozen, since a frozen folder takes no new ones.
        // The log already there can still be written, as the last assertion needs.
        File.WriteAllText(_folder.PathOf(LogFile.Name), "");
        File.WriteAllText(_folder.PathOf("morvane.lock"), "");
        // A copy that holds the lock and hears no knock, as one that is stuck would.
        using var first = obstacle == "second copy"
            ? new FileStream(_folder.PathOf("morvane.lock"), FileMode.Open, FileAccess.Write, FileShare.None)
            : null;
        using var frozen = obstacle switch
        {
            "lock file" => new Immutable(_folder.PathOf("morvane.lock")),
            "folder" => new Immutable(_folder.Location),
            _ => null,
        };

        var refusal = Assert.Throws<StartupException>(() => new DataFolder(_folder.Location));
        refusal.WriteToLog();

        Assert.Contains(string.Format(said, _folder.Location), refusal.Message);
        // The refusal must be the last entry in the log, word for word as the player sees it.
        Assert.EndsWith($"] {refusal.Message}\n", File.ReadAllText(_folder.PathOf(LogFile.Name)));
    }

    /// <summary>Where statx is refused the folder opens as ever; where every way of asking is, the start is refused.</summary>
    [Fact]
    public void A_sandbox_that_will_not_say_what_the_files_are_is_refused_with_the_reason_and_nothing_is_touched()
    {
        RefusedSystemCalls.Run(["statx"], () => new DataFolder(_folder.Location).Dispose());
        // The successful start may leave its lock file behind. Removing it lets the final listing
        // show that the refused start created nothing.
        File.Delete(_folder.PathOf("morvane.lock"));
        File.WriteAllText(_folder.PathOf("ud.dat"), "kept");

        var refusal = RefusedSystemCalls.Run(
            ["statx", "newfstatat", "fstat"], () => Assert.Throws<StartupException>(() => new DataFolder(_folder.Location)));

        Assert.True(refusal.NeedsAction);
        Assert.Contains("The system will not say what the files in its data folder", refusal.Message);
        Assert.Contains("Your saved progress is untouched.", refusal.Message);
        Assert.Equal(["ud.dat"], Directory.GetFileSystemEntries(_folder.Location).Select(Path.GetFileName));
    }

    /// <summary>A Linux name need not be UTF-8; .NET writes every name as UTF-8, which would name another folder.</summary>
    [Fact]
    public void A_folder_whose_name_is_not_utf8_is_used_as_itself()
    {
        // The bytes 0xFF and 0xFE occur nowhere in valid UTF-8, so no ordinary string can encode
        // to this name.
        var bytes = ByteNamedFolder.Make([.. System.Text.Encoding.UTF8.GetBytes(_folder.PathOf("")), 0xFF, 0xFE]);
        // The shown form is for reading only: as a path it does not lead to the folder.
        Assert.Throws<StartupException>(() => new DataFolder(FolderName.Shown(bytes)));

        var location = FolderName.Of(bytes);
        using (new DataFolder(location))
            File.WriteAllText(Path.Combine(location, "ud.dat"), "kept");

        // Nothing may have been created under the shown name; the file must be found again through
        // a freshly made FolderName.Of.
        Assert.False(Path.Exists(FolderName.Shown(bytes)));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(FolderName.Of(bytes), "ud.dat")));
    }

    [Theory]
    [InlineData(24)]
    [InlineData(40)]
    [InlineData(64)]
    public void The_message_is_wrapped_to_the_width_given_with_every_sentence_on_a_line_of_its_own(int columns)
    {
        // The path is 42 characters long, so it must be broken within itself at 24 and 40 columns
        // but fits on a line at 64.
        const string Path = "/home/someone/.local/share/Tambrel/Morvane";
        const string Message = $"Morvane cannot start. A folder named morvane.lock stands in {Path}. Move it away.";

        var lines = StartupException.Wrap(Message, columns).Split('\n');

        Assert.All(lines, line => Assert.InRange(line.Length, 1, columns));
        // Spaces are left out of the comparison because a line break may take the place of one. No
        // other character may be lost or added.
        Assert.Equal(Message.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.Equal("Morvane cannot start.", lines[0]);
        Assert.StartsWith("A folder", lines[1]);
        Assert.Equal("Move it away.", lines[^1]);
    }
}
