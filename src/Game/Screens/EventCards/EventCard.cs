namespace QuillAndLumen.Game.Screens.EventCards;

/// <summary>A feature's card on the level map. It grants nothing: it tells whether, or when, there is something to claim.</summary>
public abstract class EventCard : Component
{
    internal Button button = null!;
    internal Image medallion = null!;
    internal Image icon = null!;
    internal Node lockIcon = null!;
    internal Node notification = null!;
    internal Image plate = null!;
    internal Image plateLip = null!;
    internal Label counterText = null!;

    Countdown timer = null!;
    bool showsTime;

    /// <summary>False for a feature that does not run, whose card then removes itself.</summary>
    protected abstract bool HasFeature { get; }

    public void RefreshState()
    {
        timer.Stop();
        showsTime = false;
        if (HasFeature)
            ShowState();
        else
            Node.Destroy();
    }

    public void RefreshDateLabel()
    {
        if (showsTime)
            counterText.Say(timer.ClockFace);
    }

    protected abstract void ShowState();

    protected override void OnCreate() => timer = Node.Attach(new Countdown(_ => RefreshDateLabel()) { Ended = RefreshState });

    protected override void OnEnable()
    {
        Listen(ServerTimeManager.serverTimeLost, RefreshState);
        Listen(ServerTimeManager.ServerTimeObtained, RefreshState);
        RefreshState();
    }

    protected void ShowLocked(int unlockLevel)
    {
        Show(Tone.Disabled, Text("main_screen", "event.levelunlock", unlockLevel), pressable: false);
        (icon.Active, lockIcon.Active) = (false, true);
    }

    protected void ShowClaimable(string textCode, bool dot = true)
    {
        Show(Tone.Main, Text("main_screen", textCode), pressable: true);
        notification.Active = dot;
    }

    /// <summary>Counts down to a time on the span clock, at which the card is refreshed.</summary>
    protected void ShowCountdown(long endTicks)
    {
        ShowTime(Tone.Quiet);
        timer.CountToSpanTime(endTicks);
    }

    /// <summary>Counts down to the server's midnight, at which the card is refreshed.</summary>
    protected void ShowCountdownToMidnight(Tone? pressableTone = null)
    {
        ShowTime(pressableTone ?? Tone.Quiet, pressableTone is not null);
        RefreshAtMidnight();
    }

    protected void RefreshAtMidnight() => timer.StartUntilMidnight();

    void ShowTime(Tone tone, bool pressable = false)
    {
        Show(tone, "", pressable);
        showsTime = true;
    }

    protected void Show(Tone tone, Phrase text, bool pressable)
    {
        (plate.Color, plateLip.Color, counterText.Color) = (tone.Face, tone.Lip, tone.Text);
        counterText.Say(text).Outlined(tone.Lip, tone.OutlinesText ? 3 : 0);
        medallion.Color = tone == Tone.Disabled ? Palette.Stone : Palette.Sky.Lighter(pressable ? 0 : 0.55f);
        (icon.Active, lockIcon.Active, notification.Active) = (true, false, false);
        button.Interactable = pressable;
    }
}
