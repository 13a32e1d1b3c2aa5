/*
 * Decodes one clip and adds it to the output at a gradually changing gain. The Mixer calls MixInto
 * or Skip under its lock, then drops the voices that have finished. Position counts frames and
 * starts below zero by the delay. Stopping only sets a flag: the gain then fades to zero before
 * Finish releases the reader.
 */
namespace QuillAndLumen.Engine.Audio;

/// <summary>One playing of a clip.</summary>
sealed class Voice(AudioSource source, AudioClip clip, long delayFrames, float volume, bool isMain)
{
    // A change of volume is spread over about ten milliseconds, since a jump would click.
    const float GainStep = 1f / 440;

    /// <summary>
    /// Opened by the first read, and again after a rewind.
    /// </summary>
    ISampleReader? reader;
    long position = -delayFrames;
    float gain = source.Volume * volume;

    public AudioSource Source => source;

    /// <summary>Whether this is the source's own clip, as against one played over it.</summary>
    public bool IsMain => isMain;

    public bool IsStopping { get; set; }

    public bool IsFinished { get; private set; }

    bool Loops => isMain && source.Loops && clip.Frames > 0;

    public void MixInto(Span<float> output, float[] block)
    {
        // With a delay of 441 frames and room for 1024, the first 441 stay silent and 583 are
        // mixed.
        var silentFrames = (int)Math.Clamp(-position, 0, output.Length / Mixer.Channels);
        position += silentFrames;
        output = output[(silentFrames * Mixer.Channels)..];
        // Nothing has sounded yet, so no fade is needed.
        if (IsStopping && position <= 0)
            Finish();

        while (!IsFinished && output.Length >= Mixer.Channels)
        {
            var frames = ReadFrames(block, Math.Min(output.Length, block.Length) / Mixer.Channels);
            var goal = IsStopping ? 0 : source.Volume * volume;
            for (var frame = 0; frame < frames; frame++)
            {
                // The last step is the exact remainder, so a fade lands on 0 and the equality test
                // below succeeds.
                gain += Math.Clamp(goal - gain, -GainStep, GainStep);
                output[2 * frame] += gain * block[frame * clip.Channels];
                // Takes the frame's last channel: for frame 3 that is sample 7 in stereo, but 3 in
                // mono, the same as on the left.
                output[2 * frame + 1] += gain * block[(frame + 1) * clip.Channels - 1];
            }

            output = output[(frames * Mixer.Channels)..];
            // A clip that yields nothing right after a rewind has position 0 and finishes, so it
            // cannot loop forever.
            if (frames == 0 && Loops && position > 0)
                Rewind();
            else if (frames == 0 || (IsStopping && gain == 0))
                Finish();
            position += frames;
        }
    }

    public void Skip(long frames)
    {
        position += frames;
        if (IsStopping || (position >= clip.Frames && !Loops))
            Finish();
    }

    public void Finish()
    {
        IsFinished = true;
        Rewind();
    }

    void Rewind()
    {
        reader?.Dispose();
        (reader, position) = (null, 0);
    }

    int ReadFrames(float[] block, int frames)
    {
        try
        {
            return (reader ??= clip.Open()).Read(block.AsSpan(0, frames * clip.Channels)) / clip.Channels;
        }
        catch (Exception error)
        {
            Log.Error($"The sound {clip.Name} cannot be played: {error.Message}");
            // A failed read looks like the clip's end to MixInto.
            return 0;
        }
    }
}
