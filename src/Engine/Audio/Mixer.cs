namespace QuillAndLumen.Engine.Audio;

/// <summary>Adds up the sounds that are playing. The game starts and stops them; the sound device's thread reads the sum.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    const int BlockFrames = 1024;

    readonly List<Voice> voices = [];
    readonly float[] block = new float[BlockFrames * Channels];

    /// <summary>A clip was started, at a volume.</summary>
    public event Action<AudioClip, float>? Played;

    internal bool IsPaused { get; set; }

    /// <summary>Fills a buffer with the next samples, left and right interleaved.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (voices)
        {
            if (IsPaused)
                return;

            foreach (var voice in voices)
                voice.MixInto(output, block);
            DropFinished();
        }

        foreach (ref var sample in output)
            sample = Math.Clamp(sample, -1, 1);
    }

    internal void Play(AudioSource source, AudioClip clip, float delay, float volume, bool isMain)
    {
        lock (voices)
            voices.Add(new Voice(source, clip, (long)(Math.Max(0, delay) * SampleRate), volume, isMain));
        Played?.Invoke(clip, source.Volume * volume);
    }

    internal bool IsPlaying(AudioSource source)
    {
        lock (voices)
        {
            foreach (var voice in voices)
            {
                if (voice.Source == source && !voice.IsStopping)
                    return true;
            }

            return false;
        }
    }

    internal void Stop(AudioSource source, bool mainOnly)
    {
        lock (voices)
        {
            foreach (var voice in voices)
                voice.IsStopping |= voice.Source == source && (voice.IsMain || !mainOnly);
        }
    }

    /// <summary>Lets time pass without a device, decoding nothing.</summary>
    internal void Skip(float seconds)
    {
        lock (voices)
        {
            foreach (var voice in voices)
                voice.Skip(IsPaused ? 0 : (long)(seconds * SampleRate));
            DropFinished();
        }
    }

    internal void StopAll()
    {
        lock (voices)
        {
            voices.ForEach(voice => voice.Finish());
            voices.Clear();
        }
    }

    void DropFinished() => voices.RemoveAll(static voice => voice.IsFinished);
}
