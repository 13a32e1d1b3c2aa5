/*
 * Holds the scores of the sound effects as code and renders each to samples. A score is a Track on
 * which notes, slides and rustles are laid at times in seconds; Cues.All gathers the groups, and
 * CueFile turns each Cue into a WAV file named after it. The check for drift renders again and
 * compares with the stored file, allowing a difference of one per sample, so a score must give the
 * same sound on every run. That is why the random numbers here start from fixed seeds.
 */
using static QuillAndLumen.Workbench.Content.Sound.Instrument;
using static QuillAndLumen.Workbench.Content.Sound.Shaping;

namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>A sound effect: its file name, its loudness in decibels, and what is heard.</summary>
sealed record Cue(string Name, double Loudness, Track Track)
{
    /// <summary>
    /// The room is the same for all cues, so changing either number alters every sound file at
    /// once; loudness is the part that each cue sets for itself.
    /// </summary>
    public double[][] Render() => Track.Master(Loudness, roomSeconds: 0.6, roomLevel: 0.22);
}

/// <summary>The scores of the sound effects. All are in C major, so they agree with each other and with the music.</summary>
static class Cues
{
    // What is heard all the time stays back; what is earned steps forward.
    const double Light = -22, Plain = -19, Festive = -17;

    /// <summary>
    /// The place in this list becomes the number in the file name: G4 is key_tap_00 and E7, the
    /// twentieth, is key_tap_19. A note added at the front would shift the pitch of every number.
    /// </summary>
    const string KeyScale = "G4 A4 B4 C5 D5 E5 F5 G5 A5 B5 C6 D6 E6 F6 G6 A6 B6 C7 D7 E7";

    /// <summary>
    /// A new group is built into files once it is listed here. Names must differ, since each is a
    /// path, and a renamed cue leaves its old file without a source, which the content verb
    /// deletes.
    /// </summary>
    public static IEnumerable<Cue> All => [.. Controls, .. KeyTaps, .. Gameplay, .. Stars, .. Rewards];

    /// <summary>
    /// The two popup cues mirror each other: opening slides from G4 up to E5 and closing slides
    /// back, so a change to one usually calls for the same in the other.
    /// </summary>
    static Cue[] Controls =>
    [
        new("button_click", Light, new Track().Add(0, Slide("C5", "G5", 0.06)).Play(Woodblock, "G5", level: 0.6)),
        new("tab_switch", Light, new Track().Play(Marimba, "G4 D5", gap: 0.04, hold: 0.03).Add(0, Rustle(1200, 2400, 0.1, 0.02))),
        new("popup_open", Light, new Track().Add(0, Rustle(500, 2200, 0.22, 0.12), 1.5).Add(0.09, Slide("G4", "E5", 0.16), 0.7)),
        new("popup_close", Light, new Track().Add(0, Rustle(2000, 450, 0.22, 0.06), 1.5).Add(0.03, Slide("E5", "G4", 0.16), 0.7)),
    ];

    static IEnumerable<Cue> KeyTaps => KeyScale.Split(' ').Select((note, index) =>
        new Cue($"key_tap_{index:00}", Plain, new Track().Play(Marimba, note, hold: 0.14)));

    /// <summary>
    /// Start times are worked out by hand from the gaps, so they must change together. In
    /// word_found four notes 0.07 apart end at 0.21, and the bell enters on the next step, 0.28. In
    /// level_fanfare the bass starts at 0.39 with a gap of 0.26, which lands its notes on the horn
    /// chords at 0.39, 0.65 and 0.91.
    /// </summary>
    static Cue[] Gameplay =>
    [
        new("letter_back", Light, new Track().Add(0, Slide("D5", "G4", 0.11))),
        new("letters_reset", Plain, new Track().Play(Marimba, "E5 D5 C5 A4 G4", gap: 0.04, hold: 0.03)),
        new("shuffle_swoosh", Light, new Track()
            .Add(0, Rustle(500, 2400, 0.28, 0.16))
            .Add(0.18, Rustle(2200, 700, 0.3, 0.1, seed: 2))),
        new("shuffle_ding", Light, new Track().Play(Bell, "G5 D6", gap: 0.05, hold: 0.1)),
        new("card_change", Light, new Track()
            .Add(0, Rustle(800, 2000, 0.15, 0.06), 2)
            .Play(Marimba, "A4", 0.07, hold: 0.02, level: 0.5)),
        new("word_found", Festive, new Track()
            .Play(Marimba, "C5 E5 G5 C6", gap: 0.07)
            .Play(Bell, "E6 G6", 0.28, 0.07, level: 0.5)),
        new("word_wrong", Plain, new Track()
            .Play(Marimba, "F4 D4", gap: 0.14)
            .Play(Horn, "F3 D3", gap: 0.14, hold: 0.04, level: 0.4)),
        new("hint_used", Plain, new Track()
            .Play(Bell, "G5 A5 D6 G6 A6", gap: 0.05, hold: 0.1)
            .Add(0, Rustle(1500, 4000, 0.4, 0.2))),
        new("bomb_used", Festive, new Track()
            .Add(0, Slide("G3", "C2", 0.35))
            .Add(0, Rustle(1600, 200, 0.5, 0.008), 4)
            .Play(Marimba, "A5 E5 G5 D5 C5", 0.12, 0.055, hold: 0.03, level: 0.25)),
        new("coin_received", Light, new Track().Play(Coin, "E6 A6", gap: 0.045, hold: 0.05)),
        new("claps", Light, Applause(hands: 7, seconds: 1.3)),
        new("letter_gift", Plain, new Track().Add(0, Slide("C5", "C6", 0.12)).Play(Bell, "E6 C6 G6", 0.08, 0.08, level: 0.6)),
        new("level_fanfare", Festive, new Track()
            .Play(Horn, "G4 C5 E5", gap: 0.13, hold: 0.03)
            .Play(Horn, "A4 C5 F5", 0.39, hold: 0.14, level: 0.6)
            .Play(Horn, "B4 D5 G5", 0.65, hold: 0.14, level: 0.6)
            .Play(Horn, "C4 G4 E5 G5 C6", 0.91, hold: 0.8, level: 0.5)
            .Play(Bass, "F3 G3 C3", 0.39, 0.26, hold: 0.1, level: 0.4)
            .Play(Bell, "C6 E6 G6 C7 G6 C7", 0.91, 0.09, level: 0.3)),
        new("level_complete_popup", Plain, new Track().Play(Harp, "C5 D5 E5 G5 A5 C6 E6", gap: 0.045, hold: 0)),
    ];

