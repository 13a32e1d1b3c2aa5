namespace QuillAndLumen.Game.Popups.Pause;

/// <summary>A large round button over a caption; when its setting is off it is grey and struck through.</summary>
sealed class SettingSwitch : Node
{
    const float Side = 190;

    readonly LipButton button;
    readonly Node slash;
    readonly Label caption;

    /// <summary>The setting names the glyph and the two captions: "music", "sound" or "vibration".</summary>
    public SettingSwitch(string setting, Action onPress)
    {
        button = Paper.RoundButton(setting, Tone.Info, onPress, Side).At(0, 45);
        slash = button.Face.Add(Art.Icon("slash", Side * 0.7f, Palette.Coral));
        caption = Paper.Label("", TypeSize.Caption).Sized(240, 100).At(0, -120);
        this.Sized(240, 320).Holding(button, caption);
    }

    public void Show(bool on)
    {
        button.Tone = on ? Tone.Info : Tone.Disabled;
        slash.Active = !on;
        caption.Say(Text("popups", $"pausepopup.{button.Name}{(on ? "on" : "off")}"));
    }
}
