/*
 * Runs the daily calendar from building its rows to paying out. OnCreate refreshes the rewards,
 * then packs the days into rows of cards, and OnStart scrolls to the card that can be claimed.
 * Both buttons end in Claim, the video one only after the ad has reported its reward. Claim closes
 * the popup, and the prizes are revealed once it has closed, before the day is marked and the
 * closed signal raised.
 */
namespace QuillAndLumen.Game.Popups.Calendar;

/// <summary>The daily-reward popup's parameters.</summary>
public sealed class DailyRewardPopupParamFile
{
    /// <summary>The video that doubles the day's reward.</summary>
    public string? rewardedVideoId;
}

/// <summary>Shows the calendar of daily rewards, and claims today's: once, or twice over after a video.</summary>
public sealed class DailyRewardPopupManager() : DailyPopup(PopupClosedAction)
{
    const int RewardsPerRow = 3;
    const int VideoMultiplier = 2;

    public static readonly Signal PopupClosedAction = new();

    public PrizesPanelManager? prizesPanelManager;

    internal ScrollView scroll = null!;
    internal LipButton claimButton = null!;
    internal LipButton videoButton = null!;

    /// <summary>
    /// The claimed state of each day so far, across rows: its last entry tells whether the next day
    /// is open, and its count is the day's number.
    /// </summary>
    readonly List<bool> claimedrewards = [];
    readonly VideoClaim videoClaim = new();
    string? rewardedVideoId;
    Node? activeCard;

    protected override ShownMarker Marker => ShownMarker.DailyReward;

    static DailyRewardActionManager Rewards => DailyRewardActionManager.instance;

    public void ClaimButtonPressed() => Claim(1, ServerTimeManager.instance.Verified);

    /// <summary>
    /// Only starts the ad; the reward is claimed in UserEarnedRewardAction.
    /// </summary>
    public void RewardedVideoButtonPressed()
    {
        if (videoClaim.Make())
            RewardedVideosActionManager.instance.ShowAd(rewardedVideoId);
    }

    public void UserEarnedRewardAction(RewardedVideoGO video)
    {
        // The signal reports other videos too, so the id is checked. The time of the claim comes
        // from videoClaim, not from the clock at this moment.
        if (video.Id == rewardedVideoId)
            Claim(VideoMultiplier, videoClaim.Pay());
    }

    public void AddRewardRow(List<DailyRewardGO> days)
    {
        var row = scroll.Content.Add(DailyRewardPopupTemplate.Row());
        foreach (var day in days)
        {
            // A day is active if it is unclaimed and is either the first or follows a claimed one.
            // With claimed, claimed, open, open, only the third is active. This must be read
            // before the day itself is added to the list.
            var active = claimedrewards is [] or [.., true] && !day.Claimed;
            claimedrewards.Add(day.Claimed);
            // A day without rewards, or with more than a row holds, gets no card. It has been
            // counted above, so later days keep their numbers.
            if (day.rewards.Count is 0 or > RewardsPerRow)
                continue;

            var card = DailyRewardPopupTemplate.Card(day.rewards.Count);
            row.Add(card.Node);
            card.Init(day, active, claimedrewards.Count);
            if (active)
                activeCard = card.Node;
        }
    }

    public void ShowPrizePanel(DailyRewardGO day, int multiplier) => prizesPanelManager.Reveal(day.rewards.Prizes(multiplier));

    protected override void OnCreate()
    {
        rewardedVideoId = ParamFiles.Read<DailyRewardPopupParamFile>(RemoteConfigParams.key_daily_reward_popup_params).rewardedVideoId;
        // Refreshes the reward matrix, so it comes before the rows are built from it.
        OfferClaim();
        // The video is offered only while the plain claim is open; the function looks at the
        // button anew at each call.
        videoButton.Attach(new VideoOffer(() => claimButton.Interactable ? rewardedVideoId : null));
        foreach (var row in Rows(Rewards.rewardMatrix))
            AddRewardRow(row);
    }

    protected override void OnEnable()
    {
        // Losing or regaining the server's time changes whether a claim is allowed, so both
        // signals lead to the same check.
        Listen(RewardedVideosActionManager.UserEarnedRewardAction, UserEarnedRewardAction);
        Listen(ServerTimeManager.serverTimeLost, OfferClaim);
        Listen(ServerTimeManager.ServerTimeObtained, OfferClaim);
    }

    protected override void OnStart() => Run(ScrollToActiveCard());

    /// <summary>
    /// Packs days into rows by their number of rewards, keeping their order and splitting no day.
    /// Counts of 1, 1, 2, 3 give the rows 1+1, 2 and 3, because 1+1+2 would pass the limit of
    /// three.
    /// </summary>
    static IEnumerable<List<DailyRewardGO>> Rows(List<DailyRewardGO> days)
    {
        List<DailyRewardGO> row = [];
        foreach (var day in days)
        {
            if (row.Sum(earlier => earlier.rewards.Count) + day.rewards.Count > RewardsPerRow)
            {
                yield return row;
                row = [];
            }

            row.Add(day);
        }

        if (row.Count > 0)
            yield return row;
    }

    IEnumerable<Wait> ScrollToActiveCard()
    {
        // Waits out the frame so that the new rows can be laid out before a card's position is
        // used.
        yield return Wait.EndOfFrame;
        if (activeCard is not null)
            scroll.ScrollTo(activeCard);
    }

    // Only a clock that the player cannot have moved says which day it is.
    void OfferClaim()
    {
        Rewards.RefreshRewardMatrix();
        claimButton.Interactable = ServerTimeManager.instance.ServerTimeAvailable && !Rewards.RewardObtained()
            && Rewards.GetCurrReward() is not null;
    }

    void Claim(int multiplier, VerifiedTime? at)
    {
        // A second press, or a video's reward that comes during the closing animation, must not
        // claim again.
        if (IsClosing)
            return;

        // Without a granted day the popup still closes, but shows no prizes.
        if (Rewards.ClaimReward(multiplier, at) is { } day)
            Leave(() => ShowPrizePanel(day, multiplier));
        else
            Leave();
    }
}
