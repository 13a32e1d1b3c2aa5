/*
 * Checks the daily task: steps add up to completion, one payment is made, and each date has its
 * own record. A task can be claimed as today's or as the latest completed one, and the two paths
 * must never pay for it twice. The game starts on Wednesday 10 March 2027, which fixes the
 * expected key, letter and coins. AddTaskSteps feeds progress, and CoinsFrom measures what a claim
 * paid.
 */
using static QuillAndLumen.Game.Core.Calendar.DailyTaskDataGO;

namespace QuillAndLumen.Tests.Game.Actions;

public class DailyTaskTests
{
    /// <summary>
    /// Day and month are written without leading zeros, so the key must be built the same way to
    /// find the record.
    /// </summary>
    const string Wednesday = "daily_task_10-3-2027";
    const int WednesdayCoins = 50;

    static DailyTasksActionManager Tasks => DailyTasksActionManager.instance;

    static GameOptions Unlocked => new GameOptions().OnLevel(8);

    [Fact]
    public void Steps_add_up_across_a_restart_and_complete_the_task_once()
    {
        using var game = new TestGame(Unlocked);
        game.AddTaskSteps(5);
        // Five steps do not finish the task, so claiming early pays nothing and must not use the
        // task up.
        Assert.Equal(0, game.CoinsFrom(Tasks.ClaimTodayTaskReward));
        game.Step();
        game.Restart();
        var completions = 0;
        DailyTasksActionManager.TaskCompleteAction.Add(() => completions++);

        game.AddTaskSteps(4);
        // 5 + 4 passes the goal and is cut to 8. These further steps neither raise the count nor
        // announce completion again.
        game.AddTaskSteps(4);

        Assert.Equal(1, completions);
        Assert.Equal("""{"day":10,"month":3,"year":2027,"steps":8,"state":1}""", Prefs.GetString(Wednesday));
        // The finished record is copied under a second key, through which it can still be paid on
        // a later day.
        Assert.Equal(Prefs.GetString(Wednesday), Prefs.GetString("daily_tasks_latest_completed"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_task_is_paid_once_whichever_claim_comes_first(bool asTodays)
    {
        using var game = new TestGame(Unlocked);
        game.AddTaskSteps(99);

        Assert.Equal(WednesdayCoins, game.CoinsFrom(asTodays ? Tasks.ClaimTodayTaskReward : Tasks.ClaimLatestCompletedTask));
        // Trying both claims, now and again after the restart, shows that payment by one path also
        // closes the other.
        Assert.Equal(0, game.CoinsFrom(ClaimBoth));
        game.Step();

        Assert.Equal(0, game.Restart().CoinsFrom(ClaimBoth));
        Assert.Equal(DailyTaskState.Claimed, Tasks.TodayTask!.state);
    }

    [Fact]
    public void Yesterdays_task_is_still_paid_but_not_again_when_its_date_comes_back()
    {
        using var game = new TestGame(Unlocked);
        game.AddTaskSteps(99);
        game.Step();

        game.Restart(() => game.Calendar.Now += TimeSpan.FromDays(1));
        Assert.Equal((11, 0, "letter_O"), (Tasks.TodayTask!.day, Tasks.TodayTask.steps, Tasks.TodayTaskParams!.taskId));
        // Thursday's task has no steps, so the 50 coins come through the latest completed task
        // alone.
        Assert.Equal(WednesdayCoins, game.CoinsFrom(ClaimBoth));
        // Wednesday's own record still reads as completed but unclaimed. Going back to that date
        // would pay again if this record were the only thing asked.
        Assert.EndsWith("\"state\":1}", Prefs.GetString(Wednesday));

        game.PassDays(-1);
        Tasks.RefreshDailyTasks();
        Assert.Equal(0, game.CoinsFrom(ClaimBoth));
    }

    [Fact]
    public void There_is_no_task_below_the_unlock_level_on_a_free_day_or_without_the_server_time()
    {
        GameOptions[] cases =
        [
            new GameOptions().OnLevel(7),
            Unlocked.Tuned<DailyTasksDefaultParamFile>(RemoteConfigParams.key_daily_tasks_params, file => file.wednesday.activeDay = false),
            Unlocked.Failing(Service.Time),
            Unlocked.Without(ModuleType.Daily_Tasks),
        ];
        // In each case steps must neither produce a task nor write a record for the date.
        Assert.All(cases, options =>
        {
            using var game = new TestGame(options);
            game.AddTaskSteps(99);
            Assert.Equal((null, false), (Tasks.TodayTask, Prefs.Has(Wednesday)));
        });
    }

    /// <summary>
    /// The second record is valid JSON but names 31 February, so parsing alone is not enough to
    /// accept it.
    /// </summary>
    [Theory]
    [InlineData("{\"day\":")]
    [InlineData("""{"day":31,"month":2,"year":2027,"state":1}""")]
    public void A_damaged_record_gives_a_fresh_task(string record)
    {
        using var game = new TestGame(Unlocked.WithPref(Wednesday, record).WithPref("daily_tasks_latest_completed", record));

        game.AddTaskSteps(2);

        Assert.Equal((10, 2, null), (Tasks.TodayTask!.day, Tasks.TodayTask.steps, Tasks.LatestCompletedTask));
    }

    [Fact]
    public void Every_shipped_task_collects_a_letter_that_its_picture_and_its_message_name()
    {
        using var game = new TestGame();

        Assert.All(Enum.GetValues<DayOfWeek>(), weekday =>
        {
            // Week is indexed by DayOfWeek, where Sunday is 0, so its order must follow that enum.
            var day = DailyTasksManager.instance.paramFile.Week[(int)weekday];
            Assert.EndsWith($"letter {day.Letter}.", Text("popups", $"dailytaskpopup.message.{weekday}".ToLowerInvariant()).ToString());
            Assert.EndsWith(day.taskId, day.taskIcon, StringComparison.OrdinalIgnoreCase);
            Assert.NotNull(Tasks.GetTaskSprite(day.taskId));
        });
    }

    /// <summary>
    /// Claims today's task before the latest completed one, so a task reachable both ways would
    /// show up as a double payment.
    /// </summary>
    static void ClaimBoth()
    {
        Tasks.ClaimTodayTaskReward();
        Tasks.ClaimLatestCompletedTask();
    }
}
