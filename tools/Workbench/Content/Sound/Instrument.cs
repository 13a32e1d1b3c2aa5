namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>One sine of a tone: its multiple of the pitch, its strength, and the seconds it takes to fall to a third.</summary>
readonly record struct Overtone(double Ratio, double Level, double Decay);

/// <summary>A tone made of dying sines, with the seconds that it takes to swell and to be damped.</summary>
sealed record Instrument(double Attack, double Release, params Overtone[] Overtones)
{
    const double HighestHertz = 11_000;

    public static readonly Instrument Marimba = new(0.003, 0.12, new(1, 1, 0.13), new(2, 0.12, 0.06), new(4, 0.22, 0.03));
    public static readonly Instrument Woodblock = new(0.0015, 0.03, new(1, 1, 0.016), new(2.4, 0.25, 0.008));
    public static readonly Instrument Coin = new(0.002, 0.15, new(1, 1, 0.09), new(2, 0.25, 0.06), new(2.76, 0.14, 0.03));
    public static readonly Instrument Bell = new(
        0.003, 0.6, new(1, 1, 0.4), new(2, 0.22, 0.25), new(3, 0.06, 0.12), new(4.2, 0.05, 0.05));
    public static readonly Instrument MusicBox = new(0.004, 1.2, new(1, 1, 0.9), new(2, 0.12, 0.5), new(4, 0.06, 0.16));
    public static readonly Instrument Harp = new(
        0.006, 1.1, new(1, 1, 0.8), new(2, 0.35, 0.4), new(3, 0.12, 0.22), new(4, 0.04, 0.12));
    public static readonly Instrument Bass = new(0.02, 0.4, new(1, 1, 1.8), new(2, 0.45, 1), new(3, 0.12, 0.5));

    // Partials a hair apart beat slowly against each other, as the strings of one key or the players of one section do.
    public static readonly Instrument Piano = new(
        0.007, 0.5, new(1, 0.7, 1.3), new(1.0012, 0.3, 1.8), new(2.001, 0.3, 0.7), new(3.004, 0.1, 0.4), new(4.009, 0.04, 0.2));

    public static readonly Instrument Flute = new(
        0.09, 0.25, new(1, 0.6, 4), new(1.006, 0.05, 9), new(2, 0.12, 3), new(3, 0.04, 2));
    public static readonly Instrument Horn = new(0.025, 0.2, new(1, 1, 1), new(2, 0.5, 0.7), new(3, 0.25, 0.5), new(4, 0.1, 0.3));

    public static readonly Instrument Strings = new(
        0.8, 1, new(0.998, 0.3, 9), new(1.001, 0.7, 9), new(1.997, 0.16, 7), new(2.004, 0.1, 7), new(3.002, 0.06, 5));

    /// <summary>The samples of one note, held for some seconds and then damped.</summary>
    public double[] Play(int note, double seconds)
    {
        var samples = new double[Track.Samples(seconds + Release)];
        foreach (var (ratio, level, decay) in Overtones)
        {
            var hertz = Pitch.Hertz(note) * ratio;
            if (hertz > HighestHertz)
                continue;

            // A point that spirals inwards traces a dying sine, at one multiplication a sample.
            var turn = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * Track.Rate)), Math.Tau * hertz / Track.Rate);
            var point = new Complex(level, 0);
            for (var i = 0; i < samples.Length; i++, point *= turn)
                samples[i] += point.Imaginary;
        }

        return Shaping.Fade(samples, Attack, Release);
    }
}
