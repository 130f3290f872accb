using System.Buffers.Binary;

namespace Tambrel.Engine.Audio;

/// <summary>
/// One channel's state in the four-bit coding of WAV format 2. Each sample is predicted from the last two, which suits
/// pure, ringing tones far better than the one-sample kind of ADPCM does.
/// </summary>
public struct Adpcm(int predictor, int step, int last, int beforeLast)
{
    public const int FormatTag = 2;
    public const int PredictorCount = 7;
    public const int MinStep = 16;

    /// <summary>Per channel: the predictor, the step and two whole samples.</summary>
    public const int HeaderBytes = 7;

    public const int MaxBlockBytes = 1024;

    /// <summary>How the step grows or shrinks after a code of each size, in 256ths.</summary>
    private static readonly short[] Growth = [230, 230, 230, 230, 307, 409, 512, 614, 768];

    // An array, since a debug build allocates at every read of a constant span.
    private static readonly short[] WeightPairs = [256, 0, 512, -256, 0, 0, 192, 64, 240, 0, 460, -208, 392, -232];

    private int _step = step;
    private int _last = last;
    private int _beforeLast = beforeLast;

    public static ReadOnlySpan<short> Weights => WeightPairs;

    private readonly int Prediction => (_last * Weights[predictor * 2] + _beforeLast * Weights[predictor * 2 + 1]) >> 8;

    public static int FramesPerBlock(int blockBytes, int channels) => (blockBytes / channels - HeaderBytes) * 2 + 2;

    public static void DecodeBlock(ReadOnlySpan<byte> block, int channels, Span<short> samples)
    {
        var codes = block[(HeaderBytes * channels)..];
        for (var channel = 0; channel < channels; channel++)
        {
            if (block[channel] >= PredictorCount)
                throw new InvalidDataException("A block of its samples is damaged.");

            var step = BinaryPrimitives.ReadInt16LittleEndian(block[(channels + channel * 2)..]);
            samples[channels + channel] = BinaryPrimitives.ReadInt16LittleEndian(block[(channels * 3 + channel * 2)..]);
            samples[channel] = BinaryPrimitives.ReadInt16LittleEndian(block[(channels * 5 + channel * 2)..]);
            var state = new Adpcm(block[channel], step, samples[channels + channel], samples[channel]);
            for (var i = channel; i < codes.Length * 2; i += channels)
                samples[channels * 2 + i] = state.Decode((sbyte)(codes[i / 2] << (i % 2 * 4)) >> 4);
        }
    }

    /// <summary>The code, from -8 to 7, that decodes closest to the sample.</summary>
    public readonly int CodeFor(short sample) => Math.Clamp((int)Math.Round((double)(sample - Prediction) / _step), -8, 7);

    public short Decode(int code)
    {
        (_beforeLast, _last) = (_last, Math.Clamp(Prediction + code * _step, short.MinValue, short.MaxValue));
        _step = Math.Clamp(_step * Growth[Math.Abs(code)] / 256, MinStep, ushort.MaxValue);
        return (short)_last;
    }
}
