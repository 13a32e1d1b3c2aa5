/*
 * Checks what the mixer puts out by playing steady tones and reading samples, so a level can be
 * compared as one number. With a sound device, LevelOfNextTenth pulls the sound on a tenth of a
 * second at a time; without one, the stage's clock is moved on instead. SteadyTone writes the clip
 * as a real wave file.
 */
namespace QuillAndLumen.Tests.Engine.Audio;

public class MixerTests
{
    [Fact]
    public void Sounds_overlap_after_their_delay_at_the_volume_of_their_source()
    {
        using var stage = new TestStage(host => host with { HasSoundDevice = true });
        var source = new AudioSource(SteadyTone(0.5f, seconds: 0.2f)) { Volume = 0.5f };
        stage.Show(new Node().With(source));

        source.Play();
        source.PlayOver(source.Clip, delay: 0.1f);

        // The tone of 0.5 at volume 0.5 gives 0.25. It lasts 0.2 seconds and its copy starts 0.1
        // later, so they overlap only in the second tenth.
        Assert.Equal([0.25f, 0.5f, 0.25f, 0], Enumerable.Range(0, 4).Select(_ => LevelOfNextTenth(stage)));
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sound_pauses_in_the_background_and_ends_with_its_source()
    {
        using var stage = new TestStage(host => host with { HasSoundDevice = true });
        // The clip is shorter than the 0.05 seconds at which a tenth is sampled, so only a looping
        // sound is heard there.
        var source = new AudioSource(SteadyTone(0.5f, seconds: 0.03f)) { Loops = true };
        stage.Show(new Node().With(source));
        source.Play();

        stage.Stage.SetFocus(false);
        Assert.Equal(0, LevelOfNextTenth(stage));
        stage.Stage.SetFocus(true);
        Assert.Equal(0.5f, LevelOfNextTenth(stage));
        source.Enabled = false;
        Assert.Equal(0, LevelOfNextTenth(stage));
    }

    [Fact]
    public void Without_a_device_a_sound_still_lasts_its_length()
    {
        using var stage = new TestStage();
        var source = new AudioSource(SteadyTone(0.5f, seconds: 1));
        stage.Show(new Node().With(source));
        source.Play();

        stage.Wait(0.9f);
        Assert.True(source.IsPlaying);
        stage.Wait(0.2f);
        Assert.False(source.IsPlaying);
    }

    static float LevelOfNextTenth(TestStage stage)
    {
        var samples = new float[Mixer.SampleRate / 10 * Mixer.Channels];
        stage.Stage.Mixer.Read(samples);
        // The middle sample stays clear of the edges, where sounds start and stop.
        return samples[samples.Length / 2];
    }

    static AudioClip SteadyTone(float level, float seconds)
    {
        var frames = (int)(seconds * Mixer.SampleRate);
        var path = Path.Combine(Files.DataFolder, "tone.wav");
        using (var wave = new BinaryWriter(File.Create(path)))
        {
            wave.Write("RIFF\0\0\0\0WAVEfmt "u8);
            // Five ints fill the format chunk: its size, then PCM and one channel packed together,
            // the sample rate, the bytes a second, and 2 bytes a frame packed with 16 bits a
            // sample.
            Array.ForEach<int>([16, 0x1_0001, Mixer.SampleRate, 2 * Mixer.SampleRate, 0x10_0002], wave.Write);
            wave.Write("data"u8);
            wave.Write(2 * frames);
            for (var i = 0; i < frames; i++)
                wave.Write((short)(level * 32768));
        }

        return AudioClip.FromFile(path);
    }
}
