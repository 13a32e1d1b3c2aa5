/*
 * Follows a season from its dates through steps, ladders, rewards and the premium pass to its
 * stored record. Most tests start at level 13, where seasons unlock, act through SeasonsManager or
 * the purchase flow, and then read CurrentSeason. Several restart the game in between, so that the
 * values read come from storage and not from memory. The last two feed in damaged parameters and
 * damaged records.
 */
using System.Globalization;

namespace QuillAndLumen.Tests.Game.Core;

public class SeasonsTests
{
    const string File = RemoteConfigParams.file_seasons_params;

    static SeasonsManager Seasons => SeasonsManager.instance;

    /// <summary>
    /// Fails when no season is available, so tests of that state read Seasons.CurrentSeason
    /// instead.
    /// </summary>
    static CurrentSeasonParamFile Season => Seasons.CurrentSeason!;

    static GameOptions Unlocked => new GameOptions().OnLevel(13);

    /// <summary>
    /// The end moment still belongs to its season: midnight on 15 January is season 1, one minute
    /// later is season 2. A time before the first start also gets season 1. For the far date, 2609
    /// × 14 = 36526 days after 1 January 2024 is 3 January 2124.
    /// </summary>
    [Theory]
    [InlineData("2023-06-01 00:00", 1, "2024-01-15")]
    [InlineData("2024-01-15 00:00", 1, "2024-01-15")]
    [InlineData("2024-01-15 00:01", 2, "2024-01-29")]
    [InlineData("2124-01-01 12:00", 2609, "2124-01-03")]
    public void A_time_belongs_to_the_first_season_that_has_not_ended(string now, long number, string end)
    {
        var file = new SeasonsParamFile { firstSeasonStartYear = 2024, ladders = [new()] };
        var endTime = DateTime.Parse(end, CultureInfo.InvariantCulture);

        Assert.Equal((number, endTime.AddDays(-14), endTime), file.SeasonAt(DateTime.Parse(now, CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// The ladders take 10, 20 and 5 steps, so 32 steps fill two and leave 2 on the third. The last
    /// one stays full at 35; further steps then gather in cachedSteps until they fill it again: 2 +
    /// 3 gives 5 and 0, while 2 + 4 gives 0 and 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 5 }, 2, 3, 0)]
    [InlineData(new[] { 6, 4 }, 2, 0, 0)]
    [InlineData(new[] { 32 }, 3, 2, 0)]
    [InlineData(new[] { 30, 5 }, 3, 5, 0)]
    [InlineData(new[] { 35, 2 }, 3, 0, 2)]
    [InlineData(new[] { 35, 2, 3 }, 3, 5, 0)]
    [InlineData(new[] { 35, 2, 4 }, 3, 0, 1)]
    public void Steps_climb_the_ladders_and_unlock_each_one_reached(int[] words, int ladder, int steps, int cached)
    {
        using var game = new TestGame(Unlocked.Tuned<SeasonsParamFile>(File, file =>
            file.ladders = [new() { steps = 10 }, new() { steps = 20 }, new() { steps = 5 }]));

        // Each number is a separate addition, so the split matters as well as the sum.
        Array.ForEach(words, game.AddSeasonSteps);
        game.Step();
        game.Restart();

        Assert.Equal((ladder, steps, cached), (Season.currLadder, Season.currLadderSteps, Season.cachedSteps));
        // Both the normal and the premium side of a ladder unlock when it is reached, even without
        // the pass.
        Assert.Equal(ladder, Season.seasonLadders.Count(entry =>
            entry is { normalLadderState: LadderState.Unlocked, premiumLadderState: LadderState.Unlocked }));
    }

    [Fact]
    public void A_season_is_stored_from_the_unlock_level_on_in_its_exact_form()
    {
        using var game = new TestGame(
            new GameOptions().OnLevel(12).Tuned<SeasonsParamFile>(File, file => file.ladders = file.ladders[..2]));
        // At level 12 a claim must return null and not throw.
        Assert.Equal((false, null, null), (Seasons.Available, Seasons.CurrentSeason, Seasons.ClaimNormalReward()));

        game.CompleteLevel();
        Seasons.RefreshCurrentSeason();

        // Season 31 begins 30 × 14 = 420 days after 1 January 2026. The line breaks here are just
        // for reading and are removed before the comparison.
        Assert.Equal(
            """
            {"seasonNumber":31,"startTime":"2027-02-25T00:00:00","endTime":"2027-03-11T00:00:00",
            "currLadder":1,"currLadderSteps":0,"cachedSteps":0,"premiumPassPurchased":false,
            "seasonLadders":[{"normalLadderState":1,"premiumLadderState":1},{"normalLadderState":0,"premiumLadderState":0}]}
            """.ReplaceLineEndings(""),
            Prefs.GetString("season_31_saved_data"));
    }

    [Fact]
    public void Claims_and_the_pass_outlast_a_restart_but_not_their_season()
    {
        using var game = new TestGame(Unlocked);
        // 20 steps reach ladder 2, which allows two normal claims: one now, one after the restart.
        // The third finds nothing left and returns null.
        game.AddSeasonSteps(20);
        Assert.Equal(20, game.CoinsFrom(() => Seasons.ClaimNormalReward()));
        Seasons.PurchasePremiumPass(_ => { });
        game.ConfirmPurchase();
        Assert.Equal(60, game.CoinsFrom(() => Seasons.ClaimPremiumReward()));
        game.Step();

        game.Restart();
        Assert.True(Season.premiumPassPurchased);
        Assert.Equal(20, game.CoinsFrom(() => Seasons.ClaimNormalReward()));
        Assert.Null(Seasons.ClaimNormalReward());

        // 14 days is a whole season, so the next one starts at ladder 1 without the pass, and the
        // old record stays readable as the previous season.
        game.PassDays(14);
        Seasons.RefreshCurrentSeason();
        Assert.Equal((32, 1, false), (Season.seasonNumber, Season.currLadder, Season.premiumPassPurchased));
        Assert.Equal(2, Seasons.GetPreviousSeasonData()!.currLadder);
    }

    [Fact]
    public void A_pass_that_arrives_while_no_popup_waits_is_still_delivered()
    {
        using var game = new TestGame(Unlocked);

        // Another product comes first to show that not just any delivery grants the pass.
        game.Buy("coins_1");
        Assert.False(Season.premiumPassPurchased);
        game.Buy("season_pass");

        Assert.True(Season.premiumPassPurchased);
    }

    // The store took the payment but kept silent past the wait: the pass is on its way, and a second payment would buy nothing.
    [Fact]
    public void A_pass_that_the_store_is_slow_to_deliver_is_not_sold_again_meanwhile()
    {
        using var game = new TestGame(Unlocked.NeverAnswering(Service.Purchase));
        SeasonsPopupTemplate.Create().Open(Scenes.Current!);
        game.Wait(1);
        var premium = game.All<Button>().Single(button => button.Name == "Premium");

        game.Tap(premium);
        game.ConfirmPurchase();
        game.Wait(IAPActionManager.PurchasePatience + 1);
        // Starting from null tells a callback that answered false from one that never ran.
        bool? answer = null;
        Seasons.PurchasePremiumPass(bought => answer = bought);
        game.Wait(1);
        Assert.Equal((false, false, false), (premium.Interactable, answer, game.Has<PurchaseSheet>()));

        game.Faults.Clear();
        game.WaitUntil(() => Season.premiumPassPurchased);
        // One owned pass and no unfinished purchase show that the late delivery was completed
        // once, after which the button serves to claim the 60 coins.
        Assert.Equal((true, 1, 0), (premium.Interactable, Outside.Store.Owned.Count(purchase => purchase.ProductId == "season_pass"),
            Outside.Store.Unfinished.Count));
        Assert.Equal(60, game.CoinsFrom(() => game.Tap(premium)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"levelUnlock":1,"ladders":[]}""")]
    [InlineData("""{"levelUnlock":1,"seasonDuration":0,"ladders":[{"steps":5}]}""")]
    [InlineData("""{"levelUnlock":1,"seasonDuration":2000000000,"ladders":[{"steps":5}]}""")]
    [InlineData("""{"levelUnlock":1,"firstSeasonStartMonth":13,"ladders":[{"steps":5}]}""")]
    public void Parameters_that_make_no_season_leave_seasons_unavailable(string? document)
    {
        // Level 40 is well past the unlock, so the parameters alone must be what makes seasons
        // unavailable.
        using var game = new TestGame(new GameOptions { Shipped = { [File] = document } }.OnLevel(40));

        game.AddSeasonSteps(5);

        Assert.Equal((true, false), (Seasons.initialized, Seasons.Available));
    }

    /// <summary>
    /// A record that yields nothing usable starts again at ladder 1. A ladder number of 99 is
    /// brought down to 12 instead, and the missing ladder list must be rebuilt for the claim to
    /// work.
    /// </summary>
    [Theory]
    [InlineData("{\"seasonNu", 1)]
    [InlineData("{}", 1)]
    [InlineData("""{"seasonNumber":31,"currLadder":99,"seasonLadders":null}""", 12)]
    public void A_damaged_record_still_gives_a_season_to_play(string record, int ladder)
    {
        using var game = new TestGame(Unlocked.WithPref("season_31_saved_data", record));

        game.AddSeasonSteps(3);

        Assert.Equal((31, ladder, 3), (Season.seasonNumber, Season.currLadder, Season.currLadderSteps));
        Assert.NotNull(Seasons.ClaimNormalReward());
    }
}
