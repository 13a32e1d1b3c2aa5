namespace QuillAndLumen.Game.Screens.Counters;

/// <summary>The lives counter. The first style counts down to the next life; the second shows lives and maximum.</summary>
public sealed class LivesPanelManager : Component
{
    internal Label livesText = null!;

    // Only the first style has these two.
    internal Label? livesCounter;
    internal Node? unlimitedLivesImage;

    readonly Countdown countdown;
    (int Lives, bool Unlimited, long NextLifeTime)? shown;

    public LivesPanelManager() => countdown = new Countdown(RefreshPopupTime);

    static LivesActionManager Lives => LivesActionManager.instance;

    public void RefreshedLives(int lives, bool unlimited, long nextLifeTime)
    {
        if (shown == (lives, unlimited, nextLifeTime))
            return;

        shown = (lives, unlimited, nextLifeTime);
        if (livesCounter is null)
        {
            livesText.Text = $"{lives}/{Lives.GetMaxLives()}";
        }
        else
        {
            livesText.Text = $"{lives}";
            (livesText.Active, unlimitedLivesImage!.Active) = (!unlimited, unlimited);
        }

        countdown.StartUntilSpanTime(nextLifeTime);
        if (countdown.SecondsLeft > 0 || lives < Lives.GetMaxLives())
            return;

        countdown.Stop();
        livesCounter?.Say(Text("main_screen", "livesbar.full"));
    }

    public void UserEwardedRewardAction(RewardedVideoGO video) => Lives.refreshLives();

    protected override void OnCreate() => Node.Attach(countdown);

    protected override void OnEnable()
    {
        Listen(RewardedVideosActionManager.UserEarnedRewardAction, UserEwardedRewardAction);
        Listen(LivesActionManager.LivesRefreshed, RefreshedLives);
        Lives.refreshLives();
    }

    // Its countdown tells when the next life is due; the loop's own wakes catch the end of an unlimited period.
    protected override double QuietFor => UntilStirred;

    // Losing a life and starting or ending an unlimited period raise no event, so the counter keeps asking.
    protected override void OnFixedStep() => Lives.refreshLives();

    void RefreshPopupTime(long seconds) => livesCounter?.Say(Countdown.MinutesSeconds(seconds));
}
