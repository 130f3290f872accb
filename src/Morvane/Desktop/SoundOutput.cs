using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Tambrel.Engine;
using Tambrel.Engine.Audio;

namespace Morvane.Desktop;

/// <summary>Feeds the mixer to the default sound device. Without a device the game is silent.</summary>
public sealed unsafe class SoundOutput(Mixer mixer) : IDisposable
{
    private const int Channels = 2;
    private const int FramesPerBlock = 512;

    private readonly Lock _lock = new();
    private GCHandle<Mixer> _mixer = new(mixer);
    private SDL_AudioStream* _stream;
    private Task? _opening;
    private bool _paused;

    /// <summary>Opens the device in the background, since a sound server can take long to answer.</summary>
    public void Start() => _opening ??= Task.Run(Open);

    public void SetPaused(bool paused)
    {
        lock (_lock)
        {
            _paused = paused;
            ApplyPause();
        }
    }

    public void Dispose()
    {
        _opening?.Wait();
        SDL_DestroyAudioStream(_stream);
        _mixer.Dispose();
    }

    private void Open()
    {
        // Without a sound card only a sound server can help, and ALSA would fill the terminal with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio");

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_mixer))
            : null;
        Log.Info(stream == null ? $"Playing without sound: {SDL_GetError()}" : $"Sound: {SDL_GetCurrentAudioDriver()}");
        lock (_lock)
        {
            _stream = stream;
            ApplyPause();
        }
    }

    private void ApplyPause()
    {
        if (_stream == null)
            return;

        if (_paused)
            SDL_PauseAudioStreamDevice(_stream);
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int Samples = FramesPerBlock * Channels;
        var block = stackalloc float[Samples];
        try
        {
            for (; bytesWanted > 0; bytesWanted -= Samples * sizeof(float))
            {
                GCHandle<Mixer>.FromIntPtr(mixerHandle).Target.Render(new Span<float>(block, Samples));
                SDL_PutAudioStreamData(stream, (nint)block, Samples * sizeof(float));
            }
        }
        catch (Exception error)
        {
            // An exception that reached SDL's thread would end the process.
            Log.Error("Mixing the sound failed.", error);
        }
    }
}
