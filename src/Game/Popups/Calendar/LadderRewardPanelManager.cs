/*
 * Draws one step of the reward ladder and offers its video while the step is next. Init fills the
 * title and creates an item per reward, then hands over to RefreshPanelSprites, which can be
 * repeated as the ladder moves on. The isNext flag stored there is read by the video offer, so the
 * offer follows the latest refresh.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>One step of the ladder: taken, next, or still closed.</summary>
public sealed class LadderRewardPanelManager : Component
{
    const string ActiveFontStyle = "small_color2";
    const string RestingFontStyle = "small_color1";

    internal PrizeTile background = null!;
    internal Label title = null!;
    internal Node itemsPanel = null!;
    internal LipButton button = null!;

    readonly List<LadderRewardPanelItemManager> itemsGO = [];
    bool isNext;

    /// <summary>Fills the panel of a step, counted from 1.</summary>
    public void Init(LadderRewardGO step, bool active, int ladderNumber)
    {
        title.Say(Text("main_screen", "ladderrewardpopup.step", ladderNumber));
        // Items are appended and none are cleared, so Init is meant for one call per panel.
        foreach (var reward in step.Rewards)
        {
            var item = LadderRewardPopupTemplate.Item();
            itemsPanel.Add(item.Node);
            item.Init(reward);
            itemsGO.Add(item);
        }

        RefreshPanelSprites(step, active);
    }

    public void RefreshPanelSprites(LadderRewardGO step, bool active)
    {
        // Claimed wins over active: a claimed step shows the check, an active unclaimed one the
        // video icon and caption, and the rest the lock.
        isNext = active && !step.Claimed;
        background.Show(step.Claimed ? PrizeTile.Claimed : isNext ? Tone.Reward : Tone.Quiet, shining: isNext);
        button.Icon!.Sprite = Art.IconSprite(step.Claimed ? "check" : isNext ? "video" : "lock");
        button.Caption.Active = isNext;

        var styleId = active ? ActiveFontStyle : RestingFontStyle;
        // If several styles share the id the last one counts; with none the text turns white.
        var color = FontStylesParamFile.Instance.fonts.FindLast(style => style.id == styleId)?.color ?? Color.White;
        itemsGO.ForEach(item => item.SetFontColor(color));
    }

    public void Reload(LadderRewardGO step, bool active) => RefreshPanelSprites(step, active);

    /// <summary>
    /// The id is passed as a function, so isNext and the server clock are read when the offer asks.
    /// The button must be assigned before this runs.
    /// </summary>
    protected override void OnCreate() =>
        button.Attach(new VideoOffer(() =>
            isNext && ServerTimeManager.instance.ServerTimeAvailable ? LadderRewardActionManager.instance.NextVideoId : null));
}

/// <summary>One reward of a step.</summary>
public sealed class LadderRewardPanelItemManager : Component
{
    internal Image icon = null!;
    internal Label amount = null!;

    public void Init(LadderRewardsDefaultParamFile.RewardParams reward)
    {
        // An icon name without an entry yields the default value instead of an exception.
        icon.Sprite = LadderRewardsManager.instance.RewardSprites.GetValueOrDefault(reward.rewardIcon);
        amount.Text = $"x{reward.rewardAmount}";
    }

    public void SetFontColor(Color color) => amount.Color = color;
}
