/*
 * Checks how lives and energy are spent, refilled, capped and made unlimited, by moving the
 * calendar with StayAway or Restart instead of waiting. Both stores are kept in the preferences as
 * JSON, which is how they outlast a restart. Times come from the managers as ticks, and
 * MinutesUntil turns them into whole minutes from the server's time.
 */
namespace QuillAndLumen.Tests.Game.Actions;

// The shipped game refills a life every 15 minutes up to 5, holds 8 at most, and refills energy every 2 minutes up to 30.
public class LivesAndEnergyTests
{
    static LivesActionManager Lives => LivesActionManager.instance;

    static EnergyActionManager Energy => EnergyActionManager.instance;

    /// <summary>
    /// Rounding hides the moments that pass while the game steps. A time of 0 means that no refill
    /// is due, so tests compare it directly and not through here.
    /// </summary>
    static double MinutesUntil(long ticks) =>
        Math.Round(TimeSpan.FromTicks(ticks - ServerTimeManager.instance.ServerTime.Ticks).TotalMinutes);

    [Theory]
    [InlineData(null)]
    [InlineData("""{"Lives":""")]
    public void A_missing_or_unreadable_record_is_seeded_and_stored_at_once(string? saved)
    {
        using var game = new TestGame(saved is null ? new() : new GameOptions().WithPref("key_lives_data", saved));

        Assert.Equal(
            """{"Lives":5,"NextLifeTime":0,"HasUnlimitedLives":false,"UnlimitedLivesTimeOut":0,"UnlimitedLivesTimeOnCache":0,"SpanClock":true}""",
            Prefs.GetString("key_lives_data"));
        // Compares only the beginning, which holds the seeded values.
        Assert.StartsWith(
            """{"Energy":30,"EnergyBar":30,"NextEnergyTime":0,"HasUnlimitedEnergy":""", Prefs.GetString("key_energy_data"));
    }

    [Fact]
    public void Refills_are_counted_from_the_first_loss_across_restarts_and_days()
    {
        using var game = new TestGame();
        game.Lives = 2;
        Energy.ConsumeEnergy(25);
        game.StayAway(TimeSpan.FromMinutes(10));
        Lives.LifeLost();
        game.Step();

        game.Restart(() => game.Calendar.Now += TimeSpan.FromMinutes(25));
        // 35 minutes have passed since the first loss. One life was left, refills fell at 15 and
        // 30 minutes, making 3, and the next is due at 45, in 10 minutes. Energy fell to 5, gained
        // 17 and stands at 22, with the next due at 36 minutes.
        Assert.Equal((3, 10), (game.Lives, MinutesUntil(Lives.GetNextLifeTime())));
        Assert.Equal((22, 1), (Energy.GetEnergy(), MinutesUntil(Energy.GetNextEnergyTime())));

        game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(3));
        Assert.Equal((5, 0, 30, 0), (game.Lives, Lives.GetNextLifeTime(), Energy.GetEnergy(), Energy.GetNextEnergyTime()));
    }

    [Fact]
    public void Moving_the_devices_clock_brings_no_lives()
    {
        using var game = new TestGame();
        game.Lives = 0;
        game.Step();

        // The inner assignment puts the device's clock five hours ahead, and the same five hours
        // are added to the calendar. If they counted, they would be worth 20 refills.
        game.Restart(() => game.Calendar.Now += game.Faults.DeviceClockAhead = TimeSpan.FromHours(5));

        Assert.False(Lives.CanPlay());
    }

    [Fact]
    public void Lost_parameters_leave_no_lives_but_do_not_lock_the_game()
    {
        using var game = new TestGame(new() { Shipped = { [RemoteConfigParams.file_lives_params] = null } });

        // With a count of 0, CanPlay must still say yes, or no level could be started.
        Assert.Equal((true, 0, true), (Lives.UseLives(), game.Lives, Lives.CanPlay()));
    }

    [Fact]
    public void Added_lives_stop_at_the_total_cap_and_added_energy_at_the_bar()
    {
        using var game = new TestGame();
        var announced = 0;
        LivesActionManager.LivesRefreshed.Add((lives, _, _) => announced = lives);

        Lives.AddLives(4);
        Energy.ConsumeEnergy(3);
        Energy.IncreaseEnergyBar(2);
        Energy.AddEnergy(10);

        // 5 and 4 lives would make 9 but stop at 8. Energy falls to 27, the bar rises from 30 to
        // 32, and the added 10 stop there.
        Assert.Equal((8, 32), (announced, Energy.GetEnergy()));
    }

    [Fact]
    public void An_unlimited_period_costs_nothing_can_be_extended_and_ends_with_a_full_store()
    {
        using var game = new TestGame();
        game.Lives = 0;
        Energy.ConsumeEnergy(29);

        // The second grant is added to the first, 4 and 6 minutes, hence the 10 checked below.
        Assert.True(Lives.AddUnlimitedLivesTime(4) && Lives.AddUnlimitedLivesTime(6) && Energy.AddUnlimitedEnergyTime(10));
        Lives.LifeLost();
        Energy.ConsumeEnergy(1);
        Assert.Equal((0, true, 1), (game.Lives, Lives.CanPlay(), Energy.GetEnergy()));
        Assert.Equal(10, MinutesUntil(Lives.GetUnlimitedLivesTimeout()));

        game.StayAway(TimeSpan.FromMinutes(11));
        // Eleven minutes of refills would give no life and only 5 energy, so the full stores come
        // from the end of the period.
        Assert.Equal((8, false), (game.Lives, Lives.HasUnlimitedLives()));
        Assert.Equal((30, false), (Energy.GetEnergy(), Energy.HasUnlimitedEnergy()));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Unlimited_minutes_won_offline_begin_once_when_the_server_time_is_known(bool restarts)
    {
        using var game = new TestGame(new GameOptions().Failing(Service.Time));
        Assert.False(Lives.AddUnlimitedLivesTime(60));
        game.StayAway(TimeSpan.FromDays(1));
        Assert.False(Lives.HasUnlimitedLives());

        game.Faults.Clear();
        if (restarts)
            game.Restart();
        else
            game.StayAway(TimeSpan.Zero);
        game.WaitUntil(Lives.HasUnlimitedLives);

        // Were the 60 minutes granted again on the return, more than 40 would be left.
        game.StayAway(TimeSpan.FromMinutes(20));
        game.Wait(1);
        Assert.Equal(40, MinutesUntil(Lives.GetUnlimitedLivesTimeout()));
    }
}
