/*
 * Builds the ladder popup, and on its manager's request the step panels and reward items that go
 * into it. Create leaves the scrolling column empty. Step and Item each attach a new component to
 * a new node and assign its widget fields, so the caller can add the node and then call Init.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

public static class LadderRewardPopupTemplate
{
    const float StepHeight = 184;
    const float StepGap = 30;
    const float Inset = 22;
    /// <summary>
    /// Four steps of 184, each with a gap of 30, plus one more gap make the well 4 * 214 + 30 = 886
    /// high.
    /// </summary>
    const int StepsInView = 4;

    /// <summary>
    /// Each rail is 36 wide, and the second starts at the popup's width less 146, so both stand 110
    /// from their side.
    /// </summary>
    static readonly Color Wood = Color.Hex(0xc98a4b);

    public static LadderRewardPopupManager Create()
    {
        var popup = new LadderRewardPopupManager();
        var clock = Paper.Counter(Art.IconSprite("stopwatch"), 340);
        popup.clockText = clock.Value;
        popup.panelsTransform = new Column(StepGap) { FitsHeight = true, Padding = new Margins(0, StepGap, 0, StepGap) };
        return Paper.Popup(popup, title: Text("main_screen", "ladderrewardpopup.title"), onClose: popup.CloseButtonPressed,
        [
            new Node("Introduction",
                Art.Icon("ladder", 210).Docked(Anchor.Left),
                Paper.Label(Text("main_screen", "ladderrewardpopup.message"), TypeSize.Caption).Sized(560, 108).Docked(Anchor.TopRight),
                clock.Docked(Anchor.BottomRight, -100, 0)).Sized(Metrics.PopupContent, 210),
            Paper.Well(Metrics.PopupContent, StepsInView * (StepHeight + StepGap) + StepGap).Holding(
                Rail(left: 110),
                Rail(left: Metrics.PopupContent - 146),
                new ScrollView(popup.panelsTransform).Stretched()),
        ]);
    }

    internal static LadderRewardPanelManager Step()
    {
        var step = new LadderRewardPanelManager();
        // The reward row keeps 302 free on the right, enough for the button's 270 and its inset of
        // 20.
        new Node("Step").Sized(Metrics.PopupContent - 2 * Inset, StepHeight).With(step).Holding(
            step.background = new PrizeTile(),
            step.title = Paper.Label("", TypeSize.Caption).OneLine().Aligned(Anchor.Left).Sized(190, 60).Docked(Anchor.Left, 28),
            step.itemsPanel = new Row { SharesLength = true }.Stretched(214, 0, 302, 0),
            step.button = Paper.Button(
                    Text("main_screen", "ladderrewardpopup.watch"), Tone.Main, LadderRewardActionManager.instance.ClaimReward, "video")
                .Sized(270, 120).Docked(Anchor.Right, -20).Named("Watch"));
        step.button.Caption.FontSize = TypeSize.Caption;
        // The button was made with the video icon, which is what the null-forgiving access relies
        // on.
        step.button.Icon!.Sized(56);
        return step;
    }

    internal static LadderRewardPanelItemManager Item()
    {
        var item = new LadderRewardPanelItemManager();
        // The width is 0 because the row that receives the items shares its length among them.
        new Node("Reward").Sized(0, StepHeight).With(item).Holding(
            item.icon = new Image().Band(Anchor.Center, 104, 22),
            item.amount = Paper.Label("", TypeSize.Caption).OneLine().Band(Anchor.Center, 52, -58));
        return item;
    }

    // The steps are the rungs between two of these.
    static Image Rail(float left) => new Image(Shape.Box, Wood).Stretched(left, 0, Metrics.PopupContent - left - 36, 0)
        .Holding(new Image(Shape.Box, Wood.Darker(0.18f)).Stretched(26, 0, 0, 0));
}