    /// <summary>
    /// The three cues climb the C major chord, C, E, G, each note with its octave, and are numbered
    /// from star_0.
    /// </summary>
    static IEnumerable<Cue> Stars => new[] { "C5 C6", "E5 E6", "G5 G6" }.Select((notes, index) =>
        new Cue($"star_{index}", Plain, new Track().Play(Bell, notes, gap: 0.03).Add(0, Rustle(4000, 2000, 0.25, 0.01), 0.6)));

    /// <summary>
    /// In wheel_idle both lines fill the same 3.2 seconds: 16 notes at 0.2 and 8 notes at 0.4.
    /// </summary>
    static Cue[] Rewards =>
    [
        new("coin_leave", Light, new Track().Add(0, Slide("G5", "C6", 0.07)).Play(Coin, "C6", hold: 0, level: 0.4)),
        new("coin_arrive", Light, new Track().Play(Coin, "G6", hold: 0.05).Play(Woodblock, "G5", level: 0.4)),
        new("coins_added", Plain, new Track().Play(Coin, "C6 G6 E6 A6 D6 G6 E6 A6 G6 C7", gap: 0.06, hold: 0.05)),
        new("unlock", Festive, new Track()
            .Play(Woodblock, "G4 D5", gap: 0.09, level: 1.6)
            .Play(Harp, "F4 A4 C5 F5 G5 C6", 0.22, 0.06, hold: 0, level: 0.6)
            .Play(Bell, "G5 C6 E6", 0.62, 0.02, hold: 0.5, level: 0.6)),
        new("wheel_idle", Light, new Track()
            .Play(Marimba, "C5 E5 G5 E5 A5 G5 E5 G5 D5 F5 A5 F5 G5 D5 B4 D5", gap: 0.2)
            .Play(Marimba, "C4 G4 C4 G4 D4 A4 G4 G3", gap: 0.4, level: 0.6)),
        new("wheel_spin", Light, Ratchet(ticks: 72, seconds: 6)),
        new("wheel_prize", Festive, new Track()
            .Play(Horn, "G4 B4 D5", hold: 0.03, level: 0.6)
            .Play(Horn, "C4 C5 E5 G5", 0.16, hold: 0.55, level: 0.55)
            .Play(Coin, "C6 E6 G6 C7 G6 E6 G6 C7", 0.16, 0.07, level: 0.5)),
    ];

    static Track Applause(int hands, double seconds)
    {
        // The seed is the number of hands, and all hands draw from this one sequence, so an added
        // or reordered draw changes every clap after it.
        var (track, random) = (new Track(), new Random(hands));
        for (var hand = 0; hand < hands; hand++)
        {
            // Each hand keeps one pitch between 800 and 1700 and one pace between 0.15 and 0.22
            // seconds, so the hands drift apart instead of clapping in step.
            var (hertz, pace) = (800 + 900 * random.NextDouble(), 0.15 + 0.07 * random.NextDouble());
            for (var at = hand * 0.023; at < seconds; at += pace + 0.03 * random.NextDouble())
            {
                var clap = Fade(Rustle(hertz, hertz * 0.8, 0.05, 0.002, random.Next()), 0, 0.045);
                // Fades slowly at first and then faster: halfway through, the level is still 1 -
                // 0.25 = 0.75, and it nears zero at the end.
                track.Add(at, clap, level: 1 - Math.Pow(at / seconds, 2));
            }
        }

        return track;
    }

    // A tick for each segment that passes the pointer, as the wheel eases in and out of its turn.
    static Track Ratchet(int ticks, double seconds)
    {
        var track = new Track();
        // Inverts a cosine ease, finding when each equal part of the turn is reached. With 72
        // ticks in 6 seconds, tick 18 falls at 2 s, tick 36 at 3 s and tick 54 at 4 s; the first
        // gap is about 0.45 s and the middle ones about 0.05 s. The 2.0 keeps the division from
        // rounding down to whole numbers.
        for (var tick = 0; tick < ticks; tick++)
            track.Play(Woodblock, tick % 2 == 0 ? "G5" : "E5", seconds * Math.Acos(1 - 2.0 * tick / ticks) / Math.PI, hold: 0.03);
        return track;
    }
}
