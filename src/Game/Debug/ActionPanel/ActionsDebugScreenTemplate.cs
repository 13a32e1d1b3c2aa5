/*
 * Builds the node tree of a developer screen for trying out levels, energy, rewards, purchases,
 * sound, vibration and notifications. Create makes one ActionsDebugScreenManager and passes it to
 * the section builders, which store the controls they make in its fields and hand its methods to
 * the buttons. Handlers written without the screen prefix are static and come in through the using
 * static directive. Read-outs start empty, since no text is set for them here.
 */
using static QuillAndLumen.Game.Debug.ActionPanel.ActionsDebugScreenManager;

namespace QuillAndLumen.Game.Debug.ActionPanel;

/// <summary>A section for each feature, its read-outs beside the actions that change them.</summary>
static class ActionsDebugScreenTemplate
{
    /// <summary>
    /// The sections are built as arguments, so the manager's fields are filled before With attaches
    /// the manager to the finished screen. Keep to that order when adding a section.
    /// </summary>
    public static Node Create()
    {
        var screen = new ActionsDebugScreenManager();
        return Form.Screen(Form.Title("Actions"), DebugScreenManager.Open,
        [
            Levels(screen),
            Energy(screen),
            Rewards(screen),
            Purchases(screen),
            Audio(screen),
            Vibration(screen),
            Form.Section("Notification",
                Form.Row("Title", screen.notificationTitleField = Form.Input("Test")),
                Form.Row("Message", screen.notificationMessageField = Form.Input("Hello there")),
                Form.Row("Delay (s)", screen.notificationScheduleField = Form.Input("5")),
                Form.Button("Send notification", screen.SendNotificationButtonPressed, Tone.Info)),
        ]).With(screen);
    }

    /// <summary>
    /// An assignment is itself a value, so one expression puts a control both in the manager's
    /// field and in the layout. The handler thus reads the very field that is on the screen.
    /// </summary>
    static Node Levels(ActionsDebugScreenManager screen)
    {
        // Read once, while the screen is built: at level 12 all three level inputs start as 12,
        // and nothing here updates them when the level changes afterwards.
        var level = $"{LevelActionsManager.instance.getCurrLevel()}";
        return Form.Section("Levels and lives",
            screen.currentLevelText = ReadOut(),
            screen.livesText = ReadOut(),
            screen.nextLifeTimeText = ReadOut(),
            screen.hasUnlimitedLivesText = ReadOut(),
            screen.unlimitedLivesTimeoutText = ReadOut(),
            Command("Start", screen.LevelStartAction, Tone.Info, ("level", screen.levelStartActionLevel = Form.Input(level))),
            Command("Complete", screen.LevelCompleteAction, Tone.Main,
                ("level", screen.levelCompleteActionLevel = Form.Input(level)),
                ("time (s)", screen.levelCompleteActionTime = Form.Input("100")),
                ("score", screen.levelCompleteActionScore = Form.Input("100"))),
            Command("Fail", screen.LevelFailedAction, Tone.Danger,
                ("level", screen.levelFailedActionLevel = Form.Input(level)),
                ("time (s)", screen.levelFailedActionTime = Form.Input("100")),
                ("score", screen.levelFailedActionScore = Form.Input("0"))));
    }

    static Node Energy(ActionsDebugScreenManager screen) => Form.Section("Energy",
        screen.energyText = ReadOut(),
        screen.energyBarText = ReadOut(),
        screen.nextEnergyTimeText = ReadOut(),
        Command("Add", screen.AddEnergyAction, Tone.Main, ("amount", screen.addEnergyField = Form.Input("1"))),
        Command("Spend", screen.ConsumeEnergyAction, Tone.Danger, ("amount", screen.consumeEnergyField = Form.Input("1"))));

    static Node Rewards(ActionsDebugScreenManager screen) => Form.Section("Rewards",
        screen.lastDailyRewardDayText = ReadOut(),
        screen.dailyRewardObtainedText = ReadOut(),
        Form.Button("Claim daily reward", screen.DailyRewardAction, Tone.Reward),
        screen.ladderRewardsAvailableText = ReadOut(),
        screen.ladderRewardsEndTimeText = ReadOut(),
        screen.ladderRewardsObtainedText = ReadOut(),
        Form.Button("Claim ladder step", LadderRewardAction, Tone.Reward));

