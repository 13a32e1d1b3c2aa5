namespace QuillAndLumen.Game.Actions.Calendar;

/// <summary>The daily login rewards: one cell of the calendar can be claimed on each server day.</summary>
public sealed class DailyRewardActionManager() : RemindingModule<DailyRewardActionManager>(ModuleType.DailyRewards, "daily_reward_")
{
    public static readonly Signal RewardClaimedAction = new();

    public bool Available { get; private set; }

    /// <summary>The calendar as of the last refresh.</summary>
    public List<DailyRewardGO> rewardMatrix { get; private set; } = [];

    public DailyRewardGO? currUnclaimedReward => rewardMatrix.Find(cell => !cell.Claimed);

    protected override ReminderSettings Reminders => Data.DailyRewardParams;

    static DailyRewardsManager Data => DailyRewardsManager.instance;

    static long Today => ServerTimeManager.instance.DayNumber;

    public void RefreshRewardMatrix() => RefreshRewardMatrix(Today);

    /// <summary>Whether today's reward is collected; a day that is not after the last one claimed is paid already.</summary>
    public bool RewardObtained() => RewardObtained(Today);

    public DailyRewardGO? GetCurrReward() => currUnclaimedReward;

    /// <summary>The picture of a prize of a configured day, counted from 1.</summary>
    public Sprite? GetPrizeSprite(int day, string prizeId) =>
        Data.DailyRewardParams.days.ElementAtOrDefault(day - 1)?.rewards
            .Where(reward => reward.rewardId != "" && reward.rewardId == prizeId && Data.prizeSpritesDict.ContainsKey(reward.rewardIcon))
            .Select(reward => Data.prizeSpritesDict[reward.rewardIcon])
            .FirstOrDefault();

    public DateTime LastRewardDay() =>
        Data.CollectedRewards is [.., var last]
            ? DateTime.MinValue.AddDays(Math.Clamp(last.RewardDay, 0, DateOnly.MaxValue.DayNumber))
            : default;

    /// <summary>
    /// Pays the cell that is due now, on a day after the last one claimed and on a clock that the player cannot have moved;
    /// gives the cell it paid. The calendar is built anew first, for a popup may have stood open across midnight.
    /// </summary>
    public DailyRewardGO? ClaimReward(int multiplier) => ClaimReward(multiplier, ServerTimeManager.instance.Verified);

    /// <summary>Pays the cell that is due on the day of a verified time, such as the one at which a video was started.</summary>
    public DailyRewardGO? ClaimReward(int multiplier, VerifiedTime? at)
    {
        if (at is not { DayNumber: var day })
            return null;

        RefreshRewardMatrix(day);
        if (RewardObtained(day) || currUnclaimedReward is not { } cell)
            return null;

        cell.rewards.Grant(multiplier);
        Data.CollectedRewards.Add(new DailyRewardDataGO { RewardDayIndex = cell.RewardDayIndex, RewardDay = day });
        Data.Save();
        RefreshRewardMatrix();
        CancelNotification();
        RewardClaimedAction.Raise();
        return cell;
    }

    void RefreshRewardMatrix(long day)
    {
        if (!initialized)
            return;

        Available = LevelActionsManager.instance.getCurrLevel() >= Data.DailyRewardParams.unlockLevel;
        rewardMatrix = RewardCalendar.Build(Data.DailyRewardParams, Data.CollectedRewards, day);
    }

    static bool RewardObtained(long day) => Data.CollectedRewards.Exists(entry => entry.RewardDay >= day);

    protected override void OnInit()
    {
        initialized = true;
        RefreshRewardMatrix();
        StartReminders();
        Ready($"Daily Reward Action Manager iniciado con éxito en {Seconds} segundos");
    }
}
