/*
 * Copies the player's sound settings into the audio sources that share a node with the attachment.
 * The base class does the copying when it is enabled or started, when the settings change and when
 * the modules have loaded. Its two subclasses only choose between the music settings and the
 * effects settings.
 */
namespace QuillAndLumen.Game.Screens.Sound;

/// <summary>Keeps the audio sources of a node switched and as loud as the player's settings say.</summary>
public abstract class SoundAttachment : Component
{
    public void AudioDataChanged()
    {
        // Until the settings are ready the sources are off at volume 0; the modules signal brings
        // another pass.
        var (enabled, volume) = MusicSfxActionManager.IsReady ? Setting(MusicSfxActionManager.instance) : (false, 0);
        foreach (var source in Node.Components.OfType<AudioSource>())
            (source.Enabled, source.Volume) = (enabled, volume);
    }

    protected abstract (bool Enabled, float Volume) Setting(MusicSfxActionManager settings);

    protected override void OnEnable()
    {
        AudioDataChanged();
        Listen(MusicSfxActionManager.AudioDataChanged, AudioDataChanged);
        Listen(TollemarchModulesLoader.LoadedModulesAction, AudioDataChanged);
    }

    protected override void OnStart() => AudioDataChanged();
}

public sealed class MusicObjectAttachment : SoundAttachment
{
    protected override (bool, float) Setting(MusicSfxActionManager settings) => (settings.MusicEnabled, settings.MusicVolume);
}

public sealed class SfxObjectAttachment : SoundAttachment
{
    protected override (bool, float) Setting(MusicSfxActionManager settings) => (settings.SfxEnabled, settings.SfxVolume);
}

public static class SfxAttaching
{
    /// <summary>Gives a node an audio source that follows the sound-effects settings.</summary>
    public static AudioSource AttachSfx(this Node node, AudioClip? clip = null)
    {
        // The source goes on the node before AudioDataChanged runs, since that call reaches only
        // sources already attached.
        var source = node.Attach(new AudioSource(clip) { RingsOut = true });
        (node.Get<SfxObjectAttachment>() ?? node.Attach(new SfxObjectAttachment())).AudioDataChanged();
        return source;
    }
}
