/*
 * Ties each control to a value in a data module and to a setter that puts the edited value back.
 * OnStart makes the ties, grouped by module, and collects them in one EditedValues.
 * SaveButtonPressed first writes the controls through those setters, then has each manager save
 * its own record. ResetButtonPressed takes the same path after showing the opening values again.
 * Sections of modules that are not in use are hidden, but apart from the daily task their controls
 * are tied all the same.
 */
using static QuillAndLumen.Game.Core.Calendar.DailyTaskDataGO;

namespace QuillAndLumen.Game.Debug.SavedData;

/// <summary>Edits the data modules' saved records. Any number goes, and times are raw ticks.</summary>
public sealed class DataDebugScreenManager : Component
{
    internal Node currenciesPanel = null!, itemsPanel = null!, extraLevelsPanel = null!;
    internal Node livesPanel = null!, energyPanel = null!, dailyTaskPanel = null!;
    internal TextField currentLevelInputField = null!;
    internal TextField livesInputField = null!, nextLifeTimeInputField = null!, unlimitedLivesTimeoutField = null!;
    internal TextField energyInputField = null!, energyBarInputField = null!;
    internal TextField nextEnergyTimeInputField = null!, unlimitedEnergyTimeoutField = null!;
    internal TextField lastLevelAskedInputField = null!, lastTimeAskedInputField = null!;
    internal Toggle hasUnlimitedLivesToggle = null!, hasUnlimitedEnergyToggle = null!, appRatedToggle = null!;
    internal Label dailyTaskIdLabel = null!, dailyTaskMaxStepsLabel = null!;
    internal TextField dailyTaskCurrStepsInputField = null!;
    internal Dropdown dailyTasksStateDropdown = null!;

    readonly EditedValues values = new();
    /// <summary>
    /// Becomes true only when TieDailyTask has found an active task and tied its controls;
    /// otherwise Save leaves that module out.
    /// </summary>
    bool dailyTaskActive;

    public void SaveButtonPressed()
    {
        // The setters change the managers' values in memory, so they must run before the saves
        // below. A false result ends the save before any manager is asked to store its record.
        if (!values.Write())
            return;

        if (dailyTaskActive)
            DailyTasksActionManager.instance.Save();
        CurrencyManager.instance.save();
        ItemManager.instance.Save();
        LevelManager.instance.Save();
        LivesManager.instance.Save();
        EnergyManager.instance.Save();
        RateUsManager.instance.Save();
    }

    /// <summary>Stores the values that the screen opened with, and so undoes its earlier saves too.</summary>
    public void ResetButtonPressed()
    {
        // Showing the values changes only the controls; the save that follows carries them to the
        // modules.
        values.ShowFirstValues();
        SaveButtonPressed();
    }

    protected override void OnStart()
    {
        var (currencies, items) = (CurrencyManager.instance, ItemManager.instance);
        TieHoldings(currenciesPanel, currencies.Ids, currencies.Currency, currencies.CurrencyIcon);
        TieHoldings(itemsPanel, items.Ids, items.Item, items.ItemIcon);
        TieExtraLevels();
        values.Tie(currentLevelInputField, LevelManager.instance.CurrLevel, level => LevelManager.instance.CurrLevel = level);
        TieLives(LivesManager.instance.Lives);
        TieEnergy(EnergyManager.instance.Energy);
        TieRateUs(RateUsManager.instance.RateUs);
        TieDailyTask(DailyTasksActionManager.instance);
    }

    /// <summary>
    /// Serves both currencies and items, through the lookups passed in. A repeated id gets one row,
    /// and an id whose lookup gives null gets none: ids a, a, b with no holding for b leave a
    /// single row. The panel's visibility depends on the id count alone.
    /// </summary>
    void TieHoldings(Node panel, string[] ids, Func<string, IHolding?> holdingOf, Func<string, Sprite?> iconOf)
    {
        panel.Active = ids.Length > 0;
        foreach (var holding in ids.Distinct().Select(holdingOf).OfType<IHolding>())
        {
            panel.Add(DataDebugScreenTemplate.BalanceRow(holding.Id, iconOf(holding.Id), out var field));
            // The setter changes the same holding object whose amount was read here, so the row
            // needs no second lookup at save time.
            values.Tie(field, holding.Amount, amount => holding.Amount = amount);
        }
    }

