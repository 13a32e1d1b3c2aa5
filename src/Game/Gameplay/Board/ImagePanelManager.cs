namespace QuillAndLumen.Game.Gameplay.Board;

/// <summary>Shows the level's picture: the one that came with its download, or else the shipped one.</summary>
public sealed class ImagePanelManager : Component
{
    internal Image image = null!;

    /// <summary>The picture on show; null when the level has none, and the emblem stands in for it.</summary>
    public Sprite? texture2D;

    protected override void OnStart()
    {
        var data = GameLevelDataManager.instance;
        var level = new LevelId(data.extraLevelId, data.levelData.levelNumber);
        texture2D = GameStateManager.instance.ADS_MODE_ACTIVE ? Shipped($"{AdsModeManager.Category}{AdsModeManager.Level}")
            : IsDownloaded(level) ? Downloaded(level)
            : Shipped(level.Name);
        if (texture2D is not null)
            image.Sprite = texture2D.WithRoundCorners(BoardLook.PictureRadius);
    }

    static bool IsDownloaded(LevelId level)
    {
        var (main, extra) = (LevelActionsManager.instance, ExtraLevelsActionManager.instance);
        var (set, number) = level;
        var version = set is null ? main.getLevelVersionCode(number) : extra.getLevelVersionCode(set, number);
        return version > 0 && (set is null ? main.IsLevelDownloaded(number, version) : extra.IsLevelDownloaded(set, number, version));
    }

    static Sprite? Shipped(string name) => Resources.Sprite($"Pictures/{name}");

    static Sprite? Downloaded(LevelId level)
    {
        var path = Files.PathInside(LevelId.UnzippedFolder, level.PictureFileName);
        var picture = path is null ? null : Sprite.FromPictureFile(path);
        if (picture is null)
            Log.Warning($"The picture file://{path} is missing or cannot be read.");
        return picture;
    }
}
