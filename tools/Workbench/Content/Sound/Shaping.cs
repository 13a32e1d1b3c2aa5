namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>Sounds that are not notes, and the fades that keep any sound from clicking.</summary>
static class Shaping
{
    /// <summary>Eases the samples in from silence and out to silence, in place.</summary>
    public static double[] Fade(double[] samples, double secondsIn, double secondsOut)
    {
        for (int i = 0, count = Track.Samples(secondsIn); i < Math.Min(count, samples.Length); i++)
            samples[i] *= Smooth(i, count);
        for (int i = 0, count = Track.Samples(secondsOut); i < Math.Min(count, samples.Length); i++)
            samples[^(i + 1)] *= Smooth(i, count);
        return samples;

        static double Smooth(int step, int steps) => 0.5 - 0.5 * Math.Cos(Math.PI * step / steps);
    }

    /// <summary>A sine that slides from one note to another as it dies: a bubble going up, a thump going down.</summary>
    public static double[] Slide(string from, string to, double seconds)
    {
        var samples = new double[Track.Samples(seconds)];
        var (start, end, phase) = (Pitch.Hertz(Pitch.Of(from)), Pitch.Hertz(Pitch.Of(to)), 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var way = (double)i / samples.Length;
            phase += Math.Tau * Between(start, end, 1 - Math.Pow(1 - way, 3)) / Track.Rate;
            samples[i] = Math.Sin(phase) + 0.15 * Math.Sin(2 * phase);
        }

        return Fade(samples, 0.004, seconds);
    }

    /// <summary>Noise through a band that sweeps between two frequencies: paper, air or hands.</summary>
    public static double[] Rustle(double fromHertz, double toHertz, double seconds, double swell, int seed = 1)
    {
        const double Damping = 0.7, Softening = 0.4;
        var random = new Random(seed);
        var samples = new double[Track.Samples(seconds)];
        var (noise, low, band) = (0.0, 0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            var tuning = 2 * Math.Sin(Math.PI * Between(fromHertz, toHertz, (double)i / samples.Length) / Track.Rate);
            noise += Softening * (random.NextDouble() * 2 - 1 - noise);
            low += tuning * band;
            band += tuning * (noise - low - Damping * band);
            samples[i] = band;
        }

        return Fade(samples, swell, seconds - swell);
    }

    static double Between(double fromHertz, double toHertz, double way) => fromHertz * Math.Pow(toHertz / fromHertz, way);
}
