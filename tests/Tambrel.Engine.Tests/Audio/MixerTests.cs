/*
 * Checks the mixer by rendering its output into memory and comparing samples, with no sound device
 * in the code. Clips are made from computed waves, written to a scratch folder and loaded from
 * there. Each test plays them on its own mixer, and time moves on only as far as the test renders.
 * Most checks use a constant level, so that a gain can be read straight from a sample.
 */
using Tambrel.Baker.Sounds;
using Tambrel.Engine.Audio;
using Tambrel.Testing;

namespace Tambrel.Engine.Tests.Audio;

public sealed class MixerTests : IDisposable
{
    /// <summary>
    /// Files are encoded at this rate, while the rendered output is counted in Mixer.SampleRate.
    /// </summary>
    private const int FileRate = 32_000;

    private readonly ScratchFolder _folder = new();
    private readonly List<AudioClip> _clips = [];
    private readonly Mixer _mixer = new();

    public void Dispose()
    {
        _clips.ForEach(clip => clip.Dispose());
        _folder.Dispose();
    }

    /// <summary>
    /// The 1.2 seconds rendered outlast the clip's 0.5, so a single play has ended and a loop has
    /// wrapped. Both tones fit a whole number of cycles into the clip (150 and 220), so a looped
    /// sine runs on without a break and the expected value needs no wrapping of time.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1.5f, 0, false)]
    [InlineData(1, 0.125f, false)]
    [InlineData(1, 0.125f, true)]
    public void A_stereo_clip_comes_out_as_it_went_in(float pitch, float startTime, bool loop)
    {
        var clip = Clip(WaveWriter.Encode(FileRate, Sine(300, 0.5f), Sine(440, 0.5f)));
        var source = _mixer.Play(clip, PlayOptions.Default with { Pitch = pitch, StartTime = startTime, Loop = loop });

        var output = Render(1.2f);

        Assert.Equal(0.5f, clip.Length);
        Assert.Equal(loop, source.IsPlaying);
        // The first 1000 frames are left out because a start midway is faded in, and has not
        // reached its full level at once.
        for (var frame = 1000; frame < output.Length / 2; frame++)
        {
            // Position in the clip in seconds: at pitch 1.5 each output frame moves one and a half
            // times as far. The frames within 0.2 ms of a single play's end are skipped, as the
            // level drops from 0.5 to 0 there.
            var time = startTime + (double)frame * pitch / Mixer.SampleRate;
            if (Math.Abs(time - 0.5) < 0.0002 && !loop)
                continue;

            var level = loop || time < 0.5 ? 0.5 : 0;
            Assert.Equal(level * Math.Sin(Math.Tau * 300 * time), output[frame * 2], 0.002);
            Assert.Equal(level * Math.Sin(Math.Tau * 440 * time), output[frame * 2 + 1], 0.002);
        }
    }

    [Fact]
    public void Sound_track_and_master_volumes_multiply_and_a_mute_silences_only_its_track()
    {
        _mixer.Play(Steady(), Track.UI, volume: 0.5f);
        _mixer.SetVolume(Track.UI, 0.5f);
        _mixer.SetVolume(Track.Master, 0.8f);
        _mixer.Mute(Track.Sfx);
        // The clip's 0.5 times 0.5 for the sound, 0.5 for the track and 0.8 for the master gives
        // 0.1. The last sample is read so that a gradual change of gain has time to settle.
        Assert.Equal(0.1, Render(0.05f)[^1], 0.001);

        foreach (var track in (Track[])[Track.UI, Track.Master])
        {
            _mixer.Mute(track);
            Assert.Equal(0, Render(0.05f)[^1]);
            _mixer.Unmute(track);
            Assert.Equal(0.1, Render(0.05f)[^1], 0.001);
        }
    }

