/*
 * Checks the header of a wave file once and then hands out decoded blocks by index. The
 * constructor walks the chunks to learn the format, the frame count and where the samples begin,
 * and throws if they do not fit together. After that nothing in the object changes, and each read
 * names its own file offset, so DecodeBlock depends on no earlier call.
 */
using System.Buffers.Binary;
using Microsoft.Win32.SafeHandles;

namespace Tambrel.Engine.Audio;

/// <summary>An open ADPCM WAV file, whose blocks can be decoded in any order.</summary>
internal sealed class WaveFile : IDisposable
{
    private readonly SafeFileHandle _handle;
    private readonly int _blockBytes;
    private readonly long _dataOffset;

    public WaveFile(string path)
    {
        _handle = File.OpenHandle(path);
        try
        {
            Span<byte> chunk = stackalloc byte[24];
            Read(chunk, 0);
            if (!chunk.StartsWith("RIFF"u8) || !chunk[8..].StartsWith("WAVE"u8))
                throw new InvalidDataException("It is not a WAV file.");

            // The walk ends at the data chunk, so the format and the frame count must come before
            // it. A file without one ends in the exception that Read throws past the end.
            for (long offset = 12; _dataOffset == 0;)
            {
                Read(chunk, offset);
                if (chunk.StartsWith("fmt "u8) && BinaryPrimitives.ReadInt16LittleEndian(chunk[8..]) == Adpcm.FormatTag)
                {
                    Channels = BinaryPrimitives.ReadInt16LittleEndian(chunk[10..]);
                    SampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[12..]);
                    _blockBytes = BinaryPrimitives.ReadInt16LittleEndian(chunk[20..]);
                }
                else if (chunk.StartsWith("fact"u8))
                    Frames = BinaryPrimitives.ReadInt32LittleEndian(chunk[8..]);
                else if (chunk.StartsWith("data"u8))
                    _dataOffset = offset + 8;

                // Chunks are padded to an even length.
                offset += 8 + ((BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]) + 1L) & ~1L);
            }

            // The smallest block, 14 bytes, holds a whole stereo header, so FramesPerBlock is at
            // least 2 and can be divided by below.
            if (Channels is not (1 or 2) || SampleRate is < 8_000 or > 96_000 || Frames <= 0
                || _blockBytes is < Adpcm.HeaderBytes * 2 or > Adpcm.MaxBlockBytes || _blockBytes % Channels != 0)
                throw new InvalidDataException("It is not mono or stereo ADPCM.");

            FramesPerBlock = Adpcm.FramesPerBlock(_blockBytes, Channels);
            // The last block must be whole too: with 256-byte mono blocks of 500 frames, 1000
            // frames need 2 blocks and 1001 need 3.
            if (RandomAccess.GetLength(_handle) < _dataOffset + ((Frames - 1L) / FramesPerBlock + 1) * _blockBytes)
                throw CutShort();
        }
        catch
        {
            // When the constructor throws, the caller gets no object to dispose of.
            _handle.Dispose();
            throw;
        }
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public int Frames { get; }

    public int FramesPerBlock { get; }

    public void DecodeBlock(int index, Span<short> samples)
    {
        Span<byte> block = stackalloc byte[_blockBytes];
        Read(block, _dataOffset + (long)index * _blockBytes);
        Adpcm.DecodeBlock(block, Channels, samples);
    }

    public void Dispose() => _handle.Dispose();

    private static InvalidDataException CutShort() => new("The file is cut short.");

    private void Read(Span<byte> buffer, long offset)
    {
        if (RandomAccess.Read(_handle, buffer, offset) < buffer.Length)
            throw CutShort();
    }
}
