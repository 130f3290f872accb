namespace Tambrel.Bench;

/// <summary>An Xvfb on which the game's window opens at 540 x 960, and the programs that run on it.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Command _server;
    private readonly string _name;

    public VirtualDisplay(bool hasOpenGl)
    {
        string[] withoutOpenGl = ["-extension", "GLX"];
        _server = new("Xvfb", [
            "-displayfd", "1", "-screen", "0", "1280x1130x24", "-nolisten", "tcp", "-noreset", .. hasOpenGl ? [] : withoutOpenGl,
        ]);
        _name = $":{_server.Process.StandardOutput.ReadLine() ?? _server.Finish()}";
        HasOpenGl = hasOpenGl;
    }

    public bool HasOpenGl { get; }

    /// <param name="dataHome">Where the game looks for its data folder.</param>
    public Command Start(string program, string[] arguments, string? dataHome = null) =>
        new(program, arguments, new Dictionary<string, string?>
        {
            ["DISPLAY"] = _name,
            ["WAYLAND_DISPLAY"] = null,
            ["XDG_DATA_HOME"] = dataHome,

            // Nothing is heard, but the sound is mixed as it would be for a real device.
            ["SDL_AUDIO_DRIVER"] = "dummy",
        });

    public string Run(string program, params string[] arguments)
    {
        using var command = Start(program, arguments);
        return command.Finish();
    }

    public void Dispose() => _server.Dispose();
}
