/*
 * Checks which calls reach a simulated vibrator, recorded as text in game.Vibrations.
 * VibrationActionManager applies the player's switch and intensity, while Vibrator2 is also called
 * directly for single pulses and patterns. The API level and the amplitude control decide the form
 * of the call, so most cases vary those two.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class VibrationTests
{
    static VibrationActionManager Vibration => VibrationActionManager.instance;

    /// <summary>
    /// From level 26 with control, intensity sets the strength: 0.25 × 255 = 63.75 gives 64, 0
    /// gives 1, and both 2 and -1 give 255. Otherwise it scales the length: 0.5 makes 100 ms into
    /// 50, and -1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0f, "100 ms at amplitude 1")]
    [InlineData(30, true, 0.25f, "100 ms at amplitude 64")]
    [InlineData(30, true, 2f, "100 ms at amplitude 255")]
    [InlineData(30, true, -1f, "100 ms at amplitude 255")]
    [InlineData(26, true, 0.5f, "100 ms at amplitude 128")]
    [InlineData(30, false, 0.5f, "50 ms")]
    [InlineData(25, true, 0.5f, "50 ms")]
    [InlineData(25, true, 1f, "100 ms")]
    [InlineData(25, true, 0f, "0 ms")]
    [InlineData(25, true, 2f, "199 ms")]
    [InlineData(25, true, -1f, "0 ms")]
    public void The_intensity_sets_the_amplitude_or_without_amplitude_control_the_length(
        int apiLevel, bool hasControl, float intensity, string vibration)
    {
        using var game = new TestGame(new()
        {
            Vibrator = new(apiLevel, HasAmplitudeControl: hasControl),
            Prefs = { ["key_vibration_intensity"] = intensity },
        });

        Vibration.VibrateAndroid(100);

        Assert.Equal([vibration], game.Vibrations);
    }

    [Theory]
    [InlineData(30, "50 ms at amplitude 1")]
    [InlineData(24, "0 ms")]
    public void An_amplitude_of_0_is_the_system_default_only_where_the_strength_can_be_set(
        int apiLevel, string vibration)
    {
        using var game = new TestGame(new() { Vibrator = new(apiLevel) });

        // A direct call, past the intensity setting. At level 30 an amplitude of 0 is raised to 1;
        // at level 24 it shortens the pulse to 0 ms.
        Vibrator2.Vibrate(50, amplitude: 0, cancel: false);

        Assert.Equal([vibration], game.Vibrations);
    }

    [Fact]
    public void Nothing_vibrates_while_the_switch_is_off()
    {
        using var game = new TestGame();
        // Recorded before the switch goes off, which shows that the silence afterwards comes from
        // the switch.
        Vibration.VibrateIOSPop();

        Vibration.Available = false;
        Vibration.VibrateAndroid(100);
        Vibration.VibrateIOSNope();

        Assert.Equal(["haptic Pop"], game.Vibrations);
    }

    /// <summary>
    /// Amplitudes are held between 1 and 255, so 0 and 300 become 1 and 255. Three amplitudes for
    /// four durations are dropped, as are those for a device without control.
    /// </summary>
    [Theory]
    [InlineData(30, true, new[] { 0, 300, 9, 1 }, "waveform [10, 0, 0, 20] at amplitudes [1, 255, 9, 1], repeat -1")]
    [InlineData(30, true, new[] { 1, 2, 3 }, "waveform [10, 0, 0, 20], repeat -1")]
    [InlineData(30, false, new[] { 1, 2, 3, 4 }, "waveform [10, 0, 0, 20], repeat -1")]
    [InlineData(24, true, new[] { 1, 2, 3, 4 }, "pattern [10, 0, 0, 20], repeat -1")]
    public void A_pattern_keeps_its_amplitudes_only_where_they_fit(
        int apiLevel, bool hasControl, int[] amplitudes, string vibration)
    {
        using var game = new TestGame(new() { Vibrator = new(apiLevel, HasAmplitudeControl: hasControl) });

        // Spaces are trimmed, and both -5 and "x" become 0 rather than being left out, so the
        // later entries keep their places. Cancelling is recorded before the new pattern.
        Vibrator2.Vibrate(Vibrator2.ParsePattern(" 10, -5 ,x, 20 "), amplitudes, repeat: -1, cancel: true);

        Assert.Equal(["cancel", vibration], game.Vibrations);
    }

    [Fact]
    public void A_vibrator_that_could_not_be_reached_is_tried_again()
    {
        using var game = new TestGame(new GameOptions().Failing(Service.Vibrator));
        Vibration.VibrateAndroid(10);

        // No restart in between: the failed first call must not be remembered. Amplitude 128 comes
        // from the default intensity.
        game.Faults.Clear();
        Vibration.VibrateAndroid(70);

        Assert.Equal(["70 ms at amplitude 128"], game.Vibrations);
    }
}
