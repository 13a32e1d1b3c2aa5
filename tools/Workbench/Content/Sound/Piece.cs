namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>Some bars of a piece, and how they are played.</summary>
/// <param name="Bars">A bar a line: its chord, then notes of one beat, or of the beats after a colon; "-" is a rest.</param>
/// <param name="Figure">What the harp plays in equal steps through each bar: the chord's notes by number, "." for none.</param>
/// <param name="Echo">An instrument that softly doubles the melody an octave up.</param>
sealed record Section(string Bars, Instrument Lead, string Figure, bool WithStrings = true, Instrument? Echo = null);

/// <summary>A piece of music for a melody, harp, strings and bass.</summary>
sealed record Piece(string Name, double BeatsPerMinute, int BeatsPerBar, params Section[] Form)
{
    // Well under the lightest sound effect.
    const double Loudness = -27;
    const double ClosingSlowdown = 1.15;

    public double[][] Render()
    {
        var performance = new Performance(BeatsPerBar);
        foreach (var (index, section) in Form.Index())
        {
            foreach (var bar in section.Bars.Split('\n'))
                performance.PlayBar(bar, section, beat: 60 / BeatsPerMinute * (index == Form.Length - 1 ? ClosingSlowdown : 1));
        }

        return performance.Track.Master(Loudness, roomSeconds: 2.6, roomLevel: 0.55);
    }

    sealed class Performance(int beatsPerBar)
    {
        readonly Random hand = new(1);
        double barStart;

        public Track Track { get; } = new(channelCount: 2);

        public void PlayBar(string bar, Section section, double beat)
        {
            var words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            Accompany(Chord.Parse(words[0]), section, beatsPerBar * beat);

            var played = 0.0;
            foreach (var note in words[1..].Select(word => word.Split(':')))
            {
                var beats = note.Length > 1 ? double.Parse(note[1]) : 1;
                if (note[0] != "-")
                    Sing(Pitch.Of(note[0]), section, played * beat, beats * beat, level: played == 0 ? 1 : 0.85);
                played += beats;
            }

            if (played != beatsPerBar)
                throw new FormatException($"The bar \"{bar}\" does not have {beatsPerBar} beats.");
            barStart += beatsPerBar * beat;
        }

        void Sing(int note, Section section, double at, double seconds, double level)
        {
            Play(section.Lead, note, at, seconds * 0.92, level, pan: 0.1);
            if (section.Echo is { } echo)
                Play(echo, note + Pitch.Octave, at, seconds * 0.92, level * 0.16, pan: 0.5);
        }

        void Accompany(Chord chord, Section section, double seconds)
        {
            Play(Instrument.Bass, chord.Bass, 0, seconds * 0.92, 0.42, pan: 0);

            var step = seconds / section.Figure.Length;
            foreach (var (index, sign) in section.Figure.Index().Where(entry => entry.Item != '.'))
                Play(Instrument.Harp, chord[sign - '0'], index * step, step / 2, index % 2 == 0 ? 0.34 : 0.27, pan: -0.45);

            foreach (var (voice, note) in (section.WithStrings ? chord.Notes : []).Index())
                Play(Instrument.Strings, note, 0, seconds - Instrument.Strings.Release / 2, 0.11, pan: (voice - 0.6) * 0.55);
        }

        // No player is exactly on time or exactly even.
        void Play(Instrument instrument, int note, double at, double seconds, double level, double pan)
        {
            var (lateness, touch) = (0.014 * hand.NextDouble(), 1 - 0.14 * hand.NextDouble());
            Track.Add(barStart + at + lateness, instrument.Play(note, seconds), level * touch, pan);
        }
    }
}
