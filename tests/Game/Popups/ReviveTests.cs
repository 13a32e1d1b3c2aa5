/*
 * Plays through the offer to carry on after a failed level and checks how it ends. Most tests call
 * Revive, which starts the flow through LevelActionsManager and returns a list that the flow's
 * callback fills later. The length of that list tells how often the flow has answered, and its
 * value whether the player was revived (true) or lost the level (false). Simulated time must
 * therefore pass between the start and the last assertion. One test opens the popup itself, so
 * that it can press the buttons several times without a frame in between.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class ReviveTests
{
    /// <summary>
    /// The tests put the balance exactly here, one coin below and at twice the amount, so it has to
    /// equal the cost of a revive under the options they use.
    /// </summary>
    const int Price = 60;

    [Theory]
    [InlineData(true, true, Price, "Pay Video")]
    [InlineData(true, true, Price - 1, "Video")]
    [InlineData(false, true, Price, "Pay")]
    [InlineData(false, false, Price, "")]
    public void Without_a_countdown_the_offers_follow_the_parameters_and_the_balance(bool videos, bool currency, int coins, string offers)
    {
        using var game = new TestGame(new GameOptions().TuningRevive(videos, currency).WithCoins(coins));
        var answers = Revive();

        // Twelve seconds outlast the countdown that loses the level in the test further down, so
        // an empty list shows that nothing is counting here.
        game.Wait(12);
        Assert.Empty(answers);
        // Intersect drops the other buttons and keeps the order of the game's own list, so "Pay
        // Video" also fixes that order. With 59 coins only "Video" is left.
        Assert.Equal(offers, string.Join(' ', game.All<Button>().Select(button => button.Name).Intersect(["Pay", "Video"])));
        game.Tap("close");

        game.WaitFor<LevelFailedPopupManager>();
        Assert.Equal([false], answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_price_is_checked_at_the_press_and_paid_once(bool currencyVariant)
    {
        using var game = new TestGame(new GameOptions().WithCoins(Price));
        RevivePopup popup = currencyVariant ? RevivePopupTemplate.CreateForCurrency() : RevivePopupTemplate.Create();
        List<bool> answers = [];
        popup.Open(Scenes.Current!).SetReviveAction(answers.Add);

        // The balance falls after the popup has opened, so the press itself has to look at it
        // again. The refused press keeps the popup open and turns the button off.
        game.Coins = Price - 1;
        popup.CurrencyButtonPressed();
        game.Step();
        Assert.Equal((false, false), (popup.IsClosing, ((Button)game.Find("Pay")).Interactable));
        game.Coins = 2 * Price;
        game.Tap("Pay");
        // Both presses reach a popup that has already been paid. A second charge would leave 0 of
        // the 120 coins instead of 60, and the close button would add a false to the answers.
        popup.CurrencyButtonPressed();
        popup.CloseButtonPressed();
        // The currency variant answers at the press, the other one only within the second that
        // follows.
        Assert.Equal(currencyVariant ? [true] : [], answers);
        game.Wait(1);

        Assert.Equal([true], answers);
        Assert.Equal(Price, game.Restart().Coins);
    }

    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut, typeof(LevelFailedPopupManager))]
    [InlineData(TollemarchGraphicStyles.Irregular, typeof(IrregularLevelFailedPopupManager))]
    public void The_level_is_lost_when_the_countdown_runs_out(TollemarchGraphicStyles style, Type next)
    {
        using var game = new TestGame(new GameOptions { Style = style }.TuningRevive(videos: true, currency: false));
        var answers = Revive();

        // The label still reads "1" after 9.5 seconds, and the answer comes somewhere in the two
        // seconds after that.
        game.Wait(9.5f);
        Assert.Equal((true, 0), (game.Texts.Contains("1"), answers.Count));
        game.Wait(2);

        Assert.Equal([false], answers);
        Assert.IsType(next, Assert.Single(game.All<Popup>()));
    }

    /// <summary>
    /// The cases are no document, one cut off in the middle, and a readable one that leaves out the
    /// time.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"timerInSeconds\": ")]
    [InlineData("{\"useRewardedVideos\": true}")]
    public void The_second_style_offer_stands_for_a_default_time_when_no_document_gives_one(string? document)
    {
        using var game = new TestGame(new GameOptions
        {
            Style = TollemarchGraphicStyles.Irregular,
            Shipped = { [RemoteConfigParams.file_revive_popup_params] = document },
        });
        var answers = Revive();

        game.Wait(RevivePopupParamFile.DefaultTimerInSeconds - 0.5f);
        Assert.Equal((true, 0), (game.Texts.Contains("1"), answers.Count));
        game.Wait(2);

        Assert.Equal([false], answers);
        Assert.IsType<IrregularLevelFailedPopupManager>(Assert.Single(game.All<Popup>()));
    }

    [Theory]
    [InlineData(TollemarchGraphicStyles.Papercut)]
    [InlineData(TollemarchGraphicStyles.Irregular)]
    public void Only_its_own_video_revives_even_when_it_is_started_in_the_last_second(TollemarchGraphicStyles style)
    {
        using var game = new TestGame(new GameOptions { Style = style }.TuningRevive(videos: true, currency: false));
        var answers = Revive();

        // A video watched for another purpose also reports its end, and the revive flow must not
        // take that for its own.
        game.WatchVideo("free_coins");
        // Waiting for "1" puts the tap into the last second. The countdown would run out during
        // the video or the three seconds after it, so a single true shows that it was stopped.
        game.WaitUntil(() => game.Texts.Contains("1"));
        Assert.Empty(answers);
        game.Tap("Video");
        game.WatchAd();
        game.Wait(3);

        Assert.Equal([true], answers);
        Assert.False(game.Has<Popup>());
    }

    /// <summary>
    /// Needs a running TestGame, because it goes through the static manager and the current scene.
    /// The returned list is the one the callback adds to, so callers see answers that arrive after
    /// this method has returned.
    /// </summary>
    static List<bool> Revive()
    {
        List<bool> answers = [];
        LevelActionsManager.instance.Revive(answers.Add, 1, 1, Scenes.Current!, Sorting.PopupLayer, 0);
        return answers;
    }
}
