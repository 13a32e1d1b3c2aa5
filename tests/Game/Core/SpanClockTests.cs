/*
 * Checks that running spans, namely the wait for a life, the ladder's run and the free coins'
 * cool-down, do not depend on the device's time zone. Spans gathers them as minutes left on
 * SpanTime, and Close compares two such readings. The tests change the zone, cross the start of
 * summer time or load stamps saved on the local clock, and expect the same time left.
 */
namespace QuillAndLumen.Tests.Game.Core;

public class SpanClockTests
{
    static GameOptions Unlocked => new GameOptions().OnLevel(13);

    static LivesActionManager Lives => LivesActionManager.instance;

    static LadderRewardActionManager Ladder => LadderRewardActionManager.instance;

    static FreeCoinsActionManager FreeCoins => FreeCoinsActionManager.instance;

    // Within half a minute: the time that videos, frames and a start take.
    static readonly IEqualityComparer<(int, double, bool, double, double)> Close = EqualityComparer<(int, double, bool, double, double)>.Create(
        (one, other) => (one.Item1, one.Item3) == (other.Item1, other.Item3)
            && new[] { one.Item2 - other.Item2, one.Item4 - other.Item4, one.Item5 - other.Item5 }.All(gap => Math.Abs(gap) < 0.5));

    /// <summary>
    /// Turns an end time into the time left; the result is negative once the end has passed.
    /// </summary>
    static TimeSpan Left(long spanTicks) => TimeSpan.FromTicks(spanTicks - ServerTimeManager.instance.SpanTime.Ticks);

    // Every span at once: the lives, the wait for the next, whether the ladder's run goes on and its time left, and the cool-down.
    static (int Lives, double LifeIn, bool RunGoesOn, double RunLeft, double CoolDownLeft) Spans()
    {
        // Refreshed first, so that a run whose end has passed shows up as ended before its claim
        // is read.
        Ladder.RefreshLadderState();
        // Lives and the ladder give end times, from which Left subtracts the current SpanTime,
        // while RewardTimer already holds the time left.
        return (Lives.GetLives(), Left(Lives.GetNextLifeTime()).TotalMinutes, Ladder.LadderState[0].Claimed,
            Left(Ladder.LadderEndTime).TotalMinutes, TimeSpan.FromTicks(FreeCoins.RewardTimer).TotalMinutes);
    }

    /// <summary>
    /// 14 hours ahead is more than the 12-hour run, so a span kept on the local clock would end at
    /// once, while 10 hours behind would lengthen it.
    /// </summary>
    [Theory]
    [InlineData(14)]
    [InlineData(-10)]
    [InlineData(5.75)]
    public void A_change_of_zone_refills_nothing_ends_no_run_and_moves_no_wait(double hoursAheadOfUtc)
    {
        using var game = new TestGame(Unlocked);
        Lives.LifeLost();
        Lives.LifeLost();
        game.ClimbLadder(1);
        game.WatchVideo("free_coins");
        var before = Spans();
        // Two of five lives are gone, the next is 15 minutes away, the run has its full 12 hours
        // and the cool-down 5 minutes.
        Assert.Equal((3, 15, true, 12 * 60, 5), before, Close);

        game.ChangeZone(hoursAheadOfUtc);
        Assert.Equal(before, Spans(), Close);
        game.Restart();
        Assert.Equal(before, Spans(), Close);
    }

    [Fact]
    public void The_wait_for_a_life_shows_the_same_in_any_zone()
    {
        using var game = new TestGame();
        var counter = game.Show(CounterTemplates.Lives().Node).Require<LivesPanelManager>();
        Lives.LifeLost();
        game.Step();

        List<string> readings = [];
        foreach (var hours in new[] { 14, -12, 3 })
        {
            game.ChangeZone(hours);
            readings.Add(game.Reading(counter));
        }

        Assert.Equal(["14:59 4", "14:59 4", "14:59 4"], readings);
    }

    [Fact]
    public void Summer_time_beginning_in_the_middle_of_a_wait_neither_shortens_nor_lengthens_it()
    {
        using var game = new TestGame(new GameOptions { BeforeBoot = game => game.Calendar.Zone = ManualClock.WithSummerTime("North", TimeSpan.FromHours(1), 3, 10) });
        // 00:50 UTC is 01:50 local time, ten minutes before the clocks go from 2 to 3.
        game.Calendar.Now = new(2027, 3, 28, 0, 50, 0, TimeSpan.Zero);
        Lives.LifeLost();
        var lifeDue = game.Calendar.Now.AddMinutes(15);

        game.StayAway(TimeSpan.FromMinutes(14));
        // 14 minutes later it is 01:04 UTC and 03:04 local time. By the local clock 74 minutes
        // have gone by, which would have refilled the life, but one minute must still be left.
        Assert.Equal((4, 3), (Lives.GetLives(), Clock.Now.Hour));

        game.WaitUntil(() => Lives.GetLives() == 5, seconds: 90);
        Assert.Equal(lifeDue, game.Calendar.Now, TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Spans_that_an_earlier_version_saved_on_the_local_clock_keep_their_meaning_and_move_over_once()
    {
        // Saved by the earlier version two hours east of UTC: a life 10 minutes away, a run with 3 hours left, a cool-down of 4.
        var zone = ManualClock.ZoneAhead(TimeSpan.FromHours(2));
        var localNow = TimeZoneInfo.ConvertTime(new ManualClock().Now, zone).DateTime.Ticks;
        // Gives a stamp in local ticks, at an offset from the present; a negative offset lies in
        // the past.
        long Local(TimeSpan from) => localNow + from.Ticks;
        var saved = Unlocked
            .WithPref("key_lives_data", $$"""{"Lives":4,"NextLifeTime":{{Local(TimeSpan.FromMinutes(10))}},"HasUnlimitedLives":false,"UnlimitedLivesTimeOut":0,"UnlimitedLivesTimeOnCache":0}""")
            .WithPref("key_ladder_reward_data", $$"""{"Activated":true,"ActivationTime":{{Local(TimeSpan.FromHours(-9))}},"FinishTime":{{Local(TimeSpan.FromHours(3))}},"CurrentLadder":1}""")
            .WithPref("key_free_coins_unlock_time", $"{Local(TimeSpan.FromMinutes(4))}");
        using var game = new TestGame(saved with { BeforeBoot = game => game.Calendar.Zone = zone });

        // The second round follows a restart and must read the same: converting the stamps again
        // would shift them by two more hours, while not converting them at all would make the 10
        // minutes 130.
        for (var start = 0; start < 2; start++)
        {
            Assert.Equal(4, Lives.GetLives());
            Assert.Equal(10, Left(Lives.GetNextLifeTime()).TotalMinutes, tolerance: 0.5);
            Assert.Equal(3 * 60, Left(Ladder.LadderEndTime).TotalMinutes, tolerance: 0.5);
            Assert.Equal(4, TimeSpan.FromTicks(FreeCoins.RewardTimer).TotalMinutes, tolerance: 0.5);
            game.Restart();
        }
    }
}
