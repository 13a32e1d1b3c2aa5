/*
 * Writes the state of the game's modules into the debug screen's labels. RefreshData pulls
 * everything afresh on each call and keeps no copy, so whatever changes the state has to call it
 * again, as the buttons and the signals attached in OnEnable do. Balances and Date turn holdings
 * and ticks into text.
 */
using System.Globalization;

namespace QuillAndLumen.Game.Debug.ActionPanel;

public sealed partial class ActionsDebugScreenManager
{
    internal Label currentLevelText = null!, livesText = null!, nextLifeTimeText = null!;
    internal Label hasUnlimitedLivesText = null!, unlimitedLivesTimeoutText = null!;
    internal Label currenciesText = null!, itemsText = null!;
    internal Label lastDailyRewardDayText = null!, dailyRewardObtainedText = null!;
    internal Label ladderRewardsAvailableText = null!, ladderRewardsObtainedText = null!, ladderRewardsEndTimeText = null!;
    internal Label energyText = null!, energyBarText = null!, nextEnergyTimeText = null!;

    public void RefreshData()
    {
        var (lives, energy) = (LivesActionManager.instance, EnergyActionManager.instance);
        currentLevelText.Text = $"Current Level: {Levels.getCurrLevel()}";
        livesText.Text = $"Lives: {lives.GetLives()}";
        // Date accepts any number: 0 reads as the first day of the year 1, while one outside
        // DateTime's range, such as -5, is printed as it stands.
        nextLifeTimeText.Text = $"Next Life Time: {Date(lives.GetNextLifeTime())}";
        hasUnlimitedLivesText.Text = $"Has Unlimited Lives: {lives.HasUnlimitedLives()}";
        unlimitedLivesTimeoutText.Text = $"Unlimited Lives Timeout: {Date(lives.GetUnlimitedLivesTimeout())}";
        energyText.Text = $"Energy: {energy.GetEnergy()}";
        energyBarText.Text = $"Energy Bar: {energy.GetEnergyBar()}";
        nextEnergyTimeText.Text = $"Next Energy Time: {Date(energy.GetNextEnergyTime())}";

        // While the module is missing or not initialized, its labels keep the text they had.
        if (DailyRewardActionManager.instance is { initialized: true } daily)
        {
            lastDailyRewardDayText.Text = $"Last Daily Reward Day: {Date(daily.LastRewardDay().Ticks)}";
            dailyRewardObtainedText.Text = $"Daily Reward Obtained: {daily.RewardObtained()}";
        }

        currenciesText.Text = Balances("CURRENCIES", CurrencyManager.instance.Ids, CurrencyManager.instance.Currency);
        itemsText.Text = Balances("ITEMS", ItemManager.instance.Ids, ItemManager.instance.Item);

        if (LadderRewardActionManager.instance is { initialized: true } ladder)
        {
            // Comes before the reads below, so that they show the ladder's state as just
            // refreshed.
            ladder.RefreshLadderState();
            ladderRewardsAvailableText.Text = $"Ladder Rewards Available: {ladder.Available}";
            ladderRewardsEndTimeText.Text = $"Ladder Rewards End Time: {Date(ladder.LadderEndTime)}";
            // One bracket for each step in order, so two steps with only the first claimed read
            // [True][False].
            ladderRewardsObtainedText.Text =
                $"Ladder Rewards Obtained: {string.Concat(ladder.LadderState.Select(step => $"[{step.Claimed}]"))}";
        }
    }

    /// <summary>
    /// One line for each id; an id without a holding keeps its line, with nothing after the colon.
    /// </summary>
    static string Balances(string heading, string[] ids, Func<string, IHolding?> holding) =>
        $"{heading}:\n\n{string.Concat(ids.Select(id => $"{id}: {holding(id)?.Amount}\n"))}";

    // The data screen can store any number as a time.
    static string Date(long ticks) =>
        ticks >= 0 && ticks <= DateTime.MaxValue.Ticks ? new DateTime(ticks).ToString(CultureInfo.CurrentCulture) : $"{ticks}";
}