    void TieExtraLevels()
    {
        var sets = ExtraLevelsManager.instance;
        extraLevelsPanel.Active = sets.initialized;
        // Sets without an id are dropped, because the id is both the row's caption and the key for
        // reading and writing the level.
        foreach (var id in sets.paramFile.extraLevelSets.Select(set => set.extraLevelsId).OfType<string>())
        {
            var field = Form.Input();
            extraLevelsPanel.Add(Form.Row(id, field));
            // The level is read through the action manager but written to ExtraLevelsManager
            // directly.
            values.Tie(field, ExtraLevelsActionManager.instance.getCurrLevel(id), level => sets.SetCurrLevel(id, level));
        }
    }

    void TieLives(LivesGO lives)
    {
        // Hiding the panel does not untie its fields, so a save writes these values back even when
        // lives are not in use.
        livesPanel.Active = LivesActionManager.instance.UseLives();
        values.Tie(livesInputField, lives.Lives, count => lives.Lives = count);
        values.Tie(nextLifeTimeInputField, lives.NextLifeTime, ticks => lives.NextLifeTime = ticks);
        values.Tie(hasUnlimitedLivesToggle, lives.HasUnlimitedLives, on => lives.HasUnlimitedLives = on);
        values.Tie(unlimitedLivesTimeoutField, lives.UnlimitedLivesTimeOut, ticks => lives.UnlimitedLivesTimeOut = ticks);
    }

    void TieEnergy(EnergyGO energy)
    {
        energyPanel.Active = EnergyActionManager.instance.UseEnergy();
        values.TieAsInt(energyInputField, energy.Energy, count => energy.Energy = count);
        values.TieAsInt(energyBarInputField, energy.EnergyBar, count => energy.EnergyBar = count);
        values.Tie(nextEnergyTimeInputField, energy.NextEnergyTime, ticks => energy.NextEnergyTime = ticks);
        values.Tie(hasUnlimitedEnergyToggle, energy.HasUnlimitedEnergy, on => energy.HasUnlimitedEnergy = on);
        values.Tie(unlimitedEnergyTimeoutField, energy.UnlimitedEnergyTimeOut, ticks => energy.UnlimitedEnergyTimeOut = ticks);
    }

    void TieRateUs(RateUsGO rateUs)
    {
        values.Tie(appRatedToggle, rateUs.AppRated, on => rateUs.AppRated = on);
        values.Tie(lastLevelAskedInputField, rateUs.LastLevelAsked, level => rateUs.LastLevelAsked = level);
        values.Tie(lastTimeAskedInputField, rateUs.LastTimeAsked, ticks => rateUs.LastTimeAsked = ticks);
    }

    // The module reads its record anew whenever the time is refreshed, so it is asked for again at each save.
    void TieDailyTask(DailyTasksActionManager tasks)
    {
        // All the conditions must hold: an initialized module, a task for today, and parameters
        // marked active. Otherwise the panel keeps the hidden state that the template gave it, and
        // nothing is tied.
        if (tasks is not { initialized: true, TodayTask: { } task, TodayTaskParams: { activeDay: true } day })
            return;

        dailyTaskPanel.Active = dailyTaskActive = true;
        (dailyTaskIdLabel.Text, dailyTaskMaxStepsLabel.Text) = (day.taskId, $"{day.taskSteps}");
        // If there is no task at save time, the null-conditional assignment drops the typed value
        // without an error.
        values.Tie(dailyTaskCurrStepsInputField, task.steps, steps => tasks.TodayTask?.steps = steps);
        // The state's number doubles as the dropdown position. This holds only while the enum's
        // members are numbered from 0 without gaps, because the template fills the options from
        // the enum's names.
        values.Tie(dailyTasksStateDropdown, (int)task.state, state => tasks.TodayTask?.state = (DailyTaskState)state);
    }
}
