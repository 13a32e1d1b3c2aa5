/*
 * Shows the day's task as locked, in progress, ready to claim or claimed. RefreshIcon chooses the
 * look; it runs on start, when the task popup closes, when server time comes or goes, and at the
 * end of Animate. It calls ShowLocked or ShowTask, which both set the button through Show, or
 * switches the node off when the tasks are not ready or today has none. ShowTask also restarts the
 * countdown to midnight, whose end calls RefreshIcon again.
 */
using static QuillAndLumen.Game.Core.Calendar.DailyTaskDataGO;

namespace QuillAndLumen.Game.Gameplay.Hud;

/// <summary>The button of today's letter task: its progress, and the time left until midnight.</summary>
public sealed class DailyTaskButtonManager : Component
{
    /// <summary>Null before the first game screen, and on one that does not show the button.</summary>
    public static DailyTaskButtonManager? instance;

    internal LipButton button = null!;
    internal Node icon = null!;
    internal Label letter = null!;
    internal Image stateIcon = null!;
    internal Label counterText = null!;
    internal Label timerText = null!;

    Countdown timer = null!;

    static DailyTasksActionManager Tasks => DailyTasksActionManager.instance;

    public void RefreshIcon()
    {
        if (DailyTasksActionManager.IsReady)
            Tasks.RefreshDailyTasks();

        if (!DailyTasksActionManager.IsReady)
            Node.Active = false;
        else if (!Tasks.Available)
            ShowLocked();
        else if (Tasks is { TodayTask: { } todayTask, TodayTaskParams: { } todayTaskParams })
            ShowTask(todayTask, todayTaskParams);
        else
            Node.Active = false;
    }

    public void RefreshDateLabel(long seconds) => timerText.Text = Countdown.HoursMinutesSeconds(seconds);

    /// <summary>
    /// The refresh waits for the pulse, so the new count appears once the icon is back at its size.
    /// </summary>
    public void Animate() => icon.Animate().ScaleTo(1.25f, 0.15f).Then().ScaleTo(1, 0.15f).OnComplete(RefreshIcon);

    protected override void OnCreate()
    {
        if (!TakeInstance(ref instance))
            return;

        // At midnight the day's task changes, and the button shows the new one.
        timer = Node.Attach(new Countdown(RefreshDateLabel) { Ended = RefreshIcon });
    }

    protected override void OnEnable()
    {
        Listen(DailyTaskPopupManager.PopupClosedAction, RefreshIcon);
        // Gaining or losing server time decides whether a completed task can be claimed.
        Listen(ServerTimeManager.serverTimeLost, RefreshIcon);
        Listen(ServerTimeManager.ServerTimeObtained, RefreshIcon);
    }

    protected override void OnStart() => RefreshIcon();

    protected override void OnDestroy()
    {
        // Only the button that holds the slot clears it, so the end of a duplicate leaves the
        // other in place.
        if (instance == this)
            instance = null;
    }

    void ShowLocked()
    {
        Show(Text("main_screen", "event.levelunlock", DailyTasksManager.instance.paramFile.unlockLevel), Tone.Disabled, "padlock");
        timerText.Active = false;
    }

    void ShowTask(DailyTaskDataGO task, DailyTasksDefaultParamFile.DayParams parameters)
    {
        // A completed task is claimed only on a clock that the player cannot have moved; until then it shows its count.
        if (task.state == DailyTaskState.Claimed)
            Show(Text("game_screen", "dailytaskbutton.completed"), Tone.Disabled, "check_badge");
        else if (task.state == DailyTaskState.Completed && ServerTimeManager.instance.ServerTimeAvailable)
            Show(Text("game_screen", "dailytaskbutton.claim"), Tone.Main);
        else
            Show($"{task.steps}/{parameters.taskSteps}", Tone.Quiet);

        // Without a letter in the parameters the label keeps what it has, at first the question
        // mark from HudTemplate.
        letter.Text = parameters.Letter?.ToString() ?? letter.Text;
        timerText.Active = true;
        timer.StartUntilMidnight();
    }

    /// <summary>
    /// The tone also decides the taps: Tone.Disabled makes the button dead. A picture name given
    /// here hides the letter tile and shows the picture instead.
    /// </summary>
    void Show(Phrase status, Tone tone, string? inPlaceOfLetter = null)
    {
        (button.Tone, button.Interactable) = (tone, tone != Tone.Disabled);
        counterText.Say(status).Color = timerText.Color = tone.Text;
        (icon.Active, stateIcon.Active) = (inPlaceOfLetter is null, inPlaceOfLetter is not null);
        if (inPlaceOfLetter is not null)
            stateIcon.Sprite = Art.IconSprite(inPlaceOfLetter);
    }
}
