namespace QuillAndLumen.Game.Popups.Pause;

/// <summary>Which settings the pause popup offers; without any it shows a message.</summary>
public sealed class QuitLevelPopupParamFile
{
    public bool useSoundAndSfxButtons;
    public bool useVibrationBar;
}

/// <summary>The first style's pause popup, with the switches for music, sound and vibration.</summary>
public sealed class QuitLevelPopupManager : PausePopup
{
    const float IntensityStep = 0.1f;
    const int TrialMilliseconds = 250;

    internal Node messagePanel = null!;
    internal Node musicButtonsPanel = null!;
    internal Node separatorPanel = null!;
    internal Node vibrationPanel = null!;
    internal Node buttonsPanel = null!;
    internal SettingSwitch musicButton = null!;
    internal SettingSwitch sfxButton = null!;
    internal SettingSwitch iosVibrationButton = null!;
    internal Image vibrationBar = null!;
    internal Node exitButtonHeartImage = null!;

    static MusicSfxActionManager Audio => MusicSfxActionManager.instance;

    static VibrationActionManager Vibration => VibrationActionManager.instance;

    public override void Init(Action<bool>? popupAction)
    {
        base.Init(popupAction);
        LayOut(ParamFiles.ReadShipped<QuitLevelPopupParamFile>(TollemarchEditorPrefs.quit_level_popup_default_param_file));
        RefreshButtonStates();
        exitButtonHeartImage.Active = LivesActionManager.instance.UseLives();
    }

    public void RefreshButtonStates()
    {
        musicButton.Show(Audio.MusicEnabled);
        sfxButton.Show(Audio.SfxEnabled);
        iosVibrationButton.Show(Vibration.Available);
        vibrationBar.Fill = Vibration.Intensity;
    }

    internal void MusicButtonPressed()
    {
        Audio.MusicEnabled = !Audio.MusicEnabled;
        RefreshButtonStates();
    }

    internal void SfxButtonPressed()
    {
        Audio.SfxEnabled = !Audio.SfxEnabled;
        RefreshButtonStates();
    }

    internal void IosVibrationButtonPressed()
    {
        Vibration.Available = !Vibration.Available;
        Vibration.VibrateIOSPeek();
        RefreshButtonStates();
    }

    internal void VibrationMinusButtonPressed() => ChangeIntensity(-IntensityStep);

    internal void VibrationPlusButtonPressed() => ChangeIntensity(IntensityStep);

    void ChangeIntensity(float step)
    {
        Vibration.Intensity = Math.Clamp(Vibration.Intensity + step, 0, 1);
        Vibration.VibrateAndroid(TrialMilliseconds);
        RefreshButtonStates();
    }

    void LayOut(QuitLevelPopupParamFile paramFile)
    {
        var offersVibration = paramFile is { useSoundAndSfxButtons: true, useVibrationBar: true };
        var isIPhone = BuildInfo.Platform == Platform.Ios;
        messagePanel.Active = !paramFile.useSoundAndSfxButtons;
        musicButtonsPanel.Active = paramFile.useSoundAndSfxButtons;
        iosVibrationButton.Active = offersVibration && isIPhone;
        separatorPanel.Active = vibrationPanel.Active = offersVibration && !isIPhone;
        if (vibrationPanel.Active)
            this.Fix(titleY: 525, (buttonsPanel, -490), (musicButtonsPanel, 225), (separatorPanel, 10), (vibrationPanel, -133));
        else
            this.Fix(titleY: 360, (buttonsPanel, -250), (musicButtonsPanel, 60), (messagePanel, 60));
    }
}
