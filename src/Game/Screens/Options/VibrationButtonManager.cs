namespace QuillAndLumen.Game.Screens.Options;

/// <summary>Steps the strength of the vibration down and up, with a trial buzz.</summary>
public sealed class VibrationButtonManager : Component
{
    const float IntensityStep = 0.1f;
    const int TrialMilliseconds = 250;

    Image vibrationBarImage = null!;

    static VibrationActionManager Vibration => VibrationActionManager.instance;

    /// <summary>A bar between a minus and a plus button.</summary>
    public static Row Create(float barWidth)
    {
        var strength = Paper.ProgressBar(Palette.Sky).Sized(barWidth, 64);
        var control = new VibrationButtonManager { vibrationBarImage = strength.Bar };
        return new Row(Metrics.Gap,
            Paper.RoundButton("minus", Tone.Info, () => control.Change(-IntensityStep)),
            strength,
            Paper.RoundButton("plus", Tone.Info, () => control.Change(IntensityStep))).With(control);
    }

    protected override void OnStart() => vibrationBarImage.Fill = Vibration.Intensity;

    void Change(float step)
    {
        vibrationBarImage.Fill = Vibration.Intensity = Math.Clamp(Vibration.Intensity + step, 0, 1);
        Vibration.VibrateAndroid(TrialMilliseconds);
    }
}
