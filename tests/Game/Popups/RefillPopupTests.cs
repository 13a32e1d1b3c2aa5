/*
 * Covers the popups that sell or give lives and energy when they run out. The lives tests start
 * from RunOutOfLives, the energy tests from RunLowOnEnergy, which spends energy, opens the popup
 * and records which exit was reported. Each test then pays, watches a video or lets time pass, and
 * compares the balance with what the popup did.
 */
namespace QuillAndLumen.Tests.Game.Popups;

public class RefillPopupTests
{
    static EnergyActionManager Energy => EnergyActionManager.instance;

    static List<string> RunLowOnEnergy(TestGame game, int spent)
    {
        List<string> exits = [];
        Energy.ConsumeEnergy(spent);
        // The labels match the button names, so a test can compare the recorded exit with the
        // control it tapped.
        Energy.ShowNotEnoughEnergyPopup(Scenes.Current!, Sorting.PopupLayer, 3,
            () => exits.Add("close"), () => exits.Add("Refill"), () => exits.Add("Video"));
        game.Wait(1);
        return exits;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_video_that_brings_a_life_closes_the_no_lives_popup(bool irregular)
    {
        using var game = new TestGame();
        var popup = game.RunOutOfLives(irregular);
        Assert.Contains("14:58", game.Texts);

        game.WatchVideo("hint");
        Assert.False(popup.IsClosing);
        game.Tap("Video");
        game.WatchAd();

        Assert.Equal((true, 1), (popup.IsClosing, game.Lives));
    }

    [Fact]
    public void The_no_lives_popup_counts_time_spent_away_and_closes_when_the_life_arrives()
    {
        using var game = new TestGame();
        var popup = game.RunOutOfLives();

        // The timer shows 14:58 once the popup is up; 895 seconds away leave 00:03.
        game.StayAway(TimeSpan.FromSeconds(15 * 60 - 5));
        Assert.Contains("00:03", game.Texts);
        game.WaitUntil(() => popup.IsDestroyed, seconds: 5);

        Assert.Equal(1, game.Lives);
    }

    [Fact]
    public void Lives_are_priced_at_the_press_and_paid_for_once()
    {
        using var game = new TestGame();
        var popup = (NoMoreLivesPopupManager)game.RunOutOfLives();

        // Set after the popup opened, so the price of 120 must be checked at the press: 119 buys
        // nothing, and 500 leaves 380 even though the button is pressed twice.
        game.Coins = 119;
        game.Tap("Refill");
        Assert.Equal((119, 0), (game.Coins, game.Lives));

        game.Coins = 500;
        game.Tap("Refill");
        popup.CurrencyButtonPressed();
        Assert.Equal((380, 5), (game.Coins, game.Lives));
    }

    [Fact]
    public void Offers_that_cannot_be_taken_are_hidden_or_disabled()
    {
        using var game = new TestGame(new GameOptions().WithCoins(99).Failing(Service.AdLoading));

        game.RunOutOfLives();
        RunLowOnEnergy(game, spent: 5);

        var offers = game.All<LipButton>().Where(button => button.Name is "Refill" or "Video");
        // One disabled video button is left from each popup; 99 coins fall short of both prices,
        // 120 and 100, so no refill button is found.
        Assert.Equal([("Video", false), ("Video", false)], offers.Select(button => (button.Name, button.Interactable)));
    }

    /// <summary>
    /// Spending 27 of 30 leaves 3. Closing keeps that, a refill fills the bar for 100 of the 300
    /// coins, and a video adds 15 for free.
    /// </summary>
    [Theory]
    [InlineData("close", 3, 300)]
    [InlineData("Refill", 30, 200)]
    [InlineData("Video", 18, 300)]
    public void The_energy_popup_pays_and_reports_the_way_it_was_left(string control, long energy, long coins)
    {
        using var game = new TestGame();
        var exits = RunLowOnEnergy(game, spent: 27);
        game.WatchVideo("hint");

        game.Tap(control);
        if (control == "Video")
            game.WatchAd();
        game.Wait(1);

        Assert.Equal([control], exits);
        Assert.Equal((energy, coins), (Energy.GetEnergy(), game.Coins));
    }

    [Fact]
    public void A_bar_that_fills_while_the_popup_is_open_is_not_sold_again()
    {
        using var game = new TestGame();
        var exits = RunLowOnEnergy(game, spent: 1);

        game.StayAway(TimeSpan.FromSeconds(117));
        game.WaitUntil(() => game.Sees("00:00"), seconds: 3);
        game.Wait(1);
        // The bar is full by now, so this press must neither take coins nor report an exit.
        game.Tap("Refill");
        game.Wait(1);

        Assert.Contains("30", game.Texts);
        Assert.Equal((300, 0), (game.Coins, exits.Count));
    }
}
