/*
 * Scores the game's short sounds as data: each Effect pairs a name, a length and a target loudness
 * with an action that fills a Tape. Nothing is synthesised until SoundBaker walks All and calls
 * Play; it then mixes the tape to Seconds and scales the result to Loudness. Levels inside a score
 * therefore balance its layers against one another and don't set how loud the file ends up. The
 * scores draw notes from Instruments and raw tones and noise from Signal, and the helpers at the
 * end shape these into sounds that several groups share.
 */
using static Tambrel.Baker.Sounds.Instruments;
using static Tambrel.Baker.Sounds.Signal;

namespace Tambrel.Baker.Sounds;

/// <summary>A short sound: its file name, its length in seconds, its loudness in decibels, and its score.</summary>
internal sealed record Effect(string Name, double Seconds, double Loudness, Action<Tape> Play);

/// <summary>Every short sound. Rising means yes and falling means no; what is heard most often is the quietest.</summary>
internal static class Effects
{
    /// <summary>
    /// These are targets for the loudest tenth of a second, in steps of 3 dB, and each step
    /// multiplies the amplitude by about 1.41. Faint comes to a gain target of 10^(-24/20), about
    /// 0.063, and Proud to about 0.178. Raising one brings its effects nearer to the peak limit, at
    /// which the bake stops.
    /// </summary>
    private const double Faint = -24;
    private const double Quiet = -21;
    private const double Plain = -18;
    private const double Proud = -15;

    /// <summary>
    /// Each name becomes a file name under content/sounds, so it must differ from the other effects
    /// and from the music, or the later write replaces the earlier one.
    /// </summary>
    public static IEnumerable<Effect> All => [.. Interface, .. Painting, .. Verdicts, .. Boosters, .. Characters, .. Rewards];

    /// <summary>
    /// Seconds does two jobs here and in the groups below: it is the length asked of the mix, and,
    /// held between 0.3 and 1.2, the time the echoes take to die. Lengthening a sound can thus make
    /// its room larger too.
    /// </summary>
    private static Effect[] Interface =>
    [
        new("press", 0.18, Quiet, tape => tape.Run(0, Bubble, "G5").Run(0, Woodblock, "C5", level: 0.6)),
        new("back", 0.24, Quiet, tape => tape.Run(0, Bubble, "E5 C5", gap: 0.06).Run(0, Woodblock, "G4", level: 0.5)),
        new("denied", 0.34, Plain, tape => tape.Run(0, Muted, "E4 D4", gap: 0.11).Run(0, Woodblock, "A3 G3", 0.11, 0.6)),
        new("toggle-on", 0.26, Quiet, tape => tape.Run(0, Woodblock, "G5", level: 0.7).Run(0.055, Muted, "C6")),
        new("toggle-off", 0.26, Quiet, tape => tape.Run(0, Woodblock, "G5", level: 0.7).Run(0.055, Muted, "C5")),
        new("tab", 0.18, Quiet, tape => tape.Run(0, Woodblock, "A5").Add(0, Whoosh(0.09, 1400, 2600), 0.2)),
        new("dialog-in", 0.42, Faint, tape => tape.Add(0, Whoosh(0.2, 450, 1700), 0.6).Run(0.09, Bubble, "C5 G5", 0.055, 0.7)),
        new("dialog-out", 0.32, Faint - 2, tape => tape.Add(0, Whoosh(0.2, 1500, 400), 0.7).Run(0.04, Bubble, "G4", level: 0.5)),
        new("map-zoom", 0.8, Faint, tape => tape.Add(0, Whoosh(0.6, 300, 1600)).Run(0.42, Kalimba, "G5", level: 0.4)),
        new("share-copied", 0.5, Plain, tape => tape.Add(0, Whoosh(0.1, 1200, 3000), 0.3).Run(0.04, Kalimba, "A5 D6", 0.08)),
        new("countdown-tick", 0.14, Faint, tape => tape.Run(0, Woodblock, "C6")),
    ];

