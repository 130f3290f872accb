namespace Tambrel.Baker.Sounds;

/// <summary>A chord, voiced within one fixed octave so that each voice moves as little as it can to the next chord.</summary>
internal sealed class Chord
{
    private static readonly int LowestBass = Note.Parse("F2");
    private static readonly int LowestVoice = Note.Parse("G3");

    private readonly int _root;
    private readonly int[] _voices;

    public Chord(string name)
    {
        // Sevenths leave their root to the bass.
        int[] intervals = name[1..] switch
        {
            "" => [0, 4, 7],
            "sus" => [0, 5, 7],
            "7" => [4, 7, 10],
            "m7" => [3, 7, 10],
            "maj7" => [4, 7, 11],
            _ => throw new BakeException("sounds", $"'{name}' is no chord"),
        };
        _root = Note.Above(Note.PitchClass(name[0]), LowestBass);
        _voices = [.. intervals.Select(interval => Note.Above(_root + interval, LowestVoice)).Order()];
    }

    /// <summary>The notes that a sign of an accompaniment pattern stands for, in the order in which they are struck.</summary>
    public int[] Notes(char sign) => sign switch
    {
        'R' => [_root],
        'F' => [Note.Above(_root + 7, LowestBass)],
        'D' => [.. _voices, _voices[0] + 12],
        'U' => [_voices[0] + 12, _voices[2], _voices[1]],
        'C' => _voices,
        >= '1' and <= '9' => [_voices[(sign - '1') % 3] + (sign - '1') / 3 * 12],
        _ => throw new BakeException("sounds", $"'{sign}' is no sign of a pattern"),
    };
}
