namespace QuillAndLumen.Engine.Audio;

/// <summary>Plays sounds for a node. It is silent while disabled, and a missing clip plays nothing.</summary>
public sealed class AudioSource(AudioClip? clip = null) : Component
{
    public AudioClip? Clip { get; set; } = clip;

    public float Volume { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;

    public bool Loops { get; set; }

    /// <summary>Whether its sounds play to their end when the node goes away, as a click should on a closing screen.</summary>
    public bool RingsOut { get; init; }

    public bool IsPlaying => Mixer.IsPlaying(this);

    static Mixer Mixer => Stage.Current.Mixer;

    /// <summary>Starts the source's clip from its beginning.</summary>
    public void Play(float delay = 0)
    {
        Mixer.Stop(this, mainOnly: true);
        if (IsRunning && Clip is not null)
            Mixer.Play(this, Clip, delay, 1, isMain: true);
    }

    /// <summary>Plays a clip over whatever the source is playing.</summary>
    public void PlayOver(AudioClip? clip, float delay = 0, float volume = 1)
    {
        if (IsRunning && clip is not null)
            Mixer.Play(this, clip, delay, volume, isMain: false);
    }

    public void Stop() => Mixer.Stop(this, mainOnly: false);

    protected override void OnDisable()
    {
        if (!Enabled || !RingsOut || Loops)
            Stop();
    }
}