    /// <summary>
    /// Layers overlap on purpose where one movement passes into another. In "unpaint" the first
    /// whoosh lasts until 0.17 s and the second starts at 0.13 s, so the rising noise turns into
    /// the falling one without a hole.
    /// </summary>
    private static Effect[] Painting =>
    [
        new("color-select", 0.26, Quiet, tape => tape.Run(0, Bubble, "C5").Run(0.012, Muted, "C6", level: 0.45)),
        new("paint", 0.34, Quiet + 1, tape => tape
            .Add(0, Noise(0.22, 1100, 3200, 1).Swelled(0.22), 0.5)
            .Run(0, Bubble, "G4")
            .Run(0.06, Bubble, "D5", level: 0.4)),
        new("undo", 0.28, Quiet, tape => tape
            .Add(0, Noise(0.16, 2600, 900, 1.2).Swelled(0.6), 0.45)
            .Add(0.05, Slide(0.13, "D5", "G4").Swelled(0.3))),
        new("unpaint", 0.6, Quiet, tape => tape
            .Add(0, Whoosh(0.17, 1400, 2800), 0.55)
            .Add(0.13, Whoosh(0.3, 2600, 600), 0.6)
            .Run(0.05, Bubble, "A5 G5 E5 C5", gap: 0.07, level: 0.6)),
        new("locked-segment", 0.26, Quiet, tape => tape.Run(0, Woodblock, "E5 E5", gap: 0.075).Run(0, Muted, "A4", level: 0.35)),
    ];

    /// <summary>
    /// A harp note rings for 0.8 * 7 = 5.6 s, so "flag-rising" cuts each one to half a second to
    /// keep its eleven notes from blurring. The number given to Snap is a seed, not a pitch: a
    /// fixed one gives the same noise at every bake.
    /// </summary>
    private static Effect[] Verdicts =>
    [
        new("submit-ready", 0.7, Quiet, tape => tape.Run(0, Kalimba, "G5 C6", gap: 0.09).Run(0.09, Chime, "G6", level: 0.15)),
        new("wrong-submit", 0.85, Plain + 1, tape => tape
            .Run(0, Muted, "F4")
            .Run(0, Muted, "B4", level: 0.7)
            .Add(0.16, Slide(0.38, "E4", "D4").Swelled(0.03), 0.55)
            .Run(0.16, Marimba, "E4")
            .Add(0.16, Drum(90), 0.4)),
        new("right-submit", 1.5, Proud, tape => tape
            .Run(0, Marimba, "C5 E5 G5", gap: 0.08)
            .Run(0.24, Chime, "C6 E6", gap: 0.012, level: 0.6)
            .Run(0.24, Harp, "C4 G4 E5", gap: 0.012, level: 0.6)
            .Run(0.38, Chime, "G6 C7 E7", gap: 0.07, level: 0.14)),
        new("level-failed", 1.9, Plain + 1, tape => tape
            .Run(0, Marimba, "E5 D5 B4", gap: 0.22)
            .Run(0.7, Vibraphone, "A4", level: 0.8)
            .Run(0.7, Harp, "A2 E3 C4", gap: 0.04, level: 0.5)),
        new("flag-rising", 1.2, Quiet + 1, tape => tape
            .Add(0, Whoosh(0.85, 350, 1900), 0.4)
            .Run(0, hertz => Harp(hertz).Damped(0.1, 0.4), "C4 D4 E4 G4 A4 C5 D5 E5 G5 A5 C6", gap: 0.062)),
        new("confetti", 0.9, Plain, tape => tape
            .Add(0, Drum(140))
            .Add(0, Snap(3), 1.1)
            .Add(0.02, Noise(0.6, 4600, 2600, 1.2).Swelled(0.06), 0.13)
            .Run(0.09, Woodblock, "E7 A6 G7 C7 D7 G6 E7", gap: 0.063, level: 0.12)),
        new("flag-reveal", 1.2, Plain, tape => tape
            .Add(0, Whoosh(0.3, 600, 2400), 0.4)
            .Run(0.08, Harp, "G4 C5 D5 G5", gap: 0.045)
            .Run(0.26, Chime, "D6 G6", gap: 0.07, level: 0.35)),
    ];

    /// <summary>
    /// The wobble in "dart-hit" counts turns over the whole tone, since t runs from 0 to 1 and not
    /// in seconds. Seven turns in 0.26 s make about 27 a second, swinging between 260 and 328 Hz; a
    /// longer tone would wobble more slowly.
    /// </summary>
    private static Effect[] Boosters =>
    [
        new("dart-throw", 0.34, Quiet, tape => tape
            .Add(0, Noise(0.26, 900, 3400, 3.5).Swelled(0.55))
            .Add(0, Slide(0.26, "A5", "A6").Swelled(0.6), 0.08)),
        new("dart-hit", 0.4, Plain, tape => tape
            .Add(0, Snap(5), 0.6)
            .Run(0, Woodblock, "D5")
            .Add(0, Drum(150), 0.7)
            .Add(0.02, Tone(0.26, t => 294 + 34 * Math.Sin(Math.Tau * 7 * t)).Swelled(0.05), 0.25)),
        new("paint-booster", 1.1, Plain + 1, tape => tape
            .Add(0, Noise(0.45, 900, 4200, 1.2).Swelled(0.4), 0.3)
            .Run(0, Bubble, "G4 C5", gap: 0.06, level: 0.8)
            .Run(0.1, Chime, "G5 A5 C6 E6 G6", gap: 0.055, level: 0.5)),
    ];

