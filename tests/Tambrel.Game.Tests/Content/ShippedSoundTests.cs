/*
 * Plays the game's sounds through the stage's mixer and judges the rendered samples, with no sound
 * device in between. Effects are found by reflection and checked for loudness and track, while the
 * music loops are rendered across their seam. RenderLeft also moves playback forward, so the order
 * of renders matters.
 */
using Tambrel.Audio;
using Tambrel.Authoring;
using Tambrel.Engine.Audio;
using Tambrel.Testing;

namespace Tambrel.Game.Tests.Content;

public sealed class ShippedSoundTests : IDisposable
{
    private readonly Driver _driver = new();

    private Mixer Mixer => _driver.Stage.Mixer;

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void Every_effect_sounds_once_a_frame_at_a_fair_level_and_obeys_the_players_switch()
    {
        Sound[] effects = [.. typeof(Sounds).GetFields().Select(field => field.GetValue(null)).OfType<Sound>()];
        Assert.NotEmpty(effects);
        Assert.All(effects, effect =>
        {
            // Two plays with no render between them must leave a single voice.
            effect.Play();
            effect.Play();
            Assert.True(Assert.Single(Mixer.Playing).Options.Track is Track.Sfx or Track.UI);

            // Rendering slightly past the clip's end lets it finish, so the next effect starts
            // with an empty mixer.
            Assert.InRange(RenderLeft(effect.Clip.Length + 0.01f).Max(Math.Abs), 0.08, 0.8);
            Assert.Empty(Mixer.Playing);
        });
    }

    [Fact]
    public void The_loops_are_long_and_join_without_a_click_or_a_gap()
    {
        const float Lead = 0.04f;
        // Playback starts Lead before the end, so the loop wraps at this sample.
        const int Join = (int)(Lead * Mixer.SampleRate);
        var music = Sounds.Music;
        Assert.All([music.TitleMusicAudioData, music.InGameMusicAudioData, music.LevelCompleteMusicAudioData], piece =>
        {
            var clip = piece.AudioClip;
            Assert.True(clip.Length >= 30);
            Mixer.StopAll();
            RenderLeft(Lead);
            Mixer.Play(clip, PlayOptions.Default with { Loop = true, StartTime = clip.Length - Lead });
            var samples = RenderLeft(2 * Lead);

            // A click is a sharper bend of the wave than the music itself makes nearby.
            float SharpestBend(int from, int count) =>
                Enumerable.Range(from, count).Max(i => Math.Abs(samples[i - 1] - 2 * samples[i] + samples[i + 1]));
            Assert.InRange(SharpestBend(Join - 6, 12), 0, 2 * SharpestBend(Join - 1000, 990));
            Assert.True(samples[(Join - 240)..Join].Max() > 0.003);
        });
    }

    /// <summary>
    /// Samples are interleaved in pairs, and the even ones are the left channel.
    /// </summary>
    private float[] RenderLeft(float seconds)
    {
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * 2];
        Mixer.Render(buffer);
        return [.. buffer.Where((_, index) => index % 2 == 0)];
    }
}
