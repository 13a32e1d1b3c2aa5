namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>A soft room: echoes that lose their highs as they repeat, smeared until none is heard by itself.</summary>
static class Reverb
{
    const double Dullness = 0.45;
    const double Smear = 0.6;

    // In samples; primes, so that the echoes never fall together.
    static readonly int[] EchoDelays = [1153, 1277, 1409, 1553, 1697, 1861, 2029, 2213];
    static readonly int[] SmearDelays = [587, 419, 263, 149];

    /// <summary>The room's answer alone, dying in some seconds. Each ear hears a slightly different room.</summary>
    public static double[] Of(double[] dry, double seconds, int ear)
    {
        var wet = new double[dry.Length];
        foreach (var delay in EchoDelays)
            AddEchoes(dry, wet, delay + 37 * ear, seconds);
        foreach (var delay in SmearDelays)
            Diffuse(wet, delay + 13 * ear);
        return wet;
    }

    static void AddEchoes(double[] dry, double[] wet, int delay, double seconds)
    {
        var line = new double[delay];
        var feedback = Math.Pow(0.001, delay / (seconds * Track.Rate));
        var dulled = 0.0;
        for (var i = 0; i < dry.Length; i++)
        {
            dulled = double.Lerp(line[i % delay], dulled, Dullness);
            line[i % delay] = dry[i] + dulled * feedback;
            wet[i] += dulled / EchoDelays.Length;
        }
    }

    static void Diffuse(double[] samples, int delay)
    {
        var line = new double[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            line[i % delay] = samples[i] + Smear * delayed;
            samples[i] = delayed - Smear * line[i % delay];
        }
    }
}
