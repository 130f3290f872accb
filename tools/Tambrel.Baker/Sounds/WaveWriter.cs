/*
 * Turns samples into a complete WAV file in memory. Encode writes the header, then cuts the sound
 * into blocks of fixed size, each with a section per channel that EncodeChannel fills. For every
 * channel and block, EncodeChannel picks the starting values that Error finds cheapest, then packs
 * the codes. Each block carries its own starting state, so blocks are encoded independently.
 */
using System.Buffers.Binary;
using Tambrel.Engine.Audio;

namespace Tambrel.Baker.Sounds;

/// <summary>Writes the ADPCM WAV files that <see cref="AudioClip"/> plays: a quarter of the size of plain samples.</summary>
internal static class WaveWriter
{
    private const int BlockBytesPerChannel = 256;

    /// <summary>Takes one array of samples from -1 to 1 for mono, two of equal length for stereo.</summary>
    public static byte[] Encode(int sampleRate, params float[][] channels)
    {
        var frames = channels[0].Length;
        var block = new byte[BlockBytesPerChannel * channels.Length];
        var framesPerBlock = Adpcm.FramesPerBlock(block.Length, channels.Length);
        // Rounds up, so a partly filled block counts whole: 1001 frames at 500 a block give (1001
        // + 499) / 500 = 3.
        var blocks = (frames + framesPerBlock - 1) / framesPerBlock;

        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF\0\0\0\0WAVEfmt "u8);
        writer.Write(22 + Adpcm.Weights.Length * sizeof(short));
        WriteShorts(writer, Adpcm.FormatTag, (short)channels.Length);
        writer.Write(sampleRate);
        writer.Write(sampleRate * block.Length / framesPerBlock);
        // 4 is the bits per sample. 32 is the bytes left in the chunk: two shorts and the weights,
        // so Weights must hold 14 shorts.
        WriteShorts(writer, (short)block.Length, 4, 32, (short)framesPerBlock, Adpcm.PredictorCount);
        WriteShorts(writer, Adpcm.Weights);
        writer.Write("fact"u8);
        writer.Write(sizeof(int));
        writer.Write(frames);
        writer.Write("data"u8);
        writer.Write(blocks * block.Length);

        var samples = new short[framesPerBlock];
        for (var start = 0; start < frames; start += framesPerBlock)
        {
            // EncodeChannel ORs its codes in, so bits left from the previous block would corrupt
            // them.
            Array.Clear(block);
            for (var channel = 0; channel < channels.Length; channel++)
            {
                // The last block is filled up with its last sample, which costs the real ones no precision.
                for (var i = 0; i < samples.Length; i++)
                    samples[i] = Quantise(channels[channel][Math.Min(start + i, frames - 1)]);
                EncodeChannel(samples, block, channel, channels.Length);
            }

            writer.Write(block);
        }

        // The RIFF length is known only now. It leaves out the first eight bytes, the tag and the
        // length itself.
        stream.Position = 4;
        writer.Write((int)stream.Length - 8);
        return stream.ToArray();
    }

    private static short Quantise(float sample) => (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);

    private static void WriteShorts(BinaryWriter writer, params ReadOnlySpan<short> values)
    {
        foreach (var value in values)
            writer.Write(value);
    }

    private static void EncodeChannel(short[] samples, Span<byte> block, int channel, int channels)
    {
        // Tries every predictor with five steps, each three times the last, over the whole block.
        var (predictor, step) = Enumerable.Range(0, Adpcm.PredictorCount)
            .SelectMany(_ => (int[])[1, 3, 9, 27, 81], (predictor, scale) => (Predictor: predictor, Step: Adpcm.MinStep * scale))
            .MinBy(start => Error(samples, new Adpcm(start.Predictor, start.Step, samples[1], samples[0])));

        block[channel] = (byte)predictor;
        BinaryPrimitives.WriteInt16LittleEndian(block[(channels + channel * 2)..], (short)step);
        BinaryPrimitives.WriteInt16LittleEndian(block[(channels * 3 + channel * 2)..], samples[1]);
        BinaryPrimitives.WriteInt16LittleEndian(block[(channels * 5 + channel * 2)..], samples[0]);

        var codes = block[(Adpcm.HeaderBytes * channels)..];
        var state = new Adpcm(predictor, step, samples[1], samples[0]);
        // The first two samples stand in the header, so codes start at the third.
        for (var i = 2; i < samples.Length; i++)
        {
            var code = state.CodeFor(samples[i]);
            // Moves the state on as the player's will move, so each code also corrects earlier
            // rounding.
            state.Decode(code);
            var place = (i - 2) * channels + channel;
            // The earlier code takes the high half. In stereo, left goes high and right low: i = 3
            // on channel 1 gives place 3, the low half of byte 1.
            codes[place / 2] |= (byte)((code & 0xF) << (place % 2 == 0 ? 4 : 0));
        }
    }

    private static long Error(short[] samples, Adpcm state)
    {
        // One squared error can already exceed an int.
        long sum = 0;
        foreach (var sample in samples.AsSpan(2))
        {
            long error = state.Decode(state.CodeFor(sample)) - sample;
            sum += error * error;
        }

        return sum;
    }
}
