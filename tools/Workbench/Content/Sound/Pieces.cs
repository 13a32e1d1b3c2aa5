/*
 * Holds the music as text, which Piece turns into sound. Each method writes its passages a bar a
 * line and strings them into sections, each with a lead instrument and a harp figure; MusicFile
 * renders the results and names the files after them. The beats of a bar must add up exactly to
 * BeatsPerBar, or rendering throws a FormatException. Passages are joined with a line break
 * because a raw string ends without one, and a blank line would fail for want of a chord.
 */
using static QuillAndLumen.Workbench.Content.Sound.Instrument;

namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>The scores of the music, in playing order. Their keys are that of the sound effects and its neighbours.</summary>
static class Pieces
{
    /// <summary>
    /// Builds the scores anew on each read. A piece must stand here to be rendered, and this order
    /// is also that of the written music list.
    /// </summary>
    public static Piece[] All => [PaperGarden(), LanternWaltz(), StarlitPages()];

    /// <summary>A stroll in C over a falling bass.</summary>
    static Piece PaperGarden()
    {
        // The second bar adds up as 3 + 0.5 + 0.5 = 4. Halves are exact in binary, but three notes
        // of .333 would make 0.999 and be refused.
        const string Opening = """
            C      -:4
            Fmaj7  -:3 G4:.5 C5:.5
            """;
        const string Theme = """
            C      E5:1.5 D5:.5 E5 G5
            G/B    D5:3 B4
            Am     C5:1.5 B4:.5 C5 E5
            Em/G   B4:3 G4
            """;
        // The closing rest is needed: without it the last bar would have three beats and be
        // refused.
        const string Question = """
            F      A4 C5 F5:1.5 E5:.5
            C/E    E5 D5:.5 C5:.5 G4:2
            Dm7    A4 C5 F5 E5
            G      D5:3 -
            """;
        // Sets out over the same two chords as Question, but goes by G7 home to C where Question
        // halts on G.
        const string Answer = """
            F      A4 C5 A5:1.5 G5:.5
            C/E    G5 E5 C5 E5
            G7     D5:1.5 E5:.5 D5 B4
            C      C5:3 -
            """;
        // Only a note at the very start of a bar gets full strength, so the A5 after the first
        // rest is played at 0.85.
        const string Middle = """
            Fmaj7  - A5 G5:.5 F5:.5 E5
            G      D5:2 G5:2
            Em7    - G5 E5:.5 D5:.5 B4
            Am     C5:2 E5:2
            Dm7    F5:1.5 E5:.5 D5 A5
            Em7    G5:3 E5
            Fmaj7  A5 G5 E5 C5
            Gsus   D5:4
            """;
        const string Close = """
            Fmaj7  A4 C5 E5 D5
            C      C5:4
            """;

        // The length of a figure sets its step: eight signs over four beats make half a beat each,
        // about 0.39 s at this tempo. The last section's beats are 1.15 times as long, and its
        // dots give the harp nothing new to play in the second half of a bar.
        return new Piece("paper_garden", BeatsPerMinute: 76, BeatsPerBar: 4,
            new(Opening, Piano, "01232121", WithStrings: false),
            new($"{Theme}\n{Question}", Piano, ".012.1.2", WithStrings: false),
            new($"{Theme}\n{Answer}", Piano, "01232121"),
            new(Middle, Flute, "02130213"),
            new($"{Theme}\n{Answer}", Piano, "01232121", Echo: MusicBox),
            new(Close, Piano, "0123...."));
    }

    /// <summary>A music-box waltz in F, with a middle in D minor.</summary>
    static Piece LanternWaltz()
    {
        const string Opening = """
            F      -:3
            Bb/F   -:3
            F      -:3
            Csus   -:2 C5
            """;
        const string Theme = """
            F      A5:2 C6
            Am     G5:1.5 A5:.5 E5
            Bb     F5:2 D5
            F      C5:3
            Gm     D5 G5 Bb5
            F/A    A5:1.5 G5:.5 F5
            Bbmaj7 D5 F5 A5
            C      G5:3
            F      A5:2 C6
            Am     E6:1.5 D6:.5 C6
            Bb     D6:2 Bb5
            F      A5:3
            Gm     Bb5 A5 G5
            F/C    A5 F5 C5
            C7     E5 G5:1.5 E5:.5
            F      F5:3
            """;
        const string Middle = """
            Dm     D5 F5 A5
            Am     E5:2 C5
            Bb     Bb4 D5 F5
            F      C5:2 A4
            """;
        const string Falling = """
            Gm     G4 Bb4 D5
            Dm     F5:1.5 E5:.5 D5
            Bb     D5 C5 Bb4
            C      C5:3
            """;
        // Ends on C7, which leads back to the F that opens Theme.
        const string Rising = """
            Gm     G4 Bb4 G5
            Dm     F5:1.5 E5:.5 D5
            Csus   F5:3
            C7     E5 F5 G5
            """;
        const string Close = """
            Bb     D5 F5 Bb5
            Csus   G5:3
            F      F5:3
            """;

        // Three signs give the harp a step a beat, six give it two. The dot in ".12" leaves the
        // first beat to the bass and strings.
        return new Piece("lantern_waltz", BeatsPerMinute: 96, BeatsPerBar: 3,
            new(Opening, MusicBox, "012", WithStrings: false),
            new(Theme, MusicBox, "021", WithStrings: false),
            new($"{Middle}\n{Falling}", Piano, ".12"),
            new($"{Middle}\n{Rising}", Flute, "012321"),
            new(Theme, MusicBox, "012321"),
            new(Close, MusicBox, "0123.."));
    }

    /// <summary>A slow air that sets out from E minor and comes home to G.</summary>
    static Piece StarlitPages()
    {
        const string Opening = """
            Em7    -:2 B5 G5
            Cmaj7  E5:3 -
            """;
        const string Theme = """
            Em7    B4 D5 E5:2
            Cmaj7  G5:1.5 E5:.5 D5 E5
            G      B4:3 D5:.5 B4:.5
            D      A4:3 -
            Em7    B4 D5 E5 G5
            Cmaj7  B5:1.5 A5:.5 G5 E5
            Dsus   D5 G5 A5:2
            G      G5:3 -
            """;
        const string Middle = """
            Am7    E5:.5 G5:.5 A5 G5 E5
            Bm7    D5:3 B4
            Cmaj7  E5:.5 G5:.5 B5 A5 G5
            G/B    D5:3 -
            Am7    C5:.5 E5:.5 A5 G5 E5
            Em     G5:1.5 E5:.5 B4:2
            Cmaj7  C5 E5 G5 E5
            Dsus   D5:2 A4:2
            """;
        const string Close = """
            Cmaj7  E5 D5 B4 A4
            G      G4:4
            """;

        // No section turns the strings off, so they play throughout.
        return new Piece("starlit_pages", BeatsPerMinute: 66, BeatsPerBar: 4,
            new(Opening, MusicBox, "0.2.13.2"),
            new(Theme, Flute, "0.2.13.2"),
            new(Middle, Piano, "01213121"),
            new(Theme, Flute, "02132413", Echo: MusicBox),
            new(Close, Piano, "0123...."));
    }
}
