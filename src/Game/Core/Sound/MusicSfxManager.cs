namespace QuillAndLumen.Game.Core.Sound;

/// <summary>The player's audio settings; volumes run from 0 to 1.</summary>
public sealed class AudioDataGO
{
    public bool MusicEnabled { get; set; } = true;

    public bool SfxEnabled { get; set; } = true;

    public float MusicVolume { get; set; } = 1;

    public float SfxVolume { get; set; } = 1;
}

/// <summary>Keeps the saved audio settings.</summary>
public sealed class MusicSfxManager() : Module<MusicSfxManager>(ModuleType.Music_Sfx)
{
    public AudioDataGO AudioData { get; set; } = new();

    public void Save()
    {
        // A module that never read the record must not write its defaults over it.
        if (initialized)
            SavedRecords.Write(TollemarchEditorPrefs.audio_key_audio_data, AudioData);
    }

    protected override void OnInit()
    {
        AudioData = SavedRecords.Read<AudioDataGO>(TollemarchEditorPrefs.audio_key_audio_data) ?? new();
        Ready($"Módulo Music & Sfx iniciado con éxito en {Seconds} segundos");
    }
}