    [Fact]
    public void Starting_midway_muting_and_stopping_never_click()
    {
        // The leading zero makes the start of the sound count as a step too.
        List<float> output = [0];
        var source = _mixer.Play(Steady(), PlayOptions.Default with { StartTime = 0.1f });
        Action[] changes = [() => _mixer.Mute(Track.Sfx), () => _mixer.Unmute(Track.Sfx), () => _mixer.Free(source)];
        foreach (var change in changes)
        {
            output.AddRange(Render(0.05f));
            change();
        }

        output.AddRange(Render(0.05f));

        // The sound did reach its full level, and ended in silence because it was freed: 0.1 + 4 x
        // 0.05 is only 0.3 seconds into a clip of one second. In between, no two neighbouring
        // samples may differ by more than 0.002.
        Assert.Equal(0.5, output.Max(), 0.001);
        Assert.Equal(0, output[^1]);
        Assert.InRange(output.Zip(output.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.002);
    }

    [Fact]
    public void Solo_a_scene_change_and_stop_all_each_stop_their_own_sounds()
    {
        var clip = Steady();
        var music = PlayOptions.Default with { Track = Track.Music, Solo = true, Persistent = true };
        _mixer.Play(clip, music);
        var (effect, press, newMusic) = (_mixer.Play(clip), _mixer.Play(clip, Track.UI), _mixer.Play(clip, music));
        // The second solo music has replaced the first, but left the effect and the UI sound
        // alone.
        Assert.Equal([effect, press, newMusic], _mixer.Playing);

        _mixer.StopSceneSounds();
        Assert.Equal([press, newMusic], _mixer.Playing);

        _mixer.StopAll();
        Assert.Empty(_mixer.Playing);
    }

    [Fact]
    public void A_flood_of_unheard_effects_is_bounded_spares_the_music_and_does_not_clip()
    {
        var clip = Steady();
        var music = _mixer.Play(clip, Track.Music);
        var first = _mixer.Play(clip);
        for (var i = 0; i < 500; i++)
            _mixer.Play(clip);

        // Its voice has long since gone to another sound.
        _mixer.Free(first);

        // Of 502 sounds started, only the maximum is left. Freeing the stale handle must not lower
        // the count, which would mean that it stopped another sound.
        Assert.Equal(Mixer.MaxSounds, _mixer.Playing.Count);
        Assert.True(music.IsPlaying);
        // Two sounds at 0.5 already add up to 1, so the mix has to be held down, yet stay loud.
        Assert.InRange(Render(0.05f).Max(), 0.9, 1);
    }

    [Fact]
    public void Rendering_allocates_nothing()
    {
        _mixer.Play(Steady(), PlayOptions.Default with { Loop = true });
        // This first render makes the buffer and gets one-time work out of the way. The clip
        // loops, so it is still sounding when the measured render follows.
        var buffer = Render(1.5f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _mixer.Render(buffer);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("another format")]
    [InlineData("bad block")]
    public void A_damaged_file_is_silent(string damage)
    {
        var bytes = WaveWriter.Encode(FileRate, Sine(440, 0.5f));
        // The sound data begins 8 bytes after the start of the chunk's name: four for the name and
        // four for its size.
        var firstBlock = bytes.AsSpan().IndexOf("data"u8) + 8;
        var clip = Clip(damage switch
        {
            "missing" => null,
            "empty" => [],
            "cut short" => bytes[..^100],
            "another format" => [.. bytes[..20], 1, .. bytes[21..]],
            _ => [.. bytes[..firstBlock], 0xFF, .. bytes[(firstBlock + 1)..]],
        });

        // Looping rules out that the source stopped merely because it reached its end.
        var source = _mixer.Play(clip, PlayOptions.Default with { Loop = true });

        Assert.DoesNotContain(Render(0.05f), sample => sample != 0);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, clip.Length);
    }

    private static float[] Sine(double hertz, float seconds) =>
        [.. Enumerable.Range(0, (int)(seconds * FileRate)).Select(i => (float)(0.5 * Math.Sin(Math.Tau * hertz * i / FileRate)))];

    /// <summary>A second of the constant level 0.5, in which any change of gain shows as it is.</summary>
    private AudioClip Steady() => Clip(WaveWriter.Encode(FileRate, Enumerable.Repeat(0.5f, FileRate).ToArray()));

    /// <summary>
    /// Names each file by the number of clips so far, so names do not collide within a test. Null
    /// writes nothing and gives a clip whose file does not exist.
    /// </summary>
    private AudioClip Clip(byte[]? bytes)
    {
        var path = _folder.PathOf($"{_clips.Count}.wav");
        if (bytes is not null)
            File.WriteAllBytes(path, bytes);
        _clips.Add(new AudioClip(path));
        return _clips[^1];
    }

    private float[] Render(float seconds)
    {
        // The frames are rounded down before doubling, so the buffer holds whole pairs of left and
        // right.
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * 2];
        _mixer.Render(buffer);
        return buffer;
    }
}
