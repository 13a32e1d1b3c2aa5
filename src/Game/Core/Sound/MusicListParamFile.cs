namespace QuillAndLumen.Game.Core.Sound;

/// <summary>The music of the game, in playing order. Its resource names the clips by their resource paths.</summary>
public sealed class MusicListParamFile
{
    const string Resource = "MusicListParams";

    static MusicListParamFile? loaded;

    public List<AudioClip> musicList = [];

    /// <summary>Null while the resource is missing.</summary>
    public static MusicListParamFile? NullableInstance => loaded ??= Load();

    public static MusicListParamFile Instance => NullableInstance ?? new();

    static MusicListParamFile? Load() => Json.Read<Stored>(Resources.Json(Resource), $"The resource {Resource}") is { } stored
        ? new() { musicList = [.. stored.musicList.Select(Resources.Sound).OfType<AudioClip>()] }
        : null;

    sealed class Stored
    {
        public List<string> musicList = [];
    }
}
