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
    internal Node messagePanel = null!;
    internal Node musicButtonsPanel = null!;
    internal Node separatorPanel = null!;
    internal Node vibrationPanel = null!;
    internal Node buttonsPanel = null!;
    internal SettingSwitch musicButton = null!;
    internal SettingSwitch sfxButton = null!;
    internal SettingSwitch iosVibrationButton = null!;
    internal Node exitButtonHeartImage = null!;

    public override void Init(Action<bool>? popupAction)
    {
        base.Init(popupAction);
        LayOut(ParamFiles.ReadShipped<QuitLevelPopupParamFile>(TollemarchEditorPrefs.quit_level_popup_default_param_file));
        RefreshButtonStates();
        exitButtonHeartImage.Active = StakesALife;
    }

    // Only a main level takes a life when it starts; leaving an extra one costs nothing, so the mark would mislead.
    static bool StakesALife => LivesActionManager.instance.UseLives() && GameLevelDataManager.instance is not { extraLevelId: not null };

    public void RefreshButtonStates()
    {
        musicButton.Refresh();
        sfxButton.Refresh();
        iosVibrationButton.Refresh();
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
