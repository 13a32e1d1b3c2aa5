namespace QuillAndLumen.Game.Screens.Options;

/// <summary>A large round button over a caption, which switches a setting; when that is off it is grey and struck through.</summary>
sealed class SettingSwitch : Node
{
    const float Side = 190;

    readonly LipButton button;
    readonly Node slash;
    readonly Label caption;
    readonly Func<bool> isOn;

    // The setting names the glyph and the two captions.
    SettingSwitch(string setting, Func<bool> isOn, Action<bool> set)
    {
        this.isOn = isOn;
        button = Paper.RoundButton(setting, Tone.Info, () => set(!isOn()), Side).At(0, 45);
        button.Clicked += Refresh;
        slash = button.Face.Add(Art.Icon("slash", Side * 0.7f, Palette.Coral));
        caption = Paper.Label("", TypeSize.Caption).Sized(240, 100).At(0, -120);
        this.Sized(240, 320).Holding(button, caption);
    }

    static MusicSfxActionManager Audio => MusicSfxActionManager.instance;

    public static SettingSwitch Music() => new("music", () => Audio.MusicEnabled, on => Audio.MusicEnabled = on);

    public static SettingSwitch Sound() => new("sound", () => Audio.SfxEnabled, on => Audio.SfxEnabled = on);

    /// <summary>The iPhone's switch, which answers with a haptic when it is turned on.</summary>
    public static SettingSwitch Vibration() => new("vibration", () => VibrationActionManager.instance.Available, on =>
    {
        VibrationActionManager.instance.Available = on;
        VibrationActionManager.instance.VibrateIOSPeek();
    });

    public void Refresh()
    {
        var on = isOn();
        button.Tone = on ? Tone.Info : Tone.Disabled;
        slash.Active = !on;
        caption.Say(Text("popups", $"pausepopup.{button.Name}{(on ? "on" : "off")}"));
    }
}