    /// <summary>
    /// The three calls of "geo-chirp" start at 0, 0.09 and 0.17 s and end at 0.08, 0.15 and 0.33 s,
    /// so short silences keep them apart. Changing one length means moving the starts after it.
    /// </summary>
    private static Effect[] Characters =>
    [
        new("speech-bubble", 0.24, Faint + 1, tape => tape.Run(0, Bubble, "E5 A5", gap: 0.05)),
        new("geo-chirp", 0.42, Quiet, tape => tape
            .Add(0, Slide(0.08, "E5", "A5").Swelled(0.3))
            .Add(0.09, Slide(0.06, "G5", "E5").Swelled(0.3), 0.7)
            .Add(0.17, Tone(0.16, t => Glide(784, 1175, t) + 22 * Math.Sin(Math.Tau * 3 * t)).Swelled(0.3))),
        new("tutorial-box", 0.6, Quiet, tape => tape.Run(0, Bubble, "C5", level: 0.6).Run(0.03, Kalimba, "E5 G5", gap: 0.085)),
    ];

    private static Effect[] Rewards =>
    [
        new("unlock", 1.2, Proud - 1, tape => tape
            .Run(0, Woodblock, "A5 E6", gap: 0.07)
            .Run(0.17, Kalimba, "G5 C6 E6", gap: 0.07, level: 0.7)
            .Run(0.38, Chime, "G6", level: 0.4)
            .Run(0.17, Harp, "C4 G4", gap: 0.02, level: 0.5)),
        new("star", 0.55, Quiet + 1, tape => tape.Run(0, Chime, "C6").Run(0.04, Chime, "G6", level: 0.3)),
        new("coin", 0.24, Faint, tape => tape.Run(0, Clink, "G6 C7", gap: 0.035)),
        new("gem", 0.4, Faint, tape => tape.Run(0, Chime, "A6").Run(0.025, Clink, "E7 D7", gap: 0.04, level: 0.4)),
        new("purchase", 1, Proud - 1, tape => tape
            .Run(0, Clink, "E6 A6 G6 C7", gap: 0.04, level: 0.5)
            .Add(0, Drum(110), 0.4)
            .Run(0.18, Marimba, "G5 C6", gap: 0.1)
            .Run(0.28, Chime, "E6", level: 0.5)),
        new("reward-collect", 0.8, Plain, tape => tape
            .Run(0, Bubble, "C5 E5 G5 C6", gap: 0.05)
            .Run(0.15, Chime, "E6 G6", gap: 0.07, level: 0.4)),
        new("skin-select", 0.6, Quiet + 1, tape => tape
            .Add(0, Whoosh(0.14, 1200, 3000), 0.3)
            .Run(0.02, Ukulele, "G4 C5 E5 A5", gap: 0.028)),
    ];

    /// <summary>
    /// An A4 on the marimba lasts 0.24 * 7 = 1.68 s; this keeps the first 0.14 s and fades over the
    /// last 0.13 of them, which leaves the knock and little of the ring.
    /// </summary>
    private static float[] Muted(double hertz) => Marimba(hertz).Damped(0.01, 0.13);

    /// <summary>
    /// The partials stand at uneven ratios, which makes it sound like metal. The longest decay of
    /// 0.04 s gives 0.28 s of samples.
    /// </summary>
    private static float[] Clink(double hertz) => Ring(hertz, 0.001, (1, 1, 0.04), (1.49, 0.25, 0.025), (2.71, 0.2, 0.015));

    /// <summary>
    /// The noise is loudest at 45% of its length: one of 0.2 s rises for 0.09 s and falls for 0.11
    /// s.
    /// </summary>
    private static float[] Whoosh(double seconds, double fromHertz, double toHertz) =>
        Noise(seconds, fromHertz, toHertz, 1.5).Swelled(0.45);

    /// <summary>
    /// The tone comes back at full level from end to end, so callers pass it through Swelled;
    /// without that it would break off with a click.
    /// </summary>
    private static float[] Slide(double seconds, string from, string to)
    {
        // Worked out once here, because the function below runs for each sample.
        var (start, end) = (Note.Hertz(from), Note.Hertz(to));
        return Tone(seconds, t => Glide(start, end, t));
    }
}
