using static Tambrel.Baker.Sounds.Instruments;

namespace Tambrel.Baker.Sounds;

/// <summary>The three loops and the reward stinger.</summary>
internal static class Music
{
    /// <summary>A stroll with a little swing: marimba over a strummed ukulele, joined by chimes in the second half.</summary>
    public static float[][] Title() => new Song(tempo: 110, swing: 0.18, roomSeconds: 1.4,
        [
            ("C", "      E5 .  G5 A5 -  G5 E5 ."),
            ("Am7", "    C5 -  -  D5 E5 -  .  ."),
            ("F", "      A4 .  C5 D5 -  C5 A4 C5"),
            ("G", "      D5 -  -  -  .  G4 C5 D5"),
            ("C", "      E5 .  G5 A5 -  G5 E5 G5"),
            ("Am7", "    C6 -  -  B5 A5 -  E5 ."),
            ("Dm7 G", "  F5 .  A5 F5 D5 .  B4 D5"),
            ("C", "      C5 -  -  -  .  .  E5 G5"),

            ("F", "      A5 -  -  G5 A5 -  C6 ."),
            ("G", "      B5 -  -  A5 G5 -  D5 ."),
            ("Em7", "    G5 -  -  E5 G5 -  B5 ."),
            ("Am7", "    A5 -  -  G5 E5 -  C5 ."),
            ("Dm7", "    D5 .  F5 A5 -  G5 F5 ."),
            ("Em7 Am7", "E5 .  G5 E5 C5 -  A4 C5"),
            ("Dm7", "    D5 -  F5 -  E5 -  C5 -"),
            ("Gsus G7", "D5 -  -  -  .  G4 B4 D5"),
        ])
        .Tune(.., new(Marimba, 1, -0.1, 0.5))
        .Tune(8.., new(Vibraphone, 0.3, 0.2, 0.25), octave: -1)
        .Tune(8..12, new(Chime, 0.1, 0.25, 0.6), octave: 1)
        .Accompany(.., new(Ukulele, 0.3, -0.4, 0.07), "D-DU-UDU")
        .Accompany(..8, new(Kalimba, 0.22, 0.45, 0.4), "........", ".....456", "........", "..654...")
        .Accompany(.., new(Bass, 0.5, 0, 0.08), "R--RF-F.", "R--.F-R.")
        .Beat(.., _ => Drum(62), 0.34, 0, "X...x...", "X...x..x")
        .Beat(.., Shaker, 0.085, 0.45, "xxXxxxXx")
        .Beat(4.., Snap, 0.13, -0.2, "..X...X.")
        .Beat(8.., _ => Woodblock(1175), 0.12, 0.5, "...x....", ".x.x...X")
        .Mix(wetness: 0.26);

    /// <summary>To think by: a slow tune with room between its phrases, and four bars of rest before it comes round.</summary>
    public static float[][] InGame() => new Song(tempo: 76, swing: 0.06, roomSeconds: 2.3,
        [
            ("Fmaj7", " A4 -  C5 -  E5 -  -  -"),
            ("Em7", "   D5 -  -  B4 G4 -  -  -"),
            ("Dm7", "   F4 -  A4 -  C5 -  D5 -"),
            ("Cmaj7", " E5 -  -  -  -  -  .  ."),
            ("Fmaj7", " A4 -  C5 -  E5 -  G5 -"),
            ("Em7", "   G5 -  -  E5 D5 -  B4 -"),
            ("Dm7", "   C5 -  -  A4 D5 -  -  -"),
            ("Gsus G", "C5 -  -  -  B4 -  .  ."),

            ("Am7", "   .  .  E5 G5 A5 -  -  G5"),
            ("Em7", "   E5 -  -  -  .  .  D5 B4"),
            ("Fmaj7", " C5 -  E5 G5 A5 -  C6 -"),
            ("C", "     G5 -  -  -  -  -  .  ."),
            ("Dm7", "   .  .  F5 E5 D5 -  A4 -"),
            ("Am7", "   C5 -  -  D5 E5 -  -  -"),
            ("Fmaj7", " A4 -  C5 -  D5 -  E5 -"),
            ("Gsus G", "D5 -  -  -  -  -  .  ."),

            ("Am7", "   .  .  .  .  .  .  .  ."),
            ("Fmaj7", " .  .  .  .  E5 -  C5 -"),
            ("Gsus G", ".  .  .  .  .  .  D5 -"),
            ("C", "     C5 -  -  -  .  .  .  G4"),
        ])
        .Tune(..8, new(Vibraphone, 0.62, 0.1, 0.5))
        .Tune(8..16, new(Kalimba, 0.62, 0.05, 1.2))
        .Tune(8..16, new(Vibraphone, 0.2, 0.2, 0.4))
        .Tune(16.., new(Vibraphone, 0.42, 0.1, 0.9))
        .Accompany(..8, new(Harp, 0.36, -0.4, 0.8), ".123-2-.", ".132-3-.")
        .Accompany(8..16, new(Harp, 0.33, -0.4, 0.7), "1234-32.", "1324-23.")
        .Accompany(16.., new(Harp, 0.36, -0.4, 0.9), "1-2-3-4.", "3-2-1-..")
        .Accompany(.., new(Pad, 0.085, 0.35, 0.6), "C-------")
        .Accompany(.., new(Bass, 0.42, 0, 0.25), "R-----F-", "R-------")
        .Beat(4..16, Shaker, 0.03, 0.5, "..X...Xx", "..X...X.")
        .Beat(8..16, _ => Drum(58), 0.16, 0, "X....x..")
        .Beat(8..16, _ => Woodblock(784), 0.06, -0.5, "........", "......X.")
        .Mix(wetness: 0.32);

