namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>Shows the level's picture: the one that came with its download, or else the shipped one.</summary>
public sealed class ImagePanelManager : Component
{
    internal Image image = null!;

    /// <summary>The picture on show; null when the level has none, and the emblem stands in for it.</summary>
    public Sprite? Picture { get; private set; }

    protected override void OnStart()
    {
        Picture = GameStateManager.instance.ADS_MODE_ACTIVE ? Shipped($"ads_{Prefs.GetInt("ad_mode_level", 1)}") : LevelPicture();
        if (Picture is not null)
            image.Sprite = Picture.WithRoundCorners(BoardLook.PictureRadius);
    }

    static Sprite? LevelPicture()
    {
        var (set, number) = (GameLevelDataManager.instance.extraLevelId, GameLevelDataManager.instance.levelData.levelNumber);
        var name = set is null ? $"{number}" : $"{set}_{number}";
        return IsDownloaded(set, number) ? Downloaded(name) : Shipped(name);
    }

    static bool IsDownloaded(string? set, int number) => set is null
        ? LevelActionsManager.instance.getLevelVersionCode(number) is > 0 and var version
            && LevelActionsManager.instance.IsLevelDownloaded(number, version)
        : ExtraLevelsActionManager.instance.getLevelVersionCode(set, number) is > 0 and var setVersion
            && ExtraLevelsActionManager.instance.IsLevelDownloaded(set, number, setVersion);

    static Sprite? Shipped(string name) => Resources.Sprite($"Pictures/{name}");

    static Sprite? Downloaded(string name)
    {
        var path = Path.Combine(Files.DataFolder, "Tollemarch/Levels/unzipped", $"{name}.png");
        var picture = Sprite.FromPictureFile(path);
        if (picture is null)
            Log.Warning($"The picture file://{path} is missing or cannot be read.");
        return picture;
    }
}
