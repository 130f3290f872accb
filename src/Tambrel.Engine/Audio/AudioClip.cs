namespace Tambrel.Engine.Audio;

/// <summary>A sound file, opened on first use and streamed from then on. A missing or damaged one is silent.</summary>
public sealed class AudioClip(string path) : IDisposable
{
    private WaveFile? _file;
    private bool _isUnusable;

    public string Name { get; } = Path.GetFileNameWithoutExtension(path);

    /// <summary>In seconds, from the file's header alone.</summary>
    public float Length => Open() is { } file ? (float)file.Frames / file.SampleRate : 0;

    public void Dispose()
    {
        _isUnusable = true;
        _file?.Dispose();
    }

    public override string ToString() => Name;

    internal WaveFile? Open()
    {
        if (_isUnusable)
            return null;

        if (_file is { } file)
            return file;

        try
        {
            // A clip is shared by every game of the process, and two may open it at once: the first file opened is kept.
            var opened = new WaveFile(path);
            if (Interlocked.CompareExchange(ref _file, opened, null) is not { } first)
                return opened;

            opened.Dispose();
            return first;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            GiveUp(error);
            return null;
        }
    }

    internal void GiveUp(Exception error)
    {
        if (!_isUnusable)
            Log.Error($"The sound '{path}' cannot be played: {error.Message}");
        _isUnusable = true;
    }
}
