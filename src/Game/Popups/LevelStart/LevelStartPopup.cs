namespace QuillAndLumen.Game.Popups.LevelStart;

/// <summary>What every level-start popup does: start its level, plainly or powered up by a video, or return to the menu.</summary>
public abstract class LevelStartPopup : Popup
{
    internal ObjectiveRow objectivesPanel = null!;
    internal LipButton powerupButton = null!;

    public int levelNumber { get; private set; }

    public string? rewardedVideoId { get; private set; }

    /// <summary>The level's file; null while it has yet to be downloaded.</summary>
    protected LevelGO? Level => IsOnDevice ? LevelSeries.Main.Read(levelNumber) : null;

    protected int TotalStars => IsOnDevice ? LevelSeries.Main.TotalStars(levelNumber) : 0;

    bool IsOnDevice => LevelSeries.Main.IsOnDevice(levelNumber);

    public void CloseButtonPressed() => Close(LevelLauncher.ReturnToMenu);

    public void StartButtonPressed() => StartLevel(poweredUp: false);

    public void RewardedVideoButtonPressed() => RewardedVideosActionManager.instance.ShowAd(rewardedVideoId);

    public void RewardObtained(RewardedVideoGO go)
    {
        if (go.Id == rewardedVideoId)
            StartLevel(poweredUp: true);
    }

    protected override void OnEnable() => Listen(RewardedVideosActionManager.UserEarnedRewardAction, RewardObtained);

    /// <summary>Without a video there is no power-up to offer.</summary>
    protected void Offer(int level, string? videoId)
    {
        (levelNumber, rewardedVideoId) = (level, videoId);
        Title.Say(Text("main_screen", "levelstartpopup.title", level));
        powerupButton.Active = !string.IsNullOrEmpty(videoId);
    }

    protected virtual void StartLevel(bool poweredUp) => LevelLauncher.StartAndClose(LevelSeries.Main, this, levelNumber, poweredUp);
}
