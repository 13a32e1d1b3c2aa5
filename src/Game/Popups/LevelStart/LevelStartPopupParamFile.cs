namespace QuillAndLumen.Game.Popups.LevelStart;

/// <summary>What the level-start popup shows, and the video that starts a level powered up.</summary>
public sealed class LevelStartPopupParamFile
{
    public bool showStars;
    public bool showObjective;
    public bool showTextObjective;
    public bool showPowerupButton;
    public string? rewardedVideoId;

    public static LevelStartPopupParamFile Read() =>
        ParamFiles.Read<LevelStartPopupParamFile>(RemoteConfigParams.key_level_start_popup_params);
}
