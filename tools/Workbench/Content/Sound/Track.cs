namespace QuillAndLumen.Workbench.Content.Sound;

/// <summary>A recording in the making: sounds are laid on it at their times, and it grows to hold them.</summary>
sealed class Track(int channelCount = 1)
{
    public const int Rate = 44_100;

    const double HighestPeak = 0.7;
    const double Inaudible = 0.0004;

    readonly List<(double At, double[] Samples, double Level, double Pan)> sounds = [];

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Lays a sound at a second; the pan runs from -1, left, to 1.</summary>
    public Track Add(double at, double[] samples, double level = 1, double pan = 0)
    {
        sounds.Add((at, samples, level, pan));
        return this;
    }

    /// <summary>Plays notes such as "C5 E5 G5", each a gap after the last; without a gap they are a chord.</summary>
    public Track Play(Instrument instrument, string notes, double at = 0, double gap = 0, double hold = 0.25, double level = 1)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
            Add(at + index * gap, instrument.Play(Pitch.Of(note), hold), level);
        return this;
    }

    /// <summary>The finished channels: set in a room, with their loudest moment at some decibels of full scale.</summary>
    public double[][] Master(double loudness, double roomSeconds, double roomLevel)
    {
        var length = sounds.Max(sound => Samples(sound.At) + sound.Samples.Length) + Samples(roomSeconds);
        var channels = Enumerable.Range(0, channelCount).Select(ear => Mix(ear, length, roomSeconds, roomLevel)).ToArray();
        var peak = channels.Max(channel => channel.Max(Math.Abs));
        var gain = Math.Min(Math.Pow(10, loudness / 20) / channels.Max(LoudestMoment), HighestPeak / peak);

        // Cut at whole hundredths of a second, so that rounding cannot move the end.
        var step = Samples(0.01);
        var lastHeard = channels.Max(channel => Array.FindLastIndex(channel, sample => Math.Abs(sample) * gain > Inaudible));
        var end = (lastHeard / step + 1) * step;
        return [.. channels.Select(channel => Shaping.Fade([.. channel.Take(end).Select(sample => sample * gain)], 0, 0.02))];
    }

    double[] Mix(int ear, int length, double roomSeconds, double roomLevel)
    {
        var mix = new double[length];
        foreach (var (at, samples, level, pan) in sounds)
        {
            var (start, gain) = (Samples(at), level * Math.Sqrt(ear == 0 ? 1 - pan : 1 + pan));
            for (var i = 0; i < samples.Length; i++)
                mix[start + i] += samples[i] * gain;
        }

        var room = Reverb.Of(mix, roomSeconds, ear);
        for (var i = 0; i < length; i++)
            mix[i] += room[i] * roomLevel;
        return mix;
    }

    // The ear sums about a tenth of a second, so that is the span whose power counts.
    static double LoudestMoment(double[] samples)
    {
        var span = Samples(0.1);
        var (power, most) = (0.0, 0.0);
        for (var i = 0; i < samples.Length; i++)
        {
            power += samples[i] * samples[i] - (i >= span ? samples[i - span] * samples[i - span] : 0);
            most = Math.Max(most, power);
        }

        return Math.Sqrt(most / span);
    }
}
