namespace QuillAndLumen.Game.Core.ScreenRecords;

/// <summary>The parameters of the game screen.</summary>
public sealed class GameScreenParamFile
{
    /// <summary>The interstitial placement shown on leaving a level.</summary>
    public string interstitialId = "";
}

/// <summary>Which buttons the settings screen shows.</summary>
public sealed class SettingsScreenParamFile
{
    public bool musicButton;
    public bool soundButton;
    public bool vibrationButton;
    public bool languageButton;
    public bool rateUsButton;
    public bool termsOfUseButton;
    public bool privacyPolicyButton;
    public bool restorePurchasesButton;
}

/// <summary>What all buttons share.</summary>
public sealed class UIParamsParamFile
{
    static UIParamsParamFile? shipped;

    /// <summary>Canvas units by which a held button's children move up.</summary>
    public int buttonPressedDownOffset;

    /// <summary>The shipped record, read once in a run.</summary>
    public static UIParamsParamFile Shipped =>
        shipped ??= ParamFiles.ReadShipped<UIParamsParamFile>(TollemarchEditorPrefs.ui_params_default_param_file);
}
