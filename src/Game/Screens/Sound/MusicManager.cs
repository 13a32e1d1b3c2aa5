namespace QuillAndLumen.Game.Screens.Sound;

/// <summary>Plays the pieces of the music list one after another, for ever, in the stored order.</summary>
public sealed class MusicManager : Component
{
    const float CheckInterval = 2;

    readonly AudioSource audioSource = new();
    List<AudioClip> clips = [];
    List<int> musicOrder = [];
    bool available;
    int currIndex;

    public static MusicManager? instance { get; private set; }

    public static Node Create()
    {
        var player = new MusicManager();
        return new Node("Music").With(player.audioSource, new MusicObjectAttachment(), player);
    }

    /// <summary>The play position of each clip, as stored; list order when there is none or it cannot be read.</summary>
    public static List<int> ReadOrder(int clipCount) =>
        SavedRecords.Read<List<int>>(TollemarchEditorPrefs.music_list_order_data) ?? [.. Enumerable.Range(0, clipCount)];

    /// <summary>Reads the order again and starts from its first piece.</summary>
    public void Reset() => LoadedModules();

    public void LoadedModules()
    {
        if (MusicSfxActionManager.IsReady)
            Init(MusicSfxActionManager.instance.MusicEnabled);
    }

    public void Init(bool musicEnabled)
    {
        clips = MusicListParamFile.Instance.musicList;
        musicOrder = ReadOrder(clips.Count);
        (available, currIndex) = (musicEnabled && clips.Count > 0, 0);
        audioSource.Stop();
        if (available)
            PlayClip();
    }

    public void RefreshMusicState()
    {
        if (!available || audioSource.IsPlaying)
            return;

        currIndex = (currIndex + 1) % clips.Count;
        PlayClip();
    }

    /// <summary>Starts the clip at the current position: the last one if several claim it, none if none does.</summary>
    public void PlayClip()
    {
        var index = musicOrder.Take(clips.Count).ToList().LastIndexOf(currIndex);
        if (index < 0)
            return;

        audioSource.Clip = clips[index];
        audioSource.Play();
    }

    protected override void OnCreate()
    {
        if (instance is null)
            instance = this;
        else
            Node.Destroy();
    }

    protected override void OnEnable()
    {
        Listen(MusicSfxActionManager.MusicEnableChanged, Init);
        Listen(TollemarchModulesLoader.LoadedModulesAction, LoadedModules);
    }

    protected override void OnStart() => Every(CheckInterval, RefreshMusicState);
}