    /// <summary>A small parade: chimes and marimba over an oom-pah bass.</summary>
    public static float[][] LevelComplete() => new Song(tempo: 124, swing: 0.08, roomSeconds: 1.3,
        [
            ("C", "  G4 C5 E5 G5 -  E5 G5 ."),
            ("F", "  A5 -  C6 A5 -  F5 A5 ."),
            ("C", "  G5 -  E5 C5 -  D5 E5 ."),
            ("G", "  D5 -  -  -  .  .  .  ."),
            ("C", "  G4 C5 E5 G5 -  E5 G5 ."),
            ("F", "  A5 -  C6 A5 -  C6 D6 ."),
            ("C G", "E6 -  C6 G5 D6 -  B5 ."),
            ("C", "  C6 -  -  -  .  .  .  ."),

            ("Am7", "E5 E5 .  A5 -  G5 E5 ."),
            ("Em7", "D5 D5 .  G5 -  E5 D5 ."),
            ("F", "  C5 C5 .  F5 -  G5 A5 ."),
            ("C", "  G5 -  -  E5 -  -  .  ."),
            ("Dm7", "F5 F5 .  A5 -  G5 F5 ."),
            ("Am7", "E5 E5 .  A5 -  G5 E5 ."),
            ("F", "  F5 -  A5 -  C6 -  A5 -"),
            ("G", "  G5 -  -  -  D5 -  .  ."),
        ])
        .Tune(..8, new(Chime, 0.55, 0.1, 0.4))
        .Tune(..8, new(Marimba, 0.6, -0.15, 0.3), octave: -1)
        .Tune(8.., new(Marimba, 0.95, -0.1, 0.4))
        .Tune(12.., new(Chime, 0.1, 0.2, 0.4), octave: 1)
        .Accompany(.., new(Ukulele, 0.33, -0.4, 0.06), "..DU..D.", "..DU.UDU")
        .Accompany(.., new(Kalimba, 0.26, 0.45, 0.3), "........", "........", "........", "...4567.")
        .Accompany(8.., new(Harp, 0.22, 0.45, 0.2), "13231323")
        .Accompany(.., new(Bass, 0.55, 0, 0.08), "R-..F-..", "R-.RF-F.")
        .Beat(.., _ => Drum(62), 0.36, 0, "X...X...")
        .Beat(.., Snap, 0.15, -0.2, "..X...X.", "..X...X.", "..X...X.", "..X..xXx")
        .Beat(.., Shaker, 0.085, 0.45, "xXxXxXxX")
        .Mix(wetness: 0.24);

    /// <summary>It opens with a harp sweep, since its first moment is lost under the fade-in.</summary>
    public static float[][] RewardStinger() => new Tape(stereo: true, roomSeconds: 1.7)
        .Run(0.04, Harp, "C4 E4 G4 A4 C5 D5", gap: 0.04, level: 0.45, pan: -0.4)
        .Run(0.3, Marimba, "E5 G5 C6", gap: 0.11, pan: -0.1)
        .Run(0.3, hertz => Bass(hertz).Damped(0.3, 0.08), "F2 G2", gap: 0.36, level: 0.5)
        .Run(0.3, hertz => Ukulele(hertz).Damped(0.3, 0.08), "A3 C4 F4", gap: 0.012, level: 0.35, pan: -0.4)
        .Run(0.66, hertz => Ukulele(hertz).Damped(0.3, 0.08), "B3 D4 G4", gap: 0.012, level: 0.35, pan: -0.4)
        .Run(0.66, Marimba, "B5 G5 D6", gap: 0.11, pan: 0.1)
        .Run(1.04, Bass, "C3", level: 0.6)
        .Add(1.04, Drum(62), 0.4)
        .Run(1.04, Vibraphone, "G4 C5 E5 C6", gap: 0.014, level: 0.36)
        .Run(1.04, Chime, "E6", level: 0.5, pan: 0.2)
        .Run(1.26, Chime, "G6 C7 E7 D7 G7", gap: 0.085, level: 0.11, pan: 0.5)
        .MixDown(3, wetness: 0.3);
}
