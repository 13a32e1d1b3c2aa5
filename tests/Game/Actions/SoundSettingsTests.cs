/*
 * Changes the sound settings through MusicSfxActionManager and checks the saved record, the
 * signals and the values after a restart or a damaged record.
 */
namespace QuillAndLumen.Tests.Game.Actions;

public class SoundSettingsTests
{
    const string Key = "key_audio_data";

    [Fact]
    public void A_change_is_saved_before_it_is_announced_and_outlasts_a_restart()
    {
        using var game = new TestGame();
        Assert.False(Prefs.Has(Key));
        List<string> heard = [];
        // The handler reads the saved record while the signal is being raised, so the expected
        // JSON with music off proves that saving came first.
        MusicSfxActionManager.AudioDataChanged.Add(() => heard.Add(Prefs.GetString(Key)));
        MusicSfxActionManager.MusicEnableChanged.Add(on => heard.Add($"music {on}"));

        MusicSfxActionManager.instance.MusicEnabled = false;
        game.Step();
        game.Restart();

        Assert.Equal(["""{"MusicEnabled":false,"SfxEnabled":true,"MusicVolume":1,"SfxVolume":1}""", "music False"], heard);
        Assert.Equal((false, true), (MusicSfxActionManager.instance.MusicEnabled, MusicSfxActionManager.instance.SfxEnabled));
    }

    [Fact]
    public void A_saved_record_that_does_not_parse_is_replaced_by_a_fresh_one()
    {
        // The record breaks off inside "false"; music must come back on, its default.
        using var game = new TestGame(new() { Prefs = { [Key] = """{"MusicEnabled":fal""" } });

        Assert.True(MusicSfxActionManager.instance.MusicEnabled);
        Assert.True(game.Logged(Key, LogLevel.Warning));
    }
}
