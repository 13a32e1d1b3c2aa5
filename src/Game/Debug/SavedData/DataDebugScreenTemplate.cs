/*
 * Creates the controls that DataDebugScreenManager ties to the saved records, storing each in a
 * manager field as the form is laid out. The fixed rows are complete here, while the currency,
 * item and extra-level panels start empty and get their rows in the manager's OnStart. BalanceRow
 * is the piece that the manager calls back for, once for each currency or item.
 */
namespace QuillAndLumen.Game.Debug.SavedData;

/// <summary>A section for each saved record, over Reset and Save.</summary>
static class DataDebugScreenTemplate
{
    const int LongestBalance = 15;
    /// <summary>
    /// Sets both the icon's size and the room that the label leaves for it, so the two stay in
    /// step.
    /// </summary>
    const float IconSide = 80;

    public static Node Create()
    {
        var screen = new DataDebugScreenManager();
        // The daily task section starts hidden, and the manager shows it only for an active task.
        // Lives and energy start visible and are switched by their modules' settings. The state
        // dropdown lists the enum's names in value order, which the manager relies on when it uses
        // a state's number as the position.
        return Form.Screen(Form.Title("Data"), DebugScreenManager.Open,
            [
                screen.currenciesPanel = Form.Section("Currencies"),
                screen.itemsPanel = Form.Section("Items"),
                Form.Section("Levels",
                    Form.Row("Current level", screen.currentLevelInputField = Form.Input()),
                    screen.extraLevelsPanel = Form.Group()),
                screen.livesPanel = Form.Section("Lives",
                    Form.Row("Lives left", screen.livesInputField = Form.Input()),
                    Form.Row("Next life (ticks)", screen.nextLifeTimeInputField = Form.Input()),
                    Form.Row("Unlimited lives", screen.hasUnlimitedLivesToggle = Paper.Switch()),
                    Form.Row("Unlimited until (ticks)", screen.unlimitedLivesTimeoutField = Form.Input())),
                screen.energyPanel = Form.Section("Energy",
                    Form.Row("Energy left", screen.energyInputField = Form.Input()),
                    Form.Row("Energy bar", screen.energyBarInputField = Form.Input()),
                    Form.Row("Next energy (ticks)", screen.nextEnergyTimeInputField = Form.Input()),
                    Form.Row("Unlimited energy", screen.hasUnlimitedEnergyToggle = Paper.Switch()),
                    Form.Row("Unlimited until (ticks)", screen.unlimitedEnergyTimeoutField = Form.Input())),
                Form.Section("Rate us",
                    Form.Row("App rated", screen.appRatedToggle = Paper.Switch()),
                    Form.Row("Last level asked", screen.lastLevelAskedInputField = Form.Input()),
                    Form.Row("Last asked (ticks)", screen.lastTimeAskedInputField = Form.Input())),
                screen.dailyTaskPanel = Form.Section("Today's task",
                    Form.Row("Task", screen.dailyTaskIdLabel = Form.Value()),
                    Form.Row("Steps needed", screen.dailyTaskMaxStepsLabel = Form.Value()),
                    Form.Row("Steps done", screen.dailyTaskCurrStepsInputField = Form.Input()),
                    Form.Row("State", screen.dailyTasksStateDropdown = Paper.Dropdown(Enum.GetNames<DailyTaskDataGO.DailyTaskState>())))
                    .Hidden(),
            ],
            Form.Buttons(Form.Button("Reset", screen.ResetButtonPressed), Form.Button("Save", screen.SaveButtonPressed, Tone.Main)),
            BackKeys.Escape).With(screen);
    }

    /// <summary>
    /// Hands the text field out separately from the row, because the manager has to tie it to the
    /// holding's amount.
    /// </summary>
    public static FormRow BalanceRow(string id, Sprite? icon, out TextField field)
    {
        var row = Form.Row(id, field = Form.Input().WholeNumbersOnly(LongestBalance));
        // Insets the label by the icon's width on one side and the field's width on the other, so
        // that a long id runs under neither. The icon's room is kept even when there is no icon,
        // which keeps the names of all rows aligned.
        row.label.Stretched(IconSide + Form.Spacing, 0, Form.WideField + Form.Spacing, 0);
        return row.Holding(icon is null ? null : new Image(icon).Sized(IconSide).Docked(Anchor.Left));
    }
}
