/*
 * Builds one panel per ladder step in Init, and redraws the same panels in RefreshPopupState after
 * a claim or when the countdown ends. Both refresh the ladder state before reading steps and end
 * time from it. The countdown is created in OnCreate, which has to come before Init.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>Shows the steps of the reward ladder and the time that its run has left, and reveals what each step pays.</summary>
public sealed class LadderRewardPopupManager() : DailyPopup(PopupClosedAction)
{
    const string value_null = "-----";

    public static readonly Signal PopupClosedAction = new();

    public PrizesPanelManager? prizesPanelManager;

    internal Label clockText = null!;
    internal Node panelsTransform = null!;

    readonly List<LadderRewardPanelManager> rewardGOs = [];
    Countdown timer = null!;

    protected override ShownMarker Marker => ShownMarker.Ladder;

    static LadderRewardActionManager Ladder => LadderRewardActionManager.instance;

    public void Init()
    {
        Ladder.RefreshLadderState();
        foreach (var (index, step) in Ladder.LadderState.Index())
        {
            var panel = LadderRewardPopupTemplate.Step();
            panelsTransform.Add(panel.Node);
            panel.Init(step, IsActive(index), index + 1);
            rewardGOs.Add(panel);
        }

        RestartClock();
    }

    /// <summary>
    /// The panel may be null, since Reveal is an extension method that accepts that; the refresh
    /// follows either way.
    /// </summary>
    public void RewardClaimedAction(List<PrizeGO> prizes)
    {
        prizesPanelManager.Reveal(prizes);
        RefreshPopupState();
    }

    public void RefreshPopupState()
    {
        Ladder.RefreshLadderState();
        // Panels are matched to steps by index, so the refreshed state must still hold as many
        // steps as Init built.
        foreach (var (index, panel) in rewardGOs.Index())
            panel.RefreshPanelSprites(Ladder.LadderState[index], IsActive(index));
        RestartClock();
    }

    public void RefreshDateLabel() => clockText.Text = timer.IsCounting ? timer.ClockFace : value_null;

    protected override void OnCreate() => timer = Node.Attach(new Countdown(_ => RefreshDateLabel()) { Ended = RefreshPopupState });

    protected override void OnEnable() => Listen(LadderRewardActionManager.RewardClaimedAction, RewardClaimedAction);

    /// <summary>
    /// With steps claimed, claimed, open, open, index 2 is active; index 3 is not, as the step
    /// before it is unclaimed.
    /// </summary>
    static bool IsActive(int index) => !Ladder.LadderState[index].Claimed && (index == 0 || Ladder.LadderState[index - 1].Claimed);

    void RestartClock()
    {
        timer.CountToSpanTime(Ladder.LadderEndTime);
        RefreshDateLabel();
    }
}
