/*
 * Reads and writes the audio settings that MusicSfxManager holds. Every setter passes through
 * Change, which alters the record, saves it and raises AudioDataChanged; the two switches then
 * raise their own signal as well, so that one comes second. Getters answer false or 0 until the
 * module is initialized, while setters make no such check and store the value at once.
 */
namespace QuillAndLumen.Game.Actions.SoundSettings;

/// <summary>Where music and sound are switched and their volumes set. Until it has started, all is silent.</summary>
public sealed class MusicSfxActionManager() : Module<MusicSfxActionManager>(ModuleType.Music_Sfx)
{
    public static readonly Signal AudioDataChanged = new();
    public static readonly Signal<bool> MusicEnableChanged = new();
    public static readonly Signal<bool> SfxEnableChanged = new();

    public bool MusicEnabled
    {
        get => initialized && Settings.MusicEnabled;
        set
        {
            Change(settings => settings.MusicEnabled = value);
            // Sends what the getter reads back, not the value passed in: before initialization
            // listeners hear false even when true was just stored.
            MusicEnableChanged.Raise(MusicEnabled);
        }
    }

    public bool SfxEnabled
    {
        get => initialized && Settings.SfxEnabled;
        set
        {
            Change(settings => settings.SfxEnabled = value);
            SfxEnableChanged.Raise(SfxEnabled);
        }
    }

    public float MusicVolume
    {
        get => initialized ? Settings.MusicVolume : 0;
        set => Change(settings => settings.MusicVolume = value);
    }

    public float SfxVolume
    {
        get => initialized ? Settings.SfxVolume : 0;
        set => Change(settings => settings.SfxVolume = value);
    }

    static AudioDataGO Settings => MusicSfxManager.instance.AudioData;

    protected override void OnInit() => Ready("Music & Sfx Action Manager iniciado con éxito en 0 segundos");

    static void Change(Action<AudioDataGO> change)
    {
        change(Settings);
        MusicSfxManager.instance.Save();
        AudioDataChanged.Raise();
    }
}
