namespace Tambrel.Baker.Sounds;

/// <summary>Notes as semitone numbers, with middle C at 60.</summary>
internal static class Note
{
    /// <summary>Reads a name such as "E5". Everything is written on the white keys, so any effect suits any music.</summary>
    public static int Parse(string name) => PitchClass(name[0]) + 12 * (int.Parse(name[1..]) + 1);

    public static int PitchClass(char letter) => "C D EF G A B".IndexOf(letter) is >= 0 and var semitone
        ? semitone
        : throw new BakeException("sounds", $"'{letter}' is no note");

    public static double Hertz(int note) => 440 * Math.Pow(2, (note - 69) / 12.0);

    public static double Hertz(string name) => Hertz(Parse(name));

    /// <summary>The same note in the octave that starts at the given one.</summary>
    public static int Above(int note, int lowest) => lowest + ((note - lowest) % 12 + 12) % 12;
}
