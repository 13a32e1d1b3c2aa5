using static QuillAndLumen.Game.Core.Levels.LevelsDefaultParamFile;

namespace QuillAndLumen.Game.Popups.LevelComplete;

/// <summary>Celebrates a completed level, offers the reward wheel, and decides where the player goes next.</summary>
public sealed class LevelCompletePopupManager : Popup
{
    // Seconds for which the confetti and the reward wait: for the window to land, and for the stars when there are any.
    const float ConfettiDelay = 0.3f;
    const float StarsConfettiDelay = 0.33f;
    const float StarsRewardDelay = 0.5f;

    const float CharacterHeight = 540;
    const float SmallestCharacter = 0.75f;

    internal Node characterPanel = null!;
    internal Particles confetti = null!;
    internal Label messageText = null!;
    internal StarRow starsPanel = null!;
    internal ObjectiveRow objectivesPanel = null!;
    internal RewardPanel rewardPanel = null!;
    internal Node buttonsPanel = null!;
    internal LipButton rewardButton = null!;

    LevelSeries series = LevelSeries.Main;
    LevelCompletePopupParamFile popupParams = new();
    RewardItemParam? rewardItemParam;
    bool showRoulette;
    WheelPopupManager? wheel;

    /// <summary>The set id is null for a main level, and the reward set for a completion that paid nothing.</summary>
    public void Init(string? extraLevelId, int levelNumber, RewardSetParam? rewardSet, bool replayedLevel)
    {
        series = LevelSeries.Of(extraLevelId);
        popupParams = LevelCompletePopupParamFile.Read();
        rewardItemParam = rewardSet?.rewards.FirstOrDefault();
        Title.Say(Text("game_screen", "levelcompletepopup.level", levelNumber));
        CloseButton!.Active = popupParams.showCloseButton;
        if (popupParams.showStars)
            ShowStars(levelNumber);
        if (popupParams.showObjectives)
            objectivesPanel.ShowMet(GameLevelObjectivesParamFile.Read(), series.Read(levelNumber)?.Objectives());
        if (rewardItemParam is not null)
            ShowReward(rewardItemParam, replayedLevel);
        LayOut();
        Run(FitCharacter());
        After(ConfettiDelay + (popupParams.showStars ? StarsConfettiDelay : 0), confetti.Play);
    }

    public void ContinueButtonPressed() => Close(() =>
    {
        LevelExit.ShowInterstitial();
        if (series.Id is null)
            ContinueMainLevels();
        else
            LevelLauncher.Enter(series, this);
    });

    public void CloseButtonPressed() => Close(() => LevelExit.To(SceneCatalog.Menu));

    internal void RewardButtonPressed() => RewardedVideosActionManager.instance.ShowAd(popupParams.rewardedVideoId);

    // From the paid video until the wheel has faded away, so that the back key can lose neither the spin nor the sight of its prize.
    internal override bool IsCovered => (showRoulette && wheel is null) || wheel is { IsDestroyed: false };

    protected override void OnEnable() => Listen(RewardedVideosActionManager.UserEarnedRewardAction, UserEarnedReward);

    protected override double QuietFor => showRoulette && wheel is null && !IsClosing ? 0 : UntilStirred;

    protected override void OnUpdate()
    {
        // The wheel waits for the frame after the reward, so that the videos module has finished with its event.
        if (showRoulette && wheel is null && !IsClosing)
            ShowRoulette();
    }

    void ShowStars(int level)
    {
        string[] messages = ["nostarsmessage", "onestarmessage", "twostarsmessage", "threestarsmessage"];
        bool[] obtained = [series.HasStar(level, 0), series.HasStar(level, 1), series.HasStar(level, 2)];
        starsPanel.Show(series.TotalStars(level), obtained);
        messageText.Say(Text("game_screen", $"levelcompletepopup.{messages[obtained.Count(star => star)]}"));
    }

    void ShowReward(RewardItemParam reward, bool replayed)
    {
        if (popupParams.showReward)
            rewardPanel.Show(reward.AsReward(replayed), delay: popupParams.showStars ? StarsRewardDelay : 0);

        var multipliers = popupParams.Multipliers();
        rewardButton.Active = popupParams.useRewardRoulette && (!replayed || reward.replayLevelAmount > 0);
        rewardButton.Caption.Text = $" x{multipliers.Min()}-{multipliers.Max()}";
        rewardButton.Attach(new VideoOffer(() => popupParams.rewardedVideoId));
    }

    // In any other combination the window stacks what it has.
    void LayOut()
    {
        var hasWheel = popupParams.useRewardRoulette && rewardItemParam is not null;
        switch (hasWheel, popupParams.showObjectives, starsPanel.Active, rewardPanel.Active)
        {
            case (false, false, false, false):
                this.Fix(titleY: 355, (buttonsPanel, -230), (messageText, 65));
                break;
            case (false, true, false, false):
                this.Fix(titleY: 525, (buttonsPanel, -490), (messageText, 330), (objectivesPanel, -50));
                break;
            case (true, false, true, true):
                this.Fix(titleY: 525, (buttonsPanel, -490), (messageText, 330), (starsPanel, 150), (rewardPanel, -270));
                break;
            case (true, false, false, true):
                this.Fix(titleY: 355, (buttonsPanel, -230), (messageText, 205), (rewardPanel, 20));
                break;
        }
    }

    // The character stands on the window. When a tall window leaves it little room above, the window first moves down
    // into the room below it, then the character shrinks, and the window too if the character would be small.
    IEnumerable<Wait> FitCharacter()
    {
        yield return Wait.EndOfFrame;
        var window = Frame.popup;
        var fitting = Display.CanvasHeight / (window.Size.Y + SmallestCharacter * CharacterHeight + 2 * Metrics.Margin);
        window.Scaled(Math.Min(window.Scale.Y, fitting));
        var half = Display.CanvasHeight / 2 / window.Scale.Y;
        var (above, below) = (half - window.Rect.Top, half + window.Rect.Y - Metrics.Margin);
        var lowered = Math.Clamp(CharacterHeight - above, 0, Math.Max(0, below));
        window.Pivot += new Vector2(0, lowered / window.Size.Y);
        characterPanel.Scaled(Math.Clamp((above + lowered) / CharacterHeight, 0, 1));
    }

    void UserEarnedReward(RewardedVideoGO video) => showRoulette |= rewardButton.Active && video.Id == popupParams.rewardedVideoId;

    void ShowRoulette()
    {
        var (layer, order) = Node.EffectiveSorting;
        wheel = WheelPopupTemplate.Create();
        Node.Parent!.Add(wheel.Node.Sorted(layer, order + 1));
        wheel.Init(rewardItemParam!, bonus =>
        {
            rewardButton.Active = false;
            rewardPanel.UpdateRewardPrize(bonus);
            wheel.FadeOut();
        });
    }

    void ContinueMainLevels()
    {
        var next = series.Current;
        if (ExtraLevelsManager.instance.paramFile.extraLevelSets.FindLast(set => set.levelUnlock == next)?.extraLevelsId is { } unlocked)
        {
            ExtraLevelsUnlockedPopupTemplate.Create().OpenFrom(this).Init(unlocked);
        }
        else if (!FTUEManager.instance.IsFTUEActive)
        {
            Scenes.Load(SceneCatalog.Menu);
        }
        else if (next <= series.MaxLevels && popupParams.OmitsGameScreenFlow(next))
        {
            series.Selected = next;
            Scenes.Load(SceneCatalog.Menu);
        }
        else
        {
            LevelLauncher.Play(series, this);
        }
    }
}
