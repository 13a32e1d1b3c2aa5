namespace QuillAndLumen.Tests.Game.Screens;

public class SoundTests
{
    [Theory]
    [InlineData(null, new[] { 0, 1, 2, 0 })]
    [InlineData("[1,0,2]", new[] { 1, 0, 2, 1 })]
    [InlineData("[0,0,1,2]", new[] { 1, 2, 1, 2 })]
    [InlineData("not a list", new[] { 0, 1, 2, 0 })]
    public void The_music_goes_round_in_the_stored_order(string? order, int[] expected)
    {
        List<AudioClip> played = [];
        using var game = new TestGame(new GameOptions
        {
            Prefs = order is null ? [] : new() { [TollemarchEditorPrefs.music_list_order_data] = order },
            BeforeBoot = game => game.Stage.Mixer.Played += (clip, _) => played.Add(clip),
        });

        for (var frame = 0; frame < 4000 && played.Count < expected.Length; frame++)
            game.Stage.Frame(0.25f);

        Assert.Equal(expected, played.Select(clip => MusicListParamFile.Instance.musicList.IndexOf(clip)));
    }

    [Fact]
    public void Popups_and_buttons_follow_the_sound_switch_and_volume()
    {
        using var game = new TestGame();
        List<(AudioClip?, float)> played = [];
        game.Stage.Mixer.Played += (clip, volume) => played.Add((clip, volume));
        (MusicSfxActionManager.instance.SfxEnabled, MusicSfxActionManager.instance.SfxVolume) = (false, 0.5f);

        QuitPopupTemplate.Create().Open(Scenes.Current!);
        game.Wait(1);
        MusicSfxActionManager.instance.SfxEnabled = true;
        game.Tap("Continue");

        Assert.Equal([(Sounds.ButtonClick, 0.5f), (Sounds.PopupClose, 0.5f)], played);
    }
}
