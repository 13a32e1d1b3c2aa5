/*
 * Checks that daily reminders for the reward and the task are scheduled a week ahead, cancelled by
 * a claim, and reported when they arrive or open the game. Tests move the calendar or restart,
 * then look at the state of a reminder, found by a key that ends in its date, and at the events
 * the game has sent.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class ReminderTests
{
    /// <summary>
    /// The day on which a TestGame starts, written without leading zeros, as the keys have it.
    /// </summary>
    const string Today = "daily_reward_2027_3_10";

    static NotificationsManager Notifications => NotificationsManager.instance;

    [Fact]
    public void Each_start_tops_up_a_week_of_reminders_that_are_still_ahead()
    {
        using var game = new TestGame();
        Assert.Equal((7, 7), Scheduled(game));
        Assert.Equal((7, 7), Scheduled(game.Restart()));

        // Two days on, between the reward's reminder at noon and the task's in the evening.
        game.Restart(() => game.Calendar.Now += TimeSpan.FromHours(52));

        // The first week ran from 10 to 16 March. Two days on it must reach the 18th, so only two
        // of each kind are new, and the count goes from 7 to 9.
        Assert.Equal((9, 9), Scheduled(game));
        Assert.False(Notifications.IsScheduledNotification("daily_reward_2027_3_12"));
        Assert.True(Notifications.IsDisplayedNotification("daily_reward_2027_3_12"));
        Assert.True(Notifications.IsScheduledNotification("daily_task_2027_3_12"));
        Assert.True(Notifications.IsScheduledNotification("daily_reward_2027_3_18"));
    }

    [Fact]
    public void A_claim_cancels_its_own_reminder_of_today_for_good()
    {
        using var game = new TestGame(new GameOptions().OnLevel(8));
        game.ClaimDailyReward();
        game.Step();

        // Each start tops up the reminders, so today's would come back here if the claim were not
        // remembered.
        game.Restart();
        Assert.False(Notifications.IsScheduledNotification(Today));
        Assert.Single(game.Events("daily_reward_notification_canceled"));
        Assert.True(Notifications.IsScheduledNotification("daily_task_2027_3_10"));

        game.AddTaskSteps(99);
        DailyTasksActionManager.instance.ClaimTodayTaskReward();
        Assert.False(Notifications.IsScheduledNotification("daily_task_2027_3_10"));
    }

    [Fact]
    public void A_reminder_that_arrives_during_play_leaves_the_tray_and_is_reported()
    {
        using var game = new TestGame();

        // Two hours take the game past noon but not to the evening, so only the reward's reminder
        // arrives.
        game.StayAway(TimeSpan.FromHours(2));

        Assert.False(Notifications.IsDisplayedNotification(Today));
        Assert.Equal(1, Prefs.GetInt("cancelled_notification_" + Today));
        AssertCarriesTheFirstReminder(game, "daily_reward_notification_canceled");
        Assert.Empty(game.Events("daily_task_notification_canceled"));
    }

    [Fact]
    public void A_reminder_that_opens_the_game_is_closed_and_reported()
    {
        using var game = new TestGame();

        // The id is read from the preference stored when the reminder was scheduled, and the time
        // lies five minutes after noon.
        game.RestartThroughNotification(Prefs.GetInt("android_notification_id_" + Today), new DateTime(2027, 3, 10, 12, 5, 0));

        Assert.False(Notifications.IsDisplayedNotification(Today));
        AssertCarriesTheFirstReminder(game, "daily_reward_notification_clicked");
        Assert.Empty(game.Events("daily_task_notification_clicked"));
    }

    /// <summary>
    /// The cases are another platform, an hour past 23, no notification texts, and no switch that
    /// turns reminders on.
    /// </summary>
    [Theory]
    [InlineData(Platform.Ios, """{"useNotifications":true,"notificationTimeHour":12,"notificationParams":[{}]}""")]
    [InlineData(Platform.Android, """{"useNotifications":true,"notificationTimeHour":24,"notificationParams":[{}]}""")]
    [InlineData(Platform.Android, """{"useNotifications":true,"notificationTimeHour":12}""")]
    [InlineData(Platform.Android, """{"notificationTimeHour":12,"notificationParams":[{}]}""")]
    public void Nothing_is_scheduled_off_Android_or_without_sound_settings(Platform platform, string document)
    {
        using var game = new TestGame(
            new() { Platform = platform, Shipped = { [RemoteConfigParams.file_daily_rewards_params] = document } });

        // Shows that the rewards themselves are running, so the missing reminders are not the
        // result of a failed start.
        Assert.True(DailyRewardActionManager.IsReady);
        Assert.DoesNotContain(Prefs.Keys, key => key.StartsWith("android_notification_id_daily_reward"));
    }

    /// <summary>
    /// Counts what has been scheduled since the game began, also across restarts, and not what is
    /// still pending.
    /// </summary>
    static (int Rewards, int Tasks) Scheduled(TestGame game) =>
        (game.Events("daily_reward_notification_scheduled").Count, game.Events("daily_task_notification_scheduled").Count);

    /// <summary>
    /// The first scheduled event belongs to today's reminder; the later event must occur exactly
    /// once and carry the same values.
    /// </summary>
    static void AssertCarriesTheFirstReminder(TestGame game, string name) => Assert.Equal(
        game.Events("daily_reward_notification_scheduled")[0].Values.ToJsonString(),
        Assert.Single(game.Events(name)).Values.ToJsonString());
}
