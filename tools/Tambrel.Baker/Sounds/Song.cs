namespace Tambrel.Baker.Sounds;

/// <summary>One player of a song: the instrument, its level and pan, and the seconds a note takes to die once let go.</summary>
internal sealed record Player(Instrument Instrument, double Level, double Pan, double Release);

/// <summary>
/// A loop in four-four time, written in quavers. A bar has one or two chords and eight steps of tune; in tunes and
/// patterns alike "-" holds the note before it and "." is a rest.
/// </summary>
internal sealed class Song(double tempo, double swing, double roomSeconds, (string Chords, string Tune)[] bars)
{
    private const int Steps = 8;
    private const double StrumGap = 0.011;

    private readonly Tape _tape = new(stereo: true, roomSeconds);
    private readonly Random _hand = new(7);
    private readonly Dictionary<(Instrument, int), float[]> _notes = [];

    private double StepSeconds => 30 / tempo;

    public Song Tune(Range range, Player player, int octave = 0)
    {
        foreach (var bar in Bars(range))
        {
            foreach (var (step, name, length) in Read(bars[bar].Tune.Split(' ', StringSplitOptions.RemoveEmptyEntries)))
                Play(player, Time(bar, step), Note.Parse(name) + 12 * octave, length, Accent(step));
        }

        return this;
    }

    /// <summary>
    /// Plays the chords in patterns that take turns bar by bar: R is the root and F the fifth in the bass, D and U strum
    /// down and up, C is the close chord, and a digit is one of its notes, counted from the lowest.
    /// </summary>
    public Song Accompany(Range range, Player player, params string[] patterns)
    {
        foreach (var bar in Bars(range))
        {
            var chords = bars[bar].Chords.Split(' ');
            var pattern = patterns[bar % patterns.Length];
            foreach (var (step, sign, length) in Read(chords.Length == 1 ? Signs(pattern) : Signs(pattern[..4] + pattern[..4])))
            {
                foreach (var (index, note) in new Chord(chords[step * chords.Length / Steps]).Notes(sign[0]).Index())
                    Play(player, Time(bar, step) + index * StrumGap, note, length, Accent(step));
            }
        }

        return this;
    }

    /// <summary>Percussion: X is a full stroke and x a light one. Each stroke gets a new seed for its sound.</summary>
    public Song Beat(Range range, Func<int, float[]> sound, double level, double pan, params string[] patterns)
    {
        foreach (var bar in Bars(range))
        {
            foreach (var (step, sign, _) in Read(Signs(patterns[bar % patterns.Length])))
                _tape.Add(Time(bar, step), sound(_hand.Next()), level * (sign == "X" ? 1 : 0.5) * Touch(), pan);
        }

        return this;
    }

    public float[][] Mix(double wetness) => _tape.MixLoop(bars.Length * Steps * StepSeconds, wetness);

    private static string[] Signs(string pattern) => [.. pattern.Select(char.ToString)];

    private static IEnumerable<(int Step, string Sign, int Length)> Read(string[] steps) => steps.Length == Steps
        ? steps.Index()
            .Where(step => step.Item is not ("-" or "."))
            .Select(step => (step.Index, step.Item, 1 + steps.Skip(step.Index + 1).TakeWhile(sign => sign == "-").Count()))
        : throw new BakeException("sounds", $"the bar '{string.Join(' ', steps)}' does not have {Steps} steps");

    private static double Accent(int step) => step % 4 == 0 ? 1 : step % 2 == 0 ? 0.9 : 0.78;

    private int[] Bars(Range range) => Enumerable.Range(0, bars.Length).ToArray()[range];

    /// <summary>Nobody plays dead on time, and it would sound like a machine if they did.</summary>
    private double Time(int bar, int step) => (bar * Steps + step + step % 2 * swing) * StepSeconds + _hand.NextDouble() * 0.007;

    private double Touch() => 0.88 + _hand.NextDouble() * 0.12;

    private void Play(Player player, double time, int note, int steps, double accent)
    {
        if (!_notes.TryGetValue((player.Instrument, note), out var samples))
            samples = _notes[(player.Instrument, note)] = player.Instrument(Note.Hertz(note));

        // As on a real keyboard, low notes sit a little to the left of high ones.
        var pan = player.Pan + Math.Max(note - 60, 0) / 120.0;
        _tape.Add(time, samples.Damped(steps * StepSeconds, player.Release), player.Level * accent * Touch(), pan);
    }
}
