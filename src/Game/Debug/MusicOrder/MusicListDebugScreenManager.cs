namespace QuillAndLumen.Game.Debug.MusicOrder;

/// <summary>Edits the play position of each piece of music. Positions are stored as typed, clashes and gaps included.</summary>
public sealed class MusicListDebugScreenManager : Component
{
    internal Node panel = null!;

    readonly List<MusicClipPanelManager> clips = [];

    public void SaveButtonPressed()
    {
        var musicOrder = clips.ConvertAll(clip => clip.GeIndex());
        if (musicOrder.Contains(null))
            return;

        SavedRecords.Write(TollemarchEditorPrefs.music_list_order_data, musicOrder);
        MusicManager.instance?.Reset();
        Log.Info($"Saved the music order {Prefs.GetString(TollemarchEditorPrefs.music_list_order_data)}; playing {NowPlaying ?? "nothing"}.");
    }

    // The log tells what the new order starts with, which a developer cannot always hear.
    static string? NowPlaying => MusicManager.instance?.Node.Get<AudioSource>() is { IsPlaying: true, Clip: { } clip } ? clip.Name : null;

    protected override void OnStart()
    {
        var pieces = MusicListParamFile.Instance.musicList;
        var musicOrder = MusicManager.ReadOrder(pieces.Count);
        foreach (var (index, piece) in pieces.Index())
            clips.Add(panel.Add(new MusicClipPanelManager(piece.Name, musicOrder.ElementAtOrDefault(index))));
    }
}