    /// <summary>
    /// The group in iapPanel is made without rows and kept in the manager. Whatever is put in it
    /// later appears between the balances and the last button.
    /// </summary>
    static Node Purchases(ActionsDebugScreenManager screen) => Form.Section("Balances and purchases",
        new Row(Form.Spacing, screen.currenciesText = ReadOut(), screen.itemsText = ReadOut())
        {
            SharesLength = true,
            FitsHeight = true,
            Alignment = Anchor.Top,
        },
        screen.iapPanel = Form.Group(),
        Form.Button("Consume non-consumable (no effect)"));

    /// <summary>
    /// The four settings rows share one group, audioSettings, so they can be handled together,
    /// apart from the play and stop buttons below them.
    /// </summary>
    static Node Audio(ActionsDebugScreenManager screen)
    {
        var section = Form.Section("Audio",
            screen.audioSettings = Form.Group(
                Form.Row("Music", screen.musicEnabledToggle = Paper.Switch(MusicActiveValueChanged)),
                Form.Row("Music volume", screen.musicVolumeSlider = Paper.Slider(MusicVolumeValueChanged)),
                Form.Row("Sound", screen.sfxEnabledToggle = Paper.Switch(SfxActiveValueChanged)),
                Form.Row("Sound volume", screen.sfxVolumeSlider = Paper.Slider(SfxVolumeValueChangeds))),
            Form.Buttons(
                Form.Button("Play music", screen.PlayMusicButtonAction),
                Form.Button("Stop music", screen.StopMusicButtonAction),
                Form.Button("Play sound", screen.PlaySfxButtonAction)));
        // Takes the last track of the list. An empty list gives the default value here instead of
        // throwing.
        screen.testMusicAudioSource = new AudioSource(MusicListParamFile.Instance.musicList.LastOrDefault());
        // The sound source is attached to the section itself, which is why the section is held in
        // a variable rather than returned at once.
        screen.testSfxAudioSource = section.AttachSfx(Sounds.WordFound);
        // The music source gets a node of its own, kept out of the layout so that it takes up no
        // row in the section.
        return section.Holding(new Node("Test music").OutsideLayout().With(screen.testMusicAudioSource, new MusicObjectAttachment()));
    }

    /// <summary>
    /// Unlike the audio controls, this switch and slider are given no change handler; their values
    /// are reachable only through the manager's fields.
    /// </summary>
    static Node Vibration(ActionsDebugScreenManager screen) => Form.Section("Vibration",
        Form.Row("Vibration on", screen.vibrationEnabledToggle = Paper.Switch()),
        Form.Row("Intensity", screen.vibrationIntensitySlider = Paper.Slider()),
        Command("Vibrate", screen.VibrationButtonAction, Tone.Info, ("duration (ms)", screen.vibrationDurationField = Form.Input("200"))),
        Form.Buttons(
            Form.Button("Haptic", IOSVibrationButtonAction),
            Form.Button("Pop", IOSVibrationPopButtonAction),
            Form.Button("Peek", IOSVibrationPeekAction),
            Form.Button("Nope", IOSVibrationNopeAction)));

    /// <summary>
    /// A note already wraps and grows with its text, so a read-out only swaps the soft ink for the
    /// darker one to stand out from captions.
    /// </summary>
    static Label ReadOut()
    {
        var label = Form.Note();
        label.Color = Palette.Ink;
        return label;
    }

    /// <summary>Inputs side by side under their captions, and then the button that uses them.</summary>
    static Node Command(string verb, Action act, Tone tone, params (string Caption, TextField Field)[] inputs)
    {
        // The verb goes into each field's name because captions repeat: "Start level", "Complete
        // level" and "Fail level" stay distinct, also in log messages that quote the name. The
        // query is lazy and runs once, when the row spreads it; a second pass would wrap the same
        // fields in new groups.
        var columns = inputs.Select(input => Form.Group(Form.Note(input.Caption), input.Field.Named($"{verb} {input.Caption}")));
        return new Row(Form.Spacing, [.. columns, Form.Button(verb, act, tone)])
        {
            SharesLength = true,
            FitsHeight = true,
            Alignment = Anchor.Bottom,
            Padding = new Margins(Top: Form.Spacing),
        };
    }
}
